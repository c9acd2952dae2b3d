/*
 * Adapts a zone's offer to the interface the offer card reads, so a zone can be shown there
 * without knowing the card. Calls go straight to the wrapped zone and nothing is cached, so the
 * card sees the zone's values as they are at each call; only the purchase type is translated.
 */
using FitFloor.Engine.Scene;
using _Game.Scripts.Zones.Seams;
using _Game.Scripts.Upgrades;

namespace _Game.Scripts.Popups.Offers;

/// <summary>A world zone's offer (a locked stuff rack, the pool area) as the offer card reads it.</summary>
public sealed class ZoneOffer(IZoneOffer zone) : IOffer
{
    public IZoneOffer Zone { get; } = zone ?? throw new ArgumentNullException(nameof(zone));

    public string GetOfferName() => Zone.GetOfferName();
    public string GetOfferSprite() => Zone.GetOfferSprite();
    public Action? OnOfferDeclinedAction() => Zone.OnOfferDeclinedAction();
    public Action? OnOfferClaimedAction() => Zone.OnOfferClaimedAction();
    public Action? OnOfferRewardedFinishedAction() => Zone.OnOfferRewardedFinishedAction();
    public Action? OnOfferUnlockRewardedEndAction() => Zone.OnOfferUnlockRewardedEndAction();
    public SceneObject? GetOfferObject() => Zone.GetOfferObject();
    public int GetDuration() => Zone.GetDuration();

    /// <summary>
    /// The two sides have separate enums. Multiple maps to Multiple, and whatever else the zone
    /// returns becomes Single.
    /// </summary>
    public RewardedPopupButtonPurchaseType GetRewardedPopupPurchaseType() =>
        Zone.GetRewardedPopupPurchaseType() == ZoneOfferPurchaseType.Multiple ? RewardedPopupButtonPurchaseType.Multiple : RewardedPopupButtonPurchaseType.Single;

    public int GetRewardedCountToUnlock() => Zone.GetRewardedCountToUnlock();
    public bool CanPurchaseWithMoney() => Zone.CanPurchaseWithMoney();
    public int GetPurchaseMoneyAmount() => Zone.GetPurchaseMoneyAmount();
}
