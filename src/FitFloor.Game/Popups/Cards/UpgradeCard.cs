using System.Globalization;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _Game.Scripts.Popups.Buttons;
using _Game.Scripts.Upgrades;
using _TalvexCore.Scripts.Audio;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Publisher;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.Popups.Cards;

/// <summary>
/// One upgrade on a card: its picture, name, level, price and level progress, and the ways to buy the next level —
/// money, one rewarded advertisement, or several counted by the unlock button. A timed upgrade shows its
/// duration instead of the progress and, after each purchase, counts down on the timer button and in the cooldown
/// popup. Money is only ever taken by the upgrade manager's purchase, so a press that cannot buy takes nothing.
/// </summary>
public sealed class UpgradeCard : Behaviour, ICooldownTarget
{
    public DefaultPopupButton? normalPurchaseButton;
    public RewardedButtonBase? rewardedButton;
    public UnlockRewardButton? unlockRewardButton;
    public DefaultTimerButton? timerButton;
    public UiImage? upgradeImage;
    /// <summary>Shown at the hard cap, where the level and progress give way to it.</summary>
    public SceneObject? finishProgressImage;
    public UiImage? fillImage;
    public SceneObject? highlightImage;
    public SceneObject? sliderRootImage;
    public UiText? upgradeNameTextField;
    public UiText? upgradeLevelTextField;
    public UiText? upgradePriceTextField;
    public UiText? durationTextField;

    /// <summary>Raised after every purchase on this card.</summary>
    public Action? OnClaimAction;

    private int _currentWatchedRewardedCount;
    // Filled again for each event, which reads it during the send only.
    private readonly EventParameters _eventParameters = new();
    private Action? _onNormalPressed;
    private Action? _onRewardedPressed;
    private Action<string>? _onTextChanged;
    private Action<string>? _onImageChanged;

    public int CurrentUpgradePrice { get; private set; }
    public UpgradeBase? MyUpgradeBase { get; private set; }
    public PopupButtonInteractionType PopupButtonInteractionType { get; private set; }
    public RewardedPopupButtonPurchaseType RewardedPopupButtonPurchaseType { get; private set; }
    public bool IsRewardedButtonTypeUnlock { get; private set; }
    public int WatchedRewardedCount => _currentWatchedRewardedCount;

    public DefaultPopupButton? NormalButton => normalPurchaseButton;
    public RewardedButtonBase? RewardedButton => rewardedButton;
    public UnlockRewardButton? UnlockRewardButton => unlockRewardButton;
    public DefaultTimerButton? TimerButton => timerButton;

    /// <summary>The rewarded (or unlock) button is offered; a remote flag, read on every use.</summary>
    public static bool EnableRewardedButton =>
        PublisherExtension.GetRemoteBool(RemoteKeys.EnableRewardedButtonForUpgrades, DefaultValueKeys.EnableRewardedButtonForUpgrades);

    /// <summary>The money button is offered; a remote flag, read on every use.</summary>
    public static bool EnableNormalButton =>
        PublisherExtension.GetRemoteBool(RemoteKeys.EnableNormalButtonForUpgrades, DefaultValueKeys.EnableNormalButtonForUpgrades);

    /// <summary>A countdown of the timed effect bought last is running.</summary>
    public bool IsCountingDown => timerButton is { EnableTimer: true };

    /// <summary>The highlight is showing.</summary>
    public bool IsHighlighted => highlightImage is { ActiveSelf: true };

    protected override void Awake()
    {
        finishProgressImage?.SetActive(false);
        highlightImage?.SetActive(false);
    }

    protected override void OnDestroy() => Unbind();

    public void SetCard(UpgradeBase targetUpgradeBase)
    {
        ArgumentNullException.ThrowIfNull(targetUpgradeBase);
        Unbind();
        MyUpgradeBase = targetUpgradeBase;
        PopupButtonInteractionType = targetUpgradeBase.PopupButtonInteractionType;
        RewardedPopupButtonPurchaseType = targetUpgradeBase.RewardedPopupPurchaseType;
        _onTextChanged ??= ChangeUpgradeNameText;
        _onImageChanged ??= ChangeUpgradeImage;
        targetUpgradeBase.OnUpgradeTextChanged += _onTextChanged;
        targetUpgradeBase.OnUpgradeImageChanged += _onImageChanged;
        ChangeUpgradeImage(targetUpgradeBase.UpgradeSprite);
        ChangeUpgradeNameText(targetUpgradeBase.UpgradeText);
        UpdatePrice();
        CheckUpgradeStatus();
        targetUpgradeBase.OnUpgradeInit();
        UpdateFillImage();
        SetButtons();
    }

