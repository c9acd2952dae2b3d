/*
 * Starts a whole game session, asks its popup manager through IUpgradeReminders for a reminder,
 * and checks the outcome by the popup's upgrade list and the texts found below it.
 */
using FitFloor.Engine.Ui;
using FitFloor.Game.Tests.Startup;
using _Game.Scripts.AI.Worker.Hiring;
using _Game.Scripts.Popups;
using _Game.Scripts.Popups.Reminder;
using _Game.Scripts.Upgrades;

namespace FitFloor.Game.Tests.Popups;

[Collection(GameStaticsCollection.Name)]
public sealed class UpgradeReminderTests
{
    [Fact]
    public void The_hire_worker_stations_reminder_lists_the_registrys_upgrades_of_the_keys_under_the_stations_title_and_closes_when_told()
    {
        using var scope = new GameScope();
        using var session = scope.StartSession();
        session.Step();
        IUpgradeReminders reminders = session.World.FindObjectOfType<PopupManager>()!;

        // The unknown key in the middle must be dropped without an error, leaving the two known
        // upgrades in the order asked for.
        var opened = reminders.OpenUpgradeReminder([UpgradeKeys.HireWorker, "NoSuchUpgrade", UpgradeKeys.Cashier]);
        opened!.ChangeTitle(HireWorker.ReminderTitle);
        session.Step(30);

        var reminder = Assert.IsType<UpgradeReminderPopup>(opened);
        Assert.Equal([UpgradeKeys.HireWorker, UpgradeKeys.Cashier], reminder.Upgrades.Select(u => u.UpgradeKeyName));
        var texts = reminder.SceneObject.GetComponentsInChildren<UiText>().Select(t => t.Text).ToList();
        // The match is on the whole text and its case, so this counts one "Upgrade" for each of
        // the two listed upgrades.
        Assert.Equal(2, texts.Count(t => t == "Upgrade"));
        Assert.DoesNotContain("UPGRADES", texts);
        Assert.Contains("Hire Worker", texts);
        Assert.Contains("Cashier", texts);
        Assert.Equal(2, texts.Count(t => t == "LEVEL 0"));

        opened.Close();
        // Unlike a popup kept for reuse, the reminder must be destroyed by the frame after Close.
        session.Step();
        Assert.True(reminder.IsDestroyed);
        Assert.Empty(scope.Errors);
    }
}
