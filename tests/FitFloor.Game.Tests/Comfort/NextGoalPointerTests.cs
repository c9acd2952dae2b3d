/*
 * Checks the text of the next-goal hint on a hand-made GymView, then the live NextGoalPointer in
 * full sessions. Those sessions start from saves that are already past the tutorial. The tests
 * change purchases, machines or money directly, and step a second before reading the hint again so
 * that the pointer can catch up.
 */
using System.Numerics;
using FitFloor.Game.Tests.Startup;
using _Game.Autoplay;
using _Game.Comfort.Goals;
using _Game.Scripts.Zones.Purchase;
using _TalvexCore.Scripts.Managers;

namespace FitFloor.Game.Tests.Comfort;

[Collection(GameStaticsCollection.Name)]
public sealed class NextGoalPointerTests
{
    /// <summary>
    /// Money equal to the price counts as enough, as in the 50 and 50 row. When it falls short, the
    /// hint names what remains on the zone, 400, and not the 250 the player still lacks.
    /// </summary>
    [Theory]
    [InlineData(ZoneKind.Machine, 100, 150, "Buy a new machine: you can afford it")]
    [InlineData(ZoneKind.Expansion, 400, 150, "Next: the expansion, $400 to go")]
    [InlineData(ZoneKind.StoreSection, 50, 50, "Buy the new area: you can afford it")]
    public void A_zone_goal_says_what_it_opens_and_whether_the_money_covers_it(ZoneKind kind, int remaining, int money, string hint)
    {
        // The zone is a bare object because only its identity matters here: the same reference
        // ties the goal to its sighting in the view.
        var zone = new object();
        var view = new GymView { Money = money };
        view.Zones.Add(new ZoneSight(zone, "PZ", kind, Vector3.Zero, remaining, remaining));
        Assert.Equal(hint, NextGoalHint.Describe(new BotGoal(GoalKind.BuyZone, zone, Vector3.Zero), view));
        Assert.Null(NextGoalHint.Describe(BotGoal.Idle(Vector3.Zero), view));
    }

    [Fact]
    public void The_pointer_stays_hidden_until_a_machine_is_bought_then_points_and_hides_on_request()
    {
        using var scope = new GameScope();
        // Past the tutorial's first steps, so the first machine's zone stands open.
        scope.WriteSave("{\"isFirstInitialized\":true}");
        using var session = scope.StartSession();
        GameScope.StepSeconds(session.World, 2f);
        var pointer = session.World.FindObjectOfType<NextGoalPointer>()!;
        Assert.Null(pointer.Hint);

        // Takes the first zone that is open, unbought and neither an expansion nor a store
        // section, which leaves a machine's zone. First throws if the save did not open one.
        var machineZone = session.World.FindObjectsOfType<PurchaseZoneBase>(includeInactive: true)
            .First(z => z is not Expand && z is not BaseStoreSection && !z.IsPurchased && z.IsActiveAndEnabled);
        // Setting the flag skips the payment, so the player's money is left as it was.
        machineZone.myData.IsPurchased = true;
        GameScope.StepSeconds(session.World, 1f);
        Assert.NotNull(pointer.Hint);

        // The gym still has goals at this point, so the hint can only vanish because of this
        // request.
        pointer.HideForSession();
        GameScope.StepSeconds(session.World, 1f);
        Assert.Null(pointer.Hint);
        Assert.Empty(scope.Errors);
    }

    [Fact]
    public void While_saving_up_an_affordable_upgrade_is_pointed_at_and_without_one_the_next_zone_to_pay_into()
    {
        using var scope = new GameScope();
        // Past the tutorial with the first machine bought, so the rest of line 1 stands open.
        scope.WriteSave("{\"isFirstInitialized\":true,\"allPurchaseData\":[{\"ID\":\"PZ_Line_1_Mat_01\",\"OldID\":\"\",\"IsPurchased\":true,\"CurrentSpentMoney\":10,\"IsAvailable\":true}]}");
        using var session = scope.StartSession();
        GameScope.StepSeconds(session.World, 1f);
        // The two cheapest machines bought: the cheapest zone left costs more than the cheapest upgrade.
        foreach (var zone in session.World.FindObjectsOfType<PurchaseZoneBase>().Where(z => z.RemainingMoney <= 20))
            zone.myData.IsPurchased = true;
        // Machines waiting for supplies come before saving up; with none standing, only upgrades and zones are left.
        foreach (var machine in session.World.FindObjectsOfType<_Game.Scripts.Machines.DefaultMachine>())
            machine.SceneObject.SetActive(false);
        var money = session.World.FindObjectOfType<ScoreManager>()!;
        var pointer = session.World.FindObjectOfType<NextGoalPointer>()!;

        // 25 is enough for an upgrade but not for the zones left, so the upgrade is named first.
        money.SetScore(25);
        GameScope.StepSeconds(session.World, 1f);
        Assert.Equal("An upgrade is affordable: step into the upgrade area", pointer.Hint);

        // 5 no longer covers an upgrade, so the hint falls back to the next zone. Only its
        // beginning is compared, since the amount depends on which zone is picked.
        money.SetScore(5);
        GameScope.StepSeconds(session.World, 1f);
        Assert.StartsWith("Next: a new machine, $", pointer.Hint, StringComparison.Ordinal);
        Assert.Empty(scope.Errors);
    }
}
