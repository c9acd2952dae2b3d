/*
 * Checks that a recorded run can be played back to the same end and that the replay file keeps its
 * input exactly. Committed recordings guard the game's behaviour, one tampered recording shows
 * that the input really drives the run, and a fresh recording goes through the full path of
 * record, read and replay. The last two tests leave the game out and exercise the writer and
 * reader alone, the reader also on malformed text.
 */
using System.Numerics;
using FitFloor.Engine.Input;
using FitFloor.Game.Tests.Startup;
using _Game.Replay;

namespace FitFloor.Game.Tests.Replay;

[Collection(GameStaticsCollection.Name)]
public sealed class ReplayTests
{
    /// <summary>
    /// Recordings are looked up beside the test binaries, not in the source tree, so a new one must
    /// be copied to the output folder.
    /// </summary>
    private static string Recording(string name) => Path.Combine(AppContext.BaseDirectory, "Replay", "Recordings", name);

    // A change to the game that is meant to change how these games end records them again: scripts/record-replay-tests.sh.
    [Theory]
    [InlineData("fresh-start-seed-1.jsonl")]
    [InlineData("fresh-start-seed-7.jsonl")]
    [InlineData("full-gym-seed-3.jsonl")]
    [InlineData("first-expansion-seed-1.jsonl")]
    public void A_committed_recording_replays_to_the_summary_it_was_recorded_with(string name)
    {
        var (recorded, replayed) = ReplayRunner.Replay(Recording(name));

        Assert.NotNull(recorded);
        // Summaries are compared through Comparable, not directly, so only what it yields has to
        // match between the two runs.
        Assert.Equal(ReplayRunner.Comparable(recorded), ReplayRunner.Comparable(replayed));
        Assert.Equal(0, replayed.Errors);
    }

    [Fact]
    public void Changing_one_frames_input_changes_how_the_run_ends()
    {
        // The recording drives the run: with its first stick push turned round the bot's first purchase never happens.
        using var scope = new GameScope();
        var lines = File.ReadAllLines(Recording("fresh-start-seed-1.jsonl"));
        // Finds the first line that begins with stick axes. FindIndex gives -1 if there is none,
        // and the next line would then throw.
        int first = Array.FindIndex(lines, l => l.StartsWith("{\"j\":", StringComparison.Ordinal));
        // The whole line is replaced, so anything else that frame recorded is dropped along with
        // the old axes.
        lines[first] = "{\"j\":[-1,0]}";
        var tampered = Path.Combine(scope.DataPath, "tampered.jsonl");
        File.WriteAllLines(tampered, lines);

        var (recorded, replayed) = ReplayRunner.Replay(tampered);

        // The recorded summary still belongs to the untouched run, since only one input line was
        // changed.
        Assert.NotEqual(ReplayRunner.Comparable(recorded!), ReplayRunner.Comparable(replayed));
    }

    [Fact]
    public void Recording_a_run_and_replaying_it_gives_the_same_summary_and_every_frame_back()
    {
        using var scope = new GameScope();
        var path = Path.Combine(scope.DataPath, "run.jsonl");

        // The seed and both flags differ from a bare default on purpose: they must come back from
        // the file's header below.
        var summary = ReplayRunner.Record(scope.Options with { Fresh = true, Autoplay = true, Seed = 4 }, 20, path);
        var log = ReplayReader.Read(path);
        var (_, replayed) = ReplayRunner.Replay(path);

        Assert.Equal((4, true, true), (log.Header.Seed, log.Header.Fresh, log.Header.Autoplay));
        // One logged frame for each frame the game ran; a lost or doubled frame would shift all
        // later input.
        Assert.Equal(summary.Frames, log.Frames.Count);
        // Makes sure the run had stick input at all; without it the matching summaries would say
        // little about replaying input.
        Assert.Contains(log.Frames, f => f.StickAxes != null);
        Assert.Equal(ReplayRunner.Comparable(summary), ReplayRunner.Comparable(log.Summary!));
        Assert.Equal(ReplayRunner.Comparable(summary), ReplayRunner.Comparable(replayed));
    }

