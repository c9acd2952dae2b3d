/*
 * Stands between DesktopSettings and the JSON serializer: From fills it for saving, TryToSettings
 * validates and converts it after loading. A new setting has to be carried through both methods,
 * or it is lost on the way.
 */
namespace FitFloor.Desktop.Settings;

/// <summary>settings.json as written: <see cref="DesktopSettings"/> with the bindings as action and key names.</summary>
internal sealed class SettingsDocument
{
    public WindowPlacement? Window { get; set; }
    public int? UiScalePercent { get; set; }
    /// <summary>
    /// A property missing from the JSON keeps its initializer, so these values should match the
    /// defaults in DesktopSettings.
    /// </summary>
    public int MasterVolume { get; set; } = 100;
    public int EffectsVolume { get; set; } = 100;
    public bool CameraShake { get; set; } = true;
    public bool PauseWhenUnfocused { get; set; } = true;
    public Dictionary<string, string>? Keys { get; set; }

    public static SettingsDocument From(DesktopSettings s) => new()
    {
        Window = s.Window, UiScalePercent = s.UiScalePercent, MasterVolume = s.MasterVolume, EffectsVolume = s.EffectsVolume,
        CameraShake = s.CameraShake, PauseWhenUnfocused = s.PauseWhenUnfocused, Keys = s.Keys.ToNames(),
    };

    /// <summary>The settings this document holds; fails (with why) on bindings that cannot be used.</summary>
    public bool TryToSettings(out DesktopSettings settings, out string problem)
    {
        // Set before the bindings are checked, so a failed call still hands back usable defaults.
        settings = new DesktopSettings();
        var keys = KeyBindings.Defaults();
        // Without a Keys entry the default bindings stand; one bad binding rejects the whole
        // document.
        if (Keys != null && !KeyBindings.TryFromNames(Keys, out keys, out problem)) return false;
        // Out-of-range numbers are clamped, not refused: a volume of 150 loads as 100.
        settings = new DesktopSettings
        {
            Window = Window ?? new WindowPlacement(), UiScalePercent = UiScalePercent, MasterVolume = MasterVolume,
            EffectsVolume = EffectsVolume, CameraShake = CameraShake, PauseWhenUnfocused = PauseWhenUnfocused, Keys = keys!,
        }.Clamped();
        problem = "";
        return true;
    }
}
