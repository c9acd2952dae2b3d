namespace _Game.Scripts.Gym;

/// <summary>
/// The pool room: a tiled deck around a sunken basin with water, steps down into it along the basin's front edge,
/// and the store section that opens the room. The swimming machines' routes run through the water.
/// </summary>
public sealed record PoolPlacement
{
    /// <summary>The room, walls included; the door is in the middle of <see cref="DoorSide"/>.</summary>
    public required FloorArea Room { get; init; }
    public required WallSide DoorSide { get; init; }
    public float DoorWidth { get; init; } = 3f;

    /// <summary>The sunken part; its floor is <see cref="FloorHeight"/>.</summary>
    public required FloorArea Basin { get; init; }

    /// <summary>How far the steps reach into the basin from its front edge; the floor slopes down across them.</summary>
    public float StepsDepth { get; init; } = 1.6f;

    /// <summary>The basin floor: low enough for the character to swim (at or below −0.79).</summary>
    public float FloorHeight { get; init; } = -1f;

    /// <summary>The water surface, below the deck.</summary>
    public float WaterHeight { get; init; } = -0.3f;

    public required StoreSectionPlacement Section { get; init; }
}
