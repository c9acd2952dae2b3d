using System.Runtime.ExceptionServices;

namespace FitFloor.Desktop.Hosting;

/// <summary>
/// Builds the frame session on a worker thread while the main thread opens the window and prepares the renderers,
/// which need the OpenGL context and so the main thread. The session touches no window or OpenGL state, and it is
/// handed over once, through <see cref="Take"/>, before its first frame: from then on only the main thread uses it.
/// The audio backend, when asked for, starts on the same worker once the session is built (audio needs no window,
/// and its clip lengths replace the ones the scene registers, so it must come second). Whatever the build throws (an
/// unreadable save) is thrown again, unchanged, by <see cref="Take"/>.
/// </summary>
public sealed class SessionStart : IDisposable
{
    // The main thread's default, so a build never runs short of stack where it would not have before.
    private const int StackBytes = 8 * 1024 * 1024;

    private readonly Thread _worker;
    private IFrameSession? _session;
    private IDisposable? _audio;
    private bool _audioTaken;
    private ExceptionDispatchInfo? _failure;
    private bool _disposed;

    public SessionStart(Func<IFrameSession> build, Func<IDisposable>? startAudio = null)
    {
        ArgumentNullException.ThrowIfNull(build);
        _worker = new Thread(() =>
        {
            try
            {
                _session = build();
                StartupTrace.Mark("session built");
                _audio = startAudio?.Invoke();
            }
#pragma warning disable CA1031 // rethrown on the main thread by Take
            catch (Exception e)
#pragma warning restore CA1031
            {
                _failure = ExceptionDispatchInfo.Capture(e);
            }
            StartupTrace.Mark("session start done");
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

    /// <summary>After <see cref="Take"/>: the audio backend started after the session (null when none was asked for); the caller owns it.</summary>
    public T? TakeAudio<T>() where T : class, IDisposable
    {
        _ = Take();
        _audioTaken = true;
        return _audio as T;
    }

    /// <summary>The session, once <see cref="Take"/> has returned it.</summary>
    public IFrameSession Session => _session ?? throw new InvalidOperationException("The session has not been taken yet.");

    /// <summary>Waits for a build still running (it may be writing the save) and disposes what it built.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _worker.Join();
        if (!_audioTaken) _audio?.Dispose();
        _session?.Dispose();
    }
}
