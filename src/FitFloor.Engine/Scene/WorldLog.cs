namespace FitFloor.Engine.Scene;

/// <summary>
/// One world's side of the log: the errors counted while it ran (the run summary reports them) and, when set, its
/// own sink and verbosity in place of the process-wide ones of <see cref="Log"/>.
/// </summary>
public sealed class WorldLog
{
    private int _errorCount;

    public static WorldLog Of(World world) => WorldServices.Of(world).Get<WorldLog>();

    public int ErrorCount => Volatile.Read(ref _errorCount);

    /// <summary>Where this world's lines go; null sends them to <see cref="Log.Sink"/>.</summary>
    public Action<LogLevel, string>? Sink { get; set; }

    /// <summary>Whether Info lines are kept; null follows <see cref="Log.Verbose"/>.</summary>
    public bool? Verbose { get; set; }

    internal void CountError() => Interlocked.Increment(ref _errorCount);

    public void ResetErrorCount() => Volatile.Write(ref _errorCount, 0);
}
