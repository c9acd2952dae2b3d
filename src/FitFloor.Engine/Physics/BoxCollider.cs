using System.Numerics;
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Physics;

/// <summary>A box collider: <see cref="Size"/> in local units, scaled by the transform and turned with its yaw (tilt is ignored).</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set
        {
            if (value.X < 0 || value.Y < 0 || value.Z < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "A box size cannot be negative.");
            _size = value;
            MarkShapeDirty();
        }
    }

    private protected override WorldShape BuildShape(Transform t) =>
        WorldShape.Box(t.TransformPoint(Center), _size * AbsScale(t) * 0.5f, Yaw(t));
}
