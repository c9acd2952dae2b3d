/*
 * Gathers triangles from many objects into chunks that can each be drawn at once. Adding a
 * renderer works out its look and world matrix, then passes its unit shape or its mesh to the
 * matching Add. That one takes room through ChunkFor and Reserve and writes world-space positions,
 * normals, colours and look values. Both paths correct the winding under mirroring, widen Min and
 * Max, and raise Objects and Version. Clear empties the chunks but keeps them for the next
 * filling.
 */
using System.Numerics;
using FitFloor.Engine.Rendering;
using Color = FitFloor.Engine.Rendering.Color;

namespace FitFloor.Desktop.Rendering;

/// <summary>
/// World-space triangles gathered on the CPU and drawn with one call per <see cref="VertexChunk"/>: each
/// renderer's unit shape (or built mesh) is transformed by its world matrix and coloured by its material.
/// </summary>
public sealed class VertexBatch
{
    /// <summary>
    /// Only the first _inUse chunks hold data. Later ones were emptied by an earlier Clear and wait
    /// for ChunkFor to hand them out again.
    /// </summary>
    private readonly List<VertexChunk> _chunks = new();
    private int _inUse;

    public int ChunkCount => _inUse;
    public VertexChunk Chunk(int index) => _chunks[index];
    public int Objects { get; private set; }
    /// <summary>A box around everything added (from each object's bounding sphere), for culling.</summary>
    public Vector3 Min { get; private set; } = new(float.MaxValue);
    /// <summary>
    /// The start values are inverted so that the first Include replaces both; until then Min lies
    /// above Max and the box means nothing.
    /// </summary>
    public Vector3 Max { get; private set; } = new(float.MinValue);
    /// <summary>Bumped on every change, so the GPU copy knows when to upload.</summary>
    public int Version { get; private set; }

