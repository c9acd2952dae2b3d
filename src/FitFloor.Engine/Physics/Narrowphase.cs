using System.Numerics;

namespace FitFloor.Engine.Physics;

/// <summary>
/// Contact between two world shapes: how deep they overlap (negative: how far apart), the direction that moves
/// the first shape out of the second, and a point on the second shape's surface.
/// </summary>
internal static class Narrowphase
{
    public static bool BoundsOverlap(in WorldShape a, in WorldShape b, float margin) =>
        a.Min.X <= b.Max.X + margin && b.Min.X <= a.Max.X + margin &&
        a.Min.Y <= b.Max.Y + margin && b.Min.Y <= a.Max.Y + margin &&
        a.Min.Z <= b.Max.Z + margin && b.Min.Z <= a.Max.Z + margin;

    /// <summary>Depth of overlap of <paramref name="a"/> into <paramref name="b"/>; <paramref name="normal"/> pushes a out of b.</summary>
    public static float Contact(in WorldShape a, in WorldShape b, out Vector3 normal, out Vector3 point)
    {
        if (a.Kind == ShapeKind.Capsule)
            return b.Kind == ShapeKind.Capsule ? CapsuleCapsule(a, b, out normal, out point) : CapsuleBox(a, b, out normal, out point);
        if (b.Kind == ShapeKind.Capsule)
        {
            var d = CapsuleBox(b, a, out var n, out _);
            normal = -n;
            // The reported point lies on b: the capsule's surface towards a.
            point = ClosestOnSegment(b, a.Center) - n * b.Radius;
            return d;
        }
        return BoxBox(a, b, out normal, out point);
    }

    public static Vector3 ClosestOnSegment(in WorldShape capsule, Vector3 p) =>
        new(capsule.Center.X, Math.Clamp(p.Y, capsule.Y0, capsule.Y1), capsule.Center.Z);

    private static float CapsuleCapsule(in WorldShape a, in WorldShape b, out Vector3 normal, out Vector3 point)
    {
        float ya, yb;
        if (a.Y1 < b.Y0) { ya = a.Y1; yb = b.Y0; }
        else if (b.Y1 < a.Y0) { ya = a.Y0; yb = b.Y1; }
        else { ya = yb = 0.5f * (MathF.Max(a.Y0, b.Y0) + MathF.Min(a.Y1, b.Y1)); }
        var pa = new Vector3(a.Center.X, ya, a.Center.Z);
        var pb = new Vector3(b.Center.X, yb, b.Center.Z);
        var d = pa - pb;
        var dist = d.Length();
        // Coaxial and overlapping: any sideways direction will do.
        normal = dist > 1e-6f ? d / dist : Vector3.UnitX;
        point = pb + normal * b.Radius;
        return a.Radius + b.Radius - dist;
    }

    /// <summary>Capsule a against box b, worked out in the box's frame where the box is axis aligned.</summary>
    private static float CapsuleBox(in WorldShape a, in WorldShape b, out Vector3 normal, out Vector3 point)
    {
        var h = b.Half;
        var axis = b.ToLocal(a.Center);
        float ly0 = a.Y0 - b.Center.Y, ly1 = a.Y1 - b.Center.Y;
        float y;
        if (ly1 < -h.Y) y = ly1;
        else if (ly0 > h.Y) y = ly0;
        else y = 0.5f * (MathF.Max(ly0, -h.Y) + MathF.Min(ly1, h.Y));
        var q = new Vector3(axis.X, y, axis.Z);
        var c = Vector3.Clamp(q, -h, h);
        var d = q - c;
        var distSq = d.LengthSquared();
        if (distSq > 1e-12f)
        {
            var dist = MathF.Sqrt(distSq);
            normal = b.DirectionToWorld(d / dist);
            point = b.ToWorld(c);
            return a.Radius - dist;
        }

        // The segment reaches inside the box: leave along the face that needs the shortest move.
        float px = h.X - MathF.Abs(q.X), pz = h.Z - MathF.Abs(q.Z);
        float up = h.Y - (ly0 - a.Radius) - a.Radius, down = (ly1 + a.Radius) - (-h.Y) - a.Radius;
        Vector3 local;
        float pen;
        if (px <= pz && px <= up && px <= down) { pen = px; local = new Vector3(q.X >= 0 ? 1 : -1, 0, 0); c = new Vector3(local.X * h.X, q.Y, q.Z); }
        else if (pz <= up && pz <= down) { pen = pz; local = new Vector3(0, 0, q.Z >= 0 ? 1 : -1); c = new Vector3(q.X, q.Y, local.Z * h.Z); }
        else if (up <= down) { pen = up; local = Vector3.UnitY; c = new Vector3(q.X, h.Y, q.Z); }
        else { pen = down; local = -Vector3.UnitY; c = new Vector3(q.X, -h.Y, q.Z); }
        normal = b.DirectionToWorld(local);
        point = b.ToWorld(c);
        return pen + a.Radius;
    }

    /// <summary>Separating axes for two yaw-only boxes: their four ground-plane axes and the vertical.</summary>
    private static float BoxBox(in WorldShape a, in WorldShape b, out Vector3 normal, out Vector3 point)
    {
        var d = a.Center - b.Center;
        float best = a.Half.Y + b.Half.Y - MathF.Abs(d.Y);
        normal = d.Y >= 0 ? Vector3.UnitY : -Vector3.UnitY;
        TestAxis(new Vector3(a.Cos, 0, -a.Sin), a, b, d, ref best, ref normal);
        TestAxis(new Vector3(a.Sin, 0, a.Cos), a, b, d, ref best, ref normal);
        TestAxis(new Vector3(b.Cos, 0, -b.Sin), a, b, d, ref best, ref normal);
        TestAxis(new Vector3(b.Sin, 0, b.Cos), a, b, d, ref best, ref normal);
        point = 0.5f * (a.Center + b.Center);
        return best;
    }

    private static void TestAxis(Vector3 axis, in WorldShape a, in WorldShape b, Vector3 d, ref float best, ref Vector3 normal)
    {
        float ra = a.Half.X * MathF.Abs(a.Cos * axis.X - a.Sin * axis.Z) + a.Half.Z * MathF.Abs(a.Sin * axis.X + a.Cos * axis.Z);
        float rb = b.Half.X * MathF.Abs(b.Cos * axis.X - b.Sin * axis.Z) + b.Half.Z * MathF.Abs(b.Sin * axis.X + b.Cos * axis.Z);
        float dist = Vector3.Dot(d, axis);
        float overlap = ra + rb - MathF.Abs(dist);
        if (overlap < best)
        {
            best = overlap;
            normal = dist >= 0 ? axis : -axis;
        }
    }

    /// <summary>Distance from a point to a shape's surface (0 inside) and the closest point on it.</summary>
    public static float Distance(in WorldShape s, Vector3 p, out Vector3 closest)
    {
        if (s.Kind == ShapeKind.Capsule)
        {
            var axis = ClosestOnSegment(s, p);
            var d = p - axis;
            var len = d.Length();
            if (len <= s.Radius) { closest = p; return 0f; }
            closest = axis + d / len * s.Radius;
            return len - s.Radius;
        }
        var l = s.ToLocal(p);
        var c = Vector3.Clamp(l, -s.Half, s.Half);
        closest = s.ToWorld(c);
        return (l - c).Length();
    }
}
