using System.Numerics;
using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Pool;
using _TalvexCore.Scripts.Registry;

namespace _TalvexCore.Scripts.Managers;

/// <summary>
/// Makes scene objects from templates up front and hands them out and takes them back by component class, so
/// short-lived things (coins) cost no creation or destruction while the game runs. Handing out and taking back
/// allocate nothing once a pool is large enough.
/// </summary>
public sealed class PoolManager : Behaviour, IInitializable
{
    /// <summary>How many instances an exhausted pool grows by.</summary>
    public const int GrowBy = 10;

    public List<PoolObject> poolObjectList = [];

    private Transform? _transform;
    private bool _initialized;

    public void Initialize()
    {
        if (_initialized) return;
        _initialized = true;
        _transform = Transform;
        foreach (var pool in poolObjectList) Grow(pool, pool.PoolSize);
    }

    /// <summary>Activates a waiting instance of <typeparamref name="T"/>, calls its <see cref="IPoolable.Pool"/> and returns it.</summary>
    public T GetObject<T>() where T : Component, IPoolable
    {
        if (!_initialized) Initialize();
        var pool = PoolFor(typeof(T));
        if (pool.Inactive.Count == 0) Grow(pool, GrowBy);
        var item = pool.Inactive[0];
        pool.Inactive.RemoveAt(0);
        pool.Active.Add(item);
        var component = (T)item;
        component.SceneObject.SetActive(true);
        item.Pool();
        return component;
    }

    /// <summary>Takes an instance back: calls its <see cref="IPoolable.Drop"/> (which deactivates it) and files it as waiting.</summary>
    public void HideObject<T>(T obj) where T : Component, IPoolable
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (!_initialized) Initialize();
        var pool = PoolFor(obj.GetType());
        obj.Drop();
        pool.Active.Remove(obj);
        // Taking back the same instance twice must not put it in the queue twice: it would be handed out twice.
        if (!pool.Inactive.Contains(obj)) pool.Inactive.Add(obj);
    }

    /// <summary>
    /// Builds instances of the pool of <typeparamref name="T"/> ahead, outside the world, until <paramref name="count"/>
    /// wait: when the pool grows it puts them in instead of building, each exactly as an instance built at that moment.
    /// </summary>
    public void PrepareAhead<T>(int count) where T : Component, IPoolable
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        var pool = PoolFor(typeof(T));
        while (pool.Prepared.Count < count) pool.Prepared.Enqueue(World.Prepare(pool.ObjectTemplate));
    }

    private PoolObject PoolFor(Type componentType)
    {
        var pools = poolObjectList;
        for (int i = 0; i < pools.Count; i++)
            if (pools[i].ComponentType == componentType) return pools[i];
        throw new InvalidOperationException($"The Pool Manager has no pool of {componentType.Name}.");
    }

    private void Grow(PoolObject pool, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var obj = pool.Prepared.Count > 0
                ? World.Instantiate(pool.Prepared.Dequeue(), Vector3.Zero, Quaternion.Identity, _transform)
                : World.Instantiate(pool.ObjectTemplate, Vector3.Zero, Quaternion.Identity, _transform);
            var component = FindComponent(obj, pool.ComponentType)
                ?? throw new InvalidOperationException($"Template '{pool.ObjectTemplate.Name}' has no {pool.ComponentType.Name} on its root.");
            obj.SetActive(false);
            pool.Inactive.Add((IPoolable)component);
        }
    }

    private static Component? FindComponent(SceneObject obj, Type componentType)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i].GetType() == componentType) return components[i];
        return null;
    }
}
