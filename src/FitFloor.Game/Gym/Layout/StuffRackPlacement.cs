using System.Numerics;

namespace _Game.Scripts.Gym;

/// <summary>
/// A stuff rack: the shelf stands on <see cref="Spot"/>, facing the floor pad <see cref="PadDistance"/> in front
/// of it, where the character stands to take stuff.
/// </summary>
public sealed record StuffRackPlacement
{
    public required Spot Spot { get; init; }
    public float PadDistance { get; init; } = 1.35f;

    /// <summary>The centre of the floor pad where the character stands.</summary>
    public Vector3 Pad => Spot.Ahead(PadDistance);

    /// <summary>The rack starts locked and opens for <see cref="RewardDuration"/> seconds after rewarded ads.</summary>
    public bool CanPurchaseWithRewarded { get; init; }
    public int RewardedCount { get; init; } = 1;
    public int RewardDuration { get; init; } = 60;

    /// <summary>Kept hidden in a new game until the tutorial arrow reaches it.</summary>
    public bool HiddenUntilTutorial { get; init; }
}
