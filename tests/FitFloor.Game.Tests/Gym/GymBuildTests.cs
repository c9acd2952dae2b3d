/*
 * Checks what stands in the world once the default gym is built, and what changes when further
 * lines open. The tests make a scene, look objects up by anchor name and compare them with the
 * layout, so most expected values come from the layout and not from numbers written here. Where a
 * test needs later lines it calls OpenTo, and it steps the scene before asking navigation or the
 * door for a new answer. The refusal test instead calls the builder on a bare world. Two helpers
 * at the end climb the parent chain to tell which line or placed piece an object belongs to.
 */
using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Scripts.Gym;
using _Game.Scripts.Machines;
using _Game.Scripts.Machines.Helpers;

namespace FitFloor.Game.Tests.Gym;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, so these never overlap
/// with tests in other classes that carry the same collection name.
/// </summary>
[Collection(FitFloor.Game.Tests.Startup.GameStaticsCollection.Name)]
public sealed class GymBuildTests
{
    /// <summary>
    /// Shared by the tests and only read; the test that needs a broken layout makes a changed copy
    /// using a with expression.
    /// </summary>
    private static readonly GymLayout Gym = GymLayouts.Default;

    [Fact]
    public void Line_one_is_open_and_every_later_line_waits_inactive_behind_a_barrier_standing_on_the_line_before()
    {
        using var scene = new GymScene();
        var site = scene.Site;

        Assert.Equal(Gym.Lines.Count, site.LineRoots.Count);
        Assert.True(site.LineRoot(1).ActiveInHierarchy);
        Assert.Null(site.Barrier(1));
        for (int n = 2; n <= Gym.Lines.Count; n++)
        {
            Assert.False(site.LineRoot(n).ActiveSelf, $"line {n}");
            var barrier = site.Barrier(n)!;
            Assert.Same(site.LineRoot(n - 1).Transform, Ancestor(barrier, site));
        }
        Assert.True(site.Barrier(2)!.ActiveInHierarchy);
        Assert.False(site.Barrier(3)!.ActiveInHierarchy);
    }

    [Fact]
    public void Every_purchase_zone_has_an_anchor_on_its_own_line_at_its_spot()
    {
        using var gym = new GymScene();
        var site = gym.Site;

        foreach (var zone in Gym.PurchaseZones())
        {
            var anchor = site.Anchor(zone.Id);
            Assert.Same(site.LineRoot(zone.Line).Transform, Ancestor(anchor, site));
            // Compares by distance, so float rounding below 0.0001 does not fail the test; the
            // zone id is the failure message.
            Assert.True(Vector3.Distance(zone.Spot.Position, anchor.Transform.Position) < 1e-4f, zone.Id);
        }
        // Swimming machines stand in the pool area, which their section opens.
        foreach (var holder in Gym.LastLine.MachineHolders.Where(h => h.Type == MachineType.Swimming))
            Assert.Same(site.Anchor(GymAnchors.PoolArea).Transform, site.Anchor(holder.Id).Transform.Parent);
        // Promotion piles lie hidden in the line their expansion opens: only buying it shows them, not a rebuild.
        foreach (var line in Gym.Lines.Where(l => l.Expansion != null))
            for (int i = 0; i < line.Expansion!.PromotionMoneyPiles.Count; i++)
            {
                var pile = site.Anchor(GymAnchors.PromotionMoney(line.Expansion.Id, i + 1));
                Assert.Same(site.LineRoot(line.Number + 1).Transform, Ancestor(pile, site));
                // Checks the pile's own flag. ActiveInHierarchy would be false anyway under a
                // closed line and so could not show that the pile stays hidden once the line
                // opens.
                Assert.False(pile.ActiveSelf);
                Assert.NotNull(pile.GetComponent<_Game.Scripts.Money.PromotionMoney>());
            }
        // Each line hands its item spawn points over when it opens.
        foreach (var line in Gym.Lines)
            Assert.Equal(line.ItemSpawnPoints, site.LineRoot(line.Number).GetComponent<LineBase>()!.possibleItemSpawnPositionsList.Select(t => t.Position));
    }

