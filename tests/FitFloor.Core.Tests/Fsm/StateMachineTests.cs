/*
 * Checks the state machine when it is driven from outside: how Tick picks a transition, when exit
 * or enter is skipped, and what survives refused or failing calls. A tick polls the
 * any-transitions, then those of the active state's class, and finally ticks whichever state is
 * active by then. The states write their enter, exit and tick lines to the shared _log, while a
 * Flag serves as a condition whose Value can change and whose Calls shows how often it was polled.
 * Many tests clear the log after setting the start state, so that only the step under test is
 * compared.
 */
using _TalvexCore.Scripts.Fsm;

namespace FitFloor.Core.Tests.Fsm;

public class StateMachineTests
{
    private readonly List<string> _log = new();
    private readonly StateMachine _machine = new();

    [Fact]
    public void SetState_from_nothing_enters_without_exit_and_switching_exits_before_entering()
    {
        var a = new StateA("a", _log);
        var b = new StateB("b", _log);

        _machine.SetState(a);
        _machine.SetState(b);

        Assert.Equal(["a.enter", "a.exit", "b.enter"], _log);
        Assert.Same(b, _machine.CurrentState);
    }

    [Fact]
    public void Tick_switches_on_the_first_true_transition_and_ticks_the_new_state_in_the_same_tick()
    {
        var a = new StateA("a", _log);
        var b = new StateB("b", _log);
        var c = new StateC("c", _log);
        var toB = new Flag();
        var toC = new Flag(true);
        // Registered first, so polled first: toB answers false and the search goes on to toC.
        _machine.AddTransition(a, b, toB.Read);
        _machine.AddTransition(a, c, toC.Read);
        _machine.SetState(a);
        _log.Clear();

        _machine.Tick();
        toB.Value = true; // c has no transitions back, so this must not matter any more
        _machine.Tick();

        Assert.Equal(["a.exit", "c.enter", "c.tick", "c.tick"], _log);
        // The one call comes from the first tick. In the second c is active, so a's conditions are
        // not asked.
        Assert.Equal(1, toB.Calls);
    }

    [Fact]
    public void Tick_without_a_firing_transition_only_ticks_the_active_state()
    {
        var a = new StateA("a", _log);
        _machine.AddTransition(a, new StateB("b", _log), () => false);
        _machine.SetState(a);
        _log.Clear();

        _machine.Tick();

        Assert.Equal(["a.tick"], _log);
    }

    [Fact]
    public void Tick_before_any_state_is_set_does_nothing()
    {
        _machine.Tick();

        Assert.Null(_machine.CurrentState);
        Assert.Empty(_log);
    }

    [Fact]
    public void Any_transitions_are_polled_first_in_order_and_the_search_stops_at_the_first_true_condition()
    {
        var a = new StateA("a", _log);
        var b = new StateB("b", _log);
        var c = new StateC("c", _log);
        var anyFalse = new Flag();
        var anyToB = new Flag(true);
        var anyToC = new Flag(true);
        var own = new Flag(true);
        // Registered before the any-transitions and true from the start, so ending in b shows that
        // registration order does not let a state's own transition go first.
        _machine.AddTransition(a, c, own.Read);
        _machine.AddAnyTransition(a, anyFalse.Read);
        _machine.AddAnyTransition(b, anyToB.Read);
        _machine.AddAnyTransition(c, anyToC.Read);
        _machine.SetState(a);

        _machine.Tick();

        Assert.Same(b, _machine.CurrentState);
        // anyFalse is asked and declines, anyToB fires and ends the search, so anyToC and own are
        // not read at all.
        Assert.Equal((1, 1, 0, 0), (anyFalse.Calls, anyToB.Calls, anyToC.Calls, own.Calls));
    }