    public int VertexCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _inUse; i++) n += _chunks[i].VertexCount;
            return n;
        }
    }

    public void Clear()
    {
        for (int i = 0; i < _inUse; i++) _chunks[i].Clear();
        _inUse = 0;
        Objects = 0;
        Min = new Vector3(float.MaxValue);
        Max = new Vector3(float.MinValue);
        Version++;
    }

    private void Include(Vector3 centre, float radius)
    {
        Min = Vector3.Min(Min, centre - new Vector3(radius));
        Max = Vector3.Max(Max, centre + new Vector3(radius));
    }

    /// <summary>Adds a renderer's look: its shape (or built mesh) with its world matrix and material; coarse: fewer facets.</summary>
    public void Add(MeshRenderer renderer, bool coarse = false) => Add(renderer, coarse ? ShapeDetail.Coarse : ShapeDetail.Full);

    public void Add(MeshRenderer renderer, ShapeDetail detail)
    {
        var m = renderer.Material;
        var look = LookOf(m);
        var world = renderer.Transform.LocalToWorld;
        if (renderer.Shape == MeshShape.Custom)
        {
            // A custom shape without a mesh adds nothing and leaves Objects and Version as they
            // were.
            if (renderer.Mesh != null) Add(renderer.Mesh, world, m.Color, look);
            return;
        }
        var shape = UnitMeshes.For(renderer.Shape, detail);
        if (shape != null) Add(shape, world, m.Color, look);
    }

    /// <summary>
    /// X is emission held to 0..1 and Y is 1 for unlit. It is stored per vertex, so differing
    /// materials can share a draw call.
    /// </summary>
    public static Vector2 LookOf(Material m) => new(Math.Clamp(m.Emission, 0f, 1f), m.Unlit ? 1f : 0f);

    public unsafe void Add(ShapeGeometry shape, in Matrix4x4 world, Color color, Vector2 look)
    {
        int nv = shape.VertexCount, ni = shape.IndexCount;
        if (nv == 0 || ni == 0) return;
        var chunk = ChunkFor(nv, ni);
        // The shape's indices count from zero, so v0 is added to each one below. The sum is cast
        // to 16 bits, so a chunk must not hold more than 65,536 vertices.
        var (v0, i0) = chunk.Reserve(nv, ni);
        var normalMatrix = NormalMatrix(world, out bool mirrored);
        Include(Vector3.Transform(shape.BoundsCentre, world), shape.BoundsRadius * RendererBounds.MaxScale(world));
        uint rgba = PackedColor(color);
        fixed (Vector3* pos = shape.Positions)
        fixed (Vector3* nrm = shape.Normals)
        fixed (float* outPos = &chunk.PositionData[v0 * 3])
        fixed (float* outNrm = &chunk.NormalData[v0 * 3])
        fixed (float* outLook = &chunk.LookData[v0 * 2])
        fixed (byte* outColor = &chunk.ColorData[v0 * 4])
        {
            var p3 = (Vector3*)outPos;
            var n3 = (Vector3*)outNrm;
            var l2 = (Vector2*)outLook;
            var c4 = (uint*)outColor;
            for (int i = 0; i < nv; i++)
            {
                p3[i] = Vector3.Transform(pos[i], world);
                var nn = Vector3.TransformNormal(nrm[i], normalMatrix);
                float len2 = nn.LengthSquared();
                // A squared length of 1e-16 is a length of 1e-8, the limit Write uses too. A
                // shorter normal, such as one along an axis scaled to zero, is left alone, since
                // dividing by zero would give NaN.
                n3[i] = len2 > 1e-16f ? nn * (1f / MathF.Sqrt(len2)) : nn;
                l2[i] = look;
                c4[i] = rgba;
            }
        }
        // A mirroring scale flips the winding; swap two corners so each triangle still faces out.
        var src = shape.Indices;
        var dst = chunk.IndexData;
        // When mirrored, corners 0, 1, 2 are written as 0, 2, 1. Only the indices change; the
        // vertices stay in place.
        int second = mirrored ? 2 : 1, third = mirrored ? 1 : 2;
        for (int i = 0; i < ni; i += 3)
        {
            dst[i0 + i] = (ushort)(v0 + src[i]);
            dst[i0 + i + 1] = (ushort)(v0 + src[i + second]);
            dst[i0 + i + 2] = (ushort)(v0 + src[i + third]);
        }
        Objects++;
        Version++;
    }

    /// <summary>A mesh built in code: its vertex colours times the material colour, each triangle with corners of its own.</summary>
    public void Add(MeshData mesh, in Matrix4x4 world, Color tint, Vector2 look)
    {
        var idx = mesh.Indices;
        var verts = mesh.Vertices;
        int triangles = idx.Count / 3;
        if (triangles == 0) return;
        var normalMatrix = NormalMatrix(world, out bool mirrored);
        // Normals and colours are used only when there is one per vertex. Otherwise the triangle's
        // cross product serves as its normal, giving flat shading, and the tint alone as its
        // colour.
        bool hasNormals = mesh.Normals.Count == verts.Count;
        bool hasColors = mesh.Colors.Count == verts.Count;
        // Allocated outside the loop because stackalloc memory is released only when the method
        // returns. Each corner overwrites it, so Pack must come before its Write.
        Span<byte> rgba = stackalloc byte[4];
        for (int t = 0; t < triangles; t++)
        {
            int ia = idx[t * 3], ib = idx[t * 3 + 1], ic = idx[t * 3 + 2];
            // As uint, a negative index becomes huge (-1 is 4294967295), so one comparison catches
            // both ends. A triangle with a bad index is skipped and the rest still go in.
            if ((uint)ia >= verts.Count || (uint)ib >= verts.Count || (uint)ic >= verts.Count) continue;
            var a = verts[ia]; var b = verts[ib]; var c = verts[ic];
            var face = Vector3.Cross(b - a, c - a);
            var na = hasNormals ? mesh.Normals[ia] : face; var nb = hasNormals ? mesh.Normals[ib] : face; var nc = hasNormals ? mesh.Normals[ic] : face;
            // Meshes from code may wind either way; order each triangle around its normals like the unit shapes.
            bool flip = Vector3.Dot(face, na + nb + nc) < 0f;
            // Two reversals cancel, so corners swap only when exactly one of flip and mirrored
            // holds. The indices swap as well because colours are looked up through them
            // afterwards. Without mesh normals, flip stays false and the mesh's own winding
            // decides.
            if (flip != mirrored) { (ib, ic) = (ic, ib); (b, c) = (c, b); (nb, nc) = (nc, nb); }

            // Room is taken per triangle, so a large mesh can run on into further chunks; this
            // works because no corners are shared.
            var chunk = ChunkFor(3, 3);
            var (v0, i0) = chunk.Reserve(3, 3);
            Pack(hasColors ? mesh.Colors[ia] * tint : tint, rgba);
            var wa = Vector3.Transform(a, world); var wb = Vector3.Transform(b, world); var wc = Vector3.Transform(c, world);
            // Radius 0 adds the corner itself, so a mesh widens the box by its exact points and
            // not by a sphere.
            Include(wa, 0f); Include(wb, 0f); Include(wc, 0f);
            Write(chunk, v0, wa, Vector3.TransformNormal(na, normalMatrix), rgba, look);
            Pack(hasColors ? mesh.Colors[ib] * tint : tint, rgba);
            Write(chunk, v0 + 1, wb, Vector3.TransformNormal(nb, normalMatrix), rgba, look);
            Pack(hasColors ? mesh.Colors[ic] * tint : tint, rgba);
            Write(chunk, v0 + 2, wc, Vector3.TransformNormal(nc, normalMatrix), rgba, look);
            chunk.IndexData[i0] = (ushort)v0;
            chunk.IndexData[i0 + 1] = (ushort)(v0 + 1);
            chunk.IndexData[i0 + 2] = (ushort)(v0 + 2);
        }
        Objects++;
        Version++;
    }

    private VertexChunk ChunkFor(int vertices, int indices)
    {
        // Only the last chunk in use is tried; spare room in earlier ones stays empty. The chunk
        // handed out below is not tested, so a request must fit into an empty one.
        if (_inUse > 0 && _chunks[_inUse - 1].Fits(vertices, indices)) return _chunks[_inUse - 1];
        if (_inUse == _chunks.Count) _chunks.Add(new VertexChunk());
        return _chunks[_inUse++];
    }

    private static Matrix4x4 NormalMatrix(in Matrix4x4 world, out bool mirrored)
    {
        var linear = world with { M41 = 0, M42 = 0, M43 = 0 };
        mirrored = linear.GetDeterminant() < 0f;
        // The inverse transpose keeps normals perpendicular under uneven scale: with X scaled by
        // 2, (1, 1, 0) becomes (0.5, 1, 0), to be normalised later. A matrix that has no inverse,
        // such as one with a zero scale, is used as it is.
        return Matrix4x4.Invert(linear, out var inverse) ? Matrix4x4.Transpose(inverse) : linear;
    }

    private static void Write(VertexChunk chunk, int v, Vector3 p, Vector3 n, ReadOnlySpan<byte> rgba, Vector2 look)
    {
        float len = n.Length();
        if (len > 1e-8f) n /= len;
        int p3 = v * 3;
        chunk.PositionData[p3] = p.X; chunk.PositionData[p3 + 1] = p.Y; chunk.PositionData[p3 + 2] = p.Z;
        chunk.NormalData[p3] = n.X; chunk.NormalData[p3 + 1] = n.Y; chunk.NormalData[p3 + 2] = n.Z;
        chunk.LookData[v * 2] = look.X; chunk.LookData[v * 2 + 1] = look.Y;
        int c4 = v * 4;
        chunk.ColorData[c4] = rgba[0]; chunk.ColorData[c4 + 1] = rgba[1]; chunk.ColorData[c4 + 2] = rgba[2]; chunk.ColorData[c4 + 3] = rgba[3];
    }

    private static uint PackedColor(Color c)
    {
        Span<byte> rgba = stackalloc byte[4];
        Pack(c, rgba);
        // Reads the four bytes in the machine's own order, so storing the uint puts them back in
        // memory as R, G, B, A.
        return BitConverter.ToUInt32(rgba);
    }

    private static void Pack(Color c, Span<byte> rgba)
    {
        rgba[0] = ToByte(c.R); rgba[1] = ToByte(c.G); rgba[2] = ToByte(c.B); rgba[3] = ToByte(c.A);
    }

    /// <summary>
    /// Clamping comes after scaling because a tint product may leave 0..1: 1.2 gives 306 and ends
    /// as 255, while 0.5 gives 127.5 and rounds to 128.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
