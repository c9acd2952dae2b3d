/*
 * Checks what zones share, using a probe that logs its enter, start, end and exit calls and counts
 * ticks. Each test adds the probe at the origin, then moves the character on and off it. Enter and
 * exit follow the physics contact, whereas start and end belong to the ticking visit, so their
 * relative order in the log matters.
 */
using System.Numerics;
using FitFloor.Engine.Scene;
using _Game.Scripts.Zones;

namespace FitFloor.Game.Tests.Zones;

[Collection(ZonesCollection.Name)]
public sealed class ZoneBaseTests
{
    [Fact]
    public void A_visit_ticks_every_tick_value_and_ends_at_the_pass_after_leaving_hiding_the_ring()
    {
        using var scene = new ZoneScene();
        var probe = scene.AddZone<ProbeZone>(Vector3.Zero, z =>
        {
            z.tickValue = 0.5f;
            z.loadingImage = LoadingRing.Create(z.Transform, 2f, FitFloor.Engine.Rendering.Color.White, FitFloor.Engine.Rendering.Color.Green);
        });
        scene.Step();
        Assert.False(probe.loadingImage!.IsShown);

        scene.WalkTo(Vector3.Zero);
        Assert.Equal(["enter", "start"], probe.Log);
        Assert.True(probe.loadingImage.IsShown);

        // 2.05 s at 0.5 s per tick gives four ticks, and the ring has just begun filling for the
        // fifth, hence the low range.
        scene.StepSeconds(2.05f);
        Assert.Equal(4, probe.Ticks);
        Assert.InRange(probe.loadingImage.FillAmount, 0f, 0.3f);

        scene.Leave();
        Assert.Equal(["exit", "end"], probe.Log.TakeLast(2));
        Assert.False(probe.loadingImage.IsShown);
        Assert.False(probe.HasTickRoutine);
    }

    [Fact]
    public void Leaving_and_coming_back_within_one_frame_keeps_a_single_visit_ticking()
    {
        using var scene = new ZoneScene();
        var probe = scene.AddZone<ProbeZone>(Vector3.Zero, z => z.tickValue = 0.5f);
        scene.WalkTo(Vector3.Zero);

        // One long frame holds two physics steps: the character is outside in the first and back in the second.
        var mover = scene.Character.AddComponent<ScriptedMover>();
        mover.Positions.Enqueue(ZoneScene.Away);
        mover.Positions.Enqueue(Vector3.Zero);
        scene.World.Step(0.04f);
        // The first visit's end comes after the second enter and before the second start, so the
        // two visits do not overlap.
        Assert.Equal(["enter", "start", "exit", "enter", "end", "start"], probe.Log);

        int before = probe.Ticks;
        // Two seconds at 0.5 s give four ticks; a leftover second routine would roughly double
        // that.
        scene.StepSeconds(2f);
        Assert.Equal(4, probe.Ticks - before);
    }

    [Fact]
    public void Only_visitors_of_the_zones_type_count_and_the_lists_switch_on_enter_exit_and_creation()
    {
        using var scene = new ZoneScene();
        var world = scene.World;
        // Each object starts in the opposite state to the one its list should set, so a list that
        // does nothing fails the test.
        SceneObject Obj(string name, bool active) { var o = world.CreateObject(name); o.SetActive(active); return o; }
        var onInit = Obj("on init", false);
        var offInit = Obj("off init", true);
        var onEnter = Obj("on enter", false);
        var offExit = Obj("off exit", true);
        var probe = scene.AddZone<ProbeZone>(Vector3.Zero, z =>
        {
            z.enableOnInitList.Add(onInit);
            z.disableOnInitList.Add(offInit);
            z.enableOnEnterList.Add(onEnter);
            z.disableOnExitList.Add(offExit);
        });
        // Checked without stepping, so the init lists must have been applied by the time AddZone
        // returns.
        Assert.True(onInit.ActiveSelf);
        Assert.False(offInit.ActiveSelf);

        // The crate lies inside the trigger and has a body, but it is not a player, so the zone
        // must ignore it.
        var crate = world.CreateObject("Crate");
        crate.AddComponent<FitFloor.Engine.Physics.BoxCollider>();
        crate.AddComponent<FitFloor.Engine.Physics.RigidBody>(b => { b.IsKinematic = true; b.UseGravity = false; });
        crate.Transform.Position = new Vector3(0.2f, 0f, 0f);
        scene.Step(3);
        Assert.Empty(probe.Log);
        Assert.False(onEnter.ActiveSelf);

        scene.WalkTo(Vector3.Zero);
        Assert.True(onEnter.ActiveSelf);
        scene.Leave();
        Assert.False(offExit.ActiveSelf);
    }
}
