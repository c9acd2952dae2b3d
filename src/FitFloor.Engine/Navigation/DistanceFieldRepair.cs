namespace FitFloor.Engine.Navigation;

/// <summary>
/// Brings a distance field up to date after a few cells of the grid changed, touching only the cells whose distance
/// changes. First, in order of distance, every cell reached only through a cell or a diagonal that is now closed
/// loses its distance (and so, in turn, do the cells reached only through it); then the cells that lost theirs, the
/// changed cells and their neighbours take the best distance their open neighbours offer, and a search ordered by
/// distance spreads every improvement. The result is exactly what a new flood would give. Where footprints only
/// went away nothing can have closed, and the first step is left out there.
/// </summary>
internal sealed class DistanceFieldRepair
{
    private const int Unreached = DistanceField.Unreached;

    private readonly PriorityQueue<int, int> _queue = new();
    private readonly List<int> _lost = new();
    // Per cell: 2 * stamp when it lost its distance in this repair, 2 * stamp + 1 when it was found to keep it.
    private int[] _marks = Array.Empty<int>();
    private int _stamp;
    private bool _tooLong;

    /// <summary>Makes the marks for a grid of <paramref name="cellCount"/> cells now, so the first repair on it allocates nothing.</summary>
    public void Prepare(int cellCount)
    {
        if (_marks.Length == cellCount) return;
        _marks = new int[cellCount];
        _stamp = 0;
    }

    /// <summary>
    /// Repairs <paramref name="field"/> for changes within <paramref name="closing"/> (where cells may have closed,
    /// and opened too) and <paramref name="opening"/> (where cells may only have opened); false when it must be flooded anew.
    /// </summary>
    public bool Repair(DistanceField field, NavGrid grid, List<CellRect> closing, List<CellRect> opening)
    {
        var d = field.Distances;
        var blocked = grid.Blocked;
        if (blocked[field.Goal] != 0) return false;
        Prepare(grid.CellCount);
        int lost = 2 * ++_stamp, kept = lost + 1;
        _queue.Clear();
        _lost.Clear();
        _tooLong = false;
        foreach (var rect in closing)
        {
            var (x0, z0, x1, z1) = AndNeighbours(grid, rect);
            for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                int c = z * grid.Width + x;
                if (d[c] != Unreached) _queue.Enqueue(c, d[c]);
            }
        }
        while (_queue.TryDequeue(out int c, out int distance))
        {
            if (_marks[c] == lost || _marks[c] == kept) continue;
            if (c == field.Goal || (blocked[c] == 0 && Supported(grid, d, c, lost)))
            {
                _marks[c] = kept;
                continue;
            }
            _marks[c] = lost;
            _lost.Add(c);
            EnqueueReachedThrough(grid, d, c, distance, lost);
        }

        foreach (int c in _lost) d[c] = Unreached;
        foreach (int c in _lost) Seed(grid, d, field.Goal, c);
        SeedAll(grid, d, field.Goal, closing);
        SeedAll(grid, d, field.Goal, opening);
        if (_tooLong) return false;

