using System.Numerics;
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Physics;

/// <summary>A body moved by the physics step: velocity, gravity and a kinematic flag.</summary>
public sealed class RigidBody : Behaviour
{
    public Vector3 Velocity { get; set; }
    public bool UseGravity { get; set; } = true;
    public bool IsKinematic { get; set; }
}
