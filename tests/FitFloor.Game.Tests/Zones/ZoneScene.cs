using System.Numerics;
using _Game.Scripts.Carrying;
using _Game.Scripts.Zones.Seams;
using _TalvexCore.Scripts.Publisher;
using _TalvexCore.Scripts.Registry;
using FitFloor.Engine;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Platform;
using FitFloor.Engine.Scene;

namespace FitFloor.Game.Tests.Zones;

/// <summary>
/// A world with a character (a kinematic body carrying a stuff and a money collector) that tests walk onto zones,
/// a fake game manager, a recording analytics sink and a temporary data folder for remote flags and saves.
/// Everything process-wide is put back on dispose.
/// </summary>
internal sealed class ZoneScene : IDisposable
{
    public const float Frame = 1f / 60f;
    public static readonly Vector3 Away = new(30f, 0f, 30f);

    private readonly string _previousDataFolder;

    public ZoneScene(bool withGameManager = true, string? remoteConfig = null)
    {
        _previousDataFolder = DataFolder.PersistentDataPath;
        DataPath = Path.Combine(Path.GetTempPath(), "fitfloor-zones-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataPath);
        DataFolder.PersistentDataPath = DataPath;
        if (remoteConfig != null) File.WriteAllText(Path.Combine(DataPath, RemoteConfigFile.DefaultFileName), remoteConfig);
        ResetStatics();
        AnalyticsService.Sink = Analytics;
        if (withGameManager) ZoneHooks.FindGameManager = () => Game;

        World = new World(seed: 1);
        Character = World.CreateObject("Character");
        Character.Transform.Position = Away;
        Stuff = Character.AddComponent<CollectorSingle>(c =>
        {
            c.collectableType = CollectableType.Stuff;
            c.offsetPerCollectable = new Vector3(0f, 0.3f, 0f);
            c.collectDuration = 0.1f;
        });
        Money = Character.AddComponent<CollectorSingle>(c =>
        {
            c.collectableType = CollectableType.Money;
            c.useDirectCollect = true;
        });
        Character.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.6f, 1.8f, 0.6f));
        Character.AddComponent<RigidBody>(b => { b.IsKinematic = true; b.UseGravity = false; });
        Player = Character.AddComponent<TestPlayer>();
    }

    public string DataPath { get; }
    public World World { get; }
    public FakeGameManager Game { get; } = new();
    public RecordingSink Analytics { get; } = new();
    public SceneObject Character { get; }
    public CollectorSingle Stuff { get; }
    public CollectorSingle Money { get; }
    public TestPlayer Player { get; }

    /// <summary>A zone object with a 2 × 1 × 2 trigger box, configured before its creation callbacks run.</summary>
    public T AddZone<T>(Vector3 position, Action<T>? configure = null, string name = "Zone") where T : Behaviour, new()
    {
        var obj = World.CreateObject(name);
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(2f, 1f, 2f); });
        return obj.AddComponent<T>(c => configure?.Invoke(c));
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(Frame);
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Frame));

    /// <summary>Puts the character at <paramref name="position"/> and steps until the physics step has seen it there.</summary>
    public void WalkTo(Vector3 position)
    {
        Character.Transform.Position = position;
        Step(2);
    }

    public void Leave() => WalkTo(Away);

    public void Dispose()
    {
        ResetStatics();
        DataFolder.PersistentDataPath = _previousDataFolder;
        try { Directory.Delete(DataPath, recursive: true); } catch (IOException) { }
    }

    private static void ResetStatics()
    {
        Singleton.RemoveAll();
        ZoneHooks.Reset();
        PublisherExtension.ResetForTests();
        Log.ResetErrorCount();
    }
}
