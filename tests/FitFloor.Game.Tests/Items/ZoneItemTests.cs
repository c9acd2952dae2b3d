/*
 * Drives a ZoneItemHolder through one cycle in a simulated scene: the offer is declined, then
 * claimed through a rewarded ad, and the zone is open until the item's duration has run out and
 * another item takes its place.
 */
using FitFloor.Game.Tests.Startup;
using _Game.Scripts.Items;
using _Game.Scripts.Popups.Offers;

namespace FitFloor.Game.Tests.Items;

[Collection(GameStaticsCollection.Name)]
public sealed class ZoneItemTests
{
    [Fact]
    public void A_declined_zone_item_stays_a_claimed_one_opens_the_zone_for_its_time_and_then_a_fresh_one_waits_with_the_zone_closed()
    {
        using var scope = new GameScope();
        var scene = new ItemScene(scope);
        var zone = scene.World.CreateObject("Extra Zone");
        ZoneItemHolder holder = null!;
        scene.World.Build(() => holder = scene.World.CreateObject("Holder").AddComponent<ZoneItemHolder>(h =>
        {
            h.targetZoneRoot = zone;
            h.itemZoneTemplate = ItemTemplates.ZoneItem;
        }));
        scene.Money.Step();
        var first = holder.CurrentItem!;
        Assert.False(zone.ActiveSelf);

        var declined = scene.Popups.OpenOfferPopup(first);
        scene.Money.Step();
        // Closing the popup must not use up the item; 30 seconds later the same instance is still
        // alive and is offered again below.
        declined.OnCloseButtonClicked();
        scene.Money.StepSeconds(30f);
        Assert.False(first.IsDisposed);

        var offer = (OfferPopupBase)scene.Popups.OpenOfferPopup(first);
        scene.Money.Step();
        offer.CurrentCard!.OnRewardedButtonPressed();
        scene.Ads.Playing!.OnReward();
        scene.Money.Step();
        Assert.True(zone.ActiveSelf);

        // The extra half second lets the expiry and the replacement happen before the checks.
        scene.Money.StepSeconds(first.itemData.duration + 0.5f);
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, holder.CurrentItem);
        Assert.False(zone.ActiveSelf);
        Assert.DoesNotContain(first, scene.Manager.SpawnedItems);
    }
}
