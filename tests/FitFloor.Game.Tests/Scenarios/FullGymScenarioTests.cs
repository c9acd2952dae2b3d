/*
 * Checks how the full-gym scenario turns a list of zones and upgrades into a starting save, using
 * a small fixed content in place of the real gym. The tests follow that start from the record the
 * game holds to the save file on disk, and cover what happens to an existing save and to bad
 * input. The test class owns one GameScope with its data folder; xUnit makes a new instance for
 * each test, so saves do not carry over from one to another.
 */
using FitFloor.Game.Tests.Startup;
using _Game.Hosting;
using _Game.Scenarios;
using _Game.Scripts.Managers;

namespace FitFloor.Game.Tests.Scenarios;

[Collection(GameStaticsCollection.Name)]
public sealed class FullGymScenarioTests : IDisposable
{
    /// <summary>
    /// The expected numbers below come from here: four zones, two of them expansions, and two
    /// upgrades with caps of 10 and 1.
    /// </summary>
    private static readonly ScenarioContent Content = new(
        [
            new ScenarioZone("PZ_Line_1_Machine_01", 250, IsExpansion: false),
            new ScenarioZone("PZ_Line_1_Expand_01", 1500, IsExpansion: true),
            new ScenarioZone("PZ_Line_2_Studio_Yoga", 3000, IsExpansion: false),
            new ScenarioZone("PZ_Line_2_Expand_01", 6000, IsExpansion: true),
        ],
        [new ScenarioUpgrade("MoveSpeed", 10), new ScenarioUpgrade("Cashier", 1)]);

    private readonly GameScope _scope = new();

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Built anew on each read from the scope's options, so a test can add its scenario without
    /// changing the shared ones.
    /// </summary>
    private GameOptions Options => _scope.Options with { ScenarioContent = static () => Content };

    [Fact]
    public void The_game_starts_from_a_record_with_every_zone_bought_in_full_and_every_upgrade_at_its_cap()
    {
        var session = _scope.StartSession(Options with { Scenario = FullGymScenario.Name });
        session.Step();

        var record = session.World.FindObjectOfType<GameManager>()!.ActiveSaveData;
        // Each entry reads "ID:money spent"; the amount must equal the zone's full price.
        Assert.Equal(
            ["PZ_Line_1_Machine_01:250", "PZ_Line_1_Expand_01:1500", "PZ_Line_2_Studio_Yoga:3000", "PZ_Line_2_Expand_01:6000"],
            record.allPurchaseData.Where(p => p.IsPurchased && p.IsAvailable).Select(p => $"{p.ID}:{p.CurrentSpentMoney}"));
        // The game's own upgrades that the content leaves out get entries of their own, never bought.
        Assert.Equal(["MoveSpeed:10:1", "Cashier:1:1"],
            record.allUpgradeSaveDataList.Where(u => u.purchaseCount > 0).Select(u => $"{u.upgradeKeyName}:{u.upgradeLevel}:{u.purchaseCount}"));
        // Two of the four zones are expansions, and those alone raise the level.
        Assert.Equal(2, record.expandLevel);
        Assert.True(record.isFirstInitialized);
        Assert.Empty(_scope.Errors);
    }

    [Fact]
    public void The_scenario_is_on_the_disk_once_the_session_stands_and_its_record_is_handed_over_once()
    {
        var session = _scope.StartSession(Options with { Scenario = FullGymScenario.Name });

        // No frame has run: a kill now must still leave the scenario's start in the save file.
        Assert.Equal(2, _scope.ReadSaveKey("expandLevel").GetInt32());
        Assert.Equal(4, _scope.ReadSaveKey("allPurchaseData").GetArrayLength());
        // The record handed over in memory is taken once; the game holds it and nothing else is waiting.
        Assert.Null(StartingRecord.Take(session.World));
        Assert.Equal(2, session.World.FindObjectOfType<GameManager>()!.ActiveSaveData.expandLevel);
    }

    [Fact]
    public void A_save_already_in_the_data_folder_is_kept_aside_and_a_fresh_start_does_not_undo_the_scenario()
    {
        _scope.WriteSave("{\"totalScore\":777}");

        // The name is given in mixed case and must still be found. Fresh is set too, and must not
        // wipe the save that the scenario has just written.
        var summary = HeadlessRunner.Run(Options with { Scenario = "Full-Gym", Fresh = true }, 0.5);

        // The old save is moved aside once, under the scenario's name in lower case; a
        // "before-fresh" copy would mean the fresh start had acted as well.
        var aside = Assert.Single(Directory.GetFiles(_scope.DataPath, GameScope.SaveFileName + ".before-full-gym-*"));
        Assert.Contains("777", File.ReadAllText(aside), StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(_scope.DataPath, GameScope.SaveFileName + ".before-fresh-*"));
        Assert.Equal(2, _scope.ReadSaveKey("expandLevel").GetInt32());
        Assert.Equal(4, _scope.ReadSaveKey("allPurchaseData").GetArrayLength());
        // The summary counts what the game holds, the scenario's start included.
        Assert.Equal((4, 2), (summary.ZonesPurchased, summary.UpgradesBought));
        Assert.Equal(0, summary.Errors);
    }

    [Fact]
    public void An_unknown_scenario_is_refused_with_the_known_names_and_leaves_the_save_alone()
    {
        _scope.WriteSave("{\"totalScore\":777}");

        var error = Assert.Throws<ArgumentException>(() => _scope.StartSession(Options with { Scenario = "empty-gym" }));

        Assert.Contains("full-gym", error.Message, StringComparison.Ordinal);
        // The refusal must come before the save is touched: the old score is still there, and the
        // single matching file shows that no aside copy was made.
        Assert.Equal(777, _scope.ReadSaveKey("totalScore").GetInt32());
        Assert.Single(Directory.GetFiles(_scope.DataPath, GameScope.SaveFileName + "*"));
    }

    [Fact]
    public void Content_with_a_zone_without_an_id_is_refused_before_anything_is_written()
    {
        // A blank id counts as no id. This starts from the scope's options because the content
        // itself is replaced here.
        var options = _scope.Options with { ScenarioContent = static () => Content with { Zones = [new ScenarioZone(" ", 100, false)] } };

        // Apply is called directly, without a session, so a save file could only come from the
        // scenario itself.
        Assert.Throws<ArgumentException>(() => ScenarioStart.Apply(options with { Scenario = FullGymScenario.Name }));

        Assert.False(File.Exists(_scope.SavePath));
    }
}
