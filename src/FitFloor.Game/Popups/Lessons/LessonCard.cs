using System.Globalization;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _Game.Scripts.Managers;
using _Game.Scripts.Popups.Buttons;
using _Game.Scripts.Studios;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Publisher;
using _TalvexCore.Scripts.Registry;
using _TalvexCore.Scripts.Save;

namespace _Game.Scripts.Popups.Lessons;

/// <summary>
/// One lesson in the lesson menu. Locked, it shows only the unlock button with its watched / needed counter; each
/// watched advertisement is saved at once, and the last one unlocks the lesson for good and starts it. Unlocked, it
/// starts the lesson in the studio the menu was opened for, for its price or for one rewarded advertisement.
/// Without an ads service in the scene the rewarded buttons say so on the card and change nothing.
/// </summary>
public sealed class LessonCard : Behaviour
{
    public const string NoAdText = "No ad available";
    public const float NoticeSeconds = 2.5f;

    public DefaultPopupButton? normalButton;
    public RewardedButtonBase? rewardedButton;
    public UnlockRewardButton? unlockRewardButton;
    public UiText? priceTextField;
    public UiText? rewardTextField;
    public UiText? nameTextField;
    public UiImage? lessonImage;
    /// <summary>How long the lesson runs ("0:20").</summary>
    public UiText? durationTextField;
    /// <summary>Shown on the picture while the lesson is locked.</summary>
    public SceneObject? lockImage;
    /// <summary>A line under the buttons for what a press could not do ("No ad available").</summary>
    public UiText? noticeTextField;

    // Filled again for each event, which reads it during the send only.
    private readonly EventParameters _eventParameters = new();
    private string? _rewardText;
    private int _rewardTextFor;
    private Action? _onNormal;
    private Action? _onRewarded;
    private Action? _onUnlock;
    private float _noticeUntil = float.NegativeInfinity;

    public LessonSaveData? LessonSaveData { get; private set; }
    public BaseLessonData? LessonData { get; private set; }
    public int CurrentUpgradePrice { get; private set; }
    public int CurrentReward { get; private set; }
    public bool IsUnlocked { get; private set; }
    public BaseStudio? BaseStudio { get; private set; }

    /// <summary>The notice line is on show.</summary>
    public bool IsNoticeShown => noticeTextField is { } notice && notice.SceneObject.ActiveSelf;

    public void SetCard(BaseLessonData targetLessonData, LessonSaveData lessonSaveData)
    {
        ArgumentNullException.ThrowIfNull(targetLessonData);
        ArgumentNullException.ThrowIfNull(lessonSaveData);
        LessonData = targetLessonData;
        LessonSaveData = lessonSaveData;
        Listen(normalButton, ref _onNormal, OnNormalButtonPressed);
        Listen(rewardedButton, ref _onRewarded, OnRewardedButtonPressed);
        if (nameTextField != null) nameTextField.Text = targetLessonData.LessonName;
        if (durationTextField != null) durationTextField.Text = TimeHelper.ConvertSecondsToTimerString((int)MathF.Round(targetLessonData.LessonTime));
        if (lessonImage != null)
        {
            lessonImage.Sprite = LessonSprites.Resolve(targetLessonData.UpgradeSprite);
            lessonImage.Color = LessonSprites.TintOf(targetLessonData.MyType);
        }
        HideNotice();
        UpdateCard();
        if (GetRemainingAdCount() <= 0) CheckUnlockButtonStatus(false);
        else
        {
            HideLesson();
            Listen(unlockRewardButton, ref _onUnlock, OnUnlockButtonPressed);
        }
    }

    public void SetBaseStudio(BaseStudio? studio) => BaseStudio = studio;

    public int GetRemainingAdCount() => (LessonData?.UnlockAdCount ?? 0) - (LessonSaveData?.adsPlayedCount ?? 0);

    /// <summary>With <paramref name="status"/> the card is locked (only the unlock button); without it the start buttons show as the remote flags allow.</summary>
    public void CheckUnlockButtonStatus(bool status)
    {
        IsUnlocked = !status;
        normalButton?.SceneObject.SetActive(!status && PublisherExtension.GetRemoteBool(RemoteKeys.EnableNormalButtonForLessons, DefaultValueKeys.EnableNormalButtonForLessons));
        rewardedButton?.SceneObject.SetActive(!status && PublisherExtension.GetRemoteBool(RemoteKeys.EnableRewardedButtonForLessons, DefaultValueKeys.EnableRewardedButtonForLessons));
        unlockRewardButton?.SceneObject.SetActive(status);
        lockImage?.SetActive(status);
    }

    public void HideLesson()
    {
        IsUnlocked = false;
        rewardedButton?.SceneObject.SetActive(false);
        normalButton?.SceneObject.SetActive(false);
        lockImage?.SetActive(true);
        if (unlockRewardButton == null) return;
        unlockRewardButton.SceneObject.SetActive(true);
        unlockRewardButton.OnLocked();
        ChangeTextBasedOnAdCount();
    }

