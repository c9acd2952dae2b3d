using FitFloor.Engine;
using System.Collections;
using FitFloor.Engine.Routines;
using FitFloor.Engine.Scene;
using _Game.Comfort.Statistics;
using _Game.Hosting;
using _Game.Scripts.Machines.Helpers;
using _Game.Scripts.Money;
using _Game.Scripts.Players;
using _Game.Scripts.Popups;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.Studios;

/// <summary>
/// A studio room's lesson desk. The character standing still on the studio's pad for about a second fills the
/// loading ring and opens the lesson menu, once per visit. A lesson bought there (<see cref="ChangeLesson"/>)
/// shows its decoration and lays its money pieces on the money points over the lesson's time: the first after
/// <see cref="StartDelay"/>, then one every (time − delay) / pieces; the lesson ends one interval after the last.
/// Pieces not collected stay, and later pieces go to the next points.
/// </summary>
public abstract class BaseStudio : Behaviour
{
    public LessonCatalogData? lessonCatalogData;
    public LessonCatalogData? popUpCatalogData;
    public List<StudioLesson> lessonList = new();
    public SceneObject? blank;
    public List<Transform> moneySpawnPointList = new();
    public SceneTemplate? moneyBlueprint;
    public InteractionRing? loadingImage;
    public int moneyCounter;

    public bool CanPopUpOpen;

    private readonly float _startDelay = 1f;
    private readonly List<SceneObject> _moneyInstanceList = new();
    private Action<SceneObject>? _onPieceGone;
    private Action<PickedUpNotifier>? _hookPieceGone;
    private Action<CollectableMoney>? _onPieceCollected;
    private Player? _player;
    private int _running;

    public LessonCatalogData? PopUpCatalogData => popUpCatalogData;

    public float StartDelay => _startDelay;

    /// <summary>Money pieces the studio laid out that are still lying there.</summary>
    public IReadOnlyList<SceneObject> MoneyInstanceList => _moneyInstanceList;

    /// <summary>Lessons started and not yet timed out (a new one may start while one runs).</summary>
    public int RunningLessons => _running;

    public bool IsRunningLesson => _running > 0;

    /// <summary>How far the loading ring has filled, 0..1.</summary>
    public float LoadingFill => loadingImage?.FillAmount ?? _fill;

    private float _fill;

    protected Player? Player
    {
        get
        {
            if (_player == null || _player.IsDestroyed) _player = Singleton.Get<Player>();
            return _player;
        }
    }

    protected override void Start() => InitializePopUp();

    public virtual void PlayerEnter() => InitializePopUp();

    public virtual void PlayerStay()
    {
        var player = Player;
        if (player == null) return;
        if (!player.PlayerStopped)
        {
            SetFill(0f);
            return;
        }
        if (CanPopUpOpen) return;
        loadingImage?.SetShown(_fill > 0f);
        SetFill(MathF.Min(1f, _fill + Time.DeltaTime));
        if (MathF.Abs(_fill - 1f) <= 0.01f) PopUpOpen();
    }

    public virtual void PlayerExit() => InitializePopUp();

    public virtual void PopUpOpen()
    {
        CanPopUpOpen = true;
        loadingImage?.SetShown(false);
    }

    public virtual void InitializePopUp()
    {
        CanPopUpOpen = false;
        SetFill(0f);
        loadingImage?.SetShown(false);
    }

    /// <summary>Lays out the pieces of <paramref name="targetType"/>'s lesson at once.</summary>
    public virtual void SpawnMoney(LessonType targetType)
    {
        if (lessonCatalogData?.GetLesson(targetType) is { } lesson) SpawnMoney(lesson.EarnMoneyCount);
    }

    public virtual void SpawnMoney(int targetCount)
    {
        for (int i = 0; i < targetCount; i++) LayPiece();
    }

    /// <summary>Starts <paramref name="targetType"/>'s lesson; nothing when this studio's catalogue lacks it.</summary>
    public virtual void ChangeLesson(LessonType targetType)
    {
        var lesson = lessonCatalogData?.GetLesson(targetType);
        if (lesson == null)
        {
            Log.Warning($"The studio '{SceneObject.Name}' runs no {targetType} lesson.");
            return;
        }
        blank?.SetActive(false);
        foreach (var decoration in lessonList)
        {
            if (decoration.MyType == targetType) decoration.Open();
            else decoration.Hide();
        }
        _running++;
        GameStats.Of(World).LessonRun();
        StartRoutine(SpawnMoneyWithTime(lesson));
        PopupManager.Instance?.CloseLessonPopup();
    }

    public virtual void TimeOut()
    {
        if (_running > 0) _running--;
        // An earlier lesson's end leaves a later one that still runs on show.
        if (_running > 0) return;
        blank?.SetActive(true);
        foreach (var decoration in lessonList) decoration.Close();
    }

    private IEnumerator SpawnMoneyWithTime(BaseLessonData lesson)
    {
        int count = lesson.EarnMoneyCount;
        float interval = count > 0 ? MathF.Max(0f, lesson.LessonTime - _startDelay) / count : 0f;
        var wait = new WaitForSeconds(_startDelay);
        yield return wait;
        wait.Seconds = interval;
        for (int i = 0; i < count; i++)
        {
            LayPiece();
            yield return wait;
        }
        TimeOut();
    }

    private void LayPiece()
    {
        if (moneySpawnPointList.Count == 0) return;
        var blueprint = moneyBlueprint ?? MoneyTemplates.MoneyPiece;
        var spot = moneySpawnPointList[_moneyInstanceList.Count % moneySpawnPointList.Count];
        var piece = World.Pools.For(blueprint).Take(spot.Position, spot.Rotation, Transform);
        _onPieceGone ??= piece => _moneyInstanceList.Remove(piece);
        if (piece.GetComponent<CollectableMoney>() is { } money)
        {
            money.ChangeMoneyValue(BaseLessonData.PieceValue);
            money.incomeSource = IncomeSources.Lessons;
            // A pooled piece goes back to its pool when picked up, not destroyed: it leaves the list when collected.
            _onPieceCollected ??= collected => _onPieceGone(collected.SceneObject);
            money.CollectAction += _onPieceCollected;
        }
        // One notifier per piece, kept across its visits, for a piece destroyed some other way.
        if (piece.GetComponent<PickedUpNotifier>() is { } notifier) notifier.onGone = _onPieceGone;
        else
        {
            _hookPieceGone ??= n => n.onGone = _onPieceGone;
            piece.AddComponent(_hookPieceGone);
        }
        _moneyInstanceList.Add(piece);
    }

    private void SetFill(float fill)
    {
        _fill = fill;
        if (loadingImage != null) loadingImage.FillAmount = fill;
    }
}
