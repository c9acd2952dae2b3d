using System.Numerics;

namespace _Game.Scripts.Gym;

/// <summary>
/// The expansion zone of a line, near its back barrier: paying it opens the next line behind the barrier and the
/// promotion money piles lying there.
/// </summary>
public sealed record ExpansionPlacement
{
    /// <summary>"PZ_Line_N_Expand_01" for line N: the remote spawn-time and promotion tables are keyed by it.</summary>
    public required string Id { get; init; }
    public required int Price { get; init; }
    public required Spot Spot { get; init; }

    /// <summary>Where the promotion money piles lie, in the line this expansion opens.</summary>
    public required IReadOnlyList<Vector3> PromotionMoneyPiles { get; init; }

    /// <summary>The last expansion of the gym: buying it reports that every expansion is bought.</summary>
    public bool IsLastExpand { get; init; }
}
