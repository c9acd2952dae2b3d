using System.Numerics;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Scene.Pooling;
using _Game.Scripts.Machines.Helpers;
using _Game.Scripts.Players;
using _Game.Scripts.Popups;
using _Game.Scripts.Popups.Offers;
using _Game.Scripts.Upgrades;
using _TalvexCore.Scripts.Publisher;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.Items;

/// <summary>
/// A consumable item on the floor. Walking onto it opens its offer; a claim (by rewarded advertisements) makes it
/// work for its duration, shown by a cooldown popup, and then it is disposed. Unclaimed, it is disposed when its
/// period of validity runs out; the validity stands still while the offer is open. The item manager takes items
/// from their templates' pools and gives them back once their delay is over; a taken item starts as built.
/// </summary>
public class ItemBase : Behaviour, IOffer, ICooldownTarget, IPoolListener
{
    public ItemType itemType;
    public ItemDataBase itemData = new();
    public SceneObject? modelRoot;

    public Action? DeclineAction;
    public Action? ClaimAction;
    public Action? RewardedFinishedAction;

    private EventHandler? _onExpired;
    private EventHandler<float>? _onActive;
    private EventHandler? _onStop;
    // As built (after Awake), for an item handed out again by its pool.
    private Action? _builtDecline;
    private Action? _builtClaim;
    private Action? _builtRewardedFinished;
    private float _builtRadius;
    private readonly EventParameters _eventParameters = new();

    public Chronometer? ItemActiveChronometer { get; protected set; }
    public Chronometer? ExpireChronometer { get; protected set; }
    public SphereCollider? ObjCollider { get; set; }
    public PopupBase? LastSpawnedPopup { get; private set; }
    public Player? Player { get; private set; }
    public Transform? SpawnedPos { get; set; }
    public Action? OnOfferUnlockRewardedEnd { get; set; }

    /// <summary>Claimed and not yet run out.</summary>
    public bool IsActive => ItemActiveChronometer is { IsFinished: false } && !IsDisposed;

    public bool IsDisposed { get; protected set; }

    protected override void Awake()
    {
        ObjCollider = GetComponent<SphereCollider>();
        modelRoot?.SetActive(true);
        _onExpired = OnExpired;
        _onActive = OnActive;
        _onStop = StopItem;
        RegisterAction();
        _builtDecline = DeclineAction;
        _builtClaim = ClaimAction;
        _builtRewardedFinished = RewardedFinishedAction;
        if (ObjCollider != null) _builtRadius = ObjCollider.Radius;
    }

    protected override void Start() => Player = Singleton.Get<Player>();

    public virtual void OnSpawned()
    {
        ExpireChronometer = new Chronometer(this, itemData.thePeriodOfValidity);
        // A zero validity has already ended inside the constructor.
        if (ExpireChronometer.IsFinished) OnExpired(ExpireChronometer, EventArgs.Empty);
        else ExpireChronometer.OnTickingEnd += _onExpired;
    }

    /// <summary>The character stepped onto the item.</summary>
    public virtual void Offer()
    {
        if (IsDisposed || ItemActiveChronometer != null) return;
        LastSpawnedPopup = PopupManager.Instance?.OpenOfferPopup(this);
        ExpireChronometer?.Pause(true);
        PublisherEvents.TalvexEvent(EventKeys.OnInteractedWithConsumableItem, Parameters());
    }

    // The offer popup is reused for later offers: the one last opened here may show another's by now.
    private bool ShowsThis(PopupBase popup) => popup is not OfferPopupBase offer || ReferenceEquals(offer.CurrentOffer, this);

    /// <summary>The character stepped off the item.</summary>
    public virtual void PlayerExit()
    {
        if (LastSpawnedPopup is { IsDestroyed: false, IsOpen: true } popup && ItemActiveChronometer == null && ShowsThis(popup)) popup.OnPopupClosed();
        LastSpawnedPopup = null;
        ExpireChronometer?.Pause(false);
    }

    public virtual void Collect()
    {
        if (IsDisposed || ItemActiveChronometer != null) return;
        var player = Player ??= Singleton.Get<Player>();
        if (player != null)
        {
            Transform.SetParent(player.Transform);
            Transform.LocalPosition = Vector3.Zero;
        }
        modelRoot?.SetActive(false);
        if (ExpireChronometer != null)
        {
            ExpireChronometer.OnTickingEnd -= _onExpired;
            ExpireChronometer.Stop();
        }
        var manager = PopupManager.Instance;
        var host = manager != null && manager.IsActiveAndEnabled ? (Behaviour)manager : this;
        var chronometer = new Chronometer(host, itemData.duration);
        ItemActiveChronometer = chronometer;
        manager?.OpenCooldownPopup(this, chronometer);
        if (chronometer.IsFinished)
        {
            StopItem(chronometer, EventArgs.Empty);
            return;
        }
        chronometer.OnChangeTime += _onActive;
        chronometer.OnTickingEnd += _onStop;
    }

