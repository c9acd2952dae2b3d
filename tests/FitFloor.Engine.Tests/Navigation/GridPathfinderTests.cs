using FitFloor.Engine.Navigation;

namespace FitFloor.Engine.Tests.Navigation;

/// <summary>
/// The grid search on cluttered floors, where cheaper ways to cells already waiting in the search keep turning up:
/// every path is a chain of legal moves, about as short as the shortest, and the same on every asking.
/// </summary>
public class GridPathfinderTests
{
    [Theory]
    [InlineData(1, 18)]
    [InlineData(2, 30)]
    [InlineData(3, 42)]
    [InlineData(4, 54)]
    public void Paths_over_a_cluttered_floor_are_legal_about_as_short_as_the_shortest_and_repeat(int seed, int footprints)
    {
        var random = new Random(seed);
        var grid = GridPaths.ClutteredFloor(random, footprints);
        var finder = new GridPathfinder(grid);
        var path = new List<int>();
        var again = new List<int>();
        int found = 0;
        for (int query = 0; query < 60; query++)
        {
            int start = random.Next(grid.CellCount), goal = random.Next(grid.CellCount);
            if (!grid.IsFree(start) || !grid.IsFree(goal)) continue;
            double shortest = GridPaths.ShortestCost(grid, start, goal);
            bool ok = finder.FindPath(start, goal, path);
            Assert.Equal(!double.IsPositiveInfinity(shortest), ok);
            if (!ok) continue;
            found++;
            Assert.Equal((start, goal), (path[0], path[^1]));
            Assert.InRange(GridPaths.Cost(grid, path), shortest - 1e-3, shortest * 1.001 + 1e-3);
            Assert.True(finder.FindPath(start, goal, again));
            Assert.Equal(path, again);
        }
        Assert.True(found >= 10, $"only {found} reachable queries");
    }
}
