/*
 * Checks how the bot claims an item through its rewarded offer, and when it leaves the item alone.
 * ClaimThroughTheOffer opens an offer in a small ad scene and lets the goal and a PointerClicker
 * work together frame by frame, as the goal decides on a press and the clicker carries it out over
 * the following frames. The last test instead reads the goal's list of items into a view before a
 * claim, after it, and with the ads service gone.
 */
using System.Numerics;
using FitFloor.Engine.Scene;
using FitFloor.Game.Tests.Items;
using FitFloor.Game.Tests.Money;
using FitFloor.Game.Tests.Monetization;
using FitFloor.Game.Tests.Startup;
using _Game.Autoplay;
using _Game.Hosting;
using _Game.Scripts.Items;
using _Game.Scripts.Monetization;
using _Game.Scripts.Popups;
using _Game.Scripts.Popups.Building;
using _Game.Scripts.Popups.Offers;
using _TalvexCore.Scripts.Managers;

namespace FitFloor.Game.Tests.Autoplay;

[Collection(GameStaticsCollection.Name)]
public sealed class ClaimItemGoalTests
{
    // An item's offer open on screen with the game's ads manager, as after the character stepped onto the item;
    // the goal presses through the pointer, the way the bot does, for 40 s of frames.
    private static (int Presses, bool Claimed, int AdsShown, bool HeldStill) ClaimThroughTheOffer(SceneTemplate template, bool adsAvailable,
        float failureRate = 0f)
    {
        // Filled by the alsoBuild callback while the scene is being constructed, so it is set by
        // the time the item's offer is opened.
        PopupManager? popups = null;
        using var scene = new AdScene(new AdSimulationSettings { RewardedFailureRate = failureRate, AdsAvailable = adsAvailable }, alsoBuild: w =>
        {
            popups = PopupManagerBuilder.Build(w);
            w.CreateObject("ScoreManager").AddComponent<ScoreManager>();
        });
        var item = scene.World.Instantiate(template, Vector3.Zero, Quaternion.Identity).GetComponent<ItemBase>()!;
        // Called by hand because the item is instantiated straight from its template here and not
        // through a spawning manager.
        item.OnSpawned();
        popups!.OpenOfferPopup(item);
        scene.StepSeconds(1f);

        var goal = ClaimItemGoal.Of(scene.World);
        var clicker = new PointerClicker();
        bool heldStill = goal.Act(scene.World, clicker, scene.World.Time.UnscaledTime);
        for (int frame = 0; frame < 60 * 40; frame++)
        {
            // The goal is asked again only when the clicker is idle, so a press under way is
            // finished first. The clicker then has to act before the step, or the world would not
            // see its pointer in that frame.
            if (!clicker.Busy) goal.Act(scene.World, clicker, scene.World.Time.UnscaledTime);
            clicker.BeforeFrame(scene.World);
            scene.Step();
        }
        // A running chronometer on the item is taken as the proof that it was claimed.
        return (goal.Presses, item.ItemActiveChronometer != null, GameStats.Of(scene.World).AdsShown, heldStill);
    }

    [Fact]
    public void An_open_item_offer_is_claimed_with_as_many_advertisements_as_it_asks_for_while_the_bot_holds_still()
    {
        var magnet = ClaimThroughTheOffer(ItemTemplates.Magnet, adsAvailable: true);
        var juice = ClaimThroughTheOffer(ItemTemplates.OrangeJuice, adsAvailable: true);

        Assert.Equal((1, true, 1, true), magnet);
        Assert.Equal((2, true, 2, true), juice);
    }

    [Fact]
    public void Without_an_advertisement_to_show_or_when_they_keep_failing_the_offer_is_left_to_the_popup_closer()
    {
        var none = ClaimThroughTheOffer(ItemTemplates.Magnet, adsAvailable: false);
        var failing = ClaimThroughTheOffer(ItemTemplates.Magnet, adsAvailable: true, failureRate: 1f);

        // With no advertisement to show, the very first Act already returns false, so the bot is
        // not held in front of the offer.
        Assert.Equal((0, false, 0, false), none);
        // When every advertisement fails, the goal presses once and then SparePresses times more,
        // and stops, though the 40 s allow for further tries.
        Assert.Equal((1 + ClaimItemGoal.SparePresses, false), (failing.Presses, failing.Claimed));
    }

    [Fact]
    public void The_view_lists_items_lying_on_the_floor_while_a_claim_is_cheap_and_drops_them_once_claimed()
    {
        using var scope = new GameScope();
        var scene = new ItemScene(scope);
        scene.Point(1.5f);
        scene.Point(1.8f);
        var magnet = scene.Manager.SpawnWithRandomPosition(ItemType.Magnet)!;
        var goal = ClaimItemGoal.Of(scene.World);
        var view = new GymView { HasPlayer = true, PlayerPosition = MoneyScene.CharacterStart };

        goal.Read(scene.World, view);
        Assert.Equal([magnet], view.Items.Select(i => i.Source));

        var popup = (OfferPopupBase)scene.Popups.OpenOfferPopup(magnet);
        scene.Money.Step();
        popup.CurrentCard!.OnRewardedButtonPressed();
        // Grants the reward directly, in place of watching the advertisement to its end.
        scene.Ads.Playing!.OnReward();
        scene.Money.Step();
        // The same view is read again, so the list comes out empty only if the claimed magnet is
        // dropped from it.
        goal.Read(scene.World, view);
        Assert.Empty(view.Items);

        // No rewarded-ads service at all: nothing is worth the walk.
        scene.World.Destroy(scene.Ads.SceneObject);
        scene.Money.Step();
        var juice = scene.Manager.SpawnWithRandomPosition(ItemType.OrangeJuice);
        // Makes sure an unclaimed item does lie on the floor, so the empty list below is due to
        // the missing ads service.
        Assert.NotNull(juice);
        goal.Read(scene.World, view);
        Assert.Empty(view.Items);
    }
}
