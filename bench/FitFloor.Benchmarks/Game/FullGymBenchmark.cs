using FitFloor.Engine;
using _Game.Hosting;
using _Game.Scenarios;
using _Game.Scripts.Managers;

namespace FitFloor.Benchmarks.Game;

/// <summary>
/// The whole game under its heaviest load: the full-gym scenario (every zone bought, every upgrade at its cap, so
/// every machine is offered, all workers are hired and customers come as fast as the free jobs allow), stepped
/// headless at 1/60 s frames in a temporary data folder, with the autoplay bot collecting money and restocking as
/// a player would. The figures that matter are how much faster than real time it runs and what it allocates per
/// frame once it has settled.
/// </summary>
/// <remarks>
/// The warm-up is counted in game frames, not wall time: a gym that nobody empties fills its money spots within
/// minutes and its machines close, so the measured window is kept near the start, while the gym is busy.
/// </remarks>
public sealed class FullGymBenchmark : IBenchmark
{
    private const float FrameSeconds = 1f / 60f;
    /// <summary>At least 200 seconds of game time per wall-clock second.</summary>
    public const double TargetSimSecondsPerWallSecond = 200;
    public const double TargetBytesPerFrame = 1024;

    public string Name => "full-gym";
    public string Description => "the game with every zone bought and every upgrade at its cap, autoplay, headless, 1/60 s frames";

    public IBenchmarkResult Run(BenchmarkOptions options)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "fitfloor-bench-" + Guid.NewGuid().ToString("N"));
        var verbose = Log.Verbose;
        Log.Verbose = false;
        try
        {
            var gameOptions = new GameOptions
            {
                DataDir = dataDir, Seed = 1, Scenario = FullGymScenario.Name, Autoplay = true, FrameSeconds = FrameSeconds,
            };
            using var session = new GameSession(gameOptions);
            session.World.IsPresented = false;
            for (int i = 0; i < options.WarmupFrames; i++) session.Step();

            var run = session.Stats;
            var servedBefore = run.CustomersServed;
            var liveAtStart = run.LiveCustomers;
            // Warmed up above already; the sampler's own warm-up would run on for seconds of wall time.
            var stats = FrameSampler.Measure(() => session.Step(), options with { WarmupFrames = 0 });
            var record = session.World.FindObjectOfType<GameManager>()?.ActiveSaveData;

            return new BenchmarkReport(Name, stats, TargetFrameMs: FrameSeconds * 1000.0 / TargetSimSecondsPerWallSecond, TargetBytesPerFrame,
                new Dictionary<string, double>
                {
                    ["simSecondsPerWallSecond"] = FrameSeconds / (stats.MeanMs / 1000.0),
                    ["allocatedBytesPerFrame"] = stats.AllocatedBytesPerFrame,
                    ["measuredFromGameSecond"] = options.WarmupFrames * (double)FrameSeconds,
                    ["zonesPurchased"] = record?.allPurchaseData.Count(p => p.IsPurchased) ?? 0,
                    ["expandLevel"] = record?.expandLevel ?? 0,
                    ["sceneObjects"] = session.World.Objects.Count,
                    ["navAgents"] = session.World.Navigation.Agents.Count,
                    ["liveCustomersAtStart"] = liveAtStart,
                    ["liveCustomersAtEnd"] = run.LiveCustomers,
                    ["maxLiveCustomers"] = run.MaxLiveCustomers,
                    ["customersServedWhileMeasured"] = run.CustomersServed - servedBefore,
                    ["workers"] = run.Workers,
                    ["moneyEarned"] = run.MoneyEarned,
                    ["stuckAgents"] = run.StuckAgents,
                    ["errors"] = session.ErrorCount,
                });
        }
        finally
        {
            Log.Verbose = verbose;
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
    }
}
