using System.Numerics;
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Physics;

/// <summary>
/// The world's physics: bodies, colliders, triggers, the ground and queries.
/// <para>
/// Each fixed step: colliders that moved, changed shape or came and went since the last step (and only those) are
/// re-placed in a uniform grid; every simulated body gets
/// gravity, moves by its velocity, is held on the ground height and pushed out of solid colliders that no
/// simulated body moves; then every collider with a body (kinematic or not) is tested against its grid
/// neighbours and contact changes become trigger and collision callbacks.
/// </para>
/// <para>
/// The ground is a height field, not a collider: 0 everywhere unless the level sets a
/// <see cref="SetGroundHeightProvider">height provider</see> (a pool floor, a ramp). Simulated bodies never
/// sink below it. Casts meet it only when <see cref="GroundLayer"/> is set and in the layer mask.
/// </para>
/// </summary>
public sealed class PhysicsWorld
{
    public const int AllLayers = ~0;
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    /// <summary>Solid pairs closer than this count as touching (a body pushed out of a wall stays in contact).</summary>
    public const float ContactOffset = 0.02f;

    private const float HashCellSize = 2f;
    private const int MaxSubSteps = 8;
    private const int SolverIterations = 4;
    private const float CastReach = 2000f;

    private readonly List<Collider> _colliders = new();
    private readonly List<RigidBody> _bodies = new();
    private readonly SpatialHash _hash = new(HashCellSize);
    private readonly ContactTracker _contacts = new();
    private readonly List<Collider> _candidates = new();
    private readonly List<Collider> _queryCandidates = new();
    private readonly List<Collider> _pending = new();
    private WorldShape[] _bodyShapes = new WorldShape[4];
    private Func<float, float, float>? _groundProvider;
    private int _nextId;

    internal PhysicsWorld(World world) => World = world;

    internal World World { get; }

    public Vector3 Gravity { get; set; } = DefaultGravity;

    /// <summary>When false, bodies fall without end (no ground at all).</summary>
    public bool GroundEnabled { get; set; } = true;

    /// <summary>Layer the ground surface answers casts on; -1 (the default) keeps the ground out of every cast.</summary>
    public int GroundLayer { get; set; } = -1;

    /// <summary>Colliders and bodies known to the world (for tests and benchmarks).</summary>
    public int ColliderCount => _colliders.Count;
    public int BodyCount => _bodies.Count;
    /// <summary>Pairs in contact right now.</summary>
    public int ContactCount => _contacts.Count;

    internal IReadOnlyList<Collider> Colliders => _colliders;

    // ---- ground ----------------------------------------------------------------------------------------

    /// <summary>Sets the ground height as a function of (x, z); null restores flat ground at 0.</summary>
    public void SetGroundHeightProvider(Func<float, float, float>? provider)
    {
        _groundProvider = provider;
        // Planned corners carry the ground height.
        World.Navigation.ForgetPlans();
    }

    public float GroundHeightAt(float x, float z) => _groundProvider?.Invoke(x, z) ?? 0f;

