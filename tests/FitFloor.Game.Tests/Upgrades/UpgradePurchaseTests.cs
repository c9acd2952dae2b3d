/*
 * Buys and grants upgrades through the upgrade manager and checks the money, the live level, the
 * events and what reaches the save file. Each test starts an UpgradeScene and sets the money after
 * the start, then calls TryBuy, which takes the price, or TryGrant, which does not. Listeners
 * added before the call record the state at the moment an event is raised, which shows the order
 * of the steps inside a purchase.
 */
using System.Text.Json;
using FitFloor.Game.Tests.Startup;
using _Game.Scripts.Upgrades;

namespace FitFloor.Game.Tests.Upgrades;

[Collection(GameStaticsCollection.Name)]
public sealed class UpgradePurchaseTests
{
    [Fact]
    public void Buying_takes_the_price_writes_the_entry_and_the_money_to_disk_then_shows_the_effect()
    {
        using var scene = new UpgradeScene();
        scene.Start();
        scene.SetMoney(100);
        var moveSpeed = scene.Upgrade(UpgradeKeys.MoveSpeed);
        float speedAtEnd = 0f;
        string? savedAtEnd = null;
        // The listener takes its readings while the purchase is still running; after TryBuy
        // returns, the speed has already changed and the order could no longer be seen.
        moveSpeed.OnUpgradedEnd += () =>
        {
            speedAtEnd = scene.PlayerSpeed;
            savedAtEnd = scene.Scope.ReadSave();
        };

        Assert.True(scene.Upgrades.TryBuy(moveSpeed));

        // The first level costs the start price of 30, so 100 leaves 70.
        Assert.Equal(70, scene.Money);
        var entry = Assert.Single(scene.GameManager.ActiveSaveData.allUpgradeSaveDataList);
        Assert.Equal((UpgradeKeys.MoveSpeed, 1, 1), (entry.upgradeKeyName, entry.upgradeLevel, entry.purchaseCount));
        // The entry is in the record before the effect shows; the money was on disk before the level changed.
        Assert.Equal(scene.BaseSpeed, speedAtEnd);
        Assert.Contains("\"totalScore\":70", savedAtEnd, StringComparison.Ordinal);
        Assert.Equal(scene.BaseSpeed + 7f, scene.PlayerSpeed, 0.01f);
        Assert.Equal(70, scene.Scope.ReadSaveKey("totalScore").GetInt32());
        var onDisk = scene.Scope.ReadSaveKey("allUpgradeSaveDataList");
        // The raw text is compared, so the field names, their order and the single entry are all
        // fixed by this check.
        Assert.Equal("[{\"upgradeKeyName\":\"MoveSpeed\",\"upgradeLevel\":1,\"purchaseCount\":1}]", onDisk.GetRawText());
        // The price has already moved on to the next level: 30 + 30 for the one level owned.
        Assert.Equal(60, moveSpeed.MoneyPrice);
        Assert.Contains(scene.Scope.Analytics(), e => e.Name == "upgrade_purchased_with_money");
    }

    /// <summary>
    /// The rows give three separate reasons for a refusal: too little money, a cap of one level,
    /// and a cap of ten. The last two have plenty of money, so the level alone stops them.
    /// </summary>
    [Theory]
    [InlineData(UpgradeKeys.MoveSpeed, 29, 0)] // one short of the price
    [InlineData(UpgradeKeys.Cashier, 1000, 1)] // already hired: a single level
    [InlineData(UpgradeKeys.BagSize, 5000, 10)] // at its cap
    public void A_purchase_that_cannot_go_ahead_changes_nothing(string key, int money, int savedLevel)
    {
        using var scene = new UpgradeScene();
        // Level 0 stands for an upgrade never bought, so that row starts without a save.
        if (savedLevel > 0)
            scene.Scope.WriteSave($"{{\"allUpgradeSaveDataList\":[{{\"upgradeKeyName\":\"{key}\",\"upgradeLevel\":{savedLevel},\"purchaseCount\":1}}]}}");
        scene.Start();
        scene.SetMoney(money);
        var upgrade = scene.Upgrade(key);
        var entriesBefore = JsonSerializer.Serialize(scene.GameManager.ActiveSaveData.allUpgradeSaveDataList.Select(e => (e.upgradeKeyName, e.upgradeLevel, e.purchaseCount)).ToList());
        // Taken after the start and after the money is set, so a difference at the end can come
        // only from the purchase attempt.
        var fileBefore = scene.Scope.ReadSave();
        bool announced = false;
        // A refused purchase must not even raise the start event, or listeners would react to a
        // level that never comes.
        upgrade.OnUpgradedStart += () => announced = true;

        Assert.False(scene.Upgrades.CanBuy(upgrade));
        Assert.False(scene.Upgrades.TryBuy(upgrade));

        Assert.Equal(money, scene.Money);
        Assert.Equal(savedLevel, upgrade.CurrentUpgradeLevel);
        Assert.False(announced);
        Assert.Equal(entriesBefore, JsonSerializer.Serialize(scene.GameManager.ActiveSaveData.allUpgradeSaveDataList.Select(e => (e.upgradeKeyName, e.upgradeLevel, e.purchaseCount)).ToList()));
        Assert.Equal(fileBefore, scene.Scope.ReadSave());
    }

