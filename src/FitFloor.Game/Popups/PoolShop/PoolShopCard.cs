/*
 * Drives one product card from display to claim. SetCard stores the product, draws it and wires
 * the buttons; a press then pays with money or goes through an advertisement, and both ways end in
 * Claimed, which runs the product's action, saves, and either starts the timer or redraws. The
 * product owns level, caps and cost, and the card reads them again at each redraw. The card itself
 * keeps only the rounded price, the count of watched advertisements and the notice's end time.
 */
using System.Globalization;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _Game.Scripts.Managers;
using _Game.Scripts.Popups.Buttons;
using _Game.Scripts.Upgrades;
using _TalvexCore.Scripts.Audio;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Publisher;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.Popups.PoolShop;

/// <summary>
/// A card of the pool shop: one levelled <see cref="IPoolShopProduct"/> bought with money up to its money cap and
/// with rewarded advertisements (one, or several counted by the unlock button) up to its top level. A timed
/// product shows its countdown on the timer button and in the cooldown popup, then reverts. Without an ads
/// service the rewarded buttons say so on the card.
/// </summary>
public sealed class PoolShopCard : Behaviour, ICooldownTarget
{
    public const string NoAdText = "No ad available";
    public const float NoticeSeconds = 2.5f;

    public DefaultPopupButton? normalPurchaseButton;
    public RewardedButtonBase? rewardedButton;
    public UnlockRewardButton? unlockRewardButton;
    public DefaultTimerButton? timerButton;
    public UiImage? cardImage;
    public UiImage? finishProgressImage;
    public UiImage? fillImage;
    public UiImage? highlightImage;
    public SceneObject? sliderRootImage;
    public UiText? cardNameTextField;
    public UiText? cardLevelTextField;
    public UiText? cardPriceTextField;
    public UiText? durationTextField;
    public UiText? noticeTextField;

    /// <summary>
    /// Advertisements watched towards the next unlock claim; back to 0 once the needed count is
    /// reached.
    /// </summary>
    private int _currentWatchedRewardedCount;
    /// <summary>
    /// The delegates last attached to the three buttons, kept so that Listen can detach them before
    /// attaching again.
    /// </summary>
    private Action? _onNormal;
    private Action? _onRewarded;
    private Action? _onUnlock;
    /// <summary>
    /// In unscaled time. Negative infinity counts as already past, so a notice that was never timed
    /// is hidden at the next Update.
    /// </summary>
    private float _noticeUntil = float.NegativeInfinity;

    public IPoolShopProduct? CurrentPoolShopProduct { get; private set; }
    public bool IsLimitedOffered { get; private set; }
    public int CurrentPrice { get; private set; }
    public PopupButtonInteractionType PopupButtonInteractionType { get; private set; }
    public RewardedPopupButtonPurchaseType RewardedPopupButtonPurchaseType { get; private set; }
    public bool IsRewardedButtonTypeUnlock { get; private set; }
    /// <summary>
    /// Setting this alone changes nothing on screen: SetButtons and OnTimerFinished read it when
    /// they show the button.
    /// </summary>
    public bool EnableNormalButton { get; set; } = true;
    /// <summary>
    /// Also picks the top of the fill bar, see UpdateFillImage.
    /// </summary>
    public bool EnableRewardedButton { get; set; } = true;
    public int WatchedRewardedCount => _currentWatchedRewardedCount;

    protected override void Awake()
    {
        finishProgressImage?.SceneObject.SetActive(false);
        highlightImage?.SceneObject.SetActive(false);
        noticeTextField?.SceneObject.SetActive(false);
    }

    public void SetCard(IPoolShopProduct poolShopProduct, bool isLimitedOffer)
    {
        ArgumentNullException.ThrowIfNull(poolShopProduct);
        CurrentPoolShopProduct = poolShopProduct;
        IsLimitedOffered = isLimitedOffer;
        PopupButtonInteractionType = poolShopProduct.GetPopupButtonInteractionType();
        RewardedPopupButtonPurchaseType = poolShopProduct.GetRewardedPopupPurchaseType();
        if (cardImage != null)
        {
            cardImage.Sprite = PopupSprites.Resolve(poolShopProduct.GetSprite());
            cardImage.Color = PopupSprites.TintOf(poolShopProduct.GetSprite());
        }
        if (cardNameTextField != null) cardNameTextField.Text = poolShopProduct.GetName();
        ShowLevel();
        // Must come before CheckUpgradeStatus, which compares the player's money with
        // CurrentPrice.
        UpdatePrice();
        CheckUpgradeStatus();
        UpdateFillImage();
        SetButtons();
    }

    /// <summary>
    /// Redraws what depends on the product's level and cost, leaving listeners and the choice of
    /// buttons as SetButtons made them.
    /// </summary>
    public void UpdateCard()
    {
        ShowLevel();
        UpdatePrice();
        CheckUpgradeStatus();
        UpdateFillImage();
    }

