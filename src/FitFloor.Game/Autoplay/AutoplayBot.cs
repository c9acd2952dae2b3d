using System.Numerics;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Scene;
using _Game.Hosting;
using _TalvexCore.Scripts.Inputs;

namespace _Game.Autoplay;

/// <summary>
/// Plays the game as a player would, through the joystick axes and UI clicks only (<c>--autoplay</c>). Before each
/// frame it looks at the gym through its sensor, keeps or replaces its goal (<see cref="GoalPlanner"/>), and
/// steers the character along a navigation path to it: it fills the stack at a rack, walks into machines that wait
/// for stuff, walks over money, walks onto items close by and claims them, and stands still on purchase zones
/// while they take the money. When walking gets
/// nowhere for a few seconds it gives the target a rest, steps aside and plans again; where a path ends short of
/// its target (money in the pool) it goes on straight while that brings it closer; and when goal after goal gets
/// nothing done for a minute it leaves that whole place alone for a while. Popups it has no use for
/// are closed through their close buttons. Every choice follows from the world and the seed, so a run repeats.
/// </summary>
public sealed class AutoplayBot : IAutoplayBot
{
    private const float TouchRadius = 0.35f;
    private const float StandDrift = 3f;
    private const double JoystickSearchSeconds = 0.5;

    private readonly IGymSensor _sensor;
    private readonly AutoplayTuning _tuning;
    private readonly GoalPlanner _planner;
    private readonly PathSteering _steering;
    private readonly StuckWatch _stuck;
    private readonly TargetCooldowns _resting = new();
    private readonly PointerClicker _clicker = new();
    private readonly PopupCloser _popups = new();
    private readonly UpgradeShopping _shopping = new();

    private World? _world;
    // The world's goals beside the bot's own, looked up once per world rather than every frame.
    private ClaimItemGoal? _claims;
    private RunLessonGoal? _lessons;
    private WatchRewardedAdGoal? _ads;
    private ServeBarGoal? _bar;
    private Joystick? _joystick;
    // The bot draws from a stream of its own, seeded from the world's seed in Begin, so its choices never shift
    // the game's own draws.
#pragma warning disable RS0030
    private Random _random = new(0);
#pragma warning restore RS0030
    private double _nextSense;
    private double _nextPopupScan;
    private double _nextJoystickSearch;
    private double _goalStartedAt;
    private double _phaseUntil;
    private double _lastGainAt;
    private int _lastCarried;
    private int _carriedAtStart;
    private int _lastRemaining;
    private int _remainingAtStart;
    private int _touchAttempts;
    private float _touchBest;
    private double _lastAchievedAt;
    private Vector3 _nudge;

    public AutoplayBot(IGymSensor sensor, AutoplayTuning? tuning = null)
    {
        _sensor = sensor ?? throw new ArgumentNullException(nameof(sensor));
        _tuning = tuning ?? AutoplayTuning.Default;
        _planner = new GoalPlanner(_tuning);
        _steering = new PathSteering(_tuning);
        _stuck = new StuckWatch(_tuning);
    }

    /// <summary>A bot that reads the running game's own objects.</summary>
    public static AutoplayBot ForGame() => new(new GameGymSensor());

    /// <summary>What the bot saw at its last look.</summary>
    public GymView View { get; } = new();

    public BotGoal Goal { get; private set; }
    public BotPhase Phase { get; private set; }

    /// <summary>Raised with every goal the bot takes up (for run logs and tests).</summary>
    public event Action<BotGoal>? GoalChosen;

    /// <summary>Goals begun, times it got stuck, and UI clicks made, for run reports and tests.</summary>
    public int GoalsStarted { get; private set; }
    public int StuckCount { get; private set; }
    public int Clicks { get; private set; }

    /// <summary>Times the bot got nothing done for <see cref="AutoplayTuning.NoProgressSeconds"/> and left the place alone.</summary>
    public int PlacesGivenUp { get; private set; }

    public void BeforeFrame(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!ReferenceEquals(world, _world)) Begin(world);
        var now = world.Time.GameTimeAsDouble;
        var joystick = FindJoystick(world);

