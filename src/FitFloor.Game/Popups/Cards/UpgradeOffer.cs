using FitFloor.Engine.Scene;
using _Game.Scripts.Popups.Offers;
using _Game.Scripts.Upgrades;
using _TalvexCore.Scripts.Publisher;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.Popups.Cards;

/// <summary>One upgrade sold alone on the offer card (the vending bar's cashier): claimed with advertisements, never with money.</summary>
public sealed class UpgradeOffer : IOffer
{
    public const string OfferName = "Get Cashier For Vitamin Bar";

    private readonly UpgradeBase _upgradeBase;

    public Action? OnDeclined;
    public Action? OnClaimed;
    public Action? RewardedFinishedAction;
    public Action? OnOfferUnlockRewardedEnd;

    public UpgradeOffer(UpgradeBase upgradeBase)
    {
        _upgradeBase = upgradeBase ?? throw new ArgumentNullException(nameof(upgradeBase));
        OnClaimed = GetReward;
        RewardedFinishedAction = Rewarded;
    }

    public UpgradeBase Upgrade => _upgradeBase;

    /// <summary>The next level, through the registry (which writes the save file); nothing at the cap.</summary>
    public void GetReward() => Singleton.Get<UpgradeManager>()?.TryGrant(_upgradeBase);

    /// <summary>
    /// Reports the advertisement that pays for the level. The offer card runs it just before the claim, so the
    /// level reported is the one the claim is about to reach.
    /// </summary>
    public void Rewarded() =>
        PublisherEvents.TalvexEvent(EventKeys.OnLimitedOfferUpgradeRewardedPurchased, new EventParameters()
            .Add("new_upgrade_level", Math.Min(_upgradeBase.CurrentUpgradeLevel + 1, _upgradeBase.MaxReachableLevel))
            .Add("upgrade_name", _upgradeBase.UpgradeText));

    public string GetOfferName() => OfferName;
    public string GetOfferSprite() => _upgradeBase.UpgradeSprite;
    public Action? OnOfferDeclinedAction() => OnDeclined;
    public Action? OnOfferClaimedAction() => OnClaimed;
    public Action? OnOfferRewardedFinishedAction() => RewardedFinishedAction;
    public Action? OnOfferUnlockRewardedEndAction() => OnOfferUnlockRewardedEnd;
    public SceneObject? GetOfferObject() => null;
    public int GetDuration() => 0;
    public RewardedPopupButtonPurchaseType GetRewardedPopupPurchaseType() => _upgradeBase.RewardedPopupPurchaseType;
    public int GetRewardedCountToUnlock() => _upgradeBase.RewardedCountToUnlock;
    public bool CanPurchaseWithMoney() => false;
    public int GetPurchaseMoneyAmount() => (int)_upgradeBase.CurrentCost;
}
