using System.Numerics;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Scene;
using _Game.Scripts.Monetization;
using _Game.Scripts.Players;
using _Game.Scripts.Popups;
using _Game.Scripts.Popups.Lessons;
using _Game.Scripts.Studios;
using _TalvexCore.Scripts.Managers;

namespace _Game.Autoplay;

/// <summary>
/// The bot's studio visits: when a bought studio stands idle and the money covers its lesson, it walks to the
/// studio's pad, stands until the lesson menu opens and presses the money button, or the unlock button of a locked
/// lesson when the ads manager has an advertisement to show. Each studio rests after a visit, so lessons never
/// keep the gym waiting; one whose card offered nothing to press rests longer, and one whose lesson is locked is
/// not visited again until an ads service is there. The pieces a lesson left are fetched once it is over, as the
/// studio lies off the bot's rounds. One per world (<see cref="Of"/>).
/// </summary>
public sealed class RunLessonGoal
{
    /// <summary>Least time between two visits to the same studio.</summary>
    public const double StudioRestSeconds = 120;
    /// <summary>Time left alone after a visit that could start nothing.</summary>
    public const double NothingToDoRestSeconds = 180;
    /// <summary>A visit that has not started a lesson by then is given up.</summary>
    public const double VisitSeconds = 25;
    private const double LookSeconds = 1;
    private const double ScanSeconds = 10;
    private const float StandRadius = 0.3f;
    /// <summary>Pieces left in a studio that are worth a walk there.</summary>
    public const int MinPiecesWorthTheWalk = 4;

    private readonly PathSteering _steering = new();
    private readonly TargetCooldowns _resting = new();
    private DefaultStudio[] _studios = [];
    private DefaultStudio? _visiting;
    private bool _collecting;
    private bool _adsThere;
    // Studios whose lesson is still locked, seen while no ads service could unlock it.
    private readonly HashSet<DefaultStudio> _lockedWithoutAds = new();
    private double _visitStartedAt;
    private double _nextLook;
    private double _nextScan;
    private Player? _player;
    private ScoreManager? _money;

    public static RunLessonGoal Of(World world) => WorldServices.Of(world).Get<RunLessonGoal>();

    /// <summary>Lessons the bot started, for run reports and tests.</summary>
    public int LessonsStarted { get; private set; }

    public bool Visiting => _visiting != null;

    /// <summary>
    /// The floor direction to push the stick in this frame while on a studio visit (zero: stand still, also while
    /// a click goes in); null when the bot's other goals have the stick.
    /// </summary>
    public Vector3? Steer(World world, double now, PointerClicker clicker)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(clicker);
        if (now >= _nextLook) Look(world, now);
        if (_player is not { IsDestroyed: false } player) return null;
        if (_visiting == null && !ChooseStudio(now)) return null;
        var studio = _visiting!;
        if (studio.IsDestroyed || !studio.IsActiveAndEnabled || now - _visitStartedAt >= VisitSeconds) return EndVisit(now, NothingToDoRestSeconds);
        if (_collecting) return Collect(world, studio, player.Transform.Position, now);

        var menu = PopupManager.Instance?.ShownPopup as LessonPopupMenuBase;
        if (menu is { IsOpen: true } && ReferenceEquals(menu.BaseStudio, studio))
        {
            if (menu.IsLoading) return Vector3.Zero;
            return Press(world, menu, clicker, now);
        }
        // The ring filled but the menu is not on screen (another popup holds the turn): let the bot deal with that.
        if (studio.CanPopUpOpen) return EndVisit(now, StudioRestSeconds);

