namespace _TalvexCore.Scripts.Publisher;

/// <summary>Generic access to the remote flags, choosing the reader by the run-time type of a sample value.</summary>
public readonly struct Remote
{
    /// <summary>
    /// Reads <paramref name="keyName"/> with the reader for <paramref name="value"/>'s run-time type (string, float,
    /// int, long, bool). Any other type, or a null sample, yields the type's empty value.
    /// </summary>
    public static T GetRemoteValue<T>(T value, string keyName, T defaultValue) => value switch
    {
        string => (T)(object)PublisherExtension.GetRemoteString(keyName, defaultValue as string ?? string.Empty),
        float => (T)(object)PublisherExtension.GetRemoteFloat(keyName, defaultValue is float f ? f : 0f),
        int => (T)(object)PublisherExtension.GetRemoteInt(keyName, defaultValue is int i ? i : 0),
        long => (T)(object)PublisherExtension.GetRemoteLong(keyName, defaultValue is long l ? l : 0L),
        bool => (T)(object)PublisherExtension.GetRemoteBool(keyName, defaultValue is bool b && b),
        _ => default!,
    };
}