    public void UpdateCard()
    {
        UpdatePrice();
        CheckUpgradeStatus();
        UpdateFillImage();
    }

    public void UpdatePrice()
    {
        if (MyUpgradeBase == null) return;
        MyUpgradeBase.CalculateCost();
        CurrentUpgradePrice = MyUpgradeBase.MoneyPrice;
        upgradePriceTextField?.SetNumber(CurrentUpgradePrice);
    }

    /// <summary>
    /// The money button is pressable exactly while the price is in hand and the level is still sold for money; a
    /// level at the money cap finishes it, and the hard cap finishes the rewarded button and shows the finish mark.
    /// A single-purchase upgrade never shows the finished states.
    /// </summary>
    public void CheckUpgradeStatus()
    {
        var upgrade = MyUpgradeBase;
        if (upgrade == null) return;
        SetNormalButtonStatus(TryPurchase() && !upgrade.IsMaxForMoney);
        if (upgrade.UpgradeManager?.GetUpgradeSaveData(upgrade) == null || upgrade.IsSinglePurchase) return;
        if (upgrade.CurrentUpgradeLevel >= upgrade.MaxLevelForMoney) FinishNormalUpgrade();
        if (upgrade.UpgradeLevel >= upgrade.MaxReachableLevel) FinishRewardedUpgrade();
    }

    public void UpdateFillImage()
    {
        if (fillImage == null || MyUpgradeBase == null) return;
        var top = EnableRewardedButton ? MyUpgradeBase.MaxReachableLevel : MyUpgradeBase.MaxLevelForMoney;
        fillImage.FillAmount = Math.Clamp(MathX.InverseLerp(0f, top, MyUpgradeBase.CurrentUpgradeLevel), 0f, 1f);
    }

    public void SetButtons()
    {
        _onNormalPressed ??= OnNormalButtonPressed;
        _onRewardedPressed ??= OnRewardedButtonPressed;
        IsRewardedButtonTypeUnlock = RewardedPopupButtonPurchaseType == RewardedPopupButtonPurchaseType.Multiple;
        bool rewarded = EnableRewardedButton;
        unlockRewardButton?.ShowWithListener(IsRewardedButtonTypeUnlock && rewarded, _onRewardedPressed);
        rewardedButton?.ShowWithListener(!IsRewardedButtonTypeUnlock && rewarded, _onRewardedPressed);
        if (IsRewardedButtonTypeUnlock) UpdateCounter();
        normalPurchaseButton?.ShowWithListener(EnableNormalButton, _onNormalPressed);

        bool timed = PopupButtonInteractionType == PopupButtonInteractionType.WithTimer;
        if (timerButton != null)
        {
            timerButton.OnTimerFinishedAction = timed ? OnTimerFinished : null;
            timerButton.OnTimerStartedAction = timed ? OnTimerStarted : null;
            if (!timerButton.EnableTimer) timerButton.SceneObject.SetActive(false);
        }
        sliderRootImage?.SetActive(!timed && !IsCapped);
        if (durationTextField != null)
        {
            durationTextField.SceneObject.SetActive(timed);
            if (timed) ChangeDurationText();
        }
    }

    public void ChangeUpgradeImage(string sprite)
    {
        if (upgradeImage == null) return;
        upgradeImage.Sprite = PopupSprites.Resolve(sprite);
        upgradeImage.Color = PopupSprites.TintOf(sprite);
    }

    /// <summary>Shows the name, and the level beside it.</summary>
    public void ChangeUpgradeNameText(string text)
    {
        if (upgradeNameTextField != null) upgradeNameTextField.Text = text;
        if (MyUpgradeBase != null) ChangeLevelText(MyUpgradeBase.CurrentUpgradeLevel.ToString(CultureInfo.InvariantCulture));
    }

    public void ChangeLevelText(string level)
    {
        if (upgradeLevelTextField != null) upgradeLevelTextField.Text = "LEVEL " + level;
    }

    public void ChangeDurationText()
    {
        if (durationTextField != null) durationTextField.Text = TimeHelper.ConvertSecondsToTimerString(GetDuration());
    }

    public void SetNormalButtonStatus(bool status)
    {
        if (normalPurchaseButton?.Button is { } button) button.Interactable = status;
    }

    /// <summary>The price is in hand; it buys nothing.</summary>
    public bool TryPurchase() => Money() >= CurrentUpgradePrice;

    public void EnableHighlight() => highlightImage?.SetActive(true);

    public void DisableHighlight() => highlightImage?.SetActive(false);

    public void OnNormalButtonPressed()
    {
        var upgrade = MyUpgradeBase;
        var registry = Singleton.Get<UpgradeManager>();
        // The registry takes the money and raises the level together, or does neither.
        if (upgrade == null || registry == null || !registry.TryBuy(upgrade))
        {
            UpdateCard();
            return;
        }
        Celebrate();
        AfterPurchase();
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
        World.FindObjectOfType<IRewardedAds>()?.PlayRewardedAd(new UpgradeCardReward(this));
    }