    [Fact]
    public void The_points_agents_and_stations_use_are_anchored_where_the_layout_puts_them()
    {
        using var gym = new GymScene();
        var site = gym.Site;
        var first = Gym.FirstLine;
        var bar = first.VendingBar!;

        Assert.Equal(first.Entrance!.ExitPoint.Position, site.Anchor(GymAnchors.ExitPoint).Transform.Position);
        Assert.Equal(first.Entrance.TutorialCustomerPoint.Position, site.Anchor(GymAnchors.TutorialCustomerPoint).Transform.Position);
        for (int i = 0; i < first.Entrance.CustomerSpawnPoints.Count; i++)
            Assert.Equal(first.Entrance.CustomerSpawnPoints[i].Position, site.Anchor(GymAnchors.CustomerSpawn(i + 1)).Transform.Position);
        // Queue and worker loading anchors are numbered from 0, customer spawn and worker wait
        // anchors from 1, hence the i + 1 in only two of these loops.
        for (int i = 0; i < VendingBarPlacement.QueueLength; i++)
            Assert.Equal(bar.QueuePoints[i].Position, site.Anchor(GymAnchors.VendingQueue(i)).Transform.Position);
        for (int i = 0; i < first.WorkerLoadingPoints.Count; i++)
            Assert.Equal(first.WorkerLoadingPoints[i].Position, site.Anchor(GymAnchors.WorkerLoading(i)).Transform.Position);
        for (int i = 0; i < first.WorkerWaitSpots.Count; i++)
            Assert.Equal(first.WorkerWaitSpots[i].Position, site.Anchor(GymAnchors.WorkerWait(i + 1)).Transform.Position);
        // ActiveInHierarchy also requires the parents to be active, so this proves the stations
        // can be used in a new gym, not merely that their own flags are on.
        foreach (var name in new[] { GymAnchors.VendingBar, GymAnchors.VendingCashier, GymAnchors.VendingPlayerZone,
                     GymAnchors.VendingServicePoint, GymAnchors.UpgradeArea, GymAnchors.HireWorker, GymAnchors.StarterMachine(1) })
            Assert.True(site.Anchor(name).ActiveInHierarchy, name);
        // The first rack waits for the tutorial to reveal it.
        Assert.False(site.Anchor(GymAnchors.StuffRack(1, 1)).ActiveSelf);
        // The cashier's tray shows with the cashier; until then the character is paid at the counter.
        var tray = site.Anchor(GymAnchors.VendingMoneyTray);
        Assert.False(tray.ActiveSelf);
        Assert.NotNull(tray.GetComponent<_Game.Scripts.Money.VitaminBarMoneyHolder>());
        Assert.True(Vector3.Distance(bar.MoneyTray.Position, tray.Transform.Position) < 1e-4f);
        Assert.True(site.Anchor(GymAnchors.WaterDisplay).ActiveSelf);
        Assert.False(site.Anchor(GymAnchors.OrangeJuiceDisplay).ActiveSelf);
        Assert.Equal(first.ItemSpawnPoints.Count, site.Anchor(GymAnchors.ItemSpawnPoints(1)).Transform.ChildCount);
    }

    [Fact]
    public void The_barrier_blocks_walking_into_the_next_line_until_it_opens()
    {
        using var scene = new GymScene();
        var nav = scene.World.Navigation;
        var barrierZ = Gym.Line(2).Area.MinZ + Gym.Style.WallThickness * 0.5f;
        var inLine1 = new Vector3(0f, 0f, 0f);
        var inLine2 = new Vector3(-1f, 0f, 11.3f);

        Assert.True(nav.IsWalkable(inLine1));
        Assert.False(nav.IsWalkable(new Vector3(0f, 0f, barrierZ)));
        Assert.Equal(FitFloor.Engine.Navigation.NavPathStatus.Invalid, nav.CalculatePath(inLine1, inLine2, new List<Vector3>()));

        // The same points are asked again after opening, with a step in between, so the change in
        // the answers comes from the opening alone.
        scene.OpenTo(2);
        scene.Step();

        Assert.True(nav.IsWalkable(new Vector3(0f, 0f, barrierZ)));
        Assert.True(nav.IsWalkable(inLine2), "walkable in line 2");
        Assert.Equal(FitFloor.Engine.Navigation.NavPathStatus.Complete, nav.CalculatePath(inLine1, inLine2, new List<Vector3>()));
    }