    public void UpdatePrice()
    {
        // Halves go to the even neighbour: a cost of 12.5 becomes 12 and 13.5 becomes 14. The
        // rounded value is both shown and charged, so the two agree. Without a product it is 0.
        CurrentPrice = (int)MathF.Round(CurrentPoolShopProduct?.GetCost() ?? 0f, MidpointRounding.ToEven);
        if (cardPriceTextField != null) cardPriceTextField.Text = CurrentPrice.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The two caps are checked separately. With a money cap of 5 and a top level of 10, level 5
    /// finishes the money button alone, while level 10 finishes the rewarded one as well.
    /// </summary>
    public void CheckUpgradeStatus()
    {
        var product = CurrentPoolShopProduct;
        if (product == null) return;
        if (normalPurchaseButton?.Button is { } money) money.Interactable = Money() >= CurrentPrice;
        if (product.GetLevel() >= product.GetMaxLevelForMoney()) FinishNormalUpgrade();
        if (product.GetLevel() >= product.GetMaxReachableLevel()) FinishRewardedUpgrade();
    }

    public void FinishNormalUpgrade()
    {
        normalPurchaseButton?.OnFinished();
        highlightImage?.SceneObject.SetActive(false);
    }

    public void FinishRewardedUpgrade()
    {
        RewardedInUse()?.OnFinished();
        finishProgressImage?.SceneObject.SetActive(true);
        cardLevelTextField?.SceneObject.SetActive(false);
        highlightImage?.SceneObject.SetActive(false);
    }

    public void UpdateFillImage()
    {
        if (fillImage == null || CurrentPoolShopProduct is not { } product) return;
        // With rewarded buttons off, the money cap is the highest level on offer, so the bar is
        // full there. Level 3 fills 0.3 of a top of 10, or 0.6 of a top of 5; a level above the
        // top stays at 1.
        int top = EnableRewardedButton ? product.GetMaxReachableLevel() : product.GetMaxLevelForMoney();
        fillImage.FillAmount = Math.Clamp(MathX.InverseLerp(0f, top, product.GetLevel()), 0f, 1f);
    }

    /// <summary>
    /// Reads the purchase and interaction types that SetCard stored, so it has to run after them.
    /// Only one of the two rewarded buttons is shown, although both are wired.
    /// </summary>
    public void SetButtons()
    {
        IsRewardedButtonTypeUnlock = RewardedPopupButtonPurchaseType == RewardedPopupButtonPurchaseType.Multiple;
        Listen(unlockRewardButton, ref _onUnlock, OnRewardedButtonPressed);
        Listen(rewardedButton, ref _onRewarded, OnRewardedButtonPressed);
        Listen(normalPurchaseButton, ref _onNormal, OnNormalButtonPressed);
        unlockRewardButton?.SceneObject.SetActive(IsRewardedButtonTypeUnlock && EnableRewardedButton);
        rewardedButton?.SceneObject.SetActive(!IsRewardedButtonTypeUnlock && EnableRewardedButton);
        normalPurchaseButton?.SceneObject.SetActive(EnableNormalButton);
        UpdateCounter();
        if (PopupButtonInteractionType == PopupButtonInteractionType.WithTimer)
        {
            if (timerButton != null)
            {
                // Assigned rather than added, so setting the card again replaces the callbacks
                // instead of stacking them.
                timerButton.OnTimerFinishedAction = OnTimerFinished;
                timerButton.OnTimerStartedAction = OnTimerStarted;
                timerButton.SceneObject.SetActive(false);
            }
            sliderRootImage?.SetActive(false);
            if (durationTextField != null)
            {
                durationTextField.SceneObject.SetActive(true);
                durationTextField.Text = TimeHelper.ConvertSecondsToTimerString(CurrentPoolShopProduct?.GetDuration() ?? 0);
            }
        }
        else
        {
            timerButton?.SceneObject.SetActive(false);
            sliderRootImage?.SetActive(true);
            durationTextField?.SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// Only asks; the money is taken in OnNormalButtonPressed.
    /// </summary>
    public bool TryPurchase() => Money() >= CurrentPrice;

    public void OnNormalButtonPressed()
    {
        // Checks money and cap again at the press, so the rule holds even if the button's state is
        // out of date.
        if (!TryPurchase() || CurrentPoolShopProduct is not { } product || product.GetLevel() >= product.GetMaxLevelForMoney()) return;
        Singleton.Get<ScoreManager>()?.DecreaseScore(CurrentPrice, true);
        Claimed();
    }

    public void OnRewardedButtonPressed()
    {
        if (DefaultValueKeys.IsDevelopment)
        {
            if (IsRewardedButtonTypeUnlock) OnUnlockRewardedFinished();
            else OnRewardedFinished();
            return;
        }
        var ads = World.FindObjectOfType<IRewardedAds>();
        if (ads == null)
        {
            ShowNotice(NoAdText);
            return;
        }
        // The claim does not happen here: the reward object carries this card along for the
        // advertisement's outcome.
        ads.PlayRewardedAd(new PoolShopReward(this));
    }

    public void OnRewardedFinished() => Claimed();

    /// <summary>
    /// With 3 advertisements needed, the first two leave 2 and 1 remaining and only move the
    /// counter; the third leaves 0, resets the count and claims. The counter is drawn last, so it
    /// then starts again from 0.
    /// </summary>
    public void OnUnlockRewardedFinished()
    {
        _currentWatchedRewardedCount++;
        if (GetRemainingAdCount() <= 0)
        {
            _currentWatchedRewardedCount = 0;
            Claimed();
        }
        UpdateCounter();
    }

    public int GetRemainingAdCount() => Math.Max(0, (CurrentPoolShopProduct?.GetRewardedCountToUnlock() ?? 0) - _currentWatchedRewardedCount);

    public void OnRewardedFailed()
    {
        Singleton.Get<HapticManager>()?.GiveFailureHaptic();
        UpdateCard();
    }

    public void OnUnlockRewardFailed() => OnRewardedFailed();

    /// <summary>
    /// Called by the timer button; the timer takes the place of the buying buttons until
    /// OnTimerFinished brings them back.
    /// </summary>
    public void OnTimerStarted()
    {
        normalPurchaseButton?.SceneObject.SetActive(false);
        rewardedButton?.SceneObject.SetActive(false);
        unlockRewardButton?.SceneObject.SetActive(false);
        timerButton?.SceneObject.SetActive(true);
    }

    public void OnTimerFinished()
    {
        normalPurchaseButton?.SceneObject.SetActive(EnableNormalButton);
        RewardedInUse()?.SceneObject.SetActive(EnableRewardedButton);
        timerButton?.SceneObject.SetActive(false);
        CurrentPoolShopProduct?.OnClaimedRevertAction()?.Invoke();
        // After the revert, so that level, price and fill show what the product reports once the
        // claim is undone.
        UpdateCard();
    }

    public string GetName() => CurrentPoolShopProduct?.GetName() ?? "";
    public string GetSprite() => CurrentPoolShopProduct?.GetSprite() ?? "";
    public int GetDuration() => CurrentPoolShopProduct?.GetDuration() ?? 0;

    public bool IsNoticeShown => noticeTextField is { } notice && notice.SceneObject.ActiveSelf;

    /// <summary>
    /// Unscaled time lets the notice run out even while game time is stopped.
    /// </summary>
    protected override void Update()
    {
        if (IsNoticeShown && Time.UnscaledTime >= _noticeUntil) noticeTextField!.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The product's action runs before the save, so the file is written with its effect already
    /// applied. A timed product skips the redraw here, as OnTimerFinished does it; without a timer
    /// button it is redrawn at once like an untimed one.
    /// </summary>
    private void Claimed()
    {
        Singleton.Get<AudioManager>()?.PlaySfxAudio(AudioClipHelper.SfxUpgrade, false);
        Singleton.Get<HapticManager>()?.GiveSuccessHaptic();
        highlightImage?.SceneObject.SetActive(false);
        CurrentPoolShopProduct?.OnClaimedAction()?.Invoke();
        Singleton.Get<GameManager>()?.WriteSaveFile();
        if (PopupButtonInteractionType == PopupButtonInteractionType.WithTimer && timerButton != null)
        {
            timerButton.StartTimer(GetDuration());
            if (timerButton.CurrentChronometer is { } chronometer) PopupManager.Instance?.OpenCooldownPopup(this, chronometer);
        }
        else UpdateCard();
    }

    private PopupButtonBase? RewardedInUse() => IsRewardedButtonTypeUnlock ? unlockRewardButton : rewardedButton;

    private void ShowLevel()
    {
        if (cardLevelTextField != null) cardLevelTextField.Text = "Level " + (CurrentPoolShopProduct?.GetLevel() ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    private void UpdateCounter() =>
        unlockRewardButton?.ChangeCounter(_currentWatchedRewardedCount, CurrentPoolShopProduct?.GetRewardedCountToUnlock() ?? 0);

    private void ShowNotice(string text)
    {
        if (noticeTextField == null) return;
        noticeTextField.Text = text;
        noticeTextField.SceneObject.SetActive(true);
        // A further press restarts the wait: shown at 10 s, the notice goes at 12.5 s, and shown
        // again at 12 s, it stays until 14.5 s.
        _noticeUntil = Time.UnscaledTime + NoticeSeconds;
    }

    private static int Money() => Singleton.Get<ScoreManager>()?.GameScore ?? 0;

    /// <summary>
    /// Detaches the remembered handler before attaching the new one, so repeated SetButtons calls
    /// still leave one listener. A second one would make a single press buy twice. A missing button
    /// is skipped.
    /// </summary>
    private static void Listen(PopupButtonBase? button, ref Action? handler, Action onClick)
    {
        if (button?.Button is not { } ui) return;
        if (handler != null) ui.OnClick -= handler;
        handler = onClick;
        ui.OnClick += handler;
    }
}