    [Fact]
    public void Worker_purchases_raise_the_worker_event_with_the_new_values_and_the_last_level_reaches_the_cap()
    {
        using var scene = new UpgradeScene();
        scene.Start();
        scene.SetMoney(100_000);
        var seen = new List<(int, int, bool)>();
        // The handler reads the manager and not the event's arguments, which shows that the new
        // values are already in place when the event is raised.
        scene.Upgrades.OnWorkerUpgradesChanged += (_, _) =>
            seen.Add((scene.Upgrades.WorkerCount, scene.Upgrades.WorkerCarryCount, scene.Upgrades.IsCashierBought));

        Assert.True(scene.Upgrades.TryBuy(scene.Upgrade(UpgradeKeys.HireWorker)));
        Assert.True(scene.Upgrades.TryBuy(scene.Upgrade(UpgradeKeys.WorkerCarryCount)));
        Assert.True(scene.Upgrades.TryBuy(scene.Upgrade(UpgradeKeys.Cashier)));
        Assert.True(scene.Upgrades.TryBuy(scene.Upgrade(UpgradeKeys.MoveSpeed)));

        // Four purchases give three events, because move speed is not a worker upgrade. The carry
        // count starts at 1, so its first level makes it 2.
        Assert.Equal([(1, 1, false), (1, 2, false), (1, 2, true)], seen);
        var cashier = scene.Upgrade(UpgradeKeys.Cashier);
        Assert.True(cashier.IsMaxLevel && cashier.IsMaxForMoney);
        // 150 + 100 + 250 + 30
        Assert.Equal(100_000 - 530, scene.Money);
    }

    [Fact]
    public void A_rewarded_level_costs_no_money_is_saved_to_disk_and_stops_at_the_cap()
    {
        using var scene = new UpgradeScene();
        scene.Start();
        // Seven is far below the cashier's price of 250, so the first grant succeeds only because
        // money is not looked at.
        scene.SetMoney(7);
        var cashier = scene.Upgrade(UpgradeKeys.Cashier);

        Assert.True(scene.Upgrades.TryGrant(cashier));
        // The cashier has a single level, so the second grant is refused and the entry below stays
        // at level 1. A granted level also counts as one purchase.
        Assert.False(scene.Upgrades.TryGrant(cashier));

        Assert.Equal(7, scene.Money);
        Assert.True(scene.Upgrades.IsCashierBought);
        Assert.Equal("[{\"upgradeKeyName\":\"Cashier\",\"upgradeLevel\":1,\"purchaseCount\":1}]",
            scene.Scope.ReadSaveKey("allUpgradeSaveDataList").GetRawText());
    }

    [Fact]
    public void The_ui_lists_the_upgrades_by_page_and_an_authored_upgrade_buys_its_live_copy()
    {
        using var scene = new UpgradeScene();
        scene.Start();
        scene.SetMoney(1000);

        // The order within each page is part of the check, as the lists are compared item by item.
        Assert.Equal([UpgradeKeys.MoveSpeed, UpgradeKeys.BagSize, UpgradeKeys.StuffCollectSpeed],
            scene.Upgrades.GetUpgrades(UpgradeType.Player).Select(u => u.UpgradeKeyName));
        Assert.Equal([UpgradeKeys.HireWorker, UpgradeKeys.WorkerSpeed, UpgradeKeys.WorkerCarryCount, UpgradeKeys.Cashier],
            scene.Upgrades.GetUpgrades(UpgradeType.Worker).Select(u => u.UpgradeKeyName));

        // The authored upgrade is the one in the manager's own list; GetClone leads from it to the
        // live copy that carries the level.
        var authored = scene.Upgrades.allUpgradesList.Single(u => u.UpgradeKeyName == UpgradeKeys.BagSize);
        Assert.Same(scene.Upgrade(UpgradeKeys.BagSize), authored.GetClone());
        Assert.True(scene.Upgrades.TryBuy(authored));

        // Buying through the authored upgrade raises the live copy to 1 and leaves the authored
        // one at 0, and the bag grows from 10 to 11.
        Assert.Equal((0, 1), (authored.UpgradeLevel, authored.GetClone()!.UpgradeLevel));
        Assert.Equal(11, scene.BagCapacity);
    }
}
