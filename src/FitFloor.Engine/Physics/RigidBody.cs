using System.Numerics;
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Physics;

/// <summary>
/// A body moved by the physics step. A non-kinematic body falls under gravity (when <see cref="UseGravity"/>),
/// moves by its velocity, rests on the ground height and is pushed out of solid colliders that no simulated
/// body moves (walls, machines). A kinematic body is moved only by code, but still makes its colliders report
/// trigger and collision contacts. A disabled body is not simulated and its colliders count as static.
/// </summary>
public sealed class RigidBody : Behaviour
{
    internal readonly List<Collider> Colliders = new();
    internal bool Registered;

    public Vector3 Velocity { get; set; }
    public bool UseGravity { get; set; } = true;
    public bool IsKinematic { get; set; }

    /// <summary>True when the last physics step left the body standing on the ground height.</summary>
    public bool IsGrounded { get; internal set; }

    /// <summary>The body's world position (its object's position).</summary>
    public Vector3 Position { get => Transform.Position; set => Transform.Position = value; }

    /// <summary>Changes the velocity at once, as an impulse on a body of unit mass would.</summary>
    public void AddVelocity(Vector3 change) => Velocity += change;

    protected internal override void OnAddedToWorld() => World.Physics.Register(this);

    protected internal override void OnRemovedFromWorld() => World.Physics.Unregister(this);
}
