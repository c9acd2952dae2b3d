/*
 * Checks how an offer popup and its card turn taps, advertisement results and money into the
 * offer's actions. Most tests use the small popup scene, where a fake ads component holds the
 * running advertisement so that the test decides how it ends; the money test needs a full session
 * with its score manager. The recording offer logs each action by name, which lets the tests check
 * order as well as count. Taps come after the opening has been stepped past.
 */
using FitFloor.Game.Tests.Startup;
using _Game.Scripts.Popups;
using _Game.Scripts.Popups.Offers;
using _TalvexCore.Scripts.Managers;
using _Game.Scripts.Upgrades;

namespace FitFloor.Game.Tests.Popups;

[Collection(GameStaticsCollection.Name)]
public sealed class OfferPopupTests
{
    [Fact]
    public void Three_ads_unlock_the_offer_the_unlock_end_runs_after_each_and_the_claim_closes_the_popup_after_the_third()
    {
        using var scene = new PopupScene();
        var ads = scene.World.CreateObject("Ads").AddComponent<FakeRewardedAds>();
        var offer = new RecordingOffer(RewardedPopupButtonPurchaseType.Multiple, adsToUnlock: 3);
        var popup = (OfferPopupBase)scene.Manager.OpenOfferPopup(offer);
        var card = popup.CurrentCard!;
        scene.StepPastOpening();
        Assert.True(card.unlockRewardButton!.SceneObject.ActiveSelf);
        Assert.False(card.rewardedButton!.SceneObject.ActiveSelf);
        Assert.Equal("0/3", card.unlockRewardButton.counterTextField!.Text);

        // Each round plays one advertisement and rewards it. The counter reads 1/3 and 2/3 after
        // the first two; the third reward claims the offer and closes the popup, so the counter is
        // not read inside the loop then.
        for (int ad = 1; ad <= 3; ad++)
        {
            scene.Tap(card.unlockRewardButton.Button!);
            Assert.Equal(ad, ads.Played);
            ads.Playing!.OnReward();
            scene.Step();
            if (ad < 3)
            {
                Assert.Equal($"{ad}/3", card.unlockRewardButton.counterTextField.Text);
                Assert.True(popup.IsOpen);
            }
        }

        // The third reward claims first and runs the unlock end action afterwards, so an unlock
        // end action must cope with an offer that is already claimed.
        Assert.Equal(["unlock ad", "unlock ad", "claimed", "unlock ad"], offer.Log);
        Assert.False(popup.IsOpen);
        Assert.Null(card.CurrentOffer);
        // Closing clears the card: it drops its offer, and the counter goes back to 0/1 instead of
        // staying at 3/3.
        Assert.Equal("0/1", card.unlockRewardButton.counterTextField.Text);
        Assert.Null(scene.Manager.ShownPopup);
    }

    [Fact]
    public void Declining_runs_the_declined_action_and_a_claim_does_not()
    {
        using var scene = new PopupScene();
        var declined = new RecordingOffer();
        var popup = scene.Manager.OpenOfferPopup(declined);
        scene.StepPastOpening();
        scene.Tap(popup.closeButton!);
        Assert.Equal(["declined"], declined.Log);
        Assert.False(popup.IsOpen);

        // The ads component is added only here, which shows that declining needs none.
        var ads = scene.World.CreateObject("Ads").AddComponent<FakeRewardedAds>();
        var claimed = new RecordingOffer();
        var second = (OfferPopupBase)scene.Manager.OpenOfferPopup(claimed);
        scene.StepPastOpening();
        scene.Tap(second.CurrentCard!.rewardedButton!.Button!);
        ads.Playing!.OnReward();
        // The rewarded action runs before the claim, and no declined entry follows although the
        // claim closes the popup too.
        Assert.Equal(["rewarded", "claimed"], claimed.Log);
        Assert.False(second.IsOpen);
    }

    [Fact]
    public void Without_an_ads_manager_or_when_the_ad_fails_the_card_stays_as_it_was()
    {
        using var scene = new PopupScene();
        var offer = new RecordingOffer(RewardedPopupButtonPurchaseType.Multiple, adsToUnlock: 2);
        var popup = (OfferPopupBase)scene.Manager.OpenOfferPopup(offer);
        scene.StepPastOpening();
        var unlock = popup.CurrentCard!.unlockRewardButton!;
        // No ads component exists yet, so this tap must pass without an action or an exception.
        scene.Tap(unlock.Button!);
        Assert.Empty(offer.Log);

        var ads = scene.World.CreateObject("Ads").AddComponent<FakeRewardedAds>();
        scene.Tap(unlock.Button!);
        // A failed and a skipped advertisement are both tried on the same card. The button has to
        // stay usable after the failure, or the second tap would start nothing to skip.
        ads.Playing!.OnRewardFailed();
        scene.Tap(unlock.Button!);
        ads.Playing!.OnRewardSkipped();
        Assert.Empty(offer.Log);
        Assert.Equal("0/2", unlock.counterTextField!.Text);
        Assert.True(popup.IsOpen);
    }

