using FitFloor.Engine.Scene;

namespace _TalvexCore.Scripts.Pool;

/// <summary>
/// One pool: the template it makes instances from, the component class it hands out, how many it makes up front,
/// and the instances currently handed out and waiting.
/// </summary>
public sealed class PoolObject
{
    private readonly List<IPoolable> _activeObjects;
    private readonly List<IPoolable> _inactiveObjects;

    /// <param name="objectTemplate">The template every instance is built from.</param>
    /// <param name="componentType">The pooled component on the template's root; a class implementing <see cref="IPoolable"/>.</param>
    /// <param name="poolSize">How many instances are made when the pool manager starts.</param>
    public PoolObject(SceneTemplate objectTemplate, Type componentType, int poolSize)
    {
        ArgumentNullException.ThrowIfNull(objectTemplate);
        ArgumentNullException.ThrowIfNull(componentType);
        if (!typeof(Component).IsAssignableFrom(componentType) || !typeof(IPoolable).IsAssignableFrom(componentType))
            throw new ArgumentException($"{componentType.Name} must be a component implementing {nameof(IPoolable)}.", nameof(componentType));
        ArgumentOutOfRangeException.ThrowIfNegative(poolSize);
        ObjectTemplate = objectTemplate;
        ComponentType = componentType;
        PoolSize = poolSize;
        // Room for the whole pool on both sides, so handing out and taking back never grow a list within that size.
        _activeObjects = new List<IPoolable>(poolSize);
        _inactiveObjects = new List<IPoolable>(poolSize);
    }

    public static PoolObject Of<T>(SceneTemplate objectTemplate, int poolSize) where T : Component, IPoolable =>
        new(objectTemplate, typeof(T), poolSize);

    public SceneTemplate ObjectTemplate { get; }
    public Type ComponentType { get; }
    public int PoolSize { get; }
    public IReadOnlyList<IPoolable> ActiveObjects => _activeObjects;
    public IReadOnlyList<IPoolable> InactiveObjects => _inactiveObjects;

    internal List<IPoolable> Active => _activeObjects;
    internal List<IPoolable> Inactive => _inactiveObjects;

    /// <summary>Instances built ahead, outside the world, that the pool puts in first when it grows.</summary>
    public int PreparedCount => Prepared.Count;

    internal Queue<PreparedBuild> Prepared { get; } = new();
}
