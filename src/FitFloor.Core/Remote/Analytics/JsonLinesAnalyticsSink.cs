using System.Buffers;
using System.Text;
using System.Text.Json;
using FitFloor.Engine;
using FitFloor.Engine.Platform;

namespace _TalvexCore.Scripts.Publisher;

/// <summary>
/// Appends one compact JSON line per event to "analytics.jsonl" in the data folder (or a given file):
/// {"time":…,"kind":…,"name":…,"level":…,"params":[{"name":…,"type":"string|int|double","value":…}]}.
/// Parameters are a list, not an object, so their order and their int/double type survive the round trip.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "The kept JSON writer writes into a managed buffer and is flushed after every line; there is nothing to release.")]
public sealed class JsonLinesAnalyticsSink : IAnalyticsSink
{
    public const string DefaultFileName = "analytics.jsonl";

    private readonly string? _filePath;
    private static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    private readonly Lock _writeLock = new();
    private readonly ArrayBufferWriter<byte> _line = new(512);
    private Utf8JsonWriter? _lineWriter;
    private bool _warned;
    // The log in the data folder and the folder it was made for.
    private string _defaultPath = "";
    private string? _defaultPathFolder;

    /// <param name="filePath">The log file; when null, <see cref="DefaultFileName"/> in the data folder at the time of each write.</param>
    public JsonLinesAnalyticsSink(string? filePath = null) => _filePath = filePath;

    public string FilePath
    {
        get
        {
            if (_filePath != null) return _filePath;
            // Made again only when the data folder changes or has gone (asking the data folder for its path makes it again).
            var folder = DataFolder.ConfiguredPath;
            if (folder == null || !ReferenceEquals(folder, _defaultPathFolder) || !Directory.Exists(folder))
            {
                _defaultPath = Path.Combine(DataFolder.PersistentDataPath, DefaultFileName);
                _defaultPathFolder = DataFolder.ConfiguredPath;
            }
            return _defaultPath;
        }
    }

    public void Send(AnalyticsEvent analyticsEvent)
    {
        ArgumentNullException.ThrowIfNull(analyticsEvent);
        lock (_writeLock)
        {
            // One buffer and one writer serve every line, so an event costs no stream, text or file writer of its own.
            _line.ResetWrittenCount();
            if (_lineWriter == null) _lineWriter = new Utf8JsonWriter(_line);
            else _lineWriter.Reset(_line);
            WriteEvent(_lineWriter, analyticsEvent);
            _lineWriter.Flush();
            _line.Write("\n"u8);
            try
            {
                using var file = File.OpenHandle(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
                long end = RandomAccess.GetLength(file);
                // A new log starts with the UTF-8 byte order mark, as the log has always been written.
                if (end == 0)
                {
                    RandomAccess.Write(file, Utf8Bom, 0);
                    end = Utf8Bom.Length;
                }
                RandomAccess.Write(file, _line.WrittenSpan, end);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // One line is enough: a full disk or a read-only folder would otherwise warn on every event.
                if (!_warned) Log.Warning($"Analytics log '{FilePath}' cannot be written ({e.Message}); events are dropped.");
                _warned = true;
            }
        }
    }

    public static string ToJsonLine(AnalyticsEvent analyticsEvent)
    {
        ArgumentNullException.ThrowIfNull(analyticsEvent);
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(buffer)) WriteEvent(writer, analyticsEvent);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void WriteEvent(Utf8JsonWriter writer, AnalyticsEvent analyticsEvent)
    {
        writer.WriteStartObject();
        writer.WriteString("time", analyticsEvent.Time.ToUniversalTime());
        writer.WriteString("kind", KindName(analyticsEvent.Kind));
        writer.WriteString("name", analyticsEvent.Name);
        if (analyticsEvent.Level is { } level) writer.WriteNumber("level", level);
        else writer.WriteNull("level");
        if (analyticsEvent.Parameters is { } parameters)
        {
            writer.WriteStartArray("params");
            for (int i = 0; i < parameters.Count; i++) WriteParameter(writer, parameters[i]);
            writer.WriteEndArray();
        }
        else
        {
            writer.WriteNull("params");
        }
        writer.WriteEndObject();
    }

    public static string KindName(AnalyticsEventKind kind) => kind switch
    {
        AnalyticsEventKind.Custom => "custom",
        AnalyticsEventKind.LevelStarted => "level_started",
        AnalyticsEventKind.LevelCompleted => "level_completed",
        AnalyticsEventKind.LevelFailed => "level_failed",
        AnalyticsEventKind.Attribution => "attribution",
        AnalyticsEventKind.Analytics => "analytics",
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Unknown analytics event kind"),
    };

    private static void WriteParameter(Utf8JsonWriter writer, AnalyticsParameter parameter)
    {
        writer.WriteStartObject();
        writer.WriteString("name", parameter.Name);
        switch (parameter.Value)
        {
            case int i:
                writer.WriteString("type", "int");
                writer.WriteNumber("value", i);
                break;
            case double d when double.IsFinite(d):
                writer.WriteString("type", "double");
                writer.WriteNumber("value", d);
                break;
            case double d:
                // JSON has no NaN or infinity; keep the value readable rather than failing the whole line.
                writer.WriteString("type", "double");
                writer.WriteString("value", d.ToString(System.Globalization.CultureInfo.InvariantCulture));
                break;
            default:
                writer.WriteString("type", "string");
                writer.WriteString("value", parameter.Value?.ToString() ?? string.Empty);
                break;
        }
        writer.WriteEndObject();
    }
}
