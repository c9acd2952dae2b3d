namespace _Game.Scripts.Upgrades;

/// <summary>What an effect upgrade acts on.</summary>
public enum UpgradeTarget
{
    Player = 0,
    /// <summary>Workers read the level themselves (through the upgrade manager); the upgrade has no direct effect.</summary>
    AllWorkers = 1,
}
