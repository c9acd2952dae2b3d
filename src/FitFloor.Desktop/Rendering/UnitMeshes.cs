/*
 * Builds the fixed meshes for the named shapes at four levels of detail, plus two for particles.
 * Static initialisers run the builders once; For then picks a table by detail and an entry by the
 * shape's numeric value. Each builder fills a new ShapeGeometry and returns what Seal gives back.
 * The round builders reach earlier vertices by index arithmetic, so they rely on Vertex handing
 * out consecutive indices. Instances are shared between tables and callers, so altering one would
 * show wherever it is used.
 */
using System.Numerics;
using FitFloor.Engine.Rendering;

namespace FitFloor.Desktop.Rendering;

/// <summary>
/// The procedural shapes renderers name, generated once, low-poly and unit-sized as <see cref="MeshShape"/>
/// documents them. Round surfaces share smooth-shaded vertices; flat shapes (plane, ring) have a face on
/// each side so they read from below too.
/// </summary>
public static class UnitMeshes
{
    private const int Segments = 12;
    private const int CoarseSegments = 8;
    private const int TinySegments = 6;
    private const int SpeckSegments = 4;
    /// <summary>
    /// Static fields initialise in written order, so this table must stay above the coarser ones
    /// that read it. For indexes each table by the enum value, so the entries must keep the same
    /// order in all four, or a shape would change with its detail.
    /// </summary>
    private static readonly ShapeGeometry[] Shapes =
    [
        Box(), Cylinder(Segments), Globe(8, 0f, Segments), Globe(8, 0.5f, Segments), Cone(Segments), Plane(), Ring(),
    ];
    // Round shapes again with fewer facets, for things that are small on screen.
    private static readonly ShapeGeometry[] CoarseShapes =
    [
        Shapes[0], Cylinder(CoarseSegments), Globe(6, 0f, CoarseSegments), Globe(6, 0.5f, CoarseSegments), Cone(CoarseSegments), Shapes[5], Shapes[6],
    ];

    // And again for things only a few pixels across.
    private static readonly ShapeGeometry[] TinyShapes =
    [
        Shapes[0], Cylinder(TinySegments), Globe(4, 0f, TinySegments), Globe(4, 0.5f, TinySegments), Cone(TinySegments), Shapes[5], Shapes[6],
    ];

    /// <summary>
    /// Two rings and four segments reduce the sphere to two four-sided pyramids joined at the base.
    /// </summary>
    private static readonly ShapeGeometry[] SpeckShapes =
    [
        Shapes[0], Cylinder(SpeckSegments), Globe(2, 0f, SpeckSegments), Globe(2, 0.5f, SpeckSegments), Cone(SpeckSegments), Shapes[5], Shapes[6],
    ];

    /// <summary>The geometry of a named shape (<see cref="MeshShape.Custom"/> has none: it is built from the renderer's mesh).</summary>
    public static ShapeGeometry? For(MeshShape shape, bool coarse = false) => For(shape, coarse ? ShapeDetail.Coarse : ShapeDetail.Full);

    public static ShapeGeometry? For(MeshShape shape, ShapeDetail detail)
    {
        var table = detail switch { ShapeDetail.Coarse => CoarseShapes, ShapeDetail.Tiny => TinyShapes, ShapeDetail.Speck => SpeckShapes, _ => Shapes };
        // A value outside the table gives null instead of throwing, so callers have to test for
        // it.
        return (int)shape >= 0 && (int)shape < table.Length ? table[(int)shape] : null;
    }

    /// <summary>A small octahedron for particles.</summary>
    public static ShapeGeometry Gem { get; } = Octahedron();

    /// <summary>A coarse sphere for particles, where hundreds may be on screen.</summary>
    public static ShapeGeometry Pebble { get; } = Globe(5, 0f, 8);

    private static ShapeGeometry Box()
    {
        var g = new ShapeGeometry();
        foreach (var n in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            // u must not be parallel to n, or the cross product would be zero, so the top and
            // bottom faces take X. For n = +X, u is Y and v is Z, and the first corner is (0.5,
            // -0.5, -0.5).
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = n * 0.5f;
            u *= 0.5f; v *= 0.5f;
            g.AddQuad(c - u - v, c + u - v, c + u + v, c - u + v, n);
        }
        return g.Seal();
    }

    private static Vector3 Around(float angle, float radius, float y) => new(MathF.Cos(angle) * radius, y, MathF.Sin(angle) * radius);

    private static float Angle(int i, int segments) => i * MathF.Tau / segments;

    private static void Disc(ShapeGeometry g, float y, float radius, Vector3 normal, int segments)
    {
        int centre = g.Vertex(new Vector3(0, y, 0), normal);
        int first = -1;
        // The extra step repeats the first rim point, so no index has to wrap round. The variable
        // first only marks that a rim point exists already; v - 1 is the previous one.
        for (int i = 0; i <= segments; i++)
        {
            int v = g.Vertex(Around(Angle(i, segments), radius, y), normal);
            if (first >= 0) g.Triangle(centre, v - 1, v);
            first = v;
        }
    }

