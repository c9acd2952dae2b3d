using System.Numerics;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Publisher;
using _TalvexCore.Scripts.Registry;

namespace _TalvexCore.Scripts.Inputs;

/// <summary>
/// Slides a target sideways, between -<see cref="xBound"/> and <see cref="xBound"/>, as the finger moves left and
/// right. Its three tuning values can be overridden by remote flags; the values set here are the defaults.
/// </summary>
public sealed class HorizontalSwerveInputController : Behaviour, IInputController
{
    public float swerveSpeed = 5f;
    public float minDistanceToMove = 0.05f;
    public float minSwerveDistance = 1f;
    public float xBound = 3f;
    /// <summary>The moved object; its own object when left unset.</summary>
    public Transform? targetTransform;

    private InputManager? _inputManager;
    private TouchEventArgs? _touchEventArgs;

    public bool DisableInput { get; set; }
    public bool TouchStarted { get; set; }

    private float SwerveSpeed => PublisherExtension.GetRemoteFloat(RemoteKeys.SwerveSpeed, swerveSpeed);
    private float MinDistanceToMove => PublisherExtension.GetRemoteFloat(RemoteKeys.MinDistanceToMove, minDistanceToMove);
    private float MinSwerveDistance => PublisherExtension.GetRemoteFloat(RemoteKeys.MinSwerveDistance, minSwerveDistance);

    public void StartTouch(object? sender, TouchEventArgs e)
    {
        if (DisableInput) return;
        TouchStarted = true;
        _touchEventArgs = e;
    }

    public void PerformingTouch(object? sender, TouchEventArgs e)
    {
        if (DisableInput) return;
        var anchor = _touchEventArgs;
        if (anchor == null)
        {
            // A move whose start was refused (it began on the UI): start measuring from here.
            _touchEventArgs = e;
            return;
        }
        var distance = Vector2.Distance(e.Position, anchor.Position);
        if (distance < MinSwerveDistance) return;

        var target = targetTransform ?? Transform;
        var p = target.Position;
        var maxStep = Time.FixedDeltaTime * SwerveSpeed;
        if (p.X <= xBound && e.Position.X > anchor.Position.X)
        {
            target.Position = Vec.MoveTowards(p, new Vector3(p.X + distance * MinDistanceToMove, p.Y, p.Z), maxStep);
            if (target.Position.X > xBound) target.Position = new Vector3(xBound, p.Y, p.Z);
        }
        if (p.X >= -xBound && e.Position.X < anchor.Position.X)
        {
            target.Position = Vec.MoveTowards(p, new Vector3(p.X - distance * MinDistanceToMove, p.Y, p.Z), maxStep);
            if (target.Position.X < -xBound) target.Position = new Vector3(-xBound, p.Y, p.Z);
        }
        _touchEventArgs = e;
    }

    public void EndTouch(object? sender, TouchEventArgs e) { }

    protected override void Start()
    {
        _inputManager = Singleton.Get<InputManager>();
        _inputManager?.Subscribe(this);
    }

    protected override void OnDestroy()
    {
        _inputManager?.Unsubscribe(this);
        _inputManager = null;
    }
}
