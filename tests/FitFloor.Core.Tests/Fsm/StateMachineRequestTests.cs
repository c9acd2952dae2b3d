/*
 * Pins down when a state change requested from a callback takes effect: the step already running
 * finishes first, and the request is applied before the outer Tick or SetState returns. A test
 * hangs callbacks on the states, drives the machine and compares the shared log, whose line order
 * is the main evidence. StartIn usually sets the scene by entering a state and emptying the log.
 * xUnit builds a new instance for each test case, so machine, states and log start fresh.
 */
using _TalvexCore.Scripts.Fsm;

namespace FitFloor.Core.Tests.Fsm;

/// <summary>State changes asked for from inside the machine: queued, then applied right after the step that asked.</summary>
public class StateMachineRequestTests
{
    private readonly List<string> _log = new();
    private readonly StateMachine _machine = new();
    private readonly StateA _a;
    private readonly StateB _b;
    private readonly StateC _c;

    public StateMachineRequestTests()
    {
        _a = new StateA("a", _log);
        _b = new StateB("b", _log);
        _c = new StateC("c", _log);
    }

    /// <summary>Records what the caller sees right after its request: the request has not switched anything yet.</summary>
    private Action Request(IState state, string caller) => () =>
    {
        _machine.SetState(state);
        // CurrentState is printed through ToString, so the expected lines rely on a state printing
        // its own name.
        _log.Add($"{caller}.after:{_machine.CurrentState}");
    };

    /// <summary>
    /// Clears the log after entering, so expectations begin with the step under test. An enter
    /// callback already set on this state would run here as well.
    /// </summary>
    private void StartIn(IState state)
    {
        _machine.SetState(state);
        _log.Clear();
    }

    // The customers' path: a transition enters a state whose enter gives up and asks for the exit state.
    [Theory]
    [InlineData(false, "a.exit,b.enter,b.after:b,b.exit,c.enter,c.tick")]
    [InlineData(true, "a.exit,b.enter,b.after:b,c.enter,c.tick")]
    public void A_request_from_an_enter_during_a_tick_is_applied_after_the_enter_and_before_the_state_is_ticked(bool skipExit, string expected)
    {
        _machine.AddTransition(_a, _b, () => true);
        // Its condition is false, so this transition cannot fire. It is registered for the exit
        // suppression of the pair, which shows that a queued request from b to c obeys it too.
        _machine.AddTransition(_b, _c, () => false, () => skipExit);
        _b.WhenEntered = Request(_c, "b");
        StartIn(_a);

        _machine.Tick();

        Assert.Equal(expected, string.Join(",", _log));
        Assert.Same(_c, _machine.CurrentState);
    }

    [Fact]
    public void A_request_from_a_state_tick_is_applied_before_the_tick_returns_and_the_new_state_waits_for_the_next_tick()
    {
        _a.WhenTicked = Request(_b, "a");
        StartIn(_a);

        _machine.Tick();
        Assert.Equal(["a.tick", "a.after:a", "a.exit", "b.enter"], _log);
        Assert.Same(_b, _machine.CurrentState);

        _machine.Tick();
        Assert.Equal("b.tick", _log[^1]);
    }

    [Fact]
    public void The_last_request_wins_and_a_superseded_state_is_never_entered()
    {
        _a.WhenTicked = () =>
        {
            // Only one request is kept: c replaces b before either is applied, so a goes straight
            // to c.
            _machine.SetState(_b);
            _machine.SetState(_c);
        };
        StartIn(_a);

        _machine.Tick();

        Assert.Equal(["a.tick", "a.exit", "c.enter"], _log);
    }

    [Fact]
    public void A_request_from_an_exit_follows_the_transition_instead_of_interrupting_it()
    {
        _machine.AddTransition(_a, _b, () => true);
        _a.WhenExited = Request(_c, "a");
        StartIn(_a);

        _machine.Tick();

        // The switch from a to b is already under way and completes, then b is left for c. The
        // tick goes to the state that is active once the request is settled.
        Assert.Equal(["a.exit", "a.after:a", "b.enter", "b.exit", "c.enter", "c.tick"], _log);
    }

    [Fact]
    public void A_request_from_a_condition_is_applied_after_the_transition_that_fires()
    {
        _machine.AddTransition(_a, _b, () =>
        {
            // Asked for while conditions are still being polled. Returning true sends a to b
            // first, and c follows as a second switch.
            _machine.SetState(_c);
            return true;
        });
        StartIn(_a);

        _machine.Tick();

        Assert.Equal(["a.exit", "b.enter", "b.exit", "c.enter", "c.tick"], _log);
    }

    [Fact]
    public void Outside_a_tick_SetState_switches_at_once_and_a_chain_of_enter_requests_is_followed_before_it_returns()
    {
        _a.WhenEntered = Request(_b, "a");
        _b.WhenEntered = Request(_c, "b");

        _machine.SetState(_a);

        Assert.Equal(["a.enter", "a.after:a", "a.exit", "b.enter", "b.after:b", "b.exit", "c.enter"], _log);
        Assert.Same(_c, _machine.CurrentState);
    }

    [Fact]
    public void States_that_keep_asking_for_each_other_are_stopped_with_an_error_and_the_machine_stays_usable()
    {
        _a.WhenEntered = () => _machine.SetState(_b);
        _b.WhenEntered = () => _machine.SetState(_a);

        // The two enters request each other without end, so the call can only finish if the
        // machine gives up. The limit itself is not checked, just the kind of error and part of
        // its text.
        var error = Assert.Throws<InvalidOperationException>(() => _machine.SetState(_a));
        Assert.Contains("in a row", error.Message, StringComparison.Ordinal);

        _a.WhenEntered = null;
        _b.WhenEntered = null;
        _log.Clear();
        _machine.SetState(_c);
        Assert.Same(_c, _machine.CurrentState);
        // Only the last line is compared, because the test leaves open whether a or b was active
        // at the stop and had to exit first.
        Assert.Equal("c.enter", _log[^1]);
    }

    [Fact]
    public void A_callback_that_throws_drops_its_pending_request_and_leaves_the_machine_idle()
    {
        _machine.AddTransition(_a, _b, () => true);
        _b.WhenEntered = () =>
        {
            _machine.SetState(_c);
            throw new InvalidOperationException("boom");
        };
        StartIn(_a);

        Assert.Throws<InvalidOperationException>(_machine.Tick);
        // b is already current when its enter throws, and the switch is not rolled back. Had the
        // request for c survived, the next tick would leave b.
        Assert.Same(_b, _machine.CurrentState);

        _machine.Tick();
        Assert.Same(_b, _machine.CurrentState);
        Assert.Equal("b.tick", _log[^1]);

        // An immediate switch shows that the machine no longer believes it is inside a step;
        // otherwise this call would just be queued.
        _machine.SetState(_a);
        Assert.Same(_a, _machine.CurrentState);
    }

    [Fact]
    public void Ticking_the_machine_from_inside_its_own_tick_is_refused()
    {
        _a.WhenTicked = _machine.Tick;
        StartIn(_a);

        // The inner call's exception travels through a's callback and out of the outer Tick. The
        // log holds a.tick once, so the refusal comes before a is ticked again.
        var error = Assert.Throws<InvalidOperationException>(_machine.Tick);

        Assert.Contains("inside its own tick", error.Message, StringComparison.Ordinal);
        Assert.Equal(["a.tick"], _log);
    }
}
