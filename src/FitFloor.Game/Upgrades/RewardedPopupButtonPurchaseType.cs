namespace _Game.Scripts.Upgrades;

/// <summary>One rewarded advertisement buys the level, or several are counted towards it.</summary>
public enum RewardedPopupButtonPurchaseType
{
    Single = 0,
    Multiple = 1,
}
