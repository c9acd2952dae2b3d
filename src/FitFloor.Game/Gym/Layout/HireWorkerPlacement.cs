namespace _Game.Scripts.Gym;

/// <summary>The hire-worker station: standing on it reminds the player of the worker and cashier upgrades.</summary>
public sealed record HireWorkerPlacement(Spot Spot);
