using System.Numerics;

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
    private readonly GridMoves _moves;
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
        _moves = new GridMoves(Width, Depth, _blocked);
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

    /// <summary>The legal moves out of each cell (see <see cref="GridMoves"/>), row after row.</summary>
    public ReadOnlySpan<byte> Moves => _moves.Masks;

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
        _moves.Update(_blocked, x0, z0, x1, z1);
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
        // The same holds for every run of steps: the cells of a run, and the side cells of its corner steps, lie in
        // the rectangle of its first and last cell. A run whose rectangle is open is cleared with one look-up; only
        // a run with a blocked cell in its rectangle is walked again, cell by cell.
        var walk = new GridLineWalk(fx, fz, tx, tz, x, z, endX, endZ);
        while (!walk.Done)
        {
            var run = walk;
            int steps = 0;
            for (; steps < StepsPerRun && !walk.Done; steps++) walk.Step();
            if (RectangleFree(Math.Min(run.X, walk.X), Math.Min(run.Z, walk.Z), Math.Max(run.X, walk.X), Math.Max(run.Z, walk.Z))) continue;
            walk = run;
            for (int i = 0; i < steps; i++)
            {
                if (walk.Step() && (!IsFree(walk.SideBackX.X, walk.SideBackX.Z) || !IsFree(walk.SideBackZ.X, walk.SideBackZ.Z))) return false;
                if (!IsFree(walk.X, walk.Z)) return false;
            }
        }
        return true;
    }

    /// <summary>
    /// How far a path can be pulled straight from <paramref name="anchor"/>: the index of the first point after it
    /// from which the line to the next point is not free (the last point when every line is). Lines are tried in
    /// order as <see cref="LineFree"/> would be; while every cell in the rectangle round the anchor and the points
    /// tried so far is open, each line is known free without walking it.
    /// </summary>
    public int LastInSight(List<Vector2> points, int anchor)
    {
        var a = points[anchor];
        int x0 = CellX(a.X), z0 = CellZ(a.Y), x1 = x0, z1 = z0;
        bool boxFree = true;
        int j = anchor + 1;
        for (; j + 1 < points.Count; j++)
        {
            var b = points[j + 1];
            if (boxFree)
            {
                int bx = CellX(b.X), bz = CellZ(b.Y);
                x0 = Math.Min(x0, bx); x1 = Math.Max(x1, bx);
                z0 = Math.Min(z0, bz); z1 = Math.Max(z1, bz);
                boxFree = InGrid(x0, z0) && InGrid(x1, z1) && RectangleFree(x0, z0, x1, z1);
                if (boxFree) continue;
            }
            if (!LineFree(a.X, a.Y, b.X, b.Y)) break;
        }
        return j;
    }

    /// <summary>Steps of a line cleared by one look-up of the blocked counts.</summary>
    private const int StepsPerRun = 8;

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
        var moves = _moves.Masks;
        int w = Width, next = 0;
        for (int start = 0; start < _blocked.Length; start++)
        {
            if (_blocked[start] != 0 || _region[start] != 0) continue;
            int label = ++next;
            int head = 0, tail = 0;
            _queue[tail++] = start;
            _region[start] = label;
            while (head < tail)
            {
                // An open cell's straight moves lead to exactly its open neighbours inside the grid.
                int i = _queue[head++], m = moves[i];
                if ((m & GridMoves.Left) != 0) Visit(i - 1, label, ref tail);
                if ((m & GridMoves.Right) != 0) Visit(i + 1, label, ref tail);
                if ((m & GridMoves.Down) != 0) Visit(i - w, label, ref tail);
                if ((m & GridMoves.Up) != 0) Visit(i + w, label, ref tail);
            }
        }
    }

    private void Visit(int i, int label, ref int tail)
    {
        if (_region[i] != 0) return;
        _region[i] = label;
        _queue[tail++] = i;
    }
}
