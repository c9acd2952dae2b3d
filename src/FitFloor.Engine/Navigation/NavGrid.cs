namespace FitFloor.Engine.Navigation;

/// <summary>
/// The walkable grid: each cell counts the footprints (grown by the agent radius) that cover its centre, so
/// adding or removing one footprint touches only its own cells. A cell is walkable at count 0. Connected
/// regions are labelled lazily after a change, which makes "is it reachable at all" a lookup.
/// </summary>
internal sealed class NavGrid
{
    private readonly short[] _blocked;
    private readonly int[] _region;
    private readonly int[] _queue;
    // Blocked cells in the rectangle from the grid's corner up to each cell, (Width + 1) a row; made again after a change.
    private readonly int[] _blockedBefore;
    private bool _regionsDirty = true;
    private bool _blockedBeforeDirty = true;

    public NavGrid(float minX, float minZ, float maxX, float maxZ, float cellSize)
    {
        MinX = minX;
        MinZ = minZ;
        CellSize = cellSize;
        Width = Math.Max(1, (int)MathF.Ceiling((maxX - minX) / cellSize));
        Depth = Math.Max(1, (int)MathF.Ceiling((maxZ - minZ) / cellSize));
        _blocked = new short[Width * Depth];
        _region = new int[Width * Depth];
        _queue = new int[Width * Depth];
        _blockedBefore = new int[(Width + 1) * (Depth + 1)];
    }

    public float MinX { get; }
    public float MinZ { get; }
    public float CellSize { get; }
    public int Width { get; }
    public int Depth { get; }
    public int CellCount => Width * Depth;