        if (_clicker.Busy)
        {
            _clicker.BeforeFrame(world);
            Hold(joystick, Vector2.Zero);
            return;
        }
        if (_shopping.Act(world, Goal, _clicker))
        {
            if (_clicker.Busy)
            {
                Clicks++;
                Phase = BotPhase.Click;
                _clicker.BeforeFrame(world);
            }
            Hold(joystick, Vector2.Zero);
            return;
        }
        if (_claims!.Act(world, _clicker, world.Time.UnscaledTime))
        {
            if (_clicker.Busy)
            {
                Clicks++;
                Phase = BotPhase.Click;
                _clicker.BeforeFrame(world);
            }
            Hold(joystick, Vector2.Zero);
            return;
        }
        if (_lessons!.Steer(world, now, _clicker) is { } lesson) { StartTravel(now); Hold(joystick, StickMapping.ToAxes(lesson, View.CameraForward)); return; }
        // Popups may pause game time (a full-screen ad does), so they are looked for on the unscaled clock.
        var unscaled = world.Time.UnscaledTime;
        if (_ads!.TryStart(world, _clicker, unscaled)) { Clicks++; Phase = BotPhase.Click; _clicker.BeforeFrame(world); Hold(joystick, Vector2.Zero); return; }
        if (unscaled >= _nextPopupScan)
        {
            _nextPopupScan = unscaled + _tuning.PopupScanSeconds;
            if (_popups.FindCloseButton(world, unscaled) is { } close && _clicker.Begin(world, close))
            {
                _popups.Clicked(close, unscaled);
                Clicks++;
                Phase = BotPhase.Click;
                _clicker.BeforeFrame(world);
                Hold(joystick, Vector2.Zero);
                return;
            }
        }
        if (Phase == BotPhase.Click) StartTravel(now);

        bool looked = now >= _nextSense;
        if (looked)
        {
            _nextSense = now + _tuning.SenseSeconds;
            _sensor.Read(world, View);
            _shopping.Read(world, View);
            _claims!.Read(world, View);
            _resting.Prune(now);
            if (View.HasPlayer) Think(now);
        }
        else if (_sensor.PlayerPosition(world) is { } position)
        {
            View.PlayerPosition = position;
        }

