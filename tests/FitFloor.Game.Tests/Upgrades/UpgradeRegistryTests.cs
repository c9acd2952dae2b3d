/*
 * Checks how live upgrades are made from the authored ones and how a single upgrade works out its
 * price and announces a level-up. The first two tests run a started game, where the manager copies
 * the authored list and applies remote prices. The others create upgrades directly, some of them
 * in an empty TestWorld, so that no game manager is there to take part.
 */
using FitFloor.Game.Tests.Startup;
using FitFloor.Testing;
using _Game.Scripts.Upgrades;
using _Game.Scripts.Upgrades.Kinds;

namespace FitFloor.Game.Tests.Upgrades;

[Collection(GameStaticsCollection.Name)]
public sealed class UpgradeRegistryTests
{
    [Fact]
    public void Remote_price_overrides_use_the_first_well_formed_entry_per_key_and_skip_the_rest_with_a_warning()
    {
        using var scene = new UpgradeScene();
        // Entries are parted by slashes and fields by commas. Only the first piece counts; after
        // it come a blank, a repeated key, a price that is not a number, an entry with four fields
        // and an unknown key.
        var raw = $"{UpgradeKeys.MoveSpeed},10,5/ /{UpgradeKeys.MoveSpeed},99,99/{UpgradeKeys.BagSize},x,1/{UpgradeKeys.Cashier},1,2,3/Unknown,7,7";
        scene.Scope.WriteRemoteConfig($"{{\"v1_1_override_upgrade_price\":\"{raw}\"}}");

        scene.Start();

        var moveSpeed = scene.Upgrade(UpgradeKeys.MoveSpeed);
        // At level 0 the next price is the start cost alone, hence 10; the second entry's 99 is
        // ignored.
        Assert.Equal((10f, 5, 10), (moveSpeed.StartCost, moveSpeed.CostMultiplier, moveSpeed.MoneyPrice));
        Assert.Equal((40f, 40), (scene.Upgrade(UpgradeKeys.BagSize).StartCost, scene.Upgrade(UpgradeKeys.BagSize).CostMultiplier));
        Assert.Equal(250, scene.Upgrade(UpgradeKeys.Cashier).MoneyPrice);
        // Five pieces are skipped but only two warnings are logged, so not every skipped piece is
        // reported.
        Assert.Equal(2, scene.Scope.Warnings.Count);
        // The authored data is never changed.
        Assert.Equal(30f, scene.Upgrades.allUpgradesList.Single(u => u.UpgradeKeyName == UpgradeKeys.MoveSpeed).StartCost);
    }

    [Fact]
    public void Two_authored_upgrades_with_one_key_give_one_live_copy_the_first()
    {
        using var scene = new UpgradeScene().Start();
        var manager = scene.Upgrades;
        var count = manager.AllUpgradesList.Count;

        manager.allUpgradesList.Add(new VitaminBarUpgrade { upgradeKeyName = UpgradeKeys.Cashier, startCost = 1 });
        // The start has already built the live copies, so the list is loaded again by hand to take
        // in the extra upgrade. Had the later one won, the cashier would cost 1 and not 250.
        manager.LoadAllUpgrades(new());

        Assert.Equal(count, manager.AllUpgradesList.Count);
        Assert.Equal(250, scene.Upgrade(UpgradeKeys.Cashier).MoneyPrice);
    }

    [Theory]
    [InlineData(100f, 50, 0, 100)]
    [InlineData(100f, 50, 3, 250)]
    [InlineData(12.5f, 0, 0, 12)] // halves to even
    [InlineData(13.5f, 0, 0, 14)]
    [InlineData(100f, 50, 7, 350)] // the price of a level above the cap is priced at the cap (5)
    public void The_next_level_costs_the_start_price_plus_the_per_level_price_for_each_level_owned(float start, int perLevel, int level, int price)
    {
        var upgrade = new VitaminBarUpgrade { startCost = start, costMultiplier = perLevel, maxReachableLevel = 5 };
        upgrade.SetUpgradeLevel(level);
        upgrade.CalculateCost();
        Assert.Equal(price, upgrade.MoneyPrice);
    }

    [Fact]
    public void Without_a_game_a_level_up_announces_itself_but_changes_no_level_and_at_the_cap_it_does_nothing()
    {
        using var empty = new TestWorld();
        var upgrade = new VitaminBarUpgrade { upgradeKeyName = "Test", upgradeText = "Test", maxReachableLevel = 1 };
        var calls = new List<string>();
        upgrade.OnUpgradedStart += () => calls.Add("start");
        upgrade.OnUpgradedEnd += () => calls.Add("end");
        upgrade.OnUpgradeTextChanged += text => calls.Add(text);

        // The events come as start, end, then text, yet the level stays at 0 because no game is
        // there to record the purchase.
        upgrade.OnUpgraded();
        Assert.Equal(["start", "end", "Test"], calls);
        Assert.Equal(0, upgrade.UpgradeLevel);

        calls.Clear();
        // The level now equals the cap of 1, so OnUpgraded returns without raising an event.
        upgrade.SetUpgradeLevel(1);
        upgrade.OnUpgraded();
        Assert.Empty(calls);
    }

    [Fact]
    public void A_copy_keeps_the_data_but_none_of_the_listeners()
    {
        using var empty = new TestWorld();
        var authored = new IncreaseBagSizeUpgrade { upgradeKeyName = "Bag", increasePerLevel = 2 };
        // The listener throws, so the last call in this test is itself a check: it would fail if
        // the copy had taken the listener along.
        authored.OnUpgradedEnd += () => throw new InvalidOperationException("The authored upgrade's listener ran.");

        var copy = (IncreaseBagSizeUpgrade)authored.CreateCopy();
        copy.SetUpgradeLevel(3);

        // Three levels at 2 each give a bonus of 6.
        Assert.Equal((2, 6), (copy.increasePerLevel, copy.CapacityBonus));
        Assert.Equal(0, authored.UpgradeLevel);
        copy.OnUpgraded();
    }

    [Fact]
    public void An_effect_upgrade_with_an_unknown_target_is_refused()
    {
        using var empty = new TestWorld();
        // C# lets any number be cast to an enum, so a target outside the known ones can reach the
        // upgrade and has to be rejected when it is applied.
        var upgrade = new IncreaseCollectSpeedUpgrade { upgradeKeyName = "Odd", upgradeTarget = (UpgradeTarget)7 };
        Assert.Throws<ArgumentOutOfRangeException>(upgrade.OnUpgraded);
    }
}
