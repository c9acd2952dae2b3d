using FitFloor.Engine.Physics;
using FitFloor.Engine.Scene;

namespace _TalvexCore.Scripts.Registry;

/// <summary>A contact handler for one component type, found by <see cref="CollisionFactory"/>.</summary>
public interface ITalvexCollision
{
    void OnTalvexTriggerEnter(Component self, Collider other);
    void OnTalvexTriggerExit(Component self, Collider other);
    void OnTalvexCollisionEnter(Component self, Collision other);
    void OnTalvexCollisionExit(Component self, Collision other);
}
