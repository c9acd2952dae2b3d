/*
 * Boots a scene through GameScope with one yoga job and a customer spawner, and checks what the
 * spawner does in its first frames. Both tests get their world and spawner from
 * StartWithOneYogaJob and then advance by hand with GameScope.Step, so each count is tied to a
 * known frame. One follows the save record and the first customer, the other samples the customer
 * pools frame by frame. Both end by requiring that the scope collected no errors.
 */
using System.Numerics;
using _Game.Scripts.AI.Customer;
using _Game.Scripts.AI.Customer.Jobs;
using _Game.Scripts.AI.Jobs;
using _Game.Scripts.AI.Spawning;
using _Game.Scripts.Managers;
using _TalvexCore.Scripts.Registry;
using FitFloor.Game.Tests.Startup;

namespace FitFloor.Game.Tests.Spawning;

[Collection(GameStaticsCollection.Name)]
public sealed class SpawnerStartupTests
{
    [Fact]
    public void The_start_of_a_new_game_starts_the_spawner_on_the_game_managers_record_and_the_first_customer_comes()
    {
        using var scope = new GameScope();
        var (world, spawner) = StartWithOneYogaJob(scope, new Vector3(-3f, 0f, -6f), new Vector3(3f, 0f, -6f));

        Assert.True(spawner.IsInitialized);
        // The record comes from the registered GameManager, so the reference check below proves
        // that the spawner works on that very object and not on an equal copy.
        var record = Singleton.Get<GameManager>()!.ActiveSaveData;
        Assert.Same(record, spawner.SaveData);
        Assert.False(record.isFirstInitialized);

        GameScope.Step(world, 2);
        var customer = Assert.Single(world.FindObjectsOfType<BaseCustomer>());
        Assert.Equal(CustomerSpawnManager.FirstCustomerWorkTime, customer.WorkTime);
        // This is the separate point the helper passes after the ordinary spawn points. The
        // nearest ordinary one lies 1 unit away at x = 3, so a tolerance of 0.1 tells them apart.
        Assert.True(Vector3.Distance(new Vector3(4f, 0f, -6f), customer.Transform.Position) < 0.1f);
        Assert.Empty(scope.Errors);
    }

    [Fact]
    public void Once_the_first_customer_came_men_and_women_are_built_ahead_a_few_a_frame_up_to_what_the_gym_may_hold()
    {
        using var scope = new GameScope();
        var (world, spawner) = StartWithOneYogaJob(scope, new Vector3(-3f, 0f, -6f));
        var catalog = spawner.customerTypeCatalogData!;
        var women = world.Pools.For(catalog.GetCustomer(CustomerType.Female)!.CustomerBlueprint!);
        var men = world.Pools.For(catalog.GetCustomer(CustomerType.Male)!.CustomerBlueprint!);
        // A function and not a value, because the pool counters must be read afresh after each
        // frame.
        int Built() => women.CreatedCount + women.PreparedCount + men.CreatedCount + men.PreparedCount;

        var built = new List<int>();
        for (int frame = 0; frame < 40; frame++)
        {
            GameScope.Step(world, 1);
            built.Add(Built());
        }

        // One job, no idle spot: 1 + 0 + 0 + the margin may be live, six women and four men in ten, a tenth more of each.
        int liveAtMost = CustomersBuiltAhead.LiveAtMost(1, 0, 0);
        Assert.Equal(CustomersBuiltAhead.Margin + 1, liveAtMost);
        Assert.Equal((CustomersBuiltAhead.TargetFor(CustomerType.Female, liveAtMost), CustomersBuiltAhead.TargetFor(CustomerType.Male, liveAtMost)),
            (women.CreatedCount + women.PreparedCount, men.CreatedCount + men.PreparedCount));
        // The first customer's frame builds nothing ahead, and no frame builds more than a few.
        Assert.Equal(1, built[0]);
        // Zipping the list with itself shifted by one pairs neighbouring frames, so 40 samples
        // give 39 differences. The lower bound of 0 also demands that the total does not drop.
        Assert.All(built.Zip(built.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0, CustomersBuiltAhead.PerFrame));
        // Customers built ahead must not show up as live ones: after 40 frames the search still
        // finds just the first.
        Assert.Single(world.FindObjectsOfType<BaseCustomer>());
        Assert.Empty(scope.Errors);
    }

    // A new game's scene with one yoga job, its exit, and the spawner with the gym's own customers.
    private static (FitFloor.Engine.Scene.World World, CustomerSpawnManager Spawner) StartWithOneYogaJob(GameScope scope, params Vector3[] spawnPoints)
    {
        // Assigned inside the scene callback, which has to run before StartScene returns for the
        // result below to be non-null.
        CustomerSpawnManager? spawner = null;
        var world = scope.StartScene(TestScenes.Required(extra: w =>
        {
            var exit = w.CreateObject("Exit").Transform;
            exit.Position = new Vector3(0f, 0f, -8f);
            w.CreateObject(nameof(GymJobManager)).AddComponent<GymJobManager>(m => m.exitTransform = exit);
            var target = w.CreateObject("Target").Transform;
            target.Position = new Vector3(0f, 0f, 3f);
            var interaction = w.CreateObject("Interaction").Transform;
            interaction.Position = new Vector3(0f, 0f, 4f);
            _ = new CustomerYogaJob(target, interaction, JobType.Yoga);
            spawner = CustomerSpawnerBuilder.Build(w, spawnPoints, new Vector3(4f, 0f, -6f));
        }));
        return (world, spawner!);
    }
}
