using System.Diagnostics;
using FitFloor.Engine;
using _Game.Hosting;

namespace FitFloor.Benchmarks.Game;

/// <summary>
/// What the loading screen waits on: "GameScene" built from a fresh save (every manager, the level and its gym,
/// the screens) and its first frame, in which every component starts. The figure to hold against is one 60 fps frame.
/// The first load of the process is timed on its own (<c>firstLoadMs</c>): like a window's start-up, it runs code
/// the JIT meets for the first time, which is most of what the window's start waits on for the session.
/// </summary>
public sealed class SceneLoadBenchmark : IBenchmark
{
    private const int MaxLoads = 40;
    private const int MaxWarmupLoads = 5;

    public string Name => "scene-load";
    public string Description => "the game scene built from a fresh save and stepped once: the step the loading bar ends on";

    public IBenchmarkResult Run(BenchmarkOptions options)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "fitfloor-bench-" + Guid.NewGuid().ToString("N"));
        var verbose = Log.Verbose;
        Log.Verbose = false;
        try
        {
            var loadOptions = new BenchmarkOptions(Math.Min(options.Frames, MaxLoads), Math.Min(options.WarmupFrames, MaxWarmupLoads));
            var objects = 0;
            void LoadAndStep()
            {
                using var session = new GameSession(new GameOptions { DataDir = dataDir, Seed = 1, Fresh = true });
                session.World.IsPresented = false;
                session.Step();
                objects = session.World.Objects.Count;
            }
            var first = Stopwatch.StartNew();
            LoadAndStep();
            double firstLoadMs = first.Elapsed.TotalMilliseconds;
            var stats = FrameSampler.Measure(LoadAndStep, loadOptions);
            return new BenchmarkReport(Name, stats, SaveBenchmark.FrameBudgetMs, TargetBytesPerFrame: 64L * 1024 * 1024,
                new Dictionary<string, double> { ["sceneObjects"] = objects, ["firstLoadMs"] = firstLoadMs });
        }
        finally
        {
            Log.Verbose = verbose;
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
    }
}
