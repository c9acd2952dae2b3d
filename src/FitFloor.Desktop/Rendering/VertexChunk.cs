namespace FitFloor.Desktop.Rendering;

/// <summary>
/// Up to 65,535 vertices with 16-bit indices: what one raylib mesh, and so one draw call, holds. Vertex
/// attributes are positions, normals, colours and look values (x: emission, y: unlit).
/// </summary>
public sealed class VertexChunk
{
    public const int MaxVertices = ushort.MaxValue;
    public const int MaxIndices = MaxVertices * 3;

    internal float[] PositionData = new float[3 * 1024];
    internal float[] NormalData = new float[3 * 1024];
    internal float[] LookData = new float[2 * 1024];
    internal byte[] ColorData = new byte[4 * 1024];
    internal ushort[] IndexData = new ushort[3 * 1024];

    public int VertexCount { get; internal set; }
    public int IndexCount { get; internal set; }

    public ReadOnlySpan<float> Positions => PositionData.AsSpan(0, VertexCount * 3);
    public ReadOnlySpan<float> Normals => NormalData.AsSpan(0, VertexCount * 3);
    public ReadOnlySpan<float> Look => LookData.AsSpan(0, VertexCount * 2);
    public ReadOnlySpan<byte> Colors => ColorData.AsSpan(0, VertexCount * 4);
    public ReadOnlySpan<ushort> Indices => IndexData.AsSpan(0, IndexCount);

    public bool Fits(int vertices, int indices) => VertexCount + vertices <= MaxVertices && IndexCount + indices <= MaxIndices;

    internal void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
    }

    /// <summary>Makes room for more; returns the first new vertex and the first new index.</summary>
    internal (int Vertex, int Index) Reserve(int vertices, int indices)
    {
        int v = VertexCount, i = IndexCount;
        Grow(ref PositionData, (v + vertices) * 3);
        Grow(ref NormalData, (v + vertices) * 3);
        Grow(ref LookData, (v + vertices) * 2);
        Grow(ref ColorData, (v + vertices) * 4);
        Grow(ref IndexData, i + indices);
        VertexCount = v + vertices;
        IndexCount = i + indices;
        return (v, i);
    }

    private static void Grow<T>(ref T[] array, int needed)
    {
        if (needed > array.Length) Array.Resize(ref array, Math.Max(needed, array.Length * 2));
    }
}
