/*
 * Serves popup tests as an offer whose getters report the constructor arguments and whose action
 * getters return delegates that append one word to Log, so a test can read which actions ran and
 * in what order.
 */
using FitFloor.Engine.Scene;
using _Game.Scripts.Popups.Offers;
using _Game.Scripts.Upgrades;

namespace FitFloor.Game.Tests.Popups;

/// <summary>An offer that writes down every action the card runs.</summary>
internal sealed class RecordingOffer(
    RewardedPopupButtonPurchaseType purchaseType = RewardedPopupButtonPurchaseType.Single,
    int adsToUnlock = 1,
    bool withMoney = false,
    int price = 0,
    int duration = 0) : IOffer
{
    public List<string> Log { get; } = new();

    public string GetOfferName() => "Test Offer";
    public string GetOfferSprite() => "stuff";
    /// <summary>
    /// Asking for an action logs nothing; the word is added when the returned delegate runs, once
    /// per run.
    /// </summary>
    public Action? OnOfferDeclinedAction() => () => Log.Add("declined");
    public Action? OnOfferClaimedAction() => () => Log.Add("claimed");
    public Action? OnOfferRewardedFinishedAction() => () => Log.Add("rewarded");
    public Action? OnOfferUnlockRewardedEndAction() => () => Log.Add("unlock ad");
    /// <summary>
    /// There is no scene object behind this offer, so the caller gets null here.
    /// </summary>
    public SceneObject? GetOfferObject() => null;
    public int GetDuration() => duration;
    public RewardedPopupButtonPurchaseType GetRewardedPopupPurchaseType() => purchaseType;
    public int GetRewardedCountToUnlock() => adsToUnlock;
    public bool CanPurchaseWithMoney() => withMoney;
    public int GetPurchaseMoneyAmount() => price;
}
