using System.Numerics;

namespace FitFloor.Desktop.Rendering;

/// <summary>
/// A triangle list without indices, in the shape's unit space. Every triangle winds counter-clockwise around
/// its outward normal (cross(b - a, c - a) points out), which the renderer's culling relies on.
/// </summary>
public sealed class ShapeGeometry
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();

    public Vector3[] Positions { get; private set; } = [];
    public Vector3[] Normals { get; private set; } = [];
    public int VertexCount => Positions.Length;

    /// <summary>Adds a triangle with per-corner normals, reordering its corners so it winds around them.</summary>
    public void Add(Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc)
    {
        var face = Vector3.Cross(b - a, c - a);
        if (face.LengthSquared() < 1e-14f) return;
        if (Vector3.Dot(face, na + nb + nc) < 0f) { (b, c) = (c, b); (nb, nc) = (nc, nb); }
        _positions.Add(a); _positions.Add(b); _positions.Add(c);
        _normals.Add(na); _normals.Add(nb); _normals.Add(nc);
    }

    /// <summary>A flat triangle facing <paramref name="normal"/>.</summary>
    public void Add(Vector3 a, Vector3 b, Vector3 c, Vector3 normal) => Add(a, b, c, normal, normal, normal);

    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
    {
        Add(a, b, c, normal);
        Add(a, c, d, normal);
    }

    public ShapeGeometry Seal()
    {
        Positions = _positions.ToArray();
        Normals = _normals.ToArray();
        _positions.Clear();
        _normals.Clear();
        return this;
    }
}