    [Fact]
    public void The_pool_sinks_below_the_deck_with_steps_down_and_water_the_character_swims_in()
    {
        using var scene = new GymScene();
        var pool = Gym.Pool!;
        var physics = scene.World.Physics;
        var b = pool.Basin;

        // Heights are read while the pool line is still closed, so the basin must be cut into the
        // ground by the build itself. Half a unit beside the basin the deck must still be at 0.
        Assert.Equal(0f, physics.GroundHeightAt(b.MinX - 0.5f, b.Centre.Z));
        Assert.Equal(0f, physics.GroundHeightAt(0f, 0f));
        Assert.Equal(pool.FloorHeight, physics.GroundHeightAt(b.Centre.X, b.Centre.Z));
        Assert.True(physics.GroundHeightAt(b.Centre.X, b.Centre.Z) <= -0.79f, "deep enough to swim");
        float halfwayDownTheSteps = physics.GroundHeightAt(b.Centre.X, b.MinZ + pool.StepsDepth * 0.5f);
        // The floor height is negative, so the factor 0.6 gives the lower bound: with a floor at
        // -1 the accepted range is -0.6 to -0.4, around half the depth.
        Assert.InRange(halfwayDownTheSteps, pool.FloorHeight * 0.6f, pool.FloorHeight * 0.4f);

        var area = scene.Site.Anchor(GymAnchors.PoolArea);
        // The pool area is still inactive, so its renderers are found only with includeInactive;
        // Single also fails if two are named Water.
        var water = area.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Single(r => r.SceneObject.Name == "Water");
        Assert.InRange(water.Transform.Position.Y, pool.FloorHeight, -0.01f);
        Assert.True(water.Material.Color.A < 1f, "the water is see-through");
        Assert.False(area.ActiveSelf);
        Assert.True(scene.Site.Anchor(GymAnchors.PoolClosure).ActiveSelf);
    }

    [Fact]
    public void The_grass_over_the_pool_hole_goes_when_the_pool_line_opens()
    {
        using var scene = new GymScene();
        // The grass is a direct child of the site and not of a line root, so activating a line's
        // root alone would not change it.
        var filler = scene.Site.SceneObject.Transform.Children.Single(c => c.SceneObject.Name == "Pool Hole Grass").SceneObject;
        Assert.True(filler.ActiveSelf);

        // Stops one line short first, to show that only the last line removes the grass and not
        // just any opening.
        scene.OpenTo(Gym.Lines.Count - 1);
        Assert.True(filler.ActiveSelf);
        scene.OpenTo(Gym.Lines.Count);

        Assert.False(filler.ActiveSelf);
    }

    [Fact]
    public void Studios_stay_closed_behind_a_solid_door_and_an_obstacle_and_keep_their_lesson_hidden()
    {
        using var scene = new GymScene();
        // With all lines open, no line barrier or inactive root can explain a closed studio; what
        // is still blocked or hidden below is due to the studio itself.
        scene.OpenTo(Gym.Lines.Count);
        scene.Step();
        var nav = scene.World.Navigation;

        foreach (var studio in Gym.Lines.SelectMany(l => l.Studios))
        {
            var site = scene.Site;
            Assert.False(site.Anchor(GymAnchors.StudioInterior(studio.LessonId)).ActiveSelf, studio.Title);
            Assert.False(site.Anchor(GymAnchors.StudioLesson(studio.LessonId)).ActiveSelf, studio.Title);
            Assert.True(site.Anchor(GymAnchors.StudioBlank(studio.LessonId)).ActiveSelf, studio.Title);
            Assert.True(site.Anchor(GymAnchors.StudioClosure(studio.LessonId)).ActiveInHierarchy, studio.Title);
            Assert.False(nav.IsWalkable(studio.Room.Centre), studio.Title);
            Assert.Equal(studio.MoneyPoints.Count, site.Anchor(GymAnchors.StudioInterior(studio.LessonId)).Transform.Children.Count(c => c.SceneObject.Name.StartsWith("Money Point", StringComparison.Ordinal)));
        }
    }

