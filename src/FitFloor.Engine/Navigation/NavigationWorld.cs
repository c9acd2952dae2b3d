using System.Numerics;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Navigation;

/// <summary>
/// Where agents may walk, and how they get there. The level sets the walkable area with <see cref="SetBounds"/>;
/// inside it a grid is carved by every active <see cref="NavObstacle"/> and, while
/// <see cref="CarveStaticColliders"/> is on, by every static solid collider that stands in the agents' height
/// band (walls, machines; a collider with a rigid body, a trigger, a thin floor slab or an agent's own collider
/// never carves). Footprints are grown by the agent radius, so paths keep agents clear of what they pass.
/// <para>
/// Changes are picked up incrementally before every path request and once per frame: only the colliders that told
/// it they moved, changed or came and went are looked at, and only footprints that appeared, moved or went away
/// touch the grid (obstacles, which are few, are looked at once a frame). Repeated requests on an unchanged grid
/// are answered from the plans already made, and a goal asked for again and again gets a distance field that
/// every later path to it is read off (see <see cref="DistanceFields"/>). Agents whose remaining path a new footprint crosses, and agents whose
/// last request failed or fell short, plan again. Agents move once per frame, after the updates.
/// </para>
/// </summary>
public sealed class NavigationWorld : IFrameSystem
{
    public const float DefaultCellSize = 0.25f;
    private const int MaxCells = 4_000_000;
    /// <summary>Colliders whose top is this close to the ground count as floor and do not carve.</summary>
    private const float FloorSlabHeight = 0.05f;

    private readonly World _world;
    private readonly List<NavObstacle> _obstacles = new();
    private readonly List<CarveRecord> _applied = new();
    private readonly List<CarveShape> _newShapes = new();
    private readonly List<NavAgent> _agents = new();
    private readonly List<int> _cells = new();
    private readonly List<Vector2> _raw = new();
    private readonly List<int> _pulled = new();
    private readonly PathPuller _puller = new();
    private readonly PathCache _pathCache = new();
    private readonly List<Collider> _pending = new();
    private NavGrid? _grid;
    private GridPathfinder? _finder;
    private readonly DistanceFields _fields = new();
    private Vector2 _min = new(-50f, -50f);
    private Vector2 _max = new(50f, 50f);
    private float _cellSize = DefaultCellSize;
    private float _agentRadius = 0.25f;
    private float _grow;
    private bool _dirty = true;
    private int _obstaclesSyncedFrame = int.MinValue;
    private bool _changed;
    private bool _carveStaticColliders = true;

    internal NavigationWorld(World world) => _world = world;

    /// <summary>Bumped whenever the walkable grid changes.</summary>
    public int Version { get; private set; }

    public Vector2 BoundsMin => _min;
    public Vector2 BoundsMax => _max;
    public float CellSize => _cellSize;

    /// <summary>How far footprints are grown (agents' half width). Changing it rebuilds the grid.</summary>
    public float AgentRadius
    {
        get => _agentRadius;
        set
        {
            if (value < 0f || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "The agent radius cannot be negative.");
            _agentRadius = value;
            Rebuild();
        }
    }

    /// <summary>Colliders entirely above this height over the ground (signs, shelves overhead) do not carve.</summary>
    public float AgentHeight
    {
        get => _agentHeight;
        set { if (_agentHeight != value) { _agentHeight = value; _dirty = true; } }
    }
    private float _agentHeight = 1.8f;

    public bool CarveStaticColliders
    {
        get => _carveStaticColliders;
        set { _carveStaticColliders = value; _dirty = true; }
    }

    /// <summary>Layers whose static solid colliders carve.</summary>
    public int CarvingLayers
    {
        get => _carvingLayers;
        set { if (_carvingLayers != value) { _carvingLayers = value; _dirty = true; } }
    }
    private int _carvingLayers = PhysicsWorld.AllLayers;

    /// <summary>Active and enabled agents, in creation order.</summary>
    public IReadOnlyList<NavAgent> Agents => _agents;

