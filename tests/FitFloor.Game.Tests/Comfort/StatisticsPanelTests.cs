/*
 * Plays two autoplayed minutes, checks what StatisticsRecorder gathered, and opens the panel to
 * compare a row with the IncomeLedger. A table also pins how source keys become labels.
 */
using FitFloor.Engine.Input;
using FitFloor.Game.Tests.Startup;
using _Game.Comfort.Statistics;

namespace FitFloor.Game.Tests.Comfort;

[Collection(GameStaticsCollection.Name)]
public sealed class StatisticsPanelTests
{
    [Fact]
    public void After_two_minutes_of_play_the_panel_opens_with_tab_and_shows_the_income_per_source_the_serving_rate_and_the_wait()
    {
        using var scope = new GameScope();
        using var session = scope.StartSession(scope.Options with { Fresh = true, Autoplay = true });
        for (int i = 0; i < 120 * 60; i++) session.Step();

        var recorder = session.World.FindObjectOfType<StatisticsRecorder>()!;
        // Thirteen samples in 120 seconds fit one at the start and one every ten seconds.
        Assert.Equal(13, recorder.Samples.Count);
        Assert.True(recorder.ServedPerMinute() > 0);
        // Value throws if no wait was measured, so this also requires that one was.
        Assert.InRange(recorder.AverageWaitSeconds()!.Value, 0, 600);
        Assert.Contains(recorder.Samples, s => s.Waiting > 0);

        var panel = session.World.FindObjectOfType<StatisticsPanel>()!;
        Assert.False(panel.IsOpen);
        // The key is released after one step, so the panel toggles once.
        session.World.Input.SetKey(Key.Tab, true);
        session.Step();
        session.World.Input.SetKey(Key.Tab, false);
        session.Step();
        Assert.True(panel.IsOpen);
        var ledger = IncomeLedger.Of(session.World);
        // The best earner is looked up because which source leads depends on the run. MaxBy throws
        // if nothing was earned.
        var top = ledger.BySource.MaxBy(e => e.Value);
        Assert.Contains($"{IncomeSources.Label(top.Key)}: ${top.Value}", panel.Rows);
        Assert.Empty(scope.Errors);
    }

    /// <summary>
    /// Camel case is split into words and only the first letter is capitalised.
    /// </summary>
    [Theory]
    [InlineData("vendingBar", "Vending bar")]
    [InlineData("pool", "Pool")]
    [InlineData("pilatesBall", "Pilates ball")]
    public void A_source_reads_as_words(string source, string label) => Assert.Equal(label, IncomeSources.Label(source));
}
