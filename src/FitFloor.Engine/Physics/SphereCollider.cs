using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Physics;

/// <summary>A sphere collider; its radius is scaled by the largest axis of the transform's scale.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set => _radius = ShapeLength(value, "sphere", "radius");
    }

    private protected override WorldShape BuildShape(Transform t)
    {
        var s = AbsScale(t);
        return WorldShape.Capsule(t.TransformPoint(Center), _radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)), 0f);
    }
}
