namespace FitFloor.Desktop.Settings;

/// <summary>The desktop's own settings, kept in settings.json beside the save (never in the save file).</summary>
public sealed record DesktopSettings
{
    public WindowPlacement Window { get; init; } = new();
    /// <summary>75-200; null: automatic from the window and the monitor's DPI.</summary>
    public int? UiScalePercent { get; init; }
    /// <summary>0-100.</summary>
    public int MasterVolume { get; init; } = 100;
    /// <summary>0-100, on top of the master volume.</summary>
    public int EffectsVolume { get; init; } = 100;
    public bool CameraShake { get; init; } = true;
    public bool PauseWhenUnfocused { get; init; } = true;
    public KeyBindings Keys { get; init; } = KeyBindings.Defaults();

    /// <summary>Numbers brought into their ranges (a hand-edited file may hold anything).</summary>
    public DesktopSettings Clamped() => this with
    {
        UiScalePercent = UiScalePercent is { } p ? Math.Clamp(p, UiScaleRule.MinPercent, UiScaleRule.MaxPercent) : null,
        MasterVolume = Math.Clamp(MasterVolume, 0, 100),
        EffectsVolume = Math.Clamp(EffectsVolume, 0, 100),
        Window = Window with
        {
            Width = Math.Max(WindowPlacement.MinWidth, Window.Width),
            Height = Math.Max(WindowPlacement.MinHeight, Window.Height),
        },
    };
}
