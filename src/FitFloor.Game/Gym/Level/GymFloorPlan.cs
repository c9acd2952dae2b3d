namespace _Game.Scripts.Levels;

/// <summary>
/// The shape of a rectangular gym shell, in world units: the tiled floor area, its walls and the entrance gap in
/// the front (−Z) wall, centred on <see cref="EntranceX"/>.
/// </summary>
public sealed record GymFloorPlan
{
    public float MinX { get; init; } = -12f;
    public float MaxX { get; init; } = 12f;
    public float MinZ { get; init; } = -6f;
    public float MaxZ { get; init; } = 6f;
    public float TileSize { get; init; } = 2f;
    /// <summary>The joint between tiles, where the slab below shows.</summary>
    public float TileGap { get; init; } = 0.06f;
    public float WallThickness { get; init; } = 0.3f;
    /// <summary>The back wall stands tallest; the camera looks over the lower side and front walls.</summary>
    public float BackWallHeight { get; init; } = 1.4f;
    public float SideWallHeight { get; init; } = 0.8f;
    public float FrontWallHeight { get; init; } = 0.5f;
    public float EntranceX { get; init; }
    public float EntranceWidth { get; init; } = 4f;

    public float Width => MaxX - MinX;
    public float Depth => MaxZ - MinZ;
}
