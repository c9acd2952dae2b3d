namespace _Game.Scripts.AI.Worker.Upgrades;

/// <summary>
/// The worker upgrades as the workers, their spawner and the hire-worker station read them: how many workers are
/// hired, how fast they walk, how many bags they carry, and whether the vitamin bar's cashier is hired. The scene's
/// upgrade registry implements it; without one, <see cref="SavedWorkerUpgrades"/> reads the save record.
/// </summary>
public interface IWorkerUpgrades
{
    /// <summary>The worker-count upgrade's level: the number of workers hired.</summary>
    int WorkerCount { get; }

    /// <summary>Walking speed of every worker (<see cref="WorkerUpgradeValues.SpeedForLevel"/> of the speed upgrade's level).</summary>
    float WorkerSpeed { get; }

    /// <summary>Bags a worker carries at most (<see cref="WorkerUpgradeValues.CarryCountForLevel"/> of the carry upgrade's level).</summary>
    int WorkerCarryCount { get; }

    /// <summary>The cashier upgrade's level.</summary>
    int CashierLevel { get; }

    /// <summary>The cashier has been bought at least once.</summary>
    bool IsCashierHired { get; }

    /// <summary>Raised after any of these values changed through a purchase.</summary>
    event EventHandler? Changed;
}
