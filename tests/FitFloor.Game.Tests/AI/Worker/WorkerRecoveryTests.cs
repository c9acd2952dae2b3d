/*
 * Puts workers into situations where a restock cannot go as planned: a walled-in machine, a forced
 * give-up, removal in the middle of a job and a lack of waiting spots. Each test steps a
 * WorkerScene until a condition holds or a time limit runs out, then checks the worker, the
 * machine's job and the stuck count. Jobs, waiting spots and stats are shared by the workers of a
 * scene, so what one worker leaves behind decides what the next can do.
 */
using System.Numerics;
using _Game.Scripts.AI.Jobs;
using _Game.Scripts.AI.Worker;
using _Game.Scripts.Machines;
using FitFloor.Game.Tests.Startup;

namespace FitFloor.Game.Tests.Workers;

[Collection(GameStaticsCollection.Name)]
public sealed class WorkerRecoveryTests
{
    [Fact]
    public void A_worker_that_cannot_reach_its_machine_gives_it_up_and_retries_and_only_counts_as_stuck_when_it_keeps_failing()
    {
        using var scene = new WorkerScene();
        var at = new Vector3(0f, 0f, 4f);
        var machine = scene.EmptyMachine(MachineType.Dumbbells, at);
        // The default half width of 1.8 puts the walls at z = 2.2 and z = 5.8 round the machine at
        // z = 4, while the worker is created outside.
        scene.Enclose(at);
        var worker = scene.Worker(carry: 1);
        // Each failed walk has to end soon enough for the repeated give-ups to fit into the 60
        // seconds allowed below.
        worker.giveUpSeconds = 5f;
        int gaveUpSeen = 0;
        var lastGiveUps = 0;

        Assert.True(scene.StepUntil(() =>
        {
            // A changed counter marks a new give-up, so the checks inside run once for each one,
            // at the moment it is seen.
            if (worker.GiveUpsInARow != lastGiveUps)
            {
                lastGiveUps = worker.GiveUpsInARow;
                gaveUpSeen++;
                // Each give-up lets go of the machine and starts over from a wait.
                Assert.Null(worker.CurrentJob);
                Assert.Same(worker.Transitions!.WaitState, worker.StateMachine.CurrentState);
                Assert.Equal(gaveUpSeen < BaseWorker.ReallyStuckGiveUps ? 0 : 1, scene.Stats.StuckAgents);
            }
            // Waiting for one give-up beyond the threshold shows that the same worker is not
            // counted as stuck a second time.
            return gaveUpSeen == BaseWorker.ReallyStuckGiveUps + 1;
        }, 60f));

        Assert.Equal(1, scene.Stats.StuckAgents);
        Assert.Equal(1, worker.CurrentCarryCount);
        Assert.Equal(JobState.Empty, machine.WorkerJob!.JobState);
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void A_worker_that_gives_up_once_and_then_arrives_is_not_counted_as_stuck()
    {
        using var scene = new WorkerScene();
        var worker = scene.Worker(carry: 1);
        worker.giveUpSeconds = 5f;
        var machine = scene.EmptyMachine(MachineType.Dumbbells, new Vector3(0f, 0f, 4f));
        Assert.True(scene.StepUntil(() => worker.StateMachine.CurrentState == worker.Transitions!.GoToStuffRackState, 10f));

        // Called while the worker is walking to the loading point, so the give-up interrupts a
        // walk under way.
        worker.GiveUpWalk("a test");
        Assert.True(scene.StepUntil(() => machine.IsStocked, 30f));

        // Reaching the machine must clear the run of give-ups, or separate mishaps would add up to
        // a stuck worker.
        Assert.Equal(0, worker.GiveUpsInARow);
        Assert.Equal(0, scene.Stats.StuckAgents);
    }

    [Fact]
    public void A_removed_worker_holds_no_waiting_spot_and_leaves_the_machine_listed_for_others()
    {
        using var scene = new WorkerScene();
        var machine = scene.EmptyMachine(MachineType.Tire, new Vector3(0f, 0f, 4f));
        var worker = scene.Worker(carry: 2);
        // Kept in a local because the spot is checked after its worker is gone.
        var spot = worker.CurrentWaitJob!;
        Assert.Equal(JobState.Working, spot.JobState);
        Assert.Equal(1, scene.Stats.Workers);
        // A tire machine wants three units and this worker carries two, so the job is still
        // unfinished when the worker is removed.
        Assert.True(scene.StepUntil(() => worker.StateMachine.CurrentState == worker.Transitions!.InteractionWithJobState, 20f));

        FitFloor.Engine.Scene.Behaviour.Destroy(worker.SceneObject);
        scene.Step();

        Assert.True(worker.IsRemoved);
        Assert.Equal(JobState.Empty, spot.JobState);
        Assert.All(scene.Manager.WorkerWaitJobs, j => Assert.Equal(JobState.Empty, j.JobState));
        Assert.Equal(JobState.Empty, machine.WorkerJob!.JobState);
        Assert.Contains(machine.WorkerJob, scene.Manager.WorkerJobs);
        Assert.Empty(scene.Spawner.Workers);
        Assert.Equal(0, scene.Stats.Workers);

        // The next worker takes the freed spot and finishes the restock.
        var next = scene.Worker(carry: 2);
        Assert.Same(spot, next.CurrentWaitJob);
        Assert.True(scene.StepUntil(() => machine.IsStocked, 30f));
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void Without_a_free_waiting_spot_a_worker_waits_where_it_was_made()
    {
        using var scene = new WorkerScene();
        // Takes all the waiting spots, so the extra worker, made at the third spawn point, finds
        // none left.
        for (int i = 0; i < WorkerScene.WaitSpots; i++) scene.Worker(spawnIndex: i);
        var extra = scene.Worker(spawnIndex: 2);
        // With a carry limit of 1 this bag fills its hands, so it can head for the machine without
        // loading first.
        extra.TakeBag();
        var machine = scene.EmptyMachine(MachineType.Mat, new Vector3(0f, 0f, 4f));

        Assert.Null(extra.CurrentWaitJob);
        Assert.True(scene.StepUntil(() => machine.IsStocked, 30f));
        Assert.Equal(0, extra.CurrentCarryCount);
        Assert.True(scene.StepUntil(() => extra.StateMachine.CurrentState == extra.Transitions!.WaitState && extra.IsAt(extra.WaitTarget), 30f));
        // With no spot to return to, the wait target falls back to the position of the spawn point
        // it was made at.
        Assert.Equal(scene.Spawner.spawnPoints[2].Position, extra.WaitTarget!.Position);
        Assert.Contains(scene.Warnings, w => w.Contains("No free worker waiting spot", StringComparison.Ordinal));
        Assert.Empty(scene.Errors);
    }
}
