using System.Numerics;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Scene;
using _Game.Scripts.Managers;
using _Game.Scripts.Popups;
using _Game.Scripts.Popups.Cards;
using _Game.Scripts.Popups.Upgrade;
using _Game.Scripts.Tabs;
using _Game.Scripts.Upgrades;
using _Game.Scripts.Zones;

namespace _Game.Autoplay;

/// <summary>
/// The bot's upgrade buying (<see cref="GoalKind.BuyUpgrade"/>): once the first machines stand, it walks to the
/// upgrade area, waits for the upgrade menu, opens the right tab and presses the card's money button, the way a
/// player would; the popup closer then shuts the menu. After one cheap level the first worker comes first, then
/// the cheapest level on offer. Upgrades get a share of what the gym's zones cost, so they never starve the next
/// expansion, and a trip waits until it can buy two levels (the first worker excepted), since the walk costs too.
/// </summary>
public sealed class UpgradeShopping
{
    /// <summary>Zones bought before any upgrade: the first line's machines.</summary>
    public const int ZonesBeforeUpgrades = 4;

    /// <summary>Upgrades may cost this share of the money paid for zones so far.</summary>
    public const float UpgradeShare = 0.1f;

    /// <summary>Worth of a shopping trip before the walk is taken off: above restocking, below buying a zone.</summary>
    public const float Utility = 105f;

    /// <summary>A trip given up after this long (the menu did not open, or would not sell).</summary>
    public const double TripSeconds = 20;

    /// <summary>Rest between two trips, so a trip that failed is not taken up again at once.</summary>
    public const double RestSeconds = 15;

    /// <summary>Clicks a trip may make before it gives up.</summary>
    public const int MaxClicks = 6;

    private const double RescanSeconds = 1;

    private readonly List<UpgradeZone> _areas = new();
    private UpgradeManager? _registry;
    private GameManager? _gameManager;
    private double _nextScan;
    private double _tripStartedAt;
    private double _nextTripAt;
    private int _clicks;
    private bool _done;

    /// <summary>The upgrade a trip would buy now, or null.</summary>
    public UpgradeBase? Wanted { get; private set; }

    /// <summary>A trip is worth the walk now: the money and the share cover two levels, or the first worker.</summary>
    public bool IsTripWorthIt { get; private set; }

    /// <summary>The upgrade area nearest the character, when there is one.</summary>
    public Vector3? Area { get; private set; }

