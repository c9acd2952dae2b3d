using System.Numerics;

namespace FitFloor.Desktop.Rendering;

/// <summary>
/// An indexed triangle mesh in a shape's unit space. Every triangle winds counter-clockwise around its
/// outward normal (cross(b - a, c - a) points out), which the renderer's culling relies on. Sharing vertices
/// between triangles matters on a software renderer, where every vertex costs shader time.
/// </summary>
public sealed class ShapeGeometry
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<ushort> _indices = new();

    public Vector3[] Positions { get; private set; } = [];
    public Vector3[] Normals { get; private set; } = [];
    public ushort[] Indices { get; private set; } = [];
    public int VertexCount => Positions.Length;
    public int IndexCount => Indices.Length;
    /// <summary>A sphere around every vertex, for culling.</summary>
    public Vector3 BoundsCentre { get; private set; }
    public float BoundsRadius { get; private set; }

    public int Vertex(Vector3 position, Vector3 normal)
    {
        _positions.Add(position);
        _normals.Add(normal);
        return _positions.Count - 1;
    }

    /// <summary>A triangle of existing vertices, reordered if needed so it winds around their normals.</summary>
    public void Triangle(int a, int b, int c)
    {
        var pa = _positions[a];
        var face = Vector3.Cross(_positions[b] - pa, _positions[c] - pa);
        if (face.LengthSquared() < 1e-14f) return;
        if (Vector3.Dot(face, _normals[a] + _normals[b] + _normals[c]) < 0f) (b, c) = (c, b);
        _indices.Add((ushort)a); _indices.Add((ushort)b); _indices.Add((ushort)c);
    }

    /// <summary>A flat triangle with vertices of its own, facing <paramref name="normal"/>.</summary>
    public void Add(Vector3 a, Vector3 b, Vector3 c, Vector3 normal) =>
        Triangle(Vertex(a, normal), Vertex(b, normal), Vertex(c, normal));

    /// <summary>A flat quad (a, b, c, d around its edge) with four vertices of its own.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
    {
        int ia = Vertex(a, normal), ib = Vertex(b, normal), ic = Vertex(c, normal), id = Vertex(d, normal);
        Triangle(ia, ib, ic);
        Triangle(ia, ic, id);
    }

    /// <summary>The sphere centred on the points' box that holds them all.</summary>
    public static (Vector3 Centre, float Radius) SphereAround(IReadOnlyList<Vector3> points)
    {
        if (points.Count == 0) return (Vector3.Zero, 0f);
        var min = points[0];
        var max = points[0];
        foreach (var p in points) { min = Vector3.Min(min, p); max = Vector3.Max(max, p); }
        var centre = (min + max) * 0.5f;
        float r2 = 0f;
        foreach (var p in points) r2 = MathF.Max(r2, Vector3.DistanceSquared(p, centre));
        return (centre, MathF.Sqrt(r2));
    }

    public ShapeGeometry Seal()
    {
        Positions = _positions.ToArray();
        Normals = _normals.ToArray();
        Indices = _indices.ToArray();
        (BoundsCentre, BoundsRadius) = SphereAround(Positions);
        _positions.Clear();
        _normals.Clear();
        _indices.Clear();
        return this;
    }
}
