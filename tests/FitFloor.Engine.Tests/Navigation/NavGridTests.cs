/*
 * Checks what the grid works out from its blocked cells, namely free lines, the last path point in
 * sight and the moves out of a cell. One test uses a small hand-laid grid whose lines can be
 * followed on paper; the others use seeded random floors and compare with a slower reckoning built
 * on IsFree, so a failure repeats with its seed. Footprints go in through Apply with +1 and come
 * out with -1, and answers are asked for again after such changes because they have to follow the
 * cells.
 */
using System.Numerics;
using FitFloor.Engine.Navigation;

namespace FitFloor.Engine.Tests.Navigation;

public class NavGridTests
{
    [Fact]
    public void A_straight_line_is_free_exactly_while_no_cell_it_crosses_is_blocked_also_after_the_grid_changes()
    {
        // 1 x 1 cells from (0, 0) to (10, 10).
        var grid = new NavGrid(0f, 0f, 10f, 10f, 1f);
        Assert.True(grid.LineFree(0.5f, 0.5f, 9.5f, 6.5f));

        // A post at cell (5, 1): inside the rectangle of the line's end cells, but off the line itself.
        var post = CarveShape.Box(5.5f, 1.5f, 0.1f, 0.1f, 0f);
        grid.Apply(post, 0f, +1);
        Assert.False(grid.IsFree(5, 1));
        // Over column 5 this line runs from z = 3.5 to 4.2, well above the post's cell.
        Assert.True(grid.LineFree(0.5f, 0.5f, 9.5f, 6.5f));
        Assert.False(grid.LineFree(0.5f, 1.5f, 9.5f, 1.5f));
        // Here the line rises only 2 over 9 and enters column 5 at z = 1.5, inside the blocked
        // cell.
        Assert.False(grid.LineFree(0.5f, 0.5f, 9.5f, 2.5f));

        // Taking a footprint away needs the same shape and margin that put it down.
        grid.Apply(post, 0f, -1);
        Assert.True(grid.LineFree(0.5f, 1.5f, 9.5f, 1.5f));

        // A wall across the first line: it is no longer free.
        grid.Apply(CarveShape.Box(7.5f, 5f, 0.1f, 5f, 0f), 0f, +1);
        Assert.False(grid.LineFree(0.5f, 0.5f, 9.5f, 6.5f));
        // This line ends at x = 6.5, one column short of the wall.
        Assert.True(grid.LineFree(0.5f, 0.5f, 6.5f, 9.5f));
    }
    [Theory]
    [InlineData(1, 30)]
    [InlineData(2, 60)]
    [InlineData(3, 90)]
    public void Line_tests_agree_with_looking_at_every_cell_the_line_crosses(int seed, int footprints)
    {
        var random = new Random(seed);
        var grid = GridPaths.ClutteredFloor(random, footprints);
        int free = 0, blocked = 0;
        for (int i = 0; i < 4000; i++)
        {
            // Between cell centres (whose diagonals pass exactly through cell corners) and between any points.
            float ax, az, bx, bz;
            if (i % 2 == 0)
            {
                // Each direction is -1, 0 or 1, so these lines run straight, exactly diagonal or
                // have no length at all. A run of up to 39 cells can also leave the 80 x 60 floor,
                // which must count as blocked.
                int x = random.Next(grid.Width), z = random.Next(grid.Depth), run = random.Next(1, 40);
                (ax, az) = (grid.CenterX(x), grid.CenterZ(z));
                (bx, bz) = (grid.CenterX(x + run * random.Next(-1, 2)), grid.CenterZ(z + run * random.Next(-1, 2)));
            }
            else
            {
                (ax, az) = (random.NextSingle() * 20f, random.NextSingle() * 15f);
                (bx, bz) = (ax + (random.NextSingle() - 0.5f) * 12f, az + (random.NextSingle() - 0.5f) * 12f);
            }
            bool expected = GridPaths.LineFreeCellByCell(grid, ax, az, bx, bz);
            Assert.True(expected == grid.LineFree(ax, az, bx, bz), $"({ax}, {az}) -> ({bx}, {bz}): expected {expected}");
            if (expected) free++; else blocked++;
        }
        // Agreement would mean little if nearly every line came out the same way, so both answers
        // have to turn up often.
        Assert.True(free > 300 && blocked > 300, $"{free} free and {blocked} blocked lines");
    }
    [Theory]
    [InlineData(4, 30)]
    [InlineData(5, 70)]
    public void Pulling_a_path_straight_stops_where_the_first_line_ahead_is_blocked(int seed, int footprints)
    {
        var random = new Random(seed);
        var grid = GridPaths.ClutteredFloor(random, footprints);
        var finder = new GridPathfinder(grid);
        var cells = new List<int>();
        var points = new List<Vector2>();
        int pulled = 0;
        for (int query = 0; query < 60; query++)
        {
            int start = random.Next(grid.CellCount), goal = random.Next(grid.CellCount);
            if (!grid.IsFree(start) || !grid.IsFree(goal) || !finder.FindPath(start, goal, cells)) continue;
            points.Clear();
            foreach (int c in cells) points.Add(new Vector2(grid.CenterX(c % grid.Width), grid.CenterZ(c / grid.Width)));
            // Ends off the cell centres, as a path from where an agent stands to where it is sent.
            points[0] += new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * grid.CellSize * 0.9f;
            // The shift is at most 0.45 of a cell each way, so an end stays in its own free cell.
            // A path of a single point gets both shifts, but then there is no anchor to test.
            points[^1] += new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * grid.CellSize * 0.9f;
            for (int anchor = 0; anchor < points.Count - 1; anchor++)
            {
                // The next point is taken as in sight without a line test, so the result always
                // moves ahead. The search ends at the first blocked line, even if a later point
                // could be seen again.
                int expected = anchor + 1;
                while (expected + 1 < points.Count && GridPaths.LineFreeCellByCell(grid, points[anchor].X, points[anchor].Y, points[expected + 1].X, points[expected + 1].Y)) expected++;
                Assert.Equal(expected, grid.LastInSight(points, anchor));
                pulled++;
            }
        }
        Assert.True(pulled > 300, $"only {pulled} anchors tried");
    }
    [Fact]
    public void The_moves_out_of_each_cell_follow_footprints_as_they_come_and_go()
    {
        var random = new Random(7);
        var grid = new NavGrid(0f, 0f, 8f, 6f, 0.25f);
        // Keeps the shapes now on the grid, so that a removal can hand back exactly what was
        // added.
        var placed = new List<CarveShape>();
        (int Dx, int Dz, int Bit)[] moves =
        [
            (-1, 0, GridMoves.Left), (1, 0, GridMoves.Right), (0, -1, GridMoves.Down), (0, 1, GridMoves.Up),
            (-1, -1, GridMoves.DownLeft), (1, -1, GridMoves.DownRight), (-1, 1, GridMoves.UpLeft), (1, 1, GridMoves.UpRight),
        ];
        for (int change = 0; change < 60; change++)
        {
            if (placed.Count > 0 && random.Next(3) == 0)
            {
                int i = random.Next(placed.Count);
                grid.Apply(placed[i], 0.25f, -1);
                placed.RemoveAt(i);
            }
            else
            {
                // Now and then on the grid's edge, whose cells have no moves out of it.
                float x = random.Next(4) == 0 ? 0.1f : random.NextSingle() * 8f, z = random.NextSingle() * 6f;
                var shape = CarveShape.Box(x, z, 0.05f + random.NextSingle(), 0.05f + random.NextSingle() * 0.3f, random.NextSingle() * MathF.PI);
                grid.Apply(shape, 0.25f, +1);
                placed.Add(shape);
            }
            // The whole grid is compared after each change, which also catches cells beside a
            // footprint whose moves were left out of date.
            for (int z = 0; z < grid.Depth; z++)
            for (int x = 0; x < grid.Width; x++)
            {
                int expected = 0;
                foreach (var (dx, dz, bit) in moves)
                {
                    // One rule serves both kinds of move. For a straight step the two side cells
                    // are just the start and the target again; for a diagonal they are the
                    // corner's neighbours, and both must be free.
                    bool legal = grid.IsFree(x, z) && grid.IsFree(x + dx, z + dz) && grid.IsFree(x + dx, z) && grid.IsFree(x, z + dz);
                    if (legal) expected |= bit;
                }
                Assert.True(expected == grid.Moves[grid.Index(x, z)], $"change {change}, cell ({x}, {z})");
            }
        }
    }
}
