namespace _Game.Scripts.Popups;

/// <summary>One rewarded advertisement buys, or several must be watched (the unlock button counts them).</summary>
public enum RewardedPopupButtonPurchaseType
{
    Single = 0,
    Multiple = 1,
}