    // A smooth band around Y between two heights, radius 0.5.
    private static void Band(ShapeGeometry g, float bottom, float top, int segments)
    {
        int start = -1;
        for (int i = 0; i <= segments; i++)
        {
            var n = Around(Angle(i, segments), 1f, 0f);
            // Bottom and top vertices alternate, so b - 2 and t - 2 are the previous column.
            // Twelve segments make 13 columns, the last lying on the first.
            int b = g.Vertex(Around(Angle(i, segments), 0.5f, bottom), n);
            int t = g.Vertex(Around(Angle(i, segments), 0.5f, top), n);
            if (start >= 0)
            {
                g.Triangle(b - 2, b, t);
                g.Triangle(b - 2, t, t - 2);
            }
            start = b;
        }
    }

    private static ShapeGeometry Cylinder(int segments)
    {
        var g = new ShapeGeometry();
        Band(g, -0.5f, 0.5f, segments);
        // The caps need rim vertices of their own: their normals point up or down, while the
        // side's point outwards.
        Disc(g, 0.5f, 0.5f, Vector3.UnitY, segments);
        Disc(g, -0.5f, 0.5f, -Vector3.UnitY, segments);
        return g.Seal();
    }

    // A sphere of radius 0.5 from pole to pole in latitude rows. With a split, the lower half moves down and
    // the upper half up by that much, and the two copies of the equator row close the gap: a capsule.
    private static ShapeGeometry Globe(int rings, float split, int segments)
    {
        var g = new ShapeGeometry();
        int half = rings / 2;
        var rows = new List<(int Ring, float Shift)>();
        for (int r = 0; r <= rings; r++)
        {
            // A split needs an even ring count, as only then does ring half lie on the equator:
            // with 8 rings, -90 + 4 * 22.5 = 0 degrees. A split of 0.5 puts the two copies at y =
            // -0.5 and 0.5 and the poles at -1 and 1.
            if (split > 0f && r == half) { rows.Add((r, -split)); rows.Add((r, split)); continue; }
            rows.Add((r, r < half ? -split : split));
        }
        int rowStart = 0;
        for (int row = 0; row < rows.Count; row++)
        {
            var (ring, shift) = rows[row];
            float lat = -MathF.PI / 2 + ring * MathF.PI / rings;
            int start = -1;
            for (int s = 0; s <= segments; s++)
            {
                float lon = s * MathF.Tau / segments;
                var n = new Vector3(MathF.Cos(lat) * MathF.Cos(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Sin(lon));
                // The shift moves the position but not the normal, so both equator rows point
                // straight out and the wall between them shades like a cylinder.
                int v = g.Vertex(n * 0.5f + new Vector3(0, shift, 0), n);
                if (start < 0) start = v;
            }
            if (row > 0)
            {
                for (int s = 0; s < segments; s++)
                {
                    // a and b lie on the row below, c and d on this one. A pole row meets in one
                    // point, so one triangle of each quad there has no area.
                    int a = rowStart + s, b = rowStart + s + 1, c = start + s, d = start + s + 1;
                    g.Triangle(a, d, b);
                    g.Triangle(a, c, d);
                }
            }
            rowStart = start;
        }
        return g.Seal();
    }

    private static ShapeGeometry Cone(int segments)
    {
        var g = new ShapeGeometry();
        var tip = new Vector3(0, 1, 0);
        for (int i = 0; i < segments; i++)
        {
            float a0 = Angle(i, segments), a1 = Angle(i + 1, segments);
            // The side falls 1 while moving out 0.5, so (cos, 0.5, sin) is perpendicular to it: 1
            // * 0.5 - 0.5 * 1 = 0. Each facet brings its own tip vertex with the mean of its two
            // normals, because a point has no single normal.
            var n0 = Vector3.Normalize(new Vector3(MathF.Cos(a0), 0.5f, MathF.Sin(a0)));
            var n1 = Vector3.Normalize(new Vector3(MathF.Cos(a1), 0.5f, MathF.Sin(a1)));
            g.Triangle(g.Vertex(Around(a0, 0.5f, 0), n0), g.Vertex(Around(a1, 0.5f, 0), n1), g.Vertex(tip, Vector3.Normalize(n0 + n1)));
        }
        Disc(g, 0f, 0.5f, -Vector3.UnitY, segments);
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
        const int segments = 32;
        var g = new ShapeGeometry();
        foreach (var n in new[] { Vector3.UnitY, -Vector3.UnitY })
        {
            int start = -1;
            for (int i = 0; i <= segments; i++)
            {
                // Inner and outer vertices alternate, so subtracting 2 gives the previous pair.
                // Each side has 33 pairs, the last lying on the first.
                int inner = g.Vertex(Around(Angle(i, segments), 0.4f, 0), n);
                int outer = g.Vertex(Around(Angle(i, segments), 0.5f, 0), n);
                if (start >= 0)
                {
                    g.Triangle(inner - 2, outer - 2, outer);
                    g.Triangle(inner - 2, outer, inner);
                }
                start = inner;
            }
        }
        return g.Seal();
    }

    private static ShapeGeometry Octahedron()
    {
        var g = new ShapeGeometry();
        // The eight sign combinations give one face each, with corners 0.5 out along three axes
        // and one normal along their sum, so facets shade flat.
        foreach (var x in new[] { Vector3.UnitX, -Vector3.UnitX })
        foreach (var y in new[] { Vector3.UnitY, -Vector3.UnitY })
        foreach (var z in new[] { Vector3.UnitZ, -Vector3.UnitZ })
            g.Add(x * 0.5f, y * 0.5f, z * 0.5f, Vector3.Normalize(x + y + z));
        return g.Seal();
    }
}
