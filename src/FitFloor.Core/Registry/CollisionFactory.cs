/*
 * Scans the program's types on the first lookup and keeps one shared instance of each usable
 * handler, listed under the component type its attribute names.
 */
using System.Reflection;
using _TalvexCore.Scripts.Utils;

namespace _TalvexCore.Scripts.Registry;

/// <summary>Contact handlers by the component type they serve, found once among the program's types.</summary>
public static class CollisionFactory
{
    /// <summary>
    /// An exception during discovery is cached too, so later lookups rethrow it.
    /// </summary>
    private static readonly Lazy<Dictionary<Type, List<ITalvexCollision>>> Handlers = new(Discover);

    /// <summary>
    /// Matches the exact type only: handlers of a base class are not returned for its subclasses.
    /// </summary>
    public static IReadOnlyList<ITalvexCollision> Get(Type selfType) =>
        Handlers.Value.TryGetValue(selfType, out var list) ? list : Array.Empty<ITalvexCollision>();

    private static Dictionary<Type, List<ITalvexCollision>> Discover()
    {
        var map = new Dictionary<Type, List<ITalvexCollision>>();
        foreach (var type in ReflectionHelper.GetImplementationTypesOf<ITalvexCollision>())
        {
            // The attribute is inherited, so a handler subclass without its own serves its base's
            // type.
            var attr = type.GetCustomAttribute<CollisionSelfTypeAttribute>();
            if (attr == null || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) == null) continue;
            if (!map.TryGetValue(attr.SelfType, out var list)) map[attr.SelfType] = list = new List<ITalvexCollision>();
            list.Add((ITalvexCollision)Activator.CreateInstance(type)!);
        }
        return map;
    }
}
