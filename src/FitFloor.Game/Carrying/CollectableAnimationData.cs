namespace _Game.Scripts.Carrying;

/// <summary>
/// The curves of the carry animations: normalized flight time to interpolation factor, per axis and for the scale.
/// The defaults are straight lines for the position and a constant 1 for the scale (a piece takes its target
/// scale at once). Shared data: never changed while the game runs.
/// </summary>
public sealed class CollectableAnimationData
{
    public AnimationCurve collectAnimationCurveX = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve collectAnimationCurveY = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve collectAnimationCurveZ = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve collectAnimationCurveScale = AnimationCurve.Linear(0f, 1f, 1f, 1f);
    public AnimationCurve spendAnimationCurveX = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve spendAnimationCurveY = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve spendAnimationCurveZ = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve spendAnimationCurveScale = AnimationCurve.Linear(0f, 1f, 1f, 1f);

    public AnimationCurve CollectAnimationCurveX => collectAnimationCurveX;
    public AnimationCurve CollectAnimationCurveY => collectAnimationCurveY;
    public AnimationCurve CollectAnimationCurveZ => collectAnimationCurveZ;
    public AnimationCurve CollectAnimationCurveScale => collectAnimationCurveScale;
    public AnimationCurve SpendAnimationCurveX => spendAnimationCurveX;
    public AnimationCurve SpendAnimationCurveY => spendAnimationCurveY;
    public AnimationCurve SpendAnimationCurveZ => spendAnimationCurveZ;
    public AnimationCurve SpendAnimationCurveScale => spendAnimationCurveScale;
}
