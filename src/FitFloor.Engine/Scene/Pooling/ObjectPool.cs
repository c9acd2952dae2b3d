using System.Buffers;
using System.Numerics;

namespace FitFloor.Engine.Scene.Pooling;

/// <summary>
/// Instances of one template that are handed out and given back instead of made and destroyed. A given-back
/// object is deactivated and detached (a root of the scene) until it is taken again; taking it places it,
/// tells its <see cref="IPoolListener"/> components to reset and activates it. When none waits, taking builds a
/// new instance from the template, exactly as <see cref="World.Instantiate(SceneTemplate, Vector3, Quaternion, Transform?)"/> would.
/// </summary>
/// <remarks>
/// Giving back an object twice, one that another pool made or one that was destroyed is an error; an object
/// destroyed while it waits (other than by a scene load or the app's end) is reported and forgotten, so it is never handed out.
/// </remarks>
public sealed class ObjectPool
{
    private readonly World _world;
    // Taken from the end: the object given back last is handed out first.
    private readonly List<PooledObject> _waiting = new();
    // Built ahead and kept out of the world; handed out first to last when none waits, each put in as if built then.
    // Each comes with its pool marker made and room for it on its root and in the world's lists, so putting it in
    // allocates nothing more.
    // (Two queues in step: a queue of pairs is generic code the runtime would compile at start.)
    private readonly Queue<PreparedBuild> _prepared = new();
    private readonly Queue<PooledObject> _preparedMarkers = new();
    // Scratch lists for the tree walks on take and give-back, so neither allocates once they have grown.
    private readonly List<IPoolListener> _listeners = new();
    private readonly List<PooledObject> _nested = new();
    private readonly List<Behaviour> _behaviours = new();
    private Vector3 _templateScale = Vector3.One;
    private bool _knowsTemplateScale;

    internal ObjectPool(World world, SceneTemplate template)
    {
        _world = world;
        Template = template;
    }

    public SceneTemplate Template { get; }

    /// <summary>Instances waiting to be taken.</summary>
    public int WaitingCount => _waiting.Count;

    /// <summary>Instances this pool has put in the world so far (built then, or prepared and put in when first taken).</summary>
    public int CreatedCount { get; private set; }

    /// <summary>Instances built ahead that wait, outside the world, to be handed out for the first time.</summary>
    public int PreparedCount => _prepared.Count;

    /// <summary>
    /// Builds instances ahead until <paramref name="count"/> are prepared. Taking one later costs no building, and
    /// the game runs as if it had been built at that moment (see <see cref="World.Prepare"/>).
    /// </summary>
    public void Prepare(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        while (_prepared.Count < count)
        {
            var build = _world.Prepare(Template);
            build.Root.ReserveComponents(1);
            _world.ReserveForPrepared(typeof(PooledObject));
            _prepared.Enqueue(build);
            _preparedMarkers.Enqueue(new PooledObject());
        }
    }

    /// <summary>Hands out an instance at <paramref name="position"/> and <paramref name="rotation"/> (world space) under <paramref name="parent"/>.</summary>
    public SceneObject Take(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        if (_waiting.Count == 0) return Create(position, rotation, parent);

        var marker = _waiting[^1];
        _waiting.RemoveAt(_waiting.Count - 1);
        marker.IsInPool = false;
        var obj = marker.SceneObject;
        var transform = obj.Transform;
        transform.SetParent(parent, keepWorld: false);
        transform.LocalScale = _templateScale;
        transform.Position = position;
        transform.Rotation = rotation;
        CollectListeners(obj);
        for (int i = 0; i < _listeners.Count; i++) _listeners[i].OnTakenFromPool();
        _listeners.Clear();
        obj.SetActive(true);
        return obj;
    }

