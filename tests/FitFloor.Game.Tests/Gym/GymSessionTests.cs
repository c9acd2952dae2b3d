using FitFloor.Game.Tests.Startup;
using _Game.Hosting;
using _Game.Scripts.Gym;
using _Game.Scripts.Levels;
using _Game.Scripts.Zones.Purchase;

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

        var site = Site(session);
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
    public void Buying_line_ones_expansion_opens_line_two_with_its_promotion_money_and_a_restart_keeps_it_open_without_a_second_bonus()
    {
        using var scope = new GameScope();
        var options = scope.Options with { Fresh = true };
        using (var session = scope.StartSession(options))
        {
            GameScope.Step(session.World, 5);
            var site = Site(session);
            var expand = site.Anchor("PZ_Line_1_Expand_01").GetComponent<Expand>()!;
            Assert.Same(site.LineRoot(2), expand.targetLine);
            Assert.Same(site.Barrier(2), expand.playerObs);
            Assert.False(site.LineRoot(2).ActiveSelf);

            expand.OnPurchase();
            GameScope.Step(session.World, 5);

            Assert.True(site.LineRoot(2).ActiveInHierarchy);
            Assert.False(site.Barrier(2)!.ActiveInHierarchy);
            Assert.All(expand.promotionMoneys, p => Assert.True(p.SceneObject.ActiveInHierarchy));
            Assert.Equal(600, expand.promotionMoneys[0].MoneyValue);
            // Line 2's own expansion now stands, in front of line 3, which stays closed.
            Assert.True(site.Anchor("PZ_Line_2_Expand_01").ActiveInHierarchy);
            Assert.False(site.LineRoot(3).ActiveSelf);
            session.Quit();
        }

        using (var again = scope.StartSession(scope.Options))
        {
            GameScope.Step(again.World, 5);
            var site = Site(again);
            Assert.True(site.LineRoot(2).ActiveInHierarchy);
            Assert.False(site.Barrier(2)!.ActiveInHierarchy);
            Assert.False(site.LineRoot(3).ActiveSelf);
            Assert.All(GymLayouts.Default.FirstLine.Expansion!.PromotionMoneyPiles.Select((_, i) => site.Anchor(GymAnchors.PromotionMoney("PZ_Line_1_Expand_01", i + 1))),
                pile => Assert.False(pile.ActiveInHierarchy));
        }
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

    private static GymSite Site(GameSession session) =>
        session.World.FindObjectOfType<Level>()!.SceneObject.GetComponentInChildren<GymSite>()!;
}
