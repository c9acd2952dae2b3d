/*
 * Holds the colours FirstGymFloor gives to its materials and its sign, parsed from hex once when
 * the type is initialised, so a change here recolours all shell parts using that entry.
 */
using FitFloor.Engine.Rendering;

namespace _Game.Scripts.Levels;

/// <summary>The soft colours of the gym's shell.</summary>
public static class GymPalette
{
    public static readonly Color Ground = Color.Hex("#A7C99A");
    public static readonly Color Slab = Color.Hex("#C4B5A0");
    /// <summary>
    /// BuildTiles alternates the two tile shades by row plus column, making a checkerboard.
    /// </summary>
    public static readonly Color TileLight = Color.Hex("#F1E8DA");
    public static readonly Color TileDark = Color.Hex("#E3D6C3");
    public static readonly Color Wall = Color.Hex("#9CC3D5");
    public static readonly Color WallCap = Color.Hex("#F7F4EE");
    public static readonly Color Skirting = Color.Hex("#6F98AC");
    public static readonly Color EntranceFrame = Color.Hex("#E07A5F");
    public static readonly Color EntranceMat = Color.Hex("#D98A74");
    public static readonly Color Pot = Color.Hex("#F2F2EE");
    public static readonly Color Leaves = Color.Hex("#6FAF7A");
    public static readonly Color Sign = Color.Hex("#FFFFFF");
}
