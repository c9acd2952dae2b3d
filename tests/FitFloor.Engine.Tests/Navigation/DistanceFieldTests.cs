using System.Numerics;
using FitFloor.Engine.Navigation;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Tests.Physics;

namespace FitFloor.Engine.Tests.Navigation;

/// <summary>
/// Paths read off a distance field: the field holds the exact walking distance from every cell, the walk down it
/// is a chain of legal moves of that length, and goals asked for often are answered from fields that follow the
/// grid's changes.
/// </summary>
public class DistanceFieldTests
{
    [Theory]
    [InlineData(1, 18)]
    [InlineData(3, 42)]
    [InlineData(4, 54)]
    public void The_field_holds_the_shortest_distances_and_the_walk_down_it_is_a_legal_path_of_that_length(int seed, int footprints)
    {
        var random = new Random(seed);
        var grid = GridPaths.ClutteredFloor(random, footprints);
        var field = new DistanceField(grid.CellCount);
        var queue = new CellBucketQueue();
        var path = new List<int>();
        int walked = 0, unreachable = 0;
        for (int goals = 0; goals < 4; goals++)
        {
            int goal = RandomFreeCell(grid, random);
            // The same field and queue serve goal after goal, as the cache reuses them.
            field.Build(grid, goal, gridVersion: goals, queue);
            for (int query = 0; query < 25; query++)
            {
                int start = RandomFreeCell(grid, random);
                double shortest = GridPaths.ShortestCost(grid, start, goal, DistanceField.Straight, DistanceField.Diagonal);
                bool ok = field.Walk(grid, start, path);
                Assert.Equal(!double.IsPositiveInfinity(shortest), ok);
                if (!ok)
                {
                    unreachable++;
                    Assert.Equal(DistanceField.Unreached, field.DistanceAt(start));
                    continue;
                }
                walked++;
                Assert.Equal(shortest, field.DistanceAt(start));
                Assert.Equal((start, goal), (path[0], path[^1]));
                Assert.Equal(shortest, GridPaths.Cost(grid, path, DistanceField.Straight, DistanceField.Diagonal));
                // Measured in true lengths, no more than the metric's one percent off the shortest.
                Assert.InRange(GridPaths.Cost(grid, path), 0, GridPaths.ShortestCost(grid, start, goal) * 1.011 + 1e-3);
            }
        }
        Assert.True(walked >= 40, $"only {walked} reachable starts ({unreachable} not)");
    }

    [Theory]
    [InlineData(1, 30)]
    [InlineData(2, 54)]
    public void A_field_repaired_as_footprints_come_and_go_equals_a_new_flood(int seed, int footprints)
    {
        var random = new Random(seed);
        var grid = GridPaths.ClutteredFloor(random, footprints);
        int goal = RandomFreeCell(grid, random);
        var field = new DistanceField(grid.CellCount);
        var fresh = new DistanceField(grid.CellCount);
        var queue = new CellBucketQueue();
        var repair = new DistanceFieldRepair();
        field.Build(grid, goal, gridVersion: 0, queue);
        var placed = new List<CarveShape>();
        var closing = new List<CellRect>();
        var opening = new List<CellRect>();
        for (int change = 0; change < 40; change++)
        {
            // Now one change at a time, now several before the repair, as between two path requests.
            closing.Clear();
            opening.Clear();
            for (int n = random.Next(1, 4); n > 0; n--) Change(grid, random, goal, placed, closing, opening);
            if (!grid.IsFree(goal))
            {
                // A goal under a footprint has no field: the field is flooded anew once it is free again.
                Assert.False(repair.Repair(field, grid, closing, opening));
                while (!grid.IsFree(goal))
                {
                    grid.Apply(placed[^1], 0.25f, -1);
                    placed.RemoveAt(placed.Count - 1);
                }
                field.Build(grid, goal, gridVersion: change, queue);
                continue;
            }
            Assert.True(repair.Repair(field, grid, closing, opening));
            fresh.Build(grid, goal, gridVersion: change, queue);
            for (int cell = 0; cell < grid.CellCount; cell++)
                if (field.DistanceAt(cell) != fresh.DistanceAt(cell))
                    Assert.Fail($"change {change}: cell {cell} repaired to {field.DistanceAt(cell)}, a new flood gives {fresh.DistanceAt(cell)}");
        }
    }

