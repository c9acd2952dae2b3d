/*
 * Buys one pool shop product up to its last level, first with money and then with ads. The two
 * halves depend on each other: the ads continue from the level and the empty purse that the money
 * purchases leave behind.
 */
using FitFloor.Testing;
using FitFloor.Game.Tests.Startup;
using _Game.Scripts.Machines.Helpers;
using _Game.Scripts.Popups;
using _Game.Scripts.Popups.PoolShop;

namespace FitFloor.Game.Tests.Studios;

[Collection(GameStaticsCollection.Name)]
public sealed class PoolShopTests
{
    [Fact]
    public void The_test_product_costs_a_hundred_a_level_money_buys_it_to_five_and_ads_to_ten()
    {
        using var scene = new StudioSession(LessonType.Yoga, money: 1000);
        // The menu is opened through the popup manager, so the character does not have to walk
        // anywhere.
        var menu = (PoolShopPopupMenu)PopupManager.Instance!.OpenPoolShopPopupMenu();
        scene.World.StepSeconds(1f);
        var card = Assert.Single(menu.SpawnedCardsList);
        Assert.Equal(("Test Product0", 0), (card.cardNameTextField!.Text, card.CurrentPrice));

        var costs = new List<int>();
        for (int level = 0; level < 5; level++)
        {
            // The price is noted before each tap because the tap raises it: level times 100, from
            // 0 at level 0 to 400 at level 4. Together that is 1000, the whole starting money.
            costs.Add(card.CurrentPrice);
            scene.Tap(card.normalPurchaseButton!.Button!);
        }
        Assert.Equal([0, 100, 200, 300, 400], costs);
        Assert.Equal(0, scene.Money.GameScore);
        // The save file must agree with the score in memory.
        Assert.Equal(0, scene.Scope.ReadSaveKey("totalScore").GetInt32());
        Assert.Equal(5, card.CurrentPoolShopProduct!.GetLevel());
        Assert.False(card.normalPurchaseButton!.Button!.Interactable);

        // No ads service: the rewarded button says so and buys nothing.
        scene.RemoveAds();
        scene.Tap(card.rewardedButton!.Button!);
        Assert.True(card.IsNoticeShown);
        Assert.Equal(5, card.CurrentPoolShopProduct.GetLevel());

        // With a service back, the same button works again. Each reward adds one level, so five
        // ads lead from 5 to 10.
        var ads = scene.AddAds();
        for (int ad = 0; ad < 5; ad++)
        {
            scene.Tap(card.rewardedButton.Button!);
            ads.Playing!.OnReward();
        }
        Assert.Equal(10, card.CurrentPoolShopProduct.GetLevel());
        Assert.False(card.rewardedButton.Button!.Interactable);
        Assert.True(card.finishProgressImage!.SceneObject.ActiveSelf);
        // At the last level the bar is full and the finish image is shown.
        Assert.Equal(1f, card.fillImage!.FillAmount);

        // A failed ad buys nothing.
        ads.Playing!.OnRewardFailed();
        Assert.Equal(10, card.CurrentPoolShopProduct.GetLevel());
        Assert.Empty(scene.Scope.Errors);
    }
}
