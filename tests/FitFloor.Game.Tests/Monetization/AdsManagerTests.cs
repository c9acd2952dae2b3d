/*
 * Tests the rules of the ads manager against a simulated service: when interstitials open, what a
 * rewarded ad tells its reward, and what is restored afterwards. AdScene builds the world and
 * steps past the start-up delay, so a test begins with a running service; interstitials still wait
 * for IsInterAdReady. Opening times are recorded in game time, which stands at 0 speed during an
 * ad, while StepSeconds keeps frames going. Remote settings are JSON texts that must be passed to
 * the constructor, because they are read from a file written before the world is built.
 */
using FitFloor.Game.Tests.Startup;
using FitFloor.Testing;
using _Game.Hosting;
using _Game.Scripts.Monetization;

namespace FitFloor.Game.Tests.Monetization;

[Collection(GameStaticsCollection.Name)]
public sealed class AdsManagerTests
{
    /// <summary>
    /// Unit of the tolerances below, since timers can react only on a frame and not between two.
    /// </summary>
    private const float Frame = TestWorld.Frame;

    [Fact]
    public void No_interstitial_is_played_before_interstitials_are_ready_whatever_the_timer()
    {
        // With an interval of 1 second the timer has run out long before the 100 seconds are over,
        // so only the missing readiness holds the ads back.
        using var scene = new AdScene(remoteConfig: """{ "v0_1_inter_ad_trigger_time": 1 }""");
        scene.StepSeconds(100f);
        Assert.Empty(scene.InterOpenedAt);
        Assert.Equal(0, GameStats.Of(scene.World).AdsShown);
    }

    /// <summary>
    /// A null text writes no settings file, which leaves the default interval of 30 seconds; the
    /// second row proves that a remote value replaces it.
    /// </summary>
    [Theory]
    [InlineData(null, 30f)]
    [InlineData("""{ "v0_1_inter_ad_trigger_time": 12 }""", 12f)]
    public void Once_ready_an_interstitial_opens_every_interval_of_game_time_and_closes_after_its_own_time(string? remote, float interval)
    {
        using var scene = new AdScene(remoteConfig: remote);
        scene.Ads.IsInterAdReady = true;
        var readyAt = scene.Time;
        // The limit has to cover the ads as well as the intervals: for 30 seconds it is 3 * 30 +
        // 60 = 150.
        Assert.True(scene.StepUntil(() => scene.InterOpenedAt.Count == 3, interval * 3 + 60f));

        // Each interval ends on the frame that crosses it, so each may run up to a frame long.
        for (int i = 0; i < 3; i++) Assert.Equal(readyAt + interval * (i + 1), scene.InterOpenedAt[i], (i + 2) * Frame);
        // The game stood still for the advertisement's seconds: they are not counted towards the next one.
        Assert.Equal(FullScreenAdKind.Interstitial, scene.Service.Showing);
        // The third ad has just opened. Half a second before its end it must still show, and the
        // following second carries it past the end.
        scene.StepSeconds(AdSimulationKeys.DefaultInterstitialSeconds - 0.5f);
        Assert.Equal(FullScreenAdKind.Interstitial, scene.Service.Showing);
        scene.StepSeconds(1f);
        Assert.Null(scene.Service.Showing);
        Assert.Equal(3, GameStats.Of(scene.World).AdsShown);
    }

    [Fact]
    public void A_rewarded_ad_finished_at_25_s_puts_the_next_interstitial_a_full_interval_after_it()
    {
        using var scene = new AdScene();
        scene.Ads.IsInterAdReady = true;
        var readyAt = scene.Time;
        // 25 of the 30 seconds have passed, so without a reset the interstitial would follow 5
        // seconds after the rewarded ad.
        scene.StepSeconds(25f);
        var reward = new CountingReward();
        scene.Ads.PlayRewardedAd(reward);
        scene.StepUntilAdClosed();
        Assert.Equal(1, reward.Rewarded);

        Assert.True(scene.StepUntil(() => scene.InterOpenedAt.Count == 1, 60f));
        // The reset gives 25 + 30 = 55 seconds after ready. The length of the rewarded ad does not
        // appear in the sum, because game time stood still.
        Assert.Equal(readyAt + 25f + 30f, scene.InterOpenedAt[0], 3 * Frame);
    }

