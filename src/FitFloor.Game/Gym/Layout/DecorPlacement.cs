namespace _Game.Scripts.Gym;

/// <summary>A furnishing of <see cref="Kind"/> on <see cref="Spot"/>.</summary>
public sealed record DecorPlacement(DecorKind Kind, Spot Spot);
