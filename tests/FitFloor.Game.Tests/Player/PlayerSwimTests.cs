/*
 * Walks the player into and out of a pool and checks the swimming state, its events, its analytics
 * and what it does to carried stuff. The pool is only a ground height provider that drops the
 * floor, so swimming follows from the character's height and not from a trigger. SwimTime reads
 * the logged duration back from the analytics file, to be compared with the times taken in the
 * event handlers.
 */
using System.Numerics;
using FitFloor.Engine.Scene;
using FitFloor.Game.Tests.Startup;

namespace FitFloor.Game.Tests.Player;

[Collection(GameStaticsCollection.Name)]
public sealed class PlayerSwimTests
{
    // A pool: the floor drops to -1.2 beyond z = 3.
    private static void Pool(World world) =>
        world.Physics.SetGroundHeightProvider((_, z) => z > 3f ? -1.2f : 0f);

    [Fact]
    public void Walking_into_the_water_starts_swimming_once_and_walking_out_ends_it_with_its_duration()
    {
        using var scene = new PlayerScene(extra: Pool);
        int starts = 0, ends = 0;
        float startedAt = 0f, endedAt = 0f;
        // The handlers note the game time as well as the count, so the logged duration can be
        // checked against an independent measurement.
        scene.Movement.OnSwimStart += (_, _) => { starts++; startedAt = scene.World.Time.GameTime; };
        scene.Movement.OnSwimEnd += (_, _) => { ends++; endedAt = scene.World.Time.GameTime; };
        var splash = scene.Movement.swimParticle!;

        // At 2.8 units per second the pool edge at z = 3 is reached after about 1.1 seconds, so
        // 2.5 seconds end well inside the water.
        scene.Stick(0f, 1f);
        scene.Seconds(2.5f);
        Assert.True(scene.Position.Y <= -0.79f);
        Assert.True(scene.Movement.Swimming);
        Assert.True(splash.IsPlaying);
        Assert.Equal(1, starts);

        // Swimming is slower than walking: 100 x 0.02 = 2 units/s.
        var from = scene.Position.Z;
        scene.Seconds(1f);
        Assert.Equal(2f, scene.Position.Z - from, 0.1f);

        scene.Stick(0f, -1f);
        // The way back starts near z = 8: roughly 2.5 seconds of swimming to the edge, then the
        // rest on dry floor at walking speed.
        scene.Seconds(3f);
        Assert.False(scene.Movement.Swimming);
        Assert.False(splash.IsPlaying);
        Assert.Equal((1, 1), (starts, ends));

        var analytics = scene.Scope.Analytics().Select(a => a.Name).ToList();
        Assert.Equal(1, analytics.Count(n => n == "swim_start"));
        Assert.Equal(1, analytics.Count(n => n == "swim_end"));
        // Compared to four decimals, so start and end must be timed on the same game clock as the
        // events.
        Assert.Equal(endedAt - startedAt, SwimTime(scene), 4);
        Assert.True(endedAt - startedAt > 2f);
    }

    [Fact]
    public void Standing_still_in_the_water_keeps_swimming_and_the_stack_hidden_and_the_arms_down()
    {
        using var scene = new PlayerScene(extra: Pool);
        var piece = scene.World.Instantiate(_Game.Scripts.Carrying.CarryTemplates.Stuff, scene.Position, Quaternion.Identity);
        scene.Player.stuffCollector!.Collect(piece.GetComponent<_Game.Scripts.Carrying.ICollectable>()!);
        scene.Step(2);
        // The carried piece raises the arms first. Without this baseline, a weight of 0 in the
        // water could simply mean that nothing was ever carried.
        Assert.Equal(1f, scene.Player.GetAnimatorLayerWeight("Arms"));

        scene.Stick(0f, 1f);
        scene.Seconds(2.5f);
        scene.Release();
        // Two seconds without input show that swimming depends on where the character is, not on
        // whether it moves.
        scene.Seconds(2f);

        Assert.True(scene.Movement.Swimming);
        Assert.False(scene.Player.mainStuffCollectorRoot!.SceneObject.ActiveSelf);
        Assert.Equal(0f, scene.Player.GetAnimatorLayerWeight("Arms"));

        scene.Stick(0f, -1f);
        scene.Seconds(3f);
        Assert.True(scene.Player.mainStuffCollectorRoot.SceneObject.ActiveSelf);
        Assert.Equal(1f, scene.Player.GetAnimatorLayerWeight("Arms"));
    }

    [Fact]
    public void Exactly_at_the_water_line_counts_as_swimming()
    {
        // The floor itself lies at -0.79, so the character comes to rest exactly on the limit and
        // the height comparison has to include equality.
        using var scene = new PlayerScene(extra: w => w.Physics.SetGroundHeightProvider((_, z) => z > 0.5f ? -0.79f : 0f));
        scene.Stick(0f, 1f);
        scene.Seconds(1.5f);
        Assert.Equal(-0.79f, scene.Position.Y, 4);
        Assert.True(scene.Movement.Swimming);
    }

    /// <summary>
    /// Single throws when the file holds no swim_end line or more than one, so a duplicate event
    /// fails here too. The duration is one entry in a list of name and value pairs, hence the
    /// search by name.
    /// </summary>
    private static double SwimTime(PlayerScene scene)
    {
        var path = Path.Combine(scene.Scope.DataPath, _TalvexCore.Scripts.Publisher.JsonLinesAnalyticsSink.DefaultFileName);
        var line = File.ReadAllLines(path).Single(l => l.Contains("\"swim_end\""));
        using var doc = System.Text.Json.JsonDocument.Parse(line);
        foreach (var p in doc.RootElement.GetProperty("params").EnumerateArray())
            if (p.GetProperty("name").GetString() == "swim_time") return p.GetProperty("value").GetDouble();
        throw new InvalidOperationException("no swim_time in " + line);
    }
}
