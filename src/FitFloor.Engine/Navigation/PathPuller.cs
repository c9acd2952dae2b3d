using System.Numerics;
using System.Runtime.InteropServices;

namespace FitFloor.Engine.Navigation;

/// <summary>
/// Pulls a cell path straight: from each corner it runs ahead while the straight line stays on open cells. A path
/// walked down a goal's distance field goes on from each cell the same way whatever came before, so the corner
/// pulled from a cell of it depends only on that cell, the goal's point and the grid: agents heading for the exit
/// or the counter from all over the floor meet on the same cells, and the corners after the first are remembered
/// instead of pulled again. What is remembered is forgotten when the grid changes.
/// </summary>
internal sealed class PathPuller
{
    /// <summary>More corners than this remembered on one grid start the memory afresh.</summary>
    private const int MaxRemembered = 1 << 16;

    private readonly Dictionary<Key, int> _ahead = new();
    private int _gridVersion = int.MinValue;

    /// <summary>Corners looked up instead of pulled, since the world began.</summary>
    public long Remembered { get; private set; }

    /// <summary>
    /// The indices of the corners of <paramref name="points"/> into <paramref name="corners"/>: each point a straight
    /// line runs to, the last point included, the first left out. <paramref name="points"/> lie on the centres of
    /// <paramref name="cells"/> (one each) but for the first and the last; <paramref name="downField"/> tells that
    /// the cells are a walk down the field of the last.
    /// </summary>
    public void Pull(NavGrid grid, int gridVersion, List<Vector2> points, List<int> cells, bool downField, List<int> corners)
    {
        corners.Clear();
        if (gridVersion != _gridVersion || _ahead.Count >= MaxRemembered)
        {
            _ahead.Clear();
            _gridVersion = gridVersion;
        }
        var goal = points[^1];
        int goalCell = cells[^1];
        int anchor = 0;
        while (anchor < points.Count - 1)
        {
            int next;
            // The first point is where the agent stands, not a cell centre: only the corners after it are the walk's own.
            if (anchor > 0 && downField)
            {
                var key = new Key(goalCell, BitConverter.SingleToInt32Bits(goal.X), BitConverter.SingleToInt32Bits(goal.Y), cells[anchor]);
                ref int ahead = ref CollectionsMarshal.GetValueRefOrAddDefault(_ahead, key, out bool known);
                if (known) Remembered++;
                else ahead = grid.LastInSight(points, anchor) - anchor;
                next = anchor + ahead;
            }
            else next = grid.LastInSight(points, anchor);
            corners.Add(next);
            anchor = next;
        }
    }

    /// <summary>A corner pulled from cell <paramref name="From"/> on the way to the goal cell and its point (bit for bit).</summary>
    private readonly record struct Key(int Goal, int GoalX, int GoalZ, int From);
}
