/*
 * Tests the special offer that sells a single upgrade for an advertisement. The first test opens
 * it through the popup manager, claims it and checks the save, the analytics file and the closed
 * popup. The second opens it by key through the interface that zones use.
 */
using FitFloor.Game.Tests.Startup;
using _Game.Scripts.Popups.Cards;
using _Game.Scripts.Popups.Offers;
using _Game.Scripts.Upgrades;

namespace FitFloor.Game.Tests.Popups.Cards;

[Collection(GameStaticsCollection.Name)]
public sealed class UpgradeOfferTests
{
    [Fact]
    public void The_cashier_offered_alone_is_claimed_with_an_advertisement_never_with_money_saved_and_reported_at_its_new_level()
    {
        using var game = new CardSession(money: 1000);
        var ads = game.UseFakeAds();
        var popup = (OfferPopupBase)game.Popups.OpenUpgradeOffer(game.Registry.GetUpgrade(UpgradeKeys.Cashier)!);
        game.StepSeconds(1f);
        var card = popup.CurrentCard!;
        Assert.Equal(UpgradeOffer.OfferName, card.offerNameTextField!.Text);
        // Hidden although 1000 is in hand, so the money button is not merely disabled for lack of
        // funds.
        Assert.False(card.normalButton!.SceneObject.ActiveSelf);

        game.Tap(card.rewardedButton!.Button!);
        ads.Playing!.OnReward();
        game.Step();

        Assert.True(game.Registry.IsCashierBought);
        Assert.Equal(1000, game.Money);
        Assert.Contains(game.Scope.ReadSaveKey("allUpgradeSaveDataList").EnumerateArray(),
            u => u.GetProperty("upgradeKeyName").GetString() == UpgradeKeys.Cashier && u.GetProperty("upgradeLevel").GetInt32() == 1);
        // Single requires exactly one report of the claim in the log, which holds one JSON event
        // on a line.
        var report = File.ReadAllLines(Path.Combine(game.Scope.DataPath, _TalvexCore.Scripts.Publisher.JsonLinesAnalyticsSink.DefaultFileName))
            .Single(l => l.Contains("\"rw_special_offer_upgrade_purchased\"", StringComparison.Ordinal));
        // The level must be the one after the claim, 1, and not the 0 it had before.
        Assert.Contains("{\"name\":\"new_upgrade_level\",\"type\":\"int\",\"value\":1}", report, StringComparison.Ordinal);
        Assert.False(popup.IsOpen);
        Assert.Null(card.CurrentOffer);
    }

    [Fact]
    public void The_vitamin_bar_asks_the_zones_popup_seam_for_the_cashier_by_key_and_gets_the_offer_card()
    {
        using var game = new CardSession(money: 0);
        // Typed as the interface so that the call goes through its key-based overload.
        _Game.Scripts.Zones.Seams.IZonePopups seam = game.Popups;

        var popup = seam.OpenUpgradeOffer(UpgradeKeys.Cashier);
        game.StepSeconds(1f);

        // The caller gets an OfferOpening and not the popup itself, so the popup is fetched from
        // ShownPopup.
        Assert.IsType<OfferOpening>(popup);
        var offer = Assert.IsAssignableFrom<OfferPopupBase>(game.Popups.ShownPopup);
        Assert.Equal(UpgradeOffer.OfferName, offer.CurrentCard!.offerNameTextField!.Text);
        // An unknown key returns null and does not throw.
        Assert.Null(seam.OpenUpgradeOffer("NoSuchUpgrade"));
    }
}
