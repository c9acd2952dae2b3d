using System.Buffers;
using System.Numerics;
using System.Text;
using System.Text.Json;
using FitFloor.Engine.Input;
using _Game.Hosting;

namespace _Game.Replay;

/// <summary>
/// Writes a recorded run as JSON lines: the header first, then one line per frame holding only what changed since
/// the frame before (an unchanged frame is <c>{}</c>), and last the run's summary.
/// </summary>
/// <remarks>
/// Frame keys: <c>d</c> frame seconds, <c>j</c> the bot's stick axes [x, y] or null, <c>p</c> pointer [x, y],
/// <c>b</c> pointer bits (1 down, 2 held, 4 up), <c>s</c> screen size [w, h], <c>k</c>/<c>kp</c>/<c>kr</c> keys
/// held/pressed/released by name, <c>f</c> whether the app has the focus. Floats are written in their shortest exact form, so a replay sees the same bits.
/// </remarks>
public sealed class ReplayWriter : IDisposable
{
    public const string HeaderKey = "fitfloorReplay";
    public const string SummaryKey = "summary";

    private readonly StreamWriter _out;
    private readonly ArrayBufferWriter<byte> _line = new(256);
    private RecordedFrame _previous;

    public ReplayWriter(string path, ReplayHeader header)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentNullException.ThrowIfNull(header);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        _out = new StreamWriter(path, append: false, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        _previous = Start(header);
        WriteLine(w =>
        {
            w.WriteNumber(HeaderKey, header.Version);
            w.WriteNumber("seed", header.Seed);
            w.WriteBoolean("fresh", header.Fresh);
            w.WriteBoolean("autoplay", header.Autoplay);
            if (header.Scenario != null) w.WriteString("scenario", header.Scenario);
            w.WriteNumber("frameSeconds", header.FrameSeconds);
            if (header.RemoteConfig != null) w.WriteString("remoteConfig", header.RemoteConfig);
        });
    }

    public long Frames { get; private set; }

    /// <summary>What a reader assumes before the first frame line.</summary>
    public static RecordedFrame Start(ReplayHeader header) => new(header.FrameSeconds, new InputState().Capture(), null);

    public void Write(RecordedFrame frame)
    {
        var was = _previous;
        WriteLine(w =>
        {
            if (frame.Seconds != was.Seconds) w.WriteNumber("d", frame.Seconds);
            if (frame.StickAxes != was.StickAxes)
            {
                if (frame.StickAxes is { } axes) Pair(w, "j", axes);
                else w.WriteNull("j");
            }
            var input = frame.Input;
            var before = was.Input;
            if (input.PointerPosition != before.PointerPosition) Pair(w, "p", input.PointerPosition);
            if (Bits(input) != Bits(before)) w.WriteNumber("b", Bits(input));
            if (input.ScreenSize != before.ScreenSize) Pair(w, "s", input.ScreenSize);
            Keys(w, "k", input.Held, before.Held);
            Keys(w, "kp", input.Pressed, before.Pressed);
            Keys(w, "kr", input.Released, before.Released);
            if (frame.Focused != was.Focused) w.WriteBoolean("f", frame.Focused);
        });
        _previous = frame;
        Frames++;
    }

    public void WriteSummary(RunSummary summary)
    {
        ArgumentNullException.ThrowIfNull(summary);
        using var doc = JsonDocument.Parse(summary.ToJson());
        WriteLine(w =>
        {
            w.WritePropertyName(SummaryKey);
            doc.RootElement.WriteTo(w);
        });
    }

    public void Dispose() => _out.Dispose();

    public static int Bits(InputFrame input) => (input.PointerDown ? 1 : 0) | (input.PointerHeld ? 2 : 0) | (input.PointerUp ? 4 : 0);

    private void WriteLine(Action<Utf8JsonWriter> body)
    {
        _line.ResetWrittenCount();
        using (var w = new Utf8JsonWriter(_line))
        {
            w.WriteStartObject();
            body(w);
            w.WriteEndObject();
        }
        _out.Write(Encoding.UTF8.GetString(_line.WrittenSpan));
        _out.Write('\n');
    }

    private static void Pair(Utf8JsonWriter w, string name, Vector2 value)
    {
        w.WriteStartArray(name);
        w.WriteNumberValue(value.X);
        w.WriteNumberValue(value.Y);
        w.WriteEndArray();
    }

    private static void Keys(Utf8JsonWriter w, string name, IReadOnlyList<Key> now, IReadOnlyList<Key> before)
    {
        if (now.SequenceEqual(before)) return;
        w.WriteStartArray(name);
        foreach (var key in now) w.WriteStringValue(key.ToString());
        w.WriteEndArray();
    }
}
