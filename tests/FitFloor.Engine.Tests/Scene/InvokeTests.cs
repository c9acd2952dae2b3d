/*
 * Checks calls scheduled by method name: single, repeating, cancelled and held back. The
 * constructor sets up one world with one probe, and the probe counts its Ping and Pong calls and
 * logs them. Delays run on game time and are looked at once per frame, between Update and
 * LateUpdate, so a call lands on the first frame that reaches its due time. Calls that fall in the
 * same frame run in the order they were scheduled.
 */
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Tests.Core;

public class InvokeTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so world, log and probe are not shared
    /// between tests.
    /// </summary>
    private readonly World _world = new();
    private readonly List<string> _calls = new();
    private readonly Probe _probe;

    public InvokeTests() => _probe = _world.Add<Probe>("p", _calls);

    [Fact]
    public void Invoke_calls_once_after_the_delay()
    {
        _probe.Invoke("Ping", 0.5f);
        Assert.True(_probe.IsInvoking("Ping"));

        _world.Run(29); // 0.483 s
        Assert.Equal(0, _probe.Pings);
        _world.Step(Frames.Sixtieth); // 0.5 s
        Assert.Equal(1, _probe.Pings);
        _world.Run(60);

        Assert.Equal(1, _probe.Pings);
        Assert.False(_probe.IsInvoking("Ping"));
    }

    [Theory]
    [InlineData(0.25f, 0.1f, 62, 8)]   // 0.25, 0.35 ... 0.95 within 1.03 s
    [InlineData(0f, 0.5f, 62, 3)]      // 0, 0.5, 1.0
    [InlineData(1.5f, 0.1f, 62, 0)]
    public void InvokeRepeating_calls_after_the_delay_and_then_at_each_interval(float delay, float interval, int frames, int expected)
    {
        _probe.InvokeRepeating("Ping", delay, interval);

        _world.Run(frames);

        Assert.Equal(expected, _probe.Pings);
        // A repeating call stays scheduled until it is cancelled, also in the third case, where
        // the first call is not due yet.
        Assert.True(_probe.IsInvoking("Ping"));
    }

    [Fact]
    public void Delayed_calls_run_after_updates_and_before_late_updates()
    {
        // Gets Start out of the way, so that the frame compared below holds only ticks and the
        // call.
        _world.Step(Frames.Sixtieth);
        _probe.Invoke("Ping", 0f);
        _calls.Clear();

        _world.Step(Frames.Sixtieth);

        Assert.Equal(["p.Update", "p.Ping", "p.LateUpdate"], _calls.WithoutSteps());
    }

    [Fact]
    public void Calls_due_in_one_frame_run_in_the_order_they_were_scheduled_and_an_inactive_target_catches_up_when_back()
    {
        var other = _world.Add<Probe>("q", _calls);
        // Frames of the waits below count from the moment each is scheduled; the fractions keep clear of rounding.
        _probe.Invoke("Pong", 9.5f / 60f);
        // Due in the third frame, but its target is switched off and the call has to wait.
        other.Invoke("Ping", 2.5f / 60f);
        other.SceneObject.SetActive(false);
        _world.Run(4);
        // Four frames have passed, so this is due at 4 + 5.1 = 9.1 frames and the Pong at 9.5.
        // Both fall in frame 10, where the Pong goes first because it was scheduled first.
        _probe.Invoke("Ping", 5.1f / 60f); // due before the first one, in the same frame
        _world.Run(10);
        Assert.Equal(["p.Pong", "p.Ping"], _calls.Where(c => c.EndsWith("ng", StringComparison.Ordinal)));

        _calls.Clear();
        // Scheduled long after q's waiting Ping, so it runs behind it although both are ready in
        // this frame.
        _probe.Invoke("Pong", 0.5f / 60f);
        other.SceneObject.SetActive(true);
        _world.Step(Frames.Sixtieth);

        Assert.Equal(["q.Ping", "p.Pong"], _calls.Where(c => c.EndsWith("ng", StringComparison.Ordinal)));
    }

    [Fact]
    public void CancelInvoke_by_name_stops_only_that_method_and_without_a_name_stops_all()
    {
        _probe.InvokeRepeating("Ping", 0f, 0.1f);
        _probe.InvokeRepeating("Pong", 0f, 0.1f);
        _world.Step(Frames.Sixtieth);

        _probe.CancelInvoke("Ping");
        // With the step before, 13 frames make 0.217 s: Pong falls at 0, 0.1 and 0.2 s, which
        // gives 3, while Ping stays at the one call it had.
        _world.Run(12);
        Assert.Equal(1, _probe.Pings);
        Assert.Equal(3, _probe.Pongs);
        Assert.False(_probe.IsInvoking("Ping"));
        Assert.True(_probe.IsInvoking("Pong"));

        _probe.CancelInvoke();
        _world.Run(12);
        Assert.Equal(3, _probe.Pongs);
        Assert.False(_probe.IsInvoking("Pong"));
    }

    [Fact]
    public void Time_scale_zero_holds_delayed_calls()
    {
        _probe.Invoke("Ping", 0.1f);
        _world.Time.TimeScale = 0f;
        // A full second of frames passes, but game time stands still and the 0.1 s delay does not
        // shrink.
        _world.Run(60);
        Assert.Equal(0, _probe.Pings);

        _world.Time.TimeScale = 1f;
        // Seven frames are 0.117 s of game time, just past the delay.
        _world.Run(7);
        Assert.Equal(1, _probe.Pings);
    }

    [Fact]
    public void Destroying_the_target_cancels_its_delayed_calls()
    {
        _probe.InvokeRepeating("Ping", 0f, 0.05f);
        _world.Step(Frames.Sixtieth);

        // The next Ping would come at 0.05 s, in the third frame, but the object is gone at the
        // end of the second.
        Behaviour.Destroy(_probe.SceneObject);
        _world.Run(30);

        Assert.Equal(1, _probe.Pings);
    }

    [Fact]
    public void Invoking_a_method_that_does_not_exist_schedules_nothing()
    {
        // An unknown name must neither throw nor leave an entry behind.
        _probe.Invoke("NoSuchMethod", 0f);
        _world.Step(Frames.Sixtieth);

        Assert.False(_probe.IsInvoking("NoSuchMethod"));
    }

    [Fact]
    public void A_private_method_of_a_base_type_can_be_invoked()
    {
        // EarlyProbe adds no members, so Pong comes from Probe. Reflection on a derived type does
        // not return private methods of its base, so a lookup has to go up the type chain.
        var early = _world.Add<EarlyProbe>("e", _calls);

        early.Invoke("Pong", 0f);
        _world.Step(Frames.Sixtieth);

        Assert.Equal(1, early.Pongs);
    }

    [Fact]
    public void Calls_that_ran_or_were_cancelled_do_not_hide_the_ones_still_waiting()
    {
        _probe.Invoke("Ping", 0f);
        _probe.Invoke("Pong", 0.1f);
        _probe.InvokeRepeating("Ping", 0.5f, 0.5f);
        _probe.CancelInvoke("Pong");
        // Cancelling again finds nothing to remove and must not disturb the Ping still scheduled.
        _probe.CancelInvoke("Pong");
        _world.Run(2); // the first Ping has run
        Assert.Equal((1, 0), (_probe.Pings, _probe.Pongs));
        // The single Ping is done, but the repeating one, first due at 0.5 s, still counts as
        // waiting.
        Assert.True(_probe.IsInvoking("Ping"));
        Assert.False(_probe.IsInvoking("Pong"));

        Behaviour.Destroy(_probe.SceneObject);
        // The repeating Ping would have come at 0.5 s and again at about 1 s.
        _world.Run(60);
        Assert.Equal(1, _probe.Pings);
        Assert.False(_probe.IsInvoking("Ping"));
    }
}
