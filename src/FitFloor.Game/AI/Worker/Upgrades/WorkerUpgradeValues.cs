using _Game.Scripts.Upgrades;

namespace _Game.Scripts.AI.Worker.Upgrades;

/// <summary>What a saved worker upgrade level is worth, for reading the levels straight from the save record.</summary>
public static class WorkerUpgradeValues
{
    /// <summary>Units a second the worker-speed upgrade adds per level.</summary>
    public const float SpeedPerLevel = 0.3f;

    /// <summary>The base speed, 0.3 more per level; a missing record counts as level 0.</summary>
    public static float SpeedForLevel(int level) => UpgradeCatalogue.WorkerBaseSpeed + SpeedPerLevel * Math.Max(0, level);

    /// <summary>The base carry count, one more per level; a missing record counts as level 0.</summary>
    public static int CarryCountForLevel(int level) => UpgradeCatalogue.WorkerBaseCarryCount + Math.Max(0, level);
}
