/*
 * Exercises the cards of the upgrade menu: prices, affordability, the last level, highlighting,
 * page order and the remote flags for the buttons. Most tests open a CardSession with a chosen
 * amount of money, fetch a card by its upgrade key and press it through the pointer. They then
 * compare the card's display with the money and the level held by the registry. Most of them use
 * the move speed upgrade, whose price starts at 30.
 */
using FitFloor.Game.Tests.Startup;
using _Game.Scripts.Popups.Cards;
using _Game.Scripts.Upgrades;

namespace FitFloor.Game.Tests.Popups.Cards;

[Collection(GameStaticsCollection.Name)]
public sealed class UpgradeCardTests
{
    [Fact]
    public void The_money_button_buys_one_level_takes_its_price_saves_it_and_shows_the_next_price()
    {
        using var game = new CardSession(money: 100);
        var menu = game.OpenMenu();
        var card = game.Card(menu, UpgradeKeys.MoveSpeed);
        Assert.Equal("30", card.upgradePriceTextField!.Text);

        game.Tap(card.NormalButton!.Button!);

        Assert.Equal(70, game.Money);
        Assert.Equal(1, game.Registry.GetUpgrade(UpgradeKeys.MoveSpeed)!.CurrentUpgradeLevel);
        Assert.Equal("60", card.upgradePriceTextField.Text);
        Assert.Equal("LEVEL 1", card.upgradeLevelTextField!.Text);
        // One of ten levels is 0.1, compared to three decimals because the fill is a float.
        Assert.Equal(0.1f, card.fillImage!.FillAmount, 3);
        // Single also guards against a second entry being saved for the same upgrade.
        var saved = game.Scope.ReadSaveKey("allUpgradeSaveDataList").EnumerateArray()
            .Single(u => u.GetProperty("upgradeKeyName").GetString() == UpgradeKeys.MoveSpeed);
        Assert.Equal(1, saved.GetProperty("upgradeLevel").GetInt32());
        Assert.Equal(1, saved.GetProperty("purchaseCount").GetInt32());
        Assert.Contains(game.Scope.Analytics(), e => e.Name == "upgrade_purchased_with_money");
        Assert.Empty(game.Scope.Errors);
    }

    /// <summary>
    /// The rows sit on both sides of the price of 30: exactly enough, one short, and nothing.
    /// </summary>
    [Theory]
    [InlineData(30, true)]
    [InlineData(29, false)]
    [InlineData(0, false)]
    public void The_money_button_is_pressable_exactly_while_the_price_is_in_hand_and_a_press_without_it_takes_nothing(int money, bool pressable)
    {
        using var game = new CardSession(money);
        var menu = game.OpenMenu();
        var card = game.Card(menu, UpgradeKeys.MoveSpeed);

        Assert.Equal(pressable, card.NormalButton!.Button!.Interactable);
        // The tap is made even when the button is disabled, to show that a press on it changes
        // neither money nor level.
        game.Tap(card.NormalButton.Button);

        Assert.Equal(pressable ? 0 : money, game.Money);
        Assert.Equal(pressable ? 1 : 0, game.Registry.GetUpgrade(UpgradeKeys.MoveSpeed)!.CurrentUpgradeLevel);
    }

    [Fact]
    public void An_open_card_follows_the_money_as_it_comes_and_goes()
    {
        using var game = new CardSession(money: 29);
        var card = game.Card(game.OpenMenu(), UpgradeKeys.MoveSpeed);
        Assert.False(card.NormalButton!.Button!.Interactable);

        // The score changes with no frame stepped before the assertion, so the card must react to
        // the change itself. One coin takes 29 to the price of 30, and taking it away disables the
        // button again.
        game.GameManager.ScoreManager!.IncreaseScore(1, saveAfterSet: false);
        Assert.True(card.NormalButton.Button.Interactable);

        game.GameManager.ScoreManager.DecreaseScore(1, saveAfterSet: false);
        Assert.False(card.NormalButton.Button.Interactable);
    }

