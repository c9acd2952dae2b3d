/*
 * Runs a vending bar with customers and checks when its cashier is open, where the sales money
 * goes, and when the character is offered the cashier. VendingBar builds the counter, queue, tray
 * and cashier figures in a CustomerScene and steps once, so a cashier bought from the outset is
 * open as soon as it is built. Customers first finish a short job and then walk to the bar, which
 * is why the tests step until a count or state is reached. FakeCashier takes the part of the
 * upgrade registry.
 */
using FitFloor.Game.Tests.Customers;
using FitFloor.Game.Tests.Startup;
using FitFloor.Game.Tests.Zones;
using _Game.Scripts.Machines.Vending;
using _Game.Scripts.Zones.Seams;
using _TalvexCore.Scripts.Save;

namespace FitFloor.Game.Tests.Vending;

[Collection(GameStaticsCollection.Name)]
public sealed class VendingCashierTests
{
    [Fact]
    public void A_full_tray_stops_the_cashiers_service_even_with_the_character_there_until_the_tray_is_collected()
    {
        using var scene = new CustomerScene();
        var bar = new VendingBar(scene, traySlots: 2, cashierBought: true);
        Assert.True(bar.Machine.IsCashierOpen);
        Assert.Equal((true, false, true), (bar.CashierFigure.ActiveSelf, bar.Placeholder.ActiveSelf, bar.Tray.SceneObject.ActiveSelf));
        // The long patience keeps the third customer from giving up while the tray is full.
        var customers = Enumerable.Range(0, 3).Select(_ => bar.Customer(patience: 600f)).ToList();

        Assert.True(scene.StepUntil(() => scene.Stats.DrinksServed == 2, 30f));
        // Each sale lays one bundle, so two drinks fill the two slots.
        Assert.True(bar.Tray.HasFullMoney);
        Assert.True(bar.Job.HasFullMoney);
        bar.Serve();
        // Five seconds with the character on the serving patch sell nothing, so a full tray stops
        // service by either of them. The third customer keeps its place at the counter.
        scene.StepSeconds(5f);
        Assert.Equal(2, scene.Stats.DrinksServed);
        var waiting = Assert.Single(customers, c => c.HoldsQueueSlot);
        Assert.Same(waiting.Transitions!.InteractWithVendingMachineState, waiting.StateMachine.CurrentState);

        // Walking onto the tray collects the bundles, which frees the slots and lets the waiting
        // sale go through; its bundle is the only one left on the tray.
        bar.WalkTo(VendingBar.TrayAt);
        Assert.False(bar.Job.HasFullMoney);
        Assert.True(scene.StepUntil(() => scene.Stats.DrinksServed == 3, 3f));
        Assert.Single(bar.Tray.OpenedMoneys);
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void During_the_orange_juice_offer_a_cashier_sale_lays_two_bundles_and_the_customer_drinks_orange_juice()
    {
        using var scene = new CustomerScene();
        // Four slots leave room for the double bundle, so a full tray can't hide the count.
        var bar = new VendingBar(scene, traySlots: 4, cashierBought: true);
        var water = scene.World.CreateObject("Water");
        var juice = scene.World.CreateObject("Juice");
        var items = scene.World.CreateObject("Drinks").AddComponent<VendingMachineItems>(i => { i.waterObject = water; i.orangeJuiceObject = juice; });
        items.OrangeJoiceOfferStart();
        Assert.Equal((true, false, true), (bar.Machine.IsOrangeJuiceActive, water.ActiveSelf, juice.ActiveSelf));
        var customer = bar.Customer();

        Assert.True(scene.StepUntil(() => customer.BottleInHand != null, 20f));
        Assert.Same(customer.orangeJuiceBottle, customer.BottleInHand);
        Assert.True(scene.StepUntil(() => scene.Stats.DrinksServed == 1, 3f));
        // One drink has been served, so both bundles come from the same sale.
        Assert.Equal(2, bar.Tray.OpenedMoneys.Count);

        items.OrangeJoiceOfferEnd();
        Assert.Equal((false, true, false), (bar.Machine.IsOrangeJuiceActive, water.ActiveSelf, juice.ActiveSelf));
    }

    /// <summary>
    /// Each row holds a label, the registry's answer (null for no registry), the saved cashier
    /// level (null for no entry) and whether the cashier should open. In the first two rows the
    /// registry and the save disagree, which shows that the registry wins.
    /// </summary>
    public static TheoryData<string, bool?, int?, bool> CashierSources => new()
    {
        { "the upgrade registry says bought", true, 0, true },
        { "the upgrade registry says not bought", false, 1, false },
        { "no registry, the saved level is 1", null, 1, true },
        { "no registry, the saved level is 0", null, 0, false },
        { "no registry, no saved entry", null, null, false },
    };

    [Theory]
    [MemberData(nameof(CashierSources))]
    public void The_cashier_opens_when_the_upgrade_registry_or_else_the_saved_upgrade_says_it_is_bought(string source, bool? registry, int? savedLevel, bool opens)
    {
        using var scene = new CustomerScene();
        var game = new FakeGameManager();
        if (savedLevel is { } level) game.ActiveSaveData.allUpgradeSaveDataList.Add(new UpgradeSaveData(CashierLookup.CashierUpgradeKey, level, true));
        // Set before the bar is built, because the VendingBar constructor already steps the scene.
        ZoneServices.SetGameManagerLookup(scene.World, () => game);

        var bar = new VendingBar(scene, cashierBought: registry ?? false);
        // VendingBar always creates a registry, so the rows without one remove it afterwards. The
        // second of stepping that follows gives the machine time to look again and fall back on
        // the save.
        if (registry == null) scene.World.DestroyImmediate(bar.Cashier.SceneObject);
        scene.StepSeconds(1f);

        // The label is passed as the message, so a failure names the row.
        Assert.True(opens == bar.Machine.IsCashierOpen, source);
        Assert.Equal(opens, bar.CashierFigure.ActiveSelf);
        Assert.Equal(!opens, bar.Placeholder.ActiveSelf);
    }

    [Fact]
    public void A_cashier_bought_during_play_opens_within_half_a_second_and_its_sales_go_to_the_tray()
    {
        using var scene = new CustomerScene();
        var bar = new VendingBar(scene);
        scene.StepSeconds(2f);
        Assert.False(bar.Machine.IsCashierOpen);

        bar.Cashier.IsCashierBought = true;
        // The limit is a little over half a second, so a wait of that length plus a few frames
        // still passes.
        Assert.True(scene.StepUntil(() => bar.Machine.IsCashierOpen, 0.6f));
        bar.Customer();
        Assert.True(scene.StepUntil(() => scene.Stats.DrinksServed == 1, 20f));
        Assert.Single(bar.Tray.OpenedMoneys);
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void The_characters_first_visit_after_the_queue_filled_offers_the_cashier_once_and_leaving_closes_the_offer()
    {
        using var scene = new CustomerScene();
        var popups = scene.World.CreateObject("Popups").AddComponent<FakePopups>();
        var bar = new VendingBar(scene);
        // A visit before any customers have come must not bring up the offer.
        bar.Serve();
        bar.WalkAway();
        Assert.Empty(popups.Log);

        var customers = Enumerable.Range(0, 6).Select(_ => bar.Customer()).ToList();
        // Six settled customers are enough to mark the queue limit as reached, though the queue
        // has seven points.
        Assert.True(bar.StepUntilLinedUp(customers));
        Assert.True(bar.Machine.HasReachedQueueLimit);
        bar.Serve();
        bar.WalkAway();
        // The second visit adds nothing to the log: one offer and one close are expected from two
        // visits.
        bar.Serve();
        bar.WalkAway();

        Assert.Equal(new[] { "upgrade offer " + CashierLookup.CashierUpgradeKey, "close " + CashierLookup.CashierUpgradeKey }, popups.Log);
    }
}
