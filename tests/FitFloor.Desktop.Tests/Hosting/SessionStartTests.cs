using FitFloor.Desktop.Hosting;
using FitFloor.Engine.Scene;

namespace FitFloor.Desktop.Tests.Hosting;

public class SessionStartTests
{
    private sealed class FakeSession : IFrameSession
    {
        public int BuiltOnThread { get; } = Environment.CurrentManagedThreadId;
        public bool Disposed { get; private set; }
        public World World => throw new NotSupportedException();
        public void Step(float seconds) { }
        public void Quit() { }
        public void Dispose() => Disposed = true;
    }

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
}
