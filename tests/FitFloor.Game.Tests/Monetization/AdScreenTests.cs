/*
 * Looks at the advertisement from the screen's side, using the texts, buttons and active flags of
 * the card built by AdScene over a simulated service. The ads manager opens the ad, the card shows
 * it from the next step, and a tap travels through pointer input back to the service and on to the
 * reward. Time in these tests is stepped frames, which go on while the ad holds game time at 0.
 */
using FitFloor.Game.Tests.Startup;
using _Game.Scripts.Monetization;

namespace FitFloor.Game.Tests.Monetization;

/// <summary>The sponsored card as the player meets it: labelled, counting down, and skipped through its button.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class AdScreenTests
{
    [Fact]
    public void The_skip_button_of_a_rewarded_card_ends_the_ad_without_the_reward_and_gives_the_game_back()
    {
        using var scene = new AdScene();
        var reward = new CountingReward();
        scene.Ads.PlayRewardedAd(reward);
        scene.Step();

        Assert.True(scene.Card.IsShown);
        Assert.Equal("SPONSORED", scene.Card.content!.Transform.FindDeep("SponsoredBadge")!.FindDeep("Label")!.SceneObject.GetComponent<FitFloor.Engine.Ui.UiText>()!.Text);
        Assert.StartsWith("Reward in 10", scene.Card.countdownText!.Text);
        // Game time is stopped while the card is open, yet 10 must become 7, so the countdown
        // cannot run on game time.
        scene.StepSeconds(3f);
        Assert.StartsWith("Reward in 7", scene.Card.countdownText!.Text);

        scene.Tap(scene.Card.skipButton!);

        Assert.Equal(1, reward.Skipped);
        // One outcome in total means that the skip was not also told as a reward or a failure.
        Assert.Equal(1, reward.Outcomes);
        Assert.Equal(1f, scene.World.Time.TimeScale);
        Assert.False(scene.Card.IsShown);
    }

    [Fact]
    public void An_interstitial_card_has_no_skip_button_and_closes_by_itself()
    {
        using var scene = new AdScene();
        scene.Ads.IsInterAdReady = true;
        // With the default interval of 30 seconds the card is due within this limit, with 5
        // seconds to spare.
        Assert.True(scene.StepUntil(() => scene.Card.IsShown, 35f));
        Assert.False(scene.Card.skipButton!.SceneObject.ActiveSelf);
        Assert.StartsWith("Back to the gym in", scene.Card.countdownText!.Text);
        scene.StepUntilAdClosed();
        // The service may end the ad before the card has seen it; one more step lets the card
        // hide.
        scene.Step();
        Assert.False(scene.Card.IsShown);
    }

    [Fact]
    public void The_banner_strip_shows_once_the_ad_service_has_started_and_not_with_ads_off()
    {
        using var on = new AdScene();
        Assert.True(BannerStrip(on).ActiveSelf);
        // Ended before the second scene is built, because both scenes use the same static registry
        // and analytics sink. The using disposes it once more at the end, so Dispose has to bear a
        // second call.
        on.Dispose();

        using var off = new AdScene(new AdSimulationSettings { AdsAvailable = false });
        Assert.False(BannerStrip(off).ActiveSelf);
    }

    /// <summary>
    /// Goes through the Banner component, which can still be found when the strip it controls is
    /// inactive.
    /// </summary>
    private static FitFloor.Engine.Scene.SceneObject BannerStrip(AdScene scene) => scene.World.FindObjectOfType<Banner>()!.strip!;
}
