using System.Runtime.CompilerServices;

namespace FitFloor.Engine.Scene;

/// <summary>
/// Per-run state of one world, one slot per type: run counters, caches, the log's figures, the instance a static
/// façade hands out. It lives and dies with its world, so a new world starts from nothing and two worlds in one
/// process never share a slot. Façades that the game reaches statically read the slot of
/// <see cref="World.CurrentOrNull"/>, the world being stepped.
/// </summary>
public sealed class WorldServices
{
    private static readonly ConditionalWeakTable<World, WorldServices> Table = new();
    private readonly Dictionary<Type, object> _slots = new();

    private WorldServices() { }

    public static WorldServices Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return Table.GetValue(world, static _ => new WorldServices());
    }

    /// <summary>The world's <typeparamref name="T"/>, made on first use.</summary>
    public T Get<T>() where T : class, new()
    {
        if (_slots.TryGetValue(typeof(T), out var value)) return (T)value;
        var made = new T();
        _slots[typeof(T)] = made;
        return made;
    }

    /// <summary>The world's <typeparamref name="T"/> if one was set or made; null otherwise.</summary>
    public T? Find<T>() where T : class => _slots.TryGetValue(typeof(T), out var value) ? (T)value : null;

    /// <summary>Puts <paramref name="value"/> in the slot of <typeparamref name="T"/>; null empties it.</summary>
    public void Set<T>(T? value) where T : class
    {
        if (value == null) _slots.Remove(typeof(T));
        else _slots[typeof(T)] = value;
    }
}
