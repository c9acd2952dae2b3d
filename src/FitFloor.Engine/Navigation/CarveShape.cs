using FitFloor.Engine.Physics;

namespace FitFloor.Engine.Navigation;

/// <summary>
/// The ground-plane footprint of something agents cannot walk through: a box turned by its yaw, or a circle.
/// Local box axes follow the physics convention: local +X is (Cos, -Sin) and local +Z is (Sin, Cos) in (x, z).
/// </summary>
internal readonly record struct CarveShape(bool IsBox, float X, float Z, float HalfX, float HalfZ, float Cos, float Sin, float Radius)
{
    public static CarveShape Box(float x, float z, float halfX, float halfZ, float yawRadians) =>
        new(true, x, z, halfX, halfZ, MathF.Cos(yawRadians), MathF.Sin(yawRadians), 0f);

    public static CarveShape Circle(float x, float z, float radius) => new(false, x, z, 0f, 0f, 1f, 0f, radius);

    internal static CarveShape From(in WorldShape s) =>
        s.Kind == ShapeKind.Box
            ? new CarveShape(true, s.Center.X, s.Center.Z, s.Half.X, s.Half.Z, s.Cos, s.Sin, 0f)
            : Circle(s.Center.X, s.Center.Z, s.Radius);

    /// <summary>Half size of the axis-aligned square around the shape's centre that holds it.</summary>
    public float ExtentX => IsBox ? MathF.Abs(Cos) * HalfX + MathF.Abs(Sin) * HalfZ : Radius;
    public float ExtentZ => IsBox ? MathF.Abs(Sin) * HalfX + MathF.Abs(Cos) * HalfZ : Radius;

    /// <summary>Distance from (x, z) to the footprint; 0 inside.</summary>
    public float Distance(float x, float z)
    {
        float dx = x - X, dz = z - Z;
        if (!IsBox) return MathF.Max(0f, MathF.Sqrt(dx * dx + dz * dz) - Radius);
        float lx = MathF.Abs(dx * Cos - dz * Sin) - HalfX;
        float lz = MathF.Abs(dx * Sin + dz * Cos) - HalfZ;
        float ox = MathF.Max(lx, 0f), oz = MathF.Max(lz, 0f);
        return MathF.Sqrt(ox * ox + oz * oz);
    }

    public bool Contains(float x, float z) => Distance(x, z) <= 0f;

    /// <summary>True when the segment passes through the footprint's inside (touching its edge does not count).</summary>
    public bool SegmentCrosses(float ax, float az, float bx, float bz)
    {
        const float shrink = 1e-3f;
        if (!IsBox)
        {
            float r = Radius - shrink;
            if (r <= 0f) return false;
            float sx = bx - ax, sz = bz - az;
            float len2 = sx * sx + sz * sz;
            float t = len2 > 1e-12f ? Math.Clamp(((X - ax) * sx + (Z - az) * sz) / len2, 0f, 1f) : 0f;
            float px = ax + sx * t - X, pz = az + sz * t - Z;
            return px * px + pz * pz < r * r;
        }
        float hx = HalfX - shrink, hz = HalfZ - shrink;
        if (hx <= 0f || hz <= 0f) return false;
        float dax = ax - X, daz = az - Z, dbx = bx - X, dbz = bz - Z;
        float lax = dax * Cos - daz * Sin, laz = dax * Sin + daz * Cos;
        float lbx = dbx * Cos - dbz * Sin, lbz = dbx * Sin + dbz * Cos;
        float t0 = 0f, t1 = 1f;
        return Clip(lax, lbx - lax, hx, ref t0, ref t1) && Clip(laz, lbz - laz, hz, ref t0, ref t1);
    }

    private static bool Clip(float o, float d, float h, ref float t0, ref float t1)
    {
        if (MathF.Abs(d) < 1e-12f) return o > -h && o < h;
        float a = (-h - o) / d, b = (h - o) / d;
        if (a > b) (a, b) = (b, a);
        t0 = MathF.Max(t0, a);
        t1 = MathF.Min(t1, b);
        return t0 < t1;
    }
}
