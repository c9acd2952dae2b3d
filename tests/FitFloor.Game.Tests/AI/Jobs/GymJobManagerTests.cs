/*
 * Checks how the gym job manager lists jobs and which one it hands out. Customer, idle, wait and
 * vending jobs reach the manager through their constructors, while worker jobs are listed and
 * delisted through JobHelper. The tests set JobState directly to make a job busy, since a job is
 * free only while it is Empty. When nothing is free some lookups answer null and others throw, and
 * callers depend on which is which.
 */
using System.Numerics;
using _Game.Scripts.AI.Customer.Jobs;
using _Game.Scripts.AI.Jobs;
using _Game.Scripts.AI.Vending;
using _Game.Scripts.AI.Worker.Jobs;

namespace FitFloor.Game.Tests.Jobs;

[Collection(GymStaticsCollection.Name)]
public class GymJobManagerTests
{
    [Fact]
    public void A_different_job_is_the_first_free_one_of_another_kind_in_list_order()
    {
        using var scene = new JobScene();
        var old = new CustomerTreadmillJob(scene.Point(), scene.Point(), JobType.Treadmill);
        var treadmill = new CustomerTreadmillJob(scene.Point(), scene.Point(), JobType.Treadmill);
        // The initializer runs after the constructor, so the job is listed first and then made
        // busy, keeping its place at index 2.
        var busyYoga = new CustomerYogaJob(scene.Point(), scene.Point(), JobType.Yoga) { JobState = JobState.Working };
        var yoga = new CustomerYogaJob(scene.Point(), scene.Point(), JobType.Yoga);
        var tire = new CustomerTireJob(scene.Point(), scene.Point(), JobType.Tire);

        // The list is old, treadmill, busyYoga, yoga, tire. The first two are skipped for their
        // kind and the third for its state, which leaves yoga.
        Assert.Same(yoga, scene.Manager.GetDifferentEmptyJob(old));
        Assert.Same(old, scene.Manager.GetDifferentEmptyJob(tire));
        old.JobState = JobState.GoToJob;
        // Null rules out no kind, so with old busy the answer is simply the first free job,
        // treadmill at index 1.
        Assert.Same(treadmill, scene.Manager.GetDifferentEmptyJob(null));
        Assert.NotSame(busyYoga, scene.Manager.GetDifferentEmptyJob(treadmill));
    }

    [Fact]
    public void No_different_job_when_only_the_same_kind_is_free()
    {
        using var scene = new JobScene();
        var old = new CustomerTreadmillJob(scene.Point(), scene.Point(), JobType.Treadmill);
        _ = new CustomerTreadmillJob(scene.Point(), scene.Point(), JobType.Treadmill);
        _ = new CustomerYogaJob(scene.Point(), scene.Point(), JobType.Yoga) { JobState = JobState.GoToJob };

        // Both treadmills are free, old included, yet neither may be returned: the answer is null,
        // not a fallback to the same kind.
        Assert.Null(scene.Manager.GetDifferentEmptyJob(old));
    }

    [Fact]
    public void Ordering_by_distance_puts_the_farthest_first_keeps_ties_in_order_and_lasts()
    {
        using var scene = new JobScene();
        // Created at distances 3, 10, 5 and 5, so neither creation order nor its reverse passes.
        // The negative coordinates catch a sort that compares signed values instead of distances.
        var at3 = new CustomerYogaJob(scene.Point(3f, 0f), scene.Point(), JobType.Yoga);
        var at10 = new CustomerYogaJob(scene.Point(0f, 10f), scene.Point(), JobType.Yoga);
        var at5a = new CustomerYogaJob(scene.Point(-5f, 0f), scene.Point(), JobType.Yoga);
        var at5b = new CustomerYogaJob(scene.Point(0f, -5f), scene.Point(), JobType.Yoga);

        scene.Manager.OrderCustomerJobsByDistance(Vector3.Zero);

        // The two jobs at distance 5 must keep their creation order, which needs a stable sort;
        // List.Sort does not promise that.
        Assert.Equal([at10, at5a, at5b, at3], scene.Manager.CustomerJobs);
        // The new order stays in the manager's own list, so later lookups that take the first
        // match now favour the farthest machine.
        Assert.Same(at10, scene.Manager.GetFirstJob());
        Assert.Same(at10, scene.Manager.GetDifferentEmptyJob(null));
    }

