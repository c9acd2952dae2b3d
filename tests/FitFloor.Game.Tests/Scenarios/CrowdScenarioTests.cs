/*
 * Runs the crowd scenario in a full session in two stages. After one second it checks the setup:
 * the yard's machines, their listed jobs and the spawner's pace and places. After 45 more seconds
 * it checks the session's statistics for crowd size, customers served and stuck agents.
 */
using FitFloor.Game.Tests.Startup;
using _Game.Scenarios;
using _Game.Scripts.AI.Jobs;
using _Game.Scripts.AI.Spawning;
using _Game.Scripts.Gym;
using _Game.Scripts.Machines;
using _TalvexCore.Scripts.Registry;

namespace FitFloor.Game.Tests.Scenarios;

/// <summary>The crowd load over the real gym: the yard's machines take part in the real visit and the crowd gathers.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class CrowdScenarioTests
{
    [Fact]
    public void The_crowd_fills_the_full_gym_and_its_yard_with_customers_who_are_served_without_getting_stuck()
    {
        using var scope = new GameScope();
        var session = scope.StartSession(scope.Options with { Scenario = CrowdScenario.Name });
        GameScope.StepSeconds(session.World, 1f);

        // Single fails on a second live yard as well as on none, so the scenario must build it
        // exactly once.
        var yard = session.World.Objects.Single(o => o.Name == CrowdYardBuilder.YardName && !o.IsDestroyed);
        var yardMachines = yard.GetComponentsInChildren<PermanentMachine>();
        Assert.True(yardMachines.Length >= 100, $"{yardMachines.Length} machines in the yard");
        var listed = Singleton.Get<GymJobManager>()!.CustomerJobs;
        // Customers can be sent to a machine through the job manager's list, so a yard machine
        // missing from it would stand idle.
        Assert.All(yardMachines, m => Assert.Contains(m.Job!, listed));
        var spawner = session.World.FindObjectOfType<CustomerSpawnManager>()!;
        Assert.Equal(CrowdScenario.SpawnSeconds, spawner.CustomerSpawnTime);
        // More spawn points than the default layout has means the scenario added its own.
        Assert.True(spawner.spawnTransformList.Count > GymLayouts.Default.Entrance.CustomerSpawnPoints.Count);

        GameScope.StepSeconds(session.World, 45f);

        var stats = session.Stats;
        // This is the highest number seen at any one time, not the number present at the end.
        Assert.True(stats.MaxLiveCustomers >= 150, $"at most {stats.MaxLiveCustomers} customers at once");
        Assert.True(stats.CustomersServed >= 50, $"{stats.CustomersServed} served");
        // Read again after the run, since the scenario's pace must still hold after 45 s of play.
        Assert.Equal(CrowdScenario.SpawnSeconds, spawner.CustomerSpawnTime);
        Assert.Equal(0, stats.StuckAgents);
        Assert.Empty(scope.Errors);
    }
}
