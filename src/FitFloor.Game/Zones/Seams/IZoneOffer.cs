using FitFloor.Engine.Scene;

namespace _Game.Scripts.Zones.Seams;

/// <summary>
/// Something a world zone offers in the offer popup: a locked stuff rack, the pool area. The offer card reads the
/// texts and prices and runs the actions on decline, claim and each watched advertisement.
/// </summary>
public interface IZoneOffer
{
    string GetOfferName();
    string GetOfferSprite();
    Action? OnOfferDeclinedAction();
    Action? OnOfferClaimedAction();
    Action? OnOfferRewardedFinishedAction();
    Action? OnOfferUnlockRewardedEndAction();
    SceneObject? GetOfferObject();
    int GetDuration();
    ZoneOfferPurchaseType GetRewardedPopupPurchaseType();
    int GetRewardedCountToUnlock();
    bool CanPurchaseWithMoney();
    int GetPurchaseMoneyAmount();
}
