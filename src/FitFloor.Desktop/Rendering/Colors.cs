/*
 * Scales each channel to a byte through one shared helper, so out-of-range values saturate instead
 * of wrapping.
 */
using EngineColor = FitFloor.Engine.Rendering.Color;
using RlColor = Raylib_cs.Color;

namespace FitFloor.Desktop.Rendering;

/// <summary>Engine colours (0..1 floats) to raylib's bytes.</summary>
public static class Colors
{
    public static RlColor ToRl(EngineColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static RlColor ToRl(EngineColor c, float alpha) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alpha));

    /// <summary>
    /// Alpha is already 0..255 here, so only the factor applies: 200 at 0.5 gives 100.
    /// </summary>
    public static RlColor WithAlpha(RlColor c, float alpha) => new(c.R, c.G, c.B, (byte)Math.Clamp((int)(c.A * alpha + 0.5f), 0, 255));

    /// <summary>
    /// Adding 0.5 before truncation rounds to nearest: 0.5 becomes 128.
    /// </summary>
    private static byte Byte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
