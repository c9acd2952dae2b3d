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
            spawner = CustomerSpawnerBuilder.Build(w, new[] { new Vector3(-3f, 0f, -6f), new Vector3(3f, 0f, -6f) }, new Vector3(4f, 0f, -6f));
        }));

        Assert.True(spawner!.IsInitialized);
        var record = Singleton.Get<GameManager>()!.ActiveSaveData;
        Assert.Same(record, spawner.SaveData);
        Assert.False(record.isFirstInitialized);

        GameScope.Step(world, 2);
        var customer = Assert.Single(world.FindObjectsOfType<BaseCustomer>());
        Assert.Equal(CustomerSpawnManager.FirstCustomerWorkTime, customer.WorkTime);
        Assert.True(Vector3.Distance(new Vector3(4f, 0f, -6f), customer.Transform.Position) < 0.1f);
        Assert.Empty(scope.Errors);
    }
}
