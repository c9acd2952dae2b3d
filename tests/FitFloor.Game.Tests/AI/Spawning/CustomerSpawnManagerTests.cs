/*
 * Runs the customer spawner in a stepped scene and checks when customers appear, where they stand
 * and which job they get. A test sets up a SpawnScene, adds jobs, calls Start and then moves time
 * forward with Step, StepSeconds or StepUntil, reading the results from the scene's Spawned list.
 * A spawn needs a free job and, apart from the first customer of a new game, a full spawn
 * interval. A new game also scripts the work times of its first two customers. Time moves in whole
 * frames, so the timing checks leave a small margin.
 */
using System.Numerics;
using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Customer;
using _Game.Scripts.AI.Customer.Jobs;
using _Game.Scripts.AI.Jobs;
using _Game.Scripts.AI.Spawning;
using _Game.Scripts.Zones.Seams;
using FitFloor.Game.Tests.Customers;
using FitFloor.Game.Tests.Startup;

namespace FitFloor.Game.Tests.Spawning;

[Collection(GameStaticsCollection.Name)]
public sealed class CustomerSpawnManagerTests
{
    [Fact]
    public void A_new_game_sends_its_first_customer_at_once_to_the_farthest_machine_and_scripts_the_first_two()
    {
        using var s = new SpawnScene(newGame: true);
        // The near job is added first, so handing out jobs in creation order would fail the check
        // for the far one.
        var near = s.Scene.Job((t, i) => new CustomerYogaJob(t, i, JobType.Yoga), new Vector3(2f, 0f, 2f));
        var far = s.Scene.Job((t, i) => new CustomerTreadmillJob(t, i, JobType.Treadmill), new Vector3(-7f, 0f, 8f));
        s.Start();

        // A single step must be enough: the opening customer does not wait for the spawn interval.
        s.Scene.Step();
        var first = Assert.Single(s.Spawned);
        Assert.Equal(s.Tutorial.Position, first.Position);
        Assert.Same(far, first.Customer.CurrentJob);
        Assert.Same(s.Spawner.Transform, first.Customer.Transform.Parent);
        Assert.True(first.Customer.OverrideWorkTime);
        Assert.Equal(CustomerSpawnManager.FirstCustomerWorkTime, first.Customer.WorkTime);
        // The flag stays false until the second customer has come, because the scripted opening
        // covers both of them.
        Assert.False(s.Save.isFirstInitialized);

        Assert.True(s.Scene.StepUntil(() => s.Spawned.Count == 2, 5f));
        var second = s.Spawned[1];
        Assert.InRange(second.At, CustomerSpawnManager.DefaultSpawnTime, CustomerSpawnManager.DefaultSpawnTime + 0.05f);
        // The second customer stands at index 1, not 0, although the first used the tutorial
        // point. Height is set to zero so that customers start on the floor.
        Assert.Equal(new Vector3(s.Points[1].Position.X, 0f, s.Points[1].Position.Z), second.Position);
        Assert.Same(near, second.Customer.CurrentJob);
        Assert.Equal(CustomerSpawnManager.SecondCustomerWorkTime, second.Customer.WorkTime);
        Assert.True(s.Save.isFirstInitialized);
        Assert.Equal(2, s.Spawner.SpawnedCustomerCount);

        // Both machines are taken: nobody else comes however long the spawner waits.
        s.Scene.StepSeconds(2.5f);
        Assert.Equal(2, s.Spawned.Count);
        Assert.Equal(2, s.Scene.Stats.CustomersSpawned);
    }

    [Fact]
    public void The_scripted_customers_exercise_three_and_five_seconds_whatever_the_machine_time()
    {
        using var s = new SpawnScene(newGame: true);
        // With one machine the two customers use it in turn. Its own time is 30 seconds, so work
        // times of 3 and 5 can only come from the script.
        var job = s.Scene.Job((t, i) => new CustomerSpinnerJob(t, i, JobType.Spinner), new Vector3(0f, 0f, 2f));
        var machine = new JobRecorder(s.Scene, job);
        s.Start();

        // The states are sampled inside the condition so that every step is recorded. Two full 30
        // second turns would not fit in the 40 second limit, so ignoring the scripted times fails
        // here too.
        Assert.True(s.Scene.StepUntil(() => { machine.Sample(); return s.Spawned.Count == 2 && machine.States.Count(x => x.State == JobState.ExitFromInteraction) == 2; }, 40f));
        var working = machine.States.Where(x => x.State == JobState.Working).Select(x => x.At).ToArray();
        var done = machine.States.Where(x => x.State == JobState.ExitFromInteraction).Select(x => x.At).ToArray();
        // Exercise time runs from entering Working to entering ExitFromInteraction; the 0.05
        // allows for frame steps.
        Assert.InRange(done[0] - working[0], 3f - 0.05f, 3f + 0.05f);
        Assert.InRange(done[1] - working[1], 5f - 0.05f, 5f + 0.05f);
        Assert.True(s.Save.isFirstInitialized);
    }