    /// <summary>Takes a footprint away (an opening change) or puts a new one down (a closing one).</summary>
    private static void Change(NavGrid grid, Random random, int goal, List<CarveShape> placed, List<CellRect> closing, List<CellRect> opening)
    {
        if (placed.Count > 0 && random.Next(3) == 0)
        {
            int i = random.Next(placed.Count);
            opening.Add(grid.Apply(placed[i], 0.25f, -1));
            placed.RemoveAt(i);
            return;
        }
        // Walls and posts across the floor, now and then right on the goal's doorstep.
        float x = random.Next(4) == 0 ? grid.CenterX(goal % grid.Width) + 0.6f : random.NextSingle() * 20f;
        float z = random.Next(4) == 0 ? grid.CenterZ(goal / grid.Width) : random.NextSingle() * 15f;
        var shape = CarveShape.Box(x, z, 0.1f + random.NextSingle() * 3f, 0.1f + random.NextSingle() * 0.3f, random.NextSingle() * MathF.PI);
        closing.Add(grid.Apply(shape, 0.25f, +1));
        placed.Add(shape);
    }

    [Fact]
    public void A_goal_asked_for_often_is_read_off_a_field_that_is_repaired_when_a_wall_goes_up()
    {
        var world = Gym();
        var nav = world.Navigation;
        var goal = new Vector3(6f, 0f, 1f);
        for (int i = 0; i < DistanceFields.RequestsBeforeField - 1; i++) Plan(world, new Vector3(-6f, 0f, -3f + i), goal);
        Assert.Equal(0, nav.PlansFromDistanceFields);

        for (int i = 0; i < 5; i++)
        {
            var corners = Plan(world, new Vector3(-6f, 0f, 2f + 0.5f * i), goal);
            AssertWalkable(world, corners, goal);
        }
        Assert.Equal((5, 1), (nav.PlansFromDistanceFields, nav.DistanceFieldsFlooded));

        // A wall across the direct way: the field is repaired, not flooded again, and the paths go round it.
        world.Box("New wall", new Vector3(2f, 1f, 0f), new Vector3(0.5f, 2f, 14f));
        var around = Plan(world, new Vector3(-6f, 0f, 0f), goal);
        AssertWalkable(world, around, goal);
        Assert.Equal((6, 1, 1), (nav.PlansFromDistanceFields, nav.DistanceFieldsFlooded, nav.DistanceFieldsRepaired));

        // A new walkable area is a new grid: the field is flooded again there.
        nav.SetBounds(new Vector3(-9f, 0f, -9f), new Vector3(9f, 0f, 9f));
        for (int i = 0; i < DistanceFields.RequestsBeforeField; i++)
            AssertWalkable(world, Plan(world, new Vector3(-6f, 0f, -2f + i), goal), goal);
        Assert.Equal(2, nav.DistanceFieldsFlooded);
    }

    [Fact]
    public void More_busy_goals_than_fields_kept_all_get_paths_that_end_where_asked()
    {
        var world = Gym();
        int goals = DistanceFields.MaxFields + 6;
        for (int round = 0; round < DistanceFields.RequestsBeforeField + 2; round++)
        for (int g = 0; g < goals; g++)
        {
            var goal = new Vector3(2f + 0.75f * (g % 10), 0f, -7f + 1.5f * (g / 10));
            AssertWalkable(world, Plan(world, new Vector3(-7f + 0.3f * round, 0f, 0.25f * g - 4f), goal), goal);
        }
        Assert.True(world.Navigation.DistanceFieldsFlooded > DistanceFields.MaxFields);
        Assert.True(world.Navigation.PlansFromDistanceFields > 0);
    }