    public void OnRewardedFinished()
    {
        if (!Grant()) return;
        Celebrate();
        Report(EventKeys.OnUpgradePurchasedWithRewarded, remaining: null);
        AfterPurchase();
    }

    public void OnUnlockRewardedFinished()
    {
        if (MyUpgradeBase is not { IsMaxLevel: false }) return;
        Celebrate();
        _currentWatchedRewardedCount++;
        if (GetRemainingAdCount() <= 0 && Grant())
        {
            _currentWatchedRewardedCount = 0;
            AfterPurchase();
        }
        UpdateCounter();
        Report(EventKeys.OnUpgradeUnlockRewarded, remaining: GetRemainingAdCount());
    }

    public void OnRewardedFailed()
    {
        Singleton.Get<HapticManager>()?.GiveFailureHaptic();
        UpdateCard();
    }

    public void OnUnlockRewardFailed() => OnRewardedFailed();

    public int GetRemainingAdCount() => Math.Max(0, (MyUpgradeBase?.RewardedCountToUnlock ?? 0) - _currentWatchedRewardedCount);

    /// <summary>Tells whoever listens that a level was bought here.</summary>
    public void OnClaimed() => OnClaimAction?.Invoke();

    public void StartTimer()
    {
        if (timerButton == null) return;
        timerButton.SceneObject.SetActive(true);
        timerButton.StartTimer(GetDuration());
        if (timerButton.CurrentChronometer is { } chronometer && PopupManager.Instance is { IsActiveAndEnabled: true } manager)
            manager.OpenCooldownPopup(this, chronometer);
    }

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
        RewardedButtonInUse()?.SceneObject.SetActive(EnableRewardedButton);
        timerButton?.SceneObject.SetActive(false);
        MyUpgradeBase?.RevertUpgrade();
        UpdateCard();
    }

    public void FinishNormalUpgrade()
    {
        normalPurchaseButton?.OnFinished();
        DisableHighlight();
    }

    public void FinishRewardedUpgrade()
    {
        RewardedButtonInUse()?.OnFinished();
        finishProgressImage?.SetActive(true);
        sliderRootImage?.SetActive(false);
        upgradeLevelTextField?.SceneObject.SetActive(false);
        DisableHighlight();
    }

    public string GetName() => MyUpgradeBase?.UpgradeText ?? "";

    public string GetSprite() => MyUpgradeBase?.UpgradeSprite ?? "";

    public int GetDuration() => (int)MathF.Max(0f, MyUpgradeBase?.UpgradeDuration ?? 0f);

    private bool IsCapped => MyUpgradeBase is { IsSinglePurchase: false, IsMaxLevel: true };

    private PopupButtonBase? RewardedButtonInUse() => IsRewardedButtonTypeUnlock ? unlockRewardButton : rewardedButton;

    private bool Grant() => MyUpgradeBase is { } upgrade && Singleton.Get<UpgradeManager>() is { } registry && registry.TryGrant(upgrade);

    private void Celebrate()
    {
        Singleton.Get<AudioManager>()?.PlaySfxAudio(AudioClipHelper.SfxUpgrade, false);
        Singleton.Get<HapticManager>()?.GiveSuccessHaptic();
        DisableHighlight();
    }

    private void AfterPurchase()
    {
        OnClaimed();
        if (PopupButtonInteractionType == PopupButtonInteractionType.WithTimer) StartTimer();
        else UpdateCard();
    }

    private void Report(string eventName, int? remaining)
    {
        if (MyUpgradeBase == null) return;
        var parameters = _eventParameters.Clear()
            .Add("new_upgrade_level", MyUpgradeBase.CurrentUpgradeLevel)
            .Add("upgrade_name", MyUpgradeBase.UpgradeText);
        if (remaining is { } count) parameters.Add("remaining_count", count);
        PublisherEvents.TalvexEvent(eventName, parameters);
    }

    private void UpdateCounter() => unlockRewardButton?.ChangeCounter(_currentWatchedRewardedCount, MyUpgradeBase?.RewardedCountToUnlock ?? 0);

    private void Unbind()
    {
        if (MyUpgradeBase == null) return;
        if (_onTextChanged != null) MyUpgradeBase.OnUpgradeTextChanged -= _onTextChanged;
        if (_onImageChanged != null) MyUpgradeBase.OnUpgradeImageChanged -= _onImageChanged;
    }

    private static int Money() => Singleton.Get<ScoreManager>()?.GameScore ?? 0;
}
