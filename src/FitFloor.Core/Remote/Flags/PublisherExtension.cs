/*
 * Typed getters look up a flag by key and share one path. Each getter hands Read its own cache,
 * the call-site default, a phrase for the warning and a converter that accepts or rejects the JSON
 * value. Read answers from the cache if it can, otherwise asks RemoteConfigFile, whose first
 * lookup loads the file, and stores the outcome. The caches are static, so a value lasts until
 * ResetForTests empties them.
 */
using System.Globalization;
using System.Text.Json;
using FitFloor.Engine;

namespace _TalvexCore.Scripts.Publisher;

/// <summary>
/// Remote flags by key with a call-site default. The first read of a key fixes its value for the whole run,
/// default included, so a flag cannot change under the game halfway through a session.
/// </summary>
public static class PublisherExtension
{
    /// <summary>
    /// One cache per type, so the same key read as int and as long is converted and remembered
    /// separately. Keys compare ordinally, as in RemoteConfigFile, so case matters.
    /// </summary>
    private static readonly Dictionary<string, string> _remoteStringDict = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, float> _remoteFloatDict = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, int> _remoteIntDict = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, bool> _remoteBoolDict = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, long> _remoteLongDict = new(StringComparer.Ordinal);

    public static string GetRemoteString(string key, string defaultValue) =>
        Read(_remoteStringDict, key, defaultValue, "a string",
            static (JsonElement e, out string v) =>
            {
                // The empty string only satisfies the out parameter; Read drops it when the
                // converter returns false.
                v = e.ValueKind == JsonValueKind.String ? e.GetString()! : "";
                return e.ValueKind == JsonValueKind.String;
            });

    public static float GetRemoteFloat(string key, float defaultValue) =>
        Read(_remoteFloatDict, key, defaultValue, "a number",
            static (JsonElement e, out float v) =>
            {
                v = 0f;
                // The kind is tested first because TryGetSingle throws on an element that is not a
                // number. A literal too large for a float, such as 1e400, can parse as infinity,
                // which IsFinite rejects.
                return e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out v) && float.IsFinite(v);
            });

    public static int GetRemoteInt(string key, int defaultValue) =>
        Read(_remoteIntDict, key, defaultValue, "a whole number in the 32-bit range",
            static (JsonElement e, out int v) =>
            {
                v = 0;
                // A fraction such as 2.5 or a value beyond the range such as 3000000000 fails
                // here, so the default is used; nothing is rounded or clamped.
                return e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out v);
            });

    public static long GetRemoteLong(string key, long defaultValue) =>
        Read(_remoteLongDict, key, defaultValue, "a whole number in the 64-bit range",
            static (JsonElement e, out long v) =>
            {
                v = 0;
                return e.ValueKind == JsonValueKind.Number && e.TryGetInt64(out v);
            });

    public static bool GetRemoteBool(string key, bool defaultValue) =>
        Read(_remoteBoolDict, key, defaultValue, "true or false",
            static (JsonElement e, out bool v) =>
            {
                v = e.ValueKind == JsonValueKind.True;
                return e.ValueKind is JsonValueKind.True or JsonValueKind.False;
            });

    /// <summary>
    /// Forgets every static of the remote subsystem: flag caches, the loaded config file and the host's file choice,
    /// development mode, the event hooks and the analytics sink. For tests only.
    /// </summary>
    public static void ResetForTests()
    {
        _remoteStringDict.Clear();
        _remoteFloatDict.Clear();
        _remoteIntDict.Clear();
        _remoteBoolDict.Clear();
        _remoteLongDict.Clear();
        // The file must be forgotten along with the caches, or the next read would refill them
        // from the old values.
        RemoteConfigFile.ResetForTests();
        DefaultValueKeys.ResetForTests();
        PublisherEvents.ResetForTests();
        AnalyticsService.ResetForTests();
    }

    private delegate bool Converter<T>(JsonElement element, out T value);

    /// <summary>
    /// With no entry in the file, a first call with default 5 stores 5, and a later call with
    /// default 7 still returns 5.
    /// </summary>
    private static T Read<T>(Dictionary<string, T> cache, string key, T defaultValue, string expected, Converter<T> convert)
    {
        // A null or empty key is never cached, so each such call gets its own default back.
        if (string.IsNullOrEmpty(key)) return defaultValue;
        if (cache.TryGetValue(key, out var cached)) return cached;

        var value = defaultValue;
        if (RemoteConfigFile.TryGetValue(key, out var raw))
        {
            if (convert(raw, out var converted))
                value = converted;
            else
                Log.Warning(string.Create(CultureInfo.InvariantCulture,
                    $"Remote flag \"{key}\" in '{RemoteConfigFile.FilePath}' is {Describe(raw)}, expected {expected}; using the default {defaultValue}."));
        }
        // Stored after a failed conversion too, so a bad value is warned about once per key and
        // type.
        cache[key] = value;
        return value;
    }

    /// <summary>
    /// Only a number is quoted, since its size or fraction may be the reason it was refused.
    /// </summary>
    private static string Describe(JsonElement raw) => raw.ValueKind switch
    {
        JsonValueKind.String => "a string",
        JsonValueKind.Number => $"the number {raw.GetRawText()}",
        JsonValueKind.True or JsonValueKind.False => "a bool",
        JsonValueKind.Null => "null",
        JsonValueKind.Array => "an array",
        _ => "an object",
    };
}