    /// <summary>
    /// Runs once with a newly built popup and once with a kept one, because a reused card must
    /// follow the new price and still react to money.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_money_button_shows_the_price_and_wakes_up_when_enough_money_arrives_while_the_popup_is_open(bool reused)
    {
        using var scope = new GameScope();
        using var session = scope.StartSession();
        session.Step();
        var world = session.World;
        var money = world.FindObjectOfType<ScoreManager>()!;
        money.SetScoreWithEvent(100);
        var offer = new RecordingOffer(withMoney: true, price: 250);
        var manager = world.FindObjectOfType<PopupManager>()!;
        if (reused)
        {
            // This first offer is closed without being bought, so its popup is kept and reopened
            // below. Its price of 10 is below the 100 in hand; a card that still used it would
            // enable the button too early.
            manager.OpenOfferPopup(new RecordingOffer(withMoney: true, price: 10)).OnPopupClosed();
            money.SetScoreWithEvent(100);
        }
        var popup = (OfferPopupBase)manager.OpenOfferPopup(offer);
        session.Step(60);
        var button = popup.CurrentCard!.normalButton!;
        Assert.True(button.SceneObject.ActiveSelf);
        Assert.Equal("250", popup.CurrentCard.priceTextField!.Text);
        Assert.False(button.Button!.IsInteractableNow);
        // A click on the disabled button must not claim the offer.
        button.Button.Click();
        Assert.Empty(offer.Log);

        // 100 plus 200 makes 300, which covers the price of 250 and leaves 50 after the purchase.
        // The button has to wake up at once, as no frame is stepped in between.
        money.IncreaseScore(200, false);
        Assert.True(button.Button.IsInteractableNow);
        button.Button.Click();
        Assert.Equal(["claimed"], offer.Log);
        Assert.Equal(50, money.GameScore);
        Assert.False(popup.IsOpen);
    }

    [Fact]
    public void An_offer_popup_given_a_second_offer_shows_that_one_alone_on_its_card_as_made()
    {
        using var scene = new PopupScene();
        var ads = scene.World.CreateObject("Ads").AddComponent<FakeRewardedAds>();
        var first = new RecordingOffer(RewardedPopupButtonPurchaseType.Multiple, adsToUnlock: 3);
        var popup = (OfferPopupBase)scene.Manager.OpenOfferPopup(first);
        var card = popup.CurrentCard!;
        scene.StepPastOpening();
        scene.Tap(card.unlockRewardButton!.Button!);
        ads.Playing!.OnReward();
        // One watched advertisement is left on the card so that the swap has progress to clear.
        Assert.Equal("1/3", card.unlockRewardButton.counterTextField!.Text);

        var second = new RecordingOffer(RewardedPopupButtonPurchaseType.Multiple, adsToUnlock: 2);
        popup.SetUpgrade(second);
        scene.Step();

        // The same card is refilled instead of a second one being added beside it.
        Assert.Same(card, Assert.Single(popup.SceneObject.GetComponentsInChildren<OfferCard>()));
        Assert.Same(second, card.CurrentOffer);
        Assert.Equal(0, card.WatchedRewardedCount);
        Assert.Equal("0/2", card.unlockRewardButton.counterTextField.Text);
        Assert.True(popup.IsOpen);
    }

    [Fact]
    public void An_offer_without_money_shows_no_money_button_and_a_duration_only_when_it_has_one()
    {
        using var scene = new PopupScene();
        var timed = (OfferPopupBase)scene.Manager.OpenOfferPopup(new RecordingOffer(duration: 75));
        Assert.False(timed.CurrentCard!.normalButton!.SceneObject.ActiveSelf);
        Assert.True(timed.CurrentCard.offerDurationTextField!.SceneObject.ActiveSelf);
        Assert.Equal("1:15", timed.CurrentCard.offerDurationTextField.Text);
        // The popup must be closed first, otherwise the next offer would wait in line behind it.
        timed.OnPopupClosed();

        var untimed = (OfferPopupBase)scene.Manager.OpenOfferPopup(new RecordingOffer());
        Assert.False(untimed.CurrentCard!.offerDurationTextField!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_cooldown_notice_counts_the_effect_down_and_shrinks_away_when_its_time_is_up()
    {
        using var scene = new PopupScene();
        var chronometer = new _Game.Scripts.Machines.Helpers.Chronometer(scene.Manager, 65f);
        var popup = (_Game.Scripts.Popups.Cooldown.CooldownPopupBase)scene.Manager.OpenCooldownPopup(new TestCooldownTarget("Orange juice", 65, ""), chronometer);
        Assert.Equal("1:05", popup.counterTextField!.Text);
        Assert.Equal("Orange juice", popup.cooldownName!.Text);

        scene.StepSeconds(30.05f);
        // After 30.05 s of 65 the notice reads 35, so the shown number drops only once a full
        // second has passed.
        Assert.Equal("0:35", popup.counterTextField.Text);
        // The chronometer reports its end on the tick after it reached its target.
        scene.StepSeconds(35.15f);
        // At 65.2 s the time is up but the notice is still there, caught partway through
        // shrinking. Another 0.3 s is enough for it to finish and hide.
        Assert.False(popup.IsDestroyed, "it shrinks first");
        Assert.True(popup.midGroundImage!.Transform.LocalScale.X < 1f);
        scene.StepSeconds(0.3f);
        Assert.False(popup.IsOpen);
        Assert.False(popup.SceneObject.ActiveSelf);
    }
}
