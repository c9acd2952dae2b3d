/*
 * Tests the customer's transition table in two ways. Each_state_goes_where_the_table_says does not
 * step the world: a row of Cases sets flags by hand, and Next then walks the conditions itself and
 * reports the first that holds. The test of sleeping customers runs the real StateMachine instead,
 * since it has to step frames to reach IsAsleep and to see the wake-up. Both name states by
 * shortened type names, which StateNamed turns into states and Short turns back. FakeVendingJob
 * registers itself through JobHelper, and the class sits in a collection, whose tests xUnit does
 * not run in parallel.
 */
using System.Numerics;
using _Game.Scripts.AI.Customer;
using _Game.Scripts.AI.Customer.Jobs;
using _Game.Scripts.AI.Customer.States;
using _Game.Scripts.AI.Jobs;
using _TalvexCore.Scripts.Fsm;
using FitFloor.Game.Tests.Startup;

namespace FitFloor.Game.Tests.Customers;

/// <summary>
/// The table on its own: a customer's flags are set by hand and the table is asked where the machine would go
/// from a given state (the transitions from any state first, then the state's own in their order).
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class CustomerTransitionsTests
{
    [Fact]
    public void The_table_has_seventeen_states_twenty_five_transitions_and_two_from_any_state()
    {
        using var scene = new CustomerScene();
        var t = scene.Customer(null).Transitions!;

        Assert.Equal(25, t.Transitions.Count);
        Assert.Equal(2, t.AnyTransitions.Count);
        // The default state is added by hand because it has no transition of its own, so it would
        // be missing from the list if no transition led to it either.
        var states = t.Transitions.SelectMany(x => new[] { x.From, x.To }).Append(t.DefaultState).Distinct().ToList();
        Assert.Equal(17, states.Count);
        Assert.Same(t.WaitState, t.DefaultState);
        // The listed counts add up to 18, so the other 7 of the 25 transitions leave states not
        // listed here. A state with a count of 0, such as WaitState, can be left through the table
        // only by one of the two transitions from any state.
        var perState = new (SharedState<BaseCustomer> State, int Count)[]
        {
            (t.RequestJobState, 3), (t.RequestIdleJobState, 3), (t.GoToInteractionState, 3), (t.ExitFromInteractionState, 3),
            (t.GoToQueueForVendingMachineState, 3), (t.InteractWithVendingMachineState, 2), (t.WaitState, 0), (t.IdleState, 1),
            (t.OnExitState, 0), (t.GoToIdleState, 0),
        };
        Assert.All(perState, p => Assert.Equal(p.Count, t.Transitions.Count(x => x.From == p.State)));
    }

    /// <summary>
    /// Each row holds the state to start from, the changes to make and the short name of the state
    /// expected next, where an empty name means that no condition holds. The pairs with close
    /// numbers pin the limits: 1 unit from the exit counts as there and 1.01 does not, and a queue
    /// of 5 is below the fake's maximum of 6 while 6 is not. A row starts with the customer still
    /// holding its yoga job, so rows about a customer without one must clear CurrentJob.
    /// </summary>
    public static TheoryData<string, Action<BaseCustomer, FakeVendingJob>, string> Cases => new()
    {
        { "Wait", (c, _) => { }, "GoToJob" },
        { "Wait", (c, _) => c.CurrentJob!.JobState = JobState.GoToJob, "" },
        { "GoToExit", (c, _) => { c.CurrentJob = null; Place(c, CustomerScene.ExitPoint + new Vector3(1f, 0f, 0f)); }, "OnExit" },
        { "GoToExit", (c, _) => { c.CurrentJob = null; Place(c, CustomerScene.ExitPoint + new Vector3(1.01f, 0f, 0f)); }, "" },
        { "GoToExit", (c, _) => { Place(c, CustomerScene.ExitPoint); c.CurrentJob!.JobState = JobState.Working; }, "" },
        // After the exercise: the vending queue has room, is full, or the customer may not queue.
        { "ExitFromInteraction", (c, vm) => Finished(c, vm, queue: 5), "GoToQueueForVendingMachine" },
        { "ExitFromInteraction", (c, vm) => Finished(c, vm, queue: 6), "GoToExit" },
        { "ExitFromInteraction", (c, vm) => { Finished(c, vm, queue: 0); c.CanInteractWithVendingMachine = false; }, "GoToExit" },
        { "ExitFromInteraction", (c, vm) => { Finished(c, vm, queue: 0); c.JobCount = 1; c.CanInteractWithVendingMachine = false; }, "RequestJob" },
        { "GoToQueueForVendingMachine", (c, vm) => { Finished(c, vm, queue: 6); c.JobCount = 0; }, "GoToExit" },
        { "GoToQueueForVendingMachine", (c, vm) => { Finished(c, vm, queue: 6); c.JobCount = 1; }, "RequestJob" },
        { "GoToQueueForVendingMachine", (c, vm) => { Finished(c, vm, queue: 2); c.TargetQueuePosition = c.Transform.Position; }, "WaitInQueue" },
        { "WaitInQueue", (c, vm) => { Finished(c, vm, queue: 2); c.LocalQueueCount = 0; }, "GoToVendingMachine" },
        { "WaitInQueue", (c, vm) => { Finished(c, vm, queue: 2); c.LocalQueueCount = 1; }, "" },
        { "InteractWithVendingMachine", (c, vm) => { Finished(c, vm, queue: 1); c.InteractedWithVendingMachine = true; }, "GoToExit" },
        // A customer allowed two jobs that finds no other kind of free machine asks for an idle spot.
        { "RequestJob", (c, _) => { c.CurrentJob = null; c.JobCount = 1; c.RequestJobComplete = true; }, "RequestIdleJob" },
        { "RequestJob", (c, _) => { c.CurrentJob = null; c.JobCount = 1; c.RequestJobComplete = true; c.IdleDone = true; }, "GoToExit" },
        { "RequestJob", (c, _) => { c.CurrentJob!.JobState = JobState.GoToJob; c.RequestJobComplete = true; }, "GoToJob" },
        { "RequestIdleJob", (c, _) => { c.CurrentJob = null; c.RequestIdleComplete = true; c.CurrentCustomerIdleJob = new CustomerIdleStretchJob(c.Transform, c.Transform); }, "Idle" },
        { "RequestIdleJob", (c, vm) => { Finished(c, vm, queue: 0); c.RequestIdleComplete = true; }, "GoToExit" },
        // Walking to the job: only within 0.1 of the target point and while the job is reserved.
        { "GoToJob", (c, _) => { c.CurrentJob!.JobState = JobState.GoToJob; Place(c, c.CurrentJob.TargetTransform.Position + new Vector3(0.1f, 0f, 0f)); }, "GoToInteraction" },
        { "GoToJob", (c, _) => { c.CurrentJob!.JobState = JobState.GoToJob; Place(c, c.CurrentJob.TargetTransform.Position + new Vector3(0.11f, 0f, 0f)); }, "" },
        { "GoToInteraction", (c, _) => c.CurrentJob!.JobState = JobState.RotateForInteraction, "RotateForInteraction" },
        { "GoToInteraction", (c, _) => c.CurrentJob!.JobState = JobState.Working, "" },
        { "RotateForInteraction", (c, _) => c.CurrentJob!.JobState = JobState.Working, "Interaction" },
        { "Interaction", (c, _) => c.CurrentJob!.JobState = JobState.ExitFromInteraction, "ExitFromInteraction" },
        { "Idle", (c, _) => { c.CurrentJob = null; c.JobCount = 1; c.IdleDone = true; c.RequestJobComplete = true; }, "" },
        // From any state: a customer whose job is withdrawn after a drink goes to the exit.
        { "Interaction", (c, _) => { c.CurrentJob!.JobState = JobState.Finished; c.JobCount = 0; c.InteractedWithVendingMachine = true; }, "GoToExit" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_state_goes_where_the_table_says(string from, Action<BaseCustomer, FakeVendingJob> setUp, string expected)
    {
        using var scene = new CustomerScene();
        // Seven queue points for a queue of at most six: GetLastQueuePosition reads the point at
        // index QueueCount, so a row with a queue of 6 needs index 6 to exist.
        var vending = new FakeVendingJob(scene.Point(new Vector3(-4f, 0f, 0f)), scene.Point(new Vector3(-4f, 0f, 0.5f)),
            Enumerable.Range(0, 7).Select(i => scene.Point(new Vector3(-5f, 0f, i))).ToList());
        var job = scene.Job((t, i) => new CustomerYogaJob(t, i, JobType.Yoga), new Vector3(3f, 0f, 3f));
        // The customer starts about 3.6 units from the job's target and 13 from the exit, so no
        // arrival condition holds by accident; a row that needs an arrival moves the customer
        // itself.
        var customer = scene.Customer(job, at: new Vector3(0f, 0f, 5f));
        setUp(customer, vending);

        var t = customer.Transitions!;
        var next = Next(t, customer, StateNamed(t, from));
        Assert.Equal(expected, next == null ? "" : Short(next));
    }

    // A customer standing in a state that only waits for its own flags and job stops testing its conditions; each
    // change it waits for must still move it on the very next frame, whoever makes it.
    public static TheoryData<string, Action<BaseCustomer, ICustomerJob>, string> WhileAsleep => new()
    {
        { "Wait", (c, job) => c.CurrentJob = job, "GoToJob" },
        { "Interaction", (c, job) => job.JobState = JobState.ExitFromInteraction, "ExitFromInteraction" },
        { "Interaction", (c, job) => job.JobState = JobState.Empty, "GoToJob" },
        { "Interaction", (c, job) => { c.JobCount = 0; c.InteractedWithVendingMachine = true; job.JobState = JobState.Finished; }, "GoToExit" },
        { "Idle", (c, _) => { c.JobCount = 1; c.IdleDone = true; }, "RequestJob" },
    };

    /// <summary>
    /// The asserts before the change matter as much as the last one: they prove that the customer
    /// was asleep and still in the given state, so the move that follows comes from the change
    /// alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(WhileAsleep))]
    public void A_sleeping_customer_moves_on_the_frame_after_what_it_waits_for_changes(string state, Action<BaseCustomer, ICustomerJob> change, string expected)
    {
        using var scene = new CustomerScene();
        var job = scene.Job((t, i) => new CustomerYogaJob(t, i, JobType.Yoga), new Vector3(3f, 0f, 3f));
        var customer = scene.Customer(job, at: new Vector3(0f, 0f, 5f));
        // Outside Interaction the job must be taken away first, because a customer holding an
        // empty job is sent to GoToJob from any state and would not stay to fall asleep. In
        // Interaction the job is kept and set to Working, which holds the customer there.
        if (state != "Interaction") customer.CurrentJob = null;
        else job.JobState = JobState.Working;
        // Puts the machine straight into the state, without the walk that would normally lead
        // there.
        customer.StateMachine.SetState(StateNamed(customer.Transitions!, state));
        scene.Step(2);
        Assert.True(customer.StateMachine.IsAsleep);
        Assert.Equal(state, Short(customer.StateMachine.CurrentState!));

        change(customer, job);
        // Exactly one frame: a wake-up that took two would leave the old state in place and fail
        // the assert below.
        scene.Step();

        Assert.Equal(expected, Short(customer.StateMachine.CurrentState!));
    }

    private static void Place(BaseCustomer c, Vector3 position) => c.Transform.Position = position;

    /// <summary>
    /// Leaves the customer with no job, no further job to take and a vending queue of the given
    /// length. It sets JobCount to 0, so a row that wants 1 must set it after this call.
    /// </summary>
    private static void Finished(BaseCustomer c, FakeVendingJob vm, int queue)
    {
        c.CurrentJob = null;
        c.JobCount = 0;
        vm.QueueCount = queue;
    }

    /// <summary>
    /// Returns the target of the first condition that holds, or null when none does. The order
    /// decides the result: the transitions from any state are tried before the state's own, so a
    /// withdrawn job sends a customer to GoToExit even from Interaction. A change to the order in
    /// which the real machine tests its conditions has to be repeated here.
    /// </summary>
    private static SharedState<BaseCustomer>? Next(CustomerTransitions t, BaseCustomer c, SharedState<BaseCustomer> from)
    {
        foreach (var (to, condition) in t.AnyTransitions)
            if (condition(c)) return to;
        foreach (var x in t.Transitions)
            if (x.From == from && x.Condition(c)) return x.To;
        return null;
    }

    /// <summary>
    /// First throws when no state has the name, so a misspelled start state fails its row instead
    /// of passing as a state with no way out.
    /// </summary>
    private static SharedState<BaseCustomer> StateNamed(CustomerTransitions t, string shortName) =>
        t.Transitions.SelectMany(x => new[] { x.From, x.To }).Append(t.DefaultState).First(s => Short(s) == shortName);

    /// <summary>
    /// Cuts 8 characters from the front and 5 from the end without checking what they are:
    /// CustomerGoToJobState has 20, which leaves GoToJob. A state whose type name lacks that prefix
    /// and suffix would get a mangled name here.
    /// </summary>
    private static string Short(SharedState<BaseCustomer> state) => state.GetType().Name["Customer".Length..^"State".Length];
}