    [Fact]
    public void In_an_existing_game_nobody_comes_while_every_job_is_taken_and_the_next_comes_as_soon_as_one_frees()
    {
        using var s = new SpawnScene(newGame: false);
        var job = s.Scene.Job((t, i) => new CustomerElipticJob(t, i, JobType.Eliptic), new Vector3(0f, 0f, 2f));
        s.Start();

        // Stops 0.1 seconds short of the interval and then allows 0.2 more, so a spawn that is
        // early or late fails.
        s.Scene.StepSeconds(CustomerSpawnManager.DefaultSpawnTime - 0.1f);
        Assert.Empty(s.Spawned);
        Assert.True(s.Scene.StepUntil(() => s.Spawned.Count == 1, 0.2f));
        Assert.False(s.Spawned[0].Customer.OverrideWorkTime);
        Assert.Equal(Vector3.Zero with { X = s.Points[0].Position.X, Z = s.Points[0].Position.Z }, s.Spawned[0].Position);

        int freedAtFrame = -1;
        bool taken = false;
        Assert.True(s.Scene.StepUntil(() =>
        {
            // The job is Empty at the start too, so it only counts as freed once it has been seen
            // taken. Only the first such frame is kept.
            taken |= job.JobState != JobState.Empty;
            if (taken && freedAtFrame < 0 && job.JobState == JobState.Empty) freedAtFrame = s.Scene.World.Time.FrameCount;
            return s.Spawned.Count == 2;
        }, 30f));
        Assert.True(freedAtFrame > 0);
        // The interval ran out long before the 10 second exercise ended, so the next customer
        // depends on the job alone and may come in the same frame or the one after.
        Assert.InRange(s.Scene.World.Time.FrameCount - freedAtFrame, 0, 1);
        Assert.True(s.Spawned[1].At - s.Spawned[0].At > CustomerJobTimeAndMoney.ElipticTime);
    }

    [Fact]
    public void Customers_come_no_closer_than_the_spawn_time_and_take_the_spawn_points_in_turn()
    {
        using var s = new SpawnScene(newGame: false, spawnPoints: 3);
        // Eight jobs for five expected customers, so that the spawn time is the limit and not a
        // lack of machines.
        for (int i = 0; i < 8; i++) s.Scene.Job((t, j) => new CustomerYogaJob(t, j, JobType.Yoga), new Vector3(-8f + 2f * i, 0f, 6f));
        // The spawn time is set through the lookup that zones use, which must reach this same
        // spawner or the change would have no effect.
        var seenByExpansions = ZoneServices.CustomerSpawner(s.Scene.World);
        Assert.Same(s.Spawner, seenByExpansions);
        seenByExpansions!.CustomerSpawnTime = 0.2f;
        s.Start();

        s.Scene.StepSeconds(1.01f);

        // An interval of 0.2 gives spawns near 0.2, 0.4, 0.6, 0.8 and 1.0 seconds; the extra 0.01
        // takes in the fifth.
        Assert.Equal(5, s.Spawned.Count);
        Assert.All(s.Spawned.Zip(s.Spawned.Skip(1)), pair => Assert.True(pair.Second.At - pair.First.At >= 0.2f - 1e-4f));
        var order = s.Spawned.Select(x => s.Points.FindIndex(p => Vec2(p.Position) == Vec2(x.Position))).ToArray();
        Assert.Equal(new[] { 0, 1, 2, 0, 1 }, order);
        Assert.All(s.Points, p => Assert.Equal(0f, p.Position.Y));
        Assert.All(s.Spawned, x => Assert.Equal(0f, x.Position.Y));
        Assert.Equal(5, s.Scene.Stats.MaxLiveCustomers);
    }

    [Fact]
    public void Spawns_on_consecutive_frames_never_promise_one_job_to_two_customers_nor_free_it_under_its_holder()
    {
        // Regression: the job went to two customers; the one left waiting gave up and set it free while the other
        // exercised, throwing that one back to walking with a job count of -1.
        using var s = new SpawnScene(newGame: false);
        var job = s.Scene.Job((t, i) => new CustomerElipticJob(t, i, JobType.Eliptic), new Vector3(0f, 0f, 2f));
        job.JobTime = 40f; // longer than a waiting customer's patience
        // With no interval the spawner may act on every frame, so only the job's own state can
        // keep a second customer away from it.
        s.Spawner.CustomerSpawnTime = 0f;
        s.Start();

        var holders = new List<int>();
        int lowestJobCount = int.MaxValue;
        // The condition never becomes true: it is used to sample each frame for the whole 45
        // seconds, which is why the result must be false.
        Assert.False(s.Scene.StepUntil(() =>
        {
            var live = s.Spawned.Where(x => !x.Customer.IsRemoved).Select(x => x.Customer).ToList();
            holders.Add(live.Count(c => ReferenceEquals(c.CurrentJob, job)));
            // Min throws on an empty sequence, so a frame with nobody alive counts as 0.
            lowestJobCount = Math.Min(lowestJobCount, live.Count == 0 ? 0 : live.Min(c => c.JobCount));
            return false;
        }, 45f));

        Assert.InRange(holders.Max(), 0, 1);
        Assert.Equal(0, lowestJobCount);
        // The 45 seconds outlast the 40 second exercise, so somebody must finish. Without this the
        // checks above would also pass if nobody ever used the machine.
        Assert.True(s.Scene.Stats.CustomersServed >= 1);
    }