    [Theory]
    [InlineData(5, 30)]
    [InlineData(6, 54)]
    public void Paths_from_a_busy_start_to_goals_asked_for_once_are_read_backwards_off_the_start_s_field(int seed, int footprints)
    {
        var random = new Random(seed);
        var grid = GridPaths.ClutteredFloor(random, footprints);
        var fields = new DistanceFields();
        var path = new List<int>();
        int start = RandomFreeCell(grid, random), read = 0;
        for (int query = 0; query < 40; query++)
        {
            int goal = RandomFreeCell(grid, random);
            if (grid.RegionOf(goal) != grid.RegionOf(start)) continue;
            long walkedBefore = fields.Walked;
            if (!fields.TryFindPath(grid, gridVersion: 1, start, goal, path, out bool downGoalField)) continue;
            Assert.False(downGoalField);
            Assert.Equal(walkedBefore + 1, fields.Walked);
            read++;
            // From the start to the goal, not the other way round, and as short as any way there.
            Assert.Equal((start, goal), (path[0], path[^1]));
            Assert.Equal(GridPaths.ShortestCost(grid, start, goal, DistanceField.Straight, DistanceField.Diagonal),
                GridPaths.Cost(grid, path, DistanceField.Straight, DistanceField.Diagonal));
        }
        Assert.True(read >= 25, $"only {read} paths read off the start's field");
        Assert.Equal(1, fields.Built);
    }

    [Fact]
    public void A_floor_whose_ways_are_too_long_for_a_field_is_left_to_the_search()
    {
        // 7,000 cells in a row: the far end lies 70,000 steps of 10 away, beyond what a field keeps.
        var grid = new NavGrid(0f, 0f, 1750f, 0.25f, 0.25f);
        var fields = new DistanceFields();
        var path = new List<int>();
        for (int i = 0; i < 2 * DistanceFields.RequestsBeforeField; i++)
            Assert.False(fields.TryFindPath(grid, gridVersion: 1, start: grid.CellCount - 1 - i, goal: 0, path, out _));
        Assert.Equal(1, fields.Built);

        var world = new World();
        world.Navigation.SetBounds(new Vector3(0f, 0f, 0f), new Vector3(1750f, 0f, 0.25f));
        for (int i = 0; i < 2 * DistanceFields.RequestsBeforeField; i++)
            Assert.Equal(new Vector3(0.1f, 0f, 0.1f), Plan(world, new Vector3(1749f - i, 0f, 0.1f), new Vector3(0.1f, 0f, 0.1f))[^1]);
    }

    private static World Gym()
    {
        var world = new World();
        world.Navigation.SetBounds(new Vector3(-10f, 0f, -10f), new Vector3(10f, 0f, 10f));
        world.Box("Wall", new Vector3(0f, 1f, 2f), new Vector3(1f, 2f, 8f));
        world.Box("Pillar", new Vector3(4f, 1f, 4f), new Vector3(1f, 2f, 1f));
        return world;
    }

    private static List<Vector3> Plan(World world, Vector3 from, Vector3 to)
    {
        var corners = new List<Vector3>();
        Assert.Equal(NavPathStatus.Complete, world.Navigation.CalculatePath(from, to, corners));
        return corners;
    }

    /// <summary>The path ends at <paramref name="end"/> and every leg of it stays on walkable ground.</summary>
    private static void AssertWalkable(World world, List<Vector3> corners, Vector3 end)
    {
        Assert.Equal(end, corners[^1]);
        for (int i = 1; i < corners.Count; i++)
        {
            var a = corners[i - 1];
            var b = corners[i];
            int steps = (int)MathF.Ceiling(Vector3.Distance(a, b) / 0.05f);
            for (int s = 0; s <= steps; s++)
            {
                var p = Vector3.Lerp(a, b, s / (float)Math.Max(1, steps));
                Assert.True(world.Navigation.IsWalkable(p), $"leg {i} passes {p}, which is not walkable");
            }
        }
    }

    private static int RandomFreeCell(NavGrid grid, Random random)
    {
        while (true)
        {
            int cell = random.Next(grid.CellCount);
            if (grid.IsFree(cell)) return cell;
        }
    }
}