    public void UpdateCard()
    {
        if (LessonData == null) return;
        CalculateReward();
        CalculatePrice();
        priceTextField?.SetNumber(CurrentUpgradePrice);
        // Made again only when the reward changes: the card is brought up to date on every change of the money.
        if (_rewardText == null || _rewardTextFor != CurrentReward)
        {
            _rewardText = "Reward: " + CurrentReward.ToString(CultureInfo.InvariantCulture) + "$";
            _rewardTextFor = CurrentReward;
        }
        SetRewardText(_rewardText);
    }

    public void CalculateReward() => CurrentReward = (LessonData?.EarnMoneyCount ?? 0) * BaseLessonData.PieceValue;

    public void CalculatePrice() => CurrentUpgradePrice = LessonData?.StartPrice ?? 0;

    public void SetPriceText(string text)
    {
        if (priceTextField != null) priceTextField.Text = text;
    }

    public void SetRewardText(string text)
    {
        if (rewardTextField != null) rewardTextField.Text = text;
    }

    public bool TryPurchase() => Money() >= CurrentUpgradePrice;

    public void SetNormalButtonStatus(bool status)
    {
        if (normalButton?.Button is { } button) button.Interactable = status;
    }

    public void ChangeTextBasedOnAdCount() =>
        unlockRewardButton?.ChangeCounter(LessonSaveData?.adsPlayedCount ?? 0, LessonData?.UnlockAdCount ?? 0);

    // ---- unlocking ---------------------------------------------------------------------------------------

    public void OnUnlockButtonPressed()
    {
        if (IsUnlocked) return;
        if (DefaultValueKeys.IsDevelopment)
        {
            OnUnlockRewardFinished();
            return;
        }
        PlayRewardedAd();
    }

    public void OnUnlockRewardFinished()
    {
        if (LessonData == null || LessonSaveData == null || IsUnlocked) return;
        LessonSaveData.adsPlayedCount++;
        var gameManager = Singleton.Get<GameManager>();
        gameManager?.ActiveSaveData?.SetLessonData(LessonSaveData);
        gameManager?.WriteSaveFile();
        ChangeTextBasedOnAdCount();
        PublisherEvents.TalvexEvent(EventKeys.OnStudioLessonUnlockRewardedEarned, _eventParameters.Clear()
            .Add("remaining_ad_count", GetRemainingAdCount())
            .Add("required_ad_count", LessonData.UnlockAdCount)
            .Add("lesson_name", LessonData.LessonName));
        if (GetRemainingAdCount() > 0) return;
        PublisherEvents.TalvexEvent(EventKeys.OnStudioLessonUnlocked, _eventParameters.Clear().Add("lesson_name", LessonData.LessonName));
        unlockRewardButton?.OnUnlocked();
        CheckUnlockButtonStatus(false);
        EarnReward();
        UpdateCard();
    }

    public void OnUnlockRewardFailed() { }

    // ---- starting an unlocked lesson ----------------------------------------------------------------------

    public void OnNormalButtonPressed()
    {
        if (IsUnlocked && LessonData != null && TryPurchase())
        {
            Singleton.Get<ScoreManager>()?.DecreaseScore(CurrentUpgradePrice, false);
            PublisherEvents.TalvexEvent(EventKeys.OnStudioLessonBoughtWithMoney, _eventParameters.Clear().Add("lesson_name", LessonData.LessonName));
            EarnReward();
        }
        UpdateCard();
    }

    public void OnRewardedButtonPressed()
    {
        if (!IsUnlocked) return;
        if (DefaultValueKeys.IsDevelopment)
        {
            OnNormalRewardFinished();
            return;
        }
        PlayRewardedAd();
    }

    public void OnNormalRewardFinished()
    {
        if (LessonData == null) return;
        PublisherEvents.TalvexEvent(EventKeys.OnStudioLessonBoughtWithRewarded, _eventParameters.Clear().Add("lesson_name", LessonData.LessonName));
        EarnReward();
        UpdateCard();
    }

    public void OnNormalRewardFailed() => UpdateCard();

    /// <summary>The studio starts this lesson, which also closes the menu.</summary>
    public void EarnReward()
    {
        // A studio taken away with its level (a reload) starts nothing.
        if (LessonData != null && BaseStudio is { IsDestroyed: false } studio) studio.ChangeLesson(LessonData.MyType);
    }

    private void PlayRewardedAd()
    {
        var ads = World.FindObjectOfType<IRewardedAds>();
        if (ads == null)
        {
            ShowNotice(NoAdText);
            return;
        }
        ads.PlayRewardedAd(new LessonCardReward(this));
    }

    private void ShowNotice(string text)
    {
        if (noticeTextField == null) return;
        noticeTextField.Text = text;
        noticeTextField.SceneObject.SetActive(true);
        _noticeUntil = Time.UnscaledTime + NoticeSeconds;
    }

    private void HideNotice()
    {
        noticeTextField?.SceneObject.SetActive(false);
        _noticeUntil = float.NegativeInfinity;
    }

    protected override void Update()
    {
        if (Time.UnscaledTime >= _noticeUntil && IsNoticeShown) HideNotice();
    }

    private static int Money() => Singleton.Get<ScoreManager>()?.GameScore ?? 0;

    private static void Listen(PopupButtonBase? button, ref Action? handler, Action onClick)
    {
        if (button?.Button is not { } ui) return;
        if (handler != null) ui.OnClick -= handler;
        handler = onClick;
        ui.OnClick += handler;
    }
}