    [Theory]
    [InlineData(RewardedResult.Finished)]
    [InlineData(RewardedResult.Skipped)]
    [InlineData(RewardedResult.Failed)]
    public void A_rewarded_ad_stops_game_time_while_open_gives_back_the_speed_it_found_and_tells_the_reward_once(RewardedResult result)
    {
        var failing = result == RewardedResult.Failed;
        // Rates of 1 and 0 leave nothing to chance, so each row is sure to reach its result.
        using var scene = new AdScene(new AdSimulationSettings { RewardedFailureRate = failing ? 1f : 0f });
        // A speed other than 1 is needed here: a manager that simply went back to 1 would pass
        // with the normal speed.
        scene.World.Time.TimeScale = 0.5f;
        var reward = new CountingReward();

        scene.Ads.PlayRewardedAd(reward);
        scene.Step();
        Assert.Equal(0f, scene.World.Time.TimeScale);
        var frozenAt = scene.Time;
        scene.StepSeconds(0.5f);
        // Exact equality, as not even one frame of game time may slip through.
        Assert.Equal(frozenAt, scene.Time);
        // A finished or failed ad ends by itself; a skip has to come from outside while the ad is
        // open.
        if (result == RewardedResult.Skipped) scene.Service.SkipRewarded();
        scene.StepUntilAdClosed();

        Assert.Equal(0.5f, scene.World.Time.TimeScale);
        // The sum of all outcomes must be 1, so a result told twice or in two ways fails here.
        Assert.Equal(1, reward.Outcomes);
        Assert.Equal(result == RewardedResult.Finished ? 1 : 0, reward.Rewarded);
        Assert.Equal(result == RewardedResult.Skipped ? 1 : 0, reward.Skipped);
        Assert.Equal(failing ? 1 : 0, reward.Failed);
        Assert.Null(scene.Ads.CurrentReward);
    }

    [Fact]
    public void The_game_speed_comes_back_when_the_ads_manager_goes_away_with_an_ad_open()
    {
        using var scene = new AdScene();
        scene.Ads.PlayRewardedAd(new CountingReward());
        scene.Step();
        Assert.Equal(0f, scene.World.Time.TimeScale);
        // The manager is what gives the speed back, so it has to do this on its way out; otherwise
        // the game would stay frozen with nobody left to release it.
        FitFloor.Engine.Scene.Behaviour.Destroy(scene.Ads.SceneObject);
        scene.Step();
        Assert.Equal(1f, scene.World.Time.TimeScale);
        Assert.Null(AdsManagerInstanceOf(scene));
    }

    [Fact]
    public void A_second_ads_manager_removes_itself_and_the_first_keeps_serving()
    {
        AdsManager second = null!;
        // alsoBuild runs last in the build, so this copy meets a manager that is already
        // registered.
        using var scene = new AdScene(alsoBuild: w => second = w.CreateObject("AdsManager (copy)").AddComponent<AdsManager>());
        Assert.True(second.IsDestroyed);
        // The copy's removal must not clear the registration, which belongs to the first manager.
        Assert.Same(scene.Ads, AdsManagerInstanceOf(scene));
        var reward = new CountingReward();
        scene.Ads.PlayRewardedAd(reward);
        scene.StepUntilAdClosed();
        Assert.Equal(1, reward.Rewarded);
    }

    private static AdsManager? AdsManagerInstanceOf(AdScene scene) =>
        FitFloor.Engine.Scene.WorldServices.Of(scene.World).Find<AdsManager>();

    [Fact]
    public void A_reward_is_granted_once_a_repeated_result_and_a_second_request_while_open_grant_nothing_more()
    {
        using var scene = new AdScene();
        var first = new CountingReward();
        var second = new CountingReward();
        scene.Ads.PlayRewardedAd(first);
        scene.Step();
        // Asked for while the first ad is open, this request is dropped without a word: the second
        // reward hears neither success nor failure.
        scene.Ads.PlayRewardedAd(second);
        scene.StepUntilAdClosed();
        // Repeats the result after the ad has closed. No reward is current any more, so there is
        // nothing left to grant.
        scene.Ads.RewardedAdResultCallback(RewardedResult.Finished);

        Assert.Equal(1, first.Rewarded);
        Assert.Equal(0, second.Outcomes);
        Assert.Equal(1, scene.RewardedOpened);
    }

    [Fact]
    public void A_skipped_rewarded_ad_does_not_reset_the_interstitial_timer()
    {
        using var scene = new AdScene();
        scene.Ads.IsInterAdReady = true;
        scene.StepSeconds(10f);
        scene.Ads.PlayRewardedAd(new CountingReward());
        scene.Step();
        scene.Service.SkipRewarded();
        scene.Step();
        // The 10 seconds survive the skip, unlike after a finished ad, which starts the interval
        // anew. The upper bound leaves room for the frames stepped around the ad.
        Assert.InRange(scene.Ads.InterAdTimer, 10f - Frame, 10f + 3 * Frame);
    }

    [Fact]
    public void With_ads_off_a_rewarded_request_fails_at_once_says_no_ad_is_available_and_nothing_pauses_or_shows()
    {
        using var scene = new AdScene(new AdSimulationSettings { AdsAvailable = false });
        // Set so that the missing interstitials further down are due to the service and not to
        // readiness.
        scene.Ads.IsInterAdReady = true;
        var reward = new CountingReward();

        scene.Ads.PlayRewardedAd(reward);
        scene.Step();

        Assert.Equal(1, reward.Failed);
        Assert.Equal(1, reward.Outcomes);
        // The failed request must not stay current, or it would stand in the way of the next one.
        Assert.Null(scene.Ads.CurrentReward);
        Assert.True(scene.Notice.IsShown);
        Assert.Equal(1f, scene.World.Time.TimeScale);
        scene.StepSeconds(NoAdNotice.ShowSeconds + 0.1f);
        Assert.False(scene.Notice.IsShown);

        // More than two default intervals, so an interstitial that ignored the switch would have
        // opened by now.
        scene.StepSeconds(65f);
        Assert.Empty(scene.InterOpenedAt);
        Assert.False(scene.Ads.IsBannerShown);
        Assert.False(scene.Ads.IsRewardedAvailable);
        Assert.Equal(0, GameStats.Of(scene.World).AdsShown);
    }