        var pad = studio.Transform.Position;
        var at = player.Transform.Position;
        if (Vec.FlatDistance(at, pad) <= StandRadius) return Vector3.Zero;
        _steering.SetGoal(pad);
        var direction = _steering.Direction(world, at, now);
        return _steering.AtPathEnd ? Vec.NormalizedOrZero(Vec.Flat(pad - at)) : direction;
    }

    private Vector3? Press(World world, LessonPopupMenuBase menu, PointerClicker clicker, double now)
    {
        bool adsThere = RewardedAdsReady(world);
        _adsThere = adsThere;
        foreach (var card in menu.SpawnedLessonCardsList)
        {
            if (!card.SceneObject.ActiveSelf) continue;
            if (!card.IsUnlocked && !adsThere && _visiting != null) _lockedWithoutAds.Add(_visiting);
            // Lessons are started with money; advertisements only unlock them.
            var button = card.IsUnlocked
                ? card.TryPurchase() ? card.normalButton?.Button : null
                : adsThere ? card.unlockRewardButton?.Button : null;
            if (button == null || !button.SceneObject.ActiveInHierarchy || !clicker.Begin(world, button)) continue;
            if (card.IsUnlocked) LessonsStarted++;
            EndVisit(now, StudioRestSeconds);
            return Vector3.Zero;
        }
        return EndVisit(now, NothingToDoRestSeconds);
    }

    // Walks over the pieces a finished lesson left, nearest first; the visit ends when none is left.
    private Vector3? Collect(World world, DefaultStudio studio, Vector3 at, double now)
    {
        var pieces = studio.MoneyInstanceList;
        if (pieces.Count == 0) return EndVisit(now, 0);
        var target = pieces[0].Transform.Position;
        float best = Vec.FlatDistance(at, target);
        for (int i = 1; i < pieces.Count; i++)
        {
            float d = Vec.FlatDistance(at, pieces[i].Transform.Position);
            if (d < best) (best, target) = (d, pieces[i].Transform.Position);
        }
        if (best <= StandRadius) return Vec.NormalizedOrZero(Vec.Flat(target - at));
        _steering.SetGoal(target);
        var direction = _steering.Direction(world, at, now);
        return _steering.AtPathEnd ? Vec.NormalizedOrZero(Vec.Flat(target - at)) : direction;
    }

    private bool ChooseStudio(double now)
    {
        int money = _money is { IsDestroyed: false } score ? score.GameScore : 0;
        // Money a lesson left lying in a studio off the bot's usual rounds is fetched once the lesson is over.
        foreach (var studio in _studios)
        {
            if (studio.IsDestroyed || !studio.IsActiveAndEnabled || studio.IsRunningLesson || studio.MoneyInstanceList.Count < MinPiecesWorthTheWalk) continue;
            Begin(studio, now, collecting: true);
            return true;
        }
        foreach (var studio in _studios)
        {
            if (studio.IsDestroyed || !studio.IsActiveAndEnabled || studio.IsRunningLesson || _resting.IsResting(studio, now)) continue;
            if (!_adsThere && _lockedWithoutAds.Contains(studio)) continue;
            var lesson = studio.PopUpCatalogData is { LessonList.Count: > 0 } offered ? offered.LessonList[0] : null;
            if (lesson == null || money < lesson.StartPrice) continue;
            Begin(studio, now, collecting: false);
            return true;
        }
        return false;
    }

    private void Begin(DefaultStudio studio, double now, bool collecting)
    {
        _visiting = studio;
        _collecting = collecting;
        _visitStartedAt = now;
        _steering.Clear();
    }

    private Vector3? EndVisit(double now, double restSeconds)
    {
        if (_visiting != null && restSeconds > 0) _resting.Rest(_visiting, now, restSeconds);
        _visiting = null;
        _steering.Clear();
        return null;
    }

    // The game's ads manager with an advertisement to show, or, in a scene without one, any rewarded-ads service.
    private static bool RewardedAdsReady(World world) =>
        AdsManager.Instance is { } ads ? ads.IsRewardedAvailable : world.FindObjectOfType<IRewardedAds>() != null;

    // Studios are built with the gym (a studio not bought yet is only inactive), so the list is made again only
    // when the gym is: scanning the scene is far too costly to do every second (the ads service is looked for
    // every ten seconds, and only while a locked studio waits for one).
    private void Look(World world, double now)
    {
        _nextLook = now + LookSeconds;
        _resting.Prune(now);
        if (_player == null || _player.IsDestroyed) _player = world.FindObjectOfType<Player>();
        if (_money == null || _money.IsDestroyed) _money = world.FindObjectOfType<ScoreManager>();
        if (now < _nextScan) return;
        _nextScan = now + ScanSeconds;
        // An ads service that comes later makes the locked lessons worth a visit.
        if (_lockedWithoutAds.Count > 0) _adsThere = RewardedAdsReady(world);
        if (_studios.Length > 0 && !_studios[0].IsDestroyed) return;
        _lockedWithoutAds.Clear();
        _studios = world.FindObjectsOfType<DefaultStudio>(includeInactive: true);
    }
}
