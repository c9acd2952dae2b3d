using FitFloor.Engine.Scene;
using _Game.Scripts.Gym;

namespace _Game.Scripts.Levels;

/// <summary>
/// The first line of the gym seen as a plain shell plan (floor, walls, entrance), for code that only cares about
/// the space the game starts in. The gym itself is built from its layout by <see cref="GymBuilder"/>.
/// </summary>
public static class FirstGymFloor
{
    public static GymFloorPlan Plan { get; } = PlanOf(GymLayouts.Default);

    public static GymFloorPlan PlanOf(GymLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        var line = layout.FirstLine;
        var style = layout.Style;
        return new GymFloorPlan
        {
            MinX = line.Area.MinX,
            MaxX = line.Area.MaxX,
            MinZ = line.Area.MinZ,
            MaxZ = line.Area.MaxZ,
            TileSize = style.TileSize,
            TileGap = style.TileGap,
            WallThickness = style.WallThickness,
            BackWallHeight = style.BackWallHeight,
            SideWallHeight = style.SideWallHeight,
            FrontWallHeight = style.FrontWallHeight,
            EntranceX = line.Entrance?.DoorX ?? line.Area.Centre.X,
            EntranceWidth = line.Entrance?.DoorWidth ?? 0f,
        };
    }

    /// <summary>Builds the whole gym (the first line opens first).</summary>
    public static void Build(SceneObject root) => GymBuilder.Build(root);
}