    [Fact]
    public void Sound_goes_quiet_while_an_ad_is_open_and_comes_back_as_the_player_had_it()
    {
        using var scene = new AdScene();
        Assert.False(scene.Audio.DisableAudio);
        scene.Ads.PlayRewardedAd(new CountingReward());
        scene.Step();
        Assert.True(scene.Audio.DisableAudio);
        scene.StepUntilAdClosed();
        Assert.False(scene.Audio.DisableAudio);

        // Now the player has muted the sound before the ad. Closing it must restore that state and
        // not simply switch the sound on.
        scene.Audio.DisableAudio = true;
        scene.Ads.IsInterAdReady = true;
        Assert.True(scene.StepUntil(() => scene.Service.Showing == FullScreenAdKind.Interstitial, 40f));
        scene.StepUntilAdClosed();
        Assert.True(scene.Audio.DisableAudio);
    }

    [Fact]
    public void Trigger_point_mode_opens_the_permission_at_the_interval_and_plays_only_at_the_instant_threshold()
    {
        using var scene = new AdScene(remoteConfig: """
            { "v0_1_enable_ad_trigger_points": true, "v1_1_enable_inter_ad_trigger_instant_play": true }
            """);
        scene.Ads.IsInterAdReady = true;
        // One second past the interval the permission is open, but in this mode the interval alone
        // plays nothing.
        scene.StepSeconds(31f);
        Assert.True(scene.Ads.CanTriggerInterAd);
        Assert.Empty(scene.InterOpenedAt);

        // No trigger point exists in this scene, so the ad can come only from the instant-play
        // threshold.
        Assert.True(scene.StepUntil(() => scene.InterOpenedAt.Count == 1, 70f));
        // Opening the ad starts the timer again, and with game time stopped it stays near 0.
        Assert.InRange(scene.Ads.InterAdTimer, 0f, 2 * Frame);
        scene.StepUntilAdClosed();
        scene.Step();
        // The ad uses up the permission; if it stayed open, a trigger point could play another one
        // at once.
        Assert.False(scene.Ads.CanTriggerInterAd);
    }

    [Fact]
    public void Two_runs_with_one_seed_fail_the_same_rewarded_ads()
    {
        // Builds a new scene for each run and writes one letter per ad, W for a reward and F for
        // none. The service draws from the world's random source, so equal seeds must give equal
        // texts.
        static string Outcomes()
        {
            using var scene = new AdScene(new AdSimulationSettings { RewardedFailureRate = 0.5f });
            var text = "";
            for (int i = 0; i < 8; i++)
            {
                var reward = new CountingReward();
                scene.Ads.PlayRewardedAd(reward);
                scene.StepUntilAdClosed();
                text += reward.Rewarded == 1 ? "W" : "F";
            }
            return text;
        }

        var first = Outcomes();
        Assert.Equal(first, Outcomes());
        // Both letters must occur, because a text of one letter only would match itself without
        // showing that chance was involved.
        Assert.Contains('W', first);
        Assert.Contains('F', first);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Status_events_go_out_only_with_ads_debug_on_and_the_impression_always(bool debug)
    {
        using var scene = new AdScene(remoteConfig: debug ? """{ "v0_1_enable_ads_debug": true }""" : null);
        scene.Ads.IsInterAdReady = true;
        Assert.True(scene.StepUntil(() => scene.InterOpenedAt.Count == 1, 40f));
        scene.StepUntilAdClosed();

        var names = scene.Analytics.Names.ToList();
        // Holds in both rows: the impression does not depend on the debug switch and is sent once
        // per ad.
        Assert.Single(names, n => n == "inter_ad_impression");
        var debugNames = names.Where(n => n.StartsWith("DEBUG_", StringComparison.Ordinal)).ToList();
        if (!debug)
        {
            Assert.Empty(debugNames);
            return;
        }
        Assert.Contains("DEBUG_pendra_ads_init", debugNames);
        Assert.Contains("DEBUG_banner_ad_status", debugNames);
        Assert.Equal("Inter ad dismissed.", scene.Analytics.Parameter("DEBUG_inter_ad_status", "desc"));
        // Collects the reason given with each timer reset, in order. The exact list allows two
        // resets for one ad, first at the opening and then from the update, so an added reset
        // fails here.
        var resets = scene.Analytics.Events.Where(e => e.Name == "DEBUG_inter_timer")
            .Select(e => e.Parameters!.Single(p => p.Name == "called_from").Value).ToList();
        Assert.Equal(["Inter shown", "Update"], resets);
    }
}
