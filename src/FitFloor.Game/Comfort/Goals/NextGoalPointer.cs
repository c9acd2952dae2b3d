using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _Game.Autoplay;
using _Game.Hosting;
using _Game.Scripts.Upgrades;
using _Game.Scripts.Zones.Purchase;
using static _Game.Hosting.UiKit;

namespace _Game.Comfort.Goals;

/// <summary>
/// Once the first machine is bought, an arrow floats over the most useful next step and a one-line hint under the
/// money says what it is: the step the autoplay bot's planner would take (read from the screen as the bot reads it),
/// except that a blocked machine comes before anything but a purchase, and while saving up an affordable upgrade
/// or the next zone to pay into is shown. The hint's button hides both for the session; the comfort options turn them off for good.
/// </summary>
public sealed class NextGoalPointer : Behaviour
{
    private const double LookSeconds = 0.5;
    private const float ArrowHeight = 1.7f;

    private readonly GameGymSensor _sensor = new();
    private readonly GymView _view = new();
    private readonly GoalPlanner _planner = new();
    private readonly TargetCooldowns _noCooldowns = new();
    private readonly GymScan _scan = new();
    private UpgradeManager? _upgrades;
    private double _nextLook;
    private bool _unlocked;
    private bool _hidden;
    private SceneObject? _arrow;
    private SceneObject? _hintPill;
    private UiText? _hintText;

    /// <summary>The hint on show; null while nothing is pointed at.</summary>
    public string? Hint { get; private set; }

    public Vector3 Target { get; private set; }

    public static NextGoalPointer Build(World world, SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(world);
        var pointer = root.AddComponent<NextGoalPointer>();
        var arrow = world.CreateObject("Next Goal Arrow");
        var tip = world.CreateObject("Tip", arrow.Transform);
        tip.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        tip.Transform.LocalScale = new Vector3(0.7f, 0.7f, 0.7f);
        tip.AddComponent<MeshRenderer>(r => { r.Shape = MeshShape.Cone; r.Material = new Material(UiPalette.Coin) { Unlit = true }; r.CastsShadow = false; });
        var shaft = world.CreateObject("Shaft", arrow.Transform);
        shaft.Transform.LocalPosition = new Vector3(0f, 0.45f, 0f);
        shaft.Transform.LocalScale = new Vector3(0.28f, 0.6f, 0.28f);
        shaft.AddComponent<MeshRenderer>(r => { r.Shape = MeshShape.Cylinder; r.Material = new Material(UiPalette.Coin) { Unlit = true }; r.CastsShadow = false; });
        arrow.SetActive(false);

        var canvas = Canvas(world, "NextGoal", InGameUiBuilder.GameScreenSortOrder + 1);
        var pill = Panel(canvas, "Hint", TopCentre, new Vector2(520, 44), new Vector2(0, 92), UiPalette.Pill, 22f).SceneObject;
        Icon(pill, "Marker", "circle", MiddleLeft, new Vector2(18, 18), new Vector2(16, 0), UiPalette.Coin);
        var text = Text(pill, "Text", "", Centre, new Vector2(440, 40), new Vector2(-4, 0), 21f, UiPalette.Ink);
        var hide = CaptionButton(pill, "Hide", "x", MiddleRight, new Vector2(34, 34), new Vector2(-6, 0), UiPalette.InkSoft);
        hide.OnClick += pointer.HideForSession;
        pill.SetActive(false);

        pointer._arrow = arrow;
        pointer._hintPill = pill;
        pointer._hintText = text;
        return pointer;
    }

    public void HideForSession()
    {
        _hidden = true;
        Show(null, default);
    }

    // Switched off on the settings screen: nothing stays on show.
    protected override void OnDisable() => Show(null, default);

    protected override void Update()
    {
        if (_hidden) return;
        var now = World.Time.UnscaledTime;
        if (_arrow is { } arrow && arrow.ActiveSelf)
            arrow.Transform.Position = Target + new Vector3(0f, ArrowHeight + 0.15f * MathF.Sin((float)now * 3f), 0f);
        if (now < _nextLook) return;
        _nextLook = now + LookSeconds;
        _unlocked = _unlocked || AMachineIsBought();
        if (!_unlocked) return;
        _sensor.Read(World, _view);
        if (!_view.HasPlayer)
        {
            Show(null, default);
            return;
        }
        var goal = _planner.Choose(_view, _noCooldowns, now);
        _scan.Scan(World);
        // A blocked machine earns nothing until its money is picked up: that beats anything but a purchase.
        if (!IsAffordablePurchase(goal) && Nearest(_scan.Machines, static m => m.IsBlocked) is { } blocked)
            goal = new BotGoal(GoalKind.CollectMoney, blocked, blocked.Transform.Position);
        else if (IsSavingUp(goal))
        {
            if (AnUpgradeIsAffordable() && Nearest(_scan.UpgradeZones, static _ => true) is { } upgrades)
                goal = new BotGoal(GoalKind.Idle, upgrades, upgrades.Transform.Position);
            // Otherwise the next zone to save up for is still worth pointing at.
            else if (goal.Kind != GoalKind.BuyZone && ZoneChoice.CheapestToPayInto(_view.Zones, _noCooldowns, now) is { } next)
                goal = new BotGoal(GoalKind.BuyZone, next.Source, next.Position);
        }
        Show(NextGoalHint.Describe(goal, _view), goal.Target);
    }

    private void Show(string? hint, Vector3 target)
    {
        Hint = hint;
        Target = target;
        _arrow?.SetActive(hint != null);
        _hintPill?.SetActive(hint != null);
        if (_hintText != null && hint != null) _hintText.Text = hint;
    }

    private bool AMachineIsBought()
    {
        _scan.Scan(World, includeInactive: true);
        foreach (var zone in _scan.Zones)
            if (zone.IsPurchased && zone is not Expand && zone is not BaseStoreSection) return true;
        return false;
    }

    private bool IsAffordablePurchase(BotGoal goal) =>
        goal.Kind == GoalKind.BuyZone && goal.Source != null && _view.TryGetZone(goal.Source, out var zone) && zone.Remaining <= _view.Money;

    // Nothing to do now but wait for money, stock up ahead of need, or pay into a zone the money does not cover yet.
    private bool IsSavingUp(BotGoal goal) =>
        goal.Kind == GoalKind.Idle
        || goal.Kind == GoalKind.FetchStuff && _view.HungryMachines.Count == 0
        || goal.Kind == GoalKind.BuyZone && !IsAffordablePurchase(goal);

    private bool AnUpgradeIsAffordable()
    {
        _upgrades ??= World.FindObjectOfType<UpgradeManager>();
        if (_upgrades == null) return false;
        var all = _upgrades.AllUpgradesList;
        for (int i = 0; i < all.Count; i++)
            if (_upgrades.CanBuy(all[i])) return true;
        return false;
    }

    private T? Nearest<T>(List<T> candidates, Predicate<T> accept) where T : Behaviour
    {
        T? nearest = null;
        var best = float.PositiveInfinity;
        foreach (var candidate in candidates)
        {
            if (!accept(candidate)) continue;
            var d = Vector3.DistanceSquared(candidate.Transform.Position, _view.PlayerPosition);
            if (d >= best) continue;
            best = d;
            nearest = candidate;
        }
        return nearest;
    }
}
