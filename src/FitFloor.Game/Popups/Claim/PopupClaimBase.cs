using System.Collections;
using FitFloor.Engine.Ui;

namespace _Game.Scripts.Popups.Claim;

/// <summary>
/// The frame of reward screens: a claim button (with money, or with a rewarded advertisement when
/// <see cref="isRewarded"/>) and a skip button that shows up only a little after the popup has opened, so a
/// reflex tap does not throw the reward away. Subclasses fill in what claiming gives.
/// </summary>
public class PopupClaimBase : PopupBase
{
    public bool isRewarded;
    /// <summary>Seconds after the opening before the skip button shows.</summary>
    public float delayDuration = 1f;
    public bool hasSkipButton = true;
    public UiButton? normalClaimButton;
    public UiButton? rewardedClaimButton;
    public UiButton? skipButton;

    private Action? _onNormal;
    private Action? _onRewarded;
    private Action? _onSkip;

    public bool IsRewarded => isRewarded;
    public bool HasSkipButton => hasSkipButton;

    public override void SetButtons()
    {
        base.SetButtons();
        skipButton?.SceneObject.SetActive(hasSkipButton);
        rewardedClaimButton?.SceneObject.SetActive(isRewarded);
        normalClaimButton?.SceneObject.SetActive(!isRewarded);
    }

    public override void RegisterEvents()
    {
        base.RegisterEvents();
        _onNormal ??= OnNormalClaimButtonClicked;
        _onRewarded ??= OnRewardedClaimButtonClicked;
        _onSkip ??= OnSkipButtonClicked;
        if (normalClaimButton != null) normalClaimButton.OnClick += _onNormal;
        if (rewardedClaimButton != null) rewardedClaimButton.OnClick += _onRewarded;
        if (skipButton != null) skipButton.OnClick += _onSkip;
    }

    public override void UnregisterEvents()
    {
        base.UnregisterEvents();
        if (normalClaimButton != null && _onNormal != null) normalClaimButton.OnClick -= _onNormal;
        if (rewardedClaimButton != null && _onRewarded != null) rewardedClaimButton.OnClick -= _onRewarded;
        if (skipButton != null && _onSkip != null) skipButton.OnClick -= _onSkip;
    }

    public override IEnumerator OpeningRoutineMain()
    {
        if (hasSkipButton && skipButton != null) StartRoutine(DelayOpen(skipButton.SceneObject, openingDuration + delayDuration));
        yield return StartRoutine(base.OpeningRoutineMain());
    }

    public virtual void OnNormalClaimButtonClicked() { }

    public virtual void OnRewardedClaimButtonClicked() { }

    public virtual void OnSkipButtonClicked() => OnPopupClosed();

    public virtual void EarnReward() { }

    public virtual void UnlockReward() { }
}
