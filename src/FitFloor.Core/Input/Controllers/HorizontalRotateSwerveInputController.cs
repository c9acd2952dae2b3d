/*
 * Receives touch events from the input manager and turns a target in small steps, each sized by
 * how far the finger has moved since a stored anchor event. Start subscribes the three touch
 * handlers and OnDisable removes them. The turning happens in PerformingTouch, which moves the
 * anchor as it goes, and EndTouch clears it.
 */
using System.Numerics;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Registry;

namespace _TalvexCore.Scripts.Inputs;

/// <summary>
/// Turns a target about the vertical axis, between <see cref="leftYAngle"/> and <see cref="rightYAngle"/> (degrees,
/// as Euler angles in 0..360), as the finger moves left and right.
/// </summary>
public sealed class HorizontalRotateSwerveInputController : Behaviour, IInputController
{
    public float swerveSpeed = 5f;
    public float minDistanceToMove = 0.05f;
    public float minSwerveDistance = 1f;
    public float leftYAngle;
    public float rightYAngle = 90f;
    public float cameraIdleTime = 2f;
    /// <summary>The turned object; its own object when left unset.</summary>
    public Transform? targetTransform;

    private InputManager? _inputManager;
    private TouchEventArgs? _touchEventArgs;

    public bool DisableInput { get; set; }
    public bool TouchStarted { get; set; }
    public bool CanRotate { get; set; } = true;

    public void StartTouch(object? sender, TouchEventArgs e) { }

    public void PerformingTouch(object? sender, TouchEventArgs e)
    {
        // StartTouch stores nothing, so a touch's first move only sets the anchor.
        if (_touchEventArgs == null)
        {
            _touchEventArgs = e;
            return;
        }
        var distance = Vector2.Distance(e.Position, _touchEventArgs.Position);
        // The anchor stays put here, so slow movements add up until they reach the minimum.
        if (distance < minSwerveDistance || DisableInput || !CanRotate) return;
        if (!TouchStarted)
        {
            TouchStarted = true;
            // Anchor and event are now the same, so neither comparison below holds and this move
            // turns nothing.
            _touchEventArgs = e;
        }

        var anchor = _touchEventArgs;
        var target = targetTransform ?? Transform;
        var rotation = target.Rotation;
        var euler = Quat.ToEuler(rotation);
        // Vertical travel counts towards the distance, while X alone picks the direction. For
        // example, 10 pixels at speed 5 with a 0.02 s step allow 1 degree.
        var maxDegrees = distance * Time.FixedDeltaTime * swerveSpeed;
        if (euler.Y <= rightYAngle && e.Position.X > anchor.Position.X)
        {
            var limit = Quat.Euler(euler.X, rightYAngle, euler.Z);
            target.Rotation = Quat.RotateTowards(rotation, limit, maxDegrees);
            if (target.EulerAngles.Y > rightYAngle) target.Rotation = limit;
        }
        if (euler.Y >= leftYAngle && e.Position.X < anchor.Position.X)
        {
            var limit = Quat.Euler(euler.X, leftYAngle, euler.Z);
            target.Rotation = Quat.RotateTowards(rotation, limit, maxDegrees);
            if (target.EulerAngles.Y < leftYAngle) target.Rotation = limit;
        }
        _touchEventArgs = e;
    }

    public void EndTouch(object? sender, TouchEventArgs e)
    {
        TouchStarted = false;
        // Without this, the next touch would be measured from where this one ended.
        _touchEventArgs = null;
    }

    protected override void Start()
    {
        _inputManager = Singleton.Get<InputManager>();
        _inputManager?.Subscribe(this);
    }

    protected override void OnDisable() => _inputManager?.Unsubscribe(this);
}
