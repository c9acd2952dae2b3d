/*
 * Follows single customers through whole visits to a job, from reserving it to giving it back,
 * with the world stepped frame by frame. Tests wait with StepUntil, whose condition often also
 * does the recording: it samples a JobRecorder or notes the current state, so short states between
 * two waits are not lost. JobState.Working marks the start of the exercise. A null CurrentJob
 * marks the moment the customer has let go of the job, while IsRemoved comes only after the walk
 * to the exit.
 */
using System.Numerics;
using FitFloor.Engine.Mathematics;
using _Game.Scripts.AI.Customer.Jobs;
using _Game.Scripts.AI.Customer.States;
using _Game.Scripts.AI.Jobs;
using FitFloor.Game.Tests.Startup;

namespace FitFloor.Game.Tests.Customers;

[Collection(GameStaticsCollection.Name)]
public sealed class CustomerVisitTests
{
    [Fact]
    public void A_customer_reserves_a_free_job_walks_there_exercises_for_the_job_time_and_leaves()
    {
        using var scene = new CustomerScene();
        var job = scene.Job((t, i) => new CustomerYogaJob(t, i, JobType.Yoga), Vector3.Zero);
        var machine = new JobRecorder(scene, job);
        var customer = scene.Customer(job);

        // One frame is enough to reserve the job. The scene gives the customer a count of 1, so
        // taking this job brings JobCount to 0, and the only job in the gym is no longer available
        // to others.
        scene.Step();
        Assert.Equal(JobState.GoToJob, job.JobState);
        Assert.Equal(0, customer.JobCount);
        Assert.False(scene.Manager.CheckAvailableJob());
        Assert.True(customer.agent!.Enabled);

        Assert.True(scene.StepUntil(() => { machine.Sample(); return job.JobState == JobState.Working; }, 10f));
        Assert.Equal(job.InteractionTransform.Position, customer.Transform.Position);
        Assert.True(Quat.Angle(job.InteractionTransform.Rotation, customer.Transform.Rotation) < 0.01f);
        // The agent is off during the exercise, when the customer stands exactly on the
        // interaction point rather than just near it.
        Assert.False(customer.agent.Enabled);
        Assert.Equal(1, machine.Interactions);

        Assert.True(scene.StepUntil(() => { machine.Sample(); return customer.IsRemoved; }, 40f));
        // Runs one more frame after the removal before the asserts on the destroyed object and the
        // counters.
        scene.Step();

        // The recorder takes the job's state at its creation as known and stores only changes, so
        // the list opens with GoToJob, and its closing Empty is the job becoming free again.
        Assert.Equal(
            new[] { JobState.GoToJob, JobState.GoToInteraction, JobState.RotateForInteraction, JobState.Working, JobState.ExitFromInteraction, JobState.Empty },
            machine.States.Select(s => s.State));
        // Both times are those of the frame in which a sample saw the change, so the measured
        // length can be off by a frame or so at either end. The range allows two frames each way,
        // about 0.033 seconds.
        float exercise = machine.FirstTime(JobState.ExitFromInteraction) - machine.FirstTime(JobState.Working);
        Assert.InRange(exercise, CustomerJobTimeAndMoney.YogaTime - 2 * CustomerScene.Frame, CustomerJobTimeAndMoney.YogaTime + 2 * CustomerScene.Frame);
        Assert.Equal(1, machine.Finished);
        Assert.True(machine.FinishedAt > machine.FirstTime(JobState.ExitFromInteraction));
        Assert.Equal(JobState.Empty, job.JobState);
        Assert.True(customer.SceneObject.IsDestroyed);
        Assert.True(Vector3.Distance(customer.Transform.Position, CustomerScene.ExitPoint) <= 1f);
        Assert.Equal((1, 1, 0), (scene.Stats.CustomersServed, scene.Stats.CustomersExited, scene.Stats.StuckAgents));
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void A_teleport_job_places_the_customer_on_the_machine_and_back_without_turning_in()
    {
        using var scene = new CustomerScene();
        var job = scene.Job((t, i) => new CustomerSpinnerJob(t, i, JobType.Spinner), Vector3.Zero, facing: 90f);
        var customer = scene.Customer(job, overrideWorkTime: true, workTime: 2f);
        var seen = new List<Type>();

        // The state is noted before the job is tested, so the state in which Working first appears
        // is in the list too. The count is checked first because seen[^1] throws on an empty list.
        Assert.True(scene.StepUntil(() =>
        {
            var state = customer.StateMachine.CurrentState!.GetType();
            if (seen.Count == 0 || seen[^1] != state) seen.Add(state);
            return job.JobState == JobState.Working;
        }, 10f));
        Assert.Equal(job.InteractionTransform.Position, customer.Transform.Position);
        Assert.Equal(job.InteractionTransform.Rotation, customer.Transform.Rotation);

        // Stops as soon as the job is dropped, before the customer walks off, so its position can
        // be compared exactly with the target point.
        Assert.True(scene.StepUntil(() =>
        {
            var state = customer.StateMachine.CurrentState!.GetType();
            if (seen[^1] != state) seen.Add(state);
            return customer.CurrentJob == null;
        }, 5f));
        Assert.Equal(job.TargetTransform.Position, customer.Transform.Position);
        Assert.Equal(job.TargetTransform.Rotation, customer.Transform.Rotation);
        Assert.DoesNotContain(typeof(CustomerRotateForInteractionState), seen);
        // Only the first five states are compared, which leaves out whatever state the customer
        // enters once the job is done.
        Assert.Equal(
            new[]
            {
                typeof(CustomerWaitState), typeof(CustomerGoToJobState), typeof(CustomerGoToInteractionState),
                typeof(CustomerInteractionState), typeof(CustomerExitFromInteractionState),
            },
            seen.Take(5));
    }

    /// <summary>
    /// The given time counts only when the override is on and the time is above zero. With the
    /// override off, the treadmill's own 20 seconds apply; with it on and a time of 0 or -4, the
    /// result is 10 seconds, not 20.
    /// </summary>
    [Theory]
    [InlineData(true, 3f, 3f)]
    [InlineData(false, 3f, 20f)]
    [InlineData(true, 0f, 10f)]
    [InlineData(true, -4f, 10f)]
    public void The_exercise_lasts_the_job_time_unless_the_spawner_set_a_work_time(bool overrideWorkTime, float workTime, float expected)
    {
        using var scene = new CustomerScene();
        var job = scene.Job((t, i) => new CustomerTreadmillJob(t, i, JobType.Treadmill), Vector3.Zero);
        var machine = new JobRecorder(scene, job);
        scene.Customer(job, overrideWorkTime: overrideWorkTime, workTime: workTime);

        Assert.True(scene.StepUntil(() => { machine.Sample(); return machine.Finished == 1; }, 40f));

        float exercise = machine.FirstTime(JobState.ExitFromInteraction) - machine.FirstTime(JobState.Working);
        Assert.InRange(exercise, expected - 2 * CustomerScene.Frame, expected + 2 * CustomerScene.Frame);
    }

    [Fact]
    public void Dumbbells_are_in_the_hands_while_exercising_and_put_away_after()
    {
        using var scene = new CustomerScene();
        var job = scene.Job((t, i) => new CustomerDumbbellJob(t, i, JobType.Dumbbell), Vector3.Zero);
        var customer = scene.Customer(job, overrideWorkTime: true, workTime: 1f);
        // Assert.All passes on an empty list, so the count of two asserted further down is what
        // gives these checks their meaning.
        Assert.All(customer.dumbbells, d => Assert.False(d.ActiveSelf));

        Assert.True(scene.StepUntil(() => job.JobState == JobState.Working, 10f));
        // The job already reads Working here; one more frame runs before the hands and the
        // animation trigger are checked.
        scene.Step();
        Assert.Equal(2, customer.dumbbells.Count);
        Assert.All(customer.dumbbells, d => Assert.True(d.ActiveSelf));
        Assert.Equal("Dumbbell", customer.animator!.LastTrigger);

        Assert.True(scene.StepUntil(() => customer.CurrentJob == null, 5f));
        Assert.All(customer.dumbbells, d => Assert.False(d.ActiveSelf));
    }

    [Fact]
    public void The_pilates_ball_is_opened_for_the_exercise_and_closed_after()
    {
        using var scene = new CustomerScene();
        var job = scene.Job((t, i) => new CustomerPilatesJob(t, i, JobType.Pilates), Vector3.Zero);
        var customer = scene.Customer(job, overrideWorkTime: true, workTime: 1f);
        var ballAnimator = customer.pilatesBall!.GetComponent<FitFloor.Engine.Animation.Animator>()!;

        Assert.True(scene.StepUntil(() => job.JobState == JobState.Working, 10f));
        scene.Step();
        Assert.True(customer.pilatesBall.ActiveSelf);
        // OpenedObject must point at the very ball that was opened, and it goes back to null once
        // the ball is closed, so no prop stays marked as open after the job.
        Assert.Same(customer.pilatesBall, customer.OpenedObject);
        Assert.Equal("Open", ballAnimator.LastTrigger);
        Assert.All(customer.dumbbells, d => Assert.False(d.ActiveSelf));

        Assert.True(scene.StepUntil(() => customer.CurrentJob == null, 5f));
        Assert.False(customer.pilatesBall.ActiveSelf);
        Assert.Null(customer.OpenedObject);
        Assert.Equal("Close", ballAnimator.LastTrigger);
    }
}
