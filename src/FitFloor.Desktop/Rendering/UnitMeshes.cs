using System.Numerics;
using FitFloor.Engine.Rendering;

namespace FitFloor.Desktop.Rendering;

/// <summary>
/// The procedural shapes renderers name, generated once, low-poly and unit-sized as <see cref="MeshShape"/>
/// documents them. Flat shapes (plane, ring) have a face on each side so they read from below too.
/// </summary>
public static class UnitMeshes
{
    private const int Segments = 16;
    private static readonly ShapeGeometry[] Shapes =
    [
        Box(), Cylinder(), Sphere(), Capsule(), Cone(), Plane(), Ring(),
    ];

    /// <summary>The geometry of a named shape (<see cref="MeshShape.Custom"/> has none: it is built from the renderer's mesh).</summary>
    public static ShapeGeometry? For(MeshShape shape) => (int)shape < Shapes.Length ? Shapes[(int)shape] : null;

    /// <summary>A small octahedron for particles.</summary>
    public static ShapeGeometry Gem { get; } = Octahedron();

    /// <summary>A coarse sphere for particles, where hundreds may be on screen.</summary>
    public static ShapeGeometry Pebble { get; } = CoarseSphere();

    private static ShapeGeometry Box()
    {
        var g = new ShapeGeometry();
        foreach (var n in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = n * 0.5f;
            u *= 0.5f; v *= 0.5f;
            g.AddQuad(c - u - v, c + u - v, c + u + v, c - u + v, n);
        }
        return g.Seal();
    }

    private static Vector3 Around(float angle, float radius, float y) => new(MathF.Cos(angle) * radius, y, MathF.Sin(angle) * radius);

    private static float Angle(int i) => i * MathF.Tau / Segments;

    private static void Disc(ShapeGeometry g, float y, float radius, Vector3 normal)
    {
        var centre = new Vector3(0, y, 0);
        for (int i = 0; i < Segments; i++)
            g.Add(centre, Around(Angle(i), radius, y), Around(Angle(i + 1), radius, y), normal);
    }

    private static ShapeGeometry Cylinder()
    {
        var g = new ShapeGeometry();
        for (int i = 0; i < Segments; i++)
        {
            float a0 = Angle(i), a1 = Angle(i + 1);
            var n0 = Around(a0, 1, 0); var n1 = Around(a1, 1, 0);
            var b0 = Around(a0, 0.5f, -0.5f); var b1 = Around(a1, 0.5f, -0.5f);
            var t0 = Around(a0, 0.5f, 0.5f); var t1 = Around(a1, 0.5f, 0.5f);
            g.Add(b0, b1, t1, n0, n1, n1);
            g.Add(b0, t1, t0, n0, n1, n0);
        }
        Disc(g, 0.5f, 0.5f, Vector3.UnitY);
        Disc(g, -0.5f, 0.5f, -Vector3.UnitY);
        return g.Seal();
    }

    // Latitude bands from the bottom pole to the top pole of a sphere of radius 0.5. With a split, the lower
    // half moves down and the upper half up by that much (a capsule's caps; the band between is added apart).
    private static void Globe(ShapeGeometry g, int rings, float split, int segments = Segments)
    {
        Vector3 Point(int ring, int seg, float shift, out Vector3 normal)
        {
            float lat = -MathF.PI / 2 + ring * MathF.PI / rings;
            float lon = seg * MathF.Tau / segments;
            normal = new Vector3(MathF.Cos(lat) * MathF.Cos(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Sin(lon));
            return normal * 0.5f + new Vector3(0, shift, 0);
        }

        for (int r = 0; r < rings; r++)
        {
            float shift = r * 2 < rings ? -split : split;
            for (int s = 0; s < segments; s++)
            {
                var p00 = Point(r, s, shift, out var n00); var p01 = Point(r, s + 1, shift, out var n01);
                var p10 = Point(r + 1, s, shift, out var n10); var p11 = Point(r + 1, s + 1, shift, out var n11);
                g.Add(p00, p11, p01, n00, n11, n01);
                g.Add(p00, p10, p11, n00, n10, n11);
            }
        }
    }

    private static ShapeGeometry Sphere()
    {
        var g = new ShapeGeometry();
        Globe(g, 10, 0f);
        return g.Seal();
    }

    private static ShapeGeometry CoarseSphere()
    {
        var g = new ShapeGeometry();
        Globe(g, 5, 0f, 8);
        return g.Seal();
    }

    private static ShapeGeometry Capsule()
    {
        var g = new ShapeGeometry();
        Globe(g, 10, 0.5f);
        for (int i = 0; i < Segments; i++)
        {
            float a0 = Angle(i), a1 = Angle(i + 1);
            var n0 = Around(a0, 1, 0); var n1 = Around(a1, 1, 0);
            var b0 = Around(a0, 0.5f, -0.5f); var b1 = Around(a1, 0.5f, -0.5f);
            var t0 = Around(a0, 0.5f, 0.5f); var t1 = Around(a1, 0.5f, 0.5f);
            g.Add(b0, b1, t1, n0, n1, n1);
            g.Add(b0, t1, t0, n0, n1, n0);
        }
        return g.Seal();
    }

    private static ShapeGeometry Cone()
    {
        var g = new ShapeGeometry();
        var tip = new Vector3(0, 1, 0);
        for (int i = 0; i < Segments; i++)
        {
            float a0 = Angle(i), a1 = Angle(i + 1);
            var n0 = Vector3.Normalize(new Vector3(MathF.Cos(a0), 0.5f, MathF.Sin(a0)));
            var n1 = Vector3.Normalize(new Vector3(MathF.Cos(a1), 0.5f, MathF.Sin(a1)));
            var nt = Vector3.Normalize(n0 + n1);
            g.Add(Around(a0, 0.5f, 0), Around(a1, 0.5f, 0), tip, n0, n1, nt);
        }
        Disc(g, 0f, 0.5f, -Vector3.UnitY);
        return g.Seal();
    }

    private static ShapeGeometry Plane()
    {
        var g = new ShapeGeometry();
        var a = new Vector3(-0.5f, 0, -0.5f); var b = new Vector3(0.5f, 0, -0.5f);
        var c = new Vector3(0.5f, 0, 0.5f); var d = new Vector3(-0.5f, 0, 0.5f);
        g.AddQuad(a, b, c, d, Vector3.UnitY);
        g.AddQuad(a, b, c, d, -Vector3.UnitY);
        return g.Seal();
    }

    private static ShapeGeometry Ring()
    {
        var g = new ShapeGeometry();
        for (int i = 0; i < Segments * 2; i++)
        {
            float a0 = i * MathF.Tau / (Segments * 2), a1 = (i + 1) * MathF.Tau / (Segments * 2);
            var o0 = Around(a0, 0.5f, 0); var o1 = Around(a1, 0.5f, 0);
            var i0 = Around(a0, 0.4f, 0); var i1 = Around(a1, 0.4f, 0);
            foreach (var n in new[] { Vector3.UnitY, -Vector3.UnitY })
                g.AddQuad(i0, o0, o1, i1, n);
        }
        return g.Seal();
    }

    private static ShapeGeometry Octahedron()
    {
        var g = new ShapeGeometry();
        var axes = new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var x in new[] { axes[0], axes[1] })
        foreach (var y in new[] { axes[2], axes[3] })
        foreach (var z in new[] { axes[4], axes[5] })
            g.Add(x * 0.5f, y * 0.5f, z * 0.5f, Vector3.Normalize(x + y + z));
        return g.Seal();
    }
}
