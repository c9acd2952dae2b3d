using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _TalvexCore.Scripts.Save;
using _TalvexCore.Scripts.Settings;

namespace _TalvexCore.Scripts.Managers;

/// <summary>
/// The settings window: on/off buttons for sound and vibration and two ways out. It only keeps the two choices and
/// announces clicks; the game manager's binder applies them to the managers and the save record.
/// </summary>
public class SettingsManager : Behaviour
{
    /// <summary>Sprite of a button whose feature is on; empty draws the plain rounded button.</summary>
    public string openImg = "";
    /// <summary>Sprite of a button whose feature is off.</summary>
    public string closeImg = "";
    // The sprite alone may not tell the states apart on every front end, so the button colour follows them too.
    public Color openColor = SettingsWindowStyle.OpenColor;
    public Color closeColor = SettingsWindowStyle.ClosedColor;

    public UiButton? soundButton;
    public UiButton? hapticButton;
    public UiButton? exitButton;
    public UiButton? exitButton2;
    public UiText? soundButtonText;
    public UiText? hapticButtonText;
    /// <summary>Present in the window, deliberately not wired.</summary>
    public UiButton? sendSaveButton;

    private bool _soundDisabled;
    private bool _hapticDisabled;
    private readonly string _open = "OPEN";
    private readonly string _closed = "CLOSED";

    public bool SoundDisabled => _soundDisabled;
    public bool HapticDisabled => _hapticDisabled;

    public event EventHandler? OnSoundButtonClicked;
    public event EventHandler? OnHapticButtonClicked;
    public event EventHandler? OnExitButtonClicked;

    /// <summary>Start-up: shows the saved choices and hands them to the managers that are present.</summary>
    public void SetButtonStatusOnInitialize(ActiveSaveData activeSaveData, AudioManager? audioManager, HapticManager? hapticManager)
    {
        ArgumentNullException.ThrowIfNull(activeSaveData);

        ShowState(hapticButton, hapticButtonText, activeSaveData.hapticDisabled);
        if (hapticManager != null) hapticManager.IsDisable = activeSaveData.hapticDisabled;
        _hapticDisabled = activeSaveData.hapticDisabled;

        ShowState(soundButton, soundButtonText, activeSaveData.soundDisabled);
        if (audioManager != null) audioManager.DisableAudio = activeSaveData.soundDisabled;
        _soundDisabled = activeSaveData.soundDisabled;
    }

    public void SoundButtonClicked()
    {
        _soundDisabled = !_soundDisabled;
        ShowState(soundButton, soundButtonText, _soundDisabled);
        FireOnSoundButtonClicked();
    }

    public void HapticButtonClicked()
    {
        _hapticDisabled = !_hapticDisabled;
        ShowState(hapticButton, hapticButtonText, _hapticDisabled);
        FireOnHapticButtonClicked();
    }

    public void ExitButtonClicked()
    {
        FireOnExitButtonClicked();
        SceneObject.SetActive(false);
    }

    protected virtual void FireOnSoundButtonClicked() => OnSoundButtonClicked?.Invoke(this, EventArgs.Empty);
    protected virtual void FireOnHapticButtonClicked() => OnHapticButtonClicked?.Invoke(this, EventArgs.Empty);
    protected virtual void FireOnExitButtonClicked() => OnExitButtonClicked?.Invoke(this, EventArgs.Empty);

    protected override void Awake()
    {
        if (soundButton != null) soundButton.OnClick += SoundButtonClicked;
        if (hapticButton != null) hapticButton.OnClick += HapticButtonClicked;
        if (exitButton != null) exitButton.OnClick += ExitButtonClicked;
        if (exitButton2 != null) exitButton2.OnClick += ExitButtonClicked;
    }

    private void ShowState(UiButton? button, UiText? caption, bool disabled)
    {
        if (button != null)
        {
            var image = button.TargetGraphic as UiImage ?? button.GetComponent<UiImage>();
            if (image != null)
            {
                image.Sprite = disabled ? closeImg : openImg;
                image.Color = disabled ? closeColor : openColor;
            }
        }
        if (caption != null) caption.Text = disabled ? _closed : _open;
    }
}
