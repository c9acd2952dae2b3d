namespace _Game.Scripts.AI.Worker.Upgrades;

/// <summary>The key names of the upgrades the workers follow, as the save record stores them.</summary>
public static class WorkerUpgradeKeys
{
    public const string WorkerCount = "WorkerCount";
    public const string WorkerSpeed = "WorkerSpeed";
    public const string WorkerCarryCount = "WorkerCarryCount";
    public const string Cashier = "Cashier";
}
