namespace FitFloor.Engine;

/// <summary>
/// The engine's log. Lines go to stderr (or a host-provided sink); errors and exceptions are counted,
/// because the headless summary reports them.
/// </summary>
public static class Log
{
    private static int _errorCount;

    /// <summary>Where lines go; the default writes to stderr. Hosts and tests may replace it.</summary>
    public static Action<LogLevel, string> Sink { get; set; } = DefaultSink;

    /// <summary>When false, Info lines are dropped (headless runs stay quiet).</summary>
    public static bool Verbose { get; set; } = true;

    public static int ErrorCount => _errorCount;

    public static void Info(string message) { if (Verbose) Sink(LogLevel.Info, message); }
    public static void Warning(string message) => Sink(LogLevel.Warning, message);

    public static void Error(string message)
    {
        Interlocked.Increment(ref _errorCount);
        Sink(LogLevel.Error, message);
    }

    public static void Exception(Exception e, string? context = null)
    {
        Interlocked.Increment(ref _errorCount);
        Sink(LogLevel.Error, context == null ? e.ToString() : $"{context}: {e}");
    }

    public static void ResetErrorCount() => _errorCount = 0;

    // The one place the engine writes to the console: every other line reaches stderr through this sink.
#pragma warning disable RS0030
    private static void DefaultSink(LogLevel level, string message) =>
        Console.Error.WriteLine(level switch { LogLevel.Error => "[error] ", LogLevel.Warning => "[warn] ", _ => "[info] " } + message);
#pragma warning restore RS0030
}