        if (!View.HasPlayer)
        {
            Hold(joystick, null);
            return;
        }
        Vector3 direction;
        if (_bar!.Steer(world, View, now) is { } serve)
        {
            StartTravel(now);
            direction = serve;
        }
        else direction = Steer(world, now);
        if (looked && MayChooseBeforeNextLook()) View.ListPendingMoney();
        Hold(joystick, StickMapping.ToAxes(direction, View.CameraForward));
    }

    // Between two looks a goal is chosen only when a nudge ends or a touch fails, and a phase that begins after a
    // look outlasts the time to the next look; so the view's money is listed now only if one of those phases is
    // already under way (or the tuning makes them shorter than a look).
    private bool MayChooseBeforeNextLook() =>
        Phase is BotPhase.Nudge or BotPhase.Touch
        || _tuning.NudgeSeconds < _tuning.SenseSeconds
        || _tuning.TouchSeconds < _tuning.SenseSeconds;

    private void Begin(World world)
    {
        _world = world;
        _claims = ClaimItemGoal.Of(world);
        _lessons = RunLessonGoal.Of(world);
        _ads = WatchRewardedAdGoal.Of(world);
        _bar = ServeBarGoal.Of(world);
        _joystick = null;
        _nextJoystickSearch = 0;
#pragma warning disable RS0030 // the bot's own seeded stream (see _random)
        _random = new Random(world.Seed);
#pragma warning restore RS0030
        _resting.Clear();
        _steering.Clear();
        _nextSense = 0;
        _nextPopupScan = 0;
        View.Clear();
        Goal = default;
        Phase = BotPhase.Idle;
        _phaseUntil = 0;
        _lastAchievedAt = world.Time.GameTimeAsDouble;
    }

    // ---- choosing and finishing goals ---------------------------------------------------------------------

    private void Think(double now)
    {
        // Having nothing to do is no lack of progress.
        if (Goal.Kind == GoalKind.Idle) _lastAchievedAt = now;
        if (Phase == BotPhase.Idle && Goal.Kind == GoalKind.Idle && now < _phaseUntil) return;
        if (Goal.Kind != GoalKind.Idle && now - _lastAchievedAt >= _tuning.NoProgressSeconds)
        {
            RestPlace(now);
            NewGoal(now);
            return;
        }
        if (Goal.Kind != GoalKind.Idle && now - _goalStartedAt >= _tuning.GoalTimeoutSeconds)
        {
            RestTarget(now);
            NewGoal(now);
            return;
        }
        if (Goal.Kind == GoalKind.Idle || IsFinished(now))
        {
            if (GotSomethingDone()) _lastAchievedAt = now;
            NewGoal(now);
        }
    }

    /// <summary>Whether the goal that just ended changed anything: stuff picked up or handed over, money picked up, a price paid into.</summary>
    private bool GotSomethingDone()
    {
        var view = View;
        return Goal.Kind switch
        {
            GoalKind.FetchStuff => view.StuffCarried > _carriedAtStart,
            GoalKind.DeliverStuff => view.StuffCarried < _carriedAtStart,
            GoalKind.CollectMoney => !view.ContainsMoney(Goal.Source!),
            GoalKind.ClaimItem => !view.ContainsItem(Goal.Source!),
            GoalKind.BuyZone => !view.TryGetZone(Goal.Source!, out var zone) || zone.Remaining < _remainingAtStart,
            _ => false,
        };
    }

    private bool IsFinished(double now)
    {
        var view = View;
        switch (Goal.Kind)
        {
            case GoalKind.FetchStuff:
                if (view.StackFull || !Contains(view.Racks, Goal.Source!)) return true;
                if (Phase != BotPhase.Stand) return false;
                if (view.StuffCarried > _lastCarried) _lastGainAt = _lastAchievedAt = now;
                _lastCarried = view.StuffCarried;
                if (now - _lastGainAt < _tuning.RackPatience) return false;
                // A rack that handed over nothing at all is locked for now.
                if (view.StuffCarried == _carriedAtStart) RestTarget(now);
                return true;

            case GoalKind.DeliverStuff:
                return view.StuffCarried == 0 || view.StuffCarried < _carriedAtStart || !view.ContainsMachine(Goal.Source!);

            case GoalKind.CollectMoney:
                return !view.ContainsMoney(Goal.Source!);

            case GoalKind.ClaimItem:
                return !view.ContainsItem(Goal.Source!);

            case GoalKind.BuyZone:
                if (!view.TryGetZone(Goal.Source!, out var zone)) return true;
                if (Phase != BotPhase.Stand) return false;
                if (view.Money <= 0) return true;
                if (zone.Remaining < _lastRemaining) _lastGainAt = _lastAchievedAt = now;
                _lastRemaining = zone.Remaining;
                if (now - _lastGainAt < _tuning.ZonePatience) return false;
                RestTarget(now);
                return true;

            case GoalKind.BuyUpgrade:
                return _shopping.IsFinished(now);

            default:
                return true;
        }
    }

    private void NewGoal(double now)
    {
        Goal = _shopping.Prefer(_planner.Choose(View, _resting, now), _planner.LastScore, View, _tuning, now);
        GoalsStarted++;
        GoalChosen?.Invoke(Goal);
        _goalStartedAt = now;
        _carriedAtStart = View.StuffCarried;
        _lastCarried = View.StuffCarried;
        _lastRemaining = int.MaxValue;
        _remainingAtStart = Goal.Source != null && View.TryGetZone(Goal.Source, out var zone) ? zone.Remaining : int.MaxValue;
        _lastGainAt = now;
        _touchAttempts = 0;
        if (Goal.Kind == GoalKind.Idle)
        {
            Phase = BotPhase.Idle;
            _phaseUntil = now + _tuning.IdleSeconds;
            _steering.Clear();
            return;
        }
        StartTravel(now);
    }

    private void StartTravel(double now)
    {
        Phase = Goal.Kind == GoalKind.Idle ? BotPhase.Idle : BotPhase.Travel;
        _steering.Clear();
        _stuck.Reset(now);
    }

    private void RestTarget(double now)
    {
        if (Goal.Source != null) _resting.Rest(Goal.Source, now, _tuning.RestSeconds);
    }

    // Goal after goal came to nothing: whatever lies around the target is left alone for a good while, however
    // many targets there are (resting each one alone lets the next one close by hold the bot for ever).
    private void RestPlace(double now)
    {
        _resting.RestPlace(Goal.Target, _tuning.PlaceRestRadius, now, _tuning.PlaceRestSeconds);
        PlacesGivenUp++;
        _lastAchievedAt = now;
    }

    // ---- steering ------------------------------------------------------------------------------------------

    /// <summary>The floor direction to push the stick in this frame (zero: stand still).</summary>
    private Vector3 Steer(World world, double now)
    {
        var position = View.PlayerPosition;
        var target = Goal.Target;
        float distance = Vec.FlatDistance(position, target);
        switch (Phase)
        {
            case BotPhase.Travel:
                if (Goal.StandsAtTarget && distance <= _tuning.StandRadius) return BeginStand(now);
                _steering.SetGoal(target);
                var direction = _steering.Direction(world, position, now);
                if (_steering.AtPathEnd || (!Goal.StandsAtTarget && distance <= TouchRadius))
                {
                    Phase = BotPhase.Touch;
                    _phaseUntil = now + _tuning.TouchSeconds;
                    _touchBest = distance;
                    return Toward(position, target);
                }
                if (_stuck.Observe(_steering.RemainingLength(position), _steering.PlanCount, now)) return BeginNudge(now);
                return direction;

            case BotPhase.Touch:
                if (Goal.StandsAtTarget && distance <= _tuning.StandRadius) return BeginStand(now);
                // A path can end short of its target (money in the pool lies off the walkable deck): the character
                // goes on straight for as long as that brings it closer, as a player steps into the water.
                if (distance <= _touchBest - _tuning.ProgressStep)
                {
                    _touchBest = distance;
                    _phaseUntil = now + _tuning.TouchSeconds;
                }
                if (now < _phaseUntil) return Toward(position, target);
                return TouchFailed(now);

            case BotPhase.Retreat:
                if (now < _phaseUntil) return Vec.NormalizedOrZero(Vec.Flat(position - target));
                StartTravel(now);
                return Vector3.Zero;

            case BotPhase.Nudge:
                if (now < _phaseUntil) return _nudge;
                NewGoal(now);
                return Vector3.Zero;

            case BotPhase.Stand:
                if (distance > _tuning.StandRadius * StandDrift) StartTravel(now);
                return Vector3.Zero;

            default:
                return Vector3.Zero;
        }
    }

    private Vector3 BeginStand(double now)
    {
        Phase = BotPhase.Stand;
        _lastGainAt = now;
        _lastCarried = View.StuffCarried;
        _lastRemaining = View.TryGetZone(Goal.Source ?? this, out var zone) ? zone.Remaining : int.MaxValue;
        return Vector3.Zero;
    }

    // Pushing into the target changed nothing: a machine may need the character to enter its trigger anew.
    private Vector3 TouchFailed(double now)
    {
        if (Goal.Kind == GoalKind.DeliverStuff && ++_touchAttempts < _tuning.TouchAttempts)
        {
            Phase = BotPhase.Retreat;
            _phaseUntil = now + _tuning.RetreatSeconds;
            return Vector3.Zero;
        }
        RestTarget(now);
        NewGoal(now);
        return Vector3.Zero;
    }

    private Vector3 BeginNudge(double now)
    {
        StuckCount++;
        RestTarget(now);
        var angle = (float)(_random.NextDouble() * Math.PI * 2.0);
        _nudge = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
        Phase = BotPhase.Nudge;
        _phaseUntil = now + _tuning.NudgeSeconds;
        return _nudge;
    }

    private static Vector3 Toward(Vector3 from, Vector3 to) => Vec.NormalizedOrZero(Vec.Flat(to - from));

    private static bool Contains(List<Sight> sights, object source)
    {
        for (int i = 0; i < sights.Count; i++)
            if (ReferenceEquals(sights[i].Source, source)) return true;
        return false;
    }

    // ---- the stick -----------------------------------------------------------------------------------------

    private Joystick? FindJoystick(World world)
    {
        if (_joystick != null && !_joystick.IsDestroyed) return _joystick;
        _joystick = null;
        var unscaled = world.Time.UnscaledTime;
        if (unscaled < _nextJoystickSearch) return null;
        _nextJoystickSearch = unscaled + JoystickSearchSeconds;
        _joystick = world.FindObjectOfType<Joystick>();
        return _joystick;
    }

    private static void Hold(Joystick? joystick, Vector2? axes) => joystick?.SetBotAxes(axes);
}
