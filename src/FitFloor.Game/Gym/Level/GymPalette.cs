/*
 * Keeps the colours that do not vary from line to line as read-only values, each parsed from a hex
 * string once, when the class is initialised. Colours that do vary belong in LinePalette, which
 * each GymLine carries. Glass and Water alone get an explicit alpha after parsing.
 */
using FitFloor.Engine.Rendering;

namespace _Game.Scripts.Levels;

/// <summary>The soft colours of the gym's shell and furnishings that every line shares; each line adds its own (<c>LinePalette</c>).</summary>
public static class GymPalette
{
    public static readonly Color Ground = Color.Hex("#A7C99A");
    public static readonly Color GroundDark = Color.Hex("#93B987");
    public static readonly Color Paving = Color.Hex("#D9D2C5");
    public static readonly Color PavingDark = Color.Hex("#C8BFAF");
    public static readonly Color Plot = Color.Hex("#E6DCC4");
    public static readonly Color PlotEdge = Color.Hex("#CDBE9C");
    public static readonly Color Slab = Color.Hex("#C4B5A0");
    /// <summary>
    /// This tile colour, TileDark, Wall and Skirting equal the first four colours of
    /// LinePalette.Warm. They are separate copies, so recolouring the first line means editing
    /// Warm, not only these.
    /// </summary>
    public static readonly Color TileLight = Color.Hex("#F1E8DA");
    public static readonly Color TileDark = Color.Hex("#E3D6C3");
    public static readonly Color Wall = Color.Hex("#9CC3D5");
    public static readonly Color WallCap = Color.Hex("#F7F4EE");
    public static readonly Color Skirting = Color.Hex("#6F98AC");
    /// <summary>
    /// The same value as Warm's accent, again a separate copy.
    /// </summary>
    public static readonly Color EntranceFrame = Color.Hex("#E07A5F");
    public static readonly Color EntranceMat = Color.Hex("#D98A74");
    /// <summary>
    /// The six hex digits carry no opacity, so WithAlpha adds it: at 0.55, ordinary alpha blending
    /// lets 45% of what lies behind show through.
    /// </summary>
    public static readonly Color Glass = Color.Hex("#CFE8F2").WithAlpha(0.55f);
    public static readonly Color Steel = Color.Hex("#B8C0C8");
    public static readonly Color SteelDark = Color.Hex("#7E8A96");
    public static readonly Color Wood = Color.Hex("#D9B48A");
    public static readonly Color WoodDark = Color.Hex("#B88C62");
    public static readonly Color StripeYellow = Color.Hex("#F2C94C");
    public static readonly Color StripeDark = Color.Hex("#4F5B66");
    public static readonly Color Pot = Color.Hex("#F2F2EE");
    public static readonly Color Leaves = Color.Hex("#6FAF7A");
    public static readonly Color LeavesLight = Color.Hex("#8CC590");
    public static readonly Color Trunk = Color.Hex("#9C7653");
    public static readonly Color Sign = Color.Hex("#FFFFFF");
    public static readonly Color Ink = Color.Hex("#3D4852");
    public static readonly Color Cushion = Color.Hex("#5C7A99");
    public static readonly Color Towel = Color.Hex("#F5F0E6");
    public static readonly Color TowelAccent = Color.Hex("#8FC1D4");
    public static readonly Color Mirror = Color.Hex("#DCEEF5");
    public static readonly Color PoolTile = Color.Hex("#EAF6F7");
    public static readonly Color PoolTileDeep = Color.Hex("#9FD3DC");
    /// <summary>
    /// More opaque than Glass: at 0.72, ordinary blending leaves 28% of the basin visible, whose
    /// floor lies 0.7 below the surface with PoolPlacement's default heights (−0.3 and −1).
    /// </summary>
    public static readonly Color Water = Color.Hex("#4FB3D9").WithAlpha(0.72f);
    public static readonly Color LaneRope = Color.Hex("#E86A5A");
    public static readonly Color Lounger = Color.Hex("#F4A259");
    public static readonly Color Counter = Color.Hex("#F6EFE4");
    public static readonly Color CounterFront = Color.Hex("#7FC8A9");
    public static readonly Color Fridge = Color.Hex("#E9F2F5");
    public static readonly Color Bottle = Color.Hex("#8FD3F5");
    public static readonly Color Juice = Color.Hex("#F7A531");
}
