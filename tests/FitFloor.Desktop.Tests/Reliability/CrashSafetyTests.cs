using System.Runtime.Versioning;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace FitFloor.Desktop.Tests.Reliability;

/// <summary>
/// The built app, headless with the bot playing, ended from outside during play: a kill loses nothing that had
/// reached a save point, and a quit signal runs the normal quit (save, summary, exit 0).
/// </summary>
[SupportedOSPlatform("linux")]
public sealed partial class CrashSafetyTests
{
    private static readonly TimeSpan PurchaseTimeout = TimeSpan.FromSeconds(60);

    private static string[] LongPlay(DataFolderFixture data) =>
        ["--headless", "--seconds", "3600", "--autoplay", "--fresh", "--seed", "1", "--data-dir", data.Path];

    [GeneratedRegex(@"^\s+at ", RegexOptions.Multiline)]
    internal static partial Regex StackTraceLine();

    [Fact]
    public void A_kill_during_play_after_a_purchase_leaves_a_save_that_loads_and_holds_the_purchase()
    {
        using var data = new DataFolderFixture();
        string[] bought;
        using (var app = AppProcess.Start(LongPlay(data)))
        {
            using (var seen = data.WaitForAPurchase(app, PurchaseTimeout)) bought = DataFolderFixture.BoughtZones(seen);
            // Somewhere in the following play, from a fixed seed: the kill lands at no chosen moment of the save cycle.
            Thread.Sleep(new Random(12).Next(0, 400));
            app.Signal("KILL");
            Assert.Equal(137, app.WaitForExit());
        }

        using (var save = data.TryReadSave())
        {
            Assert.NotNull(save);
            Assert.Superset(bought.ToHashSet(), DataFolderFixture.BoughtZones(save).ToHashSet());
        }

        // The game itself loads it: no damaged file set aside, the purchase still there afterwards.
        var (code, _, stderr) = AppProcess.Run(["--headless", "--seconds", "1", "--data-dir", data.Path]);
        Assert.Equal(0, code);
        Assert.DoesNotContain("could not be read", stderr, StringComparison.Ordinal);
        Assert.DoesNotContain(data.Names(), n => n.Contains(".broken-", StringComparison.Ordinal));
        using var after = data.TryReadSave();
        Assert.Superset(bought.ToHashSet(), DataFolderFixture.BoughtZones(after!).ToHashSet());
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_quit_signal_during_play_saves_prints_the_summary_and_exits_0(string signal)
    {
        using var data = new DataFolderFixture();
        using var app = AppProcess.Start(LongPlay(data));
        data.WaitForAPurchase(app, PurchaseTimeout).Dispose();

        app.Signal(signal);

        Assert.Equal(0, app.WaitForExit());
        using var summary = JsonDocument.Parse(app.Stdout.Trim().Split('\n')[^1]);
        var root = summary.RootElement;
        Assert.True(root.GetProperty("saved").GetBoolean());
        Assert.InRange(root.GetProperty("gameSeconds").GetDouble(), 1, 3599);
        using var save = data.TryReadSave();
        Assert.NotNull(save);
        // What the quit path wrote is the run's end, not an earlier save point.
        Assert.Equal(root.GetProperty("money").GetInt64(), save.RootElement.GetProperty("totalScore").GetInt64());
        Assert.DoesNotMatch(StackTraceLine(), app.Stderr);
    }
}
