/*
 * Follows the tutorial arrow through a session: when it first appears, which target comes next,
 * and what ends a step. A step ends by arrival, by running out of patience or by CloseArrow, and
 * each of them moves the chain to the next target and reveals that step's hidden object. Tests
 * either play from a new game or start from a hand-written save, where the number of played steps
 * and the first-run flag decide what is already visible. Others set a target directly to look at
 * the mark, the arrival distance and the off-screen badge.
 */
using FitFloor.Testing;
using System.Numerics;
using FitFloor.Game.Tests.Startup;
using _Game.Scripts.Guidance;
using _Game.Scripts.Money;
using _Game.Scripts.Zones.Purchase;
using _TalvexCore.Scripts.Managers;

namespace FitFloor.Game.Tests.Guidance;

[Collection(GameStaticsCollection.Name)]
public class TutorialArrowTests
{
    [Fact]
    public void A_new_game_is_led_target_by_target_and_each_hidden_object_appears_with_its_step()
    {
        using var t = new TutorialSession().Start();
        var arrow = t.Arrow;
        Assert.False(arrow.stuffRackObject!.ActiveSelf);
        Assert.False(arrow.firstMachineHolder!.ActiveSelf);

        // Brackets the opening delay: nothing yet at 4.3 s, the arrow out by 4.6 s. Other tests
        // wait 4.6 s for this reason.
        GameScope.StepSeconds(t.World, 4.3f);
        Assert.False(arrow.CanFollow);
        GameScope.StepSeconds(t.World, 0.3f);
        Assert.Same(arrow.firstMoneyTransform, arrow.Target);
        Assert.True(arrow.targetMark!.ActiveSelf);

        // The first step cannot be finished before its money lies there, so arriving earlier would
        // not move the chain.
        t.WaitForFirstMoney();
        t.ArriveAtTarget();
        Assert.Same(arrow.vitaminBar, arrow.Target);
        Assert.Equal(CameraStateHelper.Special1, t.Camera.CameraStateHelper);
        // The counter equals the arrivals made, not the step now shown: the second target is up
        // and the count is 1.
        Assert.Equal(1, t.Record.sequenceTargetCount);
        Assert.False(arrow.stuffRackObject.ActiveSelf);

        t.ArriveAtTarget();
        Assert.Same(arrow.stuffRack, arrow.Target);
        // The rack appears along with the step that points at it, while the machine stays hidden
        // for one more step.
        Assert.True(arrow.stuffRackObject.ActiveSelf);
        Assert.False(arrow.firstMachineHolder.ActiveSelf);

        t.ArriveAtTarget();
        Assert.Same(arrow.firstYogaPurchase, arrow.Target);
        Assert.True(arrow.firstMachineHolder.ActiveSelf);
        Assert.Equal(3, t.Record.sequenceTargetCount);

        // The fourth arrival ends the chain: it is counted, but no new target follows.
        t.ArriveAtTarget();
        Assert.False(arrow.CanFollow);
        Assert.Equal(4, t.Record.sequenceTargetCount);
        Assert.Empty(t.Scope.Errors);
    }

    [Fact]
    public void A_step_the_player_walks_away_from_moves_on_by_itself_but_the_first_money_waits_until_it_is_there()
    {
        using var t = new TutorialSession().Start();
        GameScope.StepSeconds(t.World, 4.6f);
        var spot = t.Arrow.firstMoneyTransform!;
        Assert.Same(spot, t.Arrow.Target);
        Assert.True(t.Arrow.firstMoneyIsMoneySpot);
        // Searches again on each call, so it can serve both as a check now and as the condition to
        // wait for.
        bool MoneyLies() => spot.SceneObject.GetComponentInChildren<CollectableMoney>() != null;
        Assert.False(MoneyLies());

        // The first customer lays its money on the very spot the arrow points at.
        Assert.True(t.World.StepUntil(MoneyLies, 60f));
        // The long wait for the customer has used up none of the step's patience, which starts
        // once the money lies there.
        Assert.Same(spot, t.Arrow.Target);
        GameScope.StepSeconds(t.World, t.Arrow.stepPatienceSeconds - 0.5f);
        Assert.Same(spot, t.Arrow.Target);
        // Patience - 0.5 + 0.6 is 0.1 s past the limit, so the step gives way even though the
        // player never came.
        GameScope.StepSeconds(t.World, 0.6f);
        Assert.Same(t.Arrow.vitaminBar, t.Arrow.Target);

        // The next step has a full patience of its own.
        GameScope.StepSeconds(t.World, t.Arrow.stepPatienceSeconds + 0.1f);
        Assert.Same(t.Arrow.stuffRack, t.Arrow.Target);
    }

