/*
 * Scales the pilates ball between nothing and fullScale by following the last trigger on its
 * animator. Enabling resets it to empty. Each late update then moves a linear progress value and
 * applies it, eased, as the scale.
 */
using System.Numerics;
using FitFloor.Engine.Animation;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Scene;

namespace _Game.Scripts.AI.Customer.Looks;

/// <summary>Inflates the pilates ball on its animator's "Open" and lets it down on "Close".</summary>
public sealed class PilatesBallPoser : Behaviour
{
    public const float InflateSeconds = 0.35f;

    public Animator? animator;

    /// <summary>The ball's full size.</summary>
    public Vector3 fullScale = Vector3.One;

    private float _inflation;

    public float Inflation => _inflation;

    protected override void OnEnable()
    {
        _inflation = 0f;
        Transform.LocalScale = Vector3.Zero;
    }

    protected override void LateUpdate()
    {
        if (animator == null) return;
        float target = animator.LastTrigger == CustomerAnimatorNames.Open ? 1f : 0f;
        // Progress stays linear and only the scale is eased, so closing at 0.5 takes half of
        // InflateSeconds, 0.175 s.
        _inflation = MathX.MoveTowards(_inflation, target, Time.DeltaTime / InflateSeconds);
        float eased = MathX.SmoothStep(0f, 1f, _inflation);
        Transform.LocalScale = fullScale * eased;
    }
}
