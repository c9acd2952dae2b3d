using System.Diagnostics;
using FitFloor.Engine;
using _Game.Comfort.Statistics;
using _Game.Scripts.Managers;
using _TalvexCore.Scripts.Save;

namespace _Game.Hosting;

/// <summary>
/// Runs a game session without a window: a given span of game time in fixed frames, as fast as the machine goes,
/// and reports what happened as a <see cref="RunSummary"/>.
/// </summary>
public static class HeadlessRunner
{
    /// <summary>
    /// Runs <paramref name="seconds"/> of game time at the options' frame time and returns the summary. Frames in which
    /// game time stands still (a full-screen ad is open) do not count towards it, so the run takes more frames then;
    /// a game left paused for good still ends after four times the frames its game time needs.
    /// </summary>
    /// <param name="stopRequested">Read before every frame; once it says so, the run quits early the normal way (saving).</param>
    /// <param name="frameSeconds">The length of frame n, for a run whose frames vary (a window run played back).</param>
    /// <param name="frameCount">Exactly this many frames instead (a recording played back frame for frame).</param>
    public static RunSummary Run(GameOptions options, double seconds, IAutoplayBot? bot = null, Func<bool>? stopRequested = null,
        Func<long, float>? frameSeconds = null, long? frameCount = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (!(seconds >= 0) || double.IsInfinity(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "The run length must be a finite number of seconds, 0 or more.");
        if (!(options.FrameSeconds > 0))
            throw new ArgumentOutOfRangeException(nameof(options), options.FrameSeconds, "The frame time must be more than 0 seconds.");

        var verbose = Log.Verbose;
        Log.Verbose = false;
        try
        {
            var frames = frameCount ?? Math.Max(1L, (long)Math.Round(seconds / options.FrameSeconds));
            var maxFrames = frameCount ?? frames * 4 + 3600;
            var untilSeconds = seconds - options.FrameSeconds * 0.5;
            var warmup = frames / 2;
            long allocatedAtWarmup = 0;
            // The runner reports wall time beside game time (wallSeconds, simSecondsPerWallSecond); the session
            // itself never sees it.
#pragma warning disable RS0030
            var wallStart = Stopwatch.GetTimestamp();
#pragma warning restore RS0030

            using var session = new GameSession(options, bot);
            session.World.IsPresented = false;
            long framesRun = 0;
            for (; framesRun < maxFrames; framesRun++)
            {
                if (framesRun >= frames && (frameCount != null || session.World.Time.GameTimeAsDouble >= untilSeconds)) break;
                if (stopRequested?.Invoke() == true) break;
                if (framesRun == warmup) allocatedAtWarmup = GC.GetAllocatedBytesForCurrentThread();
                session.Step(frameSeconds?.Invoke(framesRun));
            }
            var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtWarmup;
            var gameSeconds = session.World.Time.GameTimeAsDouble;
            var record = session.World.FindObjectOfType<GameManager>() is { IsInitialized: true } game ? game.ActiveSaveData : null;
            session.Quit();
            // Read after the quit path: coins still flying have landed, and the record holds what the last save wrote.
            var end = Progress.Of(record);
            // A run stopped before the warm-up ended has no steady state to report.
            if (framesRun <= warmup) allocated = 0;

#pragma warning disable RS0030 // wall time, as above
            var wallSeconds = Math.Max(1e-9, Stopwatch.GetElapsedTime(wallStart).TotalSeconds);
#pragma warning restore RS0030
            return new RunSummary
            {
                GameSeconds = gameSeconds,
                WallSeconds = wallSeconds,
                Frames = framesRun,
                Money = end.Money,
                MoneyEarned = session.Stats.MoneyEarned,
                ExpandLevel = end.ExpandLevel,
                ZonesPurchased = end.ZonesPurchased,
                UpgradesBought = end.UpgradesBought,
                CustomersSpawned = session.Stats.CustomersSpawned,
                CustomersServed = session.Stats.CustomersServed,
                CustomersExited = session.Stats.CustomersExited,
                DrinksServed = session.Stats.DrinksServed,
                LessonsRun = session.Stats.LessonsRun,
                FirstPurchaseSeconds = session.Stats.FirstPurchaseSeconds,
                FirstExpansionSeconds = session.Stats.FirstExpansionSeconds,
                LastExpansionSeconds = session.Stats.LastExpansionSeconds,
                MaxLiveCustomers = session.Stats.MaxLiveCustomers,
                AdsShown = session.Stats.AdsShown,
                Workers = session.Stats.Workers,
                StuckAgents = session.Stats.StuckAgents,
                Errors = session.ErrorCount,
                AllocatedBytesPerFrame = (double)allocated / Math.Max(1L, framesRun - warmup),
                SimSecondsPerWallSecond = gameSeconds / wallSeconds,
                Saved = session.SaveProblem == null,
                IncomeBySource = IncomeLedger.Of(session.World).Snapshot(),
            };
        }
        finally
        {
            Log.Verbose = verbose;
        }
    }

    /// <summary>Runs, writes the summary to <paramref name="summaryPath"/> (when given) and prints it to <paramref name="output"/>.</summary>
    public static RunSummary RunAndReport(GameOptions options, double seconds, string? summaryPath, TextWriter output, IAutoplayBot? bot = null,
        Func<bool>? stopRequested = null)
    {
        ArgumentNullException.ThrowIfNull(output);
        var summary = Run(options, seconds, bot, stopRequested);
        if (!string.IsNullOrWhiteSpace(summaryPath)) summary.WriteTo(summaryPath);
        output.WriteLine(summary.ToJson());
        return summary;
    }

    // The save record's progress at the end of the run: what the game holds, including what a resumed save or a
    // scenario started with.
    private readonly record struct Progress(long Money, int ExpandLevel, int ZonesPurchased, int UpgradesBought)
    {
        public static Progress Of(ActiveSaveData? record)
        {
            if (record == null) return default;
            return new Progress(
                record.totalScore,
                record.expandLevel,
                record.allPurchaseData.Count(p => p.IsPurchased),
                record.allUpgradeSaveDataList.Sum(u => u.purchaseCount));
        }
    }
}
