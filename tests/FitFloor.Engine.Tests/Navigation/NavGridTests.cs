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
        Assert.True(grid.LineFree(0.5f, 0.5f, 9.5f, 6.5f));
        Assert.False(grid.LineFree(0.5f, 1.5f, 9.5f, 1.5f));
        Assert.False(grid.LineFree(0.5f, 0.5f, 9.5f, 2.5f));

        grid.Apply(post, 0f, -1);
        Assert.True(grid.LineFree(0.5f, 1.5f, 9.5f, 1.5f));

        // A wall across the first line: it is no longer free.
        grid.Apply(CarveShape.Box(7.5f, 5f, 0.1f, 5f, 0f), 0f, +1);
        Assert.False(grid.LineFree(0.5f, 0.5f, 9.5f, 6.5f));
        Assert.True(grid.LineFree(0.5f, 0.5f, 6.5f, 9.5f));
    }
}
