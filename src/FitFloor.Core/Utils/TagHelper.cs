namespace _TalvexCore.Scripts.Utils;

/// <summary>
/// Tells whether a tag belongs to a component class. Every concrete <see cref="ITaggable"/> class is tagged with
/// its short class name; other classes have no tag.
/// </summary>
public static class TagHelper
{
    /// <summary>True when <typeparamref name="T"/> is a tagged class and its tag equals <paramref name="objectTagName"/>.</summary>
    public static bool Check<T>(string? objectTagName) =>
        TagOf<T>.Name is { } name && string.Equals(name, objectTagName, StringComparison.Ordinal);

    /// <summary>The tag of <paramref name="type"/>, or null when it is not a concrete <see cref="ITaggable"/> class.</summary>
    public static string? TagNameOf(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        var isTagged = type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false }
            && typeof(ITaggable).IsAssignableFrom(type);
        return isTagged ? type.Name : null;
    }

    // Worked out once per class, so collision handlers can call Check every physics step without reflection.
    private static class TagOf<T>
    {
        public static readonly string? Name = TagNameOf(typeof(T));
    }
}
