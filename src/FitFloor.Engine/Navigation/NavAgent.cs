using System.Numerics;
using System.Runtime.CompilerServices;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Navigation;

/// <summary>
/// Walks its object along planned paths, once per frame after the updates: speeds up by
/// <see cref="Acceleration"/> to <see cref="Speed"/>, brakes into the end, turns towards where it is going at
/// <see cref="AngularSpeed"/>, and keeps its height on the physics ground. Agents pass through each other.
/// Paths are planned at once (<see cref="PathPending"/> is always false). Disabling the agent drops its path.
/// </summary>
public sealed class NavAgent : Behaviour
{
    /// <summary>Within this of the destination (beyond the stopping distance) an agent counts as there.</summary>
    private const float ArrivalTolerance = 0.1f;
    /// <summary>Progress smaller than this does not reset <see cref="StuckSeconds"/>.</summary>
    private const float ProgressStep = 0.1f;

    // Room for a long path from the start (the full gym's and the crowd's paths have at most 16 corners), so an
    // agent's lists do not grow the first time one of its walks is longer than the ones before.
    private const int CornersReserved = 16;
    private readonly List<Vector3> _corners = new(CornersReserved);
    // Ground length of the path from each corner to its end, so the distance left is one leg plus a lookup.
    private readonly List<float> _lengthAfter = new(CornersReserved);
    private int _next;
    private NavPathStatus _status = NavPathStatus.Invalid;
    private bool _hasRequest;
    private Vector3 _destination;
    private float _speed = 3.5f;
    private float _angularSpeed = 120f;
    private float _acceleration = 8f;
    private float _stoppingDistance;
    private float _currentSpeed;
    private bool _isStopped;
    private float _bestProgress = float.PositiveInfinity;
    // The corner whose leg the agent has finished turning to face (-1: none), and the local rotation it then had:
    // along a straight leg the facing cannot change, so until the leg ends, the path changes or something else turns
    // the agent, there is nothing to turn.
    private int _facedLeg = -1;
    private Quaternion _facedRotation;
    // The last answer of PathRemaining: asked several times a frame (moving, progress, arrival) from the same place.
    private Vector3 _remainingFrom;
    private int _remainingNext = -1;
    private float _remaining;

    public float Speed { get => _speed; set => _speed = NonNegative(value, nameof(Speed)); }
    /// <summary>Turning rate in degrees per second.</summary>
    public float AngularSpeed { get => _angularSpeed; set => _angularSpeed = NonNegative(value, nameof(AngularSpeed)); }
    /// <summary>Units per second squared; 0 means full speed at once.</summary>
    public float Acceleration { get => _acceleration; set => _acceleration = NonNegative(value, nameof(Acceleration)); }
    public float StoppingDistance { get => _stoppingDistance; set => _stoppingDistance = NonNegative(value, nameof(StoppingDistance)); }
    /// <summary>Slow down so as to stop on the end of the path.</summary>
    public bool AutoBraking { get; set; } = true;
    public bool UpdateRotation
    {
        get => _updateRotation;
        set { _updateRotation = value; _facedLeg = -1; }
    }
    private bool _updateRotation = true;

    /// <summary>While set the agent stands still but keeps its path.</summary>
    public bool IsStopped
    {
        get => _isStopped;
        set
        {
            _isStopped = value;
            _facedLeg = -1;
            if (value) { Velocity = Vector3.Zero; _currentSpeed = 0f; }
        }
    }

    /// <summary>The point last asked for (setting it is <see cref="SetDestination"/>).</summary>
    public Vector3 Destination { get => _destination; set => SetDestination(value); }