    [Fact]
    public void Listing_twice_keeps_one_entry_and_delisting_an_unlisted_job_changes_nothing()
    {
        using var scene = new JobScene();
        var manager = scene.Manager;
        var customer = new CustomerYogaJob(scene.Point(), scene.Point(), JobType.Yoga);
        var idle = new CustomerIdleStretchJob(scene.Point(), scene.Point());
        var worker = new WorkerPlacementJob(scene.Point(), scene.Point(), scene.IdleMachine());
        // Shares its machine with the listed worker job, so a removal that matched by machine
        // would wrongly take out the other one.
        var unlisted = new WorkerPlacementJob(scene.Point(), scene.Point(), worker.Machine);

        // The constructors have already listed these two, so one more call is the duplicate. The
        // worker job is not listed by its constructor and needs two calls to make one.
        manager.AddCustomerJob(customer);
        manager.AddCustomerIdleJob(idle);
        JobHelper.AddWorkerJobToList(worker);
        JobHelper.AddWorkerJobToList(worker);
        manager.RemoveWorkerJob(unlisted);

        Assert.Equal([customer], manager.CustomerJobs);
        Assert.Equal([idle], manager.IdleCustomerJobs);
        Assert.Equal([worker], manager.WorkerJobs);

        JobHelper.RemoveCustomerJobFromList(customer);
        JobHelper.RemoveCustomerJobFromList(customer);
        Assert.Empty(manager.CustomerJobs);
        Assert.False(manager.CheckAvailableJob());
    }

    [Fact]
    public void Worker_jobs_are_listed_free_and_delisted_finished_even_when_never_listed()
    {
        using var scene = new JobScene();
        var machine = scene.IdleMachine();
        // Starts as Finished to show that listing a worker job resets it to Empty; without the
        // reset a job listed again would never be handed out.
        var job = new WorkerPlacementJob(scene.Point(), scene.Point(), machine) { JobState = JobState.Finished };
        var neverListed = new WorkerPlacementJob(scene.Point(), scene.Point(), machine);

        Assert.Empty(scene.Manager.WorkerJobs);
        Assert.Null(scene.Manager.GetEmptyWorkerJob());
        JobHelper.AddWorkerJobToList(job);
        Assert.Equal(JobState.Empty, job.JobState);
        Assert.Same(job, scene.Manager.GetEmptyWorkerJob());

        JobHelper.RemoveWorkerJobFromList(job);
        // The state becomes Finished even though there is no list entry to remove, so a worker
        // holding the job can still see that it is over.
        JobHelper.RemoveWorkerJobFromList(neverListed);

        Assert.Equal(JobState.Finished, job.JobState);
        Assert.Equal(JobState.Finished, neverListed.JobState);
        Assert.Empty(scene.Manager.WorkerJobs);
    }

    [Fact]
    public void Wait_spots_are_listed_free_at_creation_and_the_first_free_one_is_handed_out()
    {
        using var scene = new JobScene();
        var first = new WorkerWaitJob(scene.Point());
        var second = new WorkerWaitJob(scene.Point());

        Assert.Same(first, scene.Manager.GetWorkerWaitJob());
        first.JobState = JobState.Working;
        Assert.Same(second, scene.Manager.GetWorkerWaitJob());
        second.JobState = JobState.Working;
        Assert.Null(scene.Manager.GetWorkerWaitJob());
        // Busy spots stay listed; the state alone keeps them from being handed out.
        Assert.Equal(2, scene.Manager.WorkerWaitJobs.Count);
    }

    [Fact]
    public void Stuff_rack_points_start_at_index_1_and_extra_workers_share_rather_than_go_without()
    {
        using var scene = new JobScene();
        var points = Enumerable.Range(0, 4).Select(i => scene.Point(i, 0f, $"Rack {i}")).ToList();
        scene.Manager.stuffRackInteractionTransforms = points;

        var handedOut = Enumerable.Range(0, 5).Select(_ => scene.Manager.GetStuffRackInteractionPoint()).ToList();

        // With four points the five requests give indices 1, 2, 3, 1, 2: index 0 is passed over
        // and the turn wraps back to 1, not to 0.
        Assert.Equal([points[1], points[2], points[3], points[1], points[2]], handedOut);
        // Counts requests, not distinct points, so it goes on past the number of racks.
        Assert.Equal(5, scene.Manager.StuffRankWorkerInteractionCount);
    }

