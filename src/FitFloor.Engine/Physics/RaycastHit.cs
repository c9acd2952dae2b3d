using System.Numerics;

namespace FitFloor.Engine.Physics;

/// <summary>
/// What a ray or sphere cast met. <see cref="Collider"/> is null when the cast met the ground surface
/// (see <see cref="PhysicsWorld.GroundLayer"/>).
/// </summary>
public readonly record struct RaycastHit(Collider? Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public bool IsGround => Collider is null;
    public Scene.Transform? Transform => Collider?.Transform;
}
