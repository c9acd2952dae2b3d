using FitFloor.Engine.Platform;
using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Publisher;
using _TalvexCore.Scripts.Registry;
using _TalvexCore.Scripts.Utils;

namespace _Game.Hosting;

/// <summary>
/// One run of the game: resets the process-wide state, points it at the data folder, builds the world with the
/// game's scenes and loads the game scene. The window and the headless host both drive it frame by frame.
/// </summary>
public sealed class GameSession : IDisposable
{
    public const string GameSceneName = "GameScene";

    public GameSession(GameOptions options) : this(options, null) { }

    /// <param name="bot">Plays the game; when null and <see cref="GameOptions.Autoplay"/> is set, one from <see cref="AutoplayBotFactory"/>.</param>
    public GameSession(GameOptions options, IAutoplayBot? bot)
    {
        ArgumentNullException.ThrowIfNull(options);
        options = _Game.Scenarios.SessionStart.Prepare(options);
        Options = options;
        ResetProcessState(options);
        Bot = bot ?? (options.Autoplay ? AutoplayBotFactory?.Invoke() : null);
        var world = World = new World(options.Seed);
        // Lookups search this session's world, whatever other worlds the process has made since.
        Singleton.SceneProvider = () => world;
        World.Scenes.Add(GameSceneName, GameSceneBuilder.Build);
        World.LoadSceneNow(GameSceneName);
        if (World.FindObjectOfType<ScoreManager>() is { } scoreManager) _ = new MoneyEarnedWatcher(scoreManager);
    }

    /// <summary>Makes the bot that <c>--autoplay</c> runs; null while the game has none.</summary>
    public static Func<IAutoplayBot>? AutoplayBotFactory { get; set; }

    public GameOptions Options { get; }
    public World World { get; }
    public IAutoplayBot? Bot { get; }
    public bool Quitting { get; private set; }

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

    private static void ResetProcessState(GameOptions options)
    {
        DataFolder.PersistentDataPath = options.DataDir ?? DataFolder.DefaultPath();
        KeyValueStore.Reset();
        PublisherExtension.ResetForTests();
        ControllerAnalytics.ResetStatics();
        AdMediationEvents.ResetStatics();
        RemoteConfigFile.OverridePath = options.RemoteConfigFile;
        GameRandom.Seed(options.Seed);
        Singleton.RemoveAll();
        GameStats.Reset();
        if (options.Fresh) FreshStart.SetAsideSaveFile(DataFolder.PersistentDataPath);
    }
}
