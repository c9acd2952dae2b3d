using _Game.Scripts.Carrying;
using _Game.Scripts.Upgrades.Kinds;

namespace _Game.Scripts.Upgrades;

/// <summary>
/// The gym's upgrades as authored data: names, prices, caps and values per level, in one place. The next level of
/// an upgrade costs its start price plus the per-level price for every level owned.
/// </summary>
/// <remarks>
/// The prices are set against the gym's economy: a money piece is worth 5, the first machine costs 10, the first
/// expansion 200 and the last 10,000. The first level of each player upgrade costs about one early machine; a worker
/// costs about two machines of the second line; the last levels cost about one mid-game expansion.
/// </remarks>
public static class UpgradeCatalogue
{
    /// <summary>A worker's walking speed (units per second) before the worker-speed upgrade.</summary>
    public const float WorkerBaseSpeed = 2f;

    /// <summary>Supply boxes a worker carries per trip before the worker-capacity upgrade.</summary>
    public const int WorkerBaseCarryCount = 1;

    /// <summary>A fresh set of the authored upgrades, in the order the upgrade popup lists them.</summary>
    public static List<UpgradeBase> Create() =>
    [
        new IncreaseMoveSpeedUpgrade
        {
            upgradeKeyName = UpgradeKeys.MoveSpeed, upgradeText = "Move Speed", upgradeSprite = "upgrade_move_speed",
            startCost = 30, costMultiplier = 30, maxLevelForMoney = 10, maxReachableLevel = 10,
            // The walking speed is 140 (about 2.8 units/s); ten levels add half of it.
            animationCurve = AnimationCurve.Linear(0f, 0f, 10f, 70f),
        },
        new IncreaseBagSizeUpgrade
        {
            upgradeKeyName = UpgradeKeys.BagSize, upgradeText = "Bag Size", upgradeSprite = "upgrade_bag_size",
            startCost = 40, costMultiplier = 40, maxLevelForMoney = 10, maxReachableLevel = 10,
            increasePerLevel = 1,
        },
        new IncreaseCollectSpeedUpgrade
        {
            upgradeKeyName = UpgradeKeys.StuffCollectSpeed, upgradeText = "Collect Speed", upgradeSprite = "upgrade_collect_speed",
            startCost = 25, costMultiplier = 25, maxLevelForMoney = 5, maxReachableLevel = 5,
            // A rack hands over a box every 0.2 s; five levels bring it to its floor of 0.08 s.
            collectableType = CollectableType.Stuff, buffPerLevel = 0.024f,
        },
        new HireWorkerUpgrade
        {
            upgradeType = UpgradeType.Worker,
            upgradeKeyName = UpgradeKeys.HireWorker, upgradeText = "Hire Worker", upgradeSprite = "upgrade_hire_worker",
            startCost = 150, costMultiplier = 100, maxLevelForMoney = 5, maxReachableLevel = 5,
        },
        new IncreaseMoveSpeedUpgrade
        {
            upgradeType = UpgradeType.Worker, upgradeTarget = UpgradeTarget.AllWorkers,
            upgradeKeyName = UpgradeKeys.WorkerSpeed, upgradeText = "Worker Speed", upgradeSprite = "upgrade_worker_speed",
            startCost = 100, costMultiplier = 75, maxLevelForMoney = 5, maxReachableLevel = 5,
            // 0.3 units/s per level over the base speed of 2.
            animationCurve = AnimationCurve.Linear(0f, 0f, 5f, 1.5f),
        },
        new IncreaseBagSizeUpgrade
        {
            upgradeType = UpgradeType.Worker, upgradeTarget = UpgradeTarget.AllWorkers,
            upgradeKeyName = UpgradeKeys.WorkerCarryCount, upgradeText = "Worker Capacity", upgradeSprite = "upgrade_worker_capacity",
            startCost = 100, costMultiplier = 75, maxLevelForMoney = 4, maxReachableLevel = 4,
            increasePerLevel = 1,
        },
        new VitaminBarUpgrade
        {
            upgradeType = UpgradeType.Worker,
            upgradeKeyName = UpgradeKeys.Cashier, upgradeText = "Cashier", upgradeSprite = "upgrade_cashier",
            startCost = 250, costMultiplier = 0, maxLevelForMoney = 1, maxReachableLevel = 1,
        },
    ];
}