    [Fact]
    public void Buying_the_last_level_shows_max_finishes_both_buttons_and_a_further_press_takes_nothing()
    {
        using var game = new CardSession(money: 1000);
        // Set before the menu opens, so the card is first shown at level 9 with one level left to
        // buy. SetLevel also recalculates the cost and takes no money.
        game.SetLevel(UpgradeKeys.MoveSpeed, 9);
        var card = game.Card(game.OpenMenu(), UpgradeKeys.MoveSpeed);
        Assert.False(card.finishProgressImage!.ActiveSelf);

        game.Tap(card.NormalButton!.Button!);
        // Remembered so that the second tap can be checked separately: the first costs 300 and
        // leaves 700, the second must leave it at 700.
        int after = game.Money;
        game.Tap(card.NormalButton.Button!);

        Assert.Equal(1000 - 300, after);
        Assert.Equal(after, game.Money);
        Assert.Equal(10, game.Registry.GetUpgrade(UpgradeKeys.MoveSpeed)!.CurrentUpgradeLevel);
        Assert.True(card.finishProgressImage.ActiveSelf);
        Assert.False(card.upgradeLevelTextField!.SceneObject.ActiveSelf);
        Assert.False(card.sliderRootImage!.ActiveSelf);
        Assert.False(card.NormalButton.Button!.Interactable);
        Assert.False(card.RewardedButton!.Button!.Interactable);
        Assert.Contains(UpgradeCardTemplate.MaxText, CardSession.VisibleTexts(card.NormalButton));
    }

    [Fact]
    public void The_unbought_cashier_is_highlighted_until_it_is_bought()
    {
        using var game = new CardSession(money: 300);
        var menu = game.OpenMenu();
        game.ShowPage(menu, UpgradeType.Worker);
        var cashier = game.Card(menu, UpgradeKeys.Cashier);
        Assert.True(cashier.IsHighlighted);
        // The worker upgrade is unbought as well, so being unbought is not enough to highlight a
        // card.
        Assert.False(game.Card(menu, UpgradeKeys.HireWorker).IsHighlighted);

        game.Tap(cashier.NormalButton!.Button!);

        Assert.False(cashier.IsHighlighted);
        Assert.Equal(1, game.Registry.GetUpgrade(UpgradeKeys.Cashier)!.CurrentUpgradeLevel);
        // The cashier has a single level, so one purchase already finishes its card.
        Assert.True(cashier.finishProgressImage!.ActiveSelf);
    }

    [Fact]
    public void Cards_sit_on_the_page_of_their_type_in_the_registrys_order()
    {
        using var game = new CardSession(money: 0);
        var menu = game.OpenMenu();

        // Picks the cards whose parent is the page of the given type. Where keeps the list's
        // order, so the comparisons below check order as well as membership.
        string[] Keys(UpgradeType type) => menu.SpawnedUpgradeCardsList
            .Where(c => c.Transform.Parent == menu.CardRootFor(type)).Select(c => c.MyUpgradeBase!.UpgradeKeyName).ToArray();

        Assert.Equal([UpgradeKeys.MoveSpeed, UpgradeKeys.BagSize, UpgradeKeys.StuffCollectSpeed], Keys(UpgradeType.Player));
        Assert.Equal([UpgradeKeys.HireWorker, UpgradeKeys.WorkerSpeed, UpgradeKeys.WorkerCarryCount, UpgradeKeys.Cashier], Keys(UpgradeType.Worker));
        Assert.All(menu.pages, p => Assert.False(p.emptyHint!.ActiveSelf));
    }

    /// <summary>
    /// An empty object leaves both buttons on, so the flags only need to be present to switch a
    /// button off. The last row turns both off.
    /// </summary>
    [Theory]
    [InlineData("{}", true, true)]
    [InlineData("{\"v0_1_enable_normal_button_for_upgrades\":false}", false, true)]
    [InlineData("{\"v0_1_enable_rewarded_button_for_upgrades\":false}", true, false)]
    [InlineData("{\"v0_1_enable_normal_button_for_upgrades\":false,\"v0_1_enable_rewarded_button_for_upgrades\":false}", false, false)]
    public void The_remote_flags_choose_which_buttons_a_card_shows(string flags, bool money, bool rewarded)
    {
        // The flags must be in place before the game starts, so they go in through the
        // constructor.
        using var game = new CardSession(money: 100, remoteConfig: flags);
        var card = game.Card(game.OpenMenu(), UpgradeKeys.MoveSpeed);

        Assert.Equal(money, card.NormalButton!.SceneObject.ActiveInHierarchy);
        Assert.Equal(rewarded, card.RewardedButton!.SceneObject.ActiveInHierarchy);
        // The unlock button belongs to upgrades that need several ads, so it stays hidden for move
        // speed whatever the flags say.
        Assert.False(card.UnlockRewardButton!.SceneObject.ActiveInHierarchy);
    }
}
