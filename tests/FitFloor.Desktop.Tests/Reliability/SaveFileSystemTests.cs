using System.Runtime.Versioning;
using System.Text.Json;

namespace FitFloor.Desktop.Tests.Reliability;

/// <summary>
/// The save meets a file system that will not cooperate. A save that cannot be read stops the start with one clear
/// message and a non-zero exit and is left as it was; a save that cannot be written lets the game run, says so
/// once, and the run does not end as a success.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class SaveFileSystemTests
{
    private static readonly UnixFileMode ReadOnlyFolder = (UnixFileMode)0b101_101_101;

    private static void AssertStoppedAtStart(int code, string stdout, string stderr, string cause)
    {
        Assert.Equal(DesktopApp.Failed, code);
        var lines = stderr.Trim().Split('\n');
        Assert.Single(lines);
        Assert.StartsWith("fitfloor: cannot start: The save file '", lines[0], StringComparison.Ordinal);
        Assert.Contains(cause, lines[0], StringComparison.Ordinal);
        Assert.Empty(stdout.Trim());
    }

    [Theory]
    [InlineData("--headless", "--seconds", "5")]
    [InlineData("--frames", "1")]
    public void A_folder_in_place_of_the_save_stops_the_start_and_is_left_alone(params string[] mode)
    {
        using var data = new DataFolderFixture();
        Directory.CreateDirectory(data.SavePath);
        File.WriteAllText(Path.Combine(data.SavePath, "keep.txt"), "mine");

        var (code, stdout, stderr) = AppProcess.Run([.. mode, "--data-dir", data.Path]);

        AssertStoppedAtStart(code, stdout, stderr, "a folder is in its place");
        Assert.Contains(data.SavePath, stderr, StringComparison.Ordinal);
        Assert.Equal([DataFolderFixture.SaveFileName], data.Names());
        Assert.Equal("mine", File.ReadAllText(Path.Combine(data.SavePath, "keep.txt")));
    }

    [UnprivilegedFact]
    public void A_save_without_read_permission_stops_the_start_and_is_left_alone()
    {
        using var data = new DataFolderFixture();
        File.WriteAllText(data.SavePath, "{\"totalScore\":500}");
        File.SetUnixFileMode(data.SavePath, UnixFileMode.None);

        var (code, stdout, stderr) = AppProcess.Run(["--headless", "--seconds", "5", "--data-dir", data.Path], unprivileged: true);

        AssertStoppedAtStart(code, stdout, stderr, "permission denied");
        File.SetUnixFileMode(data.SavePath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal("{\"totalScore\":500}", File.ReadAllText(data.SavePath));
        Assert.Equal([DataFolderFixture.SaveFileName], data.Names());
    }

    [UnprivilegedFact]
    public void A_read_only_data_folder_lets_the_game_play_warns_once_and_the_run_does_not_end_as_a_success()
    {
        using var data = new DataFolderFixture();
        var saved = "{\"totalScore\":500}";
        File.WriteAllText(data.SavePath, saved);
        File.SetUnixFileMode(data.SavePath, (UnixFileMode)0b110_100_100);
        File.SetUnixFileMode(data.Path, ReadOnlyFolder);

        // Long enough for the first purchase and a periodic save point: every save point tries again.
        var (code, stdout, stderr) = AppProcess.Run(["--headless", "--seconds", "70", "--autoplay", "--data-dir", data.Path], unprivileged: true);

        Assert.Equal(DesktopApp.Failed, code);
        Assert.Single(stderr.Split('\n'), l => l.Contains("Progress could not be saved", StringComparison.Ordinal));
        Assert.Contains("fitfloor: the last save failed", stderr, StringComparison.Ordinal);
        Assert.DoesNotMatch(CrashSafetyTests.StackTraceLine(), stderr);
        Assert.DoesNotContain("[error]", stderr, StringComparison.Ordinal);
        using var summary = JsonDocument.Parse(stdout.Trim());
        Assert.False(summary.RootElement.GetProperty("saved").GetBoolean());
        // The whole span of game time was played; a rewarded advertisement the bot watches adds frames, not game time.
        Assert.Equal(70.0, summary.RootElement.GetProperty("gameSeconds").GetDouble(), 0.02);
        Assert.Equal(saved, File.ReadAllText(data.SavePath));
    }
}
