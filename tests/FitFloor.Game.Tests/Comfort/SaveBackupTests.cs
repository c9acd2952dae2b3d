/*
 * Covers the life of save backups: numbering and pruning, falling back to one when the save is
 * damaged, moving them aside on a fresh start, and writing them during play. SaveBackups works on
 * a folder below the scope's data path, so an instance made before a session also sees what that
 * session did there. The differing money amounts serve as labels that tell which file was loaded.
 */
using FitFloor.Testing;
using System.Text;
using System.Text.Json;
using FitFloor.Game.Tests.Startup;
using _Game.Comfort.Backups;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Save;

namespace FitFloor.Game.Tests.Comfort;

[Collection(GameStaticsCollection.Name)]
public sealed class SaveBackupTests
{
    /// <summary>
    /// The doubled braces stand for literal ones: 7 gives {"totalScore":7}.
    /// </summary>
    private static byte[] SaveWithMoney(int money) => Encoding.UTF8.GetBytes($"{{\"totalScore\":{money}}}");

    [Fact]
    public void Backups_keep_the_last_five_numbered_on_and_refuse_content_that_does_not_parse()
    {
        using var scope = new GameScope();
        var backups = new SaveBackups(scope.DataPath);
        // Seven writes with five kept drop numbers 1 and 2. Newest lists the rest from 7 down to
        // 3, and numbers are not reused.
        for (int i = 1; i <= 7; i++) backups.Write<ActiveSaveData>(SaveWithMoney(i));

        var kept = backups.Newest();
        Assert.Equal(SaveBackups.KeptCount, kept.Count);
        Assert.EndsWith("SaveFile2-000007.talvex", kept[0]);
        Assert.EndsWith("SaveFile2-000003.talvex", kept[^1]);
        Assert.Equal(7, backups.NewestThatParses<ActiveSaveData>()!.Value.Record.totalScore);

        // The content is cut off, so Write throws and must leave the list as it was, with no
        // temporary file behind. ThrowsAny is needed because the parser may throw a type derived
        // from JsonException.
        Assert.ThrowsAny<JsonException>(() => backups.Write<ActiveSaveData>(Encoding.UTF8.GetBytes("{\"totalScore\":")));
        Assert.Equal(kept, backups.Newest());
        Assert.Empty(Directory.GetFiles(backups.Folder, "*.tmp"));
    }

    [Fact]
    public void A_damaged_save_resumes_from_the_newest_backup_that_parses_and_keeps_the_damaged_file_aside()
    {
        using var scope = new GameScope();
        var backups = new SaveBackups(scope.DataPath);
        // These two writes become numbers 1 and 2. The file numbered 3 is then put in the folder
        // by hand, which gets it past the check in Write.
        backups.Write<ActiveSaveData>(SaveWithMoney(300));
        backups.Write<ActiveSaveData>(SaveWithMoney(400));
        // The newest is damaged after it was written (a bad disk block): it is passed over.
        File.WriteAllText(Path.Combine(backups.Folder, "SaveFile2-000003.talvex"), "{\"totalScore\":");
        scope.WriteSave("{\"totalScore\":12,");

        using var session = scope.StartSession();
        GameScope.Step(session.World, 2);

        Assert.Equal(400, session.World.FindObjectOfType<ScoreManager>()!.GameScore);
        Assert.Single(Directory.GetFiles(scope.DataPath, GameScope.SaveFileName + ".broken-*"));
        // The warning has to name number 2, the backup actually used, and not the damaged number
        // 3.
        Assert.Contains(scope.Warnings, w => w.Contains("resuming from the backup", StringComparison.Ordinal) && w.Contains("000002", StringComparison.Ordinal));
        Assert.Empty(scope.Errors);
    }

    [Fact]
    public void A_fresh_start_keeps_the_old_games_backups_aside_so_a_damaged_new_save_never_resumes_the_old_game()
    {
        using var scope = new GameScope();
        var backups = new SaveBackups(scope.DataPath);
        backups.Write<ActiveSaveData>(SaveWithMoney(900));
        // The session is disposed before the folders are checked and before the next session
        // starts on the same data.
        using (var fresh = scope.StartSession(scope.Options with { Fresh = true })) GameScope.Step(fresh.World, 2);
        Assert.Empty(backups.Newest());
        Assert.Single(Directory.GetDirectories(scope.DataPath, SaveBackups.FolderName + ".before-fresh-*"));

        // The new game's save is now unreadable. If the old backup were still in the folder, the
        // session would resume with its 900.
        scope.WriteSave("{\"totalScore\":");
        using var next = scope.StartSession();
        GameScope.Step(next.World, 2);
        Assert.NotEqual(900, next.World.FindObjectOfType<ScoreManager>()!.GameScore);
    }

    [Fact]
    public void A_session_writes_a_backup_once_per_five_minutes_of_game_time()
    {
        using var scope = new GameScope();
        using var session = scope.StartSession(scope.Options with { Fresh = true });
        // Interstitial ads hold game time now and then, so the clock is stepped to game times, not by frames.
        Assert.True(session.World.StepUntil(() => session.World.Time.GameTime >= BackupKeeper.IntervalSeconds - 5f, 600f));
        var backups = new SaveBackups(scope.DataPath);
        Assert.Empty(backups.Newest());

        // The two waits bracket the moment a backup is due: none five seconds before the interval
        // is up, exactly one five seconds after it.
        Assert.True(session.World.StepUntil(() => session.World.Time.GameTime >= BackupKeeper.IntervalSeconds + 5f, 60f));
        Assert.Single(backups.Newest());
        Assert.NotNull(backups.NewestThatParses<ActiveSaveData>());
        Assert.Empty(scope.Errors);
    }
}
