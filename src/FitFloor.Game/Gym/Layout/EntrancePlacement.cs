namespace _Game.Scripts.Gym;

/// <summary>
/// The way in and out of the gym, in the front wall of its line: the door, where customers appear and where they
/// leave (they come in from the forecourt in front of it), and where the character starts.
/// </summary>
public sealed record EntrancePlacement
{
    /// <summary>Centre of the door opening on the line's front edge.</summary>
    public required float DoorX { get; init; }
    public float DoorWidth { get; init; } = 4f;

    /// <summary>Where a leaving customer walks to and is removed.</summary>
    public required Spot ExitPoint { get; init; }

    /// <summary>Where customers appear, used in turn.</summary>
    public required IReadOnlyList<Spot> CustomerSpawnPoints { get; init; }

    /// <summary>Where the very first customer of a new game appears.</summary>
    public required Spot TutorialCustomerPoint { get; init; }

    /// <summary>Where the character stands when the game starts, facing into the gym.</summary>
    public required Spot PlayerStart { get; init; }
}
