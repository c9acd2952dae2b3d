/*
 * Places damaged or obstructing files in the data folder and checks that loading and playing carry
 * on. Options fall back to their defaults, an away record becomes null, and a session runs without
 * backups. Content that cannot be parsed is kept under a .broken- name.
 */
using FitFloor.Game.Tests.Startup;
using _Game.Comfort.Away;
using _Game.Comfort.Backups;
using _Game.Comfort.Options;
using _TalvexCore.Scripts.Save;

namespace FitFloor.Game.Tests.Comfort;

[Collection(GameStaticsCollection.Name)]
public sealed class ComfortFilesTests
{
    /// <summary>
    /// The text null is valid JSON without an object, so it gives the defaults and does not count
    /// as damage. The cut-off first row says false, yet AwayEarnings stays true because nothing
    /// from it is used.
    /// </summary>
    [Theory]
    [InlineData("{\"awayEarnings\":false", true)]
    [InlineData("null", false)]
    [InlineData("{\"nextGoalPointer\":false}", false)]
    public void Options_that_do_not_parse_are_kept_aside_and_missing_keys_keep_their_defaults(string content, bool damaged)
    {
        using var scope = new GameScope();
        File.WriteAllText(Path.Combine(scope.DataPath, ComfortOptions.FileName), content);

        var options = ComfortOptions.Load(scope.DataPath);

        Assert.True(options.AwayEarnings);
        // The pointer is expected to be off only in the row whose content names it.
        Assert.Equal(!content.Contains("nextGoalPointer", StringComparison.Ordinal), options.NextGoalPointer);
        Assert.Equal(damaged ? 1 : 0, Directory.GetFiles(scope.DataPath, ComfortOptions.FileName + ".broken-*").Length);
        Assert.Equal(damaged ? 1 : 0, scope.Warnings.Count);
    }

    [Fact]
    public void A_damaged_closing_time_is_kept_aside_and_earns_nothing()
    {
        using var scope = new GameScope();
        // The JSON itself is well formed; it is the value that cannot be read as a time.
        File.WriteAllText(Path.Combine(scope.DataPath, AwayRecord.FileName), "{\"closedAtUtc\":\"yesterday\"}");
        Assert.Null(AwayRecord.Load(scope.DataPath));
        Assert.Single(Directory.GetFiles(scope.DataPath, AwayRecord.FileName + ".broken-*"));
    }

    [Fact]
    public void A_backups_folder_that_cannot_be_made_is_reported_once_and_the_game_goes_on()
    {
        using var scope = new GameScope();
        // A file already holding the folder's name prevents the directory from being created.
        File.WriteAllText(Path.Combine(scope.DataPath, SaveBackups.FolderName), "a file in the folder's place");
        using var session = scope.StartSession(scope.Options with { Fresh = true });
        // Two intervals leave room for more than one attempt, so a warning repeated on each would
        // fail the check below.
        GameScope.StepSeconds(session.World, BackupKeeper.IntervalSeconds * 2 + 1);

        Assert.Single(scope.Warnings, w => w.Contains("backups", StringComparison.Ordinal));
        Assert.Empty(scope.Errors);
        Assert.True(File.Exists(scope.SavePath));
    }
}
