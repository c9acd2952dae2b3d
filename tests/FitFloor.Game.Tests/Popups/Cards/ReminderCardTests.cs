/*
 * Buys a worker from the upgrade reminder popup and checks that the purchase closes it.
 */
using FitFloor.Game.Tests.Startup;
using _Game.Scripts.Upgrades;

namespace FitFloor.Game.Tests.Popups.Cards;

[Collection(GameStaticsCollection.Name)]
public sealed class ReminderCardTests
{
    [Fact]
    public void The_reminders_card_buys_the_worker_there_and_the_purchase_closes_the_reminder()
    {
        using var game = new CardSession(money: 200);
        var reminder = game.Popups.OpenUpgradeReminder([game.Registry.GetUpgrade(UpgradeKeys.HireWorker)!, game.Registry.GetUpgrade(UpgradeKeys.Cashier)!])!;
        game.StepSeconds(1f);
        // Cards follow the order of the list passed in. With 200 in hand the worker is affordable
        // and the cashier is not.
        var hire = reminder.SpawnedUpgradeCard[0];
        var cashier = reminder.SpawnedUpgradeCard[1];
        Assert.True(hire.NormalButton!.Button!.Interactable);
        Assert.False(cashier.NormalButton!.Button!.Interactable);

        game.Tap(hire.NormalButton.Button);
        game.Step();

        // The worker cost 150 of the 200.
        Assert.Equal(50, game.Money);
        Assert.Equal(1, game.Registry.WorkerCount);
        Assert.True(reminder.IsDestroyed);
        Assert.Empty(game.Scope.Errors);
    }
}
