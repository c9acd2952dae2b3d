/*
 * Runs a real AudioManager in a stepped test world and checks what it plays, mutes and refuses.
 * CreateManager builds the manager, with a fake ads manager if asked; the tests then call its play
 * methods or open and close advertisements. Results are read in three ways: from the manager's own
 * flags and sources, from its events, and from the requests that TakeRequests drains out of the
 * world's AudioOutbox. Time moves only when a test steps the scope, so the hold of the continuous
 * sound can be counted in frames.
 */
using _TalvexCore.Scripts.Audio;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Registry;
using FitFloor.Core.Tests.Services;
using FitFloor.Engine.Audio;

namespace FitFloor.Core.Tests.Audio;

[Collection(ServicesCollection.Name)]
public sealed class AudioManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one gets its own world,
    /// and Dispose ends it.
    /// </summary>
    private readonly ServicesScope _scope = new();

    public void Dispose() => _scope.Dispose();

    private AudioManager CreateManager(bool withAds = false)
    {
        // The ads manager has to exist before the audio manager is created. One added later is not
        // listened to, as the LateAds test shows.
        if (withAds) _scope.Create("Ads").AddComponent<FakeAdsManager>();
        _scope.Create("Audio").AddComponent<AudioManager>(AudioClipHelper.ApplyGameClips);
        return Singleton.Get<AudioManager>()!;
    }

    /// <summary>
    /// Taking empties the outbox, so a call whose result is dropped discards all that was requested
    /// up to then.
    /// </summary>
    private List<AudioRequest> TakeRequests()
    {
        var outbox = AudioOutbox.For(_scope.World);
        var list = new List<AudioRequest>();
        while (outbox.TryTake(out var r)) list.Add(r);
        return list;
    }

    [Fact]
    public void Continuous_sound_stays_while_requested_falls_silent_after_three_tenths_and_resumes()
    {
        var audio = CreateManager();
        // Sixty frames are one second, well past the 0.3 s hold, so the sound can last only if
        // each request renews it.
        for (int i = 0; i < 60; i++)
        {
            audio.PlayContinuousSound();
            _scope.Step();
            Assert.True(audio.IsContinuousSoundAudible, $"silent at frame {i} while requested");
        }

        var framesUntilSilent = 0;
        // The cap of 120 frames stops the loop if the sound never falls silent; the range check
        // below then fails on 2 s.
        while (audio.IsContinuousSoundAudible && framesUntilSilent < 120)
        {
            _scope.Step();
            framesUntilSilent++;
        }
        var silentAfter = framesUntilSilent * ServicesScope.FrameSeconds;
        // The hold of 0.3 s is 18 frames. The range lets through 17 to 20, which leaves room for
        // rounding and for the frame in which the mute is applied.
        Assert.InRange(silentAfter, 0.28f, 0.3f + 2 * ServicesScope.FrameSeconds);

        var source = audio.continuousAudioSourceSample!;
        // Falling silent means muting, not stopping: the source plays on and a new request has
        // only to make it audible again.
        Assert.True(source.IsPlaying, "the loop keeps running silently");
        Assert.True(source.Mute);

        audio.PlayContinuousSound();
        Assert.True(audio.IsContinuousSoundAudible);
        // Ten frames (0.17 s) fall inside the new hold; twenty more make 0.5 s, which is past it.
        _scope.Step(10);
        Assert.True(audio.IsContinuousSoundAudible, "a new request starts a new 0.3 s hold");
        _scope.Step(20);
        Assert.False(audio.IsContinuousSoundAudible);
        Assert.Empty(_scope.Errors);
    }

    [Fact]
    public void With_sound_off_no_request_raises_its_event_or_plays()
    {
        var audio = CreateManager();
        var started = 0;
        audio.OnSfxAudioClipStarted += (_, _) => started++;
        audio.OnSoundTrackAudioClipStarted += (_, _) => started++;
        audio.OnUIAudioClipStarted += (_, _) => started++;
        audio.DisableAudio = true;
        // Drops what start-up and switching the sound off put in the outbox, so the check below
        // sees only the calls that follow.
        TakeRequests();

        audio.PlaySfxAudio(AudioClipHelper.SfxMoney, false);
        audio.PlaySoundTrackAudio(AudioClipHelper.StrPurchase);
        // An unknown name does not throw here, so with the sound off the call ends before the
        // missing clip matters.
        audio.PlayUIAudio("no such clip either");
        audio.PlayContinuousSound();
        _scope.Step();

        Assert.Equal(0, started);
        // Rules out only the two kinds that start a sound; a request of another kind would not
        // fail the test.
        Assert.DoesNotContain(TakeRequests(), r => r.Kind is AudioRequestKind.Play or AudioRequestKind.OneShot);
        Assert.False(audio.IsContinuousSoundAudible);
    }

    [Fact]
    public void Effects_play_once_over_each_other_at_normal_pitch_unless_asked_to_vary()
    {
        var audio = CreateManager();
        TakeRequests();

        audio.PlaySfxAudio(AudioClipHelper.SfxCollectStuff, false);
        audio.PlaySfxAudio(AudioClipHelper.SfxMoney, false);
        audio.PlaySfxAudio(AudioClipHelper.SfxMoney, true);

        var requests = TakeRequests();
        Assert.All(requests, r => Assert.Equal(AudioRequestKind.OneShot, r.Kind));
        Assert.Equal([AudioClipHelper.SfxCollectStuff, AudioClipHelper.SfxMoney, AudioClipHelper.SfxMoney], requests.Select(r => r.Clip));
        Assert.Equal(1f, requests[0].Pitch);
        Assert.Equal(1f, requests[1].Pitch);
        // The varied pitch is checked as a range of 5 % either way, while the two plain effects
        // must have exactly 1.
        Assert.InRange(requests[2].Pitch, 0.95f, 1.05f);
    }

    [Fact]
    public void An_unknown_clip_fails_with_the_clip_name_after_its_event()
    {
        var audio = CreateManager();
        var started = 0;
        audio.OnSfxAudioClipStarted += (_, _) => started++;

        // The exception carries the clip name as its ParamName, and the count of 1 below shows
        // that the event is raised before the lookup fails.
        var error = Assert.Throws<ArgumentNullException>(() => audio.PlaySfxAudio("sfx_nope", false));

        Assert.Equal("sfx_nope", error.ParamName);
        Assert.StartsWith(AudioManager.MissingClipMessage, error.Message, StringComparison.Ordinal);
        Assert.Equal(1, started);
        Assert.Throws<ArgumentNullException>(() => audio.PlaySoundTrackAudio(AudioClipHelper.SfxMoney)); // effects are not music
    }

    [Theory]
    [InlineData(false, 1, false)]
    [InlineData(true, 1, true)]
    [InlineData(false, 2, true)] // the second open stores "off" as the state to return to
    public void An_advertisement_mutes_for_its_duration_and_restores_the_state_before_it(bool offBefore, int opens, bool offAfter)
    {
        var audio = CreateManager(withAds: true);
        var ads = _scope.World.FindObjectOfType<FakeAdsManager>()!;
        audio.DisableAudio = offBefore;
        audio.PlaySoundTrackAudio(AudioClipHelper.StrPurchase);

        // With two opens, an interstitial and then a rewarded advertisement open with no close
        // between them. The first stores "on" and mutes, the second stores the muted state, and so
        // the single close below leaves the sound off.
        for (int i = 0; i < opens; i++)
        {
            if (i % 2 == 0) ads.OpenInterstitial();
            else ads.OpenRewarded();
        }
        Assert.True(audio.DisableAudio);
        Assert.False(audio.soundTrackAudioSource!.IsPlaying);
        ads.CloseInterstitial();

        Assert.Equal(offAfter, audio.DisableAudio);
    }

    [Fact]
    public void Without_an_ads_manager_nothing_mutes_and_the_manager_still_works()
    {
        var audio = CreateManager(withAds: false);
        // The audio manager is already running when this ads manager appears, so its open event
        // changes nothing.
        _scope.Create("LateAds").AddComponent<FakeAdsManager>().OpenInterstitial();
        Assert.False(audio.DisableAudio);
    }

    [Fact]
    public void Initialization_needs_the_payment_loop_in_the_music_list_and_unique_names()
    {
        // Only the effects list is filled, so the payment loop is missing from the music list and
        // Initialize must name it.
        var noLoop = _scope.Create("NoLoop").AddComponent<AudioManager>(m => m.sFXClipList = [AudioClipHelper.SfxMoney]);
        var missing = Assert.Throws<InvalidOperationException>(noLoop.Initialize);
        Assert.Contains(AudioClipHelper.StrPurchase, missing.Message, StringComparison.Ordinal);

        var twice = _scope.Create("Twice").AddComponent<AudioManager>(m =>
        {
            // The music list is valid here, which leaves the repeated effect name as the one thing
            // to refuse.
            m.sFXClipList = [AudioClipHelper.SfxMoney, AudioClipHelper.SfxMoney];
            m.soundTrackClipList = [AudioClipHelper.StrPurchase];
        });
        var duplicate = Assert.Throws<ArgumentException>(twice.Initialize);
        Assert.Contains("two clips named \"sfx_money\"", duplicate.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Sound_off_stops_music_and_the_loop_and_sound_on_resumes_nothing_by_itself()
    {
        var audio = CreateManager();
        audio.PlaySoundTrackAudio(AudioClipHelper.StrPurchase);
        audio.PlayContinuousSound();

        audio.DisableAudio = true;
        Assert.False(audio.soundTrackAudioSource!.IsPlaying);
        Assert.False(audio.continuousAudioSourceSample!.IsPlaying);

        audio.DisableAudio = false;
        // Switching the sound back on only lifts the block; a caller has to request the music or
        // the loop again.
        Assert.False(audio.soundTrackAudioSource.IsPlaying);
        Assert.False(audio.IsContinuousSoundAudible);
        Assert.True(audio.continuousAudioSourceSample.Loop);
    }
}
