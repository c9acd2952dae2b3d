namespace _Game.Scripts.Monetization;

/// <summary>The remote flags of the simulated ad service, with the defaults read at their call sites.</summary>
public static class AdSimulationKeys
{
    public const string InterstitialSeconds = "sim_ads_interstitial_seconds";
    public const string RewardedSeconds = "sim_ads_rewarded_seconds";
    public const string RewardedFailureRate = "sim_ads_rewarded_failure_rate";

    public const float DefaultInterstitialSeconds = 5f;
    public const float DefaultRewardedSeconds = 10f;
    public const float DefaultRewardedFailureRate = 0.1f;
}
