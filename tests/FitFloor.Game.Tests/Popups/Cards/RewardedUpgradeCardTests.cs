/*
 * Covers upgrades paid for by watching advertisements. FakeRewardedAds replaces the game's ads
 * manager: a tap on a card starts an ad, and the test then ends it through Playing as rewarded,
 * failed or skipped. One test uses a normal upgrade, the other an upgrade that needs three ads for
 * a level.
 */
using FitFloor.Game.Tests.Startup;
using _Game.Scripts.Upgrades;

namespace FitFloor.Game.Tests.Popups.Cards;

[Collection(GameStaticsCollection.Name)]
public sealed class RewardedUpgradeCardTests
{
    [Fact]
    public void A_watched_advertisement_grants_the_level_without_money_and_a_failed_or_skipped_one_grants_nothing()
    {
        using var game = new CardSession(money: 5);
        var ads = game.UseFakeAds();
        var card = game.Card(game.OpenMenu(), UpgradeKeys.BagSize);

        // After the failed ad and again after the skipped one, the button must accept another
        // press, which is why three ads are counted in the end.
        game.Tap(card.RewardedButton!.Button!);
        ads.Playing!.OnRewardFailed();
        game.Tap(card.RewardedButton.Button!);
        ads.Playing!.OnRewardSkipped();
        Assert.Equal(0, game.Registry.GetUpgrade(UpgradeKeys.BagSize)!.CurrentUpgradeLevel);

        game.Tap(card.RewardedButton.Button!);
        ads.Playing!.OnReward();

        Assert.Equal(3, ads.Played);
        Assert.Equal(1, game.Registry.GetUpgrade(UpgradeKeys.BagSize)!.CurrentUpgradeLevel);
        // The money is untouched, yet the card has moved on to the price of the next level.
        Assert.Equal(5, game.Money);
        Assert.Equal("80", card.upgradePriceTextField!.Text);
        Assert.Contains(game.Scope.Analytics(), e => e.Name == "rw_upgrade_purchased");
    }

    [Fact]
    public void An_upgrade_unlocked_by_three_advertisements_counts_them_and_rises_one_level_at_the_third()
    {
        using var game = new CardSession(money: 0, remoteConfig: null, new CountedUpgrade());
        var ads = game.UseFakeAds();
        var card = game.Card(game.OpenMenu(), CountedUpgrade.Key);
        Assert.False(card.RewardedButton!.SceneObject.ActiveInHierarchy);
        Assert.Equal("0/3", card.UnlockRewardButton!.counterTextField!.Text);

        var counts = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            game.Tap(card.UnlockRewardButton.Button!);
            ads.Playing!.OnReward();
            // Counter text and level are joined so that one comparison checks both at each step.
            // The third ad raises the level and sets the counter back: 0/3@1.
            counts.Add(card.UnlockRewardButton.counterTextField.Text + "@" + game.Registry.GetUpgrade(CountedUpgrade.Key)!.CurrentUpgradeLevel);
        }

        Assert.Equal(["1/3@0", "2/3@0", "0/3@1"], counts);
    }

    /// <summary>
    /// Needs three ads for a level, which makes the card show its unlock button with a counter in
    /// place of the plain rewarded button.
    /// </summary>
    private sealed class CountedUpgrade : UpgradeBase
    {
        public const string Key = "CountedTest";

        public CountedUpgrade()
        {
            upgradeKeyName = Key;
            upgradeText = "Counted";
            startCost = 50;
            maxLevelForMoney = 3;
            maxReachableLevel = 3;
        }

        public override int RewardedCountToUnlock => 3;

        public override RewardedPopupButtonPurchaseType RewardedPopupPurchaseType => RewardedPopupButtonPurchaseType.Multiple;
    }
}
