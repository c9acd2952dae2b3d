using System.Collections;
using FitFloor.Engine;
using FitFloor.Engine.Routines;
using _Game.Scenarios;
using _Game.Scripts.AI.Jobs;
using _Game.Scripts.Managers.Binders;
using _Game.Scripts.Items;
using _Game.Scripts.Players;
using _Game.Scripts.Upgrades;
using _TalvexCore.Scripts.Fsm;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Publisher;
using _TalvexCore.Scripts.Registry;
using _TalvexCore.Scripts.Save;

namespace _Game.Scripts.Managers;

/// <summary>
/// The game's hub. Created before every other component of the scene, it finds the managers, loads the save record
/// (or starts a fresh one) and writes it back at once, binds the seven event binders, and restores the game
/// through the game binder's <see cref="BaseGameManager.OnInitializeEnd"/> handler. It writes the save file when
/// the app loses focus or quits, at the end of a frame in which something asked for it (<see cref="RequestSave"/>),
/// and every <see cref="PeriodicSaveSeconds"/> of unscaled time when the record changed since the last write, so a
/// kill at any moment loses at most that much play. It reports the level-completed event when it is destroyed.
/// </summary>
/// <remarks>
/// The periodic save counts the engine's unscaled clock: in a window that is the real frame time (a frame counts
/// at most <c>GameWindow.MaxFrameSeconds</c>), headless it is the simulated time, so headless runs stay
/// deterministic. An advertisement that stops the game speed does not stop it.
/// A write that fails (read-only folder, full disk) leaves the game running: it is reported once, in the log and
/// on the game screen, and tried again at the next save point.
/// </remarks>
public sealed class GameManager : BaseGameManager<LevelManager, UIManager, ActiveSaveData, UpgradeManager, CameraManager,
    InputManager, ScoreManager, HapticManager, PoolManager, LocalDiskSaveManager>
{
    // Fixed binding order: the game binder's start-of-game restore loads the level, so the level binder (and every
    // binder before it) must already be subscribed when it runs.
    private static readonly IGameManagerEventBinder[] EventBinders =
    [
        new AudioManagerEventBinding(),
        new GameManagerEventBinding(),
        new InputManagerEventBinding(),
        new LevelManagerEventBinding(),
        new ScoreManagerEventBinding(),
        new UIManagerEventBinding(),
        new UpgradeManagerEventBinding(),
    ];

    /// <summary>Longest stretch of unscaled time a change of the save record waits before it is written.</summary>
    public const float PeriodicSaveSeconds = 30f;

    private readonly SaveProgressRecord _progress;
    private bool _isInitialized;
    private bool _initializing;
    private bool _saveRequested;
    private double _secondsSinceWrite;

    public GameManager() => _progress = new SaveProgressRecord(this);

    public DebugCanvas? DebugCanvas { get; private set; }

    public AudioManager? AudioManager { get; private set; }

    /// <summary>The job registry through which stations offer jobs and agents take them.</summary>
    public GymJobManager? JobManager { get; set; }

    /// <summary>The character; looked up once the managers and the level are in place.</summary>
    public Player? Player { get; set; }

    /// <summary>The consumable items' manager; looked up right after the character.</summary>
    public ItemManager? ItemManager { get; private set; }

    /// <summary>Found during the start-of-game restore.</summary>
    public SettingsManager? SettingsManager { get; set; }

    /// <summary>The save record and save manager as the analytics wrapper sees them.</summary>
    public IProgressRecord ProgressRecord => _progress;

    /// <summary>The game manager has loaded the save record and bound its binders.</summary>
    public bool IsInitialized => _isInitialized;

    /// <summary>Why the last write of the save file failed; null while saving works.</summary>
    public string? SaveProblem { get; private set; }

    protected override void Awake()
    {
        PublisherEvents.ProgressLookup = FindProgressRecord;
        AudioManager = Singleton.Get<AudioManager>();
        JobManager = Singleton.Get<GymJobManager>();
        base.Awake();
        Player = Singleton.Get<Player>();
        ItemManager = Singleton.Get<ItemManager>();
        DebugCanvas = Singleton.Get<DebugCanvas>();
        DebugCanvas?.SetGameManager(this);
        StateMachine.RegisterStates(new GameManagerTransitions(this));
    }

    /// <summary>
    /// Loads the save record (or takes the one a scenario handed over, or makes a fresh one), writes it back, and
    /// binds the binders. Runs once: a lookup of the game manager made while start-up is still running (a manager
    /// initialized during the restore) returns at once instead of reading the file again, which would replace the
    /// record that the restore has already handed out (zones and the sequence system keep references into it) and
    /// lose their changes.
    /// </summary>
    public override void Initialize()
    {
        if (_isInitialized || _initializing) return;
        _initializing = true;
        try
        {
            var record = StartingRecord.Take(World) ?? InGameSaveManager?.Load<ActiveSaveData>() ?? new ActiveSaveData();
            SaveRecordRepair.Repair(record, LevelManager);
            ActiveSaveData = record;
            WriteSaveFile();
            base.Initialize();
            _isInitialized = true;
        }
        finally
        {
            _initializing = false;
        }
    }

    /// <summary>The seven binders in their fixed order, rather than whatever order a search of the program's types gives.</summary>
    protected override IEnumerable<IGameManagerEventBinder> GetEventBinders() => EventBinders;

    /// <summary>
    /// Asks for the save file to be written at the end of this frame, once whatever is changing the record has
    /// finished (a purchase, an expansion, an upgrade). Any code may call it, any number of times a frame.
    /// </summary>
    public void RequestSave() => _saveRequested = true;

    /// <summary>
    /// Writes the save record to disk, when there is a save manager and a record; true when the file now holds it.
    /// A failed write is reported (once until a write works again) and leaves the game running.
    /// </summary>
    public bool WriteSaveFile()
    {
        if (InGameSaveManager == null || ActiveSaveData == null) return false;
        _saveRequested = false;
        _secondsSinceWrite = 0;
        try
        {
            InGameSaveManager.Save(ActiveSaveData);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportSaveFailure(e);
            return false;
        }
        if (SaveProblem != null)
        {
            SaveProblem = null;
            UIManager.SetSaveNotice(null);
            Log.Info("The save file can be written again; progress is saved.");
        }
        return true;
    }

    protected override void LateUpdate()
    {
        if (!_isInitialized) return;
        _secondsSinceWrite += World.Time.UnscaledDeltaTime;
        if (_saveRequested)
        {
            WriteSaveFile();
            return;
        }
        if (_secondsSinceWrite < PeriodicSaveSeconds || InGameSaveManager == null) return;
        if (InGameSaveManager.IsUpToDate(ActiveSaveData)) _secondsSinceWrite = 0;
        else WriteSaveFile();
    }

    public override void CalculateScoreForSave(bool saveAfterSet)
    {
        if (ScoreManager == null) return;
        ActiveSaveData.SetScore(ScoreManager.GameScore);
        if (saveAfterSet) WriteSaveFile();
    }

    /// <summary>Upgrades write their own entries when bought; nothing is left to copy at a level end.</summary>
    public void CalculateUpgradesForSave() { }

    public void ExecuteWinCaseSaveActions()
    {
        if (LevelManager.PlaySpecificLevel) return;
        CalculateScoreForSave(true);
        CalculateUpgradesForSave();
        SetNextLevelIndex();
        ActiveSaveData.SetLevelNumber(ActiveSaveData.levelNumber + 1);
        WriteSaveFile();
    }

    public void ExecuteFailCaseSaveActions()
    {
        if (LevelManager.PlaySpecificLevel) return;
        CalculateScoreForSave(true);
        CalculateUpgradesForSave();
        WriteSaveFile();
    }

    /// <summary>One frame later, covers the screen and reloads the saved level behind the fade.</summary>
    public void LoadNextLevel() => StartRoutine(NextLevelRoutine());

    /// <summary>Covers the screen and reloads the saved level behind the fade.</summary>
    public void LoadRestartLevel()
    {
        UIManager.Fader.FadeInOut();
        StartRoutine(WaitAndLoadRoutine());
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) WriteSaveFile();
    }

    protected override void OnApplicationQuit() => WriteSaveFile();

    protected override void OnDestroy()
    {
        if (ActiveSaveData != null) PublisherEvents.LevelCompleted(ActiveSaveData.expandLevel + 1);
    }

    private void ReportSaveFailure(Exception e)
    {
        var reason = e is UnauthorizedAccessException ? "permission denied" : e.Message;
        if (SaveProblem == null)
        {
            var path = InGameSaveManager?.GetInGameSaveDataPath();
            Log.Warning($"Progress could not be saved to '{path}' ({reason}); the game goes on and tries again at the next save point.");
            UIManager.SetSaveNotice(reason);
        }
        SaveProblem = reason;
    }

    private void SetNextLevelIndex()
    {
        if (LevelManager.CurrentLevelIndex + 1 == LevelManager.LevelList.Count && !ActiveSaveData.isRandom)
        {
            ActiveSaveData.SetIsRandom(true);
            LevelManager.SetCurrentLevelIndex(-1);
            LevelManager.IsRandom = true;
        }
        if (ActiveSaveData.isRandom)
        {
            LevelManager.SetRandomLevelIndex();
            ActiveSaveData.SetLevelIndex(LevelManager.CurrentLevelIndex);
        }
        else
        {
            ActiveSaveData.SetLevelIndex(LevelManager.CurrentLevelIndex + 1);
        }
    }

    private IEnumerator NextLevelRoutine()
    {
        yield return null;
        UIManager.Fader.FadeInOut();
        yield return WaitAndLoadRoutine();
    }

    // The fader runs on unscaled time, so the wait does too: the level is always swapped while the screen is covered.
    private IEnumerator WaitAndLoadRoutine()
    {
        var fader = UIManager.Fader;
        yield return new WaitForSecondsRealtime(fader.FadeInDuration + fader.WaitDuration);
        LevelManager.LoadLevel(LevelManager.PlaySpecificLevel ? LevelManager.LevelToPlay : ActiveSaveData.levelIndex);
    }

    private static IProgressRecord? FindProgressRecord() =>
        Singleton.Get<GameManager>() is { ActiveSaveData: not null } gameManager ? gameManager._progress : null;
}