    [Fact]
    public void A_steps_patience_stands_still_while_the_settings_window_covers_the_gym()
    {
        using var t = new TutorialSession().Start();
        GameScope.StepSeconds(t.World, 4.6f);
        // Ends the first step without walking, which leaves the arrow on a step that needs no
        // money to run out.
        t.Arrow.CloseArrow();
        Assert.Same(t.Arrow.vitaminBar, t.Arrow.Target);
        // The window starts inactive, so the search has to include inactive objects.
        var settings = t.World.FindObjectsOfType<SettingsManager>(includeInactive: true).Single().SceneObject;

        settings.SetActive(true);
        // Twice the patience passes under the open window and the target must not change.
        GameScope.StepSeconds(t.World, t.Arrow.stepPatienceSeconds * 2f);
        Assert.Same(t.Arrow.vitaminBar, t.Arrow.Target);

        settings.SetActive(false);
        // After closing, almost the whole patience is still to be waited: 0.5 s short of it
        // nothing moves, and 0.1 s beyond it the step ends.
        GameScope.StepSeconds(t.World, t.Arrow.stepPatienceSeconds - 0.5f);
        Assert.Same(t.Arrow.vitaminBar, t.Arrow.Target);
        GameScope.StepSeconds(t.World, 0.6f);
        Assert.Same(t.Arrow.stuffRack, t.Arrow.Target);
    }

    [Fact]
    public void Walking_to_the_first_money_target_picks_the_money_up()
    {
        using var t = new TutorialSession().Start();
        var spot = t.Arrow.firstMoneyTransform!;
        t.WaitForFirstMoney();
        // The amount laid down is not fixed here, so the test compares with the score before.
        int before = t.Wallet.GameScore;

        // Near enough to count as arrived anywhere else, but the money still lies there: the step waits for it.
        t.Player.Transform.Position = spot.Position + new Vector3(0f, 0f, -(TutorialArrow.ArrivalDistance - 0.05f));
        GameScope.Step(t.World, 2);
        Assert.NotNull(spot.SceneObject.GetComponentInChildren<CollectableMoney>());
        Assert.Same(spot, t.Arrow.Target);

        t.ArriveAtTarget();
        // Picked-up coins need time to land before the wallet shows them.
        GameScope.StepSeconds(t.World, 1f);
        Assert.True(t.Wallet.GameScore > before);
        Assert.Same(t.Arrow.vitaminBar, t.Arrow.Target);
    }

    [Fact]
    public void Standing_on_the_stuff_racks_pad_takes_boxes_and_reaches_the_racks_step()
    {
        using var t = new TutorialSession().Start();
        GameScope.StepSeconds(t.World, 4.6f);
        t.Arrow.CloseArrow();
        t.Arrow.CloseArrow();
        Assert.Same(t.Arrow.stuffRack, t.Arrow.Target);
        // The spot the arrow points at is a child of the rack, so it becomes active together with
        // it.
        Assert.Same(t.Arrow.stuffRackObject!.Transform, t.Arrow.stuffRack!.Parent);

        // One position has to do both jobs: fill the player's hands and count as arrival.
        t.Player.Transform.Position = t.Arrow.stuffRack.Position;
        GameScope.StepSeconds(t.World, 2f);
        Assert.NotEmpty(t.Player.stuffCollector!.CollectedCollectableList);
        Assert.Same(t.Arrow.firstYogaPurchase, t.Arrow.Target);
    }

    /// <summary>
    /// The limit is strict: 0.99 away arrives, exactly 1.0 does not.
    /// </summary>
    [Theory]
    [InlineData(0.99f, true)]
    [InlineData(1.0f, false)]
    public void Arriving_means_coming_closer_than_one_unit(float distance, bool arrives)
    {
        using var t = new TutorialSession().Start();
        GameScope.StepSeconds(t.World, 4.6f);
        var target = t.Arrow.upgradeMachine!;
        // The player is placed before the target is set, so the single step below judges this
        // distance and no movement on the way.
        t.Player.Transform.Position = target.Position + new Vector3(distance, 0f, 0f);
        int arrivals = 0;
        t.Arrow.OnTarget += (_, _) => arrivals++;
        t.Arrow.SetTarget(target);
        GameScope.Step(t.World);
        Assert.Equal(arrives ? 1 : 0, arrivals);
    }

    [Fact]
    public void A_restart_part_way_re_applies_the_chain_silently_and_continues_on_the_next_arrival()
    {
        // Two steps played means the money and the vitamin bar are done, and the rack was already
        // revealed.
        using var t = new TutorialSession().Start("{\"sequenceTargetCount\":2,\"isFirstInitialized\":false}");
        // Six seconds is well past the opening delay, which shows that the chain does not start
        // over.
        GameScope.StepSeconds(t.World, 6f);
        Assert.False(t.Arrow.CanFollow);
        Assert.True(t.Arrow.stuffRackObject!.ActiveSelf);
        Assert.False(t.Arrow.firstMachineHolder!.ActiveSelf);
        Assert.Equal(CameraStateHelper.Game, t.Camera.CameraStateHelper);

        // Stands in for the next arrival, the third, which leads to the first purchase and reveals
        // its machine.
        t.Arrow.CloseArrow();
        Assert.Same(t.Arrow.firstYogaPurchase, t.Arrow.Target);
        Assert.True(t.Arrow.firstMachineHolder.ActiveSelf);
    }

