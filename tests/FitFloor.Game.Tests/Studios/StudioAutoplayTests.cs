/*
 * Lets the autoplay bot play a fresh game without a display and checks the summary for progress
 * and trouble.
 */
using FitFloor.Game.Tests.Startup;
using _Game.Autoplay;
using _Game.Hosting;

namespace FitFloor.Game.Tests.Studios;

[Collection(GameStaticsCollection.Name)]
public sealed class StudioAutoplayTests
{
    [Fact]
    public void Fifteen_minutes_of_autoplay_from_a_fresh_save_run_lessons_with_no_stuck_agents_and_no_errors()
    {
        using var scope = new GameScope();
        // The run length is in seconds: 900 is fifteen minutes.
        var summary = HeadlessRunner.Run(scope.Options with { Fresh = true, Autoplay = true }, 900, AutoplayBot.ForGame());

        // The whole summary is passed as the failure message, so a failed run shows how far it
        // got.
        Assert.True(summary.LessonsRun > 0, summary.ToJson());
        Assert.True(summary.ExpandLevel >= 2, summary.ToJson());
        Assert.Equal(0, summary.StuckAgents);
        Assert.Equal(0, summary.Errors);
        Assert.Empty(scope.Errors);
    }
}
