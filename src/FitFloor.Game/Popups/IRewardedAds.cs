using _Game.Scripts.Rewards;

namespace _Game.Scripts.Popups;

/// <summary>
/// The ads manager as the popups see it: it plays a rewarded advertisement and reports the outcome to the reward.
/// Without one in the scene a rewarded button does nothing and its card stays as it was.
/// </summary>
public interface IRewardedAds
{
    void PlayRewardedAd(IReward reward);
}
