using System.Numerics;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Scene;

namespace _TalvexCore.Scripts.CameraRig;

/// <summary>
/// A camera placement that the real camera can take: it sits at its follow target plus a world-space offset and
/// looks at its look-at target. A child of a <see cref="StateDrivenCamera"/> that leaves a target empty uses the
/// rig's. With no target at all it keeps its own transform's placement (a fixed shot placed in the scene).
/// </summary>
public sealed class VirtualCamera : Behaviour
{
    /// <summary>World-space offset from the follow target (a 3/4 top-down view behind the target by default).</summary>
    public Vector3 followOffset = new(0f, 14f, -11f);

    /// <summary>Offset from the look-at point, so the view centres on a body rather than the feet.</summary>
    public Vector3 lookAtOffset = new(0f, 1f, 0f);

    public float fieldOfView = 40f;

    /// <summary>When several cameras' bools are on at once, the highest priority is live (ties: the earlier row).</summary>
    public int Priority { get; set; }

    public Transform? Follow { get; set; }

    public Transform? LookAt { get; set; }

    /// <summary>True while the rig shows this camera (also during the blend towards it).</summary>
    public bool IsLive { get; internal set; }

    /// <summary>The placement this camera asks for now, with <paramref name="rig"/>'s targets filling the empty ones.</summary>
    public CameraPose ComputePose(StateDrivenCamera? rig = null)
    {
        var follow = Alive(Follow) ?? Alive(rig?.Follow);
        var lookAt = Alive(LookAt) ?? Alive(rig?.LookAt) ?? follow;

        var position = follow != null ? follow.Position + followOffset : Transform.Position;
        var rotation = Transform.Rotation;
        if (lookAt != null)
        {
            var direction = lookAt.Position + lookAtOffset - position;
            if (direction.LengthSquared() > 1e-8f) rotation = Quat.LookRotation(direction);
        }
        return new CameraPose(position, rotation, fieldOfView);
    }

    private static Transform? Alive(Transform? t) => Component.IsAlive(t) ? t : null;
}