    public virtual void OnRewardedFinished() => PublisherEvents.TalvexEvent(EventKeys.OnBoughtConsumableItemRewarded, Parameters());

    public virtual void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        Singleton.Get<ItemManager>()?.RemoveCollectedOrDestroyedItem(this);
        DeclineAction -= Dispose;
        ClaimAction -= Collect;
        if (LastSpawnedPopup is { IsDestroyed: false, IsOpen: true } popup && ItemActiveChronometer == null && ShowsThis(popup)) popup.OnPopupClosed();
        SceneObject.SetActive(false);
        if (ItemActiveChronometer == null) PublisherEvents.TalvexEvent(EventKeys.OnDeclinedConsumableItem, Parameters());
    }

    public virtual void OnExpired(object? sender, EventArgs args) => Dispose();

    public virtual void OnActive(object? sender, float seconds) { }

    public virtual void StopItem(object? sender, EventArgs args)
    {
        if (ItemActiveChronometer != null)
        {
            ItemActiveChronometer.OnChangeTime -= _onActive;
            ItemActiveChronometer.OnTickingEnd -= _onStop;
        }
        Dispose();
    }

    public virtual void RegisterAction()
    {
        DeclineAction += Dispose;
        ClaimAction += Collect;
        RewardedFinishedAction += OnRewardedFinished;
    }

    // An item taken away with the level mid-effect still ends its effect.
    protected override void OnDestroy() => EndRunningEffect();

    private void EndRunningEffect()
    {
        if (ItemActiveChronometer is { IsFinished: false } running)
        {
            running.OnChangeTime -= _onActive;
            running.OnTickingEnd -= _onStop;
            running.Stop();
            EndEffect();
        }
    }

    /// <summary>As built: on the floor, its model shown, its pick-up trigger back, its hooks as after its creation, no countdown.</summary>
    public virtual void OnTakenFromPool()
    {
        IsDisposed = false;
        ExpireChronometer = null;
        ItemActiveChronometer = null;
        LastSpawnedPopup = null;
        SpawnedPos = null;
        OnOfferUnlockRewardedEnd = null;
        DeclineAction = _builtDecline;
        ClaimAction = _builtClaim;
        RewardedFinishedAction = _builtRewardedFinished;
        modelRoot?.SetActive(true);
        if (ObjCollider != null)
        {
            ObjCollider.Radius = _builtRadius;
            ObjCollider.Enabled = true;
        }
    }

    /// <summary>Going back to the pool: an effect still running ends as it would if the item were destroyed.</summary>
    public virtual void OnReturnedToPool() => EndRunningEffect();

    /// <summary>Undoes what the claimed item does in the world; called once its time is over or it is taken away.</summary>
    protected virtual void EndEffect() { }

    // Filled again for each event, which reads it during the send only.
    private EventParameters Parameters() =>
        _eventParameters.Clear().Add("item_type", Enum.GetName(itemType) ?? itemType.ToString()).Add("name", itemData.itemText);

    // ---- the offer card and the cooldown popup ---------------------------------------------------------

    public string GetOfferName() => itemData.offerText;
    public string GetOfferSprite() => itemData.itemSprite;
    public string GetSprite() => itemData.itemSprite;
    public string GetName() => itemData.itemText;
    public int GetDuration() => (int)itemData.duration;
    public RewardedPopupButtonPurchaseType GetRewardedPopupPurchaseType() =>
        itemData.rewardedCountToUnlock > 1 ? RewardedPopupButtonPurchaseType.Multiple : RewardedPopupButtonPurchaseType.Single;
    public int GetRewardedCountToUnlock() => itemData.rewardedCountToUnlock;
    public bool CanPurchaseWithMoney() => false;
    public int GetPurchaseMoneyAmount() => 0;
    public Action? OnOfferDeclinedAction() => DeclineAction;
    public Action? OnOfferClaimedAction() => ClaimAction;
    public Action? OnOfferRewardedFinishedAction() => RewardedFinishedAction;
    public Action? OnOfferUnlockRewardedEndAction() => OnOfferUnlockRewardedEnd;
    public SceneObject? GetOfferObject() => SceneObject;
}
