using System.Buffers;
using System.Text;
using System.Text.Json;
using FitFloor.Engine;
using FitFloor.Engine.Platform;
using Microsoft.Win32.SafeHandles;

namespace _TalvexCore.Scripts.Publisher;

/// <summary>
/// Appends one compact JSON line per event to "analytics.jsonl" in the data folder (or a given file):
/// {"time":…,"kind":…,"name":…,"level":…,"params":[{"name":…,"type":"string|int|double","value":…}]}.
/// Parameters are a list, not an object, so their order and their int/double type survive the round trip.
/// </summary>
/// <remarks>
/// The log stays open between events (each line goes straight to the file, unbuffered, as before); it is opened
/// again when the file's path changes or the file has gone, and closed by <see cref="Dispose"/>.
/// </remarks>
public sealed class JsonLinesAnalyticsSink : IAnalyticsSink, IDisposable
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
    // The log as it was last opened, and the path it was opened at.
    private SafeFileHandle? _file;
    private string? _filePathOpen;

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
        Send(analyticsEvent.Kind, analyticsEvent.Name, analyticsEvent.Level, analyticsEvent.Parameters, analyticsEvent.Time);
    }

    public void Send(AnalyticsEventKind kind, string name, int? level, IReadOnlyList<AnalyticsParameter>? parameters, DateTimeOffset time)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (_writeLock)
        {
            // One buffer and one writer serve every line, so an event costs no stream, text or file writer of its own.
            _line.ResetWrittenCount();
            if (_lineWriter == null) _lineWriter = new Utf8JsonWriter(_line);
            else _lineWriter.Reset(_line);
            WriteEvent(_lineWriter, kind, name, level, parameters, time);
            _lineWriter.Flush();
            _line.Write("\n"u8);
            try
            {
                var file = OpenLog();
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
                CloseLog();
                // One line is enough: a full disk or a read-only folder would otherwise warn on every event.
                if (!_warned) Log.Warning($"Analytics log '{FilePath}' cannot be written ({e.Message}); events are dropped.");
                _warned = true;
            }
        }
    }

    /// <summary>Closes the log; a later event opens it again.</summary>
    public void Dispose()
    {
        lock (_writeLock) CloseLog();
    }

    // The open log, opened again when its path changed or the file was removed meanwhile.
    private SafeFileHandle OpenLog()
    {
        var path = FilePath;
        if (_file is { IsClosed: false } open && ReferenceEquals(path, _filePathOpen) && File.Exists(path)) return open;
        CloseLog();
        _file = File.OpenHandle(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        _filePathOpen = path;
        return _file;
    }

    private void CloseLog()
    {
        _file?.Dispose();
        _file = null;
        _filePathOpen = null;
    }

    public static string ToJsonLine(AnalyticsEvent analyticsEvent)
    {
        ArgumentNullException.ThrowIfNull(analyticsEvent);
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(buffer))
            WriteEvent(writer, analyticsEvent.Kind, analyticsEvent.Name, analyticsEvent.Level, analyticsEvent.Parameters, analyticsEvent.Time);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void WriteEvent(Utf8JsonWriter writer, AnalyticsEventKind kind, string name, int? level, IReadOnlyList<AnalyticsParameter>? parameters, DateTimeOffset time)
    {
        writer.WriteStartObject();
        writer.WriteString("time", time.ToUniversalTime());
        writer.WriteString("kind", KindName(kind));
        writer.WriteString("name", name);
        if (level is { } value) writer.WriteNumber("level", value);
        else writer.WriteNull("level");
        if (parameters != null)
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
        switch (parameter.Type)
        {
            case AnalyticsParameterType.Int:
                writer.WriteString("type", "int");
                writer.WriteNumber("value", parameter.IntValue);
                break;
            case AnalyticsParameterType.Double when double.IsFinite(parameter.DoubleValue):
                writer.WriteString("type", "double");
                writer.WriteNumber("value", parameter.DoubleValue);
                break;
            case AnalyticsParameterType.Double:
                // JSON has no NaN or infinity; keep the value readable rather than failing the whole line.
                writer.WriteString("type", "double");
                writer.WriteString("value", parameter.DoubleValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
                break;
            default:
                writer.WriteString("type", "string");
                writer.WriteString("value", parameter.Text);
                break;
        }
        writer.WriteEndObject();
    }
}
