using FitFloor.Engine.Scene;
using _Game.Scripts.Upgrades;

namespace _Game.Scripts.Popups.Offers;

/// <summary>Something shown alone on the offer card: its texts, its prices and what to run on decline, claim and each ad.</summary>
public interface IOffer
{
    string GetOfferName();
    /// <summary>The sprite name drawn on the card.</summary>
    string GetOfferSprite();
    Action? OnOfferDeclinedAction();
    Action? OnOfferClaimedAction();
    Action? OnOfferRewardedFinishedAction();
    Action? OnOfferUnlockRewardedEndAction();
    SceneObject? GetOfferObject();
    /// <summary>Seconds the claimed effect lasts; shown on the card when above 0.</summary>
    int GetDuration();
    RewardedPopupButtonPurchaseType GetRewardedPopupPurchaseType();
    int GetRewardedCountToUnlock();
    bool CanPurchaseWithMoney();
    int GetPurchaseMoneyAmount();
}
