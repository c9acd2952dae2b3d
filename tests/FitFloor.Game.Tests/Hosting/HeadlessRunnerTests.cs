/*
 * Runs the headless runner for short game times and checks its summary, the JSON it writes, the
 * save files and the refusal of bad run lengths. The tests steer a run through its options: Fresh
 * ignores an earlier save, Autoplay lets the game play itself, and an empty LevelContent leaves a
 * world with nothing in it. Two small bots are called before each frame and so act on the world
 * from inside the run. A frame is a sixtieth of a second, which gives the frame counts their
 * values: 5 seconds are 300 frames.
 */
using System.Text.Json;
using FitFloor.Engine.Scene;
using FitFloor.Game.Tests.Startup;
using _Game.Hosting;

namespace FitFloor.Game.Tests.Hosting;

[Collection(GameStaticsCollection.Name)]
public sealed class HeadlessRunnerTests
{
    /// <summary>
    /// The property names of the JSON summary. Both sides are sorted before they are compared, so
    /// the order here is free, but a key added to or removed from the summary must be changed here
    /// too.
    /// </summary>
    private static readonly string[] SummaryKeys =
    [
        "gameSeconds", "wallSeconds", "frames", "money", "moneyEarned", "expandLevel", "zonesPurchased", "upgradesBought",
        "customersSpawned", "customersServed", "customersExited", "drinksServed", "adsShown", "maxLiveCustomers", "workers", "stuckAgents", "errors",
        "allocatedBytesPerFrame", "simSecondsPerWallSecond", "saved", "firstPurchaseSeconds", "firstExpansionSeconds", "lastExpansionSeconds", "incomeBySource",
        "lessonsRun",
    ];

    private sealed class CountingBot : IAutoplayBot
    {
        public int Frames { get; private set; }

        public void BeforeFrame(World world)
        {
            Frames++;
            // The count is raised first, so reports come at frames 60, 120 and 180: a run of 180
            // frames gives 3 customers.
            if (Frames % 60 == 0) GameStats.Of(world).CustomerSpawned();
        }
    }

    [Fact]
    public void A_five_second_fresh_run_writes_the_default_save_and_a_summary_with_every_key_and_no_errors()
    {
        using var scope = new GameScope();
        var summaryPath = Path.Combine(scope.DataPath, "out", "summary.json");
        var output = new StringWriter();

        var summary = HeadlessRunner.RunAndReport(scope.Options with { Fresh = true }, 5, summaryPath, output);

        Assert.Equal(300, summary.Frames);
        Assert.Equal(5.0, summary.GameSeconds, 3);
        Assert.Equal(0, summary.Errors);
        Assert.True(summary.Saved);
        Assert.Equal(0, summary.Money);
        Assert.True(summary.SimSecondsPerWallSecond > 0);
        Assert.Equal(0, scope.ReadSaveKey("totalScore").GetInt32());
        // Counts the top-level keys of the default save, so adding or removing a saved value
        // changes this number.
        Assert.Equal(15, JsonDocument.Parse(scope.ReadSave()).RootElement.EnumerateObject().Count());

        using var written = JsonDocument.Parse(File.ReadAllText(summaryPath));
        Assert.Equal(SummaryKeys.Order(), written.RootElement.EnumerateObject().Select(p => p.Name).Order());
        // The printed text is parsed back and must equal the returned summary, so the JSON may not
        // lose or round a value. Trim drops the line end.
        Assert.Equal(summary, RunSummary.FromJson(output.ToString().Trim()));
        Assert.Empty(scope.Errors);
    }

    [Fact]
    public void The_bot_is_asked_before_every_frame_and_the_game_counters_reach_the_summary()
    {
        using var scope = new GameScope();
        var bot = new CountingBot();
        // An empty level: the bot's counts are the only customers.
        var summary = HeadlessRunner.Run(scope.Options with { LevelContent = static _ => { } }, 3, bot);

        Assert.Equal(180, bot.Frames);
        Assert.Equal(3, summary.CustomersSpawned);
        // Nothing reports a customer leaving, so all three still count as live at the end.
        Assert.Equal(3, summary.MaxLiveCustomers);
    }

    [Fact]
    public void A_fresh_run_keeps_the_previous_save_aside()
    {
        using var scope = new GameScope();
        scope.WriteSave("{\"totalScore\":999}");

        var summary = HeadlessRunner.Run(scope.Options with { Fresh = true }, 0.5);

        // The old save held 999, so a zero here shows that the run did not load it.
        Assert.Equal(0, summary.Money);
        var aside = Directory.GetFiles(scope.DataPath, GameScope.SaveFileName + ".before-fresh-*");
        // The end of the file name varies, hence the search pattern; Single demands exactly one
        // such copy.
        Assert.Contains("999", File.ReadAllText(Assert.Single(aside)), StringComparison.Ordinal);
    }

    [Fact]
    public void The_balance_milestones_carry_the_game_time_of_the_runs_first_purchase_and_stay_null_until_reached()
    {
        using var scope = new GameScope();

        var summary = HeadlessRunner.Run(scope.Options with { Fresh = true, Autoplay = true }, 45);

        // A missing value becomes -1, which lies outside the range, so a run without a purchase
        // fails here.
        Assert.InRange(summary.FirstPurchaseSeconds ?? -1, 1, 45);
        Assert.Null(summary.FirstExpansionSeconds);
        Assert.Null(summary.LastExpansionSeconds);
        using var json = JsonDocument.Parse(summary.ToJson());
        // The key must be present with the value null; GetProperty throws if it is left out.
        Assert.Equal(JsonValueKind.Null, json.RootElement.GetProperty("firstExpansionSeconds").ValueKind);
    }

    private sealed class PausingBot : IAutoplayBot
    {
        public int Frames { get; private set; }

        // Game time stands still for one second of frames, as it does while a full-screen ad is open.
        public void BeforeFrame(World world)
        {
            Frames++;
            // Frames has already been raised, so game time stands still in frames 61 to 120, sixty
            // in all.
            world.Time.TimeScale = Frames is > 60 and <= 120 ? 0f : 1f;
        }
    }

    [Fact]
    public void Frames_in_which_game_time_stands_still_do_not_count_towards_the_run_length()
    {
        using var scope = new GameScope();
        var bot = new PausingBot();

        var summary = HeadlessRunner.Run(scope.Options with { LevelContent = static _ => { } }, 3, bot);

        Assert.Equal(3.0, summary.GameSeconds, 3);
        // Three seconds need 180 frames with moving time, and the 60 frozen ones come on top: 240.
        // The bot is asked in the frozen frames too, otherwise it could never start time again.
        Assert.Equal(240, summary.Frames);
        Assert.Equal(240, bot.Frames);
    }

    /// <summary>
    /// NaN needs its own case because each ordered comparison with it is false, so a plain check
    /// for less than zero would let it through. An infinite length would never be reached.
    /// </summary>
    [Theory]
    [InlineData(-1.0)]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void A_run_length_that_is_not_a_finite_non_negative_number_is_refused(double seconds)
    {
        using var scope = new GameScope();
        Assert.Throws<ArgumentOutOfRangeException>(() => HeadlessRunner.Run(scope.Options, seconds));
    }
}