    [Fact]
    public void After_the_first_run_start_the_hidden_objects_show_at_once_and_no_chain_runs()
    {
        using var t = new TutorialSession().Start("{\"isFirstInitialized\":true}");
        GameScope.StepSeconds(t.World, 6f);
        Assert.True(t.Arrow.stuffRackObject!.ActiveSelf);
        Assert.True(t.Arrow.firstMachineHolder!.ActiveSelf);
        Assert.False(t.Arrow.CanFollow);
        Assert.Empty(t.Scope.Errors);
    }

    [Fact]
    public void A_target_outside_the_named_places_is_refused_by_name()
    {
        using var t = new TutorialSession().Start();
        // C# allows a cast to an enum value that has no name, so the refusal has to come from
        // SetTarget itself.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => t.Arrow.SetTarget((ArrowTarget)8));
        Assert.Equal("arrowTarget", e.ParamName);
    }

    [Fact]
    public void The_arrow_never_points_at_a_target_that_is_gone()
    {
        using var t = new TutorialSession().Start("{\"isFirstInitialized\":true}");
        var holder = t.Arrow.firstMachineHolder!;
        t.Arrow.SetTarget(ArrowTarget.FirstMachinePurchase);
        GameScope.Step(t.World);
        Assert.True(t.Arrow.targetMark!.ActiveSelf);
        // Takes the target away while the arrow is following it; mark and arrow must both
        // disappear on the next step.
        holder.SetActive(false);
        GameScope.Step(t.World);
        Assert.False(t.Arrow.targetMark.ActiveSelf);
        Assert.False(t.Arrow.arrow!.ActiveSelf);
    }

    [Fact]
    public void A_target_off_screen_gets_a_badge_at_the_edge_pointing_its_way_and_one_on_screen_none()
    {
        // With the first run over no chain runs, so the target stays the one set here.
        using var t = new TutorialSession().Start("{\"isFirstInitialized\":true}");
        var pointer = t.World.FindObjectsOfType<OffScreenArrowPointer>().Single();
        t.Arrow.SetTarget(ArrowTarget.Expand3);
        GameScope.Step(t.World, 2);
        Assert.True(pointer.badge!.SceneObject.ActiveSelf);
        Assert.Equal("arrow_up", pointer.icon!.Sprite);

        t.Arrow.SetTarget(ArrowTarget.VitaminBar);
        // Three units away is outside the arrival distance, so the target is kept and the missing
        // badge is due to the bar being on screen.
        t.Player.Transform.Position = t.Arrow.vitaminBar!.Position + new Vector3(3f, 0f, 0f);
        // Thirty steps, half a second at 60 a second, let the view settle after the player's jump.
        GameScope.Step(t.World, 30);
        Assert.False(pointer.badge.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_other_first_line_machines_open_with_the_first_one()
    {
        using var t = new TutorialSession().Start("{\"isFirstInitialized\":true}");
        GameScope.Step(t.World, 2);
        var paths = t.Arrow.objectsToOpenAtLine2;
        // Needed because the All check passes on an empty list.
        Assert.NotEmpty(paths);
        Assert.All(paths, p => Assert.False(p.ActiveSelf));
        t.Arrow.firstMachineHolder!.GetComponent<PurchaseZoneBase>()!.OnPurchase();
        GameScope.Step(t.World, 2);
        Assert.All(paths, p => Assert.True(p.ActiveSelf));
    }

    /// <summary>
    /// With the flag off the second line alone decides: no expansion bought keeps them hidden, one
    /// shows them from the start, and buying the first machine changes neither.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void With_the_extra_paths_off_they_open_with_the_second_line(int expansionsBought, bool shownAtStart)
    {
        // Doubled braces are literal ones in the interpolated string; the helper supplies the bare
        // key and value that go between them.
        using var t = new TutorialSession().Start($"{{\"isFirstInitialized\":true,{GameScope.BoughtExpansions(expansionsBought)}}}",
            "{\"v1_2_enable_line1_additional_tutorial_paths\": false}");
        GameScope.Step(t.World, 2);
        Assert.All(t.Arrow.objectsToOpenAtLine2, p => Assert.Equal(shownAtStart, p.ActiveSelf));
        t.Arrow.firstMachineHolder!.GetComponent<PurchaseZoneBase>()!.OnPurchase();
        GameScope.Step(t.World, 2);
        Assert.All(t.Arrow.objectsToOpenAtLine2, p => Assert.Equal(shownAtStart, p.ActiveSelf));
    }
}
