using System.Collections;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Routines;
using FitFloor.Engine.Scene;
using _Game.Scripts.Carrying;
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

    private IZonePopup? _lastSpecialOfferBase;
    private Routine? _unlockRoutine;
    private readonly WaitForSeconds _unlockWait = new(0f);
    // Game time at which the running unlock ends; < 0 when none runs. Lets a rack that was switched off mid-unlock
    // pick its countdown up again instead of staying unlocked for good.
    private double _unlockEndsAt = -1;

    public bool IsUnlocked { get; set; } = true;

    /// <summary>Seconds left of the running unlock, or 0.</summary>
    public float UnlockSecondsLeft => _unlockEndsAt < 0 ? 0f : (float)Math.Max(0, _unlockEndsAt - Time.GameTimeAsDouble);

    protected override void Awake()
    {
        base.Awake();
        SetCapacityTextShown(false);
        IsUnlocked = !canPurchaseWithRewarded;
        PauseTicking(canPurchaseWithRewarded);
        SetAdImageShown(!IsUnlocked);
        OnOfferClaimed += UnlockRewardedStuff;
    }

    protected override void OnEnable()
    {
        if (_unlockEndsAt >= 0 && _unlockRoutine is not { IsDone: false })
            _unlockRoutine = StartRoutine(UnlockCountdown(UnlockSecondsLeft));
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
        StopRoutine(_unlockRoutine);
        _unlockEndsAt = Time.GameTimeAsDouble + rewardDuration;
        _unlockRoutine = StartRoutine(UnlockCountdown(rewardDuration));
        ZoneHooks.Popups?.OpenCooldownPopup(this, rewardDuration);
    }

    public void LockRewardedStuff()
    {
        _unlockEndsAt = -1;
        IsUnlocked = false;
        if (loadingImage != null) loadingImage.FillAmount = 0f;
        SetRewarded();
    }

    protected override void OnTickingStart(Player target)
    {
        SetCapacityTextShown(true);
        SetCollectSpeed(CollectableType.Stuff, target);
        SetRewarded();
        if (!IsUnlocked) _lastSpecialOfferBase = ZoneHooks.Popups?.OpenOfferPopup(this);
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

    private IEnumerator UnlockCountdown(float seconds)
    {
        _unlockWait.Seconds = seconds;
        yield return _unlockWait;
        _unlockRoutine = null;
        LockRewardedStuff();
    }

    private void CloseOfferPopup()
    {
        var popup = _lastSpecialOfferBase;
        _lastSpecialOfferBase = null;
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
