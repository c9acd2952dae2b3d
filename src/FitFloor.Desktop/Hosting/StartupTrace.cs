using System.Diagnostics;
using System.Globalization;

namespace FitFloor.Desktop.Hosting;

/// <summary>
/// Time since the process started, for the start-up figure a drawn-frame run prints. With FITFLOOR_STARTUP_TRACE=1
/// each start-up step also prints one line on stderr as it ends (from whichever thread did it), which is how the
/// breakdown in docs/performance.md was taken.
/// </summary>
public static class StartupTrace
{
    public const string Variable = "FITFLOOR_STARTUP_TRACE";

    private static readonly bool Enabled = Environment.GetEnvironmentVariable(Variable) == "1";
    private static readonly Lock Gate = new();
    private static double _lastMs;

    /// <summary>Seconds from the start of the process (as the system recorded it) to <paramref name="utc"/>.</summary>
    public static double SecondsSinceProcessStart(DateTime utc)
    {
        using var process = Process.GetCurrentProcess();
        return (utc - process.StartTime.ToUniversalTime()).TotalSeconds;
    }

    /// <summary>Notes that a start-up step ended now, or at <paramref name="endedUtc"/> (nothing unless tracing is on).</summary>
    public static void Mark(string step, DateTime? endedUtc = null)
    {
        if (!Enabled) return;
        double ms = SecondsSinceProcessStart(endedUtc ?? DateTime.UtcNow) * 1000.0;
        lock (Gate)
        {
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"[startup] {ms,7:0.0} ms (+{ms - _lastMs,6:0.0}) {step}{(Environment.CurrentManagedThreadId == 1 ? "" : " (worker)")}"));
            _lastMs = ms;
        }
    }
}
