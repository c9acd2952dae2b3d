/*
 * Passes the outcome of one advertisement back to the upgrade card that asked for it; a skipped
 * advertisement ends like a failed one, and the card itself does the granting and counting.
 */
using _Game.Scripts.Rewards;

namespace _Game.Scripts.Popups.Cards;

/// <summary>What the ads manager reports an upgrade card's advertisement to.</summary>
public sealed class UpgradeCardReward(UpgradeCard card) : IReward
{
    private readonly UpgradeCard _myCard = card ?? throw new ArgumentNullException(nameof(card));

    public void OnReward()
    {
        // The card's mode is read when the advertisement ends, not when it was requested.
        if (_myCard.IsRewardedButtonTypeUnlock) _myCard.OnUnlockRewardedFinished();
        else _myCard.OnRewardedFinished();
    }

    public void OnRewardFailed() => Failed();

    public void OnRewardSkipped() => Failed();

    public string GetRewardName() => _myCard.MyUpgradeBase?.UpgradeText ?? "";

    public float GetRewardAmount() => 0f;

    private void Failed()
    {
        if (_myCard.IsRewardedButtonTypeUnlock) _myCard.OnUnlockRewardFailed();
        else _myCard.OnRewardedFailed();
    }
}
