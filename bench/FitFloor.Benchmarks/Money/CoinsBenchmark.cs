using System.Numerics;
using FitFloor.Engine.Platform;
using FitFloor.Engine.Scene;
using _Game.Hosting;
using _Game.Scripts.Levels;
using _Game.Scripts.Managers;
using _Game.Scripts.Money;
using _TalvexCore.Scripts.CameraRig;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Publisher;
using _TalvexCore.Scripts.Registry;

namespace FitFloor.Benchmarks.Money;

/// <summary>
/// Money pickups at their busiest: <see cref="CoinsInFlight"/> pooled screen coins kept flying into the money
/// counter (each landing credits the money manager, which copies into the save record and refreshes the money
/// text) over <see cref="MoneyPieces"/> money pieces lying on the floor with their triggers, in a scene with the
/// game manager, money manager, pool manager, game screen and camera rig.
/// </summary>
public sealed class CoinsBenchmark : IBenchmark
{
    public const int CoinsInFlight = 500;
    public const int MoneyPieces = 300;
    private const float FrameSeconds = 1f / 60f;
    private const string SceneName = "Coins";

    public string Name => "coins";
    public string Description => $"{CoinsInFlight} coins in flight over {MoneyPieces} money pieces on the floor, 1/60 s frames";

    public IBenchmarkResult Run(BenchmarkOptions options)
    {
        var full = Measure(options, coinValue: 1);
        // The same flights with coins worth nothing: the money (and so its text) never changes, which leaves the
        // cost of the coins themselves.
        var coinsOnly = Measure(options, coinValue: 0);

        var workload = new Dictionary<string, double>(full.Workload)
        {
            ["coinsOnlyMeanMs"] = coinsOnly.Stats.MeanMs,
            ["coinsOnlyBytesPerFrame"] = coinsOnly.Stats.AllocatedBytesPerFrame,
            ["moneyTextBytesPerCredit"] = full.Workload["coinsLandedPerFrame"] > 0
                ? (full.Stats.AllocatedBytesPerFrame - coinsOnly.Stats.AllocatedBytesPerFrame) / full.Workload["coinsLandedPerFrame"]
                : 0,
        };
        return new BenchmarkReport(Name, full.Stats, TargetFrameMs: 2.0, TargetBytesPerFrame: 0, workload);
    }

    private static (FrameStats Stats, Dictionary<string, double> Workload) Measure(BenchmarkOptions options, int coinValue)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "fitfloor-bench-coins-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        try
        {
            var world = Build(dataDir, coinValue);
            var driver = world.FindObjectOfType<CoinDriver>()!;
            var spawner = world.FindObjectOfType<CoinSpawner>()!;
            var score = Singleton.Get<ScoreManager>()!;
            var stats = FrameSampler.Measure(() => world.Step(FrameSeconds), options);

            int frames = world.Time.FrameCount;
            long credited = score.GameScore;
            long inFlight = spawner.MoneyInFlight;
            return (stats, new Dictionary<string, double>
            {
                ["coinsInFlight"] = spawner.CoinsInFlight,
                ["moneyPieces"] = world.FindObjectsOfType<CollectableMoney>().Length,
                ["frameSeconds"] = FrameSeconds,
                ["coinsLandedPerFrame"] = (double)(driver.Sent / Math.Max(1, coinValue) - spawner.CoinsInFlight) / frames,
                ["moneyCredited"] = credited,
                ["moneyLost"] = driver.Sent - inFlight - credited,
                ["pooledCoins"] = world.FindObjectsOfType<Coin>(includeInactive: true).Length,
            });
        }
        finally
        {
            Singleton.RemoveAll();
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>The measured scene, its save file in <paramref name="dataDir"/>; public so a test or a profiler can step it.</summary>
    public static World Build(string dataDir, int coinValue = 1)
    {
        DataFolder.PersistentDataPath = dataDir;
        KeyValueStore.Reset();
        PublisherExtension.ResetForTests();
        var world = new World(seed: 1);
        Singleton.RemoveAll();
        Singleton.SceneProvider = () => world;
        world.Scenes.Add(SceneName, w =>
        {
            w.CreateObject(nameof(GameManager)).AddComponent<GameManager>();
            w.CreateObject(nameof(LevelManager)).AddComponent<LevelManager>(m =>
                m.levelList.Add(new SceneTemplate(Level.TemplateName, root => root.AddComponent<Level>())));
            w.CreateObject(nameof(PoolManager)).AddComponent<PoolManager>();
            w.CreateObject(nameof(ScoreManager)).AddComponent<ScoreManager>();
            InGameUiBuilder.Build(w, settingsWindow: null);
            CameraRigBuilder.Build(w);

            var sources = new Transform[MoneyPieces];
            const int columns = 20;
            for (int i = 0; i < MoneyPieces; i++)
            {
                var at = new Vector3((i % columns - columns / 2) * 0.8f, 0f, (i / columns - 7) * 0.8f);
                sources[i] = w.Instantiate(MoneyTemplates.MoneyPiece, at, Quaternion.Identity).Transform;
            }
            w.CreateObject("Coin Driver").AddComponent<CoinDriver>(d =>
            {
                d.Target = CoinsInFlight;
                d.CoinValue = coinValue;
                d.Sources = sources;
            });
        });
        world.LoadSceneNow(SceneName);
        return world;
    }
}
