using FitFloor.Engine;
using FitFloor.Engine.Platform;
using FitFloor.Engine.Scene;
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

    public GameSession(GameOptions options)
    {
        Options = options;
        ResetProcessState(options);
        World = new World(options.Seed);
        World.Scenes.Add(GameSceneName, GameSceneBuilder.Build);
        World.LoadSceneNow(GameSceneName);
    }

    public GameOptions Options { get; }
    public World World { get; }
    public bool Quitting { get; private set; }

    /// <summary>Advances the game by one frame of the options' frame time (or <paramref name="seconds"/>).</summary>
    public void Step(float? seconds = null) => World.Step(seconds ?? Options.FrameSeconds);

    /// <summary>The app is closing: quit notifications (which save) go out once.</summary>
    public void Quit()
    {
        if (Quitting) return;
        Quitting = true;
        World.NotifyQuit();
    }

    public void Dispose() => Quit();

    private static void ResetProcessState(GameOptions options)
    {
        DataFolder.PersistentDataPath = options.DataDir ?? DataFolder.DefaultPath();
        KeyValueStore.Reset();
        PublisherExtension.ResetForTests();
        RemoteConfigFile.OverridePath = options.RemoteConfigFile;
        GameRandom.Seed(options.Seed);
        Singleton.RemoveAll();
        if (options.Fresh) FreshStart.SetAsideSaveFile(DataFolder.PersistentDataPath);
    }
}
