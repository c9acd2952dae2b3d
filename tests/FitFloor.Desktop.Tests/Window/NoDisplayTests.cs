using System.Runtime.Versioning;
using FitFloor.Desktop.Tests.Reliability;

namespace FitFloor.Desktop.Tests.Window;

[SupportedOSPlatform("linux")]
public sealed class NoDisplayTests
{
    // Regression: raylib went on after its platform start failed and the process died of a segmentation fault.
    [Fact]
    public void A_window_run_without_a_display_says_so_and_exits_with_one_after_the_start_up_save()
    {
        using var data = new DataFolderFixture();

        var (code, _, stderr) = AppProcess.Run(["--frames", "1", "--fresh", "--data-dir", data.Path]);

        Assert.Equal(DesktopApp.Failed, code);
        Assert.Contains("fitfloor: Could not open a window", stderr, StringComparison.Ordinal);
        Assert.NotNull(data.TryReadSave());
    }
}
