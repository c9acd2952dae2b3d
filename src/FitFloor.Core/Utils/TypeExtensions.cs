namespace _TalvexCore.Scripts.Utils;

/// <summary>Type tests used by the manager registry.</summary>
public static class TypeExtensions
{
    /// <summary>
    /// True for every class and value type; false for interfaces and for <see cref="object"/> itself, which the
    /// registry cannot create.
    /// </summary>
    public static bool IsPlainObject(this Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        // IsSubclassOf alone would let interfaces through: it counts them as deriving from object.
        return !type.IsInterface && type.IsSubclassOf(typeof(object));
    }

    /// <summary>True when a <typeparamref name="T"/> can be assigned to a variable of <paramref name="type"/>.</summary>
    public static bool CheckIfImplements<T>(this Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return type.IsAssignableFrom(typeof(T));
    }
}
