namespace _Game.Scripts.Upgrades;

/// <summary>The page of the upgrade popup that shows an upgrade's card.</summary>
public enum UpgradeType
{
    Player = 0,
    Worker = 1,
    Gender = 2,
}
