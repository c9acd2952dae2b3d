using FitFloor.Engine.Input;
using FitFloor.Engine.Scene;
using _Game.Comfort.Closing;
using _Game.Settings;
using _TalvexCore.Scripts.Managers;

namespace _Game.Scripts.Managers;

/// <summary>
/// The game's UI manager: adds the level-started object shown at every level load and the notice shown while the
/// save file cannot be written.
/// </summary>
public sealed class UIManager : BaseUIManager
{
    public SceneObject? levelStarted;

    /// <summary>Shown on the game screen while progress cannot be saved.</summary>
    public SceneObject? saveNotice;

    protected override void Awake() => levelStarted?.SetActive(false);

    /// <summary>Shows the notice that progress is not being saved (<paramref name="reason"/> set), or hides it (null).</summary>
    public void SetSaveNotice(string? reason) => saveNotice?.SetActive(reason != null);

    // Esc on the desktop: turns the settings window's key or comfort page back to its main page, closes the settings window when
    // it is open, else the popup or panel (statistics, news, the away card) drawn highest, else opens the settings.
    protected override void Update()
    {
        if (!World.Input.WasPressed(Key.Escape)) return;
        bool settingsOpen = settings != null && settings.ActiveSelf;
        if (settingsOpen && settings!.GetComponent<DeviceSettingsPanel>() is { ShowingOtherPage: true } panel)
        {
            panel.ShowMain();
            return;
        }
        if (!settingsOpen && EscapeClosing.CloseTop(World)) return;
        ToggleSettings();
    }

    public void SetLevelStartedStatus(bool status) => levelStarted?.SetActive(status);

    /// <summary>For a scene button on the level-started object; starting needs nothing more.</summary>
    public void OnLevelStartedButton() { }
}