    [Fact]
    public void Any_transition_to_the_active_state_fires_without_effect_and_hides_its_own_transitions()
    {
        var a = new StateA("a", _log);
        var b = new StateB("b", _log);
        var stayInA = new Flag(true);
        var own = new Flag(true);
        _machine.AddTransition(a, b, own.Read);
        // The target is already active, so the switch itself does nothing, but the transition
        // still counts as fired and ends the search before own is read.
        _machine.AddAnyTransition(a, stayInA.Read);
        _machine.SetState(a);
        _log.Clear();

        for (var i = 0; i < 3; i++)
            _machine.Tick();

        Assert.Equal(["a.tick", "a.tick", "a.tick"], _log);
        Assert.Equal(0, own.Calls);

        // With the any-transition now false the search reaches own, and a leaves for b in this
        // same tick.
        stayInA.Value = false;
        _machine.Tick();
        Assert.Same(b, _machine.CurrentState);
    }

    [Fact]
    public void A_state_without_outgoing_transitions_stays_until_an_any_transition_fires()
    {
        var a = new StateA("a", _log);
        var b = new StateB("b", _log);
        var leave = new Flag();
        _machine.AddTransition(b, a, () => true); // from another class only
        _machine.AddAnyTransition(b, leave.Read);
        _machine.SetState(a);

        // While a is active the b-to-a transition is not a candidate, although its condition is
        // true; only leave can move the machine.
        _machine.Tick();
        _machine.Tick();
        Assert.Same(a, _machine.CurrentState);

        leave.Value = true;
        _machine.Tick();
        Assert.Same(b, _machine.CurrentState);
    }

    [Fact]
    public void Transitions_are_keyed_by_class_so_every_object_of_the_source_class_shares_them()
    {
        var registered = new StateA("a1", _log);
        var other = new StateA("a2", _log);
        var b = new StateB("b", _log);
        // Registered through a1 while a2 is the active object. The lookup uses the class of the
        // source, so two objects of one class cannot be given different transitions.
        _machine.AddTransition(registered, b, () => true);
        _machine.SetState(other);

        _machine.Tick();

        Assert.Same(b, _machine.CurrentState);
    }

    [Fact]
    public void Setting_the_active_object_again_does_nothing_but_another_object_of_its_class_exits_and_enters()
    {
        var first = new StateA("a1", _log);
        var second = new StateA("a2", _log);
        _machine.SetState(first);
        _log.Clear();

        // Whether a switch is needed is decided by object, unlike transitions, which are looked up
        // by class. That is why a1 to a2 below is a real switch with an exit and an enter.
        _machine.SetState(first);
        Assert.Empty(_log);

        _machine.SetState(second);
        Assert.Equal(["a1.exit", "a2.enter"], _log);
    }

    [Theory]
    [InlineData(false, false, "a.exit,b.enter")]
    [InlineData(true, false, "b.enter")]
    [InlineData(false, true, "a.exit")]
    [InlineData(true, true, "")]
    public void Suppression_conditions_skip_the_exit_or_enter_of_their_pair(bool ignoreExit, bool ignoreEnter, string expected)
    {
        var a = new StateA("a", _log);
        var b = new StateB("b", _log);
        var exitFlag = new Flag(ignoreExit);
        var enterFlag = new Flag(ignoreEnter);
        // The fourth argument skips the exit of a and the fifth the enter of b. Neither affects
        // whether the transition fires, so b becomes current in all four cases.
        _machine.AddTransition(a, b, () => true, exitFlag.Read, enterFlag.Read);
        _machine.SetState(a);
        _log.Clear();

        _machine.Tick();

        // b is ticked right after the switch in every case, so tick lines are dropped and just the
        // exit and enter lines are compared.
        Assert.Equal(expected, string.Join(",", _log.Where(line => !line.EndsWith(".tick", StringComparison.Ordinal))));
        Assert.Same(b, _machine.CurrentState);
        // Both are asked on every switch, even when the first already decides.
        Assert.Equal((1, 1), (exitFlag.Calls, enterFlag.Calls));
    }

    [Fact]
    public void Suppression_applies_to_direct_SetState_calls_and_absent_conditions_count_as_false()
    {
        var a = new StateA("a", _log);
        var b = new StateB("b", _log);
        // The transition cannot fire; it only attaches an enter suppression to the pair, which a
        // direct SetState looks up as well. The null exit condition means "do not skip", so a.exit
        // is still written.
        _machine.AddTransition(a, b, () => false, ignoreExitForFromState: null, ignoreEnterForToState: () => true);
        _machine.SetState(a);
        _log.Clear();

        _machine.SetState(b);

        Assert.Equal(["a.exit"], _log);
    }

