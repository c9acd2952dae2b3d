using System.Text.Json;
using FitFloor.Engine;
using FitFloor.Engine.Platform;

namespace _TalvexCore.Scripts.Publisher;

/// <summary>
/// The desktop's remote configuration: a JSON object of key → value (string, number or bool), read once, on the
/// first flag read. By default "remote-config.json" in the data folder; the host may name another file
/// (--remote-config FILE) before the first read. A broken file never stops start-up: it is reported once and
/// every flag keeps its call-site default.
/// </summary>
public static class RemoteConfigFile
{
    public const string DefaultFileName = "remote-config.json";

    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private static Dictionary<string, JsonElement>? _values;

    /// <summary>A file chosen by the host; when null, <see cref="DefaultFileName"/> in the data folder is used.</summary>
    public static string? OverridePath { get; set; }

    /// <summary>The file that is (or will be) read.</summary>
    public static string FilePath => OverridePath ?? Path.Combine(DataFolder.PersistentDataPath, DefaultFileName);

    /// <summary>The raw value under <paramref name="key"/>, when the file has one.</summary>
    internal static bool TryGetValue(string key, out JsonElement value)
    {
        _values ??= Load();
        return _values.TryGetValue(key, out value);
    }

    internal static void ResetForTests()
    {
        _values = null;
        OverridePath = null;
    }

    private static Dictionary<string, JsonElement> Load()
    {
        var path = FilePath;
        var values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        if (!File.Exists(path))
        {
            // No file in the data folder is the normal case; a file the host asked for and cannot find is not.
            if (OverridePath != null)
                Log.Warning($"Remote config file '{path}' not found; every remote flag uses its default.");
            return values;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path), ReadOptions);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"Remote config file '{path}' does not hold a JSON object; every remote flag uses its default.");
                return values;
            }
            foreach (var property in document.RootElement.EnumerateObject())
                values[property.Name] = property.Value.Clone();
            return values;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Remote config file '{path}' could not be read ({e.Message}); every remote flag uses its default.");
            return values;
        }
    }
}
