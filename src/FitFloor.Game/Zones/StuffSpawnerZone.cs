using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Scripts.Carrying;
using _Game.Scripts.Machines.Helpers;
using _Game.Scripts.Players;
using _Game.Scripts.Zones.Seams;

namespace _Game.Scripts.Zones;

/// <summary>
/// The stuff rack. It shows the character's stack as "count/capacity" while the character is inside (red when
/// full, and the ring is hidden then), and hands over one supply box per tick. A rack that is bought with
/// rewarded advertisements starts locked: it shows its ad badge, offers itself in the offer popup on every entry,
/// and once claimed hands out stuff for <see cref="rewardDuration"/> seconds, whether or not the character stays.
/// </summary>
public sealed class StuffSpawnerZone : CollectableSpawnerZoneBase, IZoneOffer, IZoneCooldownTarget
{
    public const string OfferName = "Stuff Zone";

    public Color capacityFullColor = Color.Red;

    public bool canPurchaseWithRewarded;

    /// <summary>The advertisement badge shown while the rack is locked.</summary>
    public SceneObject? adImage;

    public int rewardedCount = 1;

    /// <summary>Picture on the offer and cooldown popups.</summary>
    public string stuffSprite = "stuff";

    /// <summary>Seconds an unlock lasts.</summary>
    public int rewardDuration = 60;

    public ZoneOfferPurchaseType rewardedPurchaseType = ZoneOfferPurchaseType.Single;

    /// <summary>The shelf props that show boxes leaving the rack; looks only.</summary>
    public StuffRackShelf? shelf;

    public Action? OnOfferDeclined;
    public Action? OnOfferClaimed;
    public Action? OnOfferUnlockRewardedEnd;
    public Action? RewardedFinishedAction;

    private IZonePopup? _lastLimitedOfferBase;
    private Chronometer? _chronometer;
    private readonly EventHandler _onUnlockEnded;

    public StuffSpawnerZone() => _onUnlockEnded = (_, _) => LockRewardedStuff();

    public bool IsUnlocked { get; set; } = true;

    /// <summary>The running unlock's countdown, or null.</summary>
    public Chronometer? UnlockChronometer => _chronometer;

    /// <summary>Seconds left of the running unlock, or 0.</summary>
    public float UnlockSecondsLeft => _chronometer is { IsFinished: false } c ? c.TargetTime - c.CurrentTime : 0f;

    protected override void Awake()
    {
        base.Awake();
        SetCapacityTextShown(false);
        IsUnlocked = !canPurchaseWithRewarded;
        PauseTicking(canPurchaseWithRewarded);
        SetAdImageShown(!IsUnlocked);
        OnOfferClaimed += UnlockRewardedStuff;
    }

    // Without a popup manager the countdown runs on the rack, and stops if the rack is switched off; it carries on
    // with the time left when the rack comes back, so the rack never stays unlocked for good.
    protected override void OnEnable()
    {
        if (_chronometer is { IsRunning: false, IsFinished: false } stopped)
            StartUnlockCountdown(stopped.TargetTime - stopped.CurrentTime);
    }

    /// <summary>Pauses the rack while locked and shows the badge or the capacity label to match.</summary>
    public void SetRewarded()
    {
        PauseTicking(!IsUnlocked);
        SetAdImageShown(!IsUnlocked);
        SetCapacityTextShown(IsUnlocked);
    }

    /// <summary>The offer was claimed: the rack hands out stuff for <see cref="rewardDuration"/> seconds.</summary>
    public void UnlockRewardedStuff()
    {
        IsUnlocked = true;
        SetRewarded();
        CloseOfferPopup();
        var chronometer = StartUnlockCountdown(rewardDuration);
        ZoneServices.Popups(World)?.OpenCooldownPopup(this, chronometer);
    }

    public void LockRewardedStuff()
    {
        StopUnlockCountdown();
        IsUnlocked = false;
        if (loadingImage != null) loadingImage.FillAmount = 0f;
        SetRewarded();
    }

    protected override void OnTickingStart(Player target)
    {
        SetCapacityTextShown(true);
        SetCollectSpeed(CollectableType.Stuff, target);
        SetRewarded();
        if (!IsUnlocked) _lastLimitedOfferBase = ZoneServices.Popups(World)?.OpenOfferPopup(this);
    }

    protected override void OnTicking(Player target)
    {
        base.OnTicking(target);
        CheckCapacity(target, CollectableType.Stuff);
        SetCapacityText(target, CollectableType.Stuff, IsFull ? capacityFullColor : capacityTextColor);
        loadingImage?.SetShown(!IsFull);
    }

    protected override void OnTickingEnd(Player target)
    {
        // The rack keeps its ring on show while nobody is in it.
        loadingImage?.Show();
        SetCapacityTextShown(false);
        CloseOfferPopup();
    }

    protected override void OnPieceHandedOut(ICollectable piece) => shelf?.TakeOne();

    private Chronometer StartUnlockCountdown(float seconds)
    {
        StopUnlockCountdown();
        // Counted on the popup manager when there is one, so the unlock runs its course whatever happens to the rack.
        var host = ZoneServices.Popups(World) as Behaviour;
        _chronometer = new Chronometer(host != null && host.IsActiveAndEnabled ? host : this, Math.Max(0f, seconds));
        _chronometer.OnTickingEnd += _onUnlockEnded;
        return _chronometer;
    }

    private void StopUnlockCountdown()
    {
        var chronometer = _chronometer;
        _chronometer = null;
        if (chronometer == null) return;
        chronometer.OnTickingEnd -= _onUnlockEnded;
        chronometer.Stop();
    }

    private void CloseOfferPopup()
    {
        var popup = _lastLimitedOfferBase;
        _lastLimitedOfferBase = null;
        popup?.Close();
    }

    private void SetAdImageShown(bool shown)
    {
        if (adImage != null && !adImage.IsDestroyed) adImage.SetActive(shown);
    }

    // ---- the offer and cooldown contracts --------------------------------------------------------------

    public string GetOfferName() => OfferName;
    public string GetName() => OfferName;
    public string GetOfferSprite() => stuffSprite;
    public string GetSprite() => stuffSprite;
    public int GetDuration() => rewardDuration;
    public ZoneOfferPurchaseType GetRewardedPopupPurchaseType() => rewardedPurchaseType;
    public int GetRewardedCountToUnlock() => rewardedCount;
    public bool CanPurchaseWithMoney() => false;
    public int GetPurchaseMoneyAmount() => 0;
    public Action? OnOfferDeclinedAction() => OnOfferDeclined;
    public Action? OnOfferClaimedAction() => OnOfferClaimed;
    public Action? OnOfferRewardedFinishedAction() => RewardedFinishedAction;
    public Action? OnOfferUnlockRewardedEndAction() => OnOfferUnlockRewardedEnd;
    public SceneObject? GetOfferObject() => SceneObject;
}
