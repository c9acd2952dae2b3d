namespace FitFloor.Engine.Navigation;

/// <summary>
/// A* over the walkable grid with 8-neighbour moves; a diagonal move needs both side cells open, so paths never
/// cut a blocked corner. Scratch arrays are sized to the grid once and reused, searches are told apart by a
/// stamp, and ties break on distance travelled and then cell index, so the same query always yields the same path.
/// </summary>
internal sealed class GridPathfinder
{
    private const float Diagonal = 1.41421356f;

    private readonly NavGrid _grid;
    private readonly float[] _cost;
    private readonly int[] _parent;
    private readonly int[] _seen;
    private readonly int[] _closed;
    private HeapNode[] _heap = new HeapNode[256];
    private int _heapCount;
    private int _stamp;

    public GridPathfinder(NavGrid grid)
    {
        _grid = grid;
        int n = grid.CellCount;
        _cost = new float[n];
        _parent = new int[n];
        _seen = new int[n];
        _closed = new int[n];
    }

    /// <summary>Cells from <paramref name="start"/> to <paramref name="goal"/> (both included) into <paramref name="path"/>; false when none.</summary>
    public bool FindPath(int start, int goal, List<int> path)
    {
        path.Clear();
        if (!_grid.IsFree(start) || !_grid.IsFree(goal)) return false;
        if (start == goal) { path.Add(start); return true; }

        int stamp = ++_stamp;
        _heapCount = 0;
        int w = _grid.Width;
        int gx = goal % w, gz = goal / w;
        _cost[start] = 0f;
        _parent[start] = -1;
        _seen[start] = stamp;
        Push(start, Heuristic(start % w, start / w, gx, gz), 0f);

        while (_heapCount > 0)
        {
            int current = Pop();
            if (_closed[current] == stamp) continue;
            _closed[current] = stamp;
            if (current == goal)
            {
                for (int c = goal; c != -1; c = _parent[c]) path.Add(c);
                path.Reverse();
                return true;
            }
            int x = current % w, z = current / w;
            float g = _cost[current];
            bool left = _grid.IsFree(x - 1, z), right = _grid.IsFree(x + 1, z);
            bool down = _grid.IsFree(x, z - 1), up = _grid.IsFree(x, z + 1);
            if (left) Relax(current, x - 1, z, g + 1f, gx, gz, stamp);
            if (right) Relax(current, x + 1, z, g + 1f, gx, gz, stamp);
            if (down) Relax(current, x, z - 1, g + 1f, gx, gz, stamp);
            if (up) Relax(current, x, z + 1, g + 1f, gx, gz, stamp);
            if (left && down && _grid.IsFree(x - 1, z - 1)) Relax(current, x - 1, z - 1, g + Diagonal, gx, gz, stamp);
            if (right && down && _grid.IsFree(x + 1, z - 1)) Relax(current, x + 1, z - 1, g + Diagonal, gx, gz, stamp);
            if (left && up && _grid.IsFree(x - 1, z + 1)) Relax(current, x - 1, z + 1, g + Diagonal, gx, gz, stamp);
            if (right && up && _grid.IsFree(x + 1, z + 1)) Relax(current, x + 1, z + 1, g + Diagonal, gx, gz, stamp);
        }
        return false;
    }

    private void Relax(int from, int x, int z, float g, int gx, int gz, int stamp)
    {
        int i = _grid.Index(x, z);
        if (_closed[i] == stamp) return;
        if (_seen[i] == stamp && _cost[i] <= g) return;
        _seen[i] = stamp;
        _cost[i] = g;
        _parent[i] = from;
        Push(i, g + Heuristic(x, z, gx, gz), g);
    }

    /// <summary>
    /// Octile distance (exact on an empty grid with these move costs), raised by a tenth of a percent: among the
    /// many equally short ways across open floor the search then follows the one nearest the goal instead of
    /// flooding them all. Paths stay within that tenth of a percent of the shortest.
    /// </summary>
    private static float Heuristic(int x, int z, int gx, int gz)
    {
        int dx = Math.Abs(x - gx), dz = Math.Abs(z - gz);
        return 1.001f * (dx > dz ? dx + (Diagonal - 1f) * dz : dz + (Diagonal - 1f) * dx);
    }

    // A binary min-heap on (estimate, cell). Stale entries stay in and are skipped once their cell is closed.
    private void Push(int cell, float f, float g)
    {
        if (_heapCount == _heap.Length) Array.Resize(ref _heap, _heap.Length * 2);
        int i = _heapCount++;
        var node = new HeapNode(f, g, cell);
        while (i > 0)
        {
            int p = (i - 1) >> 1;
            if (!Less(node, _heap[p])) break;
            _heap[i] = _heap[p];
            i = p;
        }
        _heap[i] = node;
    }

    private int Pop()
    {
        var top = _heap[0].Cell;
        var last = _heap[--_heapCount];
        int i = 0;
        while (true)
        {
            int l = 2 * i + 1;
            if (l >= _heapCount) break;
            int r = l + 1;
            int m = r < _heapCount && Less(_heap[r], _heap[l]) ? r : l;
            if (!Less(_heap[m], last)) break;
            _heap[i] = _heap[m];
            i = m;
        }
        if (_heapCount > 0) _heap[i] = last;
        return top;
    }

    // Among equal estimates the node further from the start goes first: on open floor the search then runs
    // straight at the goal instead of flooding every tie.
    private static bool Less(in HeapNode a, in HeapNode b) =>
        a.F < b.F || (a.F == b.F && (a.G > b.G || (a.G == b.G && a.Cell < b.Cell)));

    private readonly record struct HeapNode(float F, float G, int Cell);
}
