/*
 * Checks two zones that react to the character standing in them: one empties the carried stack
 * piece by piece, the other opens the upgrade popup. The scene moves the character in and out, and
 * the tests read the collector's list, the popup log and the analytics names to see what each stay
 * caused.
 */
using System.Numerics;
using _Game.Scripts.Carrying;
using _Game.Scripts.Zones;

namespace FitFloor.Game.Tests.Zones;

[Collection(ZonesCollection.Name)]
public sealed class DepositAndUpgradeZoneTests
{
    [Fact]
    public void A_deposit_zone_takes_the_top_piece_every_tick_and_does_nothing_with_an_empty_collector()
    {
        using var scene = new ZoneScene();
        var point = scene.World.CreateObject("Deposit Point").Transform;
        scene.AddZone<DepositZoneBase>(Vector3.Zero, z => { z.tickValue = 0.5f; z.depositRoot = point; });
        var boxes = new List<ICollectable>();
        for (int i = 0; i < 3; i++)
        {
            var box = scene.World.Instantiate(CarryTemplates.Stuff, ZoneScene.Away, Quaternion.Identity).GetComponent<CollectableStuff>()!;
            scene.Stuff.Collect(box);
            boxes.Add(box);
        }
        scene.Step(20);

        scene.WalkTo(Vector3.Zero);
        // Two ticks of 0.5 s fit into 1.01 s, so boxes 2 and 1 have gone and box 0, collected
        // first, is left.
        scene.StepSeconds(1.01f);
        Assert.Equal([boxes[0]], scene.Stuff.CollectedCollectableList);
        Assert.Same(point, boxes[1].CollectableTransform().Parent);

        // The third tick takes the last box. The ticks after it meet an empty collector, and the
        // deposited boxes must have been destroyed by then.
        scene.StepSeconds(2f);
        Assert.Empty(scene.Stuff.CollectedCollectableList);
        Assert.Equal(0, scene.World.Objects.Count(o => !o.IsDestroyed && o.GetComponent<CollectableStuff>() != null));
    }

    [Fact]
    public void The_upgrade_area_opens_the_popup_once_per_stay_and_reports_use_unless_it_is_the_first_one()
    {
        using var scene = new ZoneScene();
        var popups = scene.World.CreateObject("Popup Manager").AddComponent<FakePopups>();
        scene.AddZone<UpgradeZone>(Vector3.Zero);
        scene.AddZone<UpgradeZone>(new Vector3(6f, 0f, 0f), z => z.isFirst = true);

        // Walking straight through, from one side to the other, opens nothing.
        scene.WalkTo(new Vector3(-3f, 0f, 0f));
        scene.Walk(1f, 0f);
        scene.StepSeconds(2f);
        scene.Stop();
        // Past the first zone at 0 and short of the second at 6, so the walk crossed exactly one
        // area.
        Assert.InRange(scene.Character.Transform.Position.X, 1.5f, 4.5f);
        Assert.Empty(popups.Log);

        scene.WalkTo(Vector3.Zero);
        scene.StepSeconds(3f);
        // Three seconds on the spot still give one entry; only leaving and coming back opens the
        // popup again.
        Assert.Equal(["upgrade"], popups.Log);
        Assert.Single(scene.Analytics.Names, "mini_upgrade_area_used");

        scene.Leave();
        scene.WalkTo(Vector3.Zero);
        scene.StepSeconds(0.5f);
        Assert.Equal(2, popups.Log.Count);

        scene.WalkTo(new Vector3(6f, 0f, 0f));
        scene.StepSeconds(0.5f);
        Assert.Equal(3, popups.Log.Count);
        // The third popup came from the zone marked isFirst, which opens it without reporting, so
        // the count stays at two.
        Assert.Equal(2, scene.Analytics.Names.Count(n => n == "mini_upgrade_area_used"));
    }
}
