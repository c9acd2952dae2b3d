namespace _Game.Scripts.Upgrades;

/// <summary>The keys of the gym's upgrades: their identity in the save file and in the remote price overrides.</summary>
public static class UpgradeKeys
{
    public const string MoveSpeed = "MoveSpeed";
    public const string BagSize = "BagSize";
    public const string StuffCollectSpeed = "StuffCollectSpeed";
    public const string HireWorker = "HireWorker";
    public const string WorkerSpeed = "WorkerSpeed";
    public const string WorkerCarryCount = "WorkerCarryCount";
    /// <summary>The vending bar's cashier.</summary>
    public const string Cashier = "Cashier";
}
