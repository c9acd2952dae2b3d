/*
 * Checks how SessionStart builds a session in the background, optionally followed by audio, and
 * who owns the results. The build delegates return small fakes that remember their thread, their
 * start order and whether they were disposed. What a caller takes belongs to the caller; what
 * nobody takes is disposed along with the SessionStart, and a failed build surfaces when the
 * caller takes.
 */
using FitFloor.Desktop.Hosting;
using FitFloor.Engine.Scene;

namespace FitFloor.Desktop.Tests.Hosting;

public class SessionStartTests
{
    private sealed class FakeSession : IFrameSession
    {
        /// <summary>
        /// The initializer runs during construction, so it captures the thread that ran the build
        /// delegate.
        /// </summary>
        public int BuiltOnThread { get; } = Environment.CurrentManagedThreadId;
        public bool Disposed { get; private set; }
        public World World => throw new NotSupportedException();
        public void Step(float seconds) { }
        public void Quit() { }
        public void Dispose() => Disposed = true;
    }

    private sealed class FakeAudio(List<string> order) : IDisposable
    {
        public bool Disposed { get; private set; }
        public FakeAudio Started() { order.Add("audio"); return this; }
        public void Dispose() => Disposed = true;
    }

    /// <summary>
    /// Assert.Throws demands the exact type, so this private subtype shows that the exception
    /// arrives neither wrapped nor replaced by a plain IOException.
    /// </summary>
    private sealed class UnreadableException(string message) : IOException(message);

    [Fact]
    public void The_session_is_built_off_the_calling_thread_and_handed_over_by_take()
    {
        using var starting = new SessionStart(() => new FakeSession());

        var session = (FakeSession)starting.Take();

        Assert.NotEqual(Environment.CurrentManagedThreadId, session.BuiltOnThread);
        Assert.Same(session, starting.Session);
    }

    [Fact]
    public void What_the_build_throws_is_thrown_by_take_as_it_was()
    {
        using var starting = new SessionStart(() => throw new UnreadableException("the save is a folder"));

        var thrown = Assert.Throws<UnreadableException>(() => starting.Take());
        Assert.Equal("the save is a folder", thrown.Message);
    }

    [Fact]
    public void Disposing_waits_for_the_build_and_disposes_a_session_nobody_took()
    {
        using var release = new ManualResetEventSlim();
        FakeSession? built = null;
        // The build blocks until release is set, so it may still be running when Dispose is
        // called. If Dispose did not wait for it, built could still be null below. Set must come
        // before Dispose, or the two would wait on each other forever.
        var starting = new SessionStart(() =>
        {
            release.Wait();
            return built = new FakeSession();
        });

        release.Set();
        starting.Dispose();

        Assert.NotNull(built);
        Assert.True(built.Disposed);
    }

    [Fact]
    public void The_audio_starts_after_the_session_is_built_and_is_the_callers_once_taken()
    {
        var order = new List<string>();
        FakeAudio? taken = null, left = null;
        // Leaving this block disposes the SessionStart, yet the audio already taken must stay
        // undisposed.
        using (var starting = new SessionStart(() => { order.Add("session"); return new FakeSession(); }, () => taken = new FakeAudio(order).Started()))
        {
            var audio = starting.TakeAudio<FakeAudio>();
            Assert.Same(taken, audio);
        }
        Assert.Equal(["session", "audio"], order);
        Assert.False(taken!.Disposed);

        // Nobody takes this audio, so Dispose has to clean it up. It logs to the same list, which
        // is why the order is asserted before this line.
        new SessionStart(() => new FakeSession(), () => left = new FakeAudio(order).Started()).Dispose();
        Assert.True(left!.Disposed);
    }

    [Fact]
    public void No_audio_starts_when_the_session_cannot_be_built()
    {
        bool started = false;
        using var starting = new SessionStart(() => throw new UnreadableException("unreadable"), () => { started = true; return new MemoryStream(); });

        // Asking for the audio reports the session's failure, because the audio step depends on
        // the session.
        Assert.Throws<UnreadableException>(() => starting.TakeAudio<MemoryStream>());
        Assert.False(started);
    }
}
