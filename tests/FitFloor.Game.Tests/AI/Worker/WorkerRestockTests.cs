/*
 * Follows workers round the restock loop: wait, walk to the loading point, load, walk to the
 * machine, hand over, then load again or return to wait. The tests recognise a stage by comparing
 * the state machine's current state with the states held in Transitions, and count handovers
 * through the job's OnInteraction event. A worker heading for a machine does not reserve it, so
 * two of the tests cover a machine that someone else stocks first.
 */
using System.Numerics;
using FitFloor.Engine.Mathematics;
using _Game.Scripts.AI.Jobs;
using _Game.Scripts.Machines;
using FitFloor.Game.Tests.Startup;

namespace FitFloor.Game.Tests.Workers;

[Collection(GameStaticsCollection.Name)]
public sealed class WorkerRestockTests
{
    [Fact]
    public void An_idle_worker_stays_put_until_a_machine_needs_stuff_then_loads_to_full_before_walking_there()
    {
        using var scene = new WorkerScene();
        var worker = scene.Worker(carry: 3);
        // No machine is empty yet, so five seconds must pass without the worker fetching bags in
        // advance.
        scene.StepSeconds(5f);
        Assert.Same(worker.Transitions!.WaitState, worker.StateMachine.CurrentState);
        Assert.Equal(0, worker.CurrentCarryCount);

        var machine = scene.EmptyMachine(MachineType.Dumbbells, new Vector3(0f, 0f, 4f));
        Assert.True(scene.StepUntil(() => worker.StateMachine.CurrentState == worker.Transitions.InteractWithStuffRackState, 15f));
        float loadingFrom = scene.Time;
        Assert.True(scene.StepUntil(() => worker.StateMachine.CurrentState == worker.Transitions.GoToJobState, 10f));

        Assert.Equal(3, worker.CurrentCarryCount);
        // Three bags in 3 to 3.2 seconds means about one second a bag, with a little slack for the
        // step in which the state change is noticed.
        Assert.InRange(scene.Time - loadingFrom, 3f, 3.2f);
        Assert.True(worker.HasStuff);
        // The bag objects are the visible side of the carry count, so as many must be active as
        // are carried.
        Assert.Equal(3, worker.bags.Count(b => b.ActiveSelf));
        Assert.Same(machine.WorkerJob, worker.CurrentJob);
    }

    /// <summary>
    /// The columns are machine type, carry limit and bags left at the end. For the tire machine the
    /// second load is again a full two bags, of which one is handed over, so one is left.
    /// </summary>
    public static TheoryData<MachineType, int, int> Restocks() => new()
    {
        // A machine that takes one unit per restock gets one; the worker keeps the rest for the next machine.
        { MachineType.Dumbbells, 3, 2 },
        // Three units wanted, two carried: two handed over, back to the loading point, one more.
        { MachineType.Tire, 2, 1 },
        // Emptied hands go straight back to the loading point and fill up again.
        { MachineType.Treadmill, 2, 2 },
    };