    /// <summary>Looks at the upgrade areas, the prices and the money; the gym's view gives where the character is.</summary>
    public void Read(World world, GymView view)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(view);
        var now = world.Time.UnscaledTime;
        if (now >= _nextScan || _registry is { IsDestroyed: true })
        {
            _nextScan = now + RescanSeconds;
            Scan(world);
        }
        Area = NearestArea(view.PlayerPosition);
        Wanted = Area == null ? null : Choose();
    }

    /// <summary>
    /// A shopping trip when one is worth more than the goal the planner chose (of score <paramref name="plannedScore"/>);
    /// otherwise the planned goal.
    /// </summary>
    public BotGoal Prefer(BotGoal planned, float plannedScore, GymView view, AutoplayTuning tuning, double now)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(tuning);
        if (Wanted == null || !IsTripWorthIt || Area is not { } area || now < _nextTripAt) return planned;
        var score = Utility - tuning.DistanceCost * Vec.FlatDistance(view.PlayerPosition, area);
        if (score <= plannedScore) return planned;
        _tripStartedAt = now;
        _clicks = 0;
        _done = false;
        return new BotGoal(GoalKind.BuyUpgrade, this, area);
    }

    /// <summary>The trip is over: nothing more to buy, the clicks or the time ran out.</summary>
    public bool IsFinished(double now)
    {
        if (!_done && now - _tripStartedAt < TripSeconds) return false;
        _nextTripAt = now + RestSeconds;
        return true;
    }

    /// <summary>
    /// While a trip stands in the open menu: presses the tab and then the money button of the wanted card. True when
    /// the bot should leave the pointer and stick to this (a click begun, or the menu still growing in).
    /// </summary>
    public bool Act(World world, BotGoal goal, PointerClicker clicker)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(clicker);
        if (goal.Kind != GoalKind.BuyUpgrade || _done) return false;
        if (WorldServices.Of(world).Find<PopupManager>()?.ShownPopup is not UpgradePopupMenuBase { IsOpen: true } menu) return false;
        if (menu.IsLoading) return true;
        // Read again: a level bought a moment ago has changed the prices and the money.
        Wanted = Choose();
        if (Wanted is not { } wanted || _clicks >= MaxClicks || menu.CardFor(wanted.UpgradeKeyName) is not { } card)
        {
            _done = true;
            return false;
        }
        var button = card.SceneObject.ActiveInHierarchy ? card.NormalButton?.Button : TabFor(menu, wanted.UpgradeType)?.Button;
        if (button == null || !clicker.Begin(world, button))
        {
            _done = true;
            return false;
        }
        _clicks++;
        return true;
    }

    private void Scan(World world)
    {
        _areas.Clear();
        var areas = world.LiveComponentsOf<UpgradeZone>();
        for (int i = 0; i < areas.Count; i++)
            if (areas[i] is { IsActiveAndEnabled: true } area) _areas.Add(area);
        _registry = world.FindObjectOfType<UpgradeManager>();
        _gameManager = world.FindObjectOfType<GameManager>();
    }

    private Vector3? NearestArea(Vector3 from)
    {
        Vector3? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (var area in _areas)
        {
            if (area.IsDestroyed || !area.IsActiveAndEnabled) continue;
            var d = Vec.FlatDistance(from, area.Transform.Position);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = area.Transform.Position;
        }
        return best;
    }

    // One cheap level first, then the first worker before anything else, then the cheapest level in hand and
    // within the upgrades' share. Worker upgrades wait for a worker to use them.
    private UpgradeBase? Choose()
    {
        IsTripWorthIt = false;
        // Without money buttons on the cards there is nothing the bot can buy.
        if (!UpgradeCard.EnableNormalButton) return null;
        if (_registry is not { IsDestroyed: false } registry || _gameManager is not { IsInitialized: true } gameManager) return null;
        int zones = 0;
        long paidForZones = 0;
        foreach (var zone in gameManager.ActiveSaveData.allPurchaseData)
        {
            if (zone is not { IsPurchased: true }) continue;
            zones++;
            paidForZones += zone.CurrentSpentMoney;
        }
        if (zones < ZonesBeforeUpgrades) return null;
        // Indexed, not enumerated: the list comes as an interface, and the bot looks ten times a second.
        var upgrades = registry.AllUpgradesList;
        long paidForUpgrades = 0;
        for (int i = 0; i < upgrades.Count; i++) paidForUpgrades += PaidFor(upgrades[i]);
        long budget = Math.Min((long)(paidForZones * UpgradeShare) - paidForUpgrades, gameManager.ScoreManager?.GameScore ?? 0);

        var hire = registry.GetUpgrade(UpgradeKeys.HireWorker);
        if (registry.WorkerCount == 0 && paidForUpgrades > 0)
        {
            IsTripWorthIt = hire is { IsMaxForMoney: false } && hire.MoneyPrice <= budget;
            return IsTripWorthIt ? hire : null;
        }
        UpgradeBase? best = null;
        for (int i = 0; i < upgrades.Count; i++)
        {
            var upgrade = upgrades[i];
            if (upgrade.IsMaxForMoney || upgrade.MoneyPrice > budget) continue;
            if (upgrade.UpgradeType == UpgradeType.Worker && registry.WorkerCount == 0) continue;
            if (best == null || upgrade.MoneyPrice < best.MoneyPrice) best = upgrade;
        }
        IsTripWorthIt = best != null && (paidForUpgrades == 0 || 2L * best.MoneyPrice <= budget);
        return best;
    }

    // What the levels owned cost at the prices in force: the start price plus the per-level price for each level before.
    private static long PaidFor(UpgradeBase upgrade)
    {
        long paid = 0;
        for (int level = 0; level < upgrade.CurrentUpgradeLevel; level++) paid += (long)Math.Round(upgrade.StartCost + (double)upgrade.CostMultiplier * level);
        return paid;
    }

    private static UpgradeTabButton? TabFor(UpgradePopupMenuBase menu, UpgradeType type)
    {
        if (menu.tabGroup == null) return null;
        foreach (var tab in menu.tabGroup.tabButtonList)
            if (tab is UpgradeTabButton upgradeTab && upgradeTab.UpgradeType == type) return upgradeTab;
        return null;
    }
}
