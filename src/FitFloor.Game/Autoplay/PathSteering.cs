using System.Numerics;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Navigation;
using FitFloor.Engine.Scene;

namespace _Game.Autoplay;

/// <summary>
/// Walks a planned path: asks the world's navigation for the corners around walls and machines, heads for one
/// corner after the other, and plans again when the walkable grid changes, when the goal moves, or every few
/// seconds. Where no path exists it heads straight for the goal (the wall will stop it and the stuck check
/// takes over).
/// </summary>
public sealed class PathSteering
{
    private readonly List<Vector3> _corners = new();
    private readonly AutoplayTuning _tuning;
    private Vector3 _goal;
    private int _next;
    private int _gridVersion = -1;
    private double _plannedAt = double.NegativeInfinity;
    private bool _hasGoal;

    public PathSteering(AutoplayTuning? tuning = null) => _tuning = tuning ?? AutoplayTuning.Default;

    public NavPathStatus Status { get; private set; } = NavPathStatus.Invalid;

    /// <summary>Bumped every time a path is planned (the stuck check starts its count again from there).</summary>
    public int PlanCount { get; private set; }

    /// <summary>The last corner (the goal itself, or the nearest reachable point to it) has been reached.</summary>
    public bool AtPathEnd { get; private set; }

    public IReadOnlyList<Vector3> Corners => _corners;

    public void SetGoal(Vector3 goal)
    {
        if (_hasGoal && Vec.FlatDistance(goal, _goal) < 0.05f) return;
        _goal = goal;
        _hasGoal = true;
        _plannedAt = double.NegativeInfinity;
    }

    public void Clear()
    {
        _hasGoal = false;
        _corners.Clear();
        _next = 0;
        AtPathEnd = false;
        Status = NavPathStatus.Invalid;
    }

    /// <summary>The flat unit direction to walk in from <paramref name="position"/>; zero once the path end is reached.</summary>
    public Vector3 Direction(World world, Vector3 position, double now)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!_hasGoal) return Vector3.Zero;
        if (_gridVersion != world.Navigation.Version || now - _plannedAt >= _tuning.ReplanSeconds) Plan(world, position, now);

        while (_next < _corners.Count && Vec.FlatDistance(position, _corners[_next]) <= _tuning.CornerRadius) _next++;
        if (_next >= _corners.Count)
        {
            AtPathEnd = true;
            return Vector3.Zero;
        }
        AtPathEnd = false;
        return Vec.NormalizedOrZero(Vec.Flat(_corners[_next] - position));
    }

    /// <summary>How far is left to walk along the path from <paramref name="position"/>.</summary>
    public float RemainingLength(Vector3 position)
    {
        if (_next >= _corners.Count) return 0f;
        float length = Vec.FlatDistance(position, _corners[_next]);
        for (int i = _next + 1; i < _corners.Count; i++) length += Vec.FlatDistance(_corners[i - 1], _corners[i]);
        return length;
    }

    private void Plan(World world, Vector3 position, double now)
    {
        _plannedAt = now;
        PlanCount++;
        Status = world.Navigation.CalculatePath(position, _goal, _corners);
        _gridVersion = world.Navigation.Version;
        if (Status == NavPathStatus.Invalid)
        {
            _corners.Clear();
            _corners.Add(_goal);
        }
        // The first corner is where the character stands.
        _next = _corners.Count > 1 ? 1 : 0;
    }
}
