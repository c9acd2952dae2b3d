/*
 * Records a windowed, self-playing run whose frame lengths vary with drawing speed, then replays
 * the recording in a second process. Success rests on the replay's exit code, backed by a look at
 * the recording itself.
 */
namespace FitFloor.Desktop.Tests.Window;

public sealed class WindowRecordingTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("ff-window-record-");

    public void Dispose() => _dir.Delete(recursive: true);

    [DisplayFact]
    public void A_window_run_with_frames_of_their_own_length_is_recorded_and_replays_headless_to_the_same_summary()
    {
        var recording = Path.Combine(_dir.FullName, "window.jsonl");
        // --seconds without --frames: each frame lasts as long as the window took to draw it.
        var (recorded, output) = DesktopProcess.Run("--seconds", "3", "--autoplay", "--fresh", "--seed", "2", "--data-dir", _dir.FullName, "--record", recording);
        Assert.True(recorded == 0, output);

        var (replayed, replayOutput) = DesktopProcess.Run("--replay", recording);

        Assert.True(replayed == 0, replayOutput);
        Assert.Contains(File.ReadLines(recording), l => l.Contains("\"d\":", StringComparison.Ordinal));
        // The summary is the last line, so finding it there shows that the recording was finished
        // and not cut off.
        Assert.StartsWith("{\"summary\":", File.ReadLines(recording).Last(), StringComparison.Ordinal);
    }
}
