namespace FitFloor.Engine.Scene.Pooling;

/// <summary>The world's object pools, one per template, made on first use.</summary>
public sealed class ScenePools
{
    private readonly World _world;
    private readonly Dictionary<SceneTemplate, ObjectPool> _pools = new();

    internal ScenePools(World world) => _world = world;

    /// <summary>The pool of <paramref name="template"/>.</summary>
    public ObjectPool For(SceneTemplate template)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (_pools.TryGetValue(template, out var pool)) return pool;
        pool = new ObjectPool(_world, template);
        _pools[template] = pool;
        return pool;
    }

    /// <summary>Gives a pooled object back to its pool, or destroys one that no pool made (at the frame end, as usual).</summary>
    public void ReturnOrDestroy(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (ObjectPool.MarkerOrNull(obj) is { } marker) marker.Pool.Return(obj);
        else _world.Destroy(obj);
    }
}
