/*
 * Follows a timed upgrade from purchase to expiry. TimedUpgrade lasts five seconds and counts how
 * often it is reverted. While it runs, the card swaps its buy buttons for a timer and a cooldown
 * popup appears; afterwards the buttons return and the upgrade is reverted.
 */
using FitFloor.Game.Tests.Startup;
using _Game.Scripts.Popups.Cooldown;
using _Game.Scripts.Upgrades;

namespace FitFloor.Game.Tests.Popups.Cards;

[Collection(GameStaticsCollection.Name)]
public sealed class TimedUpgradeCardTests
{
    [Fact]
    public void A_timed_upgrade_shows_its_duration_counts_down_after_a_purchase_with_the_cooldown_popup_and_then_sells_again()
    {
        // Kept in a variable because the revert count is read from this instance at the end.
        var timed = new TimedUpgrade();
        using var game = new CardSession(money: 100, remoteConfig: null, timed);
        var card = game.Card(game.OpenMenu(), TimedUpgrade.Key);
        Assert.Equal("0:05", card.durationTextField!.Text);
        Assert.False(card.sliderRootImage!.ActiveSelf);
        Assert.False(card.TimerButton!.SceneObject.ActiveSelf);

        game.Tap(card.NormalButton!.Button!);

        Assert.Equal(90, game.Money);
        Assert.True(card.IsCountingDown);
        Assert.True(card.TimerButton.SceneObject.ActiveSelf);
        Assert.False(card.NormalButton.SceneObject.ActiveSelf);
        Assert.False(card.RewardedButton!.SceneObject.ActiveSelf);
        // Single also fails if the purchase opened two cooldown popups.
        var cooldown = game.Popups.cooldownSpawnTransform!.SceneObject.GetComponentsInChildren<CooldownPopupBase>().Single();
        Assert.Equal("Timed", cooldown.cooldownName!.Text);

        game.StepSeconds(2f);
        Assert.Equal("0:03", card.TimerButton.timerCounterTextField!.Text);
        // Brings the total to 5.5 seconds, past the five-second duration with some margin.
        game.StepSeconds(3.5f);

        Assert.False(card.IsCountingDown);
        Assert.False(card.TimerButton.SceneObject.ActiveSelf);
        Assert.True(card.NormalButton.SceneObject.ActiveSelf);
        Assert.True(card.RewardedButton.SceneObject.ActiveSelf);
        Assert.Equal(1, timed.Reverted);
        Assert.Empty(game.Scope.Errors);
    }

    private sealed class TimedUpgrade : UpgradeBase
    {
        public const string Key = "TimedTest";

        public TimedUpgrade()
        {
            upgradeKeyName = Key;
            upgradeText = "Timed";
            startCost = 10;
            costMultiplier = 0;
        }

        // Counted on the authored instance: every live copy shares this box.
        private readonly int[] _reverted = new int[1];

        /// <summary>
        /// The count sits in a shared array because the game reverts a copy. A plain int would be
        /// raised on that copy and stay 0 here.
        /// </summary>
        public int Reverted => _reverted[0];

        public override float UpgradeDuration => 5f;

        /// <summary>
        /// Selects the card's timer behaviour; the length of the countdown comes from
        /// UpgradeDuration.
        /// </summary>
        public override PopupButtonInteractionType PopupButtonInteractionType => PopupButtonInteractionType.WithTimer;

        public override void RevertUpgrade() => _reverted[0]++;
    }
}
