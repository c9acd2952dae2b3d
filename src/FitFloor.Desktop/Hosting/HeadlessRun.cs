using System.Diagnostics;
using _Game.Hosting;
using FitFloor.Engine;

namespace FitFloor.Desktop.Hosting;

/// <summary>
/// The headless run behind <c>--headless</c>: no window, fixed frames, as fast as the machine goes.
/// The game's own headless runner replaces <see cref="StepSession"/> when it lands; that is the one call to change.
/// </summary>
public static class HeadlessRun
{
    /// <summary>Runs <paramref name="seconds"/> of game time and returns the summary as one JSON object.</summary>
    public static string Run(GameOptions options, float seconds) => StepSession(options, seconds).ToJson();

    internal static RunSummary StepSession(GameOptions options, float seconds)
    {
        bool verbose = Log.Verbose;
        Log.Verbose = false;
        int errorsBefore = Log.ErrorCount;
        long frames = Math.Max(1, (long)Math.Round(seconds / options.FrameSeconds));
        long warmup = frames / 2;
        long allocatedAtWarmup = 0;
        var wall = Stopwatch.StartNew();
        try
        {
            using var session = new GameSession(options);
            for (long f = 0; f < frames; f++)
            {
                if (f == warmup) allocatedAtWarmup = GC.GetAllocatedBytesForCurrentThread();
                session.Step();
            }
            long steadyFrames = frames - warmup;
            double allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtWarmup;
            double gameSeconds = session.World.Time.GameTimeAsDouble;
            session.Quit();
            wall.Stop();
            double wallSeconds = Math.Max(1e-9, wall.Elapsed.TotalSeconds);
            return new RunSummary
            {
                GameSeconds = gameSeconds,
                WallSeconds = wallSeconds,
                Frames = frames,
                Errors = Log.ErrorCount - errorsBefore,
                AllocatedBytesPerFrame = steadyFrames > 0 ? allocated / steadyFrames : 0,
                SimSecondsPerWallSecond = gameSeconds / wallSeconds,
            };
        }
        finally
        {
            Log.Verbose = verbose;
        }
    }
}
