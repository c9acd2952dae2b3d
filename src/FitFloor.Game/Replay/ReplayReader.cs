/*
 * Rebuilds a recorded run from its JSON lines by undoing the writer's change-only encoding: the
 * first line gives the header, and each frame line is laid over the frame before it. Read walks
 * the lines in order and sends each through Parse, which hands the root object to the matching
 * reader and adds the path and line number to parsing failures. Since a frame line holds only
 * changes, lines cannot be skipped or reordered, and the property names and defaults must stay in
 * step with ReplayWriter.
 */
using System.Numerics;
using System.Text.Json;
using FitFloor.Engine.Input;
using _Game.Hosting;

namespace _Game.Replay;

/// <summary>Reads what <see cref="ReplayWriter"/> wrote; anything else fails with a <see cref="ReplayFormatException"/> naming the line.</summary>
public static class ReplayReader
{
    public static ReplayLog Read(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        using var lines = File.ReadLines(path).GetEnumerator();
        int number = 0;
        if (!lines.MoveNext()) throw new ReplayFormatException($"{path} is empty; a replay file starts with its header line.");
        number++;
        var header = Parse(path, number, lines.Current, ReadHeader);

        var frames = new List<RecordedFrame>();
        RunSummary? summary = null;
        // The writer compares its first frame with this same one, so a first frame line of {}
        // means the header's frame length, a new input state, no stick axes and focus held.
        var previous = ReplayWriter.Start(header);
        while (lines.MoveNext())
        {
            number++;
            // Tested before the blank-line skip, so even an empty line after the summary is
            // refused; elsewhere blank lines are passed over but still counted.
            if (summary != null) throw new ReplayFormatException($"{path}, line {number}: nothing may follow the summary line.");
            if (string.IsNullOrWhiteSpace(lines.Current)) continue;
            var frameBefore = previous;
            var line = lines.Current;
            Parse(path, number, line, root =>
            {
                if (root.TryGetProperty(ReplayWriter.SummaryKey, out var s)) summary = RunSummary.FromJson(s.GetRawText());
                else frames.Add(previous = ReadFrame(root, frameBefore));
                // Parse needs a result; this callback does its work through the captured
                // variables, so the value is ignored.
                return 0;
            });
        }
        return new ReplayLog(header, frames, summary);
    }

    private static T Parse<T>(string path, int number, string line, Func<JsonElement, T> read)
    {
        try
        {
            // The document is disposed on return, so a callback must copy out its values and keep
            // no JsonElement.
            using var doc = JsonDocument.Parse(line);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new ReplayFormatException("expected a JSON object.");
            return read(doc.RootElement);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or ArgumentException
                                       or KeyNotFoundException or ReplayFormatException)
        {
            // The readers below throw messages without a location, because it is prefixed here.
            throw new ReplayFormatException($"{path}, line {number}: {e.Message}", e);
        }
    }

    private static ReplayHeader ReadHeader(JsonElement root)
    {
        if (!root.TryGetProperty(ReplayWriter.HeaderKey, out var version))
            throw new ReplayFormatException($"this is not a FitFloor replay (the first line has no \"{ReplayWriter.HeaderKey}\").");
        if (version.GetInt32() != ReplayHeader.CurrentVersion)
            throw new ReplayFormatException($"replay version {version.GetInt32()} is not supported (this build reads version {ReplayHeader.CurrentVersion}).");
        var frameSeconds = root.GetProperty("frameSeconds").GetSingle();
        // Zero is refused here, while a single frame's "d" may be 0.
        if (!(frameSeconds > 0f)) throw new ReplayFormatException($"the frame time must be more than 0 seconds, not {frameSeconds}.");
        return new ReplayHeader
        {
            Seed = root.GetProperty("seed").GetInt32(),
            Fresh = root.GetProperty("fresh").GetBoolean(),
            Autoplay = root.GetProperty("autoplay").GetBoolean(),
            Scenario = root.TryGetProperty("scenario", out var s) ? s.GetString() : null,
            FrameSeconds = frameSeconds,
            RemoteConfig = root.TryGetProperty("remoteConfig", out var rc) ? rc.GetString() : null,
        };
    }

    private static RecordedFrame ReadFrame(JsonElement root, RecordedFrame previous)
    {
        var input = previous.Input;
        float seconds = root.TryGetProperty("d", out var d) ? d.GetSingle() : previous.Seconds;
        if (!(seconds >= 0f)) throw new ReplayFormatException($"a frame cannot last {seconds} seconds.");
        Vector2? axes = previous.StickAxes;
        // An absent "j" keeps the previous axes, an explicit null clears them, and [x, y] replaces
        // them.
        if (root.TryGetProperty("j", out var j)) axes = j.ValueKind == JsonValueKind.Null ? null : Pair(j);
        var pointer = root.TryGetProperty("p", out var p) ? Pair(p) : input.PointerPosition;
        int bits = root.TryGetProperty("b", out var b) ? b.GetInt32() : ReplayWriter.Bits(input);
        // For example, 6 gives held and up without down, as 6 & 1 is 0 while 6 & 2 and 6 & 4 are
        // not.
        if (bits is < 0 or > 7) throw new ReplayFormatException($"pointer bits must be 0 to 7, not {bits}.");
        var screen = root.TryGetProperty("s", out var s) ? Pair(s) : input.ScreenSize;
        var frame = new InputFrame(pointer, (bits & 1) != 0, (bits & 2) != 0, (bits & 4) != 0, screen,
            Keys(root, "k", input.Held), Keys(root, "kp", input.Pressed), Keys(root, "kr", input.Released));
        bool focused = root.TryGetProperty("f", out var f) ? f.GetBoolean() : previous.Focused;
        return new RecordedFrame(seconds, frame, axes, focused);
    }

    private static Vector2 Pair(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 2) throw new ReplayFormatException($"expected [x, y], not {e.GetRawText()}.");
        return new Vector2(e[0].GetSingle(), e[1].GetSingle());
    }

    private static IReadOnlyList<Key> Keys(JsonElement root, string name, IReadOnlyList<Key> previous)
    {
        // No property means the same keys as the frame before; releasing the last key takes an
        // explicit empty list.
        if (!root.TryGetProperty(name, out var list)) return previous;
        if (list.ValueKind != JsonValueKind.Array) throw new ReplayFormatException($"\"{name}\" must be a list of key names.");
        var keys = new Key[list.GetArrayLength()];
        for (int i = 0; i < keys.Length; i++)
        {
            var text = list[i].GetString();
            // TryParse also accepts numeric text, so IsDefined is needed to refuse a number that
            // matches no key.
            if (!Enum.TryParse(text, ignoreCase: false, out keys[i]) || !Enum.IsDefined(keys[i]))
                throw new ReplayFormatException($"\"{text}\" in \"{name}\" is not a key.");
        }
        return keys;
    }
}
