using System.Runtime.CompilerServices;

namespace FitFloor.Engine.Navigation;

/// <summary>
/// A* over the walkable grid with 8-neighbour moves; a diagonal move needs both side cells open, so paths never
/// cut a blocked corner. Scratch arrays are sized to the grid once and reused, searches are told apart by a
/// stamp, and ties break on distance travelled and then cell index, so the same query always yields the same path.
/// </summary>
/// <remarks>
/// Each open cell sits in the heap once. A cheaper way to an open cell keeps the cell's place in the order when
/// its new estimate does not come first: the cell is expanded at the earliest of the estimates it was ever given,
/// with its cheapest cost, which is the order a heap holding every estimate (and skipping closed cells) would
/// give, without the stale entries.
/// </remarks>
internal sealed class GridPathfinder
{
    private const float Diagonal = 1.41421356f;

    private readonly NavGrid _grid;
    private readonly CellState[] _cells;
    private HeapNode[] _heap = new HeapNode[256];
    private int _heapCount;
    private int _stamp;

    public GridPathfinder(NavGrid grid)
    {
        _grid = grid;
        _cells = new CellState[grid.CellCount];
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
        int open = 2 * stamp, closed = open + 1;
        ref var first = ref _cells[start];
        first.Cost = 0f;
        first.Parent = -1;
        first.Mark = open;
        Push(new HeapNode(Heuristic(start % w, start / w, gx, gz), 0f, start));

        var cells = _cells;
        var moves = _grid.Moves;
        while (_heapCount > 0)
        {
            int current = Pop();
            cells[current].Mark = closed;
            if (current == goal)
            {
                for (int c = goal; c != -1; c = cells[c].Parent) path.Add(c);
                path.Reverse();
                return true;
            }
            int x = current % w, z = current / w;
            float g = cells[current].Cost;
            int m = moves[current];
            if ((m & GridMoves.Left) != 0) Relax(current, current - 1, x - 1, z, g + 1f, gx, gz, open);
            if ((m & GridMoves.Right) != 0) Relax(current, current + 1, x + 1, z, g + 1f, gx, gz, open);
            if ((m & GridMoves.Down) != 0) Relax(current, current - w, x, z - 1, g + 1f, gx, gz, open);
            if ((m & GridMoves.Up) != 0) Relax(current, current + w, x, z + 1, g + 1f, gx, gz, open);
            if ((m & GridMoves.DownLeft) != 0) Relax(current, current - w - 1, x - 1, z - 1, g + Diagonal, gx, gz, open);
            if ((m & GridMoves.DownRight) != 0) Relax(current, current - w + 1, x + 1, z - 1, g + Diagonal, gx, gz, open);
            if ((m & GridMoves.UpLeft) != 0) Relax(current, current + w - 1, x - 1, z + 1, g + Diagonal, gx, gz, open);
            if ((m & GridMoves.UpRight) != 0) Relax(current, current + w + 1, x + 1, z + 1, g + Diagonal, gx, gz, open);
        }
        return false;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Relax(int from, int i, int x, int z, float g, int gx, int gz, int openMark)
    {
        ref var cell = ref _cells[i];
        if (cell.Mark == openMark + 1) return;
        bool open = cell.Mark == openMark;
        if (open && cell.Cost <= g) return;
        cell.Mark = openMark;
        cell.Cost = g;
        cell.Parent = from;
        var node = new HeapNode(g + Heuristic(x, z, gx, gz), g, i);
        if (!open) Push(node);
        else if (Less(node, _heap[cell.HeapIndex])) SiftUp(cell.HeapIndex, node);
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

    // A four-way min-heap on (estimate, cell) that knows where each open cell sits in it.
    private void Push(in HeapNode node)
    {
        if (_heapCount == _heap.Length) Array.Resize(ref _heap, _heap.Length * 2);
        SiftUp(_heapCount++, node);
    }

    private void SiftUp(int i, HeapNode node)
    {
        var heap = _heap;
        while (i > 0)
        {
            int p = (i - 1) >> 2;
            var parent = heap[p];
            if (!Less(node, parent)) break;
            heap[i] = parent;
            _cells[parent.Cell].HeapIndex = i;
            i = p;
        }
        heap[i] = node;
        _cells[node.Cell].HeapIndex = i;
    }

    private int Pop()
    {
        var heap = _heap;
        var top = heap[0].Cell;
        var last = heap[--_heapCount];
        int count = _heapCount;
        if (count == 0) return top;
        int i = 0;
        while (true)
        {
            int m = 4 * i + 1;
            if (m >= count) break;
            int end = Math.Min(m + 4, count);
            for (int c = m + 1; c < end; c++)
                if (Less(heap[c], heap[m])) m = c;
            var child = heap[m];
            if (!Less(child, last)) break;
            heap[i] = child;
            _cells[child.Cell].HeapIndex = i;
            i = m;
        }
        heap[i] = last;
        _cells[last.Cell].HeapIndex = i;
        return top;
    }

    // Among equal estimates the node further from the start goes first: on open floor the search then runs
    // straight at the goal instead of flooding every tie.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Less(in HeapNode a, in HeapNode b) => a.Order < b.Order || (a.Order == b.Order && a.Cell < b.Cell);

    /// <summary>
    /// A heap entry: the estimate and the cost so far packed so that one unsigned comparison orders them (both are
    /// finite and not negative, whose bit patterns order as the numbers do; the cost's bits are inverted so the
    /// larger cost comes first).
    /// </summary>
    private readonly struct HeapNode(float f, float g, int cell)
    {
        public readonly ulong Order = ((ulong)BitConverter.SingleToUInt32Bits(f) << 32) | ~BitConverter.SingleToUInt32Bits(g);
        public readonly int Cell = cell;
    }

    /// <summary>One cell's search state, kept together so a visit touches one place in memory.</summary>
    private struct CellState
    {
        /// <summary>Twice the stamp of the search that saw the cell, plus one once that search closed it.</summary>
        public int Mark;
        public float Cost;
        public int Parent;
        public int HeapIndex;
    }
}
