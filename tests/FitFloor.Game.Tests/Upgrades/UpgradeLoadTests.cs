/*
 * Writes saves with chosen upgrade levels, starts the game on them through UpgradeScene, and
 * checks the levels, the effects on the character and workers, and the entries left in the save
 * data. A save has to be written before Start, which loads it; a further Start builds a new world
 * over the same data folder. The tests cover a full save, no save, a save with one upgrade, and
 * levels out of range.
 */
using FitFloor.Game.Tests.Startup;
using _Game.Scripts.Upgrades;

namespace FitFloor.Game.Tests.Upgrades;

[Collection(GameStaticsCollection.Name)]
public sealed class UpgradeLoadTests
{
    /// <summary>
    /// Builds the smallest save that holds upgrades, with a purchase count of 1 for each. The
    /// doubled braces come out as single JSON braces.
    /// </summary>
    private static string Save(params (string Key, int Level)[] upgrades) =>
        "{\"allUpgradeSaveDataList\":[" + string.Join(",", upgrades.Select(u =>
            $"{{\"upgradeKeyName\":\"{u.Key}\",\"upgradeLevel\":{u.Level},\"purchaseCount\":1}}")) + "]}";

    [Fact]
    public void Saved_levels_come_back_and_apply_to_the_character_and_the_workers_at_every_start()
    {
        using var scene = new UpgradeScene();
        scene.Scope.WriteSave(Save((UpgradeKeys.MoveSpeed, 4), (UpgradeKeys.BagSize, 3), (UpgradeKeys.StuffCollectSpeed, 2),
            (UpgradeKeys.HireWorker, 2), (UpgradeKeys.WorkerSpeed, 2), (UpgradeKeys.WorkerCarryCount, 1), (UpgradeKeys.Cashier, 1)));

        // The second round restarts on the same folder and expects the same numbers, so a bonus
        // that was added twice or lost on the way would show.
        for (int start = 0; start < 2; start++)
        {
            scene.Start();

            // Move speed gains 7 per level, so level 4 gives 28. The bag below holds 10 plus 1 per
            // level, 13 at level 3.
            Assert.Equal(scene.BaseSpeed + 28f, scene.PlayerSpeed, 0.01f);
            Assert.Equal(13, scene.BagCapacity);
            Assert.Equal(0.048f, scene.Player.CollectorBaseDict[_Game.Scripts.Carrying.CollectableType.Stuff].CollectBuff, 0.0001f);
            Assert.Equal((2, 2.6f, 2, true),
                (scene.Upgrades.WorkerCount, MathF.Round(scene.Upgrades.WorkerSpeed, 3), scene.Upgrades.WorkerCarryCount, scene.Upgrades.IsCashierBought));
            // The next level of the move-speed upgrade (30 + 30 per level) costs 150 at level 4.
            Assert.Equal((4, 150), (scene.Upgrade(UpgradeKeys.MoveSpeed).CurrentUpgradeLevel, scene.Upgrade(UpgradeKeys.MoveSpeed).MoneyPrice));
            Assert.Empty(scene.Scope.Errors);
            Assert.Empty(scene.Scope.Warnings);
        }
    }

    [Fact]
    public void A_fresh_game_runs_at_the_starting_values_and_the_first_load_of_a_save_gives_every_upgrade_an_entry()
    {
        using var scene = new UpgradeScene();
        scene.Start();
        Assert.Equal(scene.BaseSpeed, scene.PlayerSpeed);
        Assert.Equal(10, scene.BagCapacity);
        Assert.Equal((0, 2f, 1, false),
            (scene.Upgrades.WorkerCount, scene.Upgrades.WorkerSpeed, scene.Upgrades.WorkerCarryCount, scene.Upgrades.IsCashierBought));
        // Without a save the list stays empty; entries are filled in when a save is loaded, as the
        // second start shows.
        Assert.Empty(scene.GameManager.ActiveSaveData.allUpgradeSaveDataList);

        scene.Scope.WriteSave(Save((UpgradeKeys.BagSize, 2)));
        scene.Start();

        var entries = scene.GameManager.ActiveSaveData.allUpgradeSaveDataList;
        // Both sides are sorted, so this compares the set of keys and leaves the order of the
        // entries open.
        Assert.Equal(UpgradeCatalogue.Create().Select(u => u.UpgradeKeyName).Order(), entries.Select(e => e.upgradeKeyName).Order());
        Assert.All(entries.Where(e => e.upgradeKeyName != UpgradeKeys.BagSize), e => Assert.Equal((0, 0), (e.upgradeLevel, e.purchaseCount)));
    }

    [Theory]
    [InlineData(15, 10)]
    [InlineData(int.MaxValue, 10)]
    [InlineData(-3, 0)]
    public void A_saved_level_outside_the_range_is_held_in_it_with_one_warning(int saved, int held)
    {
        using var scene = new UpgradeScene();
        scene.Scope.WriteSave(Save((UpgradeKeys.MoveSpeed, saved)));

        scene.Start();

        var upgrade = scene.Upgrade(UpgradeKeys.MoveSpeed);
        Assert.Equal((held, held), (upgrade.UpgradeLevel, upgrade.CurrentUpgradeLevel));
        // The entry in the save data is corrected as well as the live upgrade, and the speed
        // follows the held level: 70 above the base at 10, nothing at 0.
        Assert.Equal(held, scene.Upgrades.GetUpgradeSaveData(upgrade)!.upgradeLevel);
        Assert.Equal(scene.BaseSpeed + 7f * held, scene.PlayerSpeed, 0.01f);
        var warning = Assert.Single(scene.Scope.Warnings);
        Assert.Contains(UpgradeKeys.MoveSpeed, warning, StringComparison.Ordinal);
        Assert.Empty(scene.Scope.Errors);
    }
}
