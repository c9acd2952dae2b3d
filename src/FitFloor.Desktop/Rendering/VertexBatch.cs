using System.Numerics;
using FitFloor.Engine.Rendering;
using Color = FitFloor.Engine.Rendering.Color;

namespace FitFloor.Desktop.Rendering;

/// <summary>
/// World-space triangles gathered on the CPU for one draw call: positions, normals, colours, and per-vertex look
/// values (x: emission, y: unlit) that the lit shader reads from the texture coordinate.
/// </summary>
public sealed class VertexBatch
{
    private float[] _positions = new float[3 * 1024];
    private float[] _normals = new float[3 * 1024];
    private float[] _look = new float[2 * 1024];
    private byte[] _colors = new byte[4 * 1024];

    public int VertexCount { get; private set; }
    public int Objects { get; private set; }
    /// <summary>Bumped on every change, so the GPU copy knows when to upload.</summary>
    public int Version { get; private set; }

    public ReadOnlySpan<float> Positions => _positions.AsSpan(0, VertexCount * 3);
    public ReadOnlySpan<float> Normals => _normals.AsSpan(0, VertexCount * 3);
    public ReadOnlySpan<float> Look => _look.AsSpan(0, VertexCount * 2);
    public ReadOnlySpan<byte> Colors => _colors.AsSpan(0, VertexCount * 4);

    public void Clear()
    {
        VertexCount = 0;
        Objects = 0;
        Version++;
    }

    /// <summary>Adds a renderer's look: its shape (or built mesh) with its world matrix and material.</summary>
    public void Add(MeshRenderer renderer)
    {
        var m = renderer.Material;
        var look = LookOf(m);
        var world = renderer.Transform.LocalToWorld;
        if (renderer.Shape == MeshShape.Custom)
        {
            if (renderer.Mesh != null) Add(renderer.Mesh, world, m.Color, look);
            return;
        }
        var shape = UnitMeshes.For(renderer.Shape);
        if (shape != null) Add(shape, world, m.Color, look);
    }

    public static Vector2 LookOf(Material m) => new(Math.Clamp(m.Emission, 0f, 1f), m.Unlit ? 1f : 0f);

    public void Add(ShapeGeometry shape, in Matrix4x4 world, Color color, Vector2 look)
    {
        int n = shape.VertexCount;
        if (n == 0) return;
        int start = Reserve(n);
        var normalMatrix = NormalMatrix(world, out bool mirrored);
        var pos = shape.Positions;
        var nrm = shape.Normals;
        Span<byte> rgba = stackalloc byte[4];
        Pack(color, rgba);
        for (int i = 0; i < n; i += 3)
        {
            // A mirroring scale flips the winding; swap two corners so the triangle still faces out.
            int b = mirrored ? i + 2 : i + 1, c = mirrored ? i + 1 : i + 2;
            Write(start + i, Vector3.Transform(pos[i], world), Vector3.TransformNormal(nrm[i], normalMatrix), rgba, look);
            Write(start + i + 1, Vector3.Transform(pos[b], world), Vector3.TransformNormal(nrm[b], normalMatrix), rgba, look);
            Write(start + i + 2, Vector3.Transform(pos[c], world), Vector3.TransformNormal(nrm[c], normalMatrix), rgba, look);
        }
        Objects++;
        Version++;
    }

    /// <summary>A mesh built in code: its vertex colours times the material colour.</summary>
    public void Add(MeshData mesh, in Matrix4x4 world, Color tint, Vector2 look)
    {
        var idx = mesh.Indices;
        var verts = mesh.Vertices;
        int triangles = idx.Count / 3;
        if (triangles == 0) return;
        int start = Reserve(triangles * 3);
        var normalMatrix = NormalMatrix(world, out bool mirrored);
        bool hasNormals = mesh.Normals.Count == verts.Count;
        bool hasColors = mesh.Colors.Count == verts.Count;
        Span<byte> rgba = stackalloc byte[4];
        int written = 0;
        for (int t = 0; t < triangles; t++)
        {
            int ia = idx[t * 3], ib = idx[t * 3 + 1], ic = idx[t * 3 + 2];
            if ((uint)ia >= verts.Count || (uint)ib >= verts.Count || (uint)ic >= verts.Count) continue;
            var a = verts[ia]; var b = verts[ib]; var c = verts[ic];
            var face = Vector3.Cross(b - a, c - a);
            var na = hasNormals ? mesh.Normals[ia] : face; var nb = hasNormals ? mesh.Normals[ib] : face; var nc = hasNormals ? mesh.Normals[ic] : face;
            // Meshes from code may wind either way; order each triangle around its normals like the unit shapes.
            bool flip = Vector3.Dot(face, na + nb + nc) < 0f;
            if (flip != mirrored) { (ib, ic) = (ic, ib); (b, c) = (c, b); (nb, nc) = (nc, nb); }
            int o = start + written;
            Pack(hasColors ? mesh.Colors[ia] * tint : tint, rgba);
            Write(o, Vector3.Transform(a, world), Vector3.TransformNormal(na, normalMatrix), rgba, look);
            Pack(hasColors ? mesh.Colors[ib] * tint : tint, rgba);
            Write(o + 1, Vector3.Transform(b, world), Vector3.TransformNormal(nb, normalMatrix), rgba, look);
            Pack(hasColors ? mesh.Colors[ic] * tint : tint, rgba);
            Write(o + 2, Vector3.Transform(c, world), Vector3.TransformNormal(nc, normalMatrix), rgba, look);
            written += 3;
        }
        VertexCount = start + written;
        Objects++;
        Version++;
    }

    private static Matrix4x4 NormalMatrix(in Matrix4x4 world, out bool mirrored)
    {
        var linear = world with { M41 = 0, M42 = 0, M43 = 0 };
        mirrored = linear.GetDeterminant() < 0f;
        return Matrix4x4.Invert(linear, out var inverse) ? Matrix4x4.Transpose(inverse) : linear;
    }

    private void Write(int v, Vector3 p, Vector3 n, ReadOnlySpan<byte> rgba, Vector2 look)
    {
        float len = n.Length();
        if (len > 1e-8f) n /= len;
        int p3 = v * 3;
        _positions[p3] = p.X; _positions[p3 + 1] = p.Y; _positions[p3 + 2] = p.Z;
        _normals[p3] = n.X; _normals[p3 + 1] = n.Y; _normals[p3 + 2] = n.Z;
        _look[v * 2] = look.X; _look[v * 2 + 1] = look.Y;
        int c4 = v * 4;
        _colors[c4] = rgba[0]; _colors[c4 + 1] = rgba[1]; _colors[c4 + 2] = rgba[2]; _colors[c4 + 3] = rgba[3];
    }

    private static void Pack(Color c, Span<byte> rgba)
    {
        rgba[0] = ToByte(c.R); rgba[1] = ToByte(c.G); rgba[2] = ToByte(c.B); rgba[3] = ToByte(c.A);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private int Reserve(int vertices)
    {
        int start = VertexCount;
        int needed = start + vertices;
        if (needed * 3 > _positions.Length)
        {
            int capacity = Math.Max(needed, _positions.Length / 3 * 2);
            Array.Resize(ref _positions, capacity * 3);
            Array.Resize(ref _normals, capacity * 3);
            Array.Resize(ref _look, capacity * 2);
            Array.Resize(ref _colors, capacity * 4);
        }
        VertexCount = needed;
        return start;
    }
}