    [Theory]
    [MemberData(nameof(Restocks))]
    public void A_worker_restocks_a_machine_from_its_loading_point(MachineType type, int carry, int bagsLeft)
    {
        using var scene = new WorkerScene();
        var machine = scene.EmptyMachine(type, new Vector3(0f, 0f, 4f));
        var job = machine.WorkerJob!;
        var handedAt = new List<float>();
        // Subscribed before the worker exists, so no handover can be missed.
        job.OnInteraction += (_, _) => handedAt.Add(scene.Time);
        var worker = scene.Worker(carry);

        Assert.True(scene.StepUntil(() => machine.IsStocked, 40f), $"the worker is still in {worker.StateMachine.CurrentState}");

        Assert.Equal(machine.TargetStuffCount, handedAt.Count);
        Assert.Equal(JobState.Finished, job.JobState);
        Assert.DoesNotContain(job, scene.Manager.WorkerJobs);
        Assert.True(scene.StepUntil(() => worker.StateMachine.CurrentState == worker.Transitions!.WaitState && worker.IsAt(worker.WaitTarget), 20f));
        // Arriving does not mean facing the right way yet, so the worker gets a second to turn
        // before its angle is compared.
        scene.StepSeconds(1f);
        Assert.True(Quat.Angle(worker.WaitTarget!.Rotation, worker.Transform.Rotation) < 1f, "an idle worker faces the way its spot faces");
        Assert.Equal(bagsLeft, worker.CurrentCarryCount);
        Assert.Equal(bagsLeft > 0, worker.HasStuff);
        Assert.Equal(bagsLeft, worker.bags.Count(b => b.ActiveSelf));
        // Bags handed over in one visit go half a second apart.
        for (int i = 1; i < Math.Min(carry, handedAt.Count); i++)
            Assert.InRange(handedAt[i] - handedAt[i - 1], 0.49f, 0.55f);
        Assert.Equal(0, scene.Stats.StuckAgents);
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void A_worker_turns_back_when_the_player_restocks_its_machine_first_and_keeps_its_bags()
    {
        using var scene = new WorkerScene();
        var machine = scene.EmptyMachine(MachineType.Dumbbells, new Vector3(0f, 0f, 6f));
        int handed = 0;
        machine.WorkerJob!.OnInteraction += (_, _) => handed++;
        var worker = scene.Worker(carry: 2);
        Assert.True(scene.StepUntil(() => worker.StateMachine.CurrentState == worker.Transitions!.GoToJobState, 15f));
        // Lets the worker get some way towards the machine, so that it has to turn back from a
        // walk already begun.
        scene.StepSeconds(0.5f);

        // Plays the player's part: the visitor claims to have stuff, and a dumbbell machine takes
        // one unit, so a single trigger stocks it.
        machine.Visitor = new StuffedVisitor();
        machine.TrigEnterFromPlayer();
        Assert.True(machine.IsStocked);
        scene.Step();

        // One step after the restock the worker must already be asking for another job and not
        // finishing its walk.
        Assert.Same(worker.Transitions!.RequestJobState, worker.StateMachine.CurrentState);
        Assert.True(scene.StepUntil(() => worker.StateMachine.CurrentState == worker.Transitions.WaitState && worker.IsAt(worker.WaitTarget), 20f));
        // The player's delivery must not raise the worker job's event, so zero here means the
        // worker handed over nothing.
        Assert.Equal(0, handed);
        Assert.Equal(2, worker.CurrentCarryCount);
        Assert.Null(worker.CurrentJob);
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void Two_workers_head_for_one_machine_without_reserving_it_and_the_slower_one_turns_back()
    {
        using var scene = new WorkerScene();
        var fast = scene.Worker(carry: 1, speed: 3f, spawnIndex: 0);
        var slow = scene.Worker(carry: 1, speed: 1f, spawnIndex: 1);
        // Both hands are full from the start, so neither visits the loading point and the race
        // depends on walking speed, 3 against 1.
        fast.TakeBag();
        slow.TakeBag();
        var machine = scene.EmptyMachine(MachineType.Dumbbells, new Vector3(0f, 0f, 4f));

        Assert.True(scene.StepUntil(() => slow.StateMachine.CurrentState == slow.Transitions!.GoToJobState, 5f));
        Assert.Same(machine.WorkerJob, fast.CurrentJob);
        // The job stays Empty while workers are on their way, which is what lets a second one
        // choose the same machine.
        Assert.Equal(JobState.Empty, machine.WorkerJob!.JobState);
        bool slowHandedOver = false;
        Assert.True(scene.StepUntil(() =>
        {
            // The flag latches, so even a brief visit to the handover state is remembered after
            // the worker has left it.
            slowHandedOver |= slow.StateMachine.CurrentState == slow.Transitions!.InteractionWithJobState;
            return machine.IsStocked;
        }, 20f));

        Assert.Equal(0, fast.CurrentCarryCount);
        Assert.True(scene.StepUntil(() => slow.StateMachine.CurrentState == slow.Transitions!.WaitState && slow.IsAt(slow.WaitTarget), 20f));
        Assert.False(slowHandedOver);
        Assert.Equal(1, slow.CurrentCarryCount);
        Assert.Empty(scene.Errors);
    }

    /// <summary>
    /// A player who always has stuff: it accepts any collider and spends nothing, so a test can
    /// stock a machine without carrying bags.
    /// </summary>
    private sealed class StuffedVisitor : IMachineVisitor
    {
        public bool IsVisitor(FitFloor.Engine.Physics.Collider other) => true;
        public bool CheckStuff() => true;
        public void SpendStuff(FitFloor.Engine.Scene.Transform target) { }
    }
}
