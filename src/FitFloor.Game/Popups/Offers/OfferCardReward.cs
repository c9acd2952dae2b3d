using _Game.Scripts.Rewards;

namespace _Game.Scripts.Popups.Offers;

/// <summary>What the ads manager reports an offer card's advertisement to.</summary>
public sealed class OfferCardReward(OfferCard card) : IReward
{
    private readonly OfferCard _myCard = card ?? throw new ArgumentNullException(nameof(card));

    public void OnReward()
    {
        if (_myCard.IsRewardedButtonTypeUnlock) _myCard.OnUnlockRewardedFinished();
        else _myCard.OnRewardedFinished();
    }

    public void OnRewardFailed() => Failed();

    public void OnRewardSkipped() => Failed();

    public string GetRewardName() => _myCard.CurrentOffer?.GetOfferName() ?? "";

    public float GetRewardAmount() => 0f;

    private void Failed()
    {
        if (_myCard.IsRewardedButtonTypeUnlock) _myCard.OnUnlockRewardFailed();
        else _myCard.OnRewardedFailed();
    }
}
