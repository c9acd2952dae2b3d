using System.Numerics;
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Physics;

/// <summary>
/// Base of box, sphere and capsule colliders. A trigger reports contacts; a solid collider also blocks.
/// Disabling the collider, deactivating its object or destroying it ends its contacts at once (exit callbacks
/// included). Its world shape follows the transform: position, yaw and scale.
/// </summary>
public abstract class Collider : Behaviour
{
    internal static readonly Comparison<Collider> CreationOrder = static (a, b) => a.Sequence.CompareTo(b.Sequence);

    private bool _isTrigger;
    private Vector3 _center;
    private int _shapeTransformVersion = -1;
    private bool _shapeDirty = true;
    private WorldShape _shape;

    // Bookkeeping of the physics world (grid cells, contacts, queries).
    internal bool Registered;
    internal bool InHash;
    internal int CellX0, CellZ0, CellX1, CellZ1;
    internal int QueryStamp;
    internal int ContactCount;
    internal int Id;
    internal object? NavigationCarve;
    internal Transform? KnownParent;
    /// <summary>Waiting in the physics world's and the navigation's lists of colliders to look at again.</summary>
    internal bool PhysicsPending;
    internal bool NavigationPending;

    public bool IsTrigger
    {
        get => _isTrigger;
        set { if (_isTrigger != value) { _isTrigger = value; NoteChanged(); } }
    }

    /// <summary>Centre offset in the object's local space.</summary>
    public Vector3 Center { get => _center; set { _center = value; MarkShapeDirty(); } }

    /// <summary>
    /// The rigid body on this object or an ancestor: found when the collider or a body joins the world, and again
    /// at the next physics step after the collider's object is given another parent.
    /// </summary>
    public RigidBody? AttachedRigidBody { get; internal set; }

    /// <summary>Axis-aligned world bounds of the collider as it stands now.</summary>
    public Bounds Bounds { get { ref readonly var s = ref Shape; return new Bounds((s.Min + s.Max) * 0.5f, s.Max - s.Min); } }

    /// <summary>The point of the collider nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        Narrowphase.Distance(Shape, point, out var closest);
        return closest;
    }

    /// <summary>The world shape, rebuilt when the transform or a shape setting changed since it was last read.</summary>
    internal ref readonly WorldShape Shape
    {
        get
        {
            var t = Transform;
            if (_shapeDirty || _shapeTransformVersion != t.Version)
            {
                _shape = BuildShape(t);
                _shapeTransformVersion = t.Version;
                _shapeDirty = false;
            }
            return ref _shape;
        }
    }

    /// <summary>The body that moves this collider, if it is simulated now.</summary>
    internal RigidBody? ActiveBody => AttachedRigidBody is { } b && b.IsActiveAndEnabled ? b : null;

    internal bool IsLive => IsActiveAndEnabled;

    /// <summary>The shape in world space. A collider type that names no shape of its own is a point at its centre.</summary>
    private protected virtual WorldShape BuildShape(Transform t) => WorldShape.Capsule(t.TransformPoint(Center), 0f, 0f);

    private protected void MarkShapeDirty()
    {
        _shapeDirty = true;
        if (Registered) NoteChanged();
    }

    /// <summary>
    /// Its shape, placement, liveness or carving may have changed: physics and navigation look at it again, and at
    /// nothing that has not changed.
    /// </summary>
    internal void NoteChanged()
    {
        if (!Registered) return;
        var world = World;
        world.Physics.NoteChanged(this);
        world.Navigation.NoteChanged(this);
    }

    /// <summary>Checks a new radius or height (neither negative nor NaN) and marks the shape for rebuilding; returns the value to store.</summary>
    private protected float ShapeLength(float value, string shapeName, string lengthName)
    {
        if (value < 0 || float.IsNaN(value))
            throw new ArgumentOutOfRangeException(nameof(value), value, $"A {shapeName} {lengthName} cannot be negative.");
        MarkShapeDirty();
        return value;
    }

    private protected static float Yaw(Transform t)
    {
        var f = Vector3.Transform(Vector3.UnitZ, t.Rotation);
        if (f.X * f.X + f.Z * f.Z < 1e-8f)
        {
            var r = Vector3.Transform(Vector3.UnitX, t.Rotation);
            return MathF.Atan2(-r.Z, r.X);
        }
        return MathF.Atan2(f.X, f.Z);
    }

    private protected static Vector3 AbsScale(Transform t)
    {
        var s = t.LossyScale;
        return new Vector3(MathF.Abs(s.X), MathF.Abs(s.Y), MathF.Abs(s.Z));
    }

    protected internal override void OnAddedToWorld()
    {
        World.Physics.Register(this);
        Transform.AddCollider(this);
        NoteChanged();
    }

    protected internal override void OnRemovedFromWorld()
    {
        Transform.RemoveCollider(this);
        World.Physics.Unregister(this);
    }

    protected internal override void OnEnable() => NoteChanged();

    protected internal override void OnDisable()
    {
        World.Physics.OnColliderDisabled(this);
        NoteChanged();
    }
}
