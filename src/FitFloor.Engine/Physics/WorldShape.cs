using System.Numerics;

namespace FitFloor.Engine.Physics;

/// <summary>The two shapes the physics tests know; every collider reduces to one of them.</summary>
internal enum ShapeKind : byte
{
    /// <summary>A box turned about the vertical axis only.</summary>
    Box,
    /// <summary>A vertical capsule; a sphere is a capsule whose segment has no length.</summary>
    Capsule,
}

/// <summary>
/// A collider's shape in world space. Boxes keep their yaw as a cosine/sine pair; capsules stand upright, so
/// every test reduces to clamping in the box's frame or along one vertical segment.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    /// <summary>Box centre, or the capsule's axis point at mid height.</summary>
    public Vector3 Center;
    /// <summary>Box half extents along its own axes.</summary>
    public Vector3 Half;
    /// <summary>Yaw of the box: its local +X is (Cos, 0, -Sin) and local +Z is (Sin, 0, Cos) in world space.</summary>
    public float Cos;
    public float Sin;
    public float Radius;
    /// <summary>Lower and upper end of the capsule's segment (equal for a sphere).</summary>
    public float Y0;
    public float Y1;
    public Vector3 Min;
    public Vector3 Max;

    public static WorldShape Box(Vector3 center, Vector3 half, float yawRadians)
    {
        var s = new WorldShape { Kind = ShapeKind.Box, Center = center, Half = half, Cos = MathF.Cos(yawRadians), Sin = MathF.Sin(yawRadians) };
        s.ComputeBounds();
        return s;
    }

    public static WorldShape Capsule(Vector3 center, float radius, float halfSegment)
    {
        var s = new WorldShape { Kind = ShapeKind.Capsule, Center = center, Radius = radius, Y0 = center.Y - halfSegment, Y1 = center.Y + halfSegment, Cos = 1f };
        s.ComputeBounds();
        return s;
    }

    /// <summary>The smallest half extent across the ground plane; moves longer than half of it are split into sub-steps.</summary>
    public readonly float Thickness => Kind == ShapeKind.Box ? MathF.Min(Half.X, Half.Z) : Radius;

    public void Translate(Vector3 delta)
    {
        Center += delta;
        Y0 += delta.Y;
        Y1 += delta.Y;
        Min += delta;
        Max += delta;
    }

    public readonly Vector3 ToLocal(Vector3 world)
    {
        var d = world - Center;
        return new Vector3(d.X * Cos - d.Z * Sin, d.Y, d.X * Sin + d.Z * Cos);
    }

    public readonly Vector3 DirectionToLocal(Vector3 d) => new(d.X * Cos - d.Z * Sin, d.Y, d.X * Sin + d.Z * Cos);

    public readonly Vector3 DirectionToWorld(Vector3 l) => new(l.X * Cos + l.Z * Sin, l.Y, -l.X * Sin + l.Z * Cos);

    public readonly Vector3 ToWorld(Vector3 local) => Center + DirectionToWorld(local);

    private void ComputeBounds()
    {
        if (Kind == ShapeKind.Box)
        {
            var ex = MathF.Abs(Cos) * Half.X + MathF.Abs(Sin) * Half.Z;
            var ez = MathF.Abs(Sin) * Half.X + MathF.Abs(Cos) * Half.Z;
            var e = new Vector3(ex, Half.Y, ez);
            Min = Center - e;
            Max = Center + e;
        }
        else
        {
            Min = new Vector3(Center.X - Radius, Y0 - Radius, Center.Z - Radius);
            Max = new Vector3(Center.X + Radius, Y1 + Radius, Center.Z + Radius);
        }
    }
}
