/*
 * Starts sessions from hand-written saves and checks that start-up brings the record into
 * agreement with the purchases and the level list. The save must be in place before StartSession,
 * since the mending happens while it is loaded. Results are read from the live record, from the
 * file, and from scope.Warnings, where the message text tells one repair from another.
 */
using _Game.Scripts.Managers;

namespace FitFloor.Game.Tests.Startup;

/// <summary>Loaded saves that contradict themselves or the game are mended at start, each with one warning.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class SaveRepairTests
{
    /// <summary>
    /// The rows are saved level, number bought and expected level: (1, 2, 2) is raised, (3, 1, 1)
    /// is lowered, and the equal pairs must pass untouched.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 2)]   // saved between the purchase and the level change by an older build
    [InlineData(3, 1, 1)]
    [InlineData(0, 0, 0)]
    [InlineData(2, 2, 2)]
    public void The_expand_level_follows_the_bought_expansions(int savedLevel, int bought, int expected)
    {
        using var scope = new GameScope();
        scope.WriteSave($"{{\"expandLevel\":{savedLevel},{GameScope.BoughtExpansions(bought)}}}");

        using var session = scope.StartSession();

        Assert.Equal(expected, session.World.FindObjectOfType<GameManager>()!.ActiveSaveData.expandLevel);
        // No test step asks for a save, so start-up itself must have written the mended value.
        Assert.Equal(expected, scope.ReadSaveKey("expandLevel").GetInt32());
        Assert.Equal(savedLevel == expected ? 0 : 1, scope.Warnings.Count(w => w.Contains("expand level", StringComparison.Ordinal)));
        // The event follows the mended level and not the saved one: (3, 1, 1) reports 2, not 4.
        Assert.Contains(("level_started", "level_started", (int?)expected + 1), scope.Analytics());
    }

    [Fact]
    public void Unbought_and_repeated_entries_and_other_zones_do_not_count_as_expansions()
    {
        using var scope = new GameScope();
        // Of these five entries just one counts: the repeat of Line_1, the unpurchased Line_2, the
        // Line_X and the Yoga entry add nothing. The count of 1 equals the saved level, so no
        // warning is due.
        scope.WriteSave("{\"expandLevel\":1,\"allPurchaseData\":[" +
            "{\"ID\":\"PZ_Line_1_Expand_01\",\"IsPurchased\":true},{\"ID\":\"PZ_Line_1_Expand_01\",\"IsPurchased\":true}," +
            "{\"ID\":\"PZ_Line_2_Expand_01\",\"IsPurchased\":false},{\"ID\":\"PZ_Line_X_Expand_01\",\"IsPurchased\":true}," +
            "{\"ID\":\"PZ_Line_1_Yoga\",\"IsPurchased\":true}]}");

        using var session = scope.StartSession();

        Assert.Equal(1, session.World.FindObjectOfType<GameManager>()!.ActiveSaveData.expandLevel);
        Assert.DoesNotContain(scope.Warnings, w => w.Contains("expand level", StringComparison.Ordinal));
    }

    /// <summary>
    /// The game has one level, so 0 is the only valid index, and these rows lie above and below it.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    [InlineData(99999)]
    [InlineData(int.MinValue)]
    public void A_level_index_outside_the_level_list_falls_back_to_level_0(int savedIndex)
    {
        using var scope = new GameScope();
        scope.WriteSave($"{{\"levelIndex\":{savedIndex},\"totalScore\":70}}");

        using var session = scope.StartSession();
        var game = session.World.FindObjectOfType<GameManager>()!;

        Assert.NotNull(game.LevelManager.CurrentLevel);
        Assert.Equal(0, game.LevelManager.CurrentLevelIndex);
        Assert.Equal(0, scope.ReadSaveKey("levelIndex").GetInt32());
        // The repair replaces the index alone; the money from the same save survives.
        Assert.Equal(70, game.ScoreManager!.GameScore);
        Assert.Single(scope.Warnings, w => w.Contains("level index", StringComparison.Ordinal));
        Assert.Empty(scope.Errors);
    }
}
