/*
 * Checks how a windowed run starts, and how it reports a start that fails, through exit code,
 * output and the data folder's content. Each test has its own data folder, so the files found
 * there come from that run alone.
 */
using System.Globalization;
using System.Runtime.Versioning;
using System.Text.RegularExpressions;
using FitFloor.Desktop.Tests.Reliability;

namespace FitFloor.Desktop.Tests.Window;

/// <summary>The window's start, whose session is built on a worker while the window opens.</summary>
[SupportedOSPlatform("linux")]
public sealed partial class WindowStartTests
{
    // Regression: raylib went on after its platform start failed and the process died of a segmentation fault.
    [Fact]
    public void A_window_run_without_a_display_says_so_and_exits_with_one_after_the_start_up_save()
    {
        using var data = new DataFolderFixture();

        var (code, _, stderr) = AppProcess.Run(["--frames", "1", "--fresh", "--data-dir", data.Path]);

        Assert.Equal(DesktopApp.Failed, code);
        Assert.Contains("fitfloor: Could not open a window", stderr, StringComparison.Ordinal);
        // The save is there although no window opened, so writing it must not depend on the
        // window.
        Assert.NotNull(data.TryReadSave());
    }

    [DisplayFact]
    public void A_save_that_cannot_be_read_stops_a_window_start_with_its_one_line_while_the_window_opens()
    {
        using var data = new DataFolderFixture();
        // A directory in the save file's place makes reading fail without depending on file
        // permissions.
        Directory.CreateDirectory(data.SavePath);

        var (code, output) = DesktopProcess.Run("--frames", "1", "--data-dir", data.Path);

        Assert.Equal(DesktopApp.Failed, code);
        // Single also rules out a stack trace or a second message from the window's side of the
        // start.
        var line = Assert.Single(output.Trim().Split('\n'));
        Assert.StartsWith("fitfloor: cannot start: The save file '", line, StringComparison.Ordinal);
        // Only the entry made above remains: the failed start wrote no new save and set nothing
        // aside.
        Assert.Equal([DataFolderFixture.SaveFileName], data.Names());
    }

    [DisplayFact]
    public void A_drawn_frame_run_reports_when_its_first_frame_was_shown()
    {
        using var data = new DataFolderFixture();

        var (code, output) = DesktopProcess.Run("--frames", "1", "--fresh", "--data-dir", data.Path);

        Assert.Equal(DesktopApp.Ok, code);
        var shown = FirstFrameShown().Match(output);
        Assert.True(shown.Success, output);
        double seconds = double.Parse(shown.Groups[1].Value, CultureInfo.InvariantCulture);
        // The time is printed with three decimals, so 0.001 is the smallest value that is not
        // zero.
        Assert.InRange(seconds, 0.001, 120.0);
    }

    [GeneratedRegex(@"the first frame was shown (\d+\.\d{3}) s after the process started\.")]
    private static partial Regex FirstFrameShown();
}
