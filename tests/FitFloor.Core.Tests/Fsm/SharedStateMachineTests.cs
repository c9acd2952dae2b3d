/*
 * Checks a state machine whose states and transitions are shared while each owner has a machine of
 * its own. States and conditions hold no owner; the machine passes its own to them. MachineOf puts
 * a new machine on the common table, which enters Start at once, and the tests then flip flags on
 * the Owner, tick, and read its Log and Asked. A tick asks the any-state transitions first, then
 * those of the current state, and a sleeping state is not asked again until a wake or a switch.
 */
using _TalvexCore.Scripts.Fsm;

namespace FitFloor.Core.Tests.Fsm;

/// <summary>One table for many owners: each machine asks the conditions about its own owner, sleeps where the table lets it, and queues requests made from its callbacks.</summary>
public class SharedStateMachineTests
{
    /// <summary>What a customer or worker would be: the flags the conditions read, and a log of the callbacks.</summary>
    private sealed class Owner(string name)
    {
        public string Name { get; } = name;

        public List<string> Log { get; } = new();

        public bool GoOn { get; set; }

        public bool Reset { get; set; }

        /// <summary>
        /// Grows by one for each condition evaluated, so a test can tell a condition that was not
        /// asked from one that answered false.
        /// </summary>
        public int Asked { get; set; }

        /// <summary>
        /// Runs inside OnEnter, while the machine is still switching, which lets a test make
        /// requests from there.
        /// </summary>
        public Action<Owner>? WhenEntered { get; set; }
    }

    /// <summary>
    /// Keeps no data, because one instance serves all owners of the table; whatever belongs to an
    /// owner has to live in the Owner.
    /// </summary>
    private class Step : SharedState<Owner>
    {
        public override void OnEnter(Owner owner)
        {
            owner.Log.Add(this + ".enter");
            owner.WhenEntered?.Invoke(owner);
        }

        public override void OnExit(Owner owner) => owner.Log.Add(this + ".exit");
    }

    private sealed class Start : Step;

    private sealed class Waiting : Step;

    private sealed class Done : Step;

    /// <summary>Start → Waiting → Done on GoOn; Waiting sleeps; Reset takes any state back to Start.</summary>
    private sealed class Table : SharedTransitions<Owner>
    {
        /// <summary>
        /// Initialisers run before the base constructor, so the states exist when it calls the
        /// overrides below.
        /// </summary>
        public Start Start { get; } = new();

        public Waiting Waiting { get; } = new();

        public Done Done { get; } = new();

        protected override SharedState<Owner> GetDefaultState() => Start;

        protected override void DefineTransitions()
        {
            // A static lambda cannot capture anything, so the owner has to arrive as the parameter
            // and the table stays shareable.
            AddTransition(Start, Waiting, static o => Ask(o, o.GoOn));
            AddTransition(Waiting, Done, static o => Ask(o, o.GoOn));
            // Never holds; it gives Waiting a second condition, so a fruitless tick there asks
            // three: Reset, GoOn and this one.
            AddTransition(Waiting, Start, static o => Ask(o, false));
            SleepIn(Waiting);
        }

        protected override void DefineAnyTransitions() => AddAnyTransition(Start, static o => Ask(o, o.Reset));

        /// <summary>
        /// The caller has already worked out the answer; this counts the question and passes the
        /// answer on.
        /// </summary>
        private static bool Ask(Owner owner, bool answer)
        {
            owner.Asked++;
            return answer;
        }
    }

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so a table is shared by the
    /// machines of one test but not between tests.
    /// </summary>
    private readonly Table _table = new();

    /// <summary>
    /// Use enters the default state, so the owner's log already holds "Start.enter" when this
    /// returns.
    /// </summary>
    private SharedStateMachine<Owner> MachineOf(Owner owner)
    {
        var machine = new SharedStateMachine<Owner>(owner);
        machine.Use(_table);
        return machine;
    }

    [Fact]
    public void Two_owners_share_the_table_and_each_machine_asks_about_its_own_owner()
    {
        var first = new Owner("first");
        var second = new Owner("second");
        var a = MachineOf(first);
        var b = MachineOf(second);

        // The flag belongs to the first owner, so the second machine, ticked with the same table,
        // has to stay in Start.
        first.GoOn = true;
        a.Tick();
        b.Tick();

        Assert.Same(_table.Waiting, a.CurrentState);
        Assert.Same(_table.Start, b.CurrentState);
        Assert.Equal(new[] { "Start.enter", "Start.exit", "Waiting.enter" }, first.Log);
        Assert.Equal(new[] { "Start.enter" }, second.Log);
        Assert.Equal(3, _table.States.Count);
        // A state's Id equals its position in the table's States.
        Assert.Equal(new[] { 0, 1, 2 }, _table.States.Select(s => s.Id));
    }

    [Fact]
    public void The_transitions_from_any_state_are_asked_first_and_the_first_that_holds_wins()
    {
        var owner = new Owner("o");
        var machine = MachineOf(owner);
        owner.GoOn = true;
        machine.Tick();
        // GoOn is still true, so Waiting's own way to Done would hold as well; reaching Start
        // shows that the any-state transition goes first.
        owner.Reset = true;

        machine.Tick();

        Assert.Same(_table.Start, machine.CurrentState);
        Assert.Equal(new[] { "Waiting.exit", "Start.enter" }, owner.Log.TakeLast(2));
    }

