using FitFloor.Engine.Animation;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Scene;

namespace _Game.Scripts.Machines.Helpers;

/// <summary>
/// Swings a door's two leaves open and shut as its animator's "Open" bool says, easing over <see cref="swingSeconds"/>.
/// Each leaf hangs from a hinge object; the left hinge turns one way, the right the other.
/// </summary>
public sealed class DoorSwing : Behaviour
{
    public Animator? animator;
    public Transform? leftHinge;
    public Transform? rightHinge;
    public float openAngle = 95f;
    public float swingSeconds = 0.45f;

    private float _openness;

    /// <summary>0 shut .. 1 fully open.</summary>
    public float Openness => _openness;

    protected override void Awake() => animator ??= GetComponent<Animator>();

    protected override void Update()
    {
        if (animator == null) return;
        float target = animator.GetBool(DoorDetector.OpenParameter) ? 1f : 0f;
        if (_openness == target) return;
        _openness = MathX.MoveTowards(_openness, target, Time.DeltaTime / MathF.Max(0.01f, swingSeconds));
        float eased = MathX.SmoothStep(0f, 1f, _openness);
        if (leftHinge != null) leftHinge.LocalRotation = Quat.Yaw(-openAngle * eased);
        if (rightHinge != null) rightHinge.LocalRotation = Quat.Yaw(openAngle * eased);
    }
}
