/*
 * Starts sessions on a save file that is cut off mid-JSON and checks how the game chooses between
 * a backup and a fresh start. With AskBeforeRestoringBackup set and a good backup present, the
 * session stops in the BackupChoiceScene until a button on its card is pressed. Otherwise it goes
 * straight to the game scene. The files must be prepared before StartSession, because the choice
 * is made during startup.
 */
using System.Text;
using FitFloor.Engine.Input;
using FitFloor.Engine.Ui;
using FitFloor.Game.Tests.Startup;
using _Game.Comfort.Backups;
using _Game.Comfort.Toasts;
using _Game.Hosting;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Save;

namespace FitFloor.Game.Tests.Comfort;

[Collection(GameStaticsCollection.Name)]
public sealed class BackupChoiceTests
{
    /// <summary>
    /// The backup holds 400 and the damaged save shows 12 before it breaks off, so the score after
    /// loading tells which source was used.
    /// </summary>
    private static void DamagedSaveWithBackup(GameScope scope)
    {
        new SaveBackups(scope.DataPath).Write<ActiveSaveData>(Encoding.UTF8.GetBytes("{\"totalScore\":400}"));
        scope.WriteSave("{\"totalScore\":12,");
    }

    /// <summary>
    /// Clicks the button component directly, without going through input, then steps three times so
    /// the answer can take effect. A missing card or button ends in a null reference exception.
    /// </summary>
    private static void Click(GameSession session, string button)
    {
        session.World.Find("Card")!.Transform.FindDeep(button)!.SceneObject.GetComponent<UiButton>()!.Click();
        GameScope.Step(session.World, 3);
    }

    /// <summary>
    /// Restore brings back the backup's 400 and leaves the backups folder in place. StartFresh
    /// begins at 0 and moves the whole folder aside, hence the one folder expected.
    /// </summary>
    [Theory]
    [InlineData("Restore", 400, 0)]
    [InlineData("StartFresh", 0, 1)]
    public void A_windowed_start_asks_first_and_either_answer_keeps_the_damaged_save_and_every_backup_on_the_disk(string answer, int money, int backupFoldersAside)
    {
        using var scope = new GameScope();
        DamagedSaveWithBackup(scope);
        using var session = scope.StartSession(scope.Options with { AskBeforeRestoringBackup = true });
        GameScope.Step(session.World, 2);
        Assert.Equal(BackupChoiceScene.Name, session.World.CurrentSceneName);
        Assert.StartsWith("Restore backup from ", session.World.Find("Restore")!.GetComponentInChildren<UiText>()!.Text, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(scope.DataPath, GameScope.SaveFileName + ".broken-*")); // nothing moved before the answer

        Click(session, answer);
        // Gives the game scene time to load before its managers are looked up.
        GameScope.StepSeconds(session.World, 2f);
        Assert.Equal(GameSession.GameSceneName, session.World.CurrentSceneName);
        Assert.Equal(money, session.World.FindObjectOfType<ScoreManager>()!.GameScore);
        Assert.Single(Directory.GetFiles(scope.DataPath, GameScope.SaveFileName + ".broken-*"));
        Assert.Equal(backupFoldersAside, Directory.GetDirectories(scope.DataPath, SaveBackups.FolderName + ".before-fresh-*").Length);
        Assert.DoesNotContain(session.World.FindObjectOfType<ToastFeed>()!.History, t => t.Kind == ToastKind.Notice);
        Assert.Empty(scope.Errors);
    }

    [Fact]
    public void The_arrows_and_enter_answer_the_card_as_a_gamepad_would()
    {
        using var scope = new GameScope();
        DamagedSaveWithBackup(scope);
        using var session = scope.StartSession(scope.Options with { AskBeforeRestoringBackup = true });
        GameScope.Step(session.World, 2);
        // Each key is down for one step and up for the next, so it counts as a single press. One
        // Down followed by Enter has to choose Restore, which the score of 400 below confirms.
        foreach (var key in new[] { Key.Down, Key.Enter })
        {
            session.World.Input.SetKey(key, true);
            GameScope.Step(session.World);
            session.World.Input.SetKey(key, false);
            GameScope.Step(session.World);
        }
        GameScope.Step(session.World, 2);
        Assert.Equal(400, session.World.FindObjectOfType<ScoreManager>()!.GameScore);
    }

    [Fact]
    public void Headless_the_newest_good_backup_is_taken_without_asking()
    {
        using var scope = new GameScope();
        DamagedSaveWithBackup(scope);
        using var session = scope.StartSession();
        GameScope.Step(session.World, 2);
        Assert.Equal(GameSession.GameSceneName, session.World.CurrentSceneName);
        Assert.Equal(400, session.World.FindObjectOfType<ScoreManager>()!.GameScore);
        // No question was put to the player, so the warning has to record that a backup was used.
        Assert.Contains(scope.Warnings, w => w.Contains("resuming from the backup", StringComparison.Ordinal));
    }

    [Fact]
    public void A_damaged_save_without_a_good_backup_starts_fresh_without_asking()
    {
        using var scope = new GameScope();
        // No backup is written, so there is nothing to choose between: the card stays away even
        // though asking is switched on, and the damaged save is still kept aside.
        scope.WriteSave("{\"totalScore\":12,");
        using var session = scope.StartSession(scope.Options with { AskBeforeRestoringBackup = true });
        GameScope.Step(session.World, 2);
        Assert.Equal(GameSession.GameSceneName, session.World.CurrentSceneName);
        Assert.Single(Directory.GetFiles(scope.DataPath, GameScope.SaveFileName + ".broken-*"));
    }
}