    /// <summary>Gives <paramref name="obj"/> back: pooled objects below it go back to their own pools first, then it is deactivated and detached.</summary>
    /// <exception cref="InvalidOperationException">The object was destroyed, is already back, or was not made by this pool.</exception>
    public void Return(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var marker = MarkerOf(obj);
        if (!ReferenceEquals(marker.Pool, this))
            throw new InvalidOperationException($"'{obj.Name}' belongs to the pool of '{marker.Pool.Template.Name}', not to the pool of '{Template.Name}'.");
        if (obj.IsDestroyed)
            throw new InvalidOperationException($"'{obj.Name}' was destroyed; a destroyed object cannot go back to its pool.");
        if (marker.IsInPool)
            throw new InvalidOperationException($"'{obj.Name}' was given back to its pool twice; it would be handed out twice.");

        ReturnNestedPooledObjects(obj);
        obj.SetActive(false);
        CancelDelayedCalls(obj);
        CollectListeners(obj);
        for (int i = 0; i < _listeners.Count; i++) _listeners[i].OnReturnedToPool();
        _listeners.Clear();
        obj.Transform.SetParent(null, keepWorld: false);
        marker.IsInPool = true;
        _waiting.Add(marker);
    }

    /// <summary>The pool marker of <paramref name="obj"/>, or null when no pool made it.</summary>
    public static PooledObject? MarkerOrNull(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is PooledObject marker) return marker;
        return null;
    }

    internal void Forget(PooledObject marker)
    {
        if (!marker.IsInPool) return;
        marker.IsInPool = false;
        _waiting.Remove(marker);
        // A scene load or the app's end tears everything down, waiting objects with it; at any other time it is a fault.
        if (!_world.IsUnloadingScene && !_world.IsQuitting)
            Log.ErrorIn(_world, $"'{marker.SceneObject.Name}' was destroyed while it waited in its pool; the pool forgets it.");
    }

    private SceneObject Create(Vector3 position, Quaternion rotation, Transform? parent)
    {
        SceneObject obj;
        PooledObject marker;
        if (_prepared.Count > 0)
        {
            obj = _world.Instantiate(_prepared.Dequeue(), position, rotation, parent);
            marker = _preparedMarkers.Dequeue();
        }
        else
        {
            obj = _world.Instantiate(Template, position, rotation, parent);
            marker = new PooledObject();
        }
        if (!_knowsTemplateScale)
        {
            _templateScale = obj.Transform.LocalScale;
            _knowsTemplateScale = true;
        }
        marker.Pool = this;
        obj.AddMadeComponent(marker);
        CreatedCount++;
        return obj;
    }

    private static PooledObject MarkerOf(SceneObject obj) =>
        MarkerOrNull(obj) ?? throw new InvalidOperationException($"'{obj.Name}' was not made by a pool, so it cannot be given back to one.");

    private void ReturnNestedPooledObjects(SceneObject obj)
    {
        _nested.Clear();
        CollectNested(obj.Transform, _nested);
        int count = _nested.Count;
        if (count == 0) return;
        // Copied out first: giving one back detaches it from the tree, and a pool of the same template nested in
        // itself would reuse the scratch list.
        var nested = ArrayPool<PooledObject>.Shared.Rent(count);
        try
        {
            _nested.CopyTo(nested);
            _nested.Clear();
            for (int i = 0; i < count; i++)
                if (!nested[i].IsInPool && !nested[i].SceneObject.IsDestroyed) nested[i].Pool.Return(nested[i].SceneObject);
        }
        finally
        {
            Array.Clear(nested, 0, count);
            ArrayPool<PooledObject>.Shared.Return(nested);
        }
    }

    private static void CollectNested(Transform parent, List<PooledObject> into)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (MarkerOrNull(child.SceneObject) is { } marker) into.Add(marker);
            else CollectNested(child, into);
        }
    }

    private void CollectListeners(SceneObject obj) => CollectInTree(obj, _listeners);

    private void CancelDelayedCalls(SceneObject obj)
    {
        CollectInTree(obj, _behaviours);
        for (int i = 0; i < _behaviours.Count; i++) _world.Invokes.Cancel(_behaviours[i], null);
        _behaviours.Clear();
    }

    // Every live component of the tree that is a T, inactive objects included, without an enumerator per level.
    private static void CollectInTree<T>(SceneObject obj, List<T> into) where T : class
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed) into.Add(t);
        var transform = obj.Transform;
        for (int i = 0; i < transform.ChildCount; i++) CollectInTree(transform.GetChild(i).SceneObject, into);
    }
}
