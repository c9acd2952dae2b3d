using System.Runtime.CompilerServices;

namespace FitFloor.Engine.Navigation;

/// <summary>
/// The walking distance from every cell of the grid to one goal cell, with the pathfinder's moves (8 neighbours, a
/// diagonal only with both side cells open) at whole-number costs of 10 straight and 14 diagonal. Any start in the
/// goal's region then reads its way off the field by stepping downhill, with no search at all. Distances are kept
/// in 16 bits (straight across a 160 m floor of 0.25 cells is 6,400 of the 65,534 they hold); a grid whose ways
/// are longer gets no field and is left to the search.
/// </summary>
internal sealed class DistanceField
{
    public const int Straight = 10;
    public const int Diagonal = 14;
    public const int Unreached = ushort.MaxValue;

    private readonly ushort[] _distance;

    public DistanceField(int cellCount) => _distance = new ushort[cellCount];

    public int Goal { get; private set; } = -1;

    /// <summary>The version of the grid the field was flooded on.</summary>
    public int GridVersion { get; private set; }

    /// <summary>When the field was last read, on its owner's clock.</summary>
    public long LastUsed { get; set; }

    public int DistanceAt(int cell) => _distance[cell];

    /// <summary>The distances themselves, for the repair after a change of the grid.</summary>
    internal ushort[] Distances => _distance;

    /// <summary>The longest distance a field keeps.</summary>
    internal const int Longest = Unreached - 1;

    /// <summary>The field has been brought up to date with the grid of <paramref name="gridVersion"/> in place.</summary>
    public void Repaired(int gridVersion) => GridVersion = gridVersion;

    /// <summary>Paths read off the field since it was last flooded.</summary>
    public int Reads { get; set; }

    /// <summary>Frees the field for another goal.</summary>
    public void Forget()
    {
        Goal = -1;
        LastUsed = 0;
        Reads = 0;
    }