    public int CellX(float x) => (int)MathF.Floor((x - MinX) / CellSize);
    public int CellZ(float z) => (int)MathF.Floor((z - MinZ) / CellSize);
    public bool InGrid(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Depth;
    public int Index(int x, int z) => z * Width + x;
    public float CenterX(int x) => MinX + (x + 0.5f) * CellSize;
    public float CenterZ(int z) => MinZ + (z + 0.5f) * CellSize;

    public bool IsFree(int index) => _blocked[index] == 0;
    public bool IsFree(int x, int z) => InGrid(x, z) && _blocked[z * Width + x] == 0;

    /// <summary>Footprints over each cell (row after row, <see cref="Width"/> a row), for searches that walk neighbours by index.</summary>
    public ReadOnlySpan<short> Blocked => _blocked;

    public bool IsFreeAt(float x, float z) => IsFree(CellX(x), CellZ(z));

    /// <summary>Adds (+1) or removes (-1) a footprint grown by <paramref name="grow"/>; the cells it may have touched.</summary>
    public CellRect Apply(in CarveShape shape, float grow, int delta)
    {
        float ex = shape.ExtentX + grow, ez = shape.ExtentZ + grow;
        int x0 = Math.Max(0, CellX(shape.X - ex)), x1 = Math.Min(Width - 1, CellX(shape.X + ex));
        int z0 = Math.Max(0, CellZ(shape.Z - ez)), z1 = Math.Min(Depth - 1, CellZ(shape.Z + ez));
        for (int z = z0; z <= z1; z++)
        {
            float cz = CenterZ(z);
            int row = z * Width;
            for (int x = x0; x <= x1; x++)
                if (shape.Distance(CenterX(x), cz) <= grow) _blocked[row + x] += (short)delta;
        }
        _regionsDirty = true;
        _blockedBeforeDirty = true;
        return new CellRect(x0, z0, x1, z1);
    }

    /// <summary>The connected walkable region of a free cell (regions are 4-connected, which is what 8-neighbour moves without corner cutting can reach).</summary>
    public int RegionOf(int index)
    {
        if (_regionsDirty) LabelRegions();
        return _region[index];
    }

    /// <summary>True when every cell the segment passes through (corners included) is walkable.</summary>
    public bool LineFree(float ax, float az, float bx, float bz)
    {
        float fx = (ax - MinX) / CellSize, fz = (az - MinZ) / CellSize;
        float tx = (bx - MinX) / CellSize, tz = (bz - MinZ) / CellSize;
        int x = (int)MathF.Floor(fx), z = (int)MathF.Floor(fz);
        int endX = (int)MathF.Floor(tx), endZ = (int)MathF.Floor(tz);
        if (!IsFree(x, z) || !IsFree(endX, endZ)) return false;
        // The walk below never leaves the rectangle of its two end cells: when all of it is open, so is the line.
        if (RectangleFree(Math.Min(x, endX), Math.Min(z, endZ), Math.Max(x, endX), Math.Max(z, endZ))) return true;
        float dx = tx - fx, dz = tz - fz;
        int stepX = dx > 0 ? 1 : dx < 0 ? -1 : 0;
        int stepZ = dz > 0 ? 1 : dz < 0 ? -1 : 0;
        float tDeltaX = stepX != 0 ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        float tDeltaZ = stepZ != 0 ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        float tMaxX = stepX > 0 ? (x + 1 - fx) * tDeltaX : stepX < 0 ? (fx - x) * tDeltaX : float.PositiveInfinity;
        float tMaxZ = stepZ > 0 ? (z + 1 - fz) * tDeltaZ : stepZ < 0 ? (fz - z) * tDeltaZ : float.PositiveInfinity;
        // Step exactly as many cells as separate the two end cells, so rounding can never walk past the end.
        int nx = Math.Abs(endX - x), nz = Math.Abs(endZ - z);
        int ix = 0, iz = 0;
        while (ix < nx || iz < nz)
        {
            bool canX = ix < nx, canZ = iz < nz;
            if (canX && canZ && MathF.Abs(tMaxX - tMaxZ) < 1e-6f)
            {
                // Through a cell corner: both side cells must be open, as for a diagonal move.
                if (!IsFree(x + stepX, z) || !IsFree(x, z + stepZ)) return false;
                x += stepX; z += stepZ; ix++; iz++;
                tMaxX += tDeltaX; tMaxZ += tDeltaZ;
            }
            else if (canX && (!canZ || tMaxX < tMaxZ)) { x += stepX; ix++; tMaxX += tDeltaX; }
            else { z += stepZ; iz++; tMaxZ += tDeltaZ; }
            if (!IsFree(x, z)) return false;
        }
        return true;
    }

    /// <summary>True when no cell from (x0, z0) to (x1, z1), both included and inside the grid, is blocked.</summary>
    private bool RectangleFree(int x0, int z0, int x1, int z1)
    {
        if (_blockedBeforeDirty) CountBlocked();
        int row = Width + 1;
        int blocked = _blockedBefore[(z1 + 1) * row + x1 + 1] - _blockedBefore[z0 * row + x1 + 1]
            - _blockedBefore[(z1 + 1) * row + x0] + _blockedBefore[z0 * row + x0];
        return blocked == 0;
    }

    private void CountBlocked()
    {
        _blockedBeforeDirty = false;
        int row = Width + 1;
        for (int z = 0; z < Depth; z++)
        {
            int inRow = 0;
            for (int x = 0; x < Width; x++)
            {
                if (_blocked[z * Width + x] != 0) inRow++;
                _blockedBefore[(z + 1) * row + x + 1] = _blockedBefore[z * row + x + 1] + inRow;
            }
        }
    }

    private void LabelRegions()
    {
        _regionsDirty = false;
        Array.Clear(_region);
        int next = 0;
        for (int start = 0; start < _blocked.Length; start++)
        {
            if (_blocked[start] != 0 || _region[start] != 0) continue;
            int label = ++next;
            int head = 0, tail = 0;
            _queue[tail++] = start;
            _region[start] = label;
            while (head < tail)
            {
                int i = _queue[head++];
                int x = i % Width, z = i / Width;
                if (x > 0) Visit(i - 1, label, ref tail);
                if (x < Width - 1) Visit(i + 1, label, ref tail);
                if (z > 0) Visit(i - Width, label, ref tail);
                if (z < Depth - 1) Visit(i + Width, label, ref tail);
            }
        }
    }

    private void Visit(int i, int label, ref int tail)
    {
        if (_blocked[i] != 0 || _region[i] != 0) return;
        _region[i] = label;
        _queue[tail++] = i;
    }
}
