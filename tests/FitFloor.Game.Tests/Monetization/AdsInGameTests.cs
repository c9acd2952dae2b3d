/*
 * Runs a full session, not a cut-down ad scene, up to its first interstitial and through to its
 * end. Nothing sets IsInterAdReady by hand here: the level flow has to do it before the interval
 * runs out. Steps are taken at 60 per second, and the ad service, the time scale and the audio
 * flag are compared before, during and after the ad.
 */
using FitFloor.Game.Tests.Startup;
using _Game.Scripts.Monetization;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Publisher;

namespace FitFloor.Game.Tests.Monetization;

/// <summary>Advertising in the real game scene: the level flow readies interstitials, the first one pauses and mutes the game.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class AdsInGameTests
{
    [Fact]
    public void The_first_interstitial_comes_an_interval_after_the_start_time_and_the_game_stands_silent_until_it_closes()
    {
        using var scope = new GameScope();
        var session = scope.StartSession(scope.Options with { Fresh = true });
        var world = session.World;
        var ads = AdsManager.Instance ?? world.FindObjectOfType<AdsManager>()!;
        var audio = world.FindObjectOfType<AudioManager>()!;

        var due = DefaultValueKeys.InterAdStartTime + DefaultValueKeys.InterAdTriggerTime;
        // Stops one second before the ad is due: interstitials must be ready by then, but none may
        // be open.
        for (int i = 0; i < (int)((due - 1f) * 60f); i++) session.Step();
        Assert.True(ads.IsInterAdReady);
        Assert.Null(ads.Service.Showing);

        // 150 frames are 2.5 seconds, which covers the remaining second and leaves 1.5 for
        // start-up delays.
        for (int i = 0; i < 150 && ads.Service.Showing == null; i++) session.Step();
        Assert.Equal(FullScreenAdKind.Interstitial, ads.Service.Showing);
        Assert.Equal(0f, world.Time.TimeScale);
        Assert.True(audio.DisableAudio);

        // Bounded at 10 seconds, so an ad that stays open fails the next check and does not hang
        // the test.
        for (int i = 0; i < 60 * 10 && ads.Service.Showing != null; i++) session.Step();
        Assert.Null(ads.Service.Showing);
        Assert.Equal(1f, world.Time.TimeScale);
        Assert.False(audio.DisableAudio);
        Assert.Equal(1, session.Stats.AdsShown);
        Assert.Empty(scope.Errors);
    }
}
