using FitFloor.Engine;
using _Game.Hosting;

namespace FitFloor.Benchmarks.Game;

/// <summary>
/// What the loading screen waits on: "GameScene" built from a fresh save (every manager, the level and its gym,
/// the screens) and its first frame, in which every component starts. The figure to hold against is one 60 fps frame.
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
            var stats = FrameSampler.Measure(() =>
            {
                using var session = new GameSession(new GameOptions { DataDir = dataDir, Seed = 1, Fresh = true });
                session.World.IsPresented = false;
                session.Step();
                objects = session.World.Objects.Count;
            }, loadOptions);
            return new BenchmarkReport(Name, stats, SaveBenchmark.FrameBudgetMs, TargetBytesPerFrame: 64L * 1024 * 1024,
                new Dictionary<string, double> { ["sceneObjects"] = objects });
        }
        finally
        {
            Log.Verbose = verbose;
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
    }
}
