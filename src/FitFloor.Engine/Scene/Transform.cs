using System.Numerics;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Rendering;

namespace FitFloor.Engine.Scene;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. World values are derived
/// lazily from a cached local-to-world matrix that is invalidated down the hierarchy on every change.
/// </summary>
public sealed class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    // Made with the first child: most transforms of a scene (a figure's limbs, a machine's parts) never get one.
    private List<Transform>? _children;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private bool _dirty = true;
    // _localToWorld moves no point (see MovesNothing): a container at the origin, as most parents of moving things are.
    private bool _worldMovesNothing;
    // Set when the position of a dirty transform was read without building its matrix. A read counts as cleaning
    // for the marking walk: the next change above bumps the version and tells the colliders again.
    private bool _readSinceMarked;
    // Set when a child may have been cleaned or read since this transform last marked its children: until then
    // every child is dirty and unread, and marking this one has nothing to pass down.
    private bool _childMayNeedMarking;
    // Inverse of _localToWorld, for the children's world-to-local conversions; only valid while the matrix is.
    // Kept apart, as only the parents of moving objects need one and a person is made of many transforms.
    private WorldToLocalCache? _worldToLocal;
    // The colliders on this object, told of every change; almost always one, so a list only for more.
    private Collider? _collider;
    private List<Collider>? _moreColliders;

    /// <summary>Bumped on every change of this transform or an ancestor; lets readers (renderer, physics) skip unchanged objects.</summary>
    public int Version { get; private set; }

    public Transform? Parent => _parent;
    public int ChildCount => _children?.Count ?? 0;
    public Transform GetChild(int index) => (_children ?? throw new ArgumentOutOfRangeException(nameof(index), index, "The transform has no children."))[index];

    /// <summary>Makes room for <paramref name="count"/> children in all, so parenting that many later does not grow the list.</summary>
    public void ReserveChildren(int count) => (_children ??= new List<Transform>()).EnsureCapacity(count);
    public IReadOnlyList<Transform> Children => _children ??= new List<Transform>();

    public Transform Root { get { var t = this; while (t._parent != null) t = t._parent; return t; } }

    public Vector3 LocalPosition { get => _localPosition; set { _localPosition = value; MarkDirty(); } }
    public Quaternion LocalRotation { get => _localRotation; set { _localRotation = Quaternion.Normalize(value); MarkDirty(); } }
    public Vector3 LocalScale { get => _localScale; set { _localScale = value; MarkDirty(); } }
    public Vector3 LocalEulerAngles { get => Quat.ToEuler(_localRotation); set => LocalRotation = Quat.Euler(value); }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            Clean();
            return _localToWorld;
        }
    }

    private void Clean()
    {
        if (_dirty) Rebuild();
    }

    private void Rebuild()
    {
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        _localToWorld = _parent == null ? local : local * _parent.LocalToWorld;
        _dirty = false;
        _readSinceMarked = false;
        _worldMovesNothing = MovesNothing(_localToWorld);
        if (_parent != null) _parent._childMayNeedMarking = true;
    }

    public Vector3 Position
    {
        get
        {
            if (_parent == null) return _localPosition;
            if (!_dirty) return _localToWorld.Translation;
            // A moved child's position needs only its parent's matrix, not its own (its translation row is exactly
            // this product), so a character read once per step after moving does not rebuild its matrix.
            _readSinceMarked = true;
            _parent._childMayNeedMarking = true;
            return _parent.TransformPoint(_localPosition);
        }
        set => LocalPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => _parent == null ? _localRotation : Quaternion.Normalize(_parent.Rotation * _localRotation);
        set => LocalRotation = _parent == null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles { get => Quat.ToEuler(Rotation); set => Rotation = Quat.Euler(value); }

    /// <summary>Approximate world scale (product of local scales up the hierarchy).</summary>
    public Vector3 LossyScale => _parent == null ? _localScale : _localScale * _parent.LossyScale;

    public Vector3 Forward { get => Vector3.Transform(Vector3.UnitZ, Rotation); set => Rotation = Quat.LookRotation(value); }
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local)
    {
        Clean();
        return _worldMovesNothing && IsFinite(local) ? local + Vector3.Zero : Vector3.Transform(local, _localToWorld);
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var cache = WorldToLocal();
        return cache.MovesNothing && IsFinite(world) ? world + Vector3.Zero : Vector3.Transform(world, cache.Matrix);
    }

    // A moving child converts every new position through its parent's inverse; the parent seldom moves.
    private WorldToLocalCache WorldToLocal()
    {
        Clean();
        var cache = _worldToLocal ??= new WorldToLocalCache();
        if (!cache.Valid)
        {
            Matrix4x4.Invert(_localToWorld, out cache.Matrix);
            cache.MovesNothing = MovesNothing(cache.Matrix);
            cache.Valid = true;
        }
        return cache;
    }

    // Ones down the diagonal, zeros (of either sign) elsewhere in the rows a point goes through and +0 in the
    // translation: each axis of a point comes out of the product as the sum of itself and zeros, which is the axis
    // itself, or +0 for a zero (a -0 plus +0), whatever the order of the sums. So a finite point through such a
    // matrix is the point plus zero, bit for bit, and parents at the origin skip the product.
    private static bool MovesNothing(in Matrix4x4 m) =>
        m.M11 == 1f && m.M22 == 1f && m.M33 == 1f
        && m.M12 == 0f && m.M13 == 0f && m.M21 == 0f && m.M23 == 0f && m.M31 == 0f && m.M32 == 0f
        && BitConverter.SingleToInt32Bits(m.M41) == 0 && BitConverter.SingleToInt32Bits(m.M42) == 0 && BitConverter.SingleToInt32Bits(m.M43) == 0;

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation) { Position = position; Rotation = rotation; }

    public void Translate(Vector3 worldDelta) => Position += worldDelta;

    public void Rotate(float x, float y, float z) => LocalRotation = _localRotation * Quat.Euler(x, y, z);

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 up)
    {
        var dir = worldPoint - Position;
        if (dir.LengthSquared() > 1e-10f) Rotation = Quat.LookRotation(dir, up);
    }

    /// <summary>Re-parents this transform. With <paramref name="keepWorld"/> the world placement stays as it was.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == _parent) return;
        for (var p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"Cannot parent '{SceneObject.Name}' under its own descendant.");

        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        _parent?._children!.Remove(this);
        _parent = parent;
        if (parent != null)
        {
            (parent._children ??= new List<Transform>()).Add(this);
            parent._childMayNeedMarking = true;
        }
        if (keepWorld)
        {
            _localPosition = parent == null ? worldPos : parent.InverseTransformPoint(worldPos);
            _localRotation = parent == null ? worldRot : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * worldRot);
            var ps = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        MarkDirty();
        RenderRegistry.For(World).NoteHierarchyChanged();
        SceneObject.OnParentChanged();
    }

    public int GetSiblingIndex() => _parent?._children!.IndexOf(this) ?? 0;

    public Transform? Find(string childName)
    {
        if (_children == null) return null;
        foreach (var c in _children)
            if (c.SceneObject.Name == childName) return c;
        return null;
    }

    /// <summary>Depth-first search of the whole subtree by name.</summary>
    public Transform? FindDeep(string childName)
    {
        if (_children == null) return null;
        foreach (var c in _children)
        {
            if (c.SceneObject.Name == childName) return c;
            var d = c.FindDeep(childName);
            if (d != null) return d;
        }
        return null;
    }

    internal void DetachFromParentForDestroy()
    {
        // A destroyed object's children go last first, so each is found at the end instead of searched for from the start.
        var siblings = _parent?._children;
        if (siblings != null)
        {
            int last = siblings.Count - 1;
            if (last >= 0 && ReferenceEquals(siblings[last], this)) siblings.RemoveAt(last);
            else siblings.Remove(this);
        }
        _parent = null;
    }

    internal void AddCollider(Collider c)
    {
        if (_collider == null) _collider = c;
        else (_moreColliders ??= new List<Collider>(2)).Add(c);
    }

    internal void RemoveCollider(Collider c)
    {
        if (_collider == c)
        {
            _collider = null;
            if (_moreColliders is { Count: > 0 })
            {
                _collider = _moreColliders[0];
                _moreColliders.RemoveAt(0);
            }
        }
        else _moreColliders?.Remove(c);
    }

    private void MarkDirty()
    {
        Version++;
        _dirty = true;
        _readSinceMarked = false;
        if (_worldToLocal != null) _worldToLocal.Valid = false;
        if (_collider != null)
        {
            _collider.NoteChanged();
            if (_moreColliders != null)
                for (int i = 0; i < _moreColliders.Count; i++) _moreColliders[i].NoteChanged();
        }
        // A dirty transform's whole subtree is already dirty (reading a matrix cleans its ancestors first), so the
        // walk stops there unless it has been read since; a moving character does not re-mark every limb on every step,
        // nor look at them while none was read.
        if (!_childMayNeedMarking) return;
        _childMayNeedMarking = false;
        var children = _children!;
        for (int i = 0; i < children.Count; i++)
            if (!children[i]._dirty || children[i]._readSinceMarked) children[i].MarkDirty();
    }

    private sealed class WorldToLocalCache
    {
        public Matrix4x4 Matrix;
        public bool Valid;
        public bool MovesNothing;
    }

    private static float Div(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;
}
