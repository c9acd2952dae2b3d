/*
 * Covers how the popup manager builds, shows, queues, keeps and reuses popups. A popup of the
 * turn-taking kind is shown when the turn is free and otherwise waits hidden until the shown one
 * closes, while cooldown notices open beside it in a column of their own. Closed popups are kept
 * and refilled, so several tests compare the object count before and after, or print a reused
 * popup and a newly built one and expect equal text. The manager has a static instance, so the
 * class shares a test collection with others that touch game statics and does not run in parallel
 * with them.
 */
using System.Numerics;
using _Game.Scripts.Machines.Helpers;
using _Game.Scripts.Popups;
using _Game.Scripts.Popups.Building;
using _Game.Scripts.Popups.Cooldown;
using _Game.Scripts.Popups.Offers;
using _Game.Scripts.Popups.Upgrade;
using _Game.Scripts.Upgrades;
using FitFloor.Engine.Scene;
using FitFloor.Game.Tests.Startup;

namespace FitFloor.Game.Tests.Popups;

[Collection(GameStaticsCollection.Name)]
public sealed class PopupManagerTests
{
    [Fact]
    public void The_persistent_upgrade_menu_is_built_once_and_opening_and_closing_it_many_times_makes_nothing_new()
    {
        using var scene = new PopupScene();
        int built = 0;
        var first = scene.Manager.LoadPopup(PopupType.PopupUpgrade, onBuilt: () => built++);
        scene.StepPastOpening();
        first.OnPopupClosed();
        scene.Step();
        // Counted after the first open and close, so that whatever the menu builds once is already
        // included.
        int objects = scene.ObjectCount;

        for (int i = 0; i < 25; i++)
        {
            // The callback is passed on each opening, yet the count must stay at one because it
            // runs for a build and not for a reopening.
            var again = scene.Manager.LoadPopup(PopupType.PopupUpgrade, onBuilt: () => built++);
            Assert.Same(first, again);
            Assert.True(again.SceneObject.ActiveSelf);
            scene.Step(3);
            again.OnPopupClosed();
            Assert.False(again.SceneObject.ActiveSelf);
            scene.Step();
        }

        Assert.Equal(1, built);
        Assert.Equal(objects, scene.ObjectCount);
        Assert.Single(scene.World.FindObjectsOfType<UpgradePopupMenuBase>(includeInactive: true));
    }

