/*
 * Exercises the zones that ZoneBuilder assembles, as opposed to the bare ones other tests put
 * together, to confirm that their parts are wired to each other. Three tests play a zone through:
 * build it under a level root, step once so it settles, place the character on its patch, then
 * wait and check money, visibility and obstacles. The last one inspects the structure of several
 * built zones without stepping.
 */
using System.Numerics;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Scripts.Zones;
using _Game.Scripts.Zones.Building;

namespace FitFloor.Game.Tests.Zones;

[Collection(ZonesCollection.Name)]
public sealed class ZoneBuilderTests
{
    [Fact]
    public void A_built_rack_hands_boxes_to_a_character_on_its_patch_and_refills_its_shelf_afterwards()
    {
        using var scene = new ZoneScene();
        var root = scene.World.CreateObject("Level").Transform;
        var rack = ZoneBuilder.StuffRack(root, new Vector3(4f, 0f, 0f), yawDegrees: 90f);
        scene.Step();
        Assert.False(rack.capacityText!.SceneObject.ActiveSelf);
        Assert.False(rack.adImage!.ActiveSelf);
        Assert.Equal(9, rack.shelf!.VisibleCount);

        scene.WalkTo(new Vector3(4f, 0f, 0f));
        // 0.65 s covers three ticks of 0.2 s, so three boxes leave the rack and the shelf shows
        // fewer than its nine.
        scene.StepSeconds(0.65f);
        Assert.Equal(3, scene.Stuff.CollectedCollectableList.Count);
        Assert.Equal("3/10", rack.capacityText.Text);
        Assert.True(rack.shelf.VisibleCount < 9);

        scene.Leave();
        // The refill is checked after the visit, when no more boxes are being taken.
        scene.StepSeconds(4f);
        Assert.Equal(9, rack.shelf.VisibleCount);
    }

    [Fact]
    public void A_built_expansion_shows_its_price_pays_in_a_few_seconds_and_takes_its_solid_barrier_away()
    {
        using var scene = new ZoneScene();
        scene.Game.GameScore = 2000;
        var root = scene.World.CreateObject("Level").Transform;
        var line = scene.World.CreateObject("Line 2", root);
        var expand = ZoneBuilder.Expansion(root, new Vector3(0f, 0f, 6f), "PZ_Line_1_Expand_01", 1000, line,
            barrierLocalPosition: new Vector3(0f, 0f, 8f), barrierWidth: 6f);
        var barrier = expand.playerObs!;
        scene.Step();
        Assert.Equal("$ 1000", expand.moneyText!.Text);
        // The test never switches the line off itself; the expansion has hidden it until it is
        // bought.
        Assert.False(line.ActiveSelf);
        // A trigger would let the character through, so the barrier's collider must be solid.
        Assert.False(barrier.GetComponent<BoxCollider>()!.IsTrigger);

        scene.WalkTo(new Vector3(0f, 0f, 6f));
        scene.StepSeconds(2f);
        // The open range proves payment is gradual: after 2 s some of the 1000 has been paid, but
        // not all of it.
        Assert.InRange(scene.Game.GameScore, 1001, 1999);
        scene.StepSeconds(4f);
        // 2000 - 1000 leaves exactly 1000, so payment stops at the price however long the
        // character stays.
        Assert.Equal(1000, scene.Game.GameScore);
        Assert.True(line.ActiveSelf);
        Assert.False(barrier.ActiveSelf);
    }

    [Fact]
    public void A_built_area_section_keeps_agents_out_until_bought_then_hides_its_patch_and_opens_the_area()
    {
        using var scene = new ZoneScene();
        scene.Game.GameScore = 500;
        var root = scene.World.CreateObject("Level").Transform;
        var area = scene.World.CreateObject("Yoga Studio", root);
        // Switched off by the test before building, so the later check shows that the purchase
        // turned it on.
        area.SetActive(false);
        var section = ZoneBuilder.AreaSection(root, new Vector3(-4f, 0f, 0f), "PZ_Area_Yoga", 300, [area],
            obstacleSize: new Vector3(4f, 1f, 4f));
        var obstacle = section.obstacle!;
        var visuals = section.interactionQuad!;
        scene.Step();
        // The obstacle must be active before the purchase, otherwise its removal at the end would
        // prove little.
        Assert.True(obstacle.IsActiveAndEnabled);

        scene.WalkTo(new Vector3(-4f, 0f, 0f));
        scene.StepSeconds(6f);
        // 500 - 300 = 200: the full price was taken within the six seconds.
        Assert.Equal(200, scene.Game.GameScore);
        Assert.True(area.ActiveSelf);
        Assert.False(visuals.ActiveSelf);
        Assert.True(obstacle.IsDestroyed);
    }

    [Fact]
    public void Every_built_zone_is_drawn_from_shaped_parts_and_its_static_parts_are_marked_static()
    {
        using var scene = new ZoneScene();
        var root = scene.World.CreateObject("Level").Transform;
        var line = scene.World.CreateObject("Line", root);
        // The zones stand five units apart under one root; their components differ in type, so the
        // list holds their scene objects.
        SceneObject[] zones =
        [
            ZoneBuilder.StuffRack(root, new Vector3(0f, 0f, 0f)).SceneObject,
            ZoneBuilder.UpgradeArea(root, new Vector3(5f, 0f, 0f)).SceneObject,
            ZoneBuilder.DepositZone(root, new Vector3(10f, 0f, 0f)).SceneObject,
            ZoneBuilder.PurchaseZone<TestPurchaseZone>(root, new Vector3(15f, 0f, 0f), "PZ_X", 250).SceneObject,
            ZoneBuilder.Expansion(root, new Vector3(20f, 0f, 0f), "PZ_E", 900, line, new Vector3(20f, 0f, 3f), 4f).SceneObject,
        ];
        foreach (var zone in zones)
        {
            // Inactive children are included because some parts, such as a ring or an ad badge,
            // may be hidden at this point.
            var renderers = zone.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
            // The zone's name is passed as the failure message to tell which one in the loop fell
            // short.
            Assert.True(renderers.Length >= 8, zone.Name);
            Assert.Contains(renderers, r => r.IsStatic);
            Assert.Single(zone.GetComponentsInChildren<LoadingRing>(includeInactive: true));
        }
    }
}
