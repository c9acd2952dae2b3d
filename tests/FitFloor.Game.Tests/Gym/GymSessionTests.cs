using FitFloor.Game.Tests.Startup;
using _Game.Hosting;
using _Game.Scripts.Gym;
using _Game.Scripts.Levels;

namespace FitFloor.Game.Tests.Gym;

[Collection(GameStaticsCollection.Name)]
public sealed class GymSessionTests
{
    [Fact]
    public void A_headless_game_builds_the_whole_gym_and_runs_with_every_line_open_without_errors()
    {
        using var scope = new GameScope();
        using var session = scope.StartSession(scope.Options with { Fresh = true });
        GameScope.StepSeconds(session.World, 1f);

        var level = session.World.FindObjectOfType<Level>()!;
        var site = level.SceneObject.GetComponentInChildren<GymSite>()!;
        Assert.Equal(GymLayouts.Default.Lines.Count, site.LineRoots.Count);

        // Open every line the way the expansions do, and keep playing.
        for (int n = 2; n <= site.LineRoots.Count; n++)
        {
            site.LineRoot(n).SetActive(true);
            site.Barrier(n)!.SetActive(false);
            GameScope.Step(session.World, 30);
        }
        GameScope.StepSeconds(session.World, 2f);

        Assert.Empty(scope.Errors);
    }

    [Fact]
    public void The_headless_runner_plays_the_built_gym_without_errors()
    {
        using var scope = new GameScope();

        var summary = HeadlessRunner.Run(scope.Options with { Fresh = true }, 10);

        Assert.Equal(0, summary.Errors);
        Assert.Equal(0, summary.StuckAgents);
    }
}