    [Fact]
    public void Every_popup_type_has_a_template_that_opens_a_popup_of_that_type_and_closes_again()
    {
        using var scene = new PopupScene();
        foreach (var type in Enum.GetValues<PopupType>())
        {
            // Offers and cooldown notices need data to show, so they go through their own calls;
            // the other types open by type alone.
            var popup = type switch
            {
                PopupType.Offer => scene.Manager.OpenOfferPopup(new RecordingOffer()),
                PopupType.CooldownPopup => scene.Manager.OpenCooldownPopup(new TestCooldownTarget(), new _Game.Scripts.Machines.Helpers.Chronometer(scene.Manager, 5f)),
                _ => scene.Manager.LoadPopup(type),
            };
            Assert.Equal(type, popup.PopupType);
            Assert.True(popup.IsOpen, $"{type} opens");
            scene.StepPastOpening();
            popup.OnPopupClosed();
            Assert.False(popup.IsOpen);
            // Checked after each type, as a popup that kept the turn would make the next one wait
            // instead of open.
            Assert.Null(scene.Manager.ShownPopup);
        }
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void A_closed_offer_popup_is_kept_hidden_and_the_next_opening_shows_it_and_its_card_exactly_as_new_ones()
    {
        var next = new RecordingOffer(RewardedPopupButtonPurchaseType.Single, withMoney: true, price: 40);
        // A second scene supplies the reference: a popup built new for the same offer with the
        // same money. With 25 in hand and a price of 40 the offer is not affordable in either
        // scene.
        using var fresh = new PopupScene(money: 25);
        var expected = (LimitedOfferPopup)fresh.Manager.OpenOfferPopup(next);

        using var scene = new PopupScene(money: 25);
        var ads = scene.World.CreateObject("Ads").AddComponent<FakeRewardedAds>();
        // This first use differs from the next offer in purchase type, duration and title, and one
        // advertisement is watched, so that anything not reset shows up in the printed comparison.
        var first = (LimitedOfferPopup)scene.Manager.OpenOfferPopup(new RecordingOffer(RewardedPopupButtonPurchaseType.Multiple, adsToUnlock: 3, duration: 75));
        var card = first.CurrentCard!;
        first.ChangeTitle("Pool");
        scene.StepPastOpening();
        scene.Tap(card.unlockRewardButton!.Button!);
        ads.Playing!.OnReward();
        first.OnPopupClosed();
        scene.Step();
        Assert.False(first.IsDestroyed);
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.Null(first.CurrentOffer);

        // The upgrade menu is opened before the count so that its own objects are included. It
        // also comes between the two uses of the offer popup, which must then be moved back to the
        // last place among the manager's children.
        var upgrade = scene.Manager.OpenUpgradePopup();
        upgrade.OnPopupClosed();
        int objects = scene.ObjectCount;
        var second = (LimitedOfferPopup)scene.Manager.OpenOfferPopup(next);
        Assert.Same(first, second);
        Assert.Same(card, second.CurrentCard);
        Assert.Equal(objects, scene.ObjectCount);
        Assert.Same(second, scene.Manager.ShownPopup);
        Assert.Same(second.Transform, scene.Manager.Transform.Children[^1]);
        // Compared right after opening and again after the animation, since leftovers in the
        // starting state and in the final state are separate mistakes.
        Assert.Equal(LookPrint.Of(expected.SceneObject), LookPrint.Of(second.SceneObject));

        fresh.StepPastOpening();
        scene.StepPastOpening();
        Assert.Equal(LookPrint.Of(expected.SceneObject), LookPrint.Of(second.SceneObject));
    }

    [Fact]
    public void Only_a_closed_offer_popup_is_reused_one_asked_for_while_it_is_open_or_waiting_is_built_anew()
    {
        using var scene = new PopupScene();
        var open = scene.Manager.OpenOfferPopup(new RecordingOffer());
        var waiting = scene.Manager.OpenOfferPopup(new RecordingOffer());
        Assert.NotSame(open, waiting);
        // The line holds only the waiting popup; the open one is not part of it.
        Assert.Equal([waiting], scene.Manager.WaitingPopups);

        open.OnPopupClosed();
        Assert.Same(waiting, scene.Manager.ShownPopup);
        // The first popup is closed by now and the second has taken the turn, so this request
        // reuses the first and puts it in line.
        var third = scene.Manager.OpenOfferPopup(new RecordingOffer());
        Assert.Same(open, third);
        Assert.Equal([third], scene.Manager.WaitingPopups);
    }

    [Fact]
    public void Cooldown_notices_shown_together_are_kept_up_to_the_limit_and_a_kept_one_comes_back_first_in_its_column_as_a_new_one()
    {
        using var fresh = new PopupScene();
        var expected = fresh.Manager.OpenCooldownPopup(new TestCooldownTarget("Juice", 30), new Chronometer(fresh.Manager, 30f));

        using var scene = new PopupScene();
        var shown = new List<PopupBase>();
        // The loop includes the limit itself, so one notice more than the manager keeps is open at
        // once.
        for (int i = 0; i <= PopupManager.KeptPerType; i++)
            shown.Add(scene.Manager.OpenCooldownPopup(new TestCooldownTarget("Magnet", 90 + i), new Chronometer(scene.Manager, 90f + i)));
        scene.StepSeconds(1f);
        foreach (var popup in shown) popup.OnPopupClosed();
        scene.Step();
        // Closing them all leaves exactly the limit; the surplus notice is destroyed instead of
        // kept.
        Assert.Equal(PopupManager.KeptPerType, scene.World.FindObjectsOfType<CooldownPopupBase>(includeInactive: true).Count(p => !p.IsDestroyed));

        var again = scene.Manager.OpenCooldownPopup(new TestCooldownTarget("Juice", 30), new Chronometer(scene.Manager, 30f));
        // Any of the earlier notices may come back, so the test does not fix which one.
        Assert.Contains(again, shown);
        // The print includes the position, so a notice that kept its old place further down the
        // column would differ from the new one.
        Assert.Equal(LookPrint.Of(expected.SceneObject), LookPrint.Of(again.SceneObject));
        fresh.StepSeconds(2f);
        scene.StepSeconds(2f);
        // Both scenes have advanced by the same time, so the running countdown of the reused
        // notice must match as well.
        Assert.Equal(LookPrint.Of(expected.SceneObject), LookPrint.Of(again.SceneObject));
    }

    [Fact]
    public void The_popups_made_ahead_let_the_first_offer_and_the_first_three_cooldown_notices_of_a_game_build_nothing()
    {
        using var scene = new PopupScene();
        // The manager builds these popups after a delay of its own; the extra 0.1 s makes sure it
        // has passed before the objects are counted.
        scene.StepSeconds(scene.Manager.makeAheadAfterSeconds + 0.1f);
        int objects = scene.ObjectCount;

        var offer = (OfferPopupBase)scene.Manager.OpenOfferPopup(new RecordingOffer(duration: 20));
        for (int i = 0; i < 3; i++)
            scene.Manager.OpenCooldownPopup(new TestCooldownTarget("Juice", 30 + i), new Chronometer(scene.Manager, 30f + i));
        scene.StepPastOpening();

        Assert.Equal(objects, scene.ObjectCount);
        Assert.Equal("0:20", offer.CurrentCard!.offerDurationTextField!.Text);
        // Hidden notices may also sit in the column, so only active children are counted.
        Assert.Equal(3, scene.Manager.cooldownSpawnTransform!.Children.Count(c => c.SceneObject.ActiveSelf));
    }

    [Fact]
    public void An_advertisement_that_ends_after_the_card_moved_on_to_another_offer_finishes_the_offer_it_was_for()
    {
        using var scene = new PopupScene();
        var ads = scene.World.CreateObject("Ads").AddComponent<FakeRewardedAds>();
        var watched = new RecordingOffer();
        var popup = (OfferPopupBase)scene.Manager.OpenOfferPopup(watched);
        scene.StepPastOpening();
        scene.Tap(popup.CurrentCard!.rewardedButton!.Button!);
        // The running advertisement is held on to before the popup closes, as it has to finish
        // after the card has been given another offer.
        var reward = ads.Playing!;
        popup.Close();
        var shownNow = new RecordingOffer(RewardedPopupButtonPurchaseType.Multiple, adsToUnlock: 2);
        // The same popup object now shows the second offer. This makes the case hard: the late
        // reward cannot find its offer by asking the card.
        Assert.Same(popup, scene.Manager.OpenOfferPopup(shownNow));

        Assert.Equal("Test Offer", reward.GetRewardName());
        reward.OnReward();

        // The reward belongs to the offer that was on the card when the advertisement started. The
        // offer now shown gets no action, no progress and no close.
        Assert.Equal(["rewarded", "claimed"], watched.Log);
        Assert.Empty(shownNow.Log);
        Assert.True(popup.IsOpen);
        Assert.Equal(0, popup.CurrentCard!.WatchedRewardedCount);
        Assert.Equal("0/2", popup.CurrentCard.unlockRewardButton!.counterTextField!.Text);
    }

    [Fact]
    public void A_zone_closing_or_retitling_its_offer_after_the_popup_moved_on_to_another_offer_leaves_that_one_alone()
    {
        using var scene = new PopupScene();
        _Game.Scripts.Zones.Seams.IZonePopups zones = scene.Manager;
        // The zone receives a handle for this one offer. The popup behind it will be reused, so
        // the handle must stop working once the popup has moved on.
        var stale = zones.OpenOfferPopup(new ZoneOfferStub())!;
        var popup = (OfferPopupBase)scene.Manager.ShownPopup!;
        popup.OnCloseButtonClicked();
        var current = zones.OpenOfferPopup(new ZoneOfferStub())!;
        // The reuse is confirmed first, because with two separate popups the stale handle could
        // not do any harm and the test would prove nothing.
        Assert.Same(popup, scene.Manager.ShownPopup);
        var title = popup.titleTextField!.Text;

        stale.ChangeTitle("Stale");
        stale.Close();
        Assert.True(popup.IsOpen);
        Assert.Equal(title, popup.titleTextField.Text);

        // The current handle still closes the popup, so being stale depends on the offer and not
        // on the popup object.
        current.Close();
        Assert.False(popup.IsOpen);
    }

    [Fact]
    public void Popups_asked_for_while_one_is_open_wait_hidden_and_open_in_turn_as_each_closes()
    {
        using var scene = new PopupScene();
        var upgrade = scene.Manager.OpenUpgradePopup();
        var offer = scene.Manager.OpenOfferPopup(new RecordingOffer());
        // The upgrade menu is open at this moment and is queued again. As it is one persistent
        // object, the same instance must come back after the offer closes.
        scene.Manager.QueuePopup(PopupType.PopupUpgrade);
        scene.Step(2);

        Assert.Same(upgrade, scene.Manager.ShownPopup);
        Assert.False(offer.SceneObject.ActiveSelf);
        Assert.True(offer.IsWaiting);

        upgrade.OnPopupClosed();
        Assert.Same(offer, scene.Manager.ShownPopup);
        Assert.True(offer.SceneObject.ActiveSelf);
        // A waiting popup plays its opening when its turn comes, not when it was asked for.
        Assert.True(offer.IsLoading, "it opens with its animation");

        offer.OnPopupClosed();
        // Each close hands the turn on within the same call, so no frame is stepped between these
        // checks.
        Assert.Same(upgrade, scene.Manager.ShownPopup);
        upgrade.OnPopupClosed();
        Assert.Null(scene.Manager.ShownPopup);
    }

    [Fact]
    public void A_waiting_popup_closed_by_its_owner_leaves_the_line_without_opening_or_touching_the_open_one()
    {
        using var scene = new PopupScene();
        var upgrade = scene.Manager.OpenUpgradePopup();
        // The offer is waiting here, as the upgrade menu holds the turn. It is then closed through
        // the interface the zones use.
        var offer = scene.Manager.OpenOfferPopup(new RecordingOffer());
        ((_Game.Scripts.Zones.Seams.IZonePopup)offer).Close();
        scene.Step();

        Assert.False(offer.IsOpen);
        Assert.False(offer.SceneObject.ActiveSelf);
        Assert.Empty(scene.Manager.WaitingPopups);
        Assert.Same(upgrade, scene.Manager.ShownPopup);
        // With the offer out of the line, closing the menu must leave nothing shown; a leftover
        // entry would open here.
        upgrade.OnPopupClosed();
        Assert.Null(scene.Manager.ShownPopup);
    }

    [Fact]
    public void Cooldown_notices_open_beside_an_open_popup_and_stack_downwards()
    {
        using var scene = new PopupScene();
        var upgrade = scene.Manager.OpenUpgradePopup();
        var target = new TestCooldownTarget();
        var first = scene.Manager.OpenCooldownPopup(target, new _Game.Scripts.Machines.Helpers.Chronometer(scene.Manager, 60));
        var second = scene.Manager.OpenCooldownPopup(target, new _Game.Scripts.Machines.Helpers.Chronometer(scene.Manager, 60));
        scene.StepPastOpening();

        // The notices do not take the turn, so the upgrade menu stays the shown popup.
        Assert.Same(upgrade, scene.Manager.ShownPopup);
        Assert.True(first.IsOpen && second.IsOpen);
        var y1 = first.midGroundImage!.ScreenRect.Y;
        var y2 = second.midGroundImage!.ScreenRect.Y;
        // Screen Y grows downwards. The second notice has to start below the full height of the
        // first, so the two may not overlap.
        Assert.True(y2 > y1 + first.midGroundImage.ScreenRect.Height, $"the second notice sits below the first ({y1} then {y2})");
    }

    [Fact]
    public void Opening_a_persistent_popup_again_during_its_opening_is_ignored_and_after_it_replays_the_opening()
    {
        using var scene = new PopupScene();
        int opened = 0;
        var popup = scene.Manager.LoadPopup(PopupType.PopupUpgrade, onOpened: () => opened++);
        scene.Step();
        // One frame into the opening, this second request is dropped, which is why the count stays
        // at one. Restarting the animation here would make the panel jump.
        scene.Manager.OpenUpgradePopup();
        Assert.Equal(1, opened);

        scene.StepPastOpening();
        Assert.False(popup.IsLoading);
        scene.Manager.OpenUpgradePopup();
        // Once the opening is over, the same request on the still open popup runs the opened
        // callback again and replays the animation.
        Assert.Equal(2, opened);
        Assert.True(popup.IsLoading);
    }

    [Fact]
    public void A_popup_closed_during_its_opening_opens_again_to_its_full_size()
    {
        using var scene = new PopupScene();
        var popup = scene.Manager.OpenUpgradePopup();
        var panel = popup.midGroundImage!.Transform;
        scene.Step(5);
        // Confirms that the close below really comes halfway through the growth.
        Assert.True(panel.LocalScale.X < 1f);

        popup.OnPopupClosed();
        // Closing must clear the loading state, because a popup still marked as loading ignores
        // requests to open.
        Assert.False(popup.IsLoading);
        scene.Manager.OpenUpgradePopup();
        Assert.True(popup.IsLoading, "the reopening was not ignored");
        scene.StepPastOpening();
        // If the half-grown scale were taken as the panel's own size, the second opening would end
        // too small.
        Assert.Equal(Vector3.One, panel.LocalScale);
    }

    [Fact]
    public void With_the_default_curves_the_scale_opening_grows_the_panel_linearly_and_ends_exactly_at_its_size()
    {
        using var scene = new PopupScene();
        var template = new SceneTemplate("Plain", root =>
        {
            root.AddComponent<FitFloor.Engine.Ui.UiRect>().Stretch();
            var panel = PopupFrame.Card(root, new Vector2(400, 300));
            // The size of 2, 2, 1 is deliberately not all ones, so the test sees whether the panel
            // grows to its own scale and restores each axis.
            panel.Transform.LocalScale = new Vector3(2f, 2f, 1f);
            root.AddComponent<PopupMenuBase>(p =>
            {
                p.popupType = PopupType.LessonMenu;
                p.midGroundImage = panel;
            });
        });
        // The manager looks templates up by type, so replacing the entry is enough for the next
        // lesson popup to be built from this one.
        scene.Manager.PopupDict[PopupType.LessonMenu] = template;
        var popup = scene.Manager.OpenLessonPopup();
        var panel = popup.midGroundImage!.Transform;
        Assert.Equal(Vector3.Zero, panel.LocalScale);

        scene.StepSeconds(0.5f);
        // Half a second is about half of the opening, so X is near 1 of 2 and Z near 0.5 of 1. The
        // ranges allow for frame steps.
        Assert.InRange(panel.LocalScale.X, 0.9f, 1.1f);
        Assert.InRange(panel.LocalScale.Z, 0.45f, 0.55f);
        scene.StepSeconds(0.6f);
        // The end value is compared exactly: the last step has to set the stored size and not a
        // sum that is merely close.
        Assert.Equal(new Vector3(2f, 2f, 1f), panel.LocalScale);
        Assert.False(popup.IsLoading);
    }

    [Fact]
    public void A_popup_taken_away_without_closing_does_not_hold_the_turn_for_ever()
    {
        using var scene = new PopupScene();
        var upgrade = scene.Manager.OpenUpgradePopup();
        var gone = scene.Manager.OpenOfferPopup(new RecordingOffer());
        // The waiting popup is destroyed first and the shown one second, neither with a close
        // call, so the manager is never told that the turn is free.
        scene.World.DestroyImmediate(gone.SceneObject);
        scene.World.DestroyImmediate(upgrade.SceneObject);

        // The manager has to notice that the shown popup is destroyed and give the turn to this
        // new one at once.
        var offer = scene.Manager.OpenOfferPopup(new RecordingOffer());
        Assert.Same(offer, scene.Manager.ShownPopup);
        Assert.True(offer.SceneObject.ActiveSelf);
        // The persistent menu was destroyed too, so it is built anew rather than returned from
        // memory, and it waits behind the offer.
        var again = scene.Manager.OpenUpgradePopup();
        Assert.NotSame(upgrade, again);
        offer.OnPopupClosed();
        Assert.Same(again, scene.Manager.ShownPopup);
    }

    [Fact]
    public void Closing_a_popup_twice_opens_only_the_next_one_in_line()
    {
        using var scene = new PopupScene();
        var upgrade = scene.Manager.OpenUpgradePopup();
        var offer = scene.Manager.OpenOfferPopup(new RecordingOffer());
        scene.Manager.QueuePopup(PopupType.PopupUpgrade);
        upgrade.OnPopupClosed();
        // The popup no longer holds the turn, so this call must change nothing. If it passed the
        // turn on again, the queued menu would replace the offer.
        upgrade.OnPopupClosed();
        Assert.Same(offer, scene.Manager.ShownPopup);
    }

    [Fact]
    public void Set_up_faults_are_reported_with_clear_errors_and_a_second_manager_removes_itself()
    {
        using var scene = new PopupScene();
        // Removing the entry imitates a type without a template. The exception has to name the
        // type so that the gap can be found.
        scene.Manager.PopupDict.Remove(PopupType.PoolShopMenu);
        var missing = Assert.Throws<KeyNotFoundException>(() => scene.Manager.LoadPopup(PopupType.PoolShopMenu));
        Assert.Contains("PoolShopMenu", missing.Message);

        var second = PopupManagerBuilder.Build(scene.World);
        // The second manager removes itself by the end of this step, and the static instance still
        // points to the first.
        scene.Step();
        Assert.True(second.IsDestroyed);
        Assert.Same(scene.Manager, PopupManager.Instance);

        // The first manager is destroyed so that the next one is not turned away as a duplicate
        // before its template list is read.
        scene.World.DestroyImmediate(scene.Manager.SceneObject);
        scene.World.CreateObject("Doubled").AddComponent<PopupManager>(m =>
        {
            m.popupBaseList.Add(new PopupTemplate(PopupType.Offer, OfferPopupTemplate.Template));
            m.popupBaseList.Add(new PopupTemplate(PopupType.Offer, OfferPopupTemplate.Template));
        });
        // The doubled type is reported in the error log and does not throw, unlike the missing
        // template above.
        Assert.Contains(scene.Errors, e => e.Contains("Two popup templates of type Offer", StringComparison.Ordinal));
    }

    [Fact]
    public void The_zones_get_the_offer_popup_with_its_title_and_the_upgrade_menu_titled_upgrades()
    {
        using var scene = new PopupScene();
        // The manager is used through the interface the zones know, which takes a zone offer
        // instead of the popup's own offer type.
        _Game.Scripts.Zones.Seams.IZonePopups zones = scene.Manager;
        var opened = zones.OpenOfferPopup(new ZoneOfferStub());
        Assert.NotNull(opened);
        Assert.True(opened!.IsLimitedOfferPopup);
        opened.ChangeTitle("Pool");
        var offer = Assert.IsType<LimitedOfferPopup>(scene.Manager.ShownPopup);
        // One title change through the handle has to reach both the popup's title and the name on
        // the card.
        Assert.Equal("Pool", offer.titleTextField!.Text);
        Assert.Equal("Pool", offer.CurrentCard!.offerNameTextField!.Text);
        Assert.True(offer.CurrentCard.unlockRewardButton!.SceneObject.ActiveSelf, "two ads to unlock: the unlock button");
        Assert.Equal("0/2", offer.CurrentCard.unlockRewardButton.counterTextField!.Text);
        Assert.Equal("300", offer.CurrentCard.priceTextField!.Text);
        // The offer gives up the turn here, so that the upgrade menu below is shown at once
        // instead of waiting.
        opened.Close();

        // Zones and the worker reminders find the manager by searching the world, so it has to
        // answer to both interfaces.
        Assert.Same(scene.Manager, _Game.Scripts.Zones.Seams.ZoneServices.Popups(scene.World));
        Assert.Same(scene.Manager, scene.World.FindObjectOfType<_Game.Scripts.AI.Worker.Hiring.IUpgradeReminders>());
        zones.OpenUpgradePopup();
        var menu = Assert.IsType<UpgradePopupMenuBase>(scene.Manager.ShownPopup);
        Assert.Contains(menu.SceneObject.GetComponentsInChildren<FitFloor.Engine.Ui.UiText>(), t => t.Text == "UPGRADES");
    }


    /// <summary>
    /// An offer as a zone would supply it: two advertisements to unlock, or 300 in money. The
    /// actions and the offer object are null and the duration is zero, so opening, retitling and
    /// closing must work without them.
    /// </summary>
    private sealed class ZoneOfferStub : _Game.Scripts.Zones.Seams.IZoneOffer
    {
        public string GetOfferName() => "Pool";
        public string GetOfferSprite() => "pool";
        public Action? OnOfferDeclinedAction() => null;
        public Action? OnOfferClaimedAction() => null;
        public Action? OnOfferRewardedFinishedAction() => null;
        public Action? OnOfferUnlockRewardedEndAction() => null;
        public SceneObject? GetOfferObject() => null;
        public int GetDuration() => 0;
        public _Game.Scripts.Zones.Seams.ZoneOfferPurchaseType GetRewardedPopupPurchaseType() => _Game.Scripts.Zones.Seams.ZoneOfferPurchaseType.Multiple;
        public int GetRewardedCountToUnlock() => 2;
        public bool CanPurchaseWithMoney() => true;
        public int GetPurchaseMoneyAmount() => 300;
    }
}
