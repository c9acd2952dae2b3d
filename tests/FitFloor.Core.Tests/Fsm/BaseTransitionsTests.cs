/*
 * Checks the transition table that gives a state machine its states, default state and
 * transitions. The BaseTransitions constructor calls the four overrides in a fixed order, so a
 * table is complete once built, and StateMachine.RegisterStates then enters its default state.
 * Three small tables cover a full set of transitions, none at all, and a missing default. Their
 * states write to the owner's Log, which shows the order of enters, exits and ticks.
 */
using _TalvexCore.Scripts.Fsm;

namespace FitFloor.Core.Tests.Fsm;

public class BaseTransitionsTests
{
    /// <summary>The owner of a machine, as a customer or worker would be.</summary>
    private sealed class Owner
    {
        /// <summary>
        /// Shared by the states of one owner, so the order of calls across different states can be
        /// read from it.
        /// </summary>
        public List<string> Log { get; } = new();

        public bool GoToB { get; set; }

        public bool Reset { get; set; }
    }

    /// <summary>
    /// The base constructor runs the overrides below, so they may use just what exists by then:
    /// Context and initialised members.
    /// </summary>
    private sealed class OwnerTransitions(Owner owner) : BaseTransitions<Owner>(owner)
    {
        public List<string> Calls { get; } = new();

        /// <summary>
        /// This initialiser runs before the base constructor, so it does not wipe out the state
        /// that InitStatesObjects assigns later.
        /// </summary>
        public StateA A { get; private set; } = null!;

        public StateB B { get; private set; } = null!;

        public StateC C { get; private set; } = null!;

        /// <summary>
        /// Kept in a property so that a test can check that this very delegate reached its place in
        /// the transition.
        /// </summary>
        public Func<bool> SkipExit { get; } = () => true;

        public Func<bool> SkipEnter { get; } = () => false;

        protected override void InitStatesObjects()
        {
            // Calls is initialised by its field initialiser, which runs before the base constructor.
            Calls.Add("init");
            A = new StateA("a", Context.Log);
            B = new StateB("b", Context.Log);
            C = new StateC("c", Context.Log);
        }

        protected override IState GetDefaultState()
        {
            Calls.Add("default");
            return A;
        }

        protected override void DefineTransitions()
        {
            Calls.Add("transitions");
            // The condition reads the owner at each tick, so a flag set after the table was built
            // still counts.
            AddTransition(A, B, () => Context.GoToB);
            // This transition and the next never fire; they exist to exercise the overloads with
            // one and two skip conditions.
            AddTransition(B, C, () => false, SkipExit);
            AddTransition(C, A, () => false, SkipExit, SkipEnter);
        }

        protected override void DefineAnyTransitions()
        {
            Calls.Add("any");
            AddAnyTransition(A, () => Context.Reset);
        }
    }

    /// <summary>Shaped like the game manager's table: a default state and no transitions at all.</summary>
    private sealed class IdleTransitions(Owner owner) : BaseTransitions<Owner>(owner)
    {
        private IState? _idle;

        protected override void InitStatesObjects() => _idle = new StateA("idle", Context.Log);

        protected override IState GetDefaultState() => _idle!;

        protected override void DefineTransitions() { }

        protected override void DefineAnyTransitions() { }
    }

    /// <summary>
    /// Returns null as its default state, which the base constructor must reject.
    /// </summary>
    private sealed class NoDefaultTransitions() : BaseTransitions<object?>(null)
    {
        protected override void InitStatesObjects() { }

        protected override IState GetDefaultState() => null!;

        protected override void DefineTransitions() { }

        protected override void DefineAnyTransitions() { }
    }

    [Fact]
    public void Constructor_builds_states_then_default_then_transitions_then_any_transitions()
    {
        var table = new OwnerTransitions(new Owner());

        // States have to come first, because the default state and the transitions refer to the
        // objects made there.
        Assert.Equal(["init", "default", "transitions", "any"], table.Calls);
        Assert.Same(table.A, table.DefaultState);
    }

    [Fact]
    public void Overloads_put_each_given_condition_in_its_place_and_leave_the_omitted_ones_absent()
    {
        var table = new OwnerTransitions(new Owner());

        // An omitted condition stays null rather than becoming a delegate that returns false, so
        // the two remain distinguishable.
        Assert.Collection(table.Transitions,
            t => Assert.Equal((table.A, table.B, null, null), (t.From, t.To, t.IgnoreExitForFromState, t.IgnoreEnterForToState)),
            t => Assert.Equal((table.B, table.C, table.SkipExit, null), (t.From, t.To, t.IgnoreExitForFromState, t.IgnoreEnterForToState)),
            t => Assert.Equal((table.C, table.A, table.SkipExit, table.SkipEnter), (t.From, t.To, t.IgnoreExitForFromState, t.IgnoreEnterForToState)));
        // Transitions from any state are kept in a list of their own, apart from the three above.
        Assert.Single(table.AnyTransitions);
    }

    [Fact]
    public void RegisterStates_enters_the_default_state_and_the_machine_follows_the_owner()
    {
        var owner = new Owner();
        var table = new OwnerTransitions(owner);
        var machine = new StateMachine();

        machine.RegisterStates(table);
        // The default state is entered on registration, before any tick.
        Assert.Equal(["a.enter"], owner.Log);

        owner.GoToB = true;
        // A tick checks transitions first and then ticks the state it ended in: a.exit, b.enter,
        // b.tick.
        machine.Tick();
        Assert.Same(table.B, machine.CurrentState);

        owner.Reset = true;
        machine.Tick();
        Assert.Same(table.A, machine.CurrentState);
        // GoToB is still true when Reset brings the machine back to A, yet the log ends with
        // a.tick: a tick makes one switch and does not chain on to B.
        Assert.Equal(["a.enter", "a.exit", "b.enter", "b.tick", "b.exit", "a.enter", "a.tick"], owner.Log);
    }

    [Fact]
    public void A_table_without_transitions_keeps_its_machine_in_the_default_state()
    {
        var owner = new Owner();
        var machine = new StateMachine();

        machine.RegisterStates(new IdleTransitions(owner));
        for (var i = 0; i < 3; i++)
            machine.Tick();

        Assert.Equal(["idle.enter", "idle.tick", "idle.tick", "idle.tick"], owner.Log);
    }

    [Fact]
    public void A_table_without_a_default_state_is_refused_when_built()
    {
        // The failure comes from the constructor, before a machine can use the table, and its
        // message names the concrete table class.
        var error = Assert.Throws<InvalidOperationException>(() => new NoDefaultTransitions());

        Assert.Contains(nameof(NoDefaultTransitions), error.Message, StringComparison.Ordinal);
    }
}
