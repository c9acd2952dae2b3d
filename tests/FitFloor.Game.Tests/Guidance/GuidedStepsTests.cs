/*
 * Follows the tutorial past its arrow chain, where beacons take over and play the remaining steps
 * as the player buys and earns. Two saved counters are watched together: steps played, which arrow
 * arrivals and beacons both raise, and beacons used. A session is driven through the arrow and the
 * wallet, or started from a hand-written save that already holds counters, and then the arrow's
 * target and the record are compared.
 */
using FitFloor.Game.Tests.Startup;
using _Game.Scripts.Gym;
using _Game.Scripts.Zones.Purchase;
using _TalvexCore.Scripts.Managers;

namespace FitFloor.Game.Tests.Guidance;

[Collection(GameStaticsCollection.Name)]
public class GuidedStepsTests
{
    /// <summary>
    /// Read from the layout so that the amounts below follow a change of price. The sums assume a
    /// price above 41.
    /// </summary>
    private static readonly int ExpansionPrice = GymLayouts.Default.FirstLine.Expansion!.Price;

    [Fact]
    public void After_the_arrow_chain_the_beacons_play_the_steps_in_turn_and_keep_both_counters()
    {
        using var t = new TutorialSession().Start();
        GameScope.StepSeconds(t.World, 4.6f);
        // Four arrivals finish the arrow chain: the first money, the vitamin bar, the stuff rack
        // and the first purchase.
        for (int i = 0; i < 4; i++) t.ArriveAtTarget();
        Assert.Equal(4, t.Record.sequenceTargetCount);
        // The first money was picked up on the way: once its coins have landed, the amounts below count from nothing.
        GameScope.StepSeconds(t.World, 2f);
        t.Wallet.SetScore(0);

        // Money reached before its turn waits for the beacons before it.
        t.Wallet.IncreaseScore(40, false);
        GameScope.Step(t.World);
        Assert.Equal(0, t.Record.sequenceBeaconCount);

        // Calls the purchase directly, without paying. It sets off the first beacon, which plays
        // step five: 4 + 1 = 5 steps and 1 beacon.
        t.Arrow.firstMachineHolder!.GetComponent<PurchaseZoneBase>()!.OnPurchase();
        GameScope.StepSeconds(t.World, 0.5f);
        Assert.Same(t.Arrow.stuffRack, t.Arrow.Target);
        Assert.Equal((5, 1), (t.Record.sequenceTargetCount, t.Record.sequenceBeaconCount));

        // The 40 from before did nothing while the first beacon was waiting; now that its turn has
        // passed, one more coin is enough to set off the second.
        t.Wallet.IncreaseScore(1, false);
        Assert.Same(t.Arrow.upgradeMachine, t.Arrow.Target);
        // The additions come to 40 + 1 + (ExpansionPrice - 41), exactly the expansion price, which
        // the third beacon waits for.
        t.Wallet.IncreaseScore(ExpansionPrice - 41, false);
        Assert.Same(t.Arrow.expand1, t.Arrow.Target);
        Assert.Equal((7, 3), (t.Record.sequenceTargetCount, t.Record.sequenceBeaconCount));
        Assert.Empty(t.Scope.Errors);
    }

    [Fact]
    public void A_restart_re_applies_the_played_steps_silently_and_only_the_waiting_beacons_fire()
    {
        // The state after four arrivals and two beacons: 4 + 2 = 6 steps played.
        using var t = new TutorialSession().Start("{\"isFirstInitialized\":true,\"sequenceTargetCount\":6,\"sequenceBeaconCount\":2}");
        GameScope.StepSeconds(t.World, 1f);
        Assert.Equal(6, t.Steps.CurrentSequenceIndex);
        Assert.True(t.Arrow.stuffRackObject!.ActiveSelf);
        Assert.False(t.Arrow.CanFollow);
        Assert.Equal(CameraStateHelper.Game, t.Camera.CameraStateHelper);

        // 40 belongs to a beacon the save already counts as used, so reaching it again must not
        // move the arrow.
        t.Wallet.IncreaseScore(40, false);
        Assert.False(t.Arrow.CanFollow);
        t.Wallet.IncreaseScore(ExpansionPrice - 40, false);
        Assert.Same(t.Arrow.expand1, t.Arrow.Target);
        Assert.Equal((7, 3), (t.Record.sequenceTargetCount, t.Record.sequenceBeaconCount));
    }

    [Fact]
    public void Counters_from_a_save_beyond_the_authored_steps_are_held_at_the_end_with_one_warning_each()
    {
        using var t = new TutorialSession().Start("{\"isFirstInitialized\":true,\"sequenceTargetCount\":99,\"sequenceBeaconCount\":50}");
        // The two limits differ by one: the index is held at the last step's position, the beacon
        // count at the full number of beacons.
        Assert.Equal(t.Steps.sequenceTargetList.Count - 1, t.Steps.CurrentSequenceIndex);
        Assert.Equal(t.Steps.sequenceBeaconList.Count, t.Steps.BeaconCount);
        Assert.Single(t.Scope.Warnings, w => w.Contains("sequenceTargetCount 99", StringComparison.Ordinal));
        Assert.Single(t.Scope.Warnings, w => w.Contains("sequenceBeaconCount 50", StringComparison.Ordinal));
        Assert.Empty(t.Scope.Errors);
    }

    [Fact]
    public void Closing_the_game_with_the_first_machine_unbought_consumes_no_beacon()
    {
        using var t = new TutorialSession().Start();
        GameScope.StepSeconds(t.World, 4.6f);
        // Three arrivals reveal the first machine but leave it unbought.
        for (int i = 0; i < 3; i++) t.ArriveAtTarget();
        Assert.True(t.Arrow.firstMachineHolder!.ActiveSelf);
        // Closing takes the machine down together with the world; that must not pass for a
        // purchase and use up a beacon in the save.
        t.Session.Dispose();

        Assert.Equal(0, t.Scope.ReadSaveKey("sequenceBeaconCount").GetInt32());
        Assert.Equal(3, t.Scope.ReadSaveKey("sequenceTargetCount").GetInt32());
    }
}
