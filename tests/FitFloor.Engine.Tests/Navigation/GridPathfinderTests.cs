using FitFloor.Engine.Navigation;

namespace FitFloor.Engine.Tests.Navigation;

/// <summary>
/// The grid search on cluttered floors, where cheaper ways to cells already waiting in the search keep turning up:
/// every path is a chain of legal moves, about as short as the shortest, and the same on every asking.
/// </summary>
public class GridPathfinderTests
{
    private const float Diagonal = 1.41421356f;

    [Theory]
    [InlineData(1, 18)]
    [InlineData(2, 30)]
    [InlineData(3, 42)]
    [InlineData(4, 54)]
    public void Paths_over_a_cluttered_floor_are_legal_about_as_short_as_the_shortest_and_repeat(int seed, int footprints)
    {
        var grid = new NavGrid(0f, 0f, 20f, 15f, 0.25f);
        var random = new Random(seed);
        for (int i = 0; i < footprints; i++)
        {
            float x = random.NextSingle() * 20f, z = random.NextSingle() * 15f;
            var shape = random.Next(3) == 0
                ? CarveShape.Circle(x, z, 0.2f + random.NextSingle())
                : CarveShape.Box(x, z, 0.1f + random.NextSingle() * 1.5f, 0.1f + random.NextSingle() * 0.4f, random.NextSingle() * MathF.PI);
            grid.Apply(shape, 0.25f, +1);
        }
        var finder = new GridPathfinder(grid);
        var path = new List<int>();
        var again = new List<int>();
        int found = 0;
        for (int query = 0; query < 60; query++)
        {
            int start = random.Next(grid.CellCount), goal = random.Next(grid.CellCount);
            if (!grid.IsFree(start) || !grid.IsFree(goal)) continue;
            double shortest = ShortestCost(grid, start, goal);
            bool ok = finder.FindPath(start, goal, path);
            Assert.Equal(!double.IsPositiveInfinity(shortest), ok);
            if (!ok) continue;
            found++;
            Assert.Equal((start, goal), (path[0], path[^1]));
            double cost = 0;
            for (int i = 1; i < path.Count; i++) cost += MoveCost(grid, path[i - 1], path[i]);
            Assert.InRange(cost, shortest - 1e-3, shortest * 1.001 + 1e-3);
            Assert.True(finder.FindPath(start, goal, again));
            Assert.Equal(path, again);
        }
        Assert.True(found >= 10, $"only {found} reachable queries");
    }

    /// <summary>The cost of one move, failing the test when it is not a legal step (off the grid, blocked, too long, or a cut corner).</summary>
    private static float MoveCost(NavGrid grid, int from, int to)
    {
        int w = grid.Width;
        int fx = from % w, fz = from / w, tx = to % w, tz = to / w;
        int dx = tx - fx, dz = tz - fz;
        Assert.True(grid.IsFree(to), $"cell {to} is blocked");
        Assert.True(Math.Abs(dx) <= 1 && Math.Abs(dz) <= 1 && (dx, dz) != (0, 0), $"{from} -> {to} is not a step");
        if (dx == 0 || dz == 0) return 1f;
        Assert.True(grid.IsFree(fx + dx, fz) && grid.IsFree(fx, fz + dz), $"{from} -> {to} cuts a corner");
        return Diagonal;
    }

    /// <summary>Plain Dijkstra over the same moves, as the yardstick.</summary>
    private static double ShortestCost(NavGrid grid, int start, int goal)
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
                double c = cost + (dx != 0 && dz != 0 ? Diagonal : 1f);
                if (c >= best[next]) continue;
                best[next] = c;
                queue.Enqueue(next, c);
            }
        }
        return double.PositiveInfinity;
    }
}
