using System.Diagnostics;
using FitFloor.Engine;
using _Game.Hosting;

namespace FitFloor.Benchmarks.Soak;

/// <summary>
/// Hours of play with the autoplay bot, headless at 1/60 s frames, from a fresh save or a scenario, in a temporary
/// data folder. Every few game minutes it takes a sample (customers served, errors, stuck agents, money left on
/// the floor, closed machines, resident memory and the live GC heap after a full collection) and prints it, so
/// a gym that stops serving or a process that grows shows hour by hour.
/// </summary>
public sealed class SoakBenchmark : IBenchmark
{
    private const float FrameSeconds = 1f / 60f;

    public string Name => "soak";
    public string Description => "hours of autoplay from a fresh save or a scenario: customers served, memory, errors and stuck agents per hour";

    public IBenchmarkResult Run(BenchmarkOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var dataDir = Path.Combine(Path.GetTempPath(), "fitfloor-soak-" + Guid.NewGuid().ToString("N"));
        var verbose = Log.Verbose;
        Log.Verbose = false;
        try
        {
            var gameOptions = new GameOptions
            {
                DataDir = dataDir, Fresh = true, Seed = options.Seed, Scenario = options.Scenario, Autoplay = true, FrameSeconds = FrameSeconds,
            };
            var wall = Stopwatch.StartNew();
            using var session = new GameSession(gameOptions);
            session.World.IsPresented = false;

            var samples = new List<SoakSample> { Sample(session, wall) };
            long framesPerSample = (long)Math.Round(options.ReportMinutes * 60.0 / FrameSeconds);
            long totalFrames = (long)Math.Round(options.Hours * 3600.0 / FrameSeconds);
            for (long done = 0; done < totalFrames;)
            {
                long frames = Math.Min(framesPerSample, totalFrames - done);
                for (long i = 0; i < frames; i++) session.Step();
                done += frames;
                samples.Add(Sample(session, wall));
                Console.WriteLine(SoakReport.Line(SoakWindow.Between(samples[^2], samples[^1])));
            }
            session.Quit();
            return new SoakReport(options.Scenario ?? BenchmarkArguments.FreshStart, options.Seed, options.Hours, options.ReportMinutes, samples);
        }
        finally
        {
            Log.Verbose = verbose;
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
    }

    private static SoakSample Sample(GameSession session, Stopwatch wall)
    {
        var stats = session.Stats;
        var (pieces, blocked) = GymCensus.Count(session.World);
        return new SoakSample
        {
            GameSeconds = session.World.Time.GameTimeAsDouble,
            WallSeconds = wall.Elapsed.TotalSeconds,
            CustomersSpawned = stats.CustomersSpawned,
            CustomersServed = stats.CustomersServed,
            MoneyEarned = stats.MoneyEarned,
            Errors = session.ErrorCount,
            StuckAgents = stats.StuckAgents,
            LiveCustomers = stats.LiveCustomers,
            MoneyPiecesOnFloor = pieces,
            BlockedMachines = blocked,
            BotGoal = GymCensus.BotGoal(session.Bot),
            ResidentBytes = ProcessMemory.ResidentBytes(),
            GcHeapBytes = GC.GetTotalMemory(forceFullCollection: true),
        };
    }
}
