using System.Numerics;
using _Game.Scripts.Machines;

namespace _Game.Scripts.Gym;

/// <summary>The purchase zone of one machine: the machine of <see cref="Type"/> appears on <see cref="Spot"/> once paid.</summary>
public sealed record MachineHolderPlacement
{
    /// <summary>The zone's purchase id in the save file, e.g. "PZ_Line_1_Mat_01".</summary>
    public required string Id { get; init; }
    /// <summary>An earlier id still accepted when loading, or empty.</summary>
    public string OldId { get; init; } = "";
    public required MachineType Type { get; init; }
    public required int Price { get; init; }
    public required Spot Spot { get; init; }

    /// <summary>The swim route of a swimming machine (at least six points: in at the first two, out at the last two); empty otherwise.</summary>
    public IReadOnlyList<Vector3> SwimRoute { get; init; } = [];

    /// <summary>Kept hidden in a new game until the tutorial arrow reaches it.</summary>
    public bool HiddenUntilTutorial { get; init; }
}