    // ---- queries ---------------------------------------------------------------------------------------

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, bool includeTriggers = true) =>
        Cast(origin, 0f, direction, maxDistance, layerMask, includeTriggers, out hit);

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity) =>
        Cast(origin, 0f, direction, maxDistance, AllLayers, true, out hit);

    /// <summary>
    /// Sweeps a sphere from <paramref name="origin"/> along <paramref name="direction"/> and reports the first
    /// collider (or the ground) it meets within <paramref name="maxDistance"/>. Colliders that already overlap
    /// the sphere at the start are not reported.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, bool includeTriggers = true)
    {
        if (radius < 0f || float.IsNaN(radius)) throw new ArgumentOutOfRangeException(nameof(radius), radius, "A sphere cast radius cannot be negative.");
        return Cast(origin, radius, direction, maxDistance, layerMask, includeTriggers, out hit);
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity) =>
        SphereCast(origin, radius, direction, maxDistance, AllLayers, out hit);

    /// <summary>Fills <paramref name="results"/> (cleared first) with the live colliders that touch the sphere, in creation order.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers, bool includeTriggers = true)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (radius < 0f || float.IsNaN(radius)) throw new ArgumentOutOfRangeException(nameof(radius), radius, "An overlap radius cannot be negative.");
        results.Clear();
        Refresh(dispatch: true);
        var sphere = WorldShape.Capsule(center, radius, 0f);
        _hash.Query(sphere.Min, sphere.Max, _queryCandidates);
        for (int i = 0; i < _queryCandidates.Count; i++)
        {
            var c = _queryCandidates[i];
            if (!Accepts(c, layerMask, includeTriggers)) continue;
            if (Narrowphase.Contact(sphere, c.Shape, out _, out _) >= 0f) results.Add(c);
        }
        _queryCandidates.Clear();
        return results.Count;
    }

    private bool Cast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, bool includeTriggers, out RaycastHit hit)
    {
        hit = default;
        if (float.IsNaN(maxDistance) || maxDistance < 0f) throw new ArgumentOutOfRangeException(nameof(maxDistance), maxDistance, "A cast distance cannot be negative.");
        var len = direction.Length();
        if (!(len > 1e-8f)) throw new ArgumentException("A cast needs a direction.", nameof(direction));
        var dir = direction / len;
        Refresh(dispatch: true);

        var reach = MathF.Min(maxDistance, CastReach);
        var end = origin + dir * reach;
        var pad = new Vector3(radius);
        CollectCandidates(Vector3.Min(origin, end) - pad, Vector3.Max(origin, end) + pad, _queryCandidates);
        float best = maxDistance;
        bool found = false;
        for (int i = 0; i < _queryCandidates.Count; i++)
        {
            var c = _queryCandidates[i];
            if (!Accepts(c, layerMask, includeTriggers)) continue;
            if (Casts.Cast(c.Shape, origin, dir, radius, best, out var t, out var point, out var normal) && (t < best || !found))
            {
                best = t;
                hit = new RaycastHit(c, point, normal, t);
                found = true;
            }
        }
        _queryCandidates.Clear();

        if (GroundLayer is >= 0 and < 32 && (layerMask & (1 << GroundLayer)) != 0 && CastGround(origin, dir, radius, MathF.Min(best, reach), out var gt, out var gp) && (!found || gt < best))
        {
            hit = new RaycastHit(null, gp, Vector3.UnitY, gt);
            found = true;
        }
        return found;
    }

    private bool CastGround(Vector3 o, Vector3 d, float radius, float maxDistance, out float t, out Vector3 point)
    {
        t = 0f; point = default;
        if (!GroundEnabled) return false;
        float Gap(float s) { var p = o + d * s; return p.Y - radius - GroundHeightAt(p.X, p.Z); }
        if (Gap(0f) <= 0f) return false;
        if (d.X * d.X + d.Z * d.Z < 1e-12f)
        {
            if (d.Y >= 0f) return false;
            t = Gap(0f) / -d.Y;
        }
        else
        {
            // March over the height field, then narrow the crossing down.
            const float stride = 0.25f;
            float a = 0f, b = 0f;
            bool crossed = false;
            while (a < maxDistance)
            {
                b = MathF.Min(a + stride, maxDistance);
                if (Gap(b) <= 0f) { crossed = true; break; }
                a = b;
            }
            if (!crossed) return false;
            for (int i = 0; i < 20; i++)
            {
                float m = 0.5f * (a + b);
                if (Gap(m) <= 0f) b = m; else a = m;
            }
            t = b;
        }
        if (t > maxDistance) return false;
        var c = o + d * t;
        point = new Vector3(c.X, GroundHeightAt(c.X, c.Z), c.Z);
        return true;
    }

    private void CollectCandidates(Vector3 min, Vector3 max, List<Collider> into)
    {
        double cells = (Math.Floor(max.X / HashCellSize) - Math.Floor(min.X / HashCellSize) + 1) * (Math.Floor(max.Z / HashCellSize) - Math.Floor(min.Z / HashCellSize) + 1);
        if (cells <= _colliders.Count)
        {
            _hash.Query(min, max, into);
            return;
        }
        into.Clear();
        for (int i = 0; i < _colliders.Count; i++)
            if (_colliders[i].InHash) into.Add(_colliders[i]);
    }

    private static bool Accepts(Collider c, int layerMask, bool includeTriggers) =>
        c.IsLive && (includeTriggers || !c.IsTrigger) && InMask(c.SceneObject.Layer, layerMask);

    private static bool InMask(int layer, int mask) => (uint)layer < 32u && (mask & (1 << layer)) != 0;

    // ---- registration ----------------------------------------------------------------------------------

    internal void Register(Collider c)
    {
        if (c.Registered) return;
        c.Registered = true;
        c.Id = ++_nextId;
        _colliders.Add(c);
        c.KnownParent = c.Transform.Parent;
        Attach(c, c.GetComponentInParent<RigidBody>());
    }

    internal void Unregister(Collider c)
    {
        if (!c.Registered) return;
        c.Registered = false;
        _contacts.EndContactsOf(c);
        _hash.Remove(c);
        _colliders.Remove(c);
        Attach(c, null);
        World.Navigation.OnColliderRemoved(c);
    }

    internal void Register(RigidBody b)
    {
        if (b.Registered) return;
        b.Registered = true;
        _bodies.Add(b);
        ReattachBelow(b.SceneObject);
    }

    internal void Unregister(RigidBody b)
    {
        if (!b.Registered) return;
        b.Registered = false;
        _bodies.Remove(b);
        var owned = b.Colliders.ToArray();
        foreach (var c in owned) Attach(c, c.GetComponentInParent<RigidBody>());
    }

    /// <summary>Looks at <paramref name="c"/> again at the next step or query.</summary>
    internal void NoteChanged(Collider c)
    {
        if (c.PhysicsPending) return;
        c.PhysicsPending = true;
        _pending.Add(c);
    }

    internal void OnColliderDisabled(Collider c)
    {
        _hash.Remove(c);
        _contacts.EndContactsOf(c);
    }

    private void ReattachBelow(SceneObject root)
    {
        foreach (var c in root.GetComponentsInChildren<Collider>(includeInactive: true))
            if (c.Registered) Attach(c, c.GetComponentInParent<RigidBody>());
    }

    private static void Attach(Collider c, RigidBody? body)
    {
        if (c.AttachedRigidBody == body) return;
        c.AttachedRigidBody?.Colliders.Remove(c);
        c.AttachedRigidBody = body;
        // Colliders with a body do not carve the navigation grid.
        c.NoteChanged();
        if (body == null) return;
        int i = body.Colliders.Count;
        while (i > 0 && body.Colliders[i - 1].Sequence > c.Sequence) i--;
        body.Colliders.Insert(i, c);
    }

    // ---- the step --------------------------------------------------------------------------------------

    /// <summary>One physics step: integrate bodies, resolve solid contacts, report trigger and collision changes.</summary>
    internal void Step(float dt)
    {
        _contacts.BeginStep();
        Refresh(dispatch: false);

        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (!b.IsActiveAndEnabled || b.IsKinematic) continue;
            Simulate(b, dt);
        }

        FindContacts();
        _contacts.EndStep();
    }

    /// <summary>Brings the grid up to date with the colliders that changed and takes dead colliders out of it.</summary>
    private void Refresh(bool dispatch)
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            var c = _pending[i];
            c.PhysicsPending = false;
            if (!c.Registered) continue;
            var parent = c.Transform.Parent;
            if (parent != c.KnownParent)
            {
                // Re-parented (a picked-up piece under the character): it now moves with whatever body is above it.
                c.KnownParent = parent;
                Attach(c, c.GetComponentInParent<RigidBody>());
            }
            if (!c.IsLive)
            {
                if (c.InHash) _hash.Remove(c);
                if (c.ContactCount > 0) _contacts.EndContactsOf(c, dispatch: false);
                continue;
            }
            ref readonly var s = ref c.Shape;
            _hash.Place(c, s.Min, s.Max);
        }
        _pending.Clear();
        if (dispatch) _contacts.Dispatch();
    }

    private void Simulate(RigidBody body, float dt)
    {
        var v = body.Velocity;
        if (body.UseGravity) v += Gravity * dt;
        var transform = body.Transform;
        var start = transform.Position;

        int count = 0;
        float thickness = float.PositiveInfinity;
        var owned = body.Colliders;
        for (int i = 0; i < owned.Count; i++)
        {
            var c = owned[i];
            if (c.IsTrigger || !c.IsLive) continue;
            if (count == _bodyShapes.Length) Array.Resize(ref _bodyShapes, count * 2);
            _bodyShapes[count] = c.Shape;
            thickness = MathF.Min(thickness, _bodyShapes[count].Thickness);
            count++;
        }

        var delta = v * dt;
        int steps = 1;
        if (count > 0 && thickness > 1e-4f)
            steps = Math.Clamp((int)MathF.Ceiling(delta.Length() / (0.5f * thickness)), 1, MaxSubSteps);
        var stepDelta = delta / steps;

        var offset = Vector3.Zero;
        bool grounded = false;
        for (int s = 0; s < steps; s++)
        {
            offset += stepDelta;
            Ground(start, ref offset, ref v, ref grounded);
            if (count > 0) Resolve(body, count, ref offset, ref v);
        }
        Ground(start, ref offset, ref v, ref grounded);

        body.IsGrounded = grounded;
        body.Velocity = v;
        if (offset != Vector3.Zero) transform.Position = start + offset;

        for (int i = 0; i < owned.Count; i++)
        {
            var c = owned[i];
            if (!c.IsLive) continue;
            ref readonly var shape = ref c.Shape;
            _hash.Place(c, shape.Min, shape.Max);
        }
    }

    private void Ground(Vector3 start, ref Vector3 offset, ref Vector3 v, ref bool grounded)
    {
        if (!GroundEnabled) return;
        var p = start + offset;
        var g = GroundHeightAt(p.X, p.Z);
        if (p.Y <= g + 1e-4f)
        {
            if (p.Y < g) offset.Y = g - start.Y;
            if (v.Y < 0f) v.Y = 0f;
            grounded = true;
        }
    }

    /// <summary>Pushes the body's solid shapes (moved by <paramref name="offset"/>) out of the static and kinematic solids around them.</summary>
    private void Resolve(RigidBody body, int count, ref Vector3 offset, ref Vector3 v)
    {
        for (int iteration = 0; iteration < SolverIterations; iteration++)
        {
            bool moved = false;
            for (int i = 0; i < count; i++)
            {
                var shape = _bodyShapes[i];
                shape.Translate(offset);
                _hash.Query(shape.Min, shape.Max, _candidates);
                for (int k = 0; k < _candidates.Count; k++)
                {
                    var other = _candidates[k];
                    if (other.IsTrigger || !other.IsLive) continue;
                    var ob = other.ActiveBody;
                    if (ob == body || (ob != null && !ob.IsKinematic)) continue;
                    ref readonly var os = ref other.Shape;
                    if (!Narrowphase.BoundsOverlap(shape, os, 0f)) continue;
                    var depth = Narrowphase.Contact(shape, os, out var n, out _);
                    if (depth <= 1e-5f) continue;
                    var push = n * depth;
                    offset += push;
                    shape.Translate(push);
                    var vn = Vector3.Dot(v, n);
                    if (vn < 0f) v -= n * vn;
                    moved = true;
                }
            }
            if (!moved) break;
        }
        _candidates.Clear();
    }

    private void FindContacts()
    {
        for (int bi = 0; bi < _bodies.Count; bi++)
        {
            var body = _bodies[bi];
            if (!body.IsActiveAndEnabled) continue;
            var owned = body.Colliders;
            for (int ci = 0; ci < owned.Count; ci++)
            {
                var c = owned[ci];
                if (!c.IsLive) continue;
                var shape = c.Shape;
                var pad = new Vector3(ContactOffset);
                _hash.Query(shape.Min - pad, shape.Max + pad, _candidates);
                for (int k = 0; k < _candidates.Count; k++)
                {
                    var other = _candidates[k];
                    if (other == c || !other.IsLive) continue;
                    var ob = other.ActiveBody;
                    if (ob == body) continue;
                    // A pair of two bodies is taken once, from the collider made first.
                    if (ob != null && other.Id < c.Id) continue;
                    bool trigger = c.IsTrigger || other.IsTrigger;
                    ref readonly var os = ref other.Shape;
                    if (!Narrowphase.BoundsOverlap(shape, os, trigger ? 0f : ContactOffset)) continue;
                    var depth = Narrowphase.Contact(shape, os, out var n, out var point);
                    if (trigger ? depth < 0f : depth < -ContactOffset) continue;
                    _contacts.Touch(c, other, trigger ? ContactKind.Trigger : ContactKind.Collision, point, n);
                }
            }
        }
        _candidates.Clear();
    }

    /// <summary>Forgets every contact, collider and body without callbacks.</summary>
    internal void Clear()
    {
        _contacts.Clear();
        _hash.Clear();
        foreach (var c in _pending) c.PhysicsPending = false;
        _pending.Clear();
        foreach (var c in _colliders) { c.Registered = false; c.AttachedRigidBody = null; }
        foreach (var b in _bodies) { b.Registered = false; b.Colliders.Clear(); }
        _colliders.Clear();
        _bodies.Clear();
    }
}
