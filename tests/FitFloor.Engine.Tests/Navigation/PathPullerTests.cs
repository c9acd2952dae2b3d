/*
 * Checks that a PathPuller which remembers corners returns the same ones as a fresh puller with
 * nothing remembered. One puller lives through three grid versions; for each, a distance field is
 * built from the goal, 100 random starts are walked along it, and both pullers get the same points
 * and cells. Seeded random numbers make a failing case repeatable.
 */
using System.Numerics;
using FitFloor.Engine.Navigation;

namespace FitFloor.Engine.Tests.Navigation;

public class PathPullerTests
{
    [Theory]
    [InlineData(8, 30)]
    [InlineData(9, 60)]
    public void Corners_remembered_along_a_goal_s_field_are_those_pulled_afresh_also_after_the_grid_changes(int seed, int footprints)
    {
        var random = new Random(seed);
        var grid = GridPaths.ClutteredFloor(random, footprints);
        var field = new DistanceField(grid.CellCount);
        var queue = new CellBucketQueue();
        var remembering = new PathPuller();
        var cells = new List<int>();
        var points = new List<Vector2>();
        List<int> remembered = new(), afresh = new();
        int goal = FreeCell(grid, random, -1);
        for (int version = 1; version <= 3; version++)
        {
            if (version > 1)
            {
                // A new post on the floor: what was remembered on the old grid no longer holds.
                grid.Apply(CarveShape.Circle(random.NextSingle() * 20f, random.NextSingle() * 15f, 1f), 0.25f, +1);
                // The goal is kept while its cell stays free, so corners remembered for that same
                // goal on the older grid would show up as a mismatch.
                if (!grid.IsFree(goal)) goal = FreeCell(grid, random, -1);
            }
            field.Build(grid, goal, version, queue);
            // Two goal points in the goal cell, as two agents sent to slightly different spots of it.
            var goalPoints = new[] { new Vector2(grid.CenterX(goal % grid.Width), grid.CenterZ(goal / grid.Width)), new Vector2(grid.CenterX(goal % grid.Width) + 0.05f, grid.CenterZ(goal / grid.Width) - 0.07f) };
            for (int query = 0; query < 100; query++)
            {
                // Drawing the start from the goal's region is what lets the walk be asserted to
                // succeed.
                int start = FreeCell(grid, random, grid.RegionOf(goal));
                Assert.True(field.Walk(grid, start, cells));
                points.Clear();
                points.Add(new Vector2(grid.CenterX(start % grid.Width) + 0.1f, grid.CenterZ(start / grid.Width) - 0.05f));
                for (int i = 1; i < cells.Count - 1; i++) points.Add(new Vector2(grid.CenterX(cells[i] % grid.Width), grid.CenterZ(cells[i] / grid.Width)));
                points.Add(goalPoints[query % 2]);
                if (points.Count < 2) continue;
                remembering.Pull(grid, version, points, cells, downField: true, remembered);
                new PathPuller().Pull(grid, version, points, cells, downField: false, afresh);
                Assert.Equal(afresh, remembered);
            }
        }
        // Equal corners alone would also come from a puller that remembers nothing, so the lookups
        // are counted too.
        Assert.True(remembering.Remembered > 100, $"only {remembering.Remembered} corners looked up");
    }

    /// <summary>
    /// Draws cells until one is free and in the region; a negative region accepts any. It does not
    /// return if no cell qualifies.
    /// </summary>
    private static int FreeCell(NavGrid grid, Random random, int region)
    {
        while (true)
        {
            int cell = random.Next(grid.CellCount);
            if (grid.IsFree(cell) && (region < 0 || grid.RegionOf(cell) == region)) return cell;
        }
    }
}
