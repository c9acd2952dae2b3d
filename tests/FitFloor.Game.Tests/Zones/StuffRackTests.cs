/*
 * Covers the rack that hands pieces to a character standing on it: pace, capacity label, missing
 * collector, and the timed unlock behind a rewarded offer. AddRack puts the rack at the origin
 * with a loading ring and a label, and the tests drive it by moving the character and stepping
 * time. Many expected counts follow from elapsed time divided by the tick interval, with a small
 * margin added so that a tick does not fall on the last frame. An unlock is counted down on the
 * rack itself or, when there is one, on the popup manager.
 */
using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Scripts.Zones;

namespace FitFloor.Game.Tests.Zones;

[Collection(ZonesCollection.Name)]
public sealed class StuffRackTests
{
    /// <summary>
    /// The ring and label are assigned before configure, and all of it happens before the rack's
    /// creation callbacks, so a test can still replace or extend them.
    /// </summary>
    private static StuffSpawnerZone AddRack(ZoneScene scene, Action<StuffSpawnerZone>? configure = null) =>
        scene.AddZone<StuffSpawnerZone>(Vector3.Zero, z =>
        {
            z.loadingImage = LoadingRing.Create(z.Transform, 2f, Color.White, Color.Green);
            var label = scene.World.CreateObject("Capacity", z.Transform);
            z.capacityText = label.AddComponent<WorldLabel>();
            configure?.Invoke(z);
        }, "Rack");

    [Fact]
    public void Walking_through_without_stopping_yields_nothing_and_standing_still_yields_a_piece_per_tick()
    {
        using var scene = new ZoneScene();
        AddRack(scene);
        scene.WalkTo(new Vector3(-3f, 0f, 0f));
        // Starts at x = -3, outside the two-unit box, and crosses the origin while moving; the
        // range check below proves the character really came out on the far side.
        scene.Walk(1f, 0f);
        scene.StepSeconds(2f);
        scene.Stop();
        Assert.InRange(scene.Character.Transform.Position.X, 1.5f, 4.5f);
        Assert.Empty(scene.Stuff.CollectedCollectableList);

        scene.WalkTo(Vector3.Zero);
        // Five pieces in about a second means a tick of 0.2 s; the extra 0.01 s adds a frame after
        // the fifth.
        scene.StepSeconds(1.01f);
        Assert.Equal(5, scene.Stuff.CollectedCollectableList.Count);

        scene.Leave();
        scene.StepSeconds(1f);
        Assert.Equal(5, scene.Stuff.CollectedCollectableList.Count);
    }

    /// <summary>
    /// The rows fit tick minus buff with a floor: 0.5 - 0.4 = 0.1 is raised to 0.2, 0.5 - 0.1 gives
    /// 0.4, and no buff leaves 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.2f)]
    [InlineData(0.1f, 0.4f)]
    [InlineData(0f, 0.5f)]
    public void The_collect_buff_shortens_the_interval_down_to_the_minimum_rate(float buff, float expectedInterval)
    {
        using var scene = new ZoneScene();
        var rack = AddRack(scene, z => { z.tickValue = 0.5f; z.minCollectRate = 0.2f; });
        // At 0.2 s the four seconds yield up to 20 pieces, more than the usual limit of 10, so the
        // limit is raised to keep a full stack from cutting the count short.
        scene.Stuff.startMaxCount = 100;
        scene.Stuff.CollectBuff = buff;

        scene.WalkTo(Vector3.Zero);
        Assert.Equal(expectedInterval, rack.TickValue, 4);
        int before = scene.Stuff.CollectedCollectableList.Count;
        scene.StepSeconds(4f);
        // One tick of slack covers where the visit stands when counting begins: an interval of 0.4
        // accepts 9 or 10 pieces.
        Assert.InRange(scene.Stuff.CollectedCollectableList.Count - before, (int)(4f / expectedInterval) - 1, (int)(4f / expectedInterval));
    }

    [Fact]
    public void The_capacity_label_counts_the_stack_and_turns_red_with_the_ring_hidden_when_full()
    {
        using var scene = new ZoneScene();
        var rack = AddRack(scene, z => z.capacityFullColor = Color.Red);
        var label = rack.capacityText!;
        scene.Step();
        Assert.False(label.SceneObject.ActiveSelf);

        scene.WalkTo(Vector3.Zero);
        scene.StepSeconds(0.61f);
        Assert.True(label.SceneObject.ActiveSelf);
        Assert.Equal("3/10", label.Text);
        Assert.Equal(Color.White, label.Color);
        Assert.True(rack.loadingImage!.IsShown);

        // About 2.6 s would allow 13 pieces at 0.2 s, so stopping at 10 shows the limit at work.
        scene.StepSeconds(2f);
        Assert.Equal("10/10", label.Text);
        Assert.Equal(Color.Red, label.Color);
        Assert.False(rack.loadingImage.IsShown);
        Assert.Equal(10, scene.Stuff.CollectedCollectableList.Count);

        // Leaving resets the display even though the stack is still full: the label hides and the
        // ring returns.
        scene.Leave();
        Assert.False(label.SceneObject.ActiveSelf);
        Assert.True(rack.loadingImage.IsShown);
    }