    public bool PathPending => false;
    public bool HasPath
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => _hasRequest && _status != NavPathStatus.Invalid && _corners.Count > 0;
    }
    public NavPathStatus PathStatus => _hasRequest ? _status : NavPathStatus.Invalid;
    /// <summary>The planned corners, starting where the agent stood when the path was planned.</summary>
    public IReadOnlyList<Vector3> PathCorners => _corners;
    /// <summary>The corner the agent is heading for (its position when it has none).</summary>
    public Vector3 SteeringTarget => HasPath && _next < _corners.Count ? _corners[_next] : Transform.Position;

    /// <summary>Ground distance left along the path; infinite without a path.</summary>
    public float RemainingDistance => HasPath ? PathRemaining(Transform.Position) : float.PositiveInfinity;

    /// <summary>On a path and within <see cref="StoppingDistance"/> of its end.</summary>
    public bool HasArrived => HasPath && PathRemaining(Transform.Position) <= _stoppingDistance + 1e-4f;

    /// <summary>Movement over the last frame, units per second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>
    /// Seconds the agent has wanted to move (has a destination, is enabled and not stopped, is not there yet)
    /// without getting closer to it; an unreachable destination counts too. Reset by a new destination.
    /// </summary>
    public float StuckSeconds { get; private set; }

    /// <summary>
    /// Plans a path to <paramref name="target"/> and starts walking it. False when the destination cannot be
    /// reached (no path; the agent stands and <see cref="StuckSeconds"/> grows) or the agent is not active.
    /// A destination inside an obstacle gives a path to the nearest walkable point.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        if (!float.IsFinite(target.X) || !float.IsFinite(target.Y) || !float.IsFinite(target.Z))
            throw new ArgumentException($"A destination must be a finite point (got {target}).", nameof(target));
        if (!IsActiveAndEnabled)
        {
            Log.Error($"SetDestination on '{this}' ignored: the agent is not active and enabled.");
            return false;
        }
        _destination = target;
        _hasRequest = true;
        StuckSeconds = 0f;
        Replan();
        return _status != NavPathStatus.Invalid;
    }

    /// <summary>Drops the path and the destination.</summary>
    public void ResetPath()
    {
        _hasRequest = false;
        _status = NavPathStatus.Invalid;
        _corners.Clear();
        _lengthAfter.Clear();
        _remainingNext = -1;
        _facedLeg = -1;
        _next = 0;
        _currentSpeed = 0f;
        Velocity = Vector3.Zero;
        StuckSeconds = 0f;
        _bestProgress = float.PositiveInfinity;
    }

    /// <summary>Moves the agent at once (height from the ground) and plans again from there. False when the point is not walkable.</summary>
    public bool Warp(Vector3 position)
    {
        var p = new Vector3(position.X, World.Physics.GroundHeightAt(position.X, position.Z), position.Z);
        Transform.Position = p;
        _currentSpeed = 0f;
        _facedLeg = -1;
        Velocity = Vector3.Zero;
        if (_hasRequest && IsActiveAndEnabled) Replan();
        return World.Navigation.IsWalkable(p);
    }

    protected internal override void OnEnable() => World.Navigation.AddAgent(this);

    protected internal override void OnDisable()
    {
        World.Navigation.RemoveAgent(this);
        ResetPath();
    }

    private void Replan()
    {
        _status = World.Navigation.Plan(Transform.Position, _destination, _corners);
        MeasureLegs();
        _remainingNext = -1;
        _facedLeg = -1;
        _next = _corners.Count > 1 ? 1 : _corners.Count;
        _bestProgress = float.PositiveInfinity;
    }

    /// <summary>The grid changed: plan again if the path fell short before, or a new footprint now crosses what is left of it.</summary>
    internal void OnGridChanged(List<CarveShape> newFootprints)
    {
        if (!_hasRequest) return;
        if (_status != NavPathStatus.Complete) { Replan(); return; }
        if (newFootprints.Count == 0) return;
        var from = Transform.Position;
        for (int i = _next; i < _corners.Count; i++)
        {
            var to = _corners[i];
            for (int k = 0; k < newFootprints.Count; k++)
                if (NavigationWorld.Crosses(newFootprints[k], from.X, from.Z, to.X, to.Z)) { Replan(); return; }
            from = to;
        }
    }

    internal void Advance(float dt)
    {
        if (dt <= 0f) return;
        if (!_hasRequest || _isStopped)
        {
            Velocity = Vector3.Zero;
            _currentSpeed = 0f;
            if (_isStopped) StuckSeconds = 0f;
            return;
        }

        var transform = Transform;
        var start = transform.Position;
        var pos = start;
        bool turnedCorner = false;
        if (HasPath)
        {
            float remaining = PathRemaining(pos) - _stoppingDistance;
            if (remaining > 0f)
            {
                float target = _speed;
                if (AutoBraking && _acceleration > 0f) target = MathF.Min(target, MathF.Sqrt(2f * _acceleration * remaining));
                _currentSpeed = _acceleration > 0f ? MathF.Min(target, _currentSpeed + _acceleration * dt) : target;
                // Never less than a crawl, so braking cannot leave the agent short of the end forever.
                float travel = MathF.Min(remaining, MathF.Max(_currentSpeed, 0.05f * _speed) * dt);
                while (travel > 1e-6f && _next < _corners.Count)
                {
                    var c = _corners[_next];
                    float dx = c.X - pos.X, dz = c.Z - pos.Z;
                    float d = MathF.Sqrt(dx * dx + dz * dz);
                    if (d <= travel)
                    {
                        pos = new Vector3(c.X, pos.Y, c.Z);
                        travel -= d;
                        _next++;
                        turnedCorner = true;
                    }
                    else
                    {
                        pos = new Vector3(pos.X + dx / d * travel, pos.Y, pos.Z + dz / d * travel);
                        travel = 0f;
                    }
                }
                pos.Y = World.Physics.GroundHeightAt(pos.X, pos.Z);
                transform.Position = pos;
            }
            else _currentSpeed = 0f;
        }

        var moved = pos - start;
        Velocity = moved / dt;
        bool facesLeg = !turnedCorner && _next == _facedLeg && transform.LocalRotation == _facedRotation;
        if (UpdateRotation && moved.X * moved.X + moved.Z * moved.Z > 1e-10f && !facesLeg)
        {
            var facing = Quat.Yaw(Vec.Yaw(moved));
            var turned = Quat.RotateTowards(transform.Rotation, facing, _angularSpeed * dt);
            transform.Rotation = turned;
            _facedLeg = !turnedCorner && turned == facing ? _next : -1;
            _facedRotation = transform.LocalRotation;
        }
        TrackProgress(pos, dt);
    }

    private void TrackProgress(Vector3 pos, float dt)
    {
        float toGoal = Vec.FlatDistance(pos, _destination);
        // The position just walked to, not the transform's (read back through the parent, it may differ in the last bits).
        if (toGoal <= _stoppingDistance + ArrivalTolerance || (_status == NavPathStatus.Complete && HasPath && PathRemaining(pos) <= _stoppingDistance + 1e-4f))
        {
            StuckSeconds = 0f;
            _bestProgress = 0f;
            return;
        }
        // Progress is measured along the path when there is one, so walking round a wall is not "stuck".
        float measure = HasPath ? PathRemaining(pos) + (_status == NavPathStatus.Partial ? toGoal : 0f) : toGoal;
        if (float.IsPositiveInfinity(_bestProgress))
        {
            // Just (re)planned: measure from here on, without forgiving the time already spent.
            _bestProgress = measure;
            return;
        }
        if (measure < _bestProgress - ProgressStep)
        {
            _bestProgress = measure;
            StuckSeconds = 0f;
        }
        else StuckSeconds += dt;
    }

    private void MeasureLegs()
    {
        _lengthAfter.Clear();
        int n = _corners.Count;
        for (int i = 0; i < n; i++) _lengthAfter.Add(0f);
        for (int i = n - 2; i >= 0; i--) _lengthAfter[i] = _lengthAfter[i + 1] + Vec.FlatDistance(_corners[i], _corners[i + 1]);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private float PathRemaining(Vector3 pos)
    {
        if (_next >= _corners.Count) return 0f;
        if (_remainingNext == _next && _remainingFrom == pos) return _remaining;
        float sum = Vec.FlatDistance(pos, _corners[_next]) + _lengthAfter[_next];
        _remainingFrom = pos;
        _remainingNext = _next;
        _remaining = sum;
        return sum;
    }

    private static float NonNegative(float value, string name) =>
        value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(name, value, $"{name} must be a finite, non-negative number.");
}
