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
        var blocked = grid.Blocked;
        int w = grid.Width, depth = grid.Depth;
        d[goal] = 0;
        queue.Clear();
        queue.Push(goal, 0);
        while (queue.TryPop(out int cell, out int dist))
        {
            if (dist != d[cell]) continue;
            if (dist > Longest - Diagonal) return false;
            int z = cell / w, x = cell - z * w;
            bool left = x > 0 && blocked[cell - 1] == 0, right = x < w - 1 && blocked[cell + 1] == 0;
            bool down = z > 0 && blocked[cell - w] == 0, up = z < depth - 1 && blocked[cell + w] == 0;
            int straight = dist + Straight, diagonal = dist + Diagonal;
            if (left) Relax(d, queue, cell - 1, straight);
            if (right) Relax(d, queue, cell + 1, straight);
            if (down) Relax(d, queue, cell - w, straight);
            if (up) Relax(d, queue, cell + w, straight);
            if (left && down && blocked[cell - w - 1] == 0) Relax(d, queue, cell - w - 1, diagonal);
            if (right && down && blocked[cell - w + 1] == 0) Relax(d, queue, cell - w + 1, diagonal);
            if (left && up && blocked[cell + w - 1] == 0) Relax(d, queue, cell + w - 1, diagonal);
            if (right && up && blocked[cell + w + 1] == 0) Relax(d, queue, cell + w + 1, diagonal);
        }
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Relax(ushort[] d, CellBucketQueue queue, int cell, int distance)
    {
        if (distance >= d[cell]) return;
        d[cell] = (ushort)distance;
        queue.Push(cell, distance);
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
        var blocked = grid.Blocked;
        int w = grid.Width, depth = grid.Depth;
        int gx = Goal % w, gz = Goal / w;
        int cell = start;
        path.Add(cell);
        while (cell != Goal)
        {
            int x = cell % w, z = cell / w, here = d[cell];
            bool left = x > 0 && blocked[cell - 1] == 0, right = x < w - 1 && blocked[cell + 1] == 0;
            bool down = z > 0 && blocked[cell - w] == 0, up = z < depth - 1 && blocked[cell + w] == 0;
            int best = -1;
            long bestLine = long.MaxValue;
            if (left) Consider(d, cell - 1, x - 1, z, here - Straight, gx, gz, ref best, ref bestLine);
            if (right) Consider(d, cell + 1, x + 1, z, here - Straight, gx, gz, ref best, ref bestLine);
            if (down) Consider(d, cell - w, x, z - 1, here - Straight, gx, gz, ref best, ref bestLine);
            if (up) Consider(d, cell + w, x, z + 1, here - Straight, gx, gz, ref best, ref bestLine);
            if (left && down && blocked[cell - w - 1] == 0) Consider(d, cell - w - 1, x - 1, z - 1, here - Diagonal, gx, gz, ref best, ref bestLine);
            if (right && down && blocked[cell - w + 1] == 0) Consider(d, cell - w + 1, x + 1, z - 1, here - Diagonal, gx, gz, ref best, ref bestLine);
            if (left && up && blocked[cell + w - 1] == 0) Consider(d, cell + w - 1, x - 1, z + 1, here - Diagonal, gx, gz, ref best, ref bestLine);
            if (right && up && blocked[cell + w + 1] == 0) Consider(d, cell + w + 1, x + 1, z + 1, here - Diagonal, gx, gz, ref best, ref bestLine);
            // The field was flooded on this very grid, so some neighbour always lies one step closer.
            if (best < 0) throw new InvalidOperationException($"The distance field to cell {Goal} has no way down from cell {cell}.");
            cell = best;
            path.Add(cell);
        }
        return true;
    }

    private static void Consider(ushort[] d, int cell, int x, int z, int wanted, int gx, int gz, ref int best, ref long bestLine)
    {
        if (d[cell] != wanted) return;
        long dx = x - gx, dz = z - gz;
        long line = dx * dx + dz * dz;
        if (line < bestLine || (line == bestLine && cell < best))
        {
            best = cell;
            bestLine = line;
        }
    }
}
