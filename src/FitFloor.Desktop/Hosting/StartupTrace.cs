using System.Diagnostics;
using System.Globalization;

namespace FitFloor.Desktop.Hosting;

/// <summary>
/// Time since the process started, for the start-up figure a drawn-frame run prints. With FITFLOOR_STARTUP_TRACE=1
/// each start-up step also prints one line on stderr as it ends (from whichever thread did it), which is how the
/// README's breakdown was taken.
/// </summary>
public static class StartupTrace
{
    public const string Variable = "FITFLOOR_STARTUP_TRACE";

    private static readonly bool Enabled = Environment.GetEnvironmentVariable(Variable) == "1";
    private static readonly Lock Gate = new();
    private static double _lastMs;

    /// <summary>Seconds from the start of the process (as the system recorded it) to now.</summary>
    public static double SecondsSinceProcessStart()
    {
        var now = DateTime.UtcNow;
        using var process = Process.GetCurrentProcess();
        return (now - process.StartTime.ToUniversalTime()).TotalSeconds;
    }

    /// <summary>Notes that a start-up step has just ended (nothing unless tracing is on).</summary>
    public static void Mark(string step)
    {
        if (!Enabled) return;
        double ms = SecondsSinceProcessStart() * 1000.0;
        lock (Gate)
        {
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"[startup] {ms,7:0.0} ms (+{ms - _lastMs,6:0.0}) {step}{(Environment.CurrentManagedThreadId == 1 ? "" : " (worker)")}"));
            _lastMs = ms;
        }
    }
}