    [Fact]
    public void A_spawner_switched_off_spawns_nothing_and_switched_on_waits_a_whole_interval()
    {
        using var s = new SpawnScene(newGame: false);
        s.Scene.Job((t, i) => new CustomerYogaJob(t, i, JobType.Yoga), new Vector3(0f, 0f, 4f));
        s.Start();
        s.Spawner.ChangeSpawnCustomer(false);
        s.Scene.StepSeconds(5f);
        Assert.Empty(s.Spawned);

        s.Spawner.ChangeSpawnCustomer(true);
        // Time spent switched off must not count towards the interval, or a customer would appear
        // as soon as the spawner is switched on.
        s.Scene.StepSeconds(CustomerSpawnManager.DefaultSpawnTime - 0.1f);
        Assert.Empty(s.Spawned);
        s.Scene.StepSeconds(0.2f);
        Assert.Single(s.Spawned);
    }

    [Fact]
    public void A_new_game_without_a_machine_waits_for_one_and_a_scene_without_a_catalogue_says_so_once()
    {
        using (var s = new SpawnScene(newGame: true))
        {
            s.Start();
            s.Scene.StepSeconds(1f);
            Assert.Empty(s.Spawned);
            s.Scene.Job((t, i) => new CustomerYogaJob(t, i, JobType.Yoga), new Vector3(0f, 0f, 4f));
            // One step after the machine appears is enough, so a new game waits for a job and not
            // for the interval. The wait itself is normal and must log no error.
            s.Scene.Step();
            Assert.Single(s.Spawned);
            Assert.Empty(s.Scene.Errors);
        }
        using (var s = new SpawnScene(newGame: false, withCatalog: false))
        {
            s.Scene.Job((t, i) => new CustomerYogaJob(t, i, JobType.Yoga), new Vector3(0f, 0f, 4f));
            s.Start();
            s.Scene.StepSeconds(5f);
            Assert.Empty(s.Spawned);
            // Five seconds hold many frames, so a single line shows that the error is not repeated
            // on each attempt.
            var error = Assert.Single(s.Scene.Errors);
            Assert.StartsWith(CustomerSpawnManager.CatalogNotFoundMessage, error);
        }
    }

    [Fact]
    public void A_template_without_a_customer_is_reported_and_leaves_nothing_behind()
    {
        var catalog = new CustomerTypeCatalogData();
        // Every type gets the empty template, so whichever type is drawn, the spawn meets an
        // object without a customer.
        foreach (var type in Enum.GetValues<CustomerType>())
            catalog.customerDataList.Add(new DefaultCustomerData { customerType = type, customerBlueprint = new SceneTemplate("Mannequin", _ => { }) });
        using var s = new SpawnScene(newGame: false, catalog: catalog);
        var job = s.Scene.Job((t, i) => new CustomerYogaJob(t, i, JobType.Yoga), new Vector3(0f, 0f, 4f));
        s.Start();

        s.Scene.StepSeconds(2.1f);
        s.Scene.Step();

        Assert.Empty(s.Spawned);
        Assert.Contains(s.Scene.Errors, e => e.Contains("makes no customer"));
        Assert.DoesNotContain(s.Scene.World.Objects, o => o.Name == "Mannequin" && !o.IsDestroyed);
        // The failed spawn must not keep the job, or the machine would stay taken with nobody
        // coming to it.
        Assert.Equal(JobState.Empty, job.JobState);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-0.5f)]
    [InlineData(float.PositiveInfinity)]
    public void A_spawn_time_that_is_not_a_number_of_seconds_is_refused(float value)
    {
        using var s = new SpawnScene(newGame: false);
        // A valid value is set first, so the last line can show that a refused one leaves it
        // unchanged. NaN needs its own case because every ordered comparison with it is false, so
        // a plain check for less than zero would let it through.
        s.Spawner.CustomerSpawnTime = 0.5f;
        Assert.Throws<ArgumentOutOfRangeException>(() => s.Spawner.CustomerSpawnTime = value);
        Assert.Equal(0.5f, s.Spawner.CustomerSpawnTime);
    }

    /// <summary>
    /// Drops the height, so positions are compared on the floor plane only.
    /// </summary>
    private static Vector2 Vec2(Vector3 v) => new(v.X, v.Z);
}
