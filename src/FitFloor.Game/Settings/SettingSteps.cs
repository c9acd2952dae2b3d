namespace _Game.Settings;

/// <summary>The steps the settings screen's minus and plus buttons take.</summary>
public static class SettingSteps
{
    public const int VolumeStep = 10;
    /// <summary>UI scales in order; null (automatic) comes first.</summary>
    public static readonly IReadOnlyList<int?> UiScales = [null, 75, 100, 125, 150, 175, 200];

    /// <summary>The next volume down (<paramref name="direction"/> -1) or up (+1), on the tens, within 0-100.</summary>
    public static int Volume(int current, int direction)
    {
        int snapped = direction > 0 ? current / VolumeStep * VolumeStep : (current + VolumeStep - 1) / VolumeStep * VolumeStep;
        return Math.Clamp(snapped + Math.Sign(direction) * VolumeStep, 0, 100);
    }

    /// <summary>The volume at a fraction of a slider's track, to the nearest 5 %.</summary>
    public static int VolumeAt(float fraction) => (int)MathF.Round(Math.Clamp(fraction, 0f, 1f) * 20f) * 5;

    /// <summary>The neighbouring UI scale; a percent between the steps moves to the nearest step in that direction.</summary>
    public static int? UiScale(int? current, int direction)
    {
        if (current == null) return direction > 0 ? UiScales[1] : null;
        if (direction > 0)
        {
            for (int i = 1; i < UiScales.Count; i++) if (UiScales[i] > current) return UiScales[i];
            return UiScales[^1];
        }
        for (int i = UiScales.Count - 1; i >= 1; i--) if (UiScales[i] < current) return UiScales[i];
        return null;
    }

    public static string VolumeText(int percent) => percent == 0 ? "OFF" : percent + "%";

    public static string UiScaleText(int? percent) => percent == null ? "AUTO" : percent + "%";
}
