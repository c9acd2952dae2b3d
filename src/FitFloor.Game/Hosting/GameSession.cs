using FitFloor.Engine.Platform;
using FitFloor.Engine.Scene;
using _Game.Autoplay;
using _Game.Comfort.Away;
using _Game.Comfort.Backups;
using _Game.Scripts.Guidance.Loading;
using _Game.Scenarios;
using _Game.Scripts.Levels;
using _Game.Scripts.Managers;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Save;

namespace _Game.Hosting;

/// <summary>
/// One run of the game: builds its world (which holds every per-run figure, cache and the seeded random source),
/// resets the process-wide registries through <see cref="ProcessState"/>, points them at the data folder and loads
/// the game scene (or, with <see cref="GameOptions.StartAtLogo"/>, the logo scene, which leads to it through the
/// loading screen; before either, the damaged-save choice when <see cref="GameOptions.AskBeforeRestoringBackup"/> finds one to offer). The window and the headless host both drive it frame by frame.
/// </summary>
public sealed class GameSession : IDisposable
{
    public const string GameSceneName = "GameScene";

    public GameSession(GameOptions options) : this(options, null) { }

    /// <param name="bot">Plays the game; when null and <see cref="GameOptions.Autoplay"/> is set, the game's own bot.</param>
    public GameSession(GameOptions options, IAutoplayBot? bot)
    {
        ArgumentNullException.ThrowIfNull(options);
        // The save's JSON form takes tens of milliseconds to set up; a pool thread does it while the scene is built.
        LocalDiskSaveManager.PrepareInBackground<ActiveSaveData>();
        // The world comes first, so whatever the start-up logs counts towards this run.
        var world = World = new World(options.Seed);
        options = ScenarioStart.Apply(options);
        Options = options;
        ProcessState.Reset(world, options.DataDir ?? DataFolder.DefaultPath(), options.RemoteConfigFile);
        if (options.Fresh)
        {
            FreshStart.SetAsideSaveFile(DataFolder.PersistentDataPath);
            AwayRecord.Forget(DataFolder.PersistentDataPath);
            new SaveBackups(DataFolder.PersistentDataPath).SetAside();
        }
        if (options.StartingRecord != null) StartingRecord.Offer(world, options.StartingRecord);
        if (options.WallClock != null) WorldServices.Of(world).Set(options.WallClock);
        // A save the file system will not hand over stops the start here, before anything could write over it.
        new LocalDiskSaveManager().CheckReadable();
        if (options.LevelContent != null) LevelContent.Of(world).Build = options.LevelContent;
        if (options.DeviceSettings != null) WorldServices.Of(world).Set(options.DeviceSettings);
        if (options.Development != null) WorldServices.Of(world).Set(options.Development);
        Bot = bot ?? (options.Autoplay ? AutoplayBot.ForGame() : null);
        if (options.StartAtLogo) IntroScenes.AddTo(World);
        World.Scenes.Add(GameSceneName, GameSceneBuilder.Build);
        World.SceneLoaded += OnSceneLoaded;
        var start = options.StartAtLogo ? IntroScenes.LogoSceneName : GameSceneName;
        if (options.AskBeforeRestoringBackup && BackupOffer.Find(DataFolder.PersistentDataPath) is { } offer)
        {
            WorldServices.Of(world).Set(offer);
            World.Scenes.Add(BackupChoiceScene.Name, w => BackupChoiceScene.Build(w, offer, start));
            World.LoadSceneNow(BackupChoiceScene.Name);
        }
        else
        {
            World.LoadSceneNow(start);
        }
    }

    private GameManager? _gameManager;

    private void OnSceneLoaded(string name)
    {
        if (name != GameSceneName) return;
        _gameManager = World.FindObjectOfType<GameManager>();
        if (World.FindObjectOfType<ScoreManager>() is { } scoreManager) _ = new MoneyEarnedWatcher(scoreManager, Stats);
    }

    public GameOptions Options { get; }
    public World World { get; }
    public IAutoplayBot? Bot { get; }
    public bool Quitting { get; private set; }

    /// <summary>This run's counters.</summary>
    public GameStats Stats => GameStats.Of(World);

    /// <summary>Why the last write of the save file failed (the quit path's, once quit); null while saving works.</summary>
    public string? SaveProblem => _gameManager?.SaveProblem;

    /// <summary>Errors and exceptions logged while this session's world was current.</summary>
    public int ErrorCount => WorldLog.Of(World).ErrorCount;

    /// <summary>Advances the game by one frame of the options' frame time (or <paramref name="seconds"/>).</summary>
    public void Step(float? seconds = null)
    {
        Bot?.BeforeFrame(World);
        World.Step(seconds ?? Options.FrameSeconds);
    }

    /// <summary>
    /// The app is closing: quit notifications (which save) go out once, then the scene is torn down, so every
    /// component sees its destruction as it would at app end.
    /// </summary>
    public void Quit()
    {
        if (Quitting) return;
        Quitting = true;
        World.NotifyQuit();
        foreach (var obj in World.Objects.ToArray())
            if (!obj.IsDestroyed && obj.Transform.Parent == null) World.DestroyImmediate(obj);
    }

    public void Dispose() => Quit();
}
