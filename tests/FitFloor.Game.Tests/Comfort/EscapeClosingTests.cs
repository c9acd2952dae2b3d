/*
 * Opens three panels at once and checks that each press of Escape closes just one of them, in a
 * fixed order, and that the settings open only when none is left.
 */
using FitFloor.Engine.Input;
using FitFloor.Engine.Scene;
using FitFloor.Game.Tests.Startup;
using _Game.Comfort.Away;
using _Game.Comfort.Statistics;
using _Game.Comfort.Toasts;
using _TalvexCore.Scripts.Managers;

namespace FitFloor.Game.Tests.Comfort;

[Collection(GameStaticsCollection.Name)]
public sealed class EscapeClosingTests
{
    /// <summary>
    /// One step down and one step up make a single press. Without the release, the next call would
    /// find the key still held.
    /// </summary>
    private static void PressEscape(World world)
    {
        world.Input.SetKey(Key.Escape, true);
        GameScope.Step(world);
        world.Input.SetKey(Key.Escape, false);
        GameScope.Step(world);
    }

    [Fact]
    public void Esc_closes_the_away_card_then_the_statistics_then_the_news_and_only_then_opens_the_settings()
    {
        using var scope = new GameScope();
        using var session = scope.StartSession(scope.Options with { Fresh = true });
        var world = session.World;
        GameScope.StepSeconds(world, 2f);
        var statistics = world.FindObjectOfType<StatisticsPanel>()!;
        var news = world.FindObjectOfType<ToastHistoryPanel>()!;
        // The card and the settings start out inactive, so the lookup has to include inactive
        // objects to find them.
        var away = world.FindObjectOfType<AwayDialog>(includeInactive: true)!;
        var settings = world.FindObjectOfType<SettingsManager>(includeInactive: true)!.SceneObject;
        news.Toggle();
        statistics.Toggle();
        away.SceneObject.SetActive(true);
        GameScope.Step(world);

        PressEscape(world);
        Assert.Equal((false, true, true), (away.IsOpen, statistics.IsOpen, news.IsOpen));
        PressEscape(world);
        Assert.Equal((false, true), (statistics.IsOpen, news.IsOpen));
        PressEscape(world);
        Assert.False(news.IsOpen);
        // The press that closed the news must not also open the settings.
        Assert.False(settings.ActiveSelf);
        PressEscape(world);
        Assert.True(settings.ActiveSelf);
        Assert.Empty(scope.Errors);
    }
}
