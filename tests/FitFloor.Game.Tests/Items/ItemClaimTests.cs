/*
 * Follows an item on the floor from its offer to a claim, a decline or its expiry, and checks what
 * it does to money, drinks and popups. ItemScene supplies the manager, the popups and an ads
 * manager that waits for the test. Walking onto an item opens its offer; a claim then takes the
 * card's rewarded button followed by OnReward on the ad now playing. Time passes only while the
 * scene is stepped, so each wait is set against the item's own validity or duration.
 */
using System.Numerics;
using FitFloor.Game.Tests.Money;
using FitFloor.Game.Tests.Startup;
using _Game.Scripts.Items;
using _Game.Scripts.Popups.Cooldown;
using _Game.Scripts.Popups.Offers;

namespace FitFloor.Game.Tests.Items;

[Collection(GameStaticsCollection.Name)]
public sealed class ItemClaimTests
{
    [Fact]
    public void Stepping_on_the_magnet_offers_it_without_expiring_and_a_claim_pulls_loose_money_for_its_time_then_it_is_gone()
    {
        using var scope = new GameScope();
        var scene = new ItemScene(scope);
        var point = scene.Point(1.5f);
        var magnet = (ItemMagnet)scene.Manager.SpawnWithRandomPosition(ItemType.Magnet)!;
        scene.Money.WalkTo(point.Position);

        var popup = Assert.IsAssignableFrom<OfferPopupBase>(scene.Popups.ShownPopup);
        Assert.Same(magnet, popup.CurrentOffer);
        // Waits longer than the whole validity while the offer is open, so the item survives only
        // if its expiry stands still meanwhile.
        scene.Money.StepSeconds(magnet.itemData.thePeriodOfValidity + 1f);
        Assert.False(magnet.IsDisposed);

        popup.CurrentCard!.OnRewardedButtonPressed();
        // Playing is read after the button press because the press starts the ad. The reward
        // counts towards the claim, not the press.
        scene.Ads.Playing!.OnReward();
        scene.Money.Step();
        Assert.True(magnet.IsActive);
        Assert.Same(scene.Money.Character.Transform, magnet.Transform.Parent);
        Assert.True(scene.Money.Character.GetComponent<_Game.Scripts.Players.Player>()!.MagnetFxObject!.ActiveSelf);
        Assert.Single(scene.World.FindObjectsOfType<CooldownPopupBase>(), c => c.IsOpen);

        // The near piece lies about 3.2 units from the point and the far one 12, so one must come
        // and the other must stay: the pull has a limited reach.
        var near = scene.Money.Piece(5, at: point.Position + new Vector3(3f, 0f, 1f));
        var far = scene.Money.Piece(5, at: point.Position + new Vector3(12f, 0f, 0f));
        scene.Money.StepSeconds(1.5f);
        Assert.True(near.IsDestroyed || near.IsCollected);
        Assert.False(far.IsDestroyed || far.IsCollected);

        // One and a half seconds of the effect are already used up, so a further full duration is
        // sure to pass its end.
        scene.Money.StepSeconds(magnet.itemData.duration);
        Assert.True(magnet.IsDisposed);
        Assert.False(scene.Money.Character.GetComponent<_Game.Scripts.Players.Player>()!.MagnetFxObject!.ActiveSelf);
        // Lies 3 units away, closer than the piece that was pulled before, so it stays because the
        // effect is over and not because it is out of reach.
        var late = scene.Money.Piece(5, at: scene.Money.Character.Transform.Position + new Vector3(3f, 0f, 0f));
        scene.Money.StepSeconds(1.5f);
        Assert.False(late.IsDestroyed || late.IsCollected);
    }