    [Fact]
    public void Random_picks_only_hand_out_free_jobs_and_reach_every_free_one()
    {
        using var scene = new JobScene();
        var free = Enumerable.Range(0, 3).Select(_ => new CustomerYogaJob(scene.Point(), scene.Point(), JobType.Yoga)).ToList();
        var taken = new CustomerYogaJob(scene.Point(), scene.Point(), JobType.Yoga) { JobState = JobState.GoToJob };

        // With roughly even picks, the chance that 200 draws miss one of three free jobs is about
        // three times (2/3) to the power 200, which is negligible. Equal sets then prove both that
        // no free job is left out and that the busy one is never picked.
        var picks = Enumerable.Range(0, 200).Select(_ => scene.Manager.GetEmptyCustomerJob()).ToHashSet();

        Assert.Equal(free.ToHashSet<ICustomerJob>(), picks);
        Assert.DoesNotContain(taken, picks);
    }

    [Fact]
    public void Asking_for_a_free_or_first_job_when_there_is_none_is_a_clear_error()
    {
        using var scene = new JobScene();
        Assert.Throws<InvalidOperationException>(() => scene.Manager.GetFirstJob());
        // A busy job makes the list non-empty, so the error below must come from looking at states
        // and not from an empty list.
        _ = new CustomerYogaJob(scene.Point(), scene.Point(), JobType.Yoga) { JobState = JobState.Working };

        var error = Assert.Throws<InvalidOperationException>(() => scene.Manager.GetEmptyCustomerJob());
        // The message has to name the check that callers must make before asking for a job.
        Assert.Contains("CheckAvailableJob", error.Message);
    }

    [Fact]
    public void A_later_vending_job_replaces_the_earlier_one_and_its_queue_end_never_runs_past_the_last_point()
    {
        using var scene = new JobScene();
        var queue = Enumerable.Range(0, 3).Select(i => scene.Point(0f, i)).ToList();
        var first = new VendingMachineGymJob(scene.Point(), scene.Point(), queue);
        // The manager holds a single vending job, so the last one constructed wins.
        var second = new VendingMachineGymJob(scene.Point(), scene.Point(), queue);

        Assert.Same(second, scene.Manager.VendingMachineJob);
        Assert.NotSame(first, scene.Manager.VendingMachineJob);
        Assert.Equal("Vending", second.AnimationTriggerName);
        Assert.Equal(6, second.MaxQueueCount);
        // The queue has points 0 to 2 while up to 6 may queue, so the count can pass the last
        // index. A count of 2 gives the third point, and 7 is held at that same point.
        Assert.Same(queue[0], second.GetLastQueuePosition());
        second.QueueCount = 2;
        Assert.Same(queue[2], second.GetLastQueuePosition());
        second.QueueCount = 7;
        Assert.Same(queue[2], second.GetLastQueuePosition());
    }

    [Fact]
    public void Without_a_registry_jobs_still_work_and_one_error_line_names_the_missing_manager()
    {
        using var scene = new JobScene(withManager: false);

        var job = new CustomerYogaJob(scene.Point(), scene.Point(), JobType.Yoga);
        var worker = new WorkerPlacementJob(scene.Point(), scene.Point(), scene.IdleMachine());
        // Delisting must still mark the job as Finished when there is no manager to remove it
        // from.
        JobHelper.RemoveWorkerJobFromList(worker);

        Assert.Equal(JobState.Empty, job.JobState);
        Assert.Equal(JobState.Finished, worker.JobState);
        // One line comes from the customer job trying to list itself and one from the removal;
        // constructing the worker job lists nothing and so adds none.
        Assert.Equal(2, scene.Errors.Count);
        Assert.All(scene.Errors, line => Assert.StartsWith("I can not find gym job manager ", line));
    }

    [Fact]
    public void The_helper_finds_the_new_registry_after_the_old_one_is_destroyed()
    {
        using var scene = new JobScene();
        var old = scene.Manager;
        // Makes the helper find and cache the old registry, so that it holds a stale one after the
        // destruction below.
        _ = new CustomerYogaJob(scene.Point(), scene.Point(), JobType.Yoga);
        scene.World.DestroyImmediate(old.SceneObject);
        var fresh = scene.AddManager();

        var job = new CustomerTireJob(scene.Point(), scene.Point(), JobType.Tire);

        // The new registry holds only the job made after it; jobs listed in the old one are not
        // carried over.
        Assert.Equal([job], fresh.CustomerJobs);
        Assert.Empty(scene.Errors);
    }
}
