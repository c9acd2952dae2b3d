using FitFloor.Engine.Platform;
using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Publisher;
using _TalvexCore.Scripts.Registry;

namespace _TalvexCore.Scripts.Managers;

/// <summary>
/// The one reset point of the state the game's design keeps process-wide: the manager registry and where it
/// searches, the remote-flag caches and the remote config file, the analytics components' static instances, the
/// key-value store and the data folder. Everything else of a run lives in its world. Game sessions and the tests'
/// world base both start here.
/// </summary>
public static class ProcessState
{
    /// <summary>
    /// Resets the process-wide state for a run in <paramref name="world"/> keeping its files in
    /// <paramref name="dataFolder"/>; with no world, registry lookups search whichever world is being stepped.
    /// </summary>
    public static void Reset(World? world, string dataFolder, string? remoteConfigFile = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataFolder);
        DataFolder.PersistentDataPath = dataFolder;
        KeyValueStore.Reset();
        PublisherExtension.ResetForTests();
        // Development mode belongs to one run: the next starts without it until its own cheat set-up decides.
        DefaultValueKeys.ResetForTests();
        ControllerAnalytics.ResetStatics();
        AdMediationEvents.ResetStatics();
        RemoteConfigFile.OverridePath = remoteConfigFile;
        Singleton.RemoveAll();
        // Lookups search this run's world, whatever other worlds the process has made since.
        Singleton.SceneProvider = world == null ? static () => World.CurrentOrNull : () => world;
    }
}
