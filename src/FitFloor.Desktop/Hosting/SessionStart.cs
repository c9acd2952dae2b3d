using System.Runtime.ExceptionServices;

namespace FitFloor.Desktop.Hosting;

/// <summary>
/// Builds the frame session on a worker thread while the main thread opens the window and prepares the renderers,
/// which need the OpenGL context and so the main thread. The session touches no window or OpenGL state, and it is
/// handed over once, through <see cref="Take"/>, before its first frame: from then on only the main thread uses it.
/// Whatever the build throws (an unreadable save) is thrown again, unchanged, by <see cref="Take"/>.
/// </summary>
public sealed class SessionStart : IDisposable
{
    // The main thread's default, so a build never runs short of stack where it would not have before.
    private const int StackBytes = 8 * 1024 * 1024;

    private readonly Thread _worker;
    private IFrameSession? _session;
    private ExceptionDispatchInfo? _failure;
    private bool _disposed;

    public SessionStart(Func<IFrameSession> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        _worker = new Thread(() =>
        {
            try
            {
                _session = build();
            }
#pragma warning disable CA1031 // rethrown on the main thread by Take
            catch (Exception e)
#pragma warning restore CA1031
            {
                _failure = ExceptionDispatchInfo.Capture(e);
            }
            StartupTrace.Mark("session built");
        }, StackBytes) { Name = "session start", IsBackground = true };
        _worker.Start();
    }

    /// <summary>Waits for the build and returns the session, or throws what the build threw.</summary>
    public IFrameSession Take()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _worker.Join();
        _failure?.Throw();
        return _session!;
    }

    /// <summary>The session, once <see cref="Take"/> has returned it.</summary>
    public IFrameSession Session => _session ?? throw new InvalidOperationException("The session has not been taken yet.");

    /// <summary>Waits for a build still running (it may be writing the save) and disposes what it built.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _worker.Join();
        _session?.Dispose();
    }
}
