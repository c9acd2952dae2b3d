using System.Numerics;
using FitFloor.Engine.Animation;
using FitFloor.Engine.Scene;

namespace _Game.Scripts.Gym;

/// <summary>
/// Slides the two glass panels of a door apart while its animator's "Open" bool is set (the door detector sets
/// it while anyone stands in the doorway) and back together when it is cleared.
/// </summary>
public sealed class SlidingDoor : Behaviour
{
    public const string OpenParameter = "Open";

    public Animator? animator;
    public Transform? leftPanel;
    public Transform? rightPanel;

    /// <summary>How far each panel moves sideways when open.</summary>
    public float slideDistance = 0.95f;

    /// <summary>Fraction of the way per second.</summary>
    public float speed = 3f;

    private Vector3 _leftClosed;
    private Vector3 _rightClosed;
    private float _openness = -1f;

    /// <summary>0 closed … 1 open.</summary>
    public float Openness => MathF.Max(0f, _openness);

    protected override void Awake()
    {
        if (leftPanel != null) _leftClosed = leftPanel.LocalPosition;
        if (rightPanel != null) _rightClosed = rightPanel.LocalPosition;
    }

    protected override void Update()
    {
        float target = animator != null && animator.GetBool(OpenParameter) ? 1f : 0f;
        if (_openness == target) return;
        // The first frame snaps, so a door that starts open is drawn open.
        _openness = _openness < 0f ? target : MoveTowards(_openness, target, speed * Time.DeltaTime);
        float offset = slideDistance * _openness;
        if (leftPanel != null) leftPanel.LocalPosition = _leftClosed - Vector3.UnitX * offset;
        if (rightPanel != null) rightPanel.LocalPosition = _rightClosed + Vector3.UnitX * offset;
    }

    private static float MoveTowards(float value, float target, float step) =>
        value < target ? MathF.Min(target, value + step) : MathF.Max(target, value - step);
}
