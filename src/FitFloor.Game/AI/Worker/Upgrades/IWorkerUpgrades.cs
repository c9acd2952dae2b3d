namespace _Game.Scripts.AI.Worker.Upgrades;

/// <summary>
/// The worker upgrades as the workers, their spawner and the hire-worker station read them: how many workers are
/// hired, how fast they walk, how many bags they carry, and whether the vitamin bar's cashier is hired. The scene's
/// upgrade registry offers these members under the same names; without an implementation in the scene,
/// <see cref="SavedWorkerUpgrades"/> reads the save record.
/// </summary>
public interface IWorkerUpgrades
{
    /// <summary>Workers hired: the hire-worker upgrade's level.</summary>
    int WorkerCount { get; }

    /// <summary>A worker's walking speed in units per second.</summary>
    float WorkerSpeed { get; }

    /// <summary>Bags a worker carries per trip.</summary>
    int WorkerCarryCount { get; }

    /// <summary>The cashier upgrade has a level.</summary>
    bool IsCashierBought { get; }

    /// <summary>Raised after a level of one of these upgrades was bought (or saved levels were loaded).</summary>
    event EventHandler? OnWorkerUpgradesChanged;
}
