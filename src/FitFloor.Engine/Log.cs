using FitFloor.Engine.Scene;

namespace FitFloor.Engine;

/// <summary>
/// The engine's log. Lines go to the current world's sink when it has one, else to the process sink (stderr unless a
/// host replaces it). Errors and exceptions are counted on the current world (<see cref="WorldLog"/>), because its
/// run summary reports them, and in a process-wide total.
/// </summary>
public static class Log
{
    private static int _errorCount;

    /// <summary>Where lines go when the current world has no sink of its own; the default writes to stderr.</summary>
    public static Action<LogLevel, string> Sink { get; set; } = DefaultSink;

    /// <summary>When false, Info lines are dropped, unless the current world says otherwise.</summary>
    public static bool Verbose { get; set; } = true;

    /// <summary>Errors logged in this process, whichever world was current.</summary>
    public static int ErrorCount => Volatile.Read(ref _errorCount);

    public static void Info(string message)
    {
        var log = CurrentWorldLog();
        if (log?.Verbose ?? Verbose) Write(log, LogLevel.Info, message);
    }

    public static void Warning(string message) => Write(CurrentWorldLog(), LogLevel.Warning, message);

    public static void Error(string message)
    {
        var log = CountError();
        Write(log, LogLevel.Error, message);
    }

    /// <summary>An error of <paramref name="world"/> in particular, counted there whichever world is current (tests step several at once).</summary>
    public static void ErrorIn(World world, string message)
    {
        ArgumentNullException.ThrowIfNull(world);
        Interlocked.Increment(ref _errorCount);
        var log = WorldLog.Of(world);
        log.CountError();
        Write(log, LogLevel.Error, message);
    }

    public static void Exception(Exception e, string? context = null)
    {
        var log = CountError();
        Write(log, LogLevel.Error, context == null ? e.ToString() : $"{context}: {e}");
    }

    private static WorldLog? CountError()
    {
        Interlocked.Increment(ref _errorCount);
        var log = CurrentWorldLog();
        log?.CountError();
        return log;
    }

    private static WorldLog? CurrentWorldLog() => World.CurrentOrNull is { } world ? WorldLog.Of(world) : null;

    private static void Write(WorldLog? log, LogLevel level, string message) => (log?.Sink ?? Sink)(level, message);

    // The one place the engine writes to the console: every other line reaches stderr through this sink.
#pragma warning disable RS0030
    private static void DefaultSink(LogLevel level, string message) =>
        Console.Error.WriteLine(level switch { LogLevel.Error => "[error] ", LogLevel.Warning => "[warn] ", _ => "[info] " } + message);
#pragma warning restore RS0030
}
