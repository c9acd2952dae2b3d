using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Scene;
using _Game.Scripts.Items;
using _Game.Scripts.Monetization;
using _Game.Scripts.Popups;
using _Game.Scripts.Popups.Offers;
using _TalvexCore.Scripts.Publisher;
using _TalvexCore.Scripts.Registry;

namespace _Game.Autoplay;

/// <summary>
/// The bot's use of consumable items (<see cref="GoalKind.ClaimItem"/>): an item lying close to the character
/// is worth a short walk while claiming it is cheap, which is while a rewarded advertisement can be shown (it
/// stands game time still, so the claim costs no play) or development mode grants it at once. The bot walks onto
/// the item as a player would; the item's offer opens, and the bot holds still and presses the offer's
/// advertisement button until the item is claimed. One per world (<see cref="Of"/>).
/// </summary>
public sealed class ClaimItemGoal
{
    /// <summary>Items farther than this from the character are not worth the walk.</summary>
    public const float NearRadius = 7f;

    /// <summary>Worth of a claim before the walk is taken off: above restocking, below buying what the money covers.</summary>
    public const float Utility = 110f;

    /// <summary>A pressed button is left alone this long, so one press is not repeated before its advertisement opens.</summary>
    private const double PressRestSeconds = 3;

    /// <summary>Presses an offer may take beyond the advertisements it asks for (some fail) before the bot gives it up.</summary>
    public const int SparePresses = 2;

    private const double HolderScanSeconds = 10;

    private readonly TargetCooldowns _pressed = new();
    // The holders found by the last scan, refilled in place.
    private readonly List<ZoneItemHolder> _holders = new();
    private ItemBase? _offered;
    private int _pressesOnOffer;
    private double _nextHolderScan;

    public static ClaimItemGoal Of(World world) => WorldServices.Of(world).Get<ClaimItemGoal>();

    /// <summary>Advertisement buttons pressed on item offers, for run reports and tests.</summary>
    public int Presses { get; private set; }

    /// <summary>
    /// Lists in <see cref="GymView.Items"/> the items near the character that are worth claiming now: none while no
    /// claim is cheap.
    /// </summary>
    public void Read(World world, GymView view)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(view);
        view.Items.Clear();
        if (!view.HasPlayer || !ClaimIsCheap(world)) return;
        if (Singleton.Get<ItemManager>() is { IsActiveAndEnabled: true } manager)
        {
            var spawned = manager.SpawnedItems;
            for (int i = 0; i < spawned.Count; i++) Add(view, spawned[i]);
        }
        var now = world.Time.UnscaledTime;
        if (now >= _nextHolderScan)
        {
            _nextHolderScan = now + HolderScanSeconds;
            ScanHolders(world);
        }
        for (int i = 0; i < _holders.Count; i++)
            if (!_holders[i].IsDestroyed && _holders[i].CurrentItem is { } item) Add(view, item);
    }

    // The active holders in object order, as a search of the scene would list them.
    private void ScanHolders(World world)
    {
        _holders.Clear();
        var live = world.LiveComponentsOf<ZoneItemHolder>();
        for (int i = 0; i < live.Count; i++)
            if (!live[i].IsDestroyed && live[i].SceneObject.ActiveInHierarchy) _holders.Add(live[i]);
    }

    /// <summary>
    /// While an item's offer is on screen and can be claimed (or its advertisement runs), presses the offer's
    /// advertisement button when it takes a click; true while the bot should hold still for it, as stepping off the
    /// item closes the offer. An offer whose advertisements keep failing is given up after <see cref="SparePresses"/>
    /// more presses than it asks for, and left to the popup closer.
    /// </summary>
    /// <param name="unscaledNow">The unscaled clock: an advertisement stops game time.</param>
    public bool Act(World world, PointerClicker clicker, double unscaledNow)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(clicker);
        if (OpenItemCard() is not { } card || card.CurrentOffer is not ItemBase item) return false;
        if (AdsManager.Instance is { CurrentReward: not null }) return true;
        if (!ReferenceEquals(item, _offered))
        {
            _offered = item;
            _pressesOnOffer = 0;
        }
        if (!ClaimIsCheap(world) || _pressesOnOffer >= item.GetRewardedCountToUnlock() + SparePresses) return false;
        _pressed.Prune(unscaledNow);
        var button = card.IsRewardedButtonTypeUnlock ? card.unlockRewardButton?.Button : card.rewardedButton?.Button;
        if (button != null && !_pressed.IsResting(button, unscaledNow) && clicker.Begin(world, button))
        {
            _pressed.Rest(button, unscaledNow, PressRestSeconds);
            _pressesOnOffer++;
            Presses++;
        }
        return true;
    }

    /// <summary>The score of the item worth the most now (utility less the walk), or null when none is in reach.</summary>
    public static BotGoal? Best(GymView view, TargetCooldowns resting, double now, AutoplayTuning tuning, out float score)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(resting);
        ArgumentNullException.ThrowIfNull(tuning);
        BotGoal? best = null;
        score = float.NegativeInfinity;
        foreach (var item in view.Items)
        {
            var distance = Vec.FlatDistance(view.PlayerPosition, item.Position);
            if (distance > NearRadius || resting.IsResting(item.Source, item.Position, now)) continue;
            var itemScore = Utility - tuning.DistanceCost * distance;
            if (itemScore <= score) continue;
            score = itemScore;
            best = new BotGoal(GoalKind.ClaimItem, item.Source, item.Position);
        }
        return best;
    }

    private static void Add(GymView view, ItemBase item)
    {
        if (!IsLyingThere(item)) return;
        view.Items.Add(new Sight(item, item.Transform.Position));
    }

    // On the floor, not claimed and not gone: what the character could still step onto.
    private static bool IsLyingThere(ItemBase item) =>
        !item.IsDestroyed && !item.IsDisposed && item.ItemActiveChronometer == null && item.SceneObject.ActiveInHierarchy
        && item.modelRoot is not { ActiveSelf: false };

    // A claim by advertisement costs no game time; without any way to claim, stepping onto an item only opens an
    // offer that has to be closed again. A scene without the game's ads manager may still have a rewarded-ads service.
    private static bool ClaimIsCheap(World world) =>
        DefaultValueKeys.IsDevelopment
        || (AdsManager.Instance is { } ads ? ads.IsRewardedAvailable : world.FindObjectOfType<IRewardedAds>() != null);

    private static OfferCard? OpenItemCard() =>
        PopupManager.Instance?.ShownPopup is OfferPopupBase { IsOpen: true, CurrentOffer: ItemBase item, CurrentCard: { IsActiveAndEnabled: true } card }
        && IsLyingThere(item) ? card : null;
}
