using System.Numerics;
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Physics;

/// <summary>Base of box, sphere and capsule colliders. A trigger reports contacts; a solid collider also blocks.</summary>
public abstract class Collider : Behaviour
{
    public bool IsTrigger { get; set; }
    /// <summary>Centre offset in the object's local space.</summary>
    public Vector3 Center { get; set; }
    /// <summary>The rigid body on this object or an ancestor, found when the collider joins the world.</summary>
    public RigidBody? AttachedRigidBody { get; internal set; }
}
