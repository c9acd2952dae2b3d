using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using FitFloor.Testing;
using _Game.Scripts.Monetization;
using _TalvexCore.Scripts.Audio;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Publisher;
using _TalvexCore.Scripts.Registry;

namespace FitFloor.Game.Tests.Monetization;

/// <summary>
/// A world with the ads manager over a simulated ad service with the given settings (no failures unless asked),
/// the ad screen and the audio manager, stepped past the ads' start-up delay. Full-screen openings are recorded
/// at the game time they happen.
/// </summary>
internal sealed class AdScene : TestWorld
{
    /// <param name="alsoBuild">More of the scene, built with it.</param>
    public AdScene(AdSimulationSettings? settings = null, string? remoteConfig = null, Action<FitFloor.Engine.Scene.World>? alsoBuild = null)
    {
        if (remoteConfig != null) File.WriteAllText(Path.Combine(DataPath, RemoteConfigFile.DefaultFileName), remoteConfig);
        AnalyticsService.Sink = Analytics;
        Service = new SimulatedAdService(settings ?? new AdSimulationSettings { RewardedFailureRate = 0f }, World.Random);
        WorldServices.Of(World).Set<IAdService>(Service);
        World.Build(() =>
        {
            Ads = World.CreateObject("AdsManager").AddComponent<AdsManager>();
            World.CreateObject("AudioManager").AddComponent<AudioManager>(AudioClipHelper.ApplyGameClips);
            AdScreenBuilder.Build(World);
            alsoBuild?.Invoke(World);
        });
        Audio = Singleton.Get<AudioManager>()!;
        Ads.InterOpenedAction += () => InterOpenedAt.Add(Time);
        Ads.RewardedOpenedAction += () => RewardedOpened++;
        StepSeconds(DefaultValueKeys.DelayAdsDuration + 0.1f);
    }

    public FitFloor.Game.Tests.Zones.RecordingSink Analytics { get; } = new();
    public SimulatedAdService Service { get; }
    public AdsManager Ads { get; private set; } = null!;
    public AudioManager Audio { get; }

    /// <summary>Game time at each interstitial's opening.</summary>
    public List<float> InterOpenedAt { get; } = [];

    public int RewardedOpened { get; private set; }

    public SponsoredAdCard Card => World.FindObjectOfType<SponsoredAdCard>()!;

    public NoAdNotice Notice => World.FindObjectOfType<NoAdNotice>()!;

    /// <summary>Steps until the advertisement on screen has closed (frames go on while game time stands).</summary>
    public void StepUntilAdClosed() => Assert.True(StepUntil(() => Service.Showing == null, 60f), "the advertisement never closed");

    public void Tap(UiButton button)
    {
        var at = button.SceneObject.GetComponent<UiRect>()!.ScreenRect.Center;
        World.Input.SetPointer(at, held: false, tappedSinceLastFrame: true);
        Step();
        World.Input.SetPointer(at, held: false);
        Step();
    }
}

/// <summary>A reward that counts what it was told.</summary>
internal sealed class CountingReward : _Game.Scripts.Rewards.IReward
{
    public int Rewarded { get; private set; }
    public int Failed { get; private set; }
    public int Skipped { get; private set; }

    public int Outcomes => Rewarded + Failed + Skipped;

    public void OnReward() => Rewarded++;
    public void OnRewardFailed() => Failed++;
    public void OnRewardSkipped() => Skipped++;
    public string GetRewardName() => "test";
    public float GetRewardAmount() => 1f;
}
