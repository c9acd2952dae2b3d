using _TalvexCore.Scripts.Publisher;

namespace _Game.Scripts.Monetization;

/// <summary>How the simulated ad service behaves: how long its advertisements last, how often a rewarded one fails, and whether it has any at all.</summary>
public sealed record AdSimulationSettings
{
    /// <summary>Seconds an interstitial stays on screen before it closes by itself.</summary>
    public float InterstitialSeconds { get; init; } = AdSimulationKeys.DefaultInterstitialSeconds;

    /// <summary>Seconds a rewarded advertisement runs until it counts as watched.</summary>
    public float RewardedSeconds { get; init; } = AdSimulationKeys.DefaultRewardedSeconds;

    /// <summary>Chance, 0 to 1, that a rewarded advertisement fails to play (drawn from the world's seeded source).</summary>
    public float RewardedFailureRate { get; init; } = AdSimulationKeys.DefaultRewardedFailureRate;

    /// <summary>False: the service never has an advertisement ("no ad available").</summary>
    public bool AdsAvailable { get; init; } = true;

    /// <summary>The remote flags' values (out-of-range values are clamped) and the data folder's ads switch.</summary>
    public static AdSimulationSettings Read() => new()
    {
        InterstitialSeconds = Seconds(AdSimulationKeys.InterstitialSeconds, AdSimulationKeys.DefaultInterstitialSeconds),
        RewardedSeconds = Seconds(AdSimulationKeys.RewardedSeconds, AdSimulationKeys.DefaultRewardedSeconds),
        RewardedFailureRate = Math.Clamp(
            Finite(PublisherExtension.GetRemoteFloat(AdSimulationKeys.RewardedFailureRate, AdSimulationKeys.DefaultRewardedFailureRate),
                AdSimulationKeys.DefaultRewardedFailureRate), 0f, 1f),
        AdsAvailable = !AdsSwitchFile.ReadAdsOff(),
    };

    // Under a tenth of a second an advertisement could not be seen, and a frame would end it before it opened.
    private static float Seconds(string key, float fallback) =>
        Math.Max(0.1f, Finite(PublisherExtension.GetRemoteFloat(key, fallback), fallback));

    private static float Finite(float value, float fallback) => float.IsFinite(value) ? value : fallback;
}