    [Fact]
    public void An_owner_that_vouches_none_can_hold_has_only_the_state_s_own_transitions_asked()
    {
        var owner = new Owner("o") { GoOn = true, Reset = true };
        var machine = MachineOf(owner);

        // The caller promises that no any-state transition holds, and the machine trusts it: Reset
        // is true here but is not asked, which leaves the one GoOn question.
        machine.Tick(anyTransitionsMayHold: false);

        Assert.Same(_table.Waiting, machine.CurrentState);
        Assert.Equal(1, owner.Asked);
    }

    [Fact]
    public void A_sleeping_state_asks_nothing_after_a_tick_that_found_nothing_until_it_is_woken()
    {
        var owner = new Owner("o") { GoOn = true };
        var machine = MachineOf(owner);
        machine.Tick();
        owner.GoOn = false;
        // Clears the questions asked on the way to Waiting, so the counts below belong to Waiting
        // alone.
        owner.Asked = 0;

        machine.Tick();
        Assert.True(machine.IsAsleep);
        Assert.Equal(3, owner.Asked);

        // The machine does not notice the change by itself: two ticks pass and the count stays at
        // 3. Code that changes what a sleeping state's conditions read has to call Wake.
        owner.GoOn = true;
        machine.Tick();
        machine.Tick();
        Assert.Equal(3, owner.Asked);
        Assert.Same(_table.Waiting, machine.CurrentState);

        machine.Wake();
        machine.Tick();
        Assert.Same(_table.Done, machine.CurrentState);
        Assert.False(machine.IsAsleep);
    }

    [Fact]
    public void A_state_that_does_not_sleep_is_asked_on_every_tick()
    {
        var owner = new Owner("o");
        var machine = MachineOf(owner);

        for (int i = 0; i < 5; i++) machine.Tick();

        Assert.False(machine.IsAsleep);
        // Five ticks ask two conditions each, Reset and the GoOn of Start, which makes 10.
        Assert.Equal(10, owner.Asked);
    }

    [Fact]
    public void A_switch_wakes_the_machine_so_the_entered_state_is_asked_on_the_next_tick()
    {
        var owner = new Owner("o") { GoOn = true };
        var machine = MachineOf(owner);
        machine.Tick();
        owner.GoOn = false;
        // The first tick reached Waiting; this one finds nothing there and puts the machine to
        // sleep.
        machine.Tick();
        Assert.True(machine.IsAsleep);

        // If the sleep outlasted the switch, the next tick would ask nothing and the machine would
        // stay in Start.
        machine.SetState(_table.Start);
        owner.GoOn = true;
        machine.Tick();

        Assert.Same(_table.Waiting, machine.CurrentState);
    }

    [Fact]
    public void A_request_made_while_entering_is_applied_right_after_the_enter_it_was_made_in()
    {
        var owner = new Owner("o") { GoOn = true };
        var machine = MachineOf(owner);
        // Set after MachineOf, since the callback needs the machine. The first "Start.enter"
        // therefore has no "after:" entry, and the assertion skips it.
        owner.WhenEntered = o =>
        {
            // CurrentState is already Waiting here, but the request is queued until this enter
            // returns. That is why "after:Waiting" is logged before "Waiting.exit".
            if (machine.CurrentState is Waiting) machine.SetState(_table.Done);
            o.Log.Add("after:" + machine.CurrentState);
        };

        machine.Tick();

        Assert.Same(_table.Done, machine.CurrentState);
        Assert.Equal(new[] { "Start.exit", "Waiting.enter", "after:Waiting", "Waiting.exit", "Done.enter", "after:Done" }, owner.Log.Skip(1));
    }

    [Fact]
    public void States_that_keep_asking_for_each_other_from_their_enters_are_stopped_with_a_clear_error()
    {
        var owner = new Owner("o");
        var machine = MachineOf(owner);
        // Done asks for Start, Start for Waiting and Waiting for Start again, so the queue of
        // requests would never run empty.
        owner.WhenEntered = _ => machine.SetState(machine.CurrentState is Start ? _table.Waiting : _table.Start);

        var error = Assert.Throws<InvalidOperationException>(() => machine.SetState(_table.Done));

        // The limit on consecutive switches turns an endless loop into an exception.
        Assert.Contains("64 in a row", error.Message);
    }

    [Fact]
    public void Misuse_is_refused_with_a_clear_error()
    {
        var machine = MachineOf(new Owner("o"));

        // MachineOf has already called Use, and a machine accepts a table once.
        Assert.Throws<InvalidOperationException>(() => machine.Use(_table));
        // A new Done has the right class but is not the instance registered in the table, so the
        // machine rejects it.
        Assert.Throws<InvalidOperationException>(() => machine.SetState(new Done()));
        // This machine has no table yet, so there is nothing to switch within.
        Assert.Throws<InvalidOperationException>(() => new SharedStateMachine<Owner>(new Owner("p")).SetState(_table.Start));
        // Start already belongs to _table, and a state may be registered with one table; the
        // constructor itself throws.
        Assert.Throws<InvalidOperationException>(() => new BorrowingTable(_table.Start));
    }

    /// <summary>A table that tries to use a state another table has registered.</summary>
    private sealed class BorrowingTable(SharedState<Owner> borrowed) : SharedTransitions<Owner>
    {
        /// <summary>
        /// Set by an initialiser, so it is filled before the base constructor calls
        /// GetDefaultState.
        /// </summary>
        private readonly SharedState<Owner> _borrowed = borrowed;

        protected override SharedState<Owner> GetDefaultState() => _borrowed;

        protected override void DefineTransitions() { }

        protected override void DefineAnyTransitions() { }
    }
}
