using System.Numerics;
using FitFloor.Engine.Mathematics;

namespace _TalvexCore.Scripts.CameraRig;

/// <summary>Where a camera is, where it looks and how wide it sees: what a virtual camera asks of the real one.</summary>
public readonly record struct CameraPose(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    /// <summary>Position and field of view move linearly, the rotation along the shortest arc; <paramref name="t"/> is clamped to 0..1.</summary>
    public static CameraPose Lerp(CameraPose from, CameraPose to, float t)
    {
        t = MathX.Clamp01(t);
        return new CameraPose(
            Vector3.Lerp(from.Position, to.Position, t),
            Quaternion.Normalize(Quaternion.Slerp(from.Rotation, to.Rotation, t)),
            from.FieldOfView + (to.FieldOfView - from.FieldOfView) * t);
    }
}
