namespace _Game.Scripts.Gym;

/// <summary>The mini upgrade area: standing on it opens the upgrade popup.</summary>
public sealed record UpgradeAreaPlacement(Spot Spot, bool IsFirst = false);
