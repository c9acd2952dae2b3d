using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Physics;

/// <summary>
/// An upright capsule (people): <see cref="Height"/> is the full height including both round ends, and is
/// never less than the diameter. It stays vertical whatever the object's rotation.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.25f;
    private float _height = 1.8f;

    public float Radius
    {
        get => _radius;
        set => _radius = ShapeLength(value, "capsule", "radius");
    }

    public float Height
    {
        get => _height;
        set => _height = ShapeLength(value, "capsule", "height");
    }

    private protected override WorldShape BuildShape(Transform t)
    {
        var s = AbsScale(t);
        float r = _radius * MathF.Max(s.X, s.Z);
        float h = MathF.Max(_height * s.Y, 2f * r);
        return WorldShape.Capsule(t.TransformPoint(Center), r, 0.5f * h - r);
    }
}
