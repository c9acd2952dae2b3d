/*
 * Tests the bot's upgrade buying at two levels. One test plays 900 seconds headless and judges the
 * run by its summary, while the others prepare a CardSession and call UpgradeShopping.Read once.
 * Read fills in which upgrade is wanted and whether a trip to buy it pays off yet.
 */
using FitFloor.Game.Tests.Startup;
using _Game.Autoplay;
using _Game.Hosting;
using _Game.Scripts.Upgrades;

namespace FitFloor.Game.Tests.Popups.Cards;

/// <summary>The bot buying upgrades through the upgrade menu's cards, in the real game from a new save.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class BotUpgradeShoppingTests
{
    [Fact]
    public void In_900_seconds_from_a_new_save_the_bot_buys_upgrades_in_the_menu_and_hires_a_worker_without_errors_or_stuck_agents()
    {
        using var scope = new GameScope();
        var bot = AutoplayBot.ForGame();
        var trips = 0;
        // Subscribed before the run starts, so the count covers goals from the beginning. It shows
        // that the bot chose to go shopping, which the summary's purchase count alone would not.
        bot.GoalChosen += goal => trips += goal.Kind == GoalKind.BuyUpgrade ? 1 : 0;

        var summary = HeadlessRunner.Run(scope.Options with { Fresh = true, Autoplay = true }, 900, bot);

        Assert.True(summary.UpgradesBought > 0, summary.ToJson());
        Assert.True(summary.Workers > 0, summary.ToJson());
        Assert.True(trips > 0);
        Assert.True(summary.ExpandLevel >= 2, summary.ToJson());
        Assert.Equal(0, summary.StuckAgents);
        Assert.Equal(0, summary.Errors);
        Assert.Empty(scope.Errors);
    }

    /// <summary>
    /// Rows differ from a neighbour in few values to isolate a rule. With 1000 in hand, 400 paid
    /// for zones allows a purchase and 200 does not; 1900 and 2000 want the same upgrade, but only
    /// 2000 makes the trip worthwhile.
    /// </summary>
    [Theory]
    [InlineData(3, 1000, 1000, "", null, false)]
    [InlineData(4, 400, 1000, "", UpgradeKeys.StuffCollectSpeed, true)]
    [InlineData(4, 400, 20, "", null, false)]
    [InlineData(4, 200, 1000, "", null, false)]
    [InlineData(4, 3000, 1000, UpgradeKeys.StuffCollectSpeed, UpgradeKeys.HireWorker, true)]
    [InlineData(4, 1500, 1000, UpgradeKeys.StuffCollectSpeed, null, false)]
    [InlineData(4, 2000, 1000, UpgradeKeys.HireWorker, UpgradeKeys.StuffCollectSpeed, true)]
    [InlineData(4, 1900, 1000, UpgradeKeys.HireWorker, UpgradeKeys.StuffCollectSpeed, false)]
    public void A_trip_waits_for_the_first_machines_keeps_to_the_upgrades_share_puts_the_first_worker_after_one_cheap_level_and_waits_to_buy_two(
        int zones, int paidForZones, int money, string owned, string? wanted, bool worthATrip)
    {
        using var game = new CardSession(money);
        // The total is split by integer division: 400 over 4 zones is 100 each, while 1000 over 3
        // is 333 each, 999 in all.
        for (int i = 0; i < zones; i++)
            game.Record.SetPurchase(new _TalvexCore.Scripts.Save.PurchaseData("Zone" + i, true, paidForZones / zones, true));
        if (owned.Length > 0) game.SetLevel(owned, 1);
        var shopping = new UpgradeShopping();
        var view = new GymView();

        shopping.Read(game.World, view);

        Assert.NotNull(shopping.Area);
        Assert.Equal(wanted, shopping.Wanted?.UpgradeKeyName);
        Assert.Equal(worthATrip, shopping.IsTripWorthIt);
    }

    [Fact]
    public void Without_money_buttons_on_the_cards_the_bot_wants_nothing()
    {
        // Zones and money are ample here, 4000 paid and 1000 in hand, so the switched-off flag is
        // what leaves nothing wanted.
        using var game = new CardSession(1000, "{\"v0_1_enable_normal_button_for_upgrades\":false}");
        for (int i = 0; i < 4; i++) game.Record.SetPurchase(new _TalvexCore.Scripts.Save.PurchaseData("Zone" + i, true, 1000, true));
        var shopping = new UpgradeShopping();

        shopping.Read(game.World, new GymView());

        Assert.Null(shopping.Wanted);
    }
}