    [Fact]
    public void A_character_without_a_collector_of_the_racks_type_gets_nothing()
    {
        using var scene = new ZoneScene();
        AddRack(scene);
        Behaviour.Destroy(scene.Stuff);
        scene.Step();
        scene.WalkTo(Vector3.Zero);
        scene.StepSeconds(1f);
        // With the collector gone there is no list to count, so the whole world is searched for a
        // live piece.
        Assert.DoesNotContain(scene.World.Objects, o => !o.IsDestroyed && o.GetComponent<_Game.Scripts.Carrying.CollectableStuff>() != null);
    }

    [Fact]
    public void A_locked_rack_offers_itself_once_per_entry_and_a_claim_unlocks_it_for_its_duration_even_after_leaving()
    {
        using var scene = new ZoneScene();
        var popups = scene.World.CreateObject("Popup Manager").AddComponent<FakePopups>();
        var badge = scene.World.CreateObject("Ad Badge");
        var rack = AddRack(scene, z => { z.canPurchaseWithRewarded = true; z.adImage = badge; z.rewardDuration = 5; });
        scene.Step();
        Assert.False(rack.IsUnlocked);
        Assert.True(badge.ActiveSelf);

        scene.WalkTo(Vector3.Zero);
        scene.StepSeconds(1f);
        // A full second on the rack logs one offer, so offers follow entries and not ticks.
        Assert.Equal(["offer Stuff Zone"], popups.Log);
        Assert.Empty(scene.Stuff.CollectedCollectableList);
        scene.Leave();
        scene.WalkTo(Vector3.Zero);
        Assert.Equal(["offer Stuff Zone", "close Stuff Zone", "offer Stuff Zone"], popups.Log);

        popups.LastOffer!.OnOfferClaimedAction()!.Invoke();
        Assert.True(rack.IsUnlocked);
        Assert.False(badge.ActiveSelf);
        Assert.Equal(["close Stuff Zone", "cooldown Stuff Zone 5"], popups.Log.TakeLast(2));
        // The character has not moved since the claim, so the visit already under way starts
        // yielding without a new entry.
        scene.StepSeconds(1.01f);
        Assert.Equal(5, scene.Stuff.CollectedCollectableList.Count);

        scene.Leave();
        // About 4 s of the 5 have passed after this step, and about 5.2 s after the next, so the
        // two checks sit on either side of the expiry.
        scene.StepSeconds(3f);
        Assert.True(rack.IsUnlocked);
        scene.StepSeconds(1.2f);
        Assert.False(rack.IsUnlocked);
        Assert.True(badge.ActiveSelf);
        Assert.Equal(0f, rack.loadingImage!.FillAmount);
    }

    [Fact]
    public void An_unlock_counted_on_the_rack_itself_carries_on_after_the_rack_was_switched_off_and_on()
    {
        using var scene = new ZoneScene();
        var rack = AddRack(scene, z => { z.canPurchaseWithRewarded = true; z.rewardDuration = 4; });
        scene.Step();
        rack.UnlockRewardedStuff();
        scene.StepSeconds(1f);

        rack.SceneObject.SetActive(false);
        // These ten seconds must not count: 1 s before and 2.8 s after make 3.8 of the 4 s, and
        // the last 0.4 s passes the end.
        scene.StepSeconds(10f);
        Assert.True(rack.IsUnlocked);
        rack.SceneObject.SetActive(true);
        scene.StepSeconds(2.8f);
        Assert.True(rack.IsUnlocked);
        scene.StepSeconds(0.4f);
        Assert.False(rack.IsUnlocked);
    }

    [Fact]
    public void An_unlock_counted_on_the_popup_manager_outlives_the_rack()
    {
        using var scene = new ZoneScene();
        scene.World.CreateObject("Popup Manager").AddComponent<FakePopups>();
        var rack = AddRack(scene, z => { z.canPurchaseWithRewarded = true; z.rewardDuration = 4; });
        scene.Step();
        rack.UnlockRewardedStuff();
        // Taken before the rack is switched off, so the test can watch the countdown itself finish
        // while the rack is inactive.
        var countdown = rack.UnlockChronometer!;

        rack.SceneObject.SetActive(false);
        scene.StepSeconds(4.3f);
        Assert.True(countdown.IsFinished);
        Assert.False(rack.IsUnlocked);
    }
}
