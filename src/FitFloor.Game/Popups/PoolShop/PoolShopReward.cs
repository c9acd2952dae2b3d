/*
 * Passes an advertisement's outcome on to its card, choosing the unlock or the plain rewarded
 * handler by the card's button type at the moment the result arrives. A skipped advertisement is
 * handled exactly like a failed one.
 */
using _Game.Scripts.Rewards;

namespace _Game.Scripts.Popups.PoolShop;

/// <summary>What the ads manager reports a pool-shop card's advertisement to.</summary>
public sealed class PoolShopReward(PoolShopCard card) : IReward
{
    private readonly PoolShopCard _myCard = card ?? throw new ArgumentNullException(nameof(card));

    public void OnReward()
    {
        if (_myCard.IsRewardedButtonTypeUnlock) _myCard.OnUnlockRewardedFinished();
        else _myCard.OnRewardedFinished();
    }

    public void OnRewardFailed() => Failed();

    public void OnRewardSkipped() => Failed();

    public string GetRewardName() => _myCard.CurrentPoolShopProduct?.GetName() ?? "";

    public float GetRewardAmount() => 0f;

    private void Failed()
    {
        if (_myCard.IsRewardedButtonTypeUnlock) _myCard.OnUnlockRewardFailed();
        else _myCard.OnRewardedFailed();
    }
}