    [Fact]
    public void Leaving_an_item_whose_offer_was_closed_leaves_the_next_offer_open_in_the_reused_popup()
    {
        using var scope = new GameScope();
        var scene = new ItemScene(scope);
        var point = scene.Point(1.5f);
        var juice = scene.Manager.SpawnWithRandomPosition(ItemType.OrangeJuice)!;
        scene.Money.WalkTo(point.Position);
        var popup = Assert.IsAssignableFrom<OfferPopupBase>(scene.Popups.ShownPopup);
        Assert.Same(juice, popup.CurrentOffer);
        // Closed without declining, as the escape key does; the item still holds the popup.
        popup.Close();

        var other = new FitFloor.Game.Tests.Popups.RecordingOffer();
        // The popup is one reused object, so the item's old reference now points to a popup that
        // shows somebody else's offer.
        Assert.Same(popup, scene.Popups.OpenOfferPopup(other));
        // The item has to check whose offer is showing; closing its popup blindly would shut the
        // other one.
        juice.PlayerExit();
        Assert.True(popup.IsOpen);
        Assert.Same(other, popup.CurrentOffer);
    }

    [Fact]
    public void Leaving_the_item_closes_its_offer_and_the_expiry_goes_on_from_where_it_stood()
    {
        using var scope = new GameScope();
        var scene = new ItemScene(scope);
        var point = scene.Point(1.5f);
        var juice = scene.Manager.SpawnWithRandomPosition(ItemType.OrangeJuice)!;
        float validity = juice.itemData.thePeriodOfValidity;
        // Leaves two seconds of validity. The ten seconds with the offer open must not count;
        // after leaving, one second keeps the item alive, and 1 + 1.5 = 2.5 seconds end it.
        scene.Money.StepSeconds(validity - 2f);
        scene.Money.WalkTo(point.Position);
        var popup = scene.Popups.ShownPopup!;
        scene.Money.StepSeconds(10f);

        scene.Money.WalkTo(MoneyScene.CharacterStart);
        Assert.False(popup.IsOpen);
        scene.Money.StepSeconds(1f);
        Assert.False(juice.IsDisposed);
        scene.Money.StepSeconds(1.5f);
        Assert.True(juice.IsDisposed);
    }

    [Fact]
    public void Claimed_orange_juice_serves_juice_at_the_bar_for_its_time_and_a_declined_one_changes_nothing()
    {
        using var scope = new GameScope();
        var scene = new ItemScene(scope);
        // Two points, because a finished item blocks its point during the spawn delay and the
        // magnet further down needs a free one.
        scene.Point(1.5f);
        scene.Point(1.7f);
        var juice = scene.Manager.SpawnWithRandomPosition(ItemType.OrangeJuice)!;
        // The offer is opened directly, so the character does not have to walk to the item.
        var popup = (OfferPopupBase)scene.Popups.OpenOfferPopup(juice);
        scene.Money.Step();
        // Two ads claim it.
        for (int ad = 0; ad < juice.itemData.rewardedCountToUnlock; ad++)
        {
            popup.CurrentCard!.OnRewardedButtonPressed();
            scene.Ads.Playing!.OnReward();
        }
        scene.Money.Step();
        Assert.True(juice.IsActive);
        Assert.True(scene.Drinks.orangeJuiceObject!.ActiveSelf);
        Assert.False(scene.Drinks.waterObject!.ActiveSelf);

        // The extra half second takes the clock past the end of the effect, which must hide the
        // juice again.
        scene.Money.StepSeconds(juice.itemData.duration + 0.5f);
        Assert.True(juice.IsDisposed);
        Assert.False(scene.Drinks.orangeJuiceObject.ActiveSelf);

        var magnet = scene.Manager.SpawnWithRandomPosition(ItemType.Magnet)!;
        var offer = scene.Popups.OpenOfferPopup(magnet);
        scene.Money.Step();
        offer.OnCloseButtonClicked();
        // Declining ends the item without another step, and the missing active chronometer shows
        // that its effect never began.
        Assert.True(magnet.IsDisposed);
        Assert.Null(magnet.ItemActiveChronometer);
    }
}
