/*
 * Checks what a customer machine job holds right after construction, and the state and event
 * behaviour the jobs share. A test opens a JobScene and builds jobs in it; the constructors put
 * them on the scene manager's lists, so no test here adds a job by hand. The assertions then
 * compare the job's own properties with what the manager lists and hands out. A job counts as free
 * while its state is Empty, and that state alone decides whether a customer can get it.
 */
using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Customer.Jobs;
using _Game.Scripts.AI.Jobs;

namespace FitFloor.Game.Tests.Jobs;

[Collection(GymStaticsCollection.Name)]
public class CustomerMachineJobTests
{
    /// <summary>
    /// Lets a table row hold a constructor call, so one test body can build all the classes. The
    /// test passes the type in, so a row's JobType is both the input and the expected value.
    /// </summary>
    public delegate ICustomerJob JobFactory(Transform target, Transform interaction, JobType type);

    // Class, its job type, trigger, seconds, money pieces, and whether the customer is placed (true) or walks in and turns.
    public static TheoryData<string, JobFactory, JobType, string, float, int, bool> Kinds => new()
    {
        { "Dumbbell", (t, i, j) => new CustomerDumbbellJob(t, i, j), JobType.Dumbbell, "Dumbbell", 15f, 1, false },
        { "KettleBell", (t, i, j) => new CustomerKettleBellJob(t, i, j), JobType.KettleBell, "KettleBell", 15f, 1, false },
        { "Yoga", (t, i, j) => new CustomerYogaJob(t, i, j), JobType.Yoga, "Yoga", 12f, 1, false },
        { "Pilates", (t, i, j) => new CustomerPilatesJob(t, i, j), JobType.Pilates, "Pilates", 15f, 1, false },
        { "Treadmill", (t, i, j) => new CustomerTreadmillJob(t, i, j), JobType.Treadmill, "Treadmill", 20f, 1, false },
        { "Spinner", (t, i, j) => new CustomerSpinnerJob(t, i, j), JobType.Spinner, "Spinner", 30f, 1, true },
        { "Swimming", (t, i, j) => new CustomerSwimmingJob(t, i, j), JobType.Swimming, "", 0f, 1, false },
        { "StairMill", (t, i, j) => new CustomerStairMillJob(t, i, j), JobType.StairMill, "StairMill", 20f, 2, true },
        { "Eliptic", (t, i, j) => new CustomerElipticJob(t, i, j), JobType.Eliptic, "Eliptic", 10f, 2, true },
        { "Tire", (t, i, j) => new CustomerTireJob(t, i, j), JobType.Tire, "Tire", 16.8f, 3, true },
        { "Aerobik", (t, i, j) => new CustomerAerobikJob(t, i, j), JobType.Aerobik, "Aerobik", 15f, 2, false },
        { "Butterfly", (t, i, j) => new CustomerButterflyJob(t, i, j), JobType.Butterfly, "Butterfly", 15f, 2, true },
        { "PunchingBag", (t, i, j) => new CustomerPunchingBagJob(t, i, j), JobType.PunchingBag, "PunchingBag", 20f, 2, false },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_new_machine_job_carries_its_kinds_values_and_is_listed_free_at_once(
        string kind, JobFactory create, JobType type, string trigger, float time, int money, bool placed)
    {
        using var scene = new JobScene();
        var target = scene.Point(1f, 2f);
        var interaction = scene.Point(1f, 3f);

        var job = create(target, interaction, type);

        // Trigger, time, money and placement are not constructor arguments, so these lines show
        // what the job sets up for itself.
        Assert.Equal(type, job.JobType);
        Assert.Equal(trigger, job.AnimationTriggerName);
        Assert.Equal(time, job.JobTime);
        Assert.Equal(money, job.JobMoney);
        Assert.Equal(placed, job.NeedTeleportForInteraction);
        // The two flags are opposites: a Spinner row (placed is true) expects teleport and no
        // turn, a Yoga row expects a turn and no teleport.
        Assert.Equal(!placed, job.NeedRotateForInteractionPoint);
        Assert.Same(target, job.TargetTransform);
        Assert.Same(interaction, job.InteractionTransform);
        Assert.Empty(job.Path);
        Assert.Equal(JobState.Empty, job.JobState);
        // Nothing above adds the job to the manager, so the entry must come from the constructor.
        // Comparing the whole list also fails if the job is listed twice.
        Assert.Equal([job], scene.Manager.CustomerJobs);
        Assert.True(scene.Manager.CheckAvailableJob(), kind);
    }

    [Fact]
    public void The_shared_tables_hold_the_same_values_as_the_jobs_and_the_pole_dance_extras()
    {
        // The numbers are written out again on purpose: changing a constant fails here, and
        // changing Tire's 16.8 seconds or 3 pieces also fails its row in Kinds, so a change of
        // values needs both places.
        Assert.Equal(16.8f, CustomerJobTimeAndMoney.TireTime);
        Assert.Equal(3, CustomerJobTimeAndMoney.TireMoney);
        Assert.Equal(15f, CustomerJobTimeAndMoney.PoleDanceTime);
        Assert.Equal(2, CustomerJobTimeAndMoney.PoleDanceMoney);
        Assert.Equal("PoleDance", CustomerAnimationParameterNames.PoleDance);
    }

    [Fact]
    public void The_idle_stretch_job_plays_Idle1_and_is_listed_as_an_idle_spot_only()
    {
        using var scene = new JobScene();

        var job = new CustomerIdleStretchJob(scene.Point(), scene.Point());

        Assert.Equal("Idle1", job.AnimationTriggerName);
        Assert.Equal([job], scene.Manager.IdleCustomerJobs);
        // CustomerJobs is where machines are picked from, so an idle spot listed there could be
        // handed out as one.
        Assert.Empty(scene.Manager.CustomerJobs);
        Assert.Same(job, scene.Manager.GetEmptyIdleCustomerJob());
    }

    [Fact]
    public void Events_carry_the_job_as_sender_with_empty_arguments_and_are_safe_without_listeners()
    {
        using var scene = new JobScene();
        var job = new CustomerTreadmillJob(scene.Point(), scene.Point(), JobType.Treadmill);
        // Fired before any handler is attached: a C# event without handlers is null, so a raise
        // with no null check would throw here.
        job.FireOnFinishedJob();
        job.FireOnInteraction();

        var heard = new List<string>();
        // Kept in a variable because removal needs an equal delegate; a second lambda with the
        // same text would not match.
        EventHandler finished = (sender, args) => { Assert.Same(job, sender); Assert.Same(EventArgs.Empty, args); heard.Add("finished"); };
        job.OnFinishedJob += finished;
        job.OnInteraction += (sender, _) => { Assert.Same(job, sender); heard.Add("interaction"); };
        job.FireOnInteraction();
        job.FireOnFinishedJob();
        job.OnFinishedJob -= finished;
        // Removing a handler that is already gone does nothing, and the last fire must then add no
        // third entry.
        job.OnFinishedJob -= finished;
        job.FireOnFinishedJob();

        Assert.Equal(["interaction", "finished"], heard);
    }

    [Fact]
    public void A_visit_moves_the_job_through_its_states_and_only_a_free_job_is_handed_out()
    {
        using var scene = new JobScene();
        var job = new CustomerYogaJob(scene.Point(), scene.Point(), JobType.Yoga);

        // The job stays listed during the whole visit, so its state alone must hide it.
        // GetDifferentEmptyJob(null) is asked because it answers null when nothing is free, where
        // GetEmptyCustomerJob throws.
        foreach (var state in new[] { JobState.GoToJob, JobState.GoToInteraction, JobState.RotateForInteraction, JobState.Working, JobState.ExitFromInteraction })
        {
            job.ChangeState(state);
            Assert.Equal(state, job.JobState);
            Assert.False(scene.Manager.CheckAvailableJob());
            Assert.Null(scene.Manager.GetDifferentEmptyJob(null));
        }
        // Going back to Empty is enough to make the job available again; it needs no new listing.
        job.SetToDefaultState();

        Assert.Equal(JobState.Empty, job.JobState);
        Assert.Same(job, scene.Manager.GetEmptyCustomerJob());
    }
}
