/*
 * Checks that TriggerPlayer passes on trigger contacts for the player's body and for no other.
 * Area builds a trigger box whose three callbacks append a word to a log, and the tests move or
 * place a body in it and then read the order and number of the words.
 */
using System.Numerics;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Scene;
using _Game.Scripts.Machines.Helpers;
using FitFloor.Game.Tests.Player;
using FitFloor.Game.Tests.Startup;

namespace FitFloor.Game.Tests.Helpers;

[Collection(GameStaticsCollection.Name)]
public sealed class TriggerPlayerTests
{
    private static TriggerPlayer Area(World world, Vector3 at, List<string> log)
    {
        var area = world.CreateObject("Area");
        area.Transform.Position = at;
        // The centre is raised by 1 so that the box, 2 high, stands on the floor from Y 0 to 2
        // instead of being half sunk.
        area.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(2f, 2f, 2f); c.Center = new Vector3(0f, 1f, 0f); });
        return area.AddComponent<TriggerPlayer>(t =>
        {
            t.triggerEnter = () => log.Add("enter");
            t.triggerStay = () => log.Add("stay");
            t.triggerExit = () => log.Add("exit");
        });
    }

    [Fact]
    public void The_character_walking_through_raises_enter_then_stays_every_step_then_exit()
    {
        var log = new List<string>();
        using var scene = new PlayerScene(extra: w => Area(w, new Vector3(0f, 0f, 4f), log));
        // Four seconds at 2.8 units/s is about 11 units, enough to cross the box, which spans Z 3
        // to 5, and come out behind it.
        scene.Stick(0f, 1f);
        scene.Seconds(4f);

        Assert.Equal("enter", log[0]);
        Assert.Equal("exit", log[^1]);
        Assert.Equal(1, log.Count(l => l == "enter"));
        Assert.Equal(1, log.Count(l => l == "exit"));
        // About (2 units + body width) / 2.8 units/s at 50 steps a second.
        Assert.InRange(log.Count(l => l == "stay"), 30, 60);
        Assert.All(log.Skip(1).SkipLast(1), l => Assert.Equal("stay", l));
    }

    [Fact]
    public void Other_bodies_in_the_trigger_are_ignored()
    {
        var log = new List<string>();
        SceneObject? customer = null;
        // The player starts at X 20, well clear of the area, so any entry in the log would come
        // from the customer.
        using var scene = new PlayerScene(start: new Vector3(20f, 0f, 0f), extra: w =>
        {
            Area(w, Vector3.Zero, log);
            customer = w.CreateObject("Customer");
            customer.Transform.Position = new Vector3(0f, 0f, -3f);
            customer.AddComponent<CapsuleCollider>(c => { c.Radius = 0.3f; c.Height = 1.8f; c.Center = new Vector3(0f, 0.9f, 0f); });
            customer.AddComponent<RigidBody>(b => b.IsKinematic = true);
        });
        // 120 steps of 0.05 carry the customer from Z -3 to 3, right through the box between Z -1
        // and 1.
        for (int i = 0; i < 120; i++)
        {
            customer!.Transform.Position += new Vector3(0f, 0f, 0.05f);
            scene.Step();
        }
        Assert.Empty(log);
    }

    [Fact]
    public void Without_a_player_nothing_is_raised()
    {
        using var scope = new GameScope();
        var log = new List<string>();
        var world = scope.StartScene(w =>
        {
            Area(w, Vector3.Zero, log);
            var body = w.CreateObject("Walker");
            body.AddComponent<CapsuleCollider>(c => { c.Radius = 0.3f; c.Height = 1.8f; });
            body.AddComponent<RigidBody>(b => b.UseGravity = false);
        });
        // The walker starts inside the area, and the missing player must not lead to a logged
        // error either.
        GameScope.Step(world, 30);
        Assert.Empty(log);
        Assert.Empty(scope.Errors);
    }
}