    /// <summary>Floods the grid from <paramref name="goal"/>, which must be open; false when some way is too long to keep.</summary>
    public bool Build(NavGrid grid, int goal, int gridVersion, CellBucketQueue queue)
    {
        Goal = goal;
        GridVersion = gridVersion;
        Reads = 0;
        var d = _distance;
        Array.Fill(d, (ushort)Unreached);
        var moves = grid.Moves;
        int w = grid.Width;
        d[goal] = 0;
        queue.Clear();
        queue.Push(goal, 0);
        for (int dist = 0, empty = 0; empty < CellBucketQueue.EmptyDistancesWhenDone; dist++)
        {
            var cells = queue.Take(dist);
            if (cells.Length == 0)
            {
                empty++;
                continue;
            }
            empty = 0;
            // Every move from this distance lands in one of two buckets: fill them through locals.
            int straight = dist + Straight, diagonal = dist + Diagonal;
            var straightCells = queue.Items(straight);
            var diagonalCells = queue.Items(diagonal);
            int straightCount = queue.Count(straight), diagonalCount = queue.Count(diagonal);
            foreach (int cell in cells)
            {
                if (d[cell] != dist) continue;
                if (dist > Longest - Diagonal) return false;
                int m = moves[cell];
                if ((m & GridMoves.Left) != 0) Relax(d, cell - 1, straight, ref straightCells, ref straightCount);
                if ((m & GridMoves.Right) != 0) Relax(d, cell + 1, straight, ref straightCells, ref straightCount);
                if ((m & GridMoves.Down) != 0) Relax(d, cell - w, straight, ref straightCells, ref straightCount);
                if ((m & GridMoves.Up) != 0) Relax(d, cell + w, straight, ref straightCells, ref straightCount);
                if ((m & GridMoves.DownLeft) != 0) Relax(d, cell - w - 1, diagonal, ref diagonalCells, ref diagonalCount);
                if ((m & GridMoves.DownRight) != 0) Relax(d, cell - w + 1, diagonal, ref diagonalCells, ref diagonalCount);
                if ((m & GridMoves.UpLeft) != 0) Relax(d, cell + w - 1, diagonal, ref diagonalCells, ref diagonalCount);
                if ((m & GridMoves.UpRight) != 0) Relax(d, cell + w + 1, diagonal, ref diagonalCells, ref diagonalCount);
            }
            (queue.Items(straight), queue.Count(straight)) = (straightCells, straightCount);
            (queue.Items(diagonal), queue.Count(diagonal)) = (diagonalCells, diagonalCount);
        }
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Relax(ushort[] d, int cell, int distance, ref int[] bucket, ref int count)
    {
        if (distance >= d[cell]) return;
        d[cell] = (ushort)distance;
        CellBucketQueue.Add(ref bucket, ref count, cell);
    }

    /// <summary>
    /// Cells from <paramref name="start"/> to the goal (both included) into <paramref name="path"/>; false when the
    /// start is not reached. Each step goes to a neighbour on a shortest way; among several, to the one nearest the
    /// goal in a straight line (then the lower index), so the walk keeps close to the direct line as a search would.
    /// </summary>
    public bool Walk(NavGrid grid, int start, List<int> path)
    {
        path.Clear();
        var d = _distance;
        if (d[start] == Unreached) return false;
        var moves = grid.Moves;
        int w = grid.Width;
        int gx = Goal % w, gz = Goal / w;
        int cell = start, x = start % w, z = start / w;
        path.Add(cell);
        while (cell != Goal)
        {
            int m = moves[cell], here = d[cell], straight = here - Straight, diagonal = here - Diagonal;
            int best = -1, bestX = 0, bestZ = 0;
            long bestLine = long.MaxValue;
            if ((m & GridMoves.Left) != 0) Consider(d, cell - 1, x - 1, z, straight, gx, gz, ref best, ref bestX, ref bestZ, ref bestLine);
            if ((m & GridMoves.Right) != 0) Consider(d, cell + 1, x + 1, z, straight, gx, gz, ref best, ref bestX, ref bestZ, ref bestLine);
            if ((m & GridMoves.Down) != 0) Consider(d, cell - w, x, z - 1, straight, gx, gz, ref best, ref bestX, ref bestZ, ref bestLine);
            if ((m & GridMoves.Up) != 0) Consider(d, cell + w, x, z + 1, straight, gx, gz, ref best, ref bestX, ref bestZ, ref bestLine);
            if ((m & GridMoves.DownLeft) != 0) Consider(d, cell - w - 1, x - 1, z - 1, diagonal, gx, gz, ref best, ref bestX, ref bestZ, ref bestLine);
            if ((m & GridMoves.DownRight) != 0) Consider(d, cell - w + 1, x + 1, z - 1, diagonal, gx, gz, ref best, ref bestX, ref bestZ, ref bestLine);
            if ((m & GridMoves.UpLeft) != 0) Consider(d, cell + w - 1, x - 1, z + 1, diagonal, gx, gz, ref best, ref bestX, ref bestZ, ref bestLine);
            if ((m & GridMoves.UpRight) != 0) Consider(d, cell + w + 1, x + 1, z + 1, diagonal, gx, gz, ref best, ref bestX, ref bestZ, ref bestLine);
            // The field was flooded on this very grid, so some neighbour always lies one step closer.
            if (best < 0) throw new InvalidOperationException($"The distance field to cell {Goal} has no way down from cell {cell}.");
            (cell, x, z) = (best, bestX, bestZ);
            path.Add(cell);
        }
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Consider(ushort[] d, int cell, int x, int z, int wanted, int gx, int gz, ref int best, ref int bestX, ref int bestZ, ref long bestLine)
    {
        if (d[cell] != wanted) return;
        long dx = x - gx, dz = z - gz;
        long line = dx * dx + dz * dz;
        if (line < bestLine || (line == bestLine && cell < best))
        {
            best = cell;
            bestX = x;
            bestZ = z;
            bestLine = line;
        }
    }
}
