/*
 * Checks how a purchasable store section opens: by standing on it with money, by an earlier
 * purchase in the save data, or by claiming a popup offer. AddArea builds the zone with a visible
 * wall, a hidden area and a navigation obstacle; the tests then place the character on it, step
 * time and look at those parts. Remote flags and saved purchases are set up before the zone is
 * added.
 */
using System.Numerics;
using FitFloor.Engine.Navigation;
using FitFloor.Engine.Scene;
using _Game.Scripts.Zones.Purchase;
using _Game.Scripts.Zones.Seams;
using _TalvexCore.Scripts.Save;

namespace FitFloor.Game.Tests.Zones;

[Collection(ZonesCollection.Name)]
public sealed class StoreSectionTests
{
    private sealed record Section<T>(T Zone, SceneObject Wall, SceneObject Area, NavObstacle Obstacle) where T : AreaStoreSection;

    /// <summary>
    /// Builds a section priced at 100 at the origin; configure runs last, so a test can override
    /// the values set here.
    /// </summary>
    private static Section<T> AddArea<T>(ZoneScene scene, string id, Action<T>? configure = null) where T : AreaStoreSection, new()
    {
        var world = scene.World;
        var wall = world.CreateObject("Wall");
        var area = world.CreateObject("Area");
        area.SetActive(false);
        NavObstacle? obstacle = null;
        var zone = scene.AddZone<T>(Vector3.Zero, z =>
        {
            // Added inside the callback, so the obstacle is already on the zone's object when the
            // zone's creation callbacks run. The callback has finished once AddZone returns, so
            // the local is set by then.
            obstacle = z.SceneObject.AddComponent<NavObstacle>(o => o.Size = new Vector3(4f, 1f, 4f));
            z.myData = new PurchaseData { ID = id };
            z.targetMoney = 100;
            z.startSpeed = 600f;
            z.wall = wall;
            z.areaList.Add(area);
            configure?.Invoke(z);
        });
        return new Section<T>(zone, wall, area, obstacle!);
    }

    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 0)]
    [InlineData(true, true, 1)]
    public void Buying_an_area_removes_its_wall_and_obstacle_shows_it_and_plays_an_interstitial_only_when_allowed(
        bool flagOn, bool adAllowed, int expectedAds)
    {
        // The flag is written as text by hand because a C# bool formats as "True", which is not
        // valid JSON.
        using var scene = new ZoneScene(remoteConfig: $$"""{"v0_1_enable_inter_ad_on_store_section_purchased": {{(flagOn ? "true" : "false")}}}""");
        var ads = scene.World.CreateObject("Ads").AddComponent<FakeAds>(a => a.CanTriggerInterAd = adAllowed);
        scene.Game.GameScore = 500;
        var section = AddArea<AreaStoreSection>(scene, "PZ_Area");
        scene.WalkTo(Vector3.Zero);
        scene.StepSeconds(1f);

        Assert.Equal(400, scene.Game.GameScore);
        Assert.False(section.Wall.ActiveSelf);
        Assert.True(section.Area.ActiveSelf);
        Assert.True(section.Obstacle.IsDestroyed);
        // The zone component goes away but its scene object stays, so anything else on that object
        // survives the purchase.
        Assert.True(section.Zone.IsDestroyed);
        Assert.False(section.Zone.SceneObject.IsDestroyed);
        Assert.Equal(expectedAds, ads.Played);
    }

    [Fact]
    public void A_section_bought_earlier_shows_the_same_opened_state_at_start()
    {
        using var scene = new ZoneScene();
        // Recorded before the zone exists and under the same ID, so the zone finds itself bought
        // at start without anyone standing on it.
        scene.Game.ActiveSaveData.SetPurchase(new PurchaseData("PZ_Area", true, 100, true));
        var section = AddArea<AreaStoreSection>(scene, "PZ_Area");
        scene.Step(2);
        Assert.False(section.Wall.ActiveSelf);
        Assert.True(section.Area.ActiveSelf);
        Assert.True(section.Obstacle.IsDestroyed);
        Assert.True(section.Zone.IsDestroyed);
    }

    [Fact]
    public void With_the_pool_popup_on_standing_pays_nothing_and_the_claimed_offer_opens_the_pool()
    {
        using var scene = new ZoneScene(remoteConfig: """{"v1_1_enable_pool_purchase_popup": true}""");
        var popups = scene.World.CreateObject("Popup Manager").AddComponent<FakePopups>();
        scene.Game.GameScore = 500;
        var pool = AddArea<PoolAreaStoreSection>(scene, "PZ_Pool", z => { z.offerName = "Pool Area"; z.title = "Pool"; z.adCount = 3; });
        scene.Step();
        Assert.Equal(ZoneOfferPurchaseType.Multiple, pool.Zone.GetRewardedPopupPurchaseType());
        Assert.Equal(100, pool.Zone.GetPurchaseMoneyAmount());

        scene.WalkTo(Vector3.Zero);
        scene.StepSeconds(1f);
        // One second on an ordinary section takes the full 100, so an unchanged 500 shows that
        // standing no longer pays.
        Assert.Equal(500, scene.Game.GameScore);
        Assert.Equal(["offer Pool Area", "title Pool"], popups.Log);

        // The offer's callbacks are invoked by hand, reward end before claim; the analytics names
        // below are compared in order.
        popups.LastOffer!.OnOfferUnlockRewardedEndAction()!.Invoke();
        popups.LastOffer!.OnOfferClaimedAction()!.Invoke();
        Assert.True(pool.Zone.IsPurchased);
        Assert.True(pool.Area.ActiveSelf);
        Assert.Equal(["rw_pool_popup_unlock", "zone_purchased", "pool_opened_with_popup"], scene.Analytics.Names);
    }

    [Fact]
    public void Without_the_pool_popup_the_pool_is_bought_by_standing_on_it()
    {
        using var scene = new ZoneScene();
        // A popup manager is present here too, so the empty log below cannot be explained by a
        // missing one.
        var popups = scene.World.CreateObject("Popup Manager").AddComponent<FakePopups>();
        scene.Game.GameScore = 500;
        var pool = AddArea<PoolAreaStoreSection>(scene, "PZ_Pool");
        scene.WalkTo(Vector3.Zero);
        scene.StepSeconds(1f);
        Assert.True(pool.Area.ActiveSelf);
        Assert.Equal(400, scene.Game.GameScore);
        Assert.Empty(popups.Log);
    }
}
