using FitFloor.Engine.Navigation;

namespace FitFloor.Engine.Tests.Navigation;

/// <summary>Cluttered test floors and the yardsticks the grid paths are held to.</summary>
internal static class GridPaths
{
    public const float Diagonal = 1.41421356f;

    /// <summary>A 20 x 15 floor of 0.25 cells with <paramref name="footprints"/> random boxes and circles on it.</summary>
    public static NavGrid ClutteredFloor(Random random, int footprints)
    {
        var grid = new NavGrid(0f, 0f, 20f, 15f, 0.25f);
        for (int i = 0; i < footprints; i++)
        {
            float x = random.NextSingle() * 20f, z = random.NextSingle() * 15f;
            var shape = random.Next(3) == 0
                ? CarveShape.Circle(x, z, 0.2f + random.NextSingle())
                : CarveShape.Box(x, z, 0.1f + random.NextSingle() * 1.5f, 0.1f + random.NextSingle() * 0.4f, random.NextSingle() * MathF.PI);
            grid.Apply(shape, 0.25f, +1);
        }
        return grid;
    }

    /// <summary>The cost of a path in straight and diagonal moves, failing the test at any move that is not a legal step.</summary>
    public static double Cost(NavGrid grid, List<int> path, double straight = 1, double diagonal = Diagonal)
    {
        double cost = 0;
        for (int i = 1; i < path.Count; i++) cost += IsDiagonalStep(grid, path[i - 1], path[i]) ? diagonal : straight;
        return cost;
    }

    /// <summary>Whether a move is diagonal, failing the test when it is not a legal step (off the grid, blocked, too long, or a cut corner).</summary>
    private static bool IsDiagonalStep(NavGrid grid, int from, int to)
    {
        int w = grid.Width;
        int fx = from % w, fz = from / w, tx = to % w, tz = to / w;
        int dx = tx - fx, dz = tz - fz;
        Assert.True(grid.IsFree(to), $"cell {to} is blocked");
        Assert.True(Math.Abs(dx) <= 1 && Math.Abs(dz) <= 1 && (dx, dz) != (0, 0), $"{from} -> {to} is not a step");
        if (dx == 0 || dz == 0) return false;
        Assert.True(grid.IsFree(fx + dx, fz) && grid.IsFree(fx, fz + dz), $"{from} -> {to} cuts a corner");
        return true;
    }

    /// <summary>Plain Dijkstra over the same moves, as the yardstick; infinite when the goal cannot be reached.</summary>
    public static double ShortestCost(NavGrid grid, int start, int goal, double straight = 1, double diagonal = Diagonal)
    {
        var best = new double[grid.CellCount];
        Array.Fill(best, double.PositiveInfinity);
        best[start] = 0;
        var queue = new PriorityQueue<int, double>();
        queue.Enqueue(start, 0);
        int w = grid.Width;
        while (queue.TryDequeue(out int cell, out double cost))
        {
            if (cost > best[cell]) continue;
            if (cell == goal) return cost;
            int x = cell % w, z = cell / w;
            for (int dz = -1; dz <= 1; dz++)
            for (int dx = -1; dx <= 1; dx++)
            {
                if ((dx, dz) == (0, 0) || !grid.IsFree(x + dx, z + dz)) continue;
                if (dx != 0 && dz != 0 && (!grid.IsFree(x + dx, z) || !grid.IsFree(x, z + dz))) continue;
                int next = grid.Index(x + dx, z + dz);
                double c = cost + (dx != 0 && dz != 0 ? diagonal : straight);
                if (c >= best[next]) continue;
                best[next] = c;
                queue.Enqueue(next, c);
            }
        }
        return double.PositiveInfinity;
    }
    /// <summary>The yardstick for line tests: every cell the segment passes through looked at one by one (through a cell corner, both side cells too).</summary>
    public static bool LineFreeCellByCell(NavGrid grid, float ax, float az, float bx, float bz)
    {
        float fx = (ax - grid.MinX) / grid.CellSize, fz = (az - grid.MinZ) / grid.CellSize;
        float tx = (bx - grid.MinX) / grid.CellSize, tz = (bz - grid.MinZ) / grid.CellSize;
        int x = (int)MathF.Floor(fx), z = (int)MathF.Floor(fz);
        int endX = (int)MathF.Floor(tx), endZ = (int)MathF.Floor(tz);
        if (!grid.IsFree(x, z) || !grid.IsFree(endX, endZ)) return false;
        float dx = tx - fx, dz = tz - fz;
        int stepX = Math.Sign(dx), stepZ = Math.Sign(dz);
        float tDeltaX = stepX != 0 ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        float tDeltaZ = stepZ != 0 ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        float tMaxX = stepX > 0 ? (x + 1 - fx) * tDeltaX : stepX < 0 ? (fx - x) * tDeltaX : float.PositiveInfinity;
        float tMaxZ = stepZ > 0 ? (z + 1 - fz) * tDeltaZ : stepZ < 0 ? (fz - z) * tDeltaZ : float.PositiveInfinity;
        int nx = Math.Abs(endX - x), nz = Math.Abs(endZ - z), ix = 0, iz = 0;
        while (ix < nx || iz < nz)
        {
            bool canX = ix < nx, canZ = iz < nz;
            if (canX && canZ && MathF.Abs(tMaxX - tMaxZ) < 1e-6f)
            {
                if (!grid.IsFree(x + stepX, z) || !grid.IsFree(x, z + stepZ)) return false;
                x += stepX; z += stepZ; ix++; iz++;
                tMaxX += tDeltaX; tMaxZ += tDeltaZ;
            }
            else if (canX && (!canZ || tMaxX < tMaxZ)) { x += stepX; ix++; tMaxX += tDeltaX; }
            else { z += stepZ; iz++; tMaxZ += tDeltaZ; }
            if (!grid.IsFree(x, z)) return false;
        }
        return true;
    }
}
