/*
 * Holds five colours for one gym line as an immutable record, with ready-made sets built once when
 * the type is first used. GymLine.Palette falls back to Warm when a layout names no other. All
 * five parameters are of type Color, so two arguments in the wrong order still compile; keep light
 * tile, dark tile, wall, skirting, accent.
 */
using FitFloor.Engine.Rendering;

namespace _Game.Scripts.Gym;

/// <summary>The soft colours of one line of the gym: its floor tiles, its walls and an accent for signs and trims.</summary>
public sealed record LinePalette(Color TileLight, Color TileDark, Color Wall, Color Skirting, Color Accent)
{
    /// <summary>
    /// Its five values repeat GymPalette's TileLight, TileDark, Wall, Skirting and EntranceFrame,
    /// but nothing links them, so a change here leaves those as they were.
    /// </summary>
    public static LinePalette Warm { get; } = new(Color.Hex("#F1E8DA"), Color.Hex("#E3D6C3"), Color.Hex("#9CC3D5"), Color.Hex("#6F98AC"), Color.Hex("#E07A5F"));
    public static LinePalette Mint { get; } = new(Color.Hex("#E6F2EA"), Color.Hex("#D2E6D9"), Color.Hex("#A8D5BA"), Color.Hex("#6FA886"), Color.Hex("#3F9E7A"));
    public static LinePalette Lavender { get; } = new(Color.Hex("#EEEAF5"), Color.Hex("#DDD6EC"), Color.Hex("#B9ACD9"), Color.Hex("#8677B3"), Color.Hex("#7B61C4"));
    public static LinePalette Peach { get; } = new(Color.Hex("#F8ECE4"), Color.Hex("#EFD9CB"), Color.Hex("#F2B8A0"), Color.Hex("#C98A72"), Color.Hex("#E8845E"));
    public static LinePalette Sky { get; } = new(Color.Hex("#E8F1F8"), Color.Hex("#D4E4F1"), Color.Hex("#A9CBE8"), Color.Hex("#6E9CC4"), Color.Hex("#3E86C9"));
    public static LinePalette Rose { get; } = new(Color.Hex("#F8EAEE"), Color.Hex("#EFD5DD"), Color.Hex("#E8AFC0"), Color.Hex("#BD7C90"), Color.Hex("#D4587E"));
    public static LinePalette Aqua { get; } = new(Color.Hex("#E6F4F3"), Color.Hex("#D0EAE8"), Color.Hex("#9ED8D3"), Color.Hex("#5FA9A3"), Color.Hex("#21A0A0"));
}
