/*
 * Starts the full-gym scenario with the real gym's content, lets it run for one second, and
 * compares the world with the default layout: zones left to buy, expansion level, machines and
 * upgrades.
 */
using FitFloor.Game.Tests.Startup;
using _Game.Scenarios;
using _Game.Scripts.Gym;
using _Game.Scripts.Machines;
using _Game.Scripts.Managers;
using _Game.Scripts.Upgrades;
using _Game.Scripts.Zones.Purchase;

namespace FitFloor.Game.Tests.Scenarios;

/// <summary>The full-gym scenario over the real gym, in a session as the command line starts it.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class FullGymSessionTests
{
    [Fact]
    public void The_real_gym_starts_with_nothing_left_to_buy_every_line_open_and_a_machine_on_every_holder()
    {
        using var scope = new GameScope();
        var session = scope.StartSession(scope.Options with { Scenario = FullGymScenario.Name });
        GameScope.StepSeconds(session.World, 1f);

        var layout = GymLayouts.Default;
        // Inactive zones are included, so a zone that is merely hidden but not bought still fails
        // the test.
        var zonesOnOffer = session.World.FindObjectsOfType<PurchaseZoneBase>(includeInactive: true).Where(z => !z.IsDestroyed && !z.IsPurchased);
        Assert.Empty(zonesOnOffer.Select(z => z.myData.ID));
        // The expected level is counted from the layout, one for each expansion zone, so it
        // follows changes to the layout.
        Assert.Equal(layout.PurchaseZones().Count(z => z.Kind == PurchaseZoneKind.Expansion),
            session.World.FindObjectOfType<GameManager>()!.ActiveSaveData.expandLevel);
        var holders = layout.Lines.Sum(l => l.MachineHolders.Count);
        var starters = layout.Lines.Sum(l => l.StarterMachines.Count);
        // A lower bound: one machine for each holder plus the starter machines, with room for
        // others.
        Assert.True(session.World.FindObjectsOfType<BaseMachine>().Length >= holders + starters);
        var upgrades = session.World.FindObjectOfType<UpgradeManager>()!;
        // Checked first because Assert.All passes on an empty list.
        Assert.NotEmpty(upgrades.AllUpgradesList);
        Assert.All(upgrades.AllUpgradesList, u => Assert.True(u.IsMaxLevel, u.UpgradeKeyName));
        // With the upgrades at their caps, the manager must report five workers and a bought
        // cashier.
        Assert.Equal((5, true), (upgrades.WorkerCount, upgrades.IsCashierBought));
        Assert.Empty(scope.Errors);
    }
}
