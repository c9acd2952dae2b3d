/*
 * Checks how the --load option is parsed and refused, then runs the coin load once in a real
 * window. The parsing tests call CommandLine.Parse in process and look at the options or the
 * exception it gives. The last test starts a desktop process instead and judges it by its exit
 * code and printed output.
 */
using FitFloor.Desktop.Cli;
using FitFloor.Desktop.Tests.Window;

namespace FitFloor.Desktop.Tests.Demo;

public class LoadFlagTests
{
    [Fact]
    public void Load_coins_is_a_window_run_into_the_given_data_folder()
    {
        var o = CommandLine.Parse(["--load", "coins", "--frames", "600", "--screenshot", "c.png", "--fresh", "--data-dir", "/tmp/cb"]);
        Assert.Equal(WindowLoad.Coins, o.Load);
        Assert.False(o.Headless);
        Assert.Equal("/tmp/cb", o.Game.DataDir);
        Assert.Null(o.Game.Scenario);
    }

    [Fact]
    public void Load_full_gym_passes_the_scenario_through()
    {
        // Here the value is joined with an equals sign, and full-gym, unlike coins, parses without
        // --data-dir and also fills in the scenario.
        var o = CommandLine.Parse(["--load=full-gym", "--frames", "10"]);
        Assert.Equal(WindowLoad.FullGym, o.Load);
        Assert.Equal("full-gym", o.Game.Scenario);
    }

    /// <summary>
    /// Each message is matched with Contains, so a row may give just the telling fragment. The rows
    /// cover clashing flags, a missing folder for coins, an unknown scene and a missing value.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--load", "coins", "--headless", "--seconds", "5", "--data-dir", "d" }, "--load draws a window and cannot be used with --headless")]
    [InlineData(new[] { "--load", "full-gym", "--headless", "--seconds", "5" }, "--load draws a window and cannot be used with --headless")]
    [InlineData(new[] { "--load", "coins" }, "give --data-dir DIR")]
    [InlineData(new[] { "--load", "coins", "--demo", "--data-dir", "d" }, "--load and --demo")]
    [InlineData(new[] { "--load", "full-gym", "--scenario", "full-gym" }, "drop --scenario")]
    [InlineData(new[] { "--load", "gold" }, "--load 'gold' is unknown; known load scenes: coins, full-gym")]
    [InlineData(new[] { "--load" }, "--load needs a value")]
    public void Bad_load_lines_are_refused(string[] args, string message)
    {
        var e = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void The_flag_stays_out_of_the_help_text() => Assert.DoesNotContain("--load", CommandLine.Usage);

    [DisplayFact]
    public void The_coin_load_keeps_its_coins_and_money_pieces_in_a_real_window()
    {
        var dir = Directory.CreateTempSubdirectory("ff-coin-load-");
        try
        {
            var (code, output) = DesktopProcess.Run("--load", "coins", "--frames", "90", "--fresh", "--data-dir", dir.FullName);
            // The child's output is the failure message, so a non-zero exit shows what it printed.
            Assert.True(code == 0, output);
            Assert.Contains("Coin load: 500 coins in flight, 300 money pieces on the floor", output);
            Assert.Contains("Drew 90 frames", output);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
