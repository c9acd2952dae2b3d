namespace _Game.Scripts.Monetization;

/// <summary>How a rewarded advertisement ended, as the ad service reports it.</summary>
public enum RewardedResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
