/*
 * Drives the game frame by frame and looks at the save file to see when it is written without a
 * direct call. A changed record goes out at the end of the frame that asked for it, or at the
 * latest with the periodic save. Failure is forced by putting a folder at the temporary file's
 * path, which leaves the previous save readable. GameManager.SaveProblem, the on-screen notice and
 * the session's SaveProblem are the places where a failure shows.
 */
using _Game.Hosting;
using _Game.Scripts.Managers;

namespace FitFloor.Game.Tests.Startup;

/// <summary>When the running game writes its save on its own: asked-for saves, the periodic save, and writes that fail.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class SaveScheduleTests
{
    private static (GameSession Session, GameManager Game) Start(GameScope scope)
    {
        var session = scope.StartSession();
        return (session, session.World.FindObjectOfType<GameManager>()!);
    }

    [Fact]
    public void A_requested_save_is_written_at_the_end_of_that_frame()
    {
        using var scope = new GameScope();
        var (session, game) = Start(scope);

        game.ActiveSaveData.isGenderMale = true;
        game.RequestSave();
        // Asking twice in one frame is allowed, and neither call writes by itself: the key is
        // still false until the frame has been stepped.
        game.RequestSave();
        Assert.False(scope.ReadSaveKey("isGenderMale").GetBoolean());

        session.Step();

        Assert.True(scope.ReadSaveKey("isGenderMale").GetBoolean());
    }

    [Fact]
    public void A_change_reaches_the_disk_within_30_unscaled_seconds_even_with_the_game_speed_at_0()
    {
        using var scope = new GameScope();
        var (session, game) = Start(scope);
        // A periodic timer that counted game time would stand still at this scale and the money
        // would stay unsaved.
        session.World.Time.TimeScale = 0f;

        game.ScoreManager!.IncreaseScore(40, saveAfterSet: false);
        // One second short of the period nothing may be written; the 1.1 seconds after it cross
        // the limit with 0.1 to spare for frame rounding.
        GameScope.StepSeconds(session.World, GameManager.PeriodicSaveSeconds - 1f);
        Assert.Equal(0, scope.ReadSaveKey("totalScore").GetInt32());
        GameScope.StepSeconds(session.World, 1.1f);

        Assert.Equal(40, scope.ReadSaveKey("totalScore").GetInt32());
    }

    [Fact]
    public void An_unchanged_record_is_not_written_again()
    {
        using var scope = new GameScope();
        // Past the tutorial, whose steps change the record as they play.
        scope.WriteSave("{\"isFirstInitialized\":true}");
        var (session, _) = Start(scope);
        // With the file gone, any write would bring it back. The 2.5 periods that follow give the
        // periodic save two chances to do so.
        File.Delete(scope.SavePath);

        GameScope.StepSeconds(session.World, GameManager.PeriodicSaveSeconds * 2.5f);

        Assert.False(File.Exists(scope.SavePath));
    }

    [Fact]
    public void A_write_that_fails_warns_once_shows_the_notice_retries_and_never_reports_success()
    {
        using var scope = new GameScope();
        var (session, game) = Start(scope);
        var notice = game.UIManager.saveNotice!;
        // A folder where the temporary file goes: every write fails, for root as for anyone.
        var blocker = Directory.CreateDirectory(scope.SavePath + ".tmp");

        game.ActiveSaveData.isGenderMale = true;
        // Three attempts fail in a row: this direct one, the requested one at the end of the frame
        // and the periodic one. Together they may produce one warning.
        Assert.False(game.WriteSaveFile());
        game.RequestSave();
        session.Step();
        GameScope.StepSeconds(session.World, GameManager.PeriodicSaveSeconds + 1f);

        Assert.Single(scope.Warnings, w => w.StartsWith("Progress could not be saved", StringComparison.Ordinal));
        Assert.Empty(scope.Errors);
        Assert.True(notice.ActiveSelf);
        Assert.NotNull(game.SaveProblem);
        // The value read is the one from start-up: a failed write stops at the temporary file and
        // leaves the real save whole.
        Assert.False(scope.ReadSaveKey("isGenderMale").GetBoolean());

        blocker.Delete();
        // Nothing asks for a save here, so the change must have stayed pending through the
        // failures for the periodic save to write it now.
        GameScope.StepSeconds(session.World, GameManager.PeriodicSaveSeconds + 1f);

        Assert.True(scope.ReadSaveKey("isGenderMale").GetBoolean());
        Assert.False(notice.ActiveSelf);
        Assert.Null(game.SaveProblem);
    }

    [Fact]
    public void A_write_that_fails_at_quit_is_reported_by_the_session()
    {
        using var scope = new GameScope();
        var (session, _) = Start(scope);
        Directory.CreateDirectory(scope.SavePath + ".tmp");

        // The failure does not come out of Quit as an exception; it is kept on the session, where
        // it can be read after the game has ended.
        session.Quit();

        Assert.NotNull(session.SaveProblem);
    }
}
