using FitFloor.Engine.Scene;
using _Game.Scripts.Upgrades;

namespace _Game.Scripts.Popups.PoolShop;

/// <summary>Something the pool shop sells in levels: its look, its caps and price, and what claiming it does.</summary>
public interface IPoolShopProduct
{
    string GetName();
    /// <summary>The sprite name drawn on the card.</summary>
    string GetSprite();
    Action? OnDeclinedAction();
    Action? OnClaimedAction();
    /// <summary>Undoes a claim when a timed product's time is over.</summary>
    Action? OnClaimedRevertAction();
    SceneObject GetGameObject();
    /// <summary>How long a timed product lasts, in whole seconds.</summary>
    int GetDuration();
    RewardedPopupButtonPurchaseType GetRewardedPopupPurchaseType();
    PopupButtonInteractionType GetPopupButtonInteractionType();
    int GetRewardedCountToUnlock();
    int GetLevel();
    int GetMaxReachableLevel();
    int GetMaxLevelForMoney();
    float GetCost();
}
