namespace _Game.Scripts.Monetization;

/// <summary>The status notifications of the ad service, one per thing that happens to a banner or an advertisement.</summary>
public enum AdServiceEvent
{
    BannerLoaded,
    BannerFailed,
    BannerClicked,
    BannerExpanded,
    BannerCollapsed,
    InterstitialLoaded,
    InterstitialFailed,
    InterstitialDismissed,
    InterstitialExpired,
    InterstitialShown,
    InterstitialClicked,
    RewardedLoaded,
    RewardedFailed,
    RewardedExpired,
    RewardedShown,
    RewardedClicked,
    RewardedFailedToPlay,
    RewardedReceivedReward,
    RewardedClosed,
    RewardedLeavingApplication,
}
