using FitFloor.Engine;
using FitFloor.Engine.Scene;
using _Game.Scripts.Upgrades;

namespace _Game.Scripts.Popups.PoolShop;

/// <summary>
/// The pool shop's stand-in product: it costs 100 per level, is bought with money up to level 5 and with
/// advertisements up to 10, and logs what happens to it.
/// </summary>
public sealed class PoolShopMenuTestProduct : Behaviour, IPoolShopProduct
{
    public string sprite = "pool";
    public RewardedPopupButtonPurchaseType purchaseType = RewardedPopupButtonPurchaseType.Single;
    public PopupButtonInteractionType interactionType = PopupButtonInteractionType.Direct;

    public Action? DeclineAction;
    public Action? ClaimAction;
    public Action? ClaimRevertAction;

    private int _currentLevel;

    /// <summary>Adds the logging and level steps to the three actions; the menu does this every time it builds its cards.</summary>
    public void Register()
    {
        DeclineAction += () => Log.Info("<color=red>Declined</color>");
        ClaimAction += () =>
        {
            Log.Info("<color=green>Claimed</color>");
            _currentLevel++;
        };
        ClaimRevertAction += () =>
        {
            Log.Info("<color=blue>Claim reverted</color>");
            _currentLevel--;
        };
    }

    public string GetName() => "Test Product" + Transform.GetSiblingIndex();
    public string GetSprite() => sprite;
    public Action? OnDeclinedAction() => DeclineAction;
    public Action? OnClaimedAction() => ClaimAction;
    public Action? OnClaimedRevertAction() => ClaimRevertAction;
    public SceneObject GetGameObject() => SceneObject;
    public int GetDuration() => 30;
    public RewardedPopupButtonPurchaseType GetRewardedPopupPurchaseType() => purchaseType;
    public PopupButtonInteractionType GetPopupButtonInteractionType() => interactionType;
    public int GetRewardedCountToUnlock() => 3;
    public int GetLevel() => _currentLevel;
    public int GetMaxReachableLevel() => 10;
    public int GetMaxLevelForMoney() => 5;
    public float GetCost() => _currentLevel * 100;
}
