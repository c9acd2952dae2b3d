using FitFloor.Engine;

namespace FitFloor.Core.Tests.Registry;

/// <summary>Sends error lines to a list while it lives; the previous sink comes back on dispose.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly Action<LogLevel, string> _previous;

    public LogCapture(List<string> errors)
    {
        _previous = Log.Sink;
        Log.Sink = (level, message) =>
        {
            if (level == LogLevel.Error) errors.Add(message);
        };
    }

    public void Dispose() => Log.Sink = _previous;
}
