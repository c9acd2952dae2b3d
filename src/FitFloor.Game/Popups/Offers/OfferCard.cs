using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _Game.Scripts.Popups.Buttons;
using _TalvexCore.Scripts.Audio;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Publisher;
using _TalvexCore.Scripts.Registry;
using _Game.Scripts.Upgrades;

namespace _Game.Scripts.Popups.Offers;

/// <summary>
/// The one card of the offer popup: the offer's picture, name and duration, and its ways to claim — money, one
/// rewarded advertisement, or several counted by the unlock button. Every claim raises <see cref="OnOfferClaimed"/>.
/// </summary>
public sealed class OfferCard : Behaviour
{
    public RewardedButtonBase? rewardedButton;
    public UnlockRewardButton? unlockRewardButton;
    public DefaultPopupButton? normalButton;
    public UiImage? offerImage;
    public UiText? offerNameTextField;
    public UiText? offerDurationTextField;
    public UiText? priceTextField;

    /// <summary>Reference pixels between the centres of two buttons side by side.</summary>
    public float buttonSpacing = 244f;

    public Action? OnOfferClaimed;

    private int _currentWatchedRewardedCount;
    private Action? _onRewardedPressed;
    private Action? _onNormalPurchase;
    private BuiltLook? _built;

    public bool IsRewardedButtonTypeUnlock { get; private set; }
    public IOffer? CurrentOffer { get; private set; }
    public RewardedPopupButtonPurchaseType RewardedPopupButtonPurchaseType { get; private set; }
    public int WatchedRewardedCount => _currentWatchedRewardedCount;

    /// <summary>Counts the offers this card has shown; an advertisement started for one reports to that one alone.</summary>
    public int Opening { get; private set; }

    public void SetCard(IOffer targetOffer)
    {
        ArgumentNullException.ThrowIfNull(targetOffer);
        RememberBuiltLook();
        CurrentOffer = targetOffer;
        ChangeUpgradeImage(targetOffer.GetOfferSprite());
        ChangeUpgradeNameText(targetOffer.GetOfferName());
        RewardedPopupButtonPurchaseType = targetOffer.GetRewardedPopupPurchaseType();
        if (offerDurationTextField != null)
        {
            var duration = targetOffer.GetDuration();
            offerDurationTextField.SceneObject.SetActive(duration > 0);
            if (duration > 0) offerDurationTextField.Text = TimeHelper.ConvertSecondsToTimerString(duration);
        }
        SetButtons();
    }

    public void SetButtons()
    {
        var offer = CurrentOffer ?? throw new InvalidOperationException("The offer card has no offer yet.");
        _onRewardedPressed ??= OnRewardedButtonPressed;
        _onNormalPurchase ??= OnNormalPurchase;
        IsRewardedButtonTypeUnlock = RewardedPopupButtonPurchaseType == RewardedPopupButtonPurchaseType.Multiple;
        unlockRewardButton?.ShowWithListener(IsRewardedButtonTypeUnlock, _onRewardedPressed);
        rewardedButton?.ShowWithListener(!IsRewardedButtonTypeUnlock, _onRewardedPressed);
        if (IsRewardedButtonTypeUnlock) UpdateCounter();
        normalButton?.ShowWithListener(offer.CanPurchaseWithMoney(), _onNormalPurchase);
        ArrangeButtons();
    }

    /// <summary>The money button is pressable exactly while the player has the price; the price text shows it.</summary>
    public void UpdatePurchaseButton()
    {
        if (CurrentOffer == null) return;
        var price = CurrentOffer.GetPurchaseMoneyAmount();
        if (normalButton?.Button is { } button) button.Interactable = Money() >= price;
        priceTextField?.SetNumber(price);
    }

    public bool TryPurchase() => CurrentOffer != null && Money() >= CurrentOffer.GetPurchaseMoneyAmount();

    public void OnNormalPurchase()
    {
        if (!TryPurchase()) return;
        Singleton.Get<ScoreManager>()?.DecreaseScore(CurrentOffer!.GetPurchaseMoneyAmount(), false);
        OnClaimed();
    }

    public void OnClaimed()
    {
        if (CurrentOffer != null) Claim(CurrentOffer);
        else PlayClaimFeedback();
        OnOfferClaimed?.Invoke();
    }

    private static void Claim(IOffer offer)
    {
        PlayClaimFeedback();
        offer.OnOfferClaimedAction()?.Invoke();
    }

