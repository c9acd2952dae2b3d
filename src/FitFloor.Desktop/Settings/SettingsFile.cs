using System.Globalization;
using System.Text;
using System.Text.Json;
using FitFloor.Engine;
using FitFloor.Engine.Platform;

namespace FitFloor.Desktop.Settings;

/// <summary>
/// settings.json in the data folder. Written like the save: to a temporary file flushed to disk, read back, then
/// renamed over the old one, so a crash leaves the old settings or the new ones. A file that cannot be parsed is
/// kept aside as "settings.json.broken-&lt;UTC time&gt;" and the defaults are used, with one warning.
/// </summary>
public sealed class SettingsFile
{
    public const string FileName = "settings.json";
    private const string TempSuffix = ".tmp";
    private const string BrokenSuffix = ".broken-";

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly Action<string> _warn;
    private bool _saveWarned;

    /// <param name="warn">Where warnings go; the log's by default.</param>
    public SettingsFile(string dataDir, Action<string>? warn = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataDir);
        Path = System.IO.Path.Combine(dataDir, FileName);
        _warn = warn ?? Log.Warning;
    }

    public string Path { get; }

    /// <summary>The saved settings, or the defaults when there are none or they cannot be used (said once, as a warning).</summary>
    public DesktopSettings Load()
    {
        byte[] content;
        try
        {
            if (!File.Exists(Path))
            {
                if (Directory.Exists(Path)) _warn($"Settings '{Path}' is a folder; using the default settings.");
                return new DesktopSettings();
            }
            content = File.ReadAllBytes(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _warn($"Settings '{Path}' cannot be read ({e.Message}); using the default settings.");
            return new DesktopSettings();
        }

        string problem;
        try
        {
            var document = JsonSerializer.Deserialize<SettingsDocument>(content, Json);
            if (document == null) problem = "it holds no settings";
            else if (document.TryToSettings(out var settings, out problem)) return settings;
        }
        catch (JsonException e)
        {
            problem = e.Message;
        }
        _warn($"Settings '{Path}' could not be used ({problem}); {KeepAside()} and using the default settings.");
        return new DesktopSettings();
    }

    /// <summary>Writes the settings; a failure is a warning (once), since the game plays on without them.</summary>
    public bool Save(DesktopSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var temp = Path + TempSuffix;
        try
        {
            var dir = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var content = Encoding.UTF8.GetBytes(ToJson(settings));
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, Path, overwrite: true);
            _saveWarned = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); } catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
            if (!_saveWarned) _warn($"Settings could not be written to '{Path}' ({e.Message}); they last until the game closes.");
            _saveWarned = true;
            return false;
        }
    }

    public static string ToJson(DesktopSettings settings) => JsonSerializer.Serialize(SettingsDocument.From(settings), Json);

    private string KeepAside()
    {
        var stamp = FileStamp.Now();
        var keptAs = Path + BrokenSuffix + stamp;
        for (var n = 2; File.Exists(keptAs); n++) keptAs = Path + BrokenSuffix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        try
        {
            File.Move(Path, keptAs);
            return $"kept it as '{keptAs}'";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not keep it aside ({e.Message})";
        }
    }
}
