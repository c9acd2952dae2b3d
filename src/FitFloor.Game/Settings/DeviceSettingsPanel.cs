using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using S = _TalvexCore.Scripts.Settings.SettingsWindowStyle;

namespace _Game.Settings;

/// <summary>
/// The host's part of the settings screen: shows the volumes, UI scale, switches and key bindings as they stand
/// (they can change outside the screen: F11, a resized window, a key just bound), and swaps between the main page
/// and the key or comfort page. Clicks are wired by <see cref="DeviceSettingsScreenBuilder"/>. Closing the window returns it
/// to the main page and drops a pending rebinding.
/// </summary>
public sealed class DeviceSettingsPanel : Behaviour
{
    public IDeviceSettings? host;
    public SceneObject? mainPage;
    public SceneObject? keyPage;
    public SceneObject? comfortPage;
    public UiText? masterValue;
    public UiText? effectsValue;
    public UiSlider? masterSlider;
    public UiSlider? effectsSlider;
    public UiText? scaleValue;
    public UiText? scaleShown;
    public (UiImage Image, UiText Caption)? shake;
    public (UiImage Image, UiText Caption)? pause;
    public (UiImage Image, UiText Caption)? fullscreen;
    public readonly List<UiText> keyCaptions = new();
    public UiText? notice;

    public const string Listening = "PRESS A KEY";
    private const string On = "ON", Off = "OFF";
    public const string NoticeBeforeAny = "Click an action, then press its new key.";

    public bool ShowingKeys => keyPage != null && keyPage.ActiveSelf;

    public bool ShowingComfort => comfortPage != null && comfortPage.ActiveSelf;

    /// <summary>The key or the comfort page is on show rather than the main page.</summary>
    public bool ShowingOtherPage => ShowingKeys || ShowingComfort;

    public void ShowKeys(bool keys)
    {
        if (!keys) host?.StopListening();
        comfortPage?.SetActive(false);
        mainPage?.SetActive(!keys);
        keyPage?.SetActive(keys);
        Refresh();
    }

    public void ShowComfort(bool comfort)
    {
        host?.StopListening();
        keyPage?.SetActive(false);
        mainPage?.SetActive(!comfort);
        comfortPage?.SetActive(comfort);
        Refresh();
    }

    /// <summary>Back to the main page from the key or comfort page.</summary>
    public void ShowMain() => ShowKeys(false);

    protected override void OnDisable()
    {
        if (ShowingOtherPage) ShowMain();
    }

    protected override void Update() => Refresh();

    // What the captions show now, so a frame in which nothing changed builds no strings.
    private (int Master, int Effects, int? Scale, int Shown) _shown = (-1, -1, -1, -1);
    private (int? Listening, string? Notice) _keysShown = (-1, null);

    /// <summary>Brings every caption up to date; text is only made and set when what it shows changed.</summary>
    public void Refresh()
    {
        if (host == null) return;
        var now = (host.MasterVolume, host.EffectsVolume, host.UiScalePercent, host.ShownUiScalePercent);
        if (now != _shown)
        {
            _shown = now;
            Set(masterValue, SettingSteps.VolumeText(now.MasterVolume));
            Set(effectsValue, SettingSteps.VolumeText(now.EffectsVolume));
            if (masterSlider != null) masterSlider.Value = now.MasterVolume / 100f;
            if (effectsSlider != null) effectsSlider.Value = now.EffectsVolume / 100f;
            Set(scaleValue, SettingSteps.UiScaleText(now.UiScalePercent));
            Set(scaleShown, "SHOWN AT " + now.ShownUiScalePercent + "%");
        }
        Switch(shake, host.CameraShake);
        Switch(pause, host.PauseWhenUnfocused);
        Switch(fullscreen, host.Fullscreen);
        // Every rebinding, taken or refused, leaves a new notice: the keys can only have changed with it.
        if (host.ListeningFor != _keysShown.Listening || !ReferenceEquals(host.Notice, _keysShown.Notice))
        {
            _keysShown = (host.ListeningFor, host.Notice);
            for (int i = 0; i < keyCaptions.Count; i++) Set(keyCaptions[i], host.ListeningFor == i ? Listening : host.KeyOf(i));
            Set(notice, host.Notice.Length == 0 ? NoticeBeforeAny : host.Notice);
        }
    }

    private static void Switch((UiImage Image, UiText Caption)? toggle, bool on)
    {
        if (toggle is not { } t) return;
        Set(t.Caption, on ? On : Off);
        Color colour = on ? S.OpenColor : S.ClosedColor;
        if (t.Image.Color != colour) t.Image.Color = colour;
    }

    private static void Set(UiText? text, string value)
    {
        if (text != null && text.Text != value) text.Text = value;
    }
}
