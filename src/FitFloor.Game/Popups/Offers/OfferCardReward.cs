using _Game.Scripts.Rewards;

namespace _Game.Scripts.Popups.Offers;

/// <summary>
/// What the ads manager reports an offer card's advertisement to. The card may show another offer by the time
/// the advertisement ends (the popup is kept for later offers): the offer it was started for is then finished
/// without the card.
/// </summary>
public sealed class OfferCardReward : IReward
{
    private readonly OfferCard _myCard;
    private readonly IOffer? _offer;
    private readonly int _opening;
    private readonly bool _unlock;
    private readonly int _watchedBefore;

    public OfferCardReward(OfferCard card)
    {
        _myCard = card ?? throw new ArgumentNullException(nameof(card));
        _offer = card.CurrentOffer;
        _opening = card.Opening;
        _unlock = card.IsRewardedButtonTypeUnlock;
        _watchedBefore = card.WatchedRewardedCount;
    }

    private bool CardMovedOn => _myCard.Opening != _opening;

    public void OnReward()
    {
        if (CardMovedOn)
        {
            if (_offer != null) OfferCard.FinishFor(_offer, _unlock, _watchedBefore);
            return;
        }
        if (_myCard.IsRewardedButtonTypeUnlock) _myCard.OnUnlockRewardedFinished();
        else _myCard.OnRewardedFinished();
    }

    public void OnRewardFailed() => Failed();

    public void OnRewardSkipped() => Failed();

    public string GetRewardName() => (CardMovedOn ? _offer : _myCard.CurrentOffer)?.GetOfferName() ?? "";

    public float GetRewardAmount() => 0f;

    private void Failed()
    {
        if (CardMovedOn ? _unlock : _myCard.IsRewardedButtonTypeUnlock) _myCard.OnUnlockRewardFailed();
        else _myCard.OnRewardedFailed();
    }
}
