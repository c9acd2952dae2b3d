using System.Numerics;

namespace _Game.Scripts.Gym;

/// <summary>
/// A stretching spot without money: a customer walks to <see cref="Target"/>, a step behind the mat, and
/// stretches on <see cref="Interaction"/>, facing its way.
/// </summary>
public sealed record IdleSpotPlacement(Spot Interaction)
{
    /// <summary>How far behind the mat the customer's walk ends.</summary>
    public const float TargetDistance = 1f;

    public Vector3 Target => Interaction.Ahead(-TargetDistance);
}