    /// <summary>
    /// Sets the walkable area (x and z of <paramref name="min"/> and <paramref name="max"/>) and the grid's
    /// cell size; everything outside is not walkable. Rebuilds the grid and replans every agent.
    /// </summary>
    public void SetBounds(Vector3 min, Vector3 max, float cellSize = DefaultCellSize)
    {
        if (!(cellSize > 0f) || float.IsInfinity(cellSize)) throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "The cell size must be positive.");
        if (!(max.X > min.X) || !(max.Z > min.Z) || !float.IsFinite(min.X) || !float.IsFinite(min.Z) || !float.IsFinite(max.X) || !float.IsFinite(max.Z))
            throw new ArgumentException($"The walkable area needs min < max in x and z (got {min} .. {max}).", nameof(max));
        double cells = Math.Ceiling((max.X - min.X) / cellSize) * Math.Ceiling((max.Z - min.Z) / cellSize);
        if (cells > MaxCells) throw new ArgumentException($"The walkable area would need {cells:0} cells; the most is {MaxCells}. Use a larger cell size.", nameof(cellSize));
        _min = new Vector2(min.X, min.Z);
        _max = new Vector2(max.X, max.Z);
        _cellSize = cellSize;
        Rebuild();
    }

    /// <summary>Throws the grid away; the next use carves it again from scratch.</summary>
    public void Rebuild()
    {
        _grid = null;
        _finder = null;
        foreach (var r in _applied) r.Applied = false;
        _applied.Clear();
        _newShapes.Clear();
        _changed = true;
        _dirty = true;
        Version++;
    }

    public bool IsWalkable(Vector3 point)
    {
        var g = EnsureSynced();
        return g.IsFreeAt(point.X, point.Z);
    }

    /// <summary>The nearest walkable point (a cell centre, or the point itself when walkable) within <paramref name="maxDistance"/> on the ground plane.</summary>
    public bool SamplePosition(Vector3 point, float maxDistance, out Vector3 nearest)
    {
        var g = EnsureSynced();
        nearest = point;
        if (g.IsFreeAt(point.X, point.Z)) return true;
        if (!NearestFree(point.X, point.Z, false, out int cell)) return false;
        var c = new Vector2(g.CenterX(cell % g.Width), g.CenterZ(cell / g.Width));
        if (Vector2.Distance(c, new Vector2(point.X, point.Z)) > maxDistance) return false;
        nearest = OnGround(c);
        return true;
    }

    /// <summary>
    /// Plans a path; <paramref name="corners"/> gets the start point, then every turn, then the end. Returns
    /// <see cref="NavPathStatus.Invalid"/> (and no corners) when the destination cannot be reached.
    /// </summary>
    public NavPathStatus CalculatePath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        return Plan(from, to, corners);
    }

    /// <summary>Agents that have made no progress towards their destination for at least <paramref name="seconds"/>.</summary>
    public int CountStuckAgents(float seconds)
    {
        int n = 0;
        for (int i = 0; i < _agents.Count; i++)
            if (_agents[i].StuckSeconds >= seconds) n++;
        return n;
    }

    // ---- planning ------------------------------------------------------------------------------------

    /// <summary>
    /// Path requests answered from plans already made on the same grid, those read off a distance field, and those
    /// that needed a search; and the distance fields flooded for them, and repaired as footprints came and went.
    /// </summary>
    public long PlansReused => _pathCache.Hits;
    public long PlansFromDistanceFields => _fields.Walked;
    public long PlansSearched => _pathCache.Misses - _fields.Walked;
    public long DistanceFieldsFlooded => _fields.Built;
    public long DistanceFieldsRepaired => _fields.Repairs;

    internal NavPathStatus Plan(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        EnsureSynced();
        if (_pathCache.TryGet(Version, from, to, corners, out var known)) return known;
        var status = Search(from, to, corners);
        _pathCache.Add(Version, from, to, status, corners);
        return status;
    }

    /// <summary>The ground under the grid changed: what stands in the agents' height band and the planned corners' heights.</summary>
    internal void ForgetPlans()
    {
        Version++;
        _dirty = true;
    }

    private NavPathStatus Search(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        var g = _grid!;
        var finder = _finder!;

        var startPoint = new Vector2(from.X, from.Z);
        int sx = g.CellX(from.X), sz = g.CellZ(from.Z);
        int startCell;
        bool startOffGrid = !g.IsFree(sx, sz);
        if (!startOffGrid) startCell = g.Index(sx, sz);
        else if (!NearestFree(from.X, from.Z, false, out startCell)) return NavPathStatus.Invalid;

        var status = NavPathStatus.Complete;
        bool finalLeg = false;
        int tx = g.CellX(to.X), tz = g.CellZ(to.Z);
        int goalCell;
        Vector2 goalPoint;
        if (g.IsFree(tx, tz))
        {
            goalCell = g.Index(tx, tz);
            goalPoint = new Vector2(to.X, to.Z);
        }
        else
        {
            bool inside = !g.InGrid(tx, tz) || InsideAnyFootprint(to.X, to.Z);
            // Only the margin around a footprint is blocked: walk to the nearest open cell that sees the point, then step onto it.
            if (!inside && NearestFree(to.X, to.Z, true, out goalCell)) finalLeg = true;
            else
            {
                if (!NearestFree(to.X, to.Z, false, out goalCell)) return NavPathStatus.Invalid;
                status = NavPathStatus.Partial;
            }
            goalPoint = new Vector2(g.CenterX(goalCell % g.Width), g.CenterZ(goalCell / g.Width));
        }

        if (g.RegionOf(startCell) != g.RegionOf(goalCell)) return NavPathStatus.Invalid;
        if (!_fields.TryFindPath(g, Version, startCell, goalCell, _cells, out bool downField) && !finder.FindPath(startCell, goalCell, _cells))
            return NavPathStatus.Invalid;

        corners.Add(from);
        _raw.Clear();
        _raw.Add(startOffGrid ? new Vector2(g.CenterX(startCell % g.Width), g.CenterZ(startCell / g.Width)) : startPoint);
        for (int i = 1; i < _cells.Count - 1; i++)
        {
            int c = _cells[i];
            _raw.Add(new Vector2(g.CenterX(c % g.Width), g.CenterZ(c / g.Width)));
        }
        _raw.Add(goalPoint);
        if (startOffGrid) corners.Add(OnGround(_raw[0]));

        _puller.Pull(g, Version, _raw, _cells, downField, _pulled);
        foreach (int j in _pulled) corners.Add(OnGround(_raw[j]));
        if (finalLeg) corners.Add(OnGround(new Vector2(to.X, to.Z)));
        _cells.Clear();
        _raw.Clear();
        return status;
    }

    private Vector3 OnGround(Vector2 p) => new(p.X, _world.Physics.GroundHeightAt(p.X, p.Y), p.Y);

    /// <summary>
    /// The open cell nearest to (x, z), searched ring by ring; with <paramref name="needClearLine"/> the straight
    /// line from its centre to the point must not pass through any footprint.
    /// </summary>
    private bool NearestFree(float x, float z, bool needClearLine, out int cell)
    {
        var g = _grid!;
        int cx = Math.Clamp(g.CellX(x), 0, g.Width - 1), cz = Math.Clamp(g.CellZ(z), 0, g.Depth - 1);
        int maxRing = Math.Max(g.Width, g.Depth);
        if (needClearLine) maxRing = Math.Min(maxRing, (int)MathF.Ceiling((_grow + _cellSize) / _cellSize) + 2);
        cell = -1;
        float best = float.PositiveInfinity;
        for (int r = 0; r <= maxRing; r++)
        {
            // Every centre on ring r is at least (r - 1/2) cells from the point.
            if (cell >= 0 && (r - 0.5f) * g.CellSize > MathF.Sqrt(best)) break;
            for (int dz = -r; dz <= r; dz++)
            {
                bool edgeRow = dz == -r || dz == r;
                for (int dx = -r; dx <= r; dx += edgeRow ? 1 : 2 * r)
                {
                    int ix = cx + dx, iz = cz + dz;
                    if (!g.IsFree(ix, iz)) continue;
                    float px = g.CenterX(ix), pz = g.CenterZ(iz);
                    float d = (px - x) * (px - x) + (pz - z) * (pz - z);
                    int index = g.Index(ix, iz);
                    if (d > best || (d == best && index > cell)) continue;
                    if (needClearLine && CrossesAnyFootprint(px, pz, x, z)) continue;
                    best = d;
                    cell = index;
                }
            }
        }
        return cell >= 0;
    }

    private bool InsideAnyFootprint(float x, float z)
    {
        for (int i = 0; i < _applied.Count; i++)
        {
            ref readonly var s = ref _applied[i].Shape;
            if (MathF.Abs(x - s.X) > s.ExtentX || MathF.Abs(z - s.Z) > s.ExtentZ) continue;
            if (s.Contains(x, z)) return true;
        }
        return false;
    }

    internal bool CrossesAnyFootprint(float ax, float az, float bx, float bz)
    {
        for (int i = 0; i < _applied.Count; i++)
            if (Crosses(_applied[i].Shape, ax, az, bx, bz)) return true;
        return false;
    }

    internal static bool Crosses(in CarveShape s, float ax, float az, float bx, float bz)
    {
        if (MathF.Max(ax, bx) < s.X - s.ExtentX || MathF.Min(ax, bx) > s.X + s.ExtentX) return false;
        if (MathF.Max(az, bz) < s.Z - s.ExtentZ || MathF.Min(az, bz) > s.Z + s.ExtentZ) return false;
        return s.SegmentCrosses(ax, az, bx, bz);
    }

    // ---- keeping the grid in step with the scene ----------------------------------------------------

    internal void MarkDirty() => _dirty = true;

    /// <summary>Looks at <paramref name="c"/> again before the next request or frame.</summary>
    internal void NoteChanged(Collider c)
    {
        if (c.NavigationPending) return;
        c.NavigationPending = true;
        _pending.Add(c);
    }

    internal void Register(NavObstacle o)
    {
        o.Record ??= new CarveRecord(o);
        if (!_obstacles.Contains(o)) _obstacles.Add(o);
        _dirty = true;
    }

    internal void Unregister(NavObstacle o)
    {
        _obstacles.Remove(o);
        if (o.Record is { Applied: true } r) Unapply(r);
        _dirty = true;
    }

    internal void OnColliderRemoved(Collider c)
    {
        if (c.NavigationCarve is CarveRecord { Applied: true } r) Unapply(r);
        c.NavigationCarve = null;
    }

    internal void AddAgent(NavAgent a)
    {
        if (_agents.Contains(a)) return;
        int i = _agents.Count;
        while (i > 0 && _agents[i - 1].Sequence > a.Sequence) i--;
        _agents.Insert(i, a);
    }

    internal void RemoveAgent(NavAgent a) => _agents.Remove(a);

    /// <summary>The grid, brought up to date with this frame's obstacles and colliders.</summary>
    private NavGrid EnsureSynced()
    {
        if (_grid == null)
        {
            _grid = new NavGrid(_min.X, _min.Y, _max.X, _max.Y, _cellSize);
            _finder = new GridPathfinder(_grid);
            // Grown by at least most of a cell's half diagonal, so a straight line over open cells never clips a footprint.
            _grow = MathF.Max(_agentRadius, 0.71f * _cellSize);
            _dirty = true;
        }
        // A busy gym has thousands of colliders and hardly any of them change: a full scan only follows a change of
        // the carving rules or of the grid itself; otherwise only the colliders that said they changed are looked at.
        if (_dirty) SyncAll();
        else
        {
            if (_obstaclesSyncedFrame != _world.Time.FrameCount) SyncObstacles();
            if (_pending.Count > 0) SyncPending();
        }
        return _grid;
    }

    private void SyncAll()
    {
        _dirty = false;
        SyncObstacles();
        for (int i = 0; i < _pending.Count; i++) _pending[i].NavigationPending = false;
        _pending.Clear();
        var colliders = _world.Physics.Colliders;
        for (int i = 0; i < colliders.Count; i++) SyncCollider(colliders[i]);
    }

    private void SyncObstacles()
    {
        _obstaclesSyncedFrame = _world.Time.FrameCount;
        for (int i = 0; i < _obstacles.Count; i++)
        {
            var o = _obstacles[i];
            bool wanted = o.IsActiveAndEnabled && o.Carve;
            Update(o.Record!, wanted, wanted ? o.Footprint() : default);
        }
    }

    private void SyncPending()
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            var c = _pending[i];
            c.NavigationPending = false;
            // A collider that has left the world took its footprint with it (OnColliderRemoved).
            if (c.Registered) SyncCollider(c);
        }
        _pending.Clear();
    }

    private void SyncCollider(Collider c)
    {
        if (!_carveStaticColliders || !c.IsLive || c.IsTrigger || c.AttachedRigidBody != null || !InMask(c.SceneObject.Layer, CarvingLayers))
        {
            if (c.NavigationCarve is CarveRecord { Applied: true } stale) Unapply(stale);
            return;
        }
        var record = c.NavigationCarve as CarveRecord;
        if (record == null) c.NavigationCarve = record = new CarveRecord(c);
        bool wanted = StandsInAgentBand(c) && !OnAgent(c, record);
        Update(record, wanted, wanted ? CarveShape.From(c.Shape) : default);
    }

    private bool StandsInAgentBand(Collider c)
    {
        ref readonly var s = ref c.Shape;
        float ground = _world.Physics.GroundHeightAt(s.Center.X, s.Center.Z);
        return s.Max.Y > ground + FloorSlabHeight && s.Min.Y < ground + AgentHeight;
    }

    private static bool OnAgent(Collider c, CarveRecord record)
    {
        var parent = c.Transform.Parent;
        if (!record.AgentChecked || record.CheckedParent != parent)
        {
            record.OnAgent = c.GetComponentInParent<NavAgent>() != null;
            record.CheckedParent = parent;
            record.AgentChecked = true;
        }
        return record.OnAgent;
    }

    private static bool InMask(int layer, int mask) => (uint)layer < 32u && (mask & (1 << layer)) != 0;

    private void Update(CarveRecord record, bool wanted, CarveShape shape)
    {
        if (!wanted)
        {
            if (record.Applied) Unapply(record);
            return;
        }
        if (record.Applied)
        {
            if (record.Shape == shape) return;
            Unapply(record);
        }
        record.Shape = shape;
        var touched = _grid!.Apply(shape, _grow, +1);
        record.Applied = true;
        _applied.Add(record);
        _newShapes.Add(shape);
        _changed = true;
        Version++;
        _fields.OnCellsChanged(_grid, touched, closes: true, Version - 1, Version);
    }

    private void Unapply(CarveRecord record)
    {
        record.Applied = false;
        _applied.Remove(record);
        _changed = true;
        Version++;
        if (_grid == null) return;
        var touched = _grid.Apply(record.Shape, _grow, -1);
        _fields.OnCellsChanged(_grid, touched, closes: false, Version - 1, Version);
    }

    // ---- the frame -------------------------------------------------------------------------------------

    FramePhase IFrameSystem.Phase => FramePhase.AfterUpdates;

    void IFrameSystem.Run(float deltaSeconds) => Tick(deltaSeconds);

    private void Tick(float dt)
    {
        if (_agents.Count == 0)
        {
            _newShapes.Clear();
            _changed = false;
            return;
        }
        EnsureSynced();
        if (_changed)
        {
            _changed = false;
            for (int i = 0; i < _agents.Count; i++) _agents[i].OnGridChanged(_newShapes);
            _newShapes.Clear();
        }
        // Frozen game time (an advertisement open) moves nobody: an agent's step does nothing without time to walk.
        if (dt <= 0f) return;
        for (int i = 0; i < _agents.Count; i++) _agents[i].Advance(dt);
    }
}
