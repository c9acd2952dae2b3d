namespace FitFloor.Desktop.Settings;

/// <summary>
/// The UI's scale, as a multiple of the layout's 1280x720 reference pixels. Automatic: fit the window (its height
/// or width, whichever is tighter), times the monitor's DPI scale. A chosen 75-200 % is a size of its own: 100 % draws
/// a reference pixel as one pixel (times the DPI scale), whatever the window. Either way it is clamped so the layout
/// keeps at least <see cref="MinLayoutWidth"/> x <see cref="MinLayoutHeight"/> reference pixels, which the largest
/// window (the settings screen) needs. With a DPI scale of 1 the automatic scale is the plain fit.
/// </summary>
public static class UiScaleRule
{
    public const int MinPercent = 75, MaxPercent = 200;
    public const float ReferenceWidth = 1280f, ReferenceHeight = 720f;
    public const float MinLayoutWidth = 1080f, MinLayoutHeight = 680f;

    /// <summary>The scale to draw at; <paramref name="percent"/> null is automatic.</summary>
    public static float Effective(float screenWidth, float screenHeight, int? percent, float dpiScale)
    {
        float dpi = float.IsFinite(dpiScale) && dpiScale > 0f ? dpiScale : 1f;
        float fit = MathF.Min(screenWidth / ReferenceWidth, screenHeight / ReferenceHeight);
        float wanted = percent is { } p ? Math.Clamp(p, MinPercent, MaxPercent) / 100f * dpi : fit * dpi;
        float largest = MathF.Min(screenWidth / MinLayoutWidth, screenHeight / MinLayoutHeight);
        // The plain fit is always within the layout's minimum, so only a DPI scale or a chosen size is clamped.
        return MathF.Min(wanted, largest);
    }

    /// <summary>What <see cref="Effective"/> is as a multiple of the plain fit the canvases use on their own.</summary>
    public static float Multiplier(float screenWidth, float screenHeight, int? percent, float dpiScale)
    {
        float fit = MathF.Max(0.01f, MathF.Min(screenWidth / ReferenceWidth, screenHeight / ReferenceHeight));
        return Effective(screenWidth, screenHeight, percent, dpiScale) / fit;
    }
}
