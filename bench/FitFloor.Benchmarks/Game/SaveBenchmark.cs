using FitFloor.Engine;
using _Game.Hosting;
using _Game.Scenarios;
using _Game.Scripts.Managers;

namespace FitFloor.Benchmarks.Game;

/// <summary>
/// One write of the save file with the largest record the game makes (the full-gym scenario, every zone bought):
/// serialize, write the temporary file, flush it to the disk, read it back and rename it over the save, as every
/// save point does on the frame that reaches it. The figure to hold against is one 60 fps frame.
/// </summary>
public sealed class SaveBenchmark : IBenchmark
{
    public const double FrameBudgetMs = 1000.0 / 60.0;
    private const int MaxSaves = 300;
    private const int MaxWarmupSaves = 30;

    public string Name => "save";
    public string Description => "one save-file write of the full-gym record (temp file, flush to disk, read back, rename)";

    public IBenchmarkResult Run(BenchmarkOptions options)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "fitfloor-bench-" + Guid.NewGuid().ToString("N"));
        var verbose = Log.Verbose;
        Log.Verbose = false;
        try
        {
            using var session = new GameSession(new GameOptions { DataDir = dataDir, Seed = 1, Scenario = FullGymScenario.Name });
            session.World.IsPresented = false;
            for (int i = 0; i < 60; i++) session.Step();
            var gameManager = session.World.FindObjectOfType<GameManager>()
                ?? throw new InvalidOperationException("The game scene has no game manager.");
            var saveOptions = new BenchmarkOptions(Math.Min(options.Frames, MaxSaves), Math.Min(options.WarmupFrames, MaxWarmupSaves));
            var failed = 0;
            var stats = FrameSampler.Measure(() => { if (!gameManager.WriteSaveFile()) failed++; }, saveOptions);
            var path = gameManager.InGameSaveManager!.GetInGameSaveDataPath();

            return new BenchmarkReport(Name, stats, FrameBudgetMs, TargetBytesPerFrame: 64 * 1024,
                new Dictionary<string, double>
                {
                    ["saveFileBytes"] = new FileInfo(path).Length,
                    ["purchaseEntries"] = gameManager.ActiveSaveData.allPurchaseData.Count,
                    ["upgradeEntries"] = gameManager.ActiveSaveData.allUpgradeSaveDataList.Count,
                    ["failedSaves"] = failed,
                });
        }
        finally
        {
            Log.Verbose = verbose;
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
    }
}
