using System.Numerics;
using FitFloor.Game.Tests.Startup;
using FitFloor.Testing;
using _Game.Autoplay;
using _Game.Scenarios;
using FitFloor.Engine.Scene;
using _Game.Scripts.Money;

namespace FitFloor.Game.Tests.Autoplay;

/// <summary>
/// The sensor follows money as it is made, switched off, switched on again and destroyed, without searching the
/// scene; the money a look leaves unlisted answers as the listing would, and only in the frame of the look.
/// </summary>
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

        // Once a full look has passed it over, coming back changes no object count, so it is seen at the next full
        // look, at most a second later.
        world.StepSeconds(1.05f);
        Assert.False(Sees(piece));
        piece.SceneObject.SetActive(true);
        world.StepFrames(1);
        Assert.False(Sees(piece));
        world.StepSeconds(1.05f);
        Assert.True(Sees(piece));

        world.Destroy(piece.SceneObject);
        world.StepFrames(1);
        Assert.False(Sees(piece));
        Assert.Equal(0, session.ErrorCount);
    }

    [Fact]
    public void Pending_money_answers_as_its_listing_does_and_cannot_be_listed_once_the_world_stepped_on()
    {
        using var scope = new GameScope();
        var session = scope.StartSession(scope.Options with { Scenario = FullGymScenario.Name });
        var world = session.World;
        world.IsPresented = false;
        var sensor = new GameGymSensor();
        var view = new GymView();
        var sources = new List<Component>();
        int seen = 0, unseen = 0;
        for (int look = 0; look < 12; look++)
        {
            world.StepSeconds(2.5f);
            sensor.Read(world, view);
            Assert.True(view.HasPlayer);
            sources.Clear();
            AddAll(sources, world.LiveComponentsOf<CollectableMoney>());
            AddAll(sources, world.LiveComponentsOf<PromotionMoney>());
            AddAll(sources, world.LiveComponentsOf<VitaminBarMoneyHolder>());
            var answers = sources.ConvertAll(view.ContainsMoney);
            Assert.False(view.ContainsMoney("not money"));
            var listed = view.MoneyPieces;
            for (int i = 0; i < sources.Count; i++)
            {
                Assert.Equal(listed.Exists(s => ReferenceEquals(s.Source, sources[i])), answers[i]);
                Assert.Equal(answers[i], view.ContainsMoney(sources[i]));
                if (answers[i]) seen++; else unseen++;
            }
        }
        // The gym laid money and took some up again (pooled pieces wait switched off), so both answers were checked.
        Assert.True(seen > 0 && unseen > 0, $"seen {seen}, unseen {unseen}");

        sensor.Read(world, view);
        world.StepFrames(1);
        Assert.Throws<InvalidOperationException>(() => view.MoneyPieces);
        Assert.Equal(0, session.ErrorCount);
    }

    private static void AddAll<T>(List<Component> into, LiveComponents<T> live) where T : Component
    {
        for (int i = 0; i < live.Count; i++) into.Add(live[i]);
    }
}
