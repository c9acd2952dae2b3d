using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Physics;

/// <summary>A sphere collider; its radius is scaled by the largest axis of the transform's scale.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            if (value < 0 || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A sphere radius cannot be negative.");
            _radius = value;
            MarkShapeDirty();
        }
    }

    private protected override WorldShape BuildShape(Transform t)
    {
        var s = AbsScale(t);
        return WorldShape.Capsule(t.TransformPoint(Center), _radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)), 0f);
    }
}
