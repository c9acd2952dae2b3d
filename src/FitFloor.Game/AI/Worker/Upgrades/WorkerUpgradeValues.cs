namespace _Game.Scripts.AI.Worker.Upgrades;

/// <summary>What a worker upgrade level is worth.</summary>
public static class WorkerUpgradeValues
{
    public const float BaseSpeed = 2f;
    public const float SpeedPerLevel = 0.3f;

    /// <summary>2 units a second, 0.3 more per level; a missing record counts as level 0.</summary>
    public static float SpeedForLevel(int level) => BaseSpeed + SpeedPerLevel * Math.Max(0, level);

    /// <summary>One bag, one more per level; a missing record counts as level 0.</summary>
    public static int CarryCountForLevel(int level) => Math.Max(0, level) + 1;
}
