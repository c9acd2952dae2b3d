namespace _Game.Scripts.Gym;

/// <summary>The measures shared by every line's shell: tiles, wall thickness and heights.</summary>
public sealed record GymShellStyle
{
    public float TileSize { get; init; } = 2f;
    /// <summary>The joint between tiles, where the slab below shows.</summary>
    public float TileGap { get; init; } = 0.06f;
    public float WallThickness { get; init; } = 0.3f;
    /// <summary>The back wall and the barrier to the next line stand tallest; the camera looks over the side and front walls.</summary>
    public float BackWallHeight { get; init; } = 1.4f;
    public float SideWallHeight { get; init; } = 0.8f;
    public float FrontWallHeight { get; init; } = 0.5f;
    /// <summary>Walls inside a line (studio and pool rooms).</summary>
    public float RoomWallHeight { get; init; } = 0.7f;
}