    /// <summary>In development mode the advertisement counts as watched at once; otherwise the ads manager plays one, if there is one.</summary>
    public void OnRewardedButtonPressed()
    {
        if (DefaultValueKeys.IsDevelopment)
        {
            if (IsRewardedButtonTypeUnlock) OnUnlockRewardedFinished();
            else OnRewardedFinished();
            return;
        }
        World.FindObjectOfType<IRewardedAds>()?.PlayRewardedAd(new OfferCardReward(this));
    }

    /// <summary>Takes the card's look as made, before any offer changes it: the card goes back to it for the next offer.</summary>
    public void RememberBuiltLook() => _built ??= BuiltLook.Of(SceneObject);

    /// <summary>
    /// The card is kept for another offer: it forgets this one and looks as it did when made. An advertisement
    /// still running for this offer then finishes for the offer alone (<see cref="OfferCardReward"/>).
    /// </summary>
    public void Forget()
    {
        Opening++;
        CurrentOffer = null;
        _currentWatchedRewardedCount = 0;
        IsRewardedButtonTypeUnlock = false;
        RewardedPopupButtonPurchaseType = default;
        _built?.Restore();
    }

    /// <summary>
    /// A rewarded advertisement started for <paramref name="offer"/> on a card that has moved on to another offer
    /// ended: the offer gets what the card would have given it, and the card is left alone.
    /// </summary>
    internal static void FinishFor(IOffer offer, bool unlock, int watchedBefore)
    {
        ArgumentNullException.ThrowIfNull(offer);
        if (unlock)
        {
            PlayClaimFeedback();
            if (offer.GetRewardedCountToUnlock() - (watchedBefore + 1) <= 0) Claim(offer);
            offer.OnOfferUnlockRewardedEndAction()?.Invoke();
            return;
        }
        offer.OnOfferRewardedFinishedAction()?.Invoke();
        Claim(offer);
    }

    public void OnRewardedFinished()
    {
        CurrentOffer?.OnOfferRewardedFinishedAction()?.Invoke();
        OnClaimed();
    }

    public void OnUnlockRewardedFinished()
    {
        var offer = CurrentOffer;
        var opening = Opening;
        PlayClaimFeedback();
        _currentWatchedRewardedCount++;
        if (GetRemainingAdCount() == 0)
        {
            _currentWatchedRewardedCount = 0;
            OnClaimed();
        }
        offer?.OnOfferUnlockRewardedEndAction()?.Invoke();
        // A claim that closed the popup has left the card as made, for the next offer.
        if (Opening == opening) UpdateCounter();
    }

    public int GetRemainingAdCount() => Math.Max(0, (CurrentOffer?.GetRewardedCountToUnlock() ?? 0) - _currentWatchedRewardedCount);

    public void OnRewardedFailed() => Singleton.Get<HapticManager>()?.GiveFailureHaptic();

    public void OnUnlockRewardFailed() => Singleton.Get<HapticManager>()?.GiveFailureHaptic();

    public void ChangeUpgradeImage(string sprite)
    {
        if (offerImage == null) return;
        offerImage.Sprite = PopupSprites.Resolve(sprite);
        offerImage.Color = PopupSprites.TintOf(sprite);
    }

    public void ChangeUpgradeNameText(string text)
    {
        if (offerNameTextField != null) offerNameTextField.Text = text;
    }

    public void UpdateCard() { }

    private void UpdateCounter() =>
        unlockRewardButton?.ChangeCounter(_currentWatchedRewardedCount, CurrentOffer?.GetRewardedCountToUnlock() ?? 0);

    private static void PlayClaimFeedback()
    {
        Singleton.Get<AudioManager>()?.PlaySfxAudio(AudioClipHelper.SfxUpgrade, false);
        Singleton.Get<HapticManager>()?.GiveSuccessHaptic();
    }

    // The buttons shown sit side by side, centred under the card.
    private void ArrangeButtons()
    {
        var first = ShownRect(IsRewardedButtonTypeUnlock ? unlockRewardButton : rewardedButton);
        var second = ShownRect(normalButton);
        if (first == null) (first, second) = (second, null);
        int count = first == null ? 0 : second == null ? 1 : 2;
        if (first != null) Place(first, 0, count);
        if (second != null) Place(second, 1, count);
    }

    private static UiRect? ShownRect(PopupButtonBase? button) =>
        button != null && button.SceneObject.ActiveSelf ? button.GetComponent<UiRect>() : null;

    private void Place(UiRect rect, int index, int count) =>
        rect.AnchoredPosition = new System.Numerics.Vector2((index - (count - 1) * 0.5f) * buttonSpacing, rect.AnchoredPosition.Y);

    private static int Money() => Singleton.Get<ScoreManager>()?.GameScore ?? 0;
}
