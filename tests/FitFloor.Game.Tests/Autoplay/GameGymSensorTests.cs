using System.Numerics;
using FitFloor.Game.Tests.Startup;
using FitFloor.Testing;
using _Game.Autoplay;
using _Game.Scenarios;
using _Game.Scripts.Money;

namespace FitFloor.Game.Tests.Autoplay;

/// <summary>The sensor follows money as it is made, switched off, switched on again and destroyed, without searching the scene.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class GameGymSensorTests
{
    [Fact]
    public void Money_is_seen_once_made_and_unseen_once_switched_off_or_destroyed_and_seen_again_within_a_second_of_coming_back()
    {
        using var scope = new GameScope();
        var session = scope.StartSession(scope.Options with { Scenario = FullGymScenario.Name });
        var world = session.World;
        world.IsPresented = false;
        var sensor = new GameGymSensor();
        var view = new GymView();
        bool Sees(CollectableMoney piece)
        {
            sensor.Read(world, view);
            return view.ContainsMoney(piece);
        }
        world.StepSeconds(0.5f);
        sensor.Read(world, view);
        Assert.True(view.HasPlayer);
        // Far off the floor's paths, so nobody picks it up.
        var piece = world.Instantiate(MoneyTemplates.MoneyPiece, new Vector3(60f, 0f, 60f), Quaternion.Identity).GetComponent<CollectableMoney>()!;
        world.StepSeconds(0.25f);
        Assert.True(Sees(piece));

        piece.SceneObject.SetActive(false);
        world.StepFrames(1);
        Assert.False(Sees(piece));

        // Coming back changes no object count, so it is seen at the next full look, at most a second later.
        piece.SceneObject.SetActive(true);
        world.StepSeconds(1.05f);
        Assert.True(Sees(piece));

        world.Destroy(piece.SceneObject);
        world.StepFrames(1);
        Assert.False(Sees(piece));
        Assert.Equal(0, session.ErrorCount);
    }
}
