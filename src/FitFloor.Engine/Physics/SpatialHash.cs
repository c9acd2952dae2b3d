using System.Numerics;

namespace FitFloor.Engine.Physics;

/// <summary>
/// Uniform grid over the ground plane, keyed by cell coordinates. A collider sits in every cell its bounds
/// cover; it only moves between cells when its covered cell range changes, so resting coins and walls cost
/// nothing per step. Cells are kept once made, which keeps steady-state steps free of allocation. A new cell has
/// room for <see cref="CellRoom"/> colliders: cells where money piles up (a crowd's machines) then seldom grow.
/// </summary>
internal sealed class SpatialHash
{
    /// <summary>Colliders a new cell has room for; 4 grew the cells of the crowd's piles of money a few hundred times in its second half.</summary>
    private const int CellRoom = 16;

    private readonly Dictionary<long, List<Collider>> _cells = new();
    private readonly float _inverseCellSize;
    private int _queryStamp;

    public SpatialHash(float cellSize)
    {
        CellSize = cellSize;
        _inverseCellSize = 1f / cellSize;
    }

    public float CellSize { get; }

    public void Place(Collider c, Vector3 min, Vector3 max)
    {
        int x0 = Cell(min.X), z0 = Cell(min.Z), x1 = Cell(max.X), z1 = Cell(max.Z);
        if (c.InHash && c.CellX0 == x0 && c.CellZ0 == z0 && c.CellX1 == x1 && c.CellZ1 == z1) return;
        Remove(c);
        c.CellX0 = x0; c.CellZ0 = z0; c.CellX1 = x1; c.CellZ1 = z1;
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                var key = Key(x, z);
                if (!_cells.TryGetValue(key, out var list))
                {
                    list = new List<Collider>(CellRoom);
                    _cells[key] = list;
                }
                list.Add(c);
            }
        c.InHash = true;
    }

    public void Remove(Collider c)
    {
        if (!c.InHash) return;
        for (int z = c.CellZ0; z <= c.CellZ1; z++)
            for (int x = c.CellX0; x <= c.CellX1; x++)
                if (_cells.TryGetValue(Key(x, z), out var list)) list.Remove(c);
        c.InHash = false;
    }

    public void Clear()
    {
        foreach (var list in _cells.Values)
        {
            foreach (var c in list) c.InHash = false;
            list.Clear();
        }
    }

    /// <summary>
    /// Appends every collider whose cells meet the box (each once) to <paramref name="into"/>, sorted by
    /// creation order so that what callers do with them does not depend on the grid's internals.
    /// </summary>
    public void Query(Vector3 min, Vector3 max, List<Collider> into)
    {
        into.Clear();
        int stamp = ++_queryStamp;
        int x0 = Cell(min.X), z0 = Cell(min.Z), x1 = Cell(max.X), z1 = Cell(max.Z);
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                if (!_cells.TryGetValue(Key(x, z), out var list)) continue;
                for (int i = 0; i < list.Count; i++)
                {
                    var c = list[i];
                    if (c.QueryStamp == stamp) continue;
                    c.QueryStamp = stamp;
                    into.Add(c);
                }
            }
        if (into.Count > 1) into.Sort(Collider.CreationOrder);
    }

    private int Cell(float v) => (int)MathF.Floor(Math.Clamp(v * _inverseCellSize, -1e6f, 1e6f));

    private static long Key(int x, int z) => ((long)x << 32) ^ (uint)z;
}
