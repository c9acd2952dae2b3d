using System.Numerics;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Scene;

namespace _Game.Scripts.Machines.Helpers;

/// <summary>
/// Keeps a body on the floor: every physics step it casts a sphere straight down from 2 units above the object
/// against <see cref="groundLayer"/> and, on a hit, stops the body's fall and sets the object's height to the hit
/// point's height plus <see cref="MinDistanceFromGround"/>. With nothing below, physics keeps the body where it is.
/// </summary>
public sealed class GroundChecker : Behaviour
{
    private const float CastStartHeight = 2f;

    public float minDistanceFromGround;
    /// <summary>Layer mask of what counts as ground.</summary>
    public int groundLayer = PhysicsWorld.AllLayers;
    public float sphereRadius = 0.2f;
    public float maxSphereDistance = 4f;

    private RigidBody? _rigidbody;
    private Transform _transform = null!;
    private float _hitPosX, _hitPosY, _hitPosZ;
    private bool _rigidbodyDisabled;

    public float MinDistanceFromGround => minDistanceFromGround;

    public bool DisableGroundDetection { get; set; }

    /// <summary>Kept for scenes that set it; nothing reads it.</summary>
    public bool GiveRotation { get; set; }

    /// <summary>Where the last cast met the ground.</summary>
    public Vector3 LastHitPoint => new(_hitPosX, _hitPosY, _hitPosZ);

    /// <summary>Detection off; the body, if not already switched, stops falling and is moved by code only.</summary>
    public void DisableGroundCheck()
    {
        DisableGroundDetection = true;
        if (_rigidbody == null || _rigidbodyDisabled) return;
        _rigidbody.UseGravity = false;
        _rigidbody.IsKinematic = true;
        _rigidbodyDisabled = true;
    }

    /// <summary>Detection on; a switched body falls and is simulated again.</summary>
    public void EnableGroundCheck()
    {
        DisableGroundDetection = false;
        if (_rigidbody == null || !_rigidbodyDisabled) return;
        _rigidbody.UseGravity = true;
        _rigidbody.IsKinematic = false;
        _rigidbodyDisabled = false;
    }

    protected override void Awake()
    {
        _transform = Transform;
        _rigidbody = GetComponent<RigidBody>();
    }

    protected override void FixedUpdate()
    {
        if (DisableGroundDetection) return;
        var position = _transform.Position;
        var origin = position + new Vector3(0f, CastStartHeight, 0f);
        if (!World.Physics.SphereCast(origin, sphereRadius, -Vector3.UnitY, maxSphereDistance, groundLayer, out var hit, includeTriggers: false)) return;
        // The object's own colliders are no ground (put the ground on a layer of its own to cast past them).
        if (hit.Collider != null && IsSelfOrBelow(hit.Collider.Transform)) return;

        (_hitPosX, _hitPosY, _hitPosZ) = (hit.Point.X, hit.Point.Y, hit.Point.Z);
        if (_rigidbody != null) _rigidbody.Velocity = _rigidbody.Velocity with { Y = 0f };
        _transform.Position = new Vector3(position.X, _hitPosY + minDistanceFromGround, position.Z);
    }

    private bool IsSelfOrBelow(Transform t)
    {
        for (var p = t; p != null; p = p.Parent)
            if (p == _transform) return true;
        return false;
    }
}
