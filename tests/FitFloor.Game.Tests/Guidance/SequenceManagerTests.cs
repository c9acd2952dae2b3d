/*
 * Tests the beacons that play sequence steps, each kind on a small scene with a manager, a hidden
 * object per step and an inactive beacon holder per step. A test wakes or disables the holders,
 * waits, and reads whether the step's object appeared, how far the manager counted, and whether
 * the beacon component is still on its holder.
 */
using FitFloor.Engine.Physics;
using FitFloor.Game.Tests.Startup;
using _Game.Scripts.Guidance.Sequences;

namespace FitFloor.Game.Tests.Guidance;

[Collection(GameStaticsCollection.Name)]
public class SequenceManagerTests
{
    [Fact]
    public void On_enable_beacons_each_play_the_next_step_in_turn_and_count()
    {
        using var scene = new SequenceScene(3, (obj, order) => obj.AddComponent<SequenceBeaconOnEnable>(b => b.sequenceOrder = order));
        for (int i = 0; i < 3; i++)
        {
            Assert.False(scene.Shown[i].ActiveSelf);
            scene.BeaconObjects[i].SetActive(true);
            scene.StepSeconds(0.3f);
            Assert.True(scene.Shown[i].ActiveSelf, $"step {i}");
            Assert.Equal(i + 1, scene.Manager.BeaconCount);
        }
        Assert.Equal(3, scene.Manager.CurrentSequenceIndex);
        // A beacon that has played takes its component off, while its holder remains.
        Assert.All(scene.BeaconObjects, o => Assert.Null(o.GetComponent<SequenceBeaconOnEnable>()));
    }

    [Fact]
    public void A_consumed_beacon_only_removes_itself()
    {
        // Ignores the order passed in: both beacons claim step 0, so the second finds its step
        // already played.
        using var scene = new SequenceScene(2, (obj, order) => obj.AddComponent<SequenceBeaconOnDisable>(b => b.sequenceOrder = 0));
        scene.BeaconObjects[0].SetActive(true);
        scene.BeaconObjects[1].SetActive(true);
        // The holders start inactive, so both must first be active for a step before switching
        // them off means anything.
        scene.Step();
        scene.BeaconObjects[0].SetActive(false);
        scene.StepSeconds(0.3f);
        scene.BeaconObjects[1].SetActive(false);
        scene.StepSeconds(0.3f);
        Assert.True(scene.Shown[0].ActiveSelf);
        // The late beacon must not play the next step in place of its own, nor raise the count.
        Assert.False(scene.Shown[1].ActiveSelf);
        Assert.Equal(1, scene.Manager.BeaconCount);
        Assert.Null(scene.BeaconObjects[1].GetComponent<SequenceBeaconOnDisable>());
    }

    [Fact]
    public void A_trigger_beacon_ignores_anything_but_the_character_and_never_counts()
    {
        using var scene = new SequenceScene(1, (obj, order) =>
        {
            obj.AddComponent<BoxCollider>(c => c.IsTrigger = true);
            return obj.AddComponent<SequenceBeaconOnTriggerEnter>(b => b.sequenceOrder = order);
        });
        scene.BeaconObjects[0].SetActive(true);
        // Neither object is given a position, so the stranger's box lies over the trigger. It has
        // a body and a collider but is not the character, and the beacon has to stay in place,
        // still waiting.
        var stranger = scene.World.CreateObject("Stranger");
        stranger.AddComponent<RigidBody>();
        stranger.AddComponent<BoxCollider>();
        scene.StepSeconds(0.2f);
        Assert.False(scene.Shown[0].ActiveSelf);
        Assert.Equal(0, scene.Manager.BeaconCount);
        Assert.NotNull(scene.BeaconObjects[0].GetComponent<SequenceBeaconOnTriggerEnter>());
    }
}