    [Fact]
    public void Pointer_keys_and_stick_axes_survive_the_file_exactly()
    {
        using var scope = new GameScope();
        var path = Path.Combine(scope.DataPath, "frames.jsonl");
        var header = new ReplayHeader { Seed = 9, Fresh = true, FrameSeconds = 1f / 60f, RemoteConfig = "{\"flag\": 1}" };
        // The frames vary keys, pointer flags, screen size, frame time, focus and missing stick
        // axes. Values such as 0.1f and 1e-7f come back equal only if floats are written with
        // enough digits. The last two frames are identical, which the two-byte check at the end
        // relies on.
        RecordedFrame[] frames =
        [
            new(1f / 60f, new InputFrame(new Vector2(0.1f, 719.5f), true, true, false, new Vector2(1280, 720), [Key.W], [Key.W], []), new Vector2(-0.96947443f, 1e-7f)),
            new(1f / 60f, new InputFrame(new Vector2(0.1f, 719.5f), false, true, false, new Vector2(1280, 720), [Key.A, Key.W], [Key.A], []), new Vector2(-0.96947443f, 1e-7f)),
            new(1f / 30f, new InputFrame(new Vector2(3f, 4f), false, false, true, new Vector2(1920, 1080), [], [], [Key.A, Key.W]), null, Focused: false),
            new(1f / 30f, new InputFrame(new Vector2(3f, 4f), false, false, false, new Vector2(1920, 1080), [], [], []), null),
            new(1f / 30f, new InputFrame(new Vector2(3f, 4f), false, false, false, new Vector2(1920, 1080), [], [], []), null),
        ];
        // The writer is disposed before the file is read, so that its output is complete and the
        // file is closed.
        using (var writer = new ReplayWriter(path, header))
            foreach (var frame in frames) writer.Write(frame);

        var log = ReplayReader.Read(path);

        Assert.Equal(header, log.Header);
        // Only frames were written, so a log without a summary must still be readable.
        Assert.Null(log.Summary);
        Assert.Equal(frames.Length, log.Frames.Count);
        for (int i = 0; i < frames.Length; i++)
        {
            Assert.Equal((frames[i].Seconds, frames[i].StickAxes, frames[i].Focused), (log.Frames[i].Seconds, log.Frames[i].StickAxes, log.Frames[i].Focused));
            // Input goes through SameAs, apart from the tuple comparison above, because it holds
            // lists of keys.
            Assert.True(frames[i].Input.SameAs(log.Frames[i].Input), $"frame {i}");
        }
        // A frame like the one before it costs two bytes.
        Assert.Equal("{}", File.ReadAllLines(path)[^1]);
    }

    [Theory]
    [InlineData("", "is empty")]
    [InlineData("{\"seed\":1}", "line 1: this is not a FitFloor replay")]
    [InlineData("{\"fitfloorReplay\":99,\"seed\":1,\"fresh\":true,\"autoplay\":true,\"frameSeconds\":0.016}", "version 99 is not supported")]
    [InlineData("{\"fitfloorReplay\":1,\"seed\":1,\"fresh\":true,\"autoplay\":true,\"frameSeconds\":0}", "frame time must be more than 0")]
    [InlineData("{\"fitfloorReplay\":1,\"seed\":1,\"fresh\":true,\"autoplay\":true,\"frameSeconds\":0.016}\n{\"j\":[1]}", "line 2: expected [x, y]")]
    [InlineData("{\"fitfloorReplay\":1,\"seed\":1,\"fresh\":true,\"autoplay\":true,\"frameSeconds\":0.016}\n{\"k\":[\"Q\"]}", "line 2: \"Q\" in \"k\" is not a key")]
    [InlineData("{\"fitfloorReplay\":1,\"seed\":1,\"fresh\":true,\"autoplay\":true,\"frameSeconds\":0.016}\n{\"b\":9}", "line 2: pointer bits must be 0 to 7")]
    [InlineData("{\"fitfloorReplay\":1,\"seed\":1,\"fresh\":true,\"autoplay\":true,\"frameSeconds\":0.016}\nnot json", "line 2:")]
    [InlineData("{\"fitfloorReplay\":1,\"seed\":1,\"fresh\":true,\"autoplay\":true,\"frameSeconds\":0.016}\n{\"summary\":{}}\n{}", "line 3: nothing may follow the summary")]
    public void A_damaged_or_foreign_file_is_refused_with_the_line_at_fault(string text, string message)
    {
        using var scope = new GameScope();
        var path = Path.Combine(scope.DataPath, "bad.jsonl");
        File.WriteAllText(path, text);

        var e = Assert.Throws<ReplayFormatException>(() => ReplayReader.Read(path));

        // Only a part of the message is matched, so the wording around it may change.
        Assert.Contains(message, e.Message);
    }
}
