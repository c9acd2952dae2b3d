/*
 * Plays whole autoplay sessions without a window and judges them by the run summary they return.
 * Each run gets its own GameScope, whose options are copied with a new save and autoplay switched
 * on, and lasts the same number of simulated seconds. One test checks that the bot makes progress
 * without errors, the other that a fixed seed makes runs repeatable.
 */
using FitFloor.Game.Tests.Startup;
using _Game.Autoplay;
using _Game.Hosting;

namespace FitFloor.Game.Tests.Autoplay;

/// <summary>The bot playing the real game headless, from a new save.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class HeadlessAutoplayTests
{
    private const double Seconds = 150;

    [Fact]
    public void A_short_autoplay_run_earns_money_through_the_stick_alone_without_errors()
    {
        using var scope = new GameScope();
        var bot = AutoplayBot.ForGame();

        var summary = HeadlessRunner.Run(scope.Options with { Fresh = true, Autoplay = true }, Seconds, bot);

        // The summary's JSON is the failure message, so a failed run shows all its figures.
        Assert.True(summary.MoneyEarned > 0, summary.ToJson());
        Assert.True(summary.CustomersServed > 0, summary.ToJson());
        Assert.Equal(0, summary.Errors);
        Assert.Equal(0, summary.StuckAgents);
        Assert.True(bot.GoalsStarted > 1);
        Assert.Empty(scope.Errors);
    }

    [Fact]
    public void Two_runs_with_the_same_seed_give_the_same_summary_apart_from_wall_clock_figures()
    {
        // Each call opens and disposes its own scope, so the second run cannot inherit state from
        // the first through it.
        RunSummary RunOnce()
        {
            using var scope = new GameScope();
            var summary = HeadlessRunner.Run(scope.Options with { Fresh = true, Autoplay = true, Seed = 5 }, Seconds);
            // These three figures depend on the host machine, so they are zeroed before the
            // summaries are compared by value.
            return summary with { WallSeconds = 0, SimSecondsPerWallSecond = 0, AllocatedBytesPerFrame = 0 };
        }

        var first = RunOnce();
        var second = RunOnce();

        Assert.Equal(first, second);
        // Two runs that did nothing would also be equal, so the run must have earned something.
        Assert.True(first.MoneyEarned > 0, first.ToJson());
    }
}
