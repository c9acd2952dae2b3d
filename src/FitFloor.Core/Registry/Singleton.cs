using System.Globalization;
using System.Text;
using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Utils;

namespace _TalvexCore.Scripts.Registry;

/// <summary>
/// The manager registry. Scene components are searched for on first request, initialized and then cached;
/// plain classes are created on demand. Initialization happens before caching, so a lookup made from inside an
/// instance's own <see cref="IInitializable.Initialize"/> finds the same instance again and initializes it again;
/// managers that must not run twice guard themselves.
/// </summary>
public static class Singleton
{
    private static readonly object SceneLock = new();
    private static readonly object PlainLock = new();
    private static readonly object ImplementationLock = new();
    private static readonly Dictionary<Type, object> SceneObjects = new();
    private static readonly Dictionary<Type, object> PlainObjects = new();
    private static readonly Dictionary<Type, System.Collections.IList> Implementations = new();

    /// <summary>Where scene lookups search; the current world unless a host or test sets another.</summary>
    public static Func<World?> SceneProvider { get; set; } = static () => World.CurrentOrNull;

    /// <summary>The one instance of <typeparamref name="T"/>: a scene component (or null when the scene has no active one) or a plain object.</summary>
    public static T? Get<T>() where T : class
    {
        var type = typeof(T);
        if (IsSceneType(type))
        {
            lock (SceneLock)
            {
                if (SceneObjects.TryGetValue(type, out var cached))
                {
                    if (cached is Component c && !c.IsDestroyed) return (T)cached;
                    SceneObjects.Remove(type);
                }
                var found = SceneProvider()?.FindObjectOfType<T>();
                if (found == null) return null;
                (found as IInitializable)?.Initialize();
                SceneObjects[type] = found;
                return found;
            }
        }
        if (IsPlainType(type))
        {
            lock (PlainLock)
            {
                if (PlainObjects.TryGetValue(type, out var cached)) return (T)cached;
                var created = Activator.CreateInstance(type) as T
                    ?? throw new NotSupportedException(string.Format(CultureInfo.InvariantCulture, UnsupportedMessage, type, nameof(Singleton)));
                (created as IInitializable)?.Initialize();
                PlainObjects[type] = created;
                return created;
            }
        }
        throw new NotSupportedException(string.Format(CultureInfo.InvariantCulture, UnsupportedMessage, type, nameof(Singleton)));
    }

    /// <summary>One instance of every concrete class implementing <typeparamref name="T"/>, the same ones on every call.</summary>
    public static IEnumerable<T> GetImplementationsOf<T>() where T : class
    {
        lock (ImplementationLock)
        {
            if (Implementations.TryGetValue(typeof(T), out var cached)) return (List<T>)cached;
            var list = new List<T>();
            foreach (var type in ReflectionHelper.GetImplementationTypesOf<T>())
            {
                if (type.IsAbstract || type.IsGenericTypeDefinition || type.GetConstructor(Type.EmptyTypes) == null) continue;
                var instance = (T)Activator.CreateInstance(type)!;
                (instance as IInitializable)?.Initialize();
                list.Add(instance);
            }
            Implementations[typeof(T)] = list;
            return list;
        }
    }

    /// <summary>Forgets the cached scene instance of <typeparamref name="T"/>; the next lookup searches and initializes again.</summary>
    public static void Remove<T>() where T : class
    {
        lock (SceneLock) SceneObjects.Remove(typeof(T));
    }

    /// <summary>Clears every cache (the loading screen does this before the game scene loads; tests between runs).</summary>
    public static void RemoveAll()
    {
        lock (SceneLock) SceneObjects.Clear();
        lock (PlainLock) PlainObjects.Clear();
        lock (ImplementationLock) Implementations.Clear();
    }

    private static readonly CompositeFormat UnsupportedMessage = CompositeFormat.Parse("{0} cannot be created in {1} module.");

    private static bool IsSceneType(Type t) => typeof(Component).IsAssignableFrom(t);
    private static bool IsPlainType(Type t) => !t.IsInterface && t != typeof(object) && !t.IsAbstract;
}
