using System.Numerics;
using Raylib_cs;

namespace FitFloor.Desktop.Rendering;

/// <summary>
/// The GPU side of a <see cref="VertexBatch"/>: one dynamic vertex buffer set, grown when the batch outgrows it,
/// re-uploaded only when the batch changed, drawn in one call.
/// </summary>
public sealed unsafe class GpuBatch : IDisposable
{
    // Buffer slots of a raylib mesh.
    private const int PositionSlot = 0, TexCoordSlot = 1, NormalSlot = 2, ColorSlot = 3;

    private Mesh _mesh;
    private int _capacity;
    private int _count;
    private int _uploadedVersion = -1;
    private VertexBatch? _uploadedFrom;

    public int VertexCount => _count;

    /// <summary>Copies the batch to the GPU if it changed since the last upload.</summary>
    public void Upload(VertexBatch batch)
    {
        if (ReferenceEquals(batch, _uploadedFrom) && batch.Version == _uploadedVersion) return;
        _uploadedFrom = batch;
        _uploadedVersion = batch.Version;
        _count = batch.VertexCount;
        if (_count == 0) return;
        if (_count > _capacity) Allocate(Math.Max(_count + _count / 4, 4096));
        Raylib.UpdateMeshBuffer(_mesh, PositionSlot, batch.Positions, 0);
        Raylib.UpdateMeshBuffer(_mesh, NormalSlot, batch.Normals, 0);
        Raylib.UpdateMeshBuffer(_mesh, TexCoordSlot, batch.Look, 0);
        Raylib.UpdateMeshBuffer(_mesh, ColorSlot, batch.Colors, 0);
    }

    /// <summary>Draws what was uploaded; returns the number of draw calls made (0 or 1).</summary>
    public int Draw(Material material)
    {
        if (_count == 0) return 0;
        var mesh = _mesh;
        mesh.VertexCount = _count;
        mesh.TriangleCount = _count / 3;
        Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
        return 1;
    }

    private void Allocate(int capacity)
    {
        Release();
        _mesh = new Mesh(capacity, capacity / 3);
        _mesh.AllocVertices();
        _mesh.AllocNormals();
        _mesh.AllocTexCoords();
        _mesh.AllocColors();
        Raylib.UploadMesh(ref _mesh, true);
        // The buffers live on the GPU from here; the CPU copies raylib made are not needed.
        Raylib.MemFree(_mesh.Vertices); _mesh.Vertices = null;
        Raylib.MemFree(_mesh.Normals); _mesh.Normals = null;
        Raylib.MemFree(_mesh.TexCoords); _mesh.TexCoords = null;
        Raylib.MemFree(_mesh.Colors); _mesh.Colors = null;
        _capacity = capacity;
    }

    private void Release()
    {
        if (_capacity == 0) return;
        Raylib.UnloadMesh(_mesh);
        _mesh = default;
        _capacity = 0;
    }

    public void Dispose() => Release();
}
