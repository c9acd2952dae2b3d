using FitFloor.Engine.Scene;
using _Game.Scripts.Money;

namespace _Game.Scripts.Guidance.Sequences;

/// <summary>
/// Shows or hides an object and, with <see cref="showSelectedTarget"/>, points the tutorial arrow at a named place;
/// arriving at any arrow target then completes the step.
/// </summary>
public sealed class SequenceTargetSetActivateObject : SequenceTargetBase
{
    /// <summary>The step that hands out the promotion money when it is played.</summary>
    public const int PromotionStepOrder = 9;
    public const int PromotionMoney = 400000;

    public bool showSelectedTarget;
    public ArrowTarget arrowType;
    public SceneObject? target;
    public bool targetStatus = true;

    private TutorialArrow? _arrow;

    protected override void Start()
    {
        if (!showSelectedTarget) return;
        _arrow = TutorialArrow.Instance;
        if (_arrow != null) _arrow.OnTarget += FireOnSequenceComplete;
    }

    protected override void OnDisable()
    {
        if (_arrow != null) _arrow.OnTarget -= FireOnSequenceComplete;
        _arrow = null;
    }

    public override void PlaySequence()
    {
        if (sequenceOrder == PromotionStepOrder) MoneyServices.Wallet()?.IncreaseScore(PromotionMoney, false);
        Apply();
        if (showSelectedTarget) TutorialArrow.Instance?.SetTarget(arrowType);
    }

    public override void PlaySequenceNoEffect() => Apply();

    private void Apply()
    {
        if (target != null && !target.IsDestroyed && target.ActiveSelf != targetStatus) target.SetActive(targetStatus);
    }
}
