using System.Text.Json;

namespace FitFloor.Engine.Platform;

/// <summary>
/// A small persistent key-value store (strings, ints, floats), kept as "prefs.json" in the data folder.
/// Values are written through on every Set so nothing is lost when the process ends. A file whose content is not a
/// JSON object of strings is kept aside as "prefs.json.broken-&lt;UTC time&gt;" with one warning, never overwritten.
/// </summary>
public static class KeyValueStore
{
    private const string FileName = "prefs.json";
    private static Dictionary<string, string>? _values;
    private static string? _loadedFrom;
    private static string? _saveFailedFor;

    private static string FilePath => Path.Combine(DataFolder.PersistentDataPath, FileName);

    private static Dictionary<string, string> Values
    {
        get
        {
            var path = FilePath;
            if (_values != null && _loadedFrom == path) return _values;
            _loadedFrom = path;
            _values = Load(path);
            return _values;
        }
    }

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static string GetString(string key, string defaultValue = "") =>
        Values.TryGetValue(key, out var v) ? v : defaultValue;

    public static int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out var v) && int.TryParse(v, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var i) ? i : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        Values.TryGetValue(key, out var v) && float.TryParse(v, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var f) ? f : defaultValue;

    public static void SetString(string key, string value) { Values[key] = value; Save(); }
    public static void SetInt(string key, int value) => SetString(key, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    public static void SetFloat(string key, float value) => SetString(key, value.ToString("R", System.Globalization.CultureInfo.InvariantCulture));

    public static void DeleteKey(string key) { if (Values.Remove(key)) Save(); }

    /// <summary>Forgets the in-memory copy so the next read goes to disk again (tests and data-folder changes).</summary>
    public static void Reset() { _values = null; _loadedFrom = null; _saveFailedFor = null; }

    private static Dictionary<string, string> Load(string path)
    {
        string text;
        try
        {
            if (!File.Exists(path)) return new Dictionary<string, string>();
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences file '{path}' could not be read ({e.Message}); starting with empty preferences.");
            return new Dictionary<string, string>();
        }
        try
        {
            if (JsonSerializer.Deserialize(text, PreferencesJsonContext.Default.DictionaryStringString) is { } values) return values;
            KeepAside(path, "it holds null");
        }
        catch (JsonException e)
        {
            KeepAside(path, e.Message);
        }
        return new Dictionary<string, string>();
    }

    // A damaged file may still hold what a person wants back (the install id): move it out of the way, never over it.
    private static void KeepAside(string path, string why)
    {
        var aside = path + ".broken-" + FileStamp.Now();
        for (int n = 2; File.Exists(aside); n++) aside = path + ".broken-" + FileStamp.Now() + "-" + n;
        try
        {
            File.Move(path, aside);
            Log.Warning($"Preferences file '{path}' could not be read ({why}); it was kept as '{Path.GetFileName(aside)}' and the preferences start empty.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences file '{path}' could not be read ({why}) nor kept aside ({e.Message}); the preferences start empty.");
        }
    }

    private static void Save()
    {
        var path = FilePath;
        var tmp = path + ".tmp";
        try
        {
            File.WriteAllText(tmp, JsonSerializer.Serialize(Values, PreferencesJsonContext.Default.DictionaryStringString));
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A read-only folder or a full disk: the values stay in memory for this run, and one line says so.
            if (_saveFailedFor != path) Log.Warning($"Preferences file '{path}' cannot be written ({e.Message}); changes last until the game closes.");
            _saveFailedFor = path;
        }
    }
}
