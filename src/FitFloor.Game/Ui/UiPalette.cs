/*
 * Parses each hex string once, when the type initialises, into read-only values that all drawing
 * code shares.
 */
using FitFloor.Engine.Rendering;

namespace _Game.Hosting;

/// <summary>The soft colours of the game screen.</summary>
public static class UiPalette
{
    public static readonly Color Pill = Color.Hex("#FFFFFFEB");
    /// <summary>
    /// Ink's RGB plus a fourth pair, the alpha: 0x33 is 51 of 255, or 20% opaque.
    /// </summary>
    public static readonly Color PillOutline = Color.Hex("#2E3A4533");
    public static readonly Color Ink = Color.Hex("#2E3A45");
    public static readonly Color InkSoft = Color.Hex("#7A8A96");
    public static readonly Color Coin = Color.Hex("#FFC94A");
    public static readonly Color Dim = Color.Hex("#1B242B8C");
    public static readonly Color Card = Color.Hex("#FFFDF8");
    public static readonly Color Go = Color.Hex("#5BBE7A");
    public static readonly Color Retry = Color.Hex("#F0955A");
    public static readonly Color OnButton = Color.Hex("#FFFFFF");
    /// <summary>
    /// Equal to Coin but set separately, so changing one leaves the other as it was.
    /// </summary>
    public static readonly Color Star = Color.Hex("#FFC94A");
    public static readonly Color Fade = Color.Hex("#1F2B35");
}
