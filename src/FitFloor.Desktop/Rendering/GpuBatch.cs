using System.Numerics;
using Raylib_cs;

namespace FitFloor.Desktop.Rendering;

/// <summary>
/// The GPU side of a <see cref="VertexBatch"/>: one dynamic raylib mesh per chunk, grown when a chunk
/// outgrows it, re-uploaded only when the batch changed, one draw call per chunk.
/// </summary>
public sealed unsafe class GpuBatch : IDisposable
{
    // Buffer slots of a raylib mesh.
    private const int PositionSlot = 0, TexCoordSlot = 1, NormalSlot = 2, ColorSlot = 3, IndexSlot = 6;

    private readonly List<GpuMesh> _meshes = new();
    private int _inUse;
    private int _uploadedVersion = -1;
    private VertexBatch? _uploadedFrom;

    public int VertexCount { get; private set; }

    /// <summary>Copies the batch to the GPU if it changed since the last upload.</summary>
    public void Upload(VertexBatch batch)
    {
        if (ReferenceEquals(batch, _uploadedFrom) && batch.Version == _uploadedVersion) return;
        _uploadedFrom = batch;
        _uploadedVersion = batch.Version;
        _inUse = batch.ChunkCount;
        VertexCount = 0;
        for (int i = 0; i < _inUse; i++)
        {
            if (i == _meshes.Count) _meshes.Add(new GpuMesh());
            var chunk = batch.Chunk(i);
            _meshes[i].Upload(chunk);
            VertexCount += chunk.VertexCount;
        }
    }

    /// <summary>Draws what was uploaded; returns the number of draw calls made.</summary>
    public int Draw(Material material)
    {
        int calls = 0;
        for (int i = 0; i < _inUse; i++) calls += _meshes[i].Draw(material);
        return calls;
    }

    public void Dispose()
    {
        foreach (var m in _meshes) m.Dispose();
        _meshes.Clear();
        _inUse = 0;
    }

    private sealed class GpuMesh : IDisposable
    {
        private Mesh _mesh;
        private int _vertexCapacity;
        private int _indexCapacity;
        private int _indices;

        public void Upload(VertexChunk chunk)
        {
            _indices = chunk.IndexCount;
            if (chunk.VertexCount == 0 || chunk.IndexCount == 0) return;
            if (chunk.VertexCount > _vertexCapacity || chunk.IndexCount > _indexCapacity)
                Allocate(Grown(chunk.VertexCount, VertexChunk.MaxVertices), Grown(chunk.IndexCount, VertexChunk.MaxIndices));
            Raylib.UpdateMeshBuffer(_mesh, PositionSlot, chunk.Positions, 0);
            Raylib.UpdateMeshBuffer(_mesh, NormalSlot, chunk.Normals, 0);
            Raylib.UpdateMeshBuffer(_mesh, TexCoordSlot, chunk.Look, 0);
            Raylib.UpdateMeshBuffer(_mesh, ColorSlot, chunk.Colors, 0);
            Raylib.UpdateMeshBuffer(_mesh, IndexSlot, chunk.Indices, 0);
        }

        public int Draw(Material material)
        {
            if (_indices == 0 || _vertexCapacity == 0) return 0;
            var mesh = _mesh;
            mesh.TriangleCount = _indices / 3;
            Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
            return 1;
        }

        private static int Grown(int needed, int max) => Math.Min(max, Math.Max(4096, needed + needed / 4));

        private void Allocate(int vertices, int indices)
        {
            Dispose();
            _mesh = new Mesh(vertices, indices / 3);
            _mesh.AllocVertices();
            _mesh.AllocNormals();
            _mesh.AllocTexCoords();
            _mesh.AllocColors();
            _mesh.AllocIndices();
            Raylib.UploadMesh(ref _mesh, true);
            // The buffers live on the GPU from here; the CPU copies raylib made are not needed, except that
            // DrawMesh tells indexed from plain meshes by the index pointer, so that one stays.
            Raylib.MemFree(_mesh.Vertices); _mesh.Vertices = null;
            Raylib.MemFree(_mesh.Normals); _mesh.Normals = null;
            Raylib.MemFree(_mesh.TexCoords); _mesh.TexCoords = null;
            Raylib.MemFree(_mesh.Colors); _mesh.Colors = null;
            _vertexCapacity = vertices;
            _indexCapacity = indices - indices % 3;
        }

        public void Dispose()
        {
            if (_vertexCapacity == 0) return;
            Raylib.UnloadMesh(_mesh);
            _mesh = default;
            _vertexCapacity = 0;
            _indexCapacity = 0;
        }
    }
}
