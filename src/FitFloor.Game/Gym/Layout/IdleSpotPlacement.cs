namespace _Game.Scripts.Gym;

/// <summary>A stretching spot without money: customers walk to <see cref="Target"/> and stretch on <see cref="Interaction"/>.</summary>
public sealed record IdleSpotPlacement(Spot Target, Spot Interaction);
