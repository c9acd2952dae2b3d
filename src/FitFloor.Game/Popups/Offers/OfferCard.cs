using System.Globalization;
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

    public bool IsRewardedButtonTypeUnlock { get; private set; }
    public IOffer? CurrentOffer { get; private set; }
    public RewardedPopupButtonPurchaseType RewardedPopupButtonPurchaseType { get; private set; }
    public int WatchedRewardedCount => _currentWatchedRewardedCount;

    public void SetCard(IOffer targetOffer)
    {
        ArgumentNullException.ThrowIfNull(targetOffer);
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
        if (priceTextField != null) priceTextField.Text = price.ToString(CultureInfo.InvariantCulture);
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
        Singleton.Get<AudioManager>()?.PlaySfxAudio(AudioClipHelper.SfxUpgrade, false);
        Singleton.Get<HapticManager>()?.GiveSuccessHaptic();
        CurrentOffer?.OnOfferClaimedAction()?.Invoke();
        OnOfferClaimed?.Invoke();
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

    public void OnRewardedFinished()
    {
        CurrentOffer?.OnOfferRewardedFinishedAction()?.Invoke();
        OnClaimed();
    }

    public void OnUnlockRewardedFinished()
    {
        Singleton.Get<AudioManager>()?.PlaySfxAudio(AudioClipHelper.SfxUpgrade, false);
        Singleton.Get<HapticManager>()?.GiveSuccessHaptic();
        _currentWatchedRewardedCount++;
        if (GetRemainingAdCount() == 0)
        {
            _currentWatchedRewardedCount = 0;
            OnClaimed();
        }
        CurrentOffer?.OnOfferUnlockRewardedEndAction()?.Invoke();
        UpdateCounter();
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

    // The buttons shown sit side by side, centred under the card.
    private void ArrangeButtons()
    {
        var first = IsRewardedButtonTypeUnlock ? (PopupButtonBase?)unlockRewardButton : rewardedButton;
        var shown = new List<UiRect>(2);
        foreach (var button in new[] { first, normalButton })
            if (button != null && button.SceneObject.ActiveSelf && button.GetComponent<UiRect>() is { } rect) shown.Add(rect);
        for (int i = 0; i < shown.Count; i++)
            shown[i].AnchoredPosition = new System.Numerics.Vector2((i - (shown.Count - 1) * 0.5f) * buttonSpacing, shown[i].AnchoredPosition.Y);
    }

    private static int Money() => Singleton.Get<ScoreManager>()?.GameScore ?? 0;
}
