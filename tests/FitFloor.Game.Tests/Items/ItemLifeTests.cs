/*
 * Checks how an item's life ends: which analytics events each ending reports, and what happens
 * when its times are zero. The first test replaces the static analytics sink with a recording one
 * and drives one magnet to each ending; the second swaps the manager's templates for a magnet
 * whose times it can change.
 */
using FitFloor.Game.Tests.Startup;
using FitFloor.Game.Tests.Zones;
using _Game.Scripts.Items;
using _Game.Scripts.Popups.Offers;
using _TalvexCore.Scripts.Publisher;

namespace FitFloor.Game.Tests.Items;

[Collection(GameStaticsCollection.Name)]
public sealed class ItemLifeTests
{
    public enum Ending { Declined, Expired, ClaimedAndRanOut }

    /// <summary>
    /// The expected names are in the order they are sent. An item that expires untouched reports a
    /// decline but no interaction, and a claimed one reports no decline when it runs out.
    /// </summary>
    [Theory]
    [InlineData(Ending.Declined, "interact_with_consumable_item,consumable_item_declined")]
    [InlineData(Ending.Expired, "consumable_item_declined")]
    [InlineData(Ending.ClaimedAndRanOut, "interact_with_consumable_item,rw_consumable_item")]
    public void Only_an_item_never_claimed_reports_a_decline(Ending ending, string expected)
    {
        using var scope = new GameScope();
        var scene = new ItemScene(scope);
        var sink = new RecordingSink();
        // The sink is static and must be in place before the item is met, or the first event would
        // not be recorded.
        AnalyticsService.Sink = sink;
        var point = scene.Point(1.5f);
        var magnet = scene.Manager.SpawnWithRandomPosition(ItemType.Magnet)!;
        if (ending != Ending.Expired)
        {
            scene.Money.WalkTo(point.Position);
            var popup = (OfferPopupBase)scene.Popups.ShownPopup!;
            if (ending == Ending.Declined) popup.OnCloseButtonClicked();
            else
            {
                popup.CurrentCard!.OnRewardedButtonPressed();
                scene.Ads.Playing!.OnReward();
            }
        }
        // The longer of the two times plus a second outlasts both the validity and the effect, so
        // one wait serves all three endings.
        scene.Money.StepSeconds(Math.Max(magnet.itemData.duration, magnet.itemData.thePeriodOfValidity) + 1f);

        Assert.True(magnet.IsDisposed);
        // Other events are filtered out, and the joined text then fixes the number and the order
        // of those left.
        Assert.Equal(expected, string.Join(",", sink.Names.Where(n => n.Contains("consumable", StringComparison.Ordinal))));
        Assert.Equal("Magnet", sink.Parameter(sink.Names.Last(n => n.Contains("consumable", StringComparison.Ordinal)), "item_type"));
    }

    [Fact]
    public void Zero_validity_or_zero_duration_ends_the_item_at_once_and_its_kind_still_waits_out_the_delay()
    {
        using var scope = new GameScope();
        var scene = new ItemScene(scope, delay: 5);
        scene.Point(1.5f);
        scene.Point(1.7f);
        // The template gives this same object to each magnet, so changing a time here later also
        // changes the next spawn.
        var quick = new ItemDataBase { thePeriodOfValidity = 0f, duration = 0f };
        // The default magnet template has to go, so that the manager can only pick the quick one.
        scene.Manager.itemTemplatesList.Clear();
        scene.Manager.itemTemplatesList.Add(new ItemTemplate(ItemType.Magnet,
            new FitFloor.Engine.Scene.SceneTemplate("Quick Magnet", o => o.AddComponent<ItemMagnet>(i => i.itemData = quick))));
        var expired = scene.Manager.SpawnWithRandomPosition(ItemType.Magnet)!;
        Assert.True(expired.IsDisposed);
        // Disposed at once but still listed: the entry blocks the kind until the delay of 5
        // seconds is over, and 5.5 seconds pass it.
        Assert.Contains(expired, scene.Manager.SpawnedItems);
        scene.Money.StepSeconds(5.5f);
        Assert.DoesNotContain(expired, scene.Manager.SpawnedItems);

        // With some validity the magnet survives its spawn, so Collect then meets the zero
        // duration alone.
        quick.thePeriodOfValidity = 10f;
        var instant = scene.Manager.SpawnWithRandomPosition(ItemType.Magnet)!;
        Assert.False(instant.IsDisposed);
        instant.Collect();
        Assert.True(instant.IsDisposed);
        Assert.False(instant.IsActive);
    }
}
