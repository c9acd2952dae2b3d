namespace _Game.Scripts.Rewards;

/// <summary>What a rewarded advertisement reports back to: watched to the end, failed, or closed early.</summary>
public interface IReward
{
    void OnReward();
    void OnRewardFailed();
    void OnRewardSkipped();
    string GetRewardName();
    float GetRewardAmount();
}
