using System.Diagnostics;
using FitFloor.Engine;
using _Game.Hosting;
using _Game.Scripts.Managers;

namespace FitFloor.Benchmarks.Game;

/// <summary>
/// The whole game under a load scenario (<c>full-gym</c>: every zone bought, every upgrade at its cap; <c>crowd</c>:
/// the same with a yard of extra machines and about 200 customers), stepped headless at 1/60 s frames in a
/// temporary data folder, with the autoplay bot collecting money and restocking as a player would (or, to see the
/// game's own cost, with nobody playing).
/// </summary>
/// <remarks>
/// Two sessions of the same seed run one after the other. The first, in a fresh process, gives the cold figures: what
/// a short headless run costs, start-up and code the JIT has not optimised yet included. The process then plays on
/// until it has run for <see cref="MinimumWarmup"/>, and the second session, played the same way from its start,
/// gives the warm figures of the very same game frames. The warm-up before measuring is counted in game frames, not
/// wall time: a gym that nobody empties fills its money spots within minutes and its machines close, so the measured
/// window is kept near the start, while the gym is busy.
/// </remarks>
public sealed class GameLoadBenchmark(string name, string scenario, string description, bool autoplay = true) : IBenchmark
{
    private const float FrameSeconds = 1f / 60f;
    /// <summary>At least 200 seconds of game time per wall-clock second.</summary>
    public const double TargetSimSecondsPerWallSecond = 200;
    public const double TargetBytesPerFrame = 1024;
    private static readonly TimeSpan MinimumWarmup = TimeSpan.FromSeconds(2);
    /// <summary>Live customers per row of the frame-cost table.</summary>
    private const int CustomersPerBand = 25;

    public string Name => name;
    public string Description => description;

    public IBenchmarkResult Run(BenchmarkOptions options)
    {
        var verbose = Log.Verbose;
        Log.Verbose = false;
        try
        {
            var process = Stopwatch.StartNew();
            var cold = Play(options, keepPlayingUntil: MinimumWarmup, process);
            var warm = Play(options, keepPlayingUntil: TimeSpan.Zero, process);

            var workload = new Dictionary<string, double>
            {
                ["warmSimSecondsPerWallSecond"] = FrameSeconds / (warm.Stats.MeanMs / 1000.0),
                ["coldSimSecondsPerWallSecond"] = cold.SimSecondsPerWallSecond,
                ["coldStartMs"] = cold.StartMs,
                ["coldFrameMeanMs"] = cold.Stats.MeanMs,
                ["coldAllocatedBytesPerFrame"] = cold.Stats.AllocatedBytesPerFrame,
                ["warmStartMs"] = warm.StartMs,
                ["allocatedBytesPerFrame"] = warm.Stats.AllocatedBytesPerFrame,
                ["measuredFromGameSecond"] = options.WarmupFrames * (double)FrameSeconds,
            };
            foreach (var (key, value) in warm.Workload) workload[key] = value;
            foreach (var (band, ms) in warm.MeanMsByLiveCustomers)
                workload[$"medianFrameMsAt{band * CustomersPerBand}to{band * CustomersPerBand + CustomersPerBand - 1}Customers"] = ms;

            return new BenchmarkReport(Name, warm.Stats, TargetFrameMs: FrameSeconds * 1000.0 / TargetSimSecondsPerWallSecond, TargetBytesPerFrame, workload);
        }
        finally
        {
            Log.Verbose = verbose;
        }
    }

    private Result Play(BenchmarkOptions options, TimeSpan keepPlayingUntil, Stopwatch process)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "fitfloor-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var gameOptions = new GameOptions
            {
                DataDir = dataDir, Seed = 1, Scenario = scenario, Autoplay = autoplay, FrameSeconds = FrameSeconds,
            };
            var start = Stopwatch.StartNew();
            using var session = new GameSession(gameOptions);
            session.World.IsPresented = false;
            double startMs = start.Elapsed.TotalMilliseconds;
            for (int i = 0; i < options.WarmupFrames; i++) session.Step();

            var run = session.Stats;
            var servedBefore = run.CustomersServed;
            var liveAtStart = run.LiveCustomers;
            var live = new int[options.Frames];
            var spawning = new bool[options.Frames];
            var bytes = new long[options.Frames];
            int frame = 0;
            // Warmed up above already; the sampler's own warm-up would run on for seconds of wall time.
            var stats = FrameSampler.Measure(() =>
            {
                int spawned = run.CustomersSpawned;
                long before = GC.GetAllocatedBytesForCurrentThread();
                session.Step();
                bytes[frame] = GC.GetAllocatedBytesForCurrentThread() - before;
                spawning[frame] = run.CustomersSpawned != spawned;
                live[frame++] = run.LiveCustomers;
            }, options with { WarmupFrames = 0 });
            var allocation = AllocationSplit.Of(bytes, spawning);
            double playedSeconds = start.Elapsed.TotalSeconds;
            double gameSeconds = session.World.Time.GameTimeAsDouble;
            var record = session.World.FindObjectOfType<GameManager>()?.ActiveSaveData;
            var workload = new Dictionary<string, double>
            {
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
                ["pathPlansReused"] = session.World.Navigation.PlansReused,
                ["pathPlansSearched"] = session.World.Navigation.PlansSearched,
                ["pathPlansFromDistanceFields"] = session.World.Navigation.PlansFromDistanceFields,
                ["distanceFieldsFlooded"] = session.World.Navigation.DistanceFieldsFlooded,
                ["distanceFieldsRepaired"] = session.World.Navigation.DistanceFieldsRepaired,
                ["stuckAgents"] = run.StuckAgents,
                ["framesSpawningACustomer"] = allocation.SpawningFrames,
                ["allocatedBytesPerSpawningFrame"] = allocation.BytesPerSpawningFrame,
                ["allocatedBytesPerOtherFrame"] = allocation.BytesPerOtherFrame,
                ["framesAllocatingWithoutSpawn"] = allocation.OtherFramesAllocating,
                ["errors"] = session.ErrorCount,
            };
            while (process.Elapsed < keepPlayingUntil) session.Step();
            return new Result(stats, startMs, gameSeconds / playedSeconds, workload, ByLiveCustomers(stats.FrameMs, live));
        }
        finally
        {
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>The median frame cost of the frames with each band of live customers (the bot's rescans make the mean spiky).</summary>
    private static SortedDictionary<int, double> ByLiveCustomers(IReadOnlyList<double> frameMs, int[] live)
    {
        var bands = new SortedDictionary<int, List<double>>();
        for (int i = 0; i < frameMs.Count; i++)
        {
            int band = live[i] / CustomersPerBand;
            if (!bands.TryGetValue(band, out var costs)) bands[band] = costs = new List<double>();
            costs.Add(frameMs[i]);
        }
        var medians = new SortedDictionary<int, double>();
        foreach (var (band, costs) in bands)
        {
            costs.Sort();
            medians[band] = costs.Count % 2 == 1 ? costs[costs.Count / 2] : 0.5 * (costs[costs.Count / 2 - 1] + costs[costs.Count / 2]);
        }
        return medians;
    }

    private sealed record Result(FrameStats Stats, double StartMs, double SimSecondsPerWallSecond,
        IReadOnlyDictionary<string, double> Workload, SortedDictionary<int, double> MeanMsByLiveCustomers);
}
