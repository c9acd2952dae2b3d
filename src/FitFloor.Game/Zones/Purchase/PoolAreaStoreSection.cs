using FitFloor.Engine.Physics;
using FitFloor.Engine.Scene;
using _Game.Scripts.Players;
using _Game.Scripts.Zones.Seams;
using _TalvexCore.Scripts.Publisher;

namespace _Game.Scripts.Zones.Purchase;

/// <summary>
/// The pool area. It is bought like any area, or, when the remote flag turns the pool popup on, through the offer
/// popup: standing on it then pays nothing and opens the offer instead (money, one or several advertisements).
/// </summary>
public sealed class PoolAreaStoreSection : AreaStoreSection, IZoneOffer
{
    public bool showPopup;
    public string offerName = "Pool";
    public string offerSprite = "pool";
    public int adCount = 1;
    public bool canPurchaseWithMoney = true;
    public string title = "Pool";

    public Action? OnDeclined;
    public Action? OnClaimed;
    public Action? OnRewardedFinished;
    public Action? OnOfferUnlockRewardedEnd;

    private IZonePopup? _popupBase;

    protected override void Awake()
    {
        base.Awake();
        OnClaimed += Open;
        OnOfferUnlockRewardedEnd += OnUnlockPressed;
        showPopup = PublisherExtension.GetRemoteBool(RemoteKeys.EnablePoolPurchasePopup, DefaultValueKeys.EnablePoolPurchasePopup);
    }

    protected override void CheckEnter(Collider other, Player[] targets)
    {
        // Paused before the visit starts, so not even its first frame pays.
        if (showPopup) PauseTicking(true);
        base.CheckEnter(other, targets);
        if (!showPopup || IsPurchased) return;
        _popupBase = ZoneServices.Popups(World)?.OpenOfferPopup(this);
        if (_popupBase is { IsLimitedOfferPopup: true }) _popupBase.ChangeTitle(title);
    }

    protected override void CheckExit(Collider other, Player[] targets)
    {
        base.CheckExit(other, targets);
        if (!showPopup || _popupBase == null) return;
        var popup = _popupBase;
        _popupBase = null;
        popup.Close();
    }

    /// <summary>The offer was claimed: the pool opens.</summary>
    public void Open()
    {
        if (IsPurchased) return;
        OnPurchase();
        PublisherEvents.TalvexEvent(EventKeys.OnPoolPopupBoughtWithRewarded);
    }

    /// <summary>One more advertisement of a several-ads unlock was watched.</summary>
    public void OnUnlockPressed() => PublisherEvents.TalvexEvent(EventKeys.OnPoolPopupRewardedUnlockButtonPressed);

    public string GetOfferName() => offerName;
    public string GetOfferSprite() => offerSprite;
    public int GetDuration() => 0;
    public ZoneOfferPurchaseType GetRewardedPopupPurchaseType() => adCount > 1 ? ZoneOfferPurchaseType.Multiple : ZoneOfferPurchaseType.Single;
    public int GetRewardedCountToUnlock() => adCount;
    public bool CanPurchaseWithMoney() => canPurchaseWithMoney;
    public int GetPurchaseMoneyAmount() => targetMoney;
    public Action? OnOfferDeclinedAction() => OnDeclined;
    public Action? OnOfferClaimedAction() => OnClaimed;
    public Action? OnOfferRewardedFinishedAction() => OnRewardedFinished;
    public Action? OnOfferUnlockRewardedEndAction() => OnOfferUnlockRewardedEnd;
    public SceneObject? GetOfferObject() => SceneObject;
}