    [Fact]
    public void The_gym_shell_is_static_and_nothing_is_a_grey_placeholder()
    {
        using var scene = new GymScene();
        var renderers = scene.Site.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        // The gym's own looks; the pieces placed in it (zones, doors, money, arrows) bring theirs.
        var shell = renderers.Where(r => !UnderPlacedPiece(r.SceneObject)).ToList();

        // Guards the two checks below, which would both pass on an empty list if the filter
        // wrongly dropped the shell.
        Assert.True(shell.Count > 1000, $"only {shell.Count} of {renderers.Length} renderers are the gym's own");
        Assert.All(shell, r => Assert.True(r.IsStatic, r.SceneObject.Name));
        Assert.DoesNotContain(shell, r => r.Material.Color == Color.Grey || r.Material.Color == Color.White);
    }

    [Fact]
    public void The_entrance_door_opens_for_whoever_stands_in_the_doorway()
    {
        using var scene = new GymScene();
        var door = scene.Site.Anchor(GymAnchors.EntranceDoor).GetComponent<DoorDetector>()!;
        var entrance = Gym.Entrance;
        var visitor = scene.World.CreateObject("Visitor");
        visitor.Transform.Position = new Vector3(entrance.DoorX, 0f, Gym.FirstLine.Area.MinZ - 5f);
        // A kinematic body is not moved by forces, so the visitor stays where the test puts it
        // while the scene steps.
        visitor.AddComponent<FitFloor.Engine.Physics.RigidBody>(b => b.IsKinematic = true);
        visitor.AddComponent<FitFloor.Engine.Physics.SphereCollider>(c => c.Radius = 0.3f);
        scene.Step(3);
        Assert.False(door.IsOpened);

        visitor.Transform.Position = new Vector3(entrance.DoorX, 0.5f, Gym.FirstLine.Area.MinZ);
        scene.Step(3);
        Assert.True(door.IsOpened);

        // Leaving on the inner side must close the door too, so its state follows who stands in
        // the doorway and not the way they came from.
        visitor.Transform.Position = new Vector3(entrance.DoorX, 0.5f, Gym.FirstLine.Area.MinZ + 5f);
        scene.Step(3);
        Assert.False(door.IsOpened);
    }

    [Fact]
    public void An_invalid_layout_builds_nothing()
    {
        var world = new World(1);
        var root = world.CreateObject("Level");
        var broken = Gym with { Lines = Gym.Lines.Take(1).Select(l => l with { MachineHolders = [] }).ToArray() };

        Assert.Throws<GymLayoutException>(() => GymBuilder.Build(root, broken));
        // The exception alone is not enough: a child left under the root would mean a half-built
        // gym.
        Assert.Equal(0, root.Transform.ChildCount);
    }

    /// <summary>
    /// Climbs from the object itself to the top and stops at the first component from a _Game
    /// namespace other than the gym's. LineBase is excepted because it sits on the line roots, and
    /// counting it would drop everything inside the lines from the shell.
    /// </summary>
    private static bool UnderPlacedPiece(SceneObject obj)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
            foreach (var c in t.SceneObject.Components)
            {
                // Any game component but the gym's own marks a piece with a look of its own.
                var ns = c.GetType().Namespace ?? "";
                if (ns.StartsWith("_Game", StringComparison.Ordinal) && ns != "_Game.Scripts.Gym" && c is not LineBase) return true;
            }
        return false;
    }

    // The line root a placement belongs to: its ancestor right below the site.
    private static Transform Ancestor(SceneObject obj, GymSite site)
    {
        // Stops when the parent is the site. An object outside the site ends at its topmost
        // ancestor instead, so the callers' Assert.Same fails without an exception here.
        var t = obj.Transform;
        while (t.Parent != null && t.Parent != site.Transform) t = t.Parent;
        return t;
    }
}