    [Fact]
    public void The_first_registration_of_a_class_pair_fixes_its_suppression_conditions()
    {
        var a = new StateA("a", _log);
        var b1 = new StateB("b1", _log);
        var b2 = new StateB("b2", _log);
        var second = new Flag();
        // This registration cannot fire, yet its exit suppression becomes the one for StateA to
        // StateB.
        _machine.AddTransition(a, b1, () => false, () => true);
        // b2 has the same class as b1, so this adds a transition to an existing pair and its two
        // suppression conditions are ignored.
        _machine.AddTransition(a, b2, () => true, second.Read, second.Read);
        _machine.SetState(a);
        _log.Clear();

        _machine.Tick();

        Assert.Same(b2, _machine.CurrentState);
        Assert.Equal(["b2.enter", "b2.tick"], _log); // exit skipped by the first pair's condition
        // A pair's conditions are asked on a switch, so zero calls show that the later ones were
        // dropped rather than overruled.
        Assert.Equal(0, second.Calls);
    }

    [Fact]
    public void Switching_between_two_objects_of_one_class_uses_that_class_s_own_suppression_entry()
    {
        var first = new StateA("a1", _log);
        var second = new StateA("a2", _log);
        // Source and target share a class, so the entry is StateA to StateA. It skips a1's exit;
        // with no enter condition given, a2 is entered normally.
        _machine.AddTransition(first, second, () => false, ignoreExitForFromState: () => true);
        _machine.SetState(first);
        _log.Clear();

        _machine.SetState(second);

        Assert.Equal(["a2.enter"], _log);
    }

    [Fact]
    public void A_throwing_condition_propagates_and_leaves_the_state_unchanged()
    {
        var a = new StateA("a", _log);
        // Conditions are polled before anything is exited or ticked, so the exception leaves a
        // active and the log empty.
        _machine.AddTransition(a, new StateB("b", _log), () => throw new InvalidOperationException("boom"));
        _machine.SetState(a);
        _log.Clear();

        Assert.Throws<InvalidOperationException>(_machine.Tick);

        Assert.Same(a, _machine.CurrentState);
        Assert.Empty(_log);
    }

    [Fact]
    public void A_transition_added_while_its_source_class_is_active_is_polled_at_once()
    {
        var a = new StateA("a", _log);
        var b = new StateB("b", _log);
        _machine.SetState(a);
        // Ticks once while StateA has no transitions. If the machine held on to that empty result,
        // the transition added next would be missed.
        _machine.Tick();

        _machine.AddTransition(a, b, () => true);
        _machine.Tick();

        Assert.Same(b, _machine.CurrentState);
    }

    [Fact]
    public void An_any_transition_added_while_a_state_is_active_is_polled_at_once_and_before_the_state_s_own()
    {
        var a = new StateA("a", _log);
        var b = new StateB("b", _log);
        var c = new StateC("c", _log);
        _machine.AddTransition(a, b, () => true);
        _machine.SetState(a);

        // Both conditions are true, so reaching c rather than b shows that the late any-transition
        // is asked before a's older one.
        _machine.AddAnyTransition(c, () => true);
        _machine.Tick();

        Assert.Same(c, _machine.CurrentState);
    }

    [Fact]
    public void Null_arguments_are_refused_before_anything_changes()
    {
        var a = new StateA("a", _log);
        var b = new StateB("b", _log);
        _machine.SetState(a);

        Assert.Throws<ArgumentNullException>(() => _machine.SetState(null!));
        Assert.Throws<ArgumentNullException>(() => _machine.AddTransition(a, null!, () => true));
        Assert.Throws<ArgumentNullException>(() => _machine.AddTransition(a, b, null!));
        Assert.Throws<ArgumentNullException>(() => _machine.AddAnyTransition(b, null!));

        // Two of the refused registrations carried a condition that is true. Had one been stored
        // before its null was noticed, this tick would have tried to leave a.
        _machine.Tick();
        Assert.Same(a, _machine.CurrentState);
        Assert.Equal(["a.enter", "a.tick"], _log);
    }
}
