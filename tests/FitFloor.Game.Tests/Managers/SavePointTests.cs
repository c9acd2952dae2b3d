/*
 * Checks which events bring the in-memory save record to disk: losing focus, quitting, the fail
 * case and the win. A test opens a GameScope, starts a session from it, sets up a state, triggers
 * an event and then reads single keys back with scope.ReadSaveKey or the reported events with
 * scope.Analytics. Where a key is read before the trigger as well, that proves that the trigger
 * wrote it and not the change itself. A save that a test needs must be written before
 * StartSession, because start-up loads it.
 */
using _Game.Scripts.Managers;

namespace FitFloor.Game.Tests.Startup;

[Collection(GameStaticsCollection.Name)]
public sealed class SavePointTests
{
    [Fact]
    public void Losing_focus_and_quitting_write_the_record_regaining_focus_does_not()
    {
        using var scope = new GameScope();
        using var session = scope.StartSession();
        var record = session.World.FindObjectOfType<GameManager>()!.ActiveSaveData;

        record.totalScore = 300;
        // Regaining focus leaves the 300 in memory only, so the file still holds the 0 written at
        // start-up.
        session.World.NotifyFocus(true);
        Assert.Equal(0, scope.ReadSaveKey("totalScore").GetInt32());
        session.World.NotifyFocus(false);
        Assert.Equal(300, scope.ReadSaveKey("totalScore").GetInt32());

        record.totalScore = 450;
        session.Quit();
        Assert.Equal(450, scope.ReadSaveKey("totalScore").GetInt32());
    }

    [Fact]
    public void Destroying_the_game_manager_reports_the_level_completed_with_the_gym_level()
    {
        using var scope = new GameScope();
        // The event carries expandLevel + 1, so 4 comes out as 5. Four bought expansions go with
        // it because start-up sets expandLevel to the number bought.
        scope.WriteSave("{\"expandLevel\":4," + GameScope.BoughtExpansions(4) + "}");
        using var session = scope.StartSession();

        session.Quit();

        Assert.Contains(("level_completed", "level_completed", (int?)5), scope.Analytics());
    }

    [Fact]
    public void Reaching_the_review_level_at_the_end_asks_for_a_review_and_saves_that_it_did()
    {
        using var scope = new GameScope();
        // With expandLevel 1 the gym level is 2, the number expected in the rate_us event.
        scope.WriteSave("{\"expandLevel\":1," + GameScope.BoughtExpansions(1) + "}");
        using var session = scope.StartSession();

        session.Quit();

        Assert.True(scope.ReadSaveKey("ratingPopupShown").GetBoolean());
        Assert.Contains(("custom", "rate_us", (int?)2), scope.Analytics());
    }

    [Fact]
    public void The_fail_case_writes_the_money_to_disk()
    {
        using var scope = new GameScope();
        using var session = scope.StartSession();
        var gameManager = session.World.FindObjectOfType<GameManager>()!;
        // Without saveAfterSet: false the money could reach the file here, and the later 75 would
        // say nothing about the fail case.
        gameManager.ScoreManager!.IncreaseScore(75, saveAfterSet: false);
        Assert.Equal(0, scope.ReadSaveKey("totalScore").GetInt32());

        gameManager.UIManager.ShowFailCase();

        Assert.Equal(75, scope.ReadSaveKey("totalScore").GetInt32());
    }

    [Fact]
    public void Winning_moves_to_random_mode_after_the_last_level_and_counts_the_win()
    {
        using var scope = new GameScope();
        using var session = scope.StartSession();
        var gameManager = session.World.FindObjectOfType<GameManager>()!;

        // The only level is also the last one, so a single win takes levelNumber from 0 to 1 and
        // turns random mode on.
        gameManager.ExecuteWinCaseSaveActions();

        Assert.Equal(1, scope.ReadSaveKey("levelNumber").GetInt32());
        Assert.True(scope.ReadSaveKey("isRandom").GetBoolean());
        // One level only: random mode can only pick it again.
        Assert.Equal(0, scope.ReadSaveKey("levelIndex").GetInt32());
    }

    [Fact]
    public void Save_actions_do_nothing_while_a_specific_level_is_forced()
    {
        using var scope = new GameScope();
        using var session = scope.StartSession();
        var gameManager = session.World.FindObjectOfType<GameManager>()!;
        gameManager.LevelManager.playSpecificLevel = true;
        gameManager.ScoreManager!.IncreaseScore(10, saveAfterSet: false);

        // Without the forced level this win would have raised levelNumber to 1, as in the test
        // above.
        gameManager.ExecuteWinCaseSaveActions();
        gameManager.ExecuteFailCaseSaveActions();

        Assert.Equal(0, scope.ReadSaveKey("levelNumber").GetInt32());
        Assert.Equal(0, scope.ReadSaveKey("totalScore").GetInt32());
    }
}
