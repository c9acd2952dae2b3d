/*
 * Checks that a customer who gets stuck, has nothing to do or is removed does not keep a job or a
 * place in the bar's queue. The tests lay out walls, jobs and customers in a CustomerScene and
 * step its time either to a point around the give-up limit or until a condition holds. They then
 * read the job's state and holder, the customer's state machine and the scene's counters, where
 * giving up and being served are counted apart.
 */
using System.Numerics;
using _Game.Scripts.AI.Customer;
using _Game.Scripts.AI.Customer.Jobs;
using _Game.Scripts.AI.Jobs;
using FitFloor.Game.Tests.Startup;

namespace FitFloor.Game.Tests.Customers;

[Collection(GameStaticsCollection.Name)]
public sealed class CustomerRecoveryTests
{
    [Fact]
    public void A_customer_that_cannot_reach_its_job_frees_it_after_the_give_up_time_and_leaves()
    {
        using var scene = new CustomerScene();
        var walledIn = new Vector3(6f, 0f, 0f);
        // The walls stand 2 units from the job on each side, and the customer starts outside them,
        // so no path leads in.
        scene.Enclose(walledIn, half: 2f);
        var job = scene.Job((t, i) => new CustomerYogaJob(t, i, JobType.Yoga), walledIn);
        // The recorder is set up before the customer, so it sees the job from the start of the
        // visit.
        var machine = new JobRecorder(scene, job);
        var customer = scene.Customer(job, at: new Vector3(0f, 0f, 4f));

        scene.StepSeconds(customer.giveUpSeconds - 1f);
        // One second short of the limit the customer still holds the only job, which is why the
        // manager has none to offer.
        Assert.Equal(JobState.GoToJob, job.JobState);
        Assert.False(scene.Manager.CheckAvailableJob());

        // Two more seconds carry the time one second past the limit, so the exact frame of giving
        // up does not matter.
        scene.StepSeconds(2f);
        Assert.Equal(JobState.Empty, job.JobState);
        Assert.Null(customer.CurrentJob);
        Assert.True(scene.Manager.CheckAvailableJob());
        Assert.Same(customer.Transitions!.GoToExitState, customer.StateMachine.CurrentState);
        Assert.Equal(1, scene.Stats.StuckAgents);

        Assert.True(scene.StepUntil(() => customer.IsRemoved, 20f));
        Assert.Equal(0, machine.Finished);
        // Giving up counts as an exit but not as a customer served.
        Assert.Equal((0, 1), (scene.Stats.CustomersServed, scene.Stats.CustomersExited));
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void A_job_another_customer_has_is_not_taken_and_giving_up_leaves_it_with_that_one()
    {
        using var scene = new CustomerScene();
        var job = scene.Job((t, i) => new CustomerElipticJob(t, i, JobType.Eliptic), new Vector3(0f, 0f, 2f));
        // Longer than the ten seconds allowed for reaching the machine, so the first customer is
        // still at work when the second one leaves.
        job.JobTime = 40f;
        var first = scene.Customer(job, at: new Vector3(-2f, 0f, -4f));
        // Built with the same job, which the first customer already has: it comes out without a
        // job, and a warning is logged.
        var second = scene.Customer(job, at: new Vector3(2f, 0f, -4f));

        Assert.Same(job, first.CurrentJob);
        Assert.Null(second.CurrentJob);
        Assert.Contains(scene.Warnings, w => w.Contains("goes without", StringComparison.Ordinal));
        Assert.True(scene.StepUntil(() => job.JobState == JobState.Working, 10f));
        // Giving up normally frees the customer's job. This one holds none, so the job and its
        // holder have to stay untouched.
        second.GiveUpAndLeave();
        scene.Step();

        Assert.Equal(JobState.Working, job.JobState);
        Assert.Same(first, job.Holder);
        Assert.Equal(0, first.JobCount);
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void A_target_point_just_inside_a_machine_is_stepped_onto_by_hand()
    {
        using var scene = new CustomerScene();
        // The target point lies 0.2 inside the wall: the agent can only get within about half a unit of it.
        scene.Wall(new Vector3(0f, 1f, 0.3f), new Vector3(2f, 2f, 1f));
        var job = scene.Job((t, i) => new CustomerSpinnerJob(t, i, JobType.Spinner), Vector3.Zero);
        var customer = scene.Customer(job, at: new Vector3(0f, 0f, -5f));

        Assert.True(scene.StepUntil(() => job.JobState == JobState.Working, 6f));
        // No stuck agent is counted, so the customer reached the machine by the last step by hand
        // and not after running into the give-up time.
        Assert.Equal(0, scene.Stats.StuckAgents);
    }

    [Fact]
    public void A_customer_that_cannot_reach_the_exit_is_removed_and_holds_nothing()
    {
        using var scene = new CustomerScene();
        // Only the exit is walled in. The job at (0, 0, 2) stays in reach, so the trouble starts
        // after the work is done.
        scene.Enclose(CustomerScene.ExitPoint, half: 1.8f);
        var job = scene.Job((t, i) => new CustomerSpinnerJob(t, i, JobType.Spinner), new Vector3(0f, 0f, 2f));
        var machine = new JobRecorder(scene, job);
        var customer = scene.Customer(job, at: new Vector3(0f, 0f, -3f), overrideWorkTime: true, workTime: 1f);

        Assert.True(scene.StepUntil(() => machine.Finished == 1, 15f));
        scene.Step();
        // The customer is on its way out, although no path leads to the exit.
        Assert.Same(customer.Transitions!.GoToExitState, customer.StateMachine.CurrentState);

        Assert.True(scene.StepUntil(() => customer.IsRemoved, customer.giveUpSeconds + 5f));
        scene.Step();
        Assert.True(customer.SceneObject.IsDestroyed);
        Assert.Equal(JobState.Empty, job.JobState);
        // One customer raises all three counters: it was served, it left, and it had to be removed
        // as stuck.
        Assert.Equal((1, 1, 1), (scene.Stats.CustomersServed, scene.Stats.CustomersExited, scene.Stats.StuckAgents));
    }

    [Fact]
    public void A_removed_customer_has_let_go_of_the_vending_job_and_its_handlers_are_never_called()
    {
        using var scene = new CustomerScene();
        var queue = Enumerable.Range(0, 7).Select(i => scene.Point(new Vector3(-4f, 0f, i), "Queue")).ToList();
        var vending = new FakeVendingJob(scene.Point(new Vector3(-4f, 0f, -1f)), scene.Point(new Vector3(-4f, 0f, -1.5f)), queue);
        var job = scene.Job((t, i) => new CustomerSpinnerJob(t, i, JobType.Spinner), Vector3.Zero);
        var leaving = scene.Customer(job, overrideWorkTime: true, workTime: 1f);
        // Nobody serves this bar: the customer queues, waits a second and leaves.
        leaving.vendingPatienceSeconds = 1f;
        // This one has no job and is destroyed in the middle of its stay, while the other leaves
        // by the normal way. Both ways out have to unhook the handlers.
        var torn = scene.Customer(null);
        var listeners = VendingQueueListeners.Of(vending);
        int DrinkListeners() => listeners.Count(VendingQueueListeners.Handler.GoForwardInLine) + listeners.Count(VendingQueueListeners.Handler.DecreaseQueueCount);
        // Two customers with two drink handlers apiece make 4, and destroying one of them brings
        // the count down to 2.
        Assert.Equal((4, 1), (DrinkListeners(), vending.InteractionListeners));

        scene.World.DestroyImmediate(torn.SceneObject);
        Assert.Equal(2, DrinkListeners());

        Assert.True(scene.StepUntil(() => leaving.IsRemoved, 30f));
        Assert.Equal((0, 0), (vending.InteractionListeners, vending.QueueListeners));
        Assert.Equal(JobState.Empty, job.JobState);

        // A removed customer standing "in the queue" would step forward if it still heard the bar.
        leaving.InVendingMachineQueue = true;
        leaving.LocalQueueCount = 3;
        vending.FireOnInteraction();
        vending.FireOnQueue();
        // A handler that was still attached would have changed the count from 3 when the bar
        // fired.
        Assert.Equal(3, leaving.LocalQueueCount);
        scene.Step();
        Assert.True(leaving.SceneObject.IsDestroyed);
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void A_customer_left_with_nothing_to_do_walks_out_after_the_give_up_time()
    {
        using var scene = new CustomerScene();
        // Without a job there is no walk that could fail, so it is the waiting itself that has to
        // run into the give-up time.
        var customer = scene.Customer(null, at: new Vector3(0f, 0f, 4f));

        scene.StepSeconds(customer.giveUpSeconds - 1f);
        Assert.Same(customer.Transitions!.WaitState, customer.StateMachine.CurrentState);

        scene.StepSeconds(2f);
        Assert.Same(customer.Transitions.GoToExitState, customer.StateMachine.CurrentState);
        Assert.True(scene.StepUntil(() => customer.IsRemoved, 10f));
        // Leaving for want of anything to do is counted as stuck too, even though the exit was in
        // reach.
        Assert.Equal(1, scene.Stats.StuckAgents);
    }
}
