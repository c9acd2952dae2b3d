using System.Globalization;
using System.Text.Json;
using FitFloor.Engine;
using FitFloor.Engine.Platform;
using _TalvexCore.Scripts.Save;

namespace _Game.Comfort;

/// <summary>
/// The small JSON files of the data folder that sit beside the save (options, the closing time): written through
/// <see cref="AtomicFile"/>; a file that does not parse is kept aside as "&lt;name&gt;.broken-&lt;time&gt;" with one
/// warning, and the caller's defaults are used.
/// </summary>
internal static class ComfortJsonFile
{
    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
    };

    public static T Load<T>(string path, T defaults) where T : class?
    {
        byte[] content;
        try
        {
            if (!File.Exists(path)) return defaults;
            content = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"'{path}' could not be read ({e.Message}); using the defaults.");
            return defaults;
        }
        try
        {
            return JsonSerializer.Deserialize<T>(content, Json) ?? defaults;
        }
        catch (JsonException e)
        {
            Log.Warning($"'{path}' could not be read ({e.Message}); kept it as '{KeepAside(path)}' and using the defaults.");
            return defaults;
        }
    }

    /// <summary>Writes <paramref name="value"/>; false (with a warning) when the folder refuses it.</summary>
    public static bool Save<T>(string path, T value)
    {
        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(value, Json));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"'{path}' could not be written ({e.Message}).");
            return false;
        }
    }

    private static string KeepAside(string path)
    {
        var aside = path + ".broken-" + FileStamp.Now();
        for (var n = 2; File.Exists(aside); n++) aside = path + ".broken-" + FileStamp.Now() + "-" + n.ToString(CultureInfo.InvariantCulture);
        try
        {
            File.Move(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{path} (could not be moved: {e.Message})";
        }
    }
}