        Span<int> neighbours = stackalloc int[8], steps = stackalloc int[8];
        while (_queue.TryDequeue(out int c, out int distance))
        {
            if (distance != d[c]) continue;
            int moves = OpenMoves(grid, c, neighbours, steps);
            for (int i = 0; i < moves; i++)
            {
                int n = neighbours[i], next = distance + steps[i];
                if (next >= d[n]) continue;
                if (next > DistanceField.Longest) return false;
                d[n] = (ushort)next;
                _queue.Enqueue(n, next);
            }
        }
        return true;
    }

    /// <summary>The cells of <paramref name="rect"/> and those around it: a changed cell also opens or closes the diagonals between its neighbours.</summary>
    private static (int X0, int Z0, int X1, int Z1) AndNeighbours(NavGrid grid, CellRect rect) =>
        (Math.Max(0, rect.X0 - 1), Math.Max(0, rect.Z0 - 1), Math.Min(grid.Width - 1, rect.X1 + 1), Math.Min(grid.Depth - 1, rect.Z1 + 1));

    private void SeedAll(NavGrid grid, ushort[] d, int goal, List<CellRect> rects)
    {
        foreach (var rect in rects)
        {
            var (x0, z0, x1, z1) = AndNeighbours(grid, rect);
            for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
                Seed(grid, d, goal, z * grid.Width + x);
        }
    }

    /// <summary>Some open move from <paramref name="c"/> leads to a neighbour that kept its distance, one step less.</summary>
    private bool Supported(NavGrid grid, ushort[] d, int c, int lost)
    {
        Span<int> neighbours = stackalloc int[8], steps = stackalloc int[8];
        int moves = OpenMoves(grid, c, neighbours, steps);
        for (int i = 0; i < moves; i++)
        {
            int n = neighbours[i];
            if (d[n] != Unreached && _marks[n] != lost && d[n] + steps[i] == d[c]) return true;
        }
        return false;
    }

    /// <summary>Queues the neighbours whose distance is one step more than that of <paramref name="c"/>: they may have been reached through it.</summary>
    private void EnqueueReachedThrough(NavGrid grid, ushort[] d, int c, int distance, int lost)
    {
        int w = grid.Width, x = c % w, z = c / w;
        for (int dz = -1; dz <= 1; dz++)
        for (int dx = -1; dx <= 1; dx++)
        {
            if ((dx, dz) == (0, 0) || !grid.InGrid(x + dx, z + dz)) continue;
            int n = c + dz * w + dx;
            int step = dx != 0 && dz != 0 ? DistanceField.Diagonal : DistanceField.Straight;
            if (d[n] != Unreached && _marks[n] != lost && d[n] == distance + step) _queue.Enqueue(n, d[n]);
        }
    }

    /// <summary>Gives an open cell the best distance its neighbours offer, when that is better than its own.</summary>
    private void Seed(NavGrid grid, ushort[] d, int goal, int c)
    {
        if (grid.Blocked[c] != 0) return;
        int best = c == goal ? 0 : Unreached;
        Span<int> neighbours = stackalloc int[8], steps = stackalloc int[8];
        int moves = OpenMoves(grid, c, neighbours, steps);
        for (int i = 0; i < moves; i++)
        {
            int n = neighbours[i];
            if (d[n] != Unreached && d[n] + steps[i] < best) best = d[n] + steps[i];
        }
        if (best >= d[c]) return;
        if (best > DistanceField.Longest)
        {
            _tooLong = true;
            return;
        }
        d[c] = (ushort)best;
        _queue.Enqueue(c, best);
    }

    /// <summary>The open moves from open cell <paramref name="c"/>: each neighbour and the step's cost; how many.</summary>
    private static int OpenMoves(NavGrid grid, int c, Span<int> neighbours, Span<int> steps)
    {
        int w = grid.Width, m = grid.Moves[c], count = 0;
        if (m == 0) return 0;
        if ((m & GridMoves.DownLeft) != 0) Add(c - w - 1, DistanceField.Diagonal, neighbours, steps, ref count);
        if ((m & GridMoves.Down) != 0) Add(c - w, DistanceField.Straight, neighbours, steps, ref count);
        if ((m & GridMoves.DownRight) != 0) Add(c - w + 1, DistanceField.Diagonal, neighbours, steps, ref count);
        if ((m & GridMoves.Left) != 0) Add(c - 1, DistanceField.Straight, neighbours, steps, ref count);
        if ((m & GridMoves.Right) != 0) Add(c + 1, DistanceField.Straight, neighbours, steps, ref count);
        if ((m & GridMoves.UpLeft) != 0) Add(c + w - 1, DistanceField.Diagonal, neighbours, steps, ref count);
        if ((m & GridMoves.Up) != 0) Add(c + w, DistanceField.Straight, neighbours, steps, ref count);
        if ((m & GridMoves.UpRight) != 0) Add(c + w + 1, DistanceField.Diagonal, neighbours, steps, ref count);
        return count;
    }

    private static void Add(int neighbour, int step, Span<int> neighbours, Span<int> steps, ref int count)
    {
        neighbours[count] = neighbour;
        steps[count++] = step;
    }
}
