using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Spawning;
using _Game.Scripts.Levels;
using _Game.Scripts.Machines;
using _Game.Scripts.Machines.Helpers;
using _Game.Scripts.Machines.Holders;
using _Game.Scripts.Machines.Idle;
using _Game.Scripts.Machines.Looks;
using _Game.Scripts.Money;
using _Game.Scripts.Players;
using _Game.Scripts.Zones.Building;
using _Game.Scripts.Zones.Looks;
using _Game.Scripts.Zones.Purchase;
using _Game.Scripts.Zones.Seams;
using static _Game.Scripts.Gym.GymParts;

namespace _Game.Scripts.Gym;

/// <summary>
/// Builds a <see cref="GymLayout"/> under the level's root: the grounds, then line by line its shell and every
/// piece the layout places, each kind by its own placement step. Lines after the first are built inactive and
/// open with their expansion. The walkable area and the pool's ground height are set on the world. Every
/// placement is an object named after its purchase id or its <see cref="GymAnchors"/> name, kept by the
/// <see cref="GymSite"/>: the piece itself with its component and look, or, for the stations the gym has no
/// component for yet (the vending machine, the hire-worker station, the worker waiting spots), an anchor
/// standing where it goes.
/// </summary>
public static class GymBuilder
{
    public const string SiteName = "Gym";

    /// <summary>Builds the authored gym (<see cref="GymLayouts.Default"/>).</summary>
    public static void Build(SceneObject root) => Build(root, GymLayouts.Default);

    /// <exception cref="GymLayoutException">The layout breaks a rule of <see cref="GymLayoutValidator"/>; nothing is built.</exception>
    public static GymSite Build(SceneObject root, GymLayout layout)
    {
        ArgumentNullException.ThrowIfNull(root);
        GymLayoutValidator.Validate(layout);

        var world = root.World;
        var siteObject = Child(root, SiteName, layout.Area.Centre);
        var site = siteObject.AddComponent<GymSite>(s => s.Layout = layout);
        GroundsBuilder.Build(siteObject, layout);
        SetWalkableArea(world, layout);

        var roots = new List<SceneObject>();
        foreach (var line in layout.Lines)
        {
            var lineRoot = Child(siteObject, $"Line {line.Number}", line.Area.Centre);
            // Closed lines are inactive before anything is added, so nothing in them wakes until they open.
            if (!line.IsOpenFromStart) lineRoot.SetActive(false);
            site.AddLine(lineRoot);
            roots.Add(lineRoot);
        }

        for (int i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            var lineRoot = roots[i];
            PlaceShell(lineRoot, line, layout);
            PlaceEntrance(site, lineRoot, line, layout);
            if (i + 1 < layout.Lines.Count) PlaceBarrier(site, lineRoot, line, layout.Lines[i + 1], layout);
            var pool = PlacePool(site, siteObject, lineRoot, line, layout);
            PlaceStarterMachines(site, lineRoot, line);
            PlaceStuffRacks(site, lineRoot, line);
            PlaceMachineHolders(site, lineRoot, pool?.Area, line);
            PlaceIdleSpots(site, lineRoot, line);
            PlaceItemSpawnPoints(site, lineRoot, line);
            PlaceExpansion(site, lineRoot, i + 1 < roots.Count ? roots[i + 1] : null, line);
            PlaceStudios(site, lineRoot, line, layout);
            PlaceVendingBar(site, lineRoot, line);
            PlaceUpgradeArea(site, lineRoot, line);
            PlaceHireWorker(site, lineRoot, line);
            PlaceWorkerPoints(site, lineRoot, line);
            PlaceCustomerPoints(site, lineRoot, line);
            PlacePlayer(site, line);
            PlaceDecor(lineRoot, line);
        }
        return site;
    }

    private static void SetWalkableArea(World world, GymLayout layout)
    {
        var a = layout.WalkableArea;
        world.Navigation.SetBounds(new Vector3(a.MinX, 0f, a.MinZ), new Vector3(a.MaxX, 0f, a.MaxZ));
        if (layout.Pool is { } pool) world.Physics.SetGroundHeightProvider(new PoolGround(pool).HeightAt);
        else world.Physics.SetGroundHeightProvider(null);
    }

    // ---- the shell ---------------------------------------------------------------------------------

    private static void PlaceShell(SceneObject lineRoot, GymLine line, GymLayout layout)
    {
        var shell = Child(lineRoot, "Shell", line.Area.Centre);
        LineShellBuilder.BuildFloor(shell, line, layout.Style);
        LineShellBuilder.BuildWalls(shell, line, layout);
    }

    private static void PlaceEntrance(GymSite site, SceneObject lineRoot, GymLine line, GymLayout layout)
    {
        if (line.Entrance is not { } entrance) return;
        var built = EntranceBuilder.Build(lineRoot, line, entrance, layout.Style);
        site.AddAnchor(GymAnchors.Entrance, built);
        site.AddAnchor(GymAnchors.EntranceDoor, built.Transform.Children.First(c => c.SceneObject.Name == GymAnchors.EntranceDoor).SceneObject);
    }

    /// <summary>The barrier in front of the next line stands on this line: it is the open gym's back wall until the expansion.</summary>
    private static void PlaceBarrier(GymSite site, SceneObject lineRoot, GymLine line, GymLine next, GymLayout layout) =>
        site.AddBarrier(next.Number, LineShellBuilder.BuildBarrier(lineRoot, line, next, layout.Style));

    // ---- machines ----------------------------------------------------------------------------------

    /// <summary>Machines standing from the start, offered (and stocked) from the first frame.</summary>
    private static void PlaceStarterMachines(GymSite site, SceneObject lineRoot, GymLine line)
    {
        for (int i = 0; i < line.StarterMachines.Count; i++)
        {
            var placement = line.StarterMachines[i];
            var machine = lineRoot.World.Instantiate(MachineTemplates.For(placement.Type), placement.Spot.Position, placement.Spot.Rotation, lineRoot.Transform);
            machine.Name = GymAnchors.StarterMachine(i + 1);
            site.AddAnchor(machine.Name, machine);
        }
    }

    /// <summary>
    /// Machine holders (the purchase zone of one machine each), under the purchase id. Pool lanes stand in the pool
    /// area, which their section opens, and build the gym's own lane along the holder's swim route.
    /// </summary>
    private static void PlaceMachineHolders(GymSite site, SceneObject lineRoot, SceneObject? poolArea, GymLine line)
    {
        int lane = 0;
        foreach (var holder in line.MachineHolders)
        {
            bool swimming = holder.Type == MachineType.Swimming && poolArea != null;
            var parent = swimming ? poolArea! : lineRoot;
            var catalog = swimming ? PoolLaneTemplate.CatalogFor(holder, ++lane, line.Palette) : null;
            var zone = MachineHolders.Place(parent.Transform, Local(parent, holder.Spot.Position), holder.Id, holder.Price, holder.Type,
                holder.Spot.Yaw, catalog, z => z.myData.OldID = holder.OldId);
            site.AddAnchor(holder.Id, zone.SceneObject);
        }
    }

    /// <summary>Stretching spots for customers with nowhere else to go.</summary>
    private static void PlaceIdleSpots(GymSite site, SceneObject lineRoot, GymLine line)
    {
        for (int i = 0; i < line.IdleSpots.Count; i++)
        {
            var name = GymAnchors.IdleSpot(line.Number, i + 1);
            var anchor = site.AddAnchor(name, Child(lineRoot, name, line.IdleSpots[i].Interaction));
            var (target, interaction) = IdleSpotLook.Build(anchor);
            anchor.AddComponent<IdleStretchMachine>(m =>
            {
                m.targetTransform = target;
                m.interactionTransform = interaction;
            });
        }
    }

    // ---- zones -------------------------------------------------------------------------------------

    /// <summary>Stuff racks: the zone stands on the pad in front of the shelf and faces it.</summary>
    private static void PlaceStuffRacks(GymSite site, SceneObject lineRoot, GymLine line)
    {
        for (int i = 0; i < line.StuffRacks.Count; i++)
        {
            var rack = line.StuffRacks[i];
            var zone = ZoneBuilder.StuffRack(lineRoot.Transform, Local(lineRoot, rack.Pad), rack.Spot.Yaw + 180f, z =>
            {
                z.canPurchaseWithRewarded = rack.CanPurchaseWithRewarded;
                z.rewardedCount = rack.RewardedCount;
                z.rewardDuration = rack.RewardDuration;
                z.rewardedPurchaseType = rack.RewardedCount > 1 ? ZoneOfferPurchaseType.Multiple : ZoneOfferPurchaseType.Single;
            });
            zone.SceneObject.Name = GymAnchors.StuffRack(line.Number, i + 1);
            site.AddAnchor(zone.SceneObject.Name, zone.SceneObject);
        }
    }

    /// <summary>
    /// The expansion zone and its promotion money piles. The piles lie in the line it opens, hidden: the expansion
    /// shows them when it is bought, and only then, so a line rebuilt at start brings no second bonus. The next
    /// line's root is the zone's target line and the barrier in front of it (standing on this line) its obstacle.
    /// </summary>
    private static void PlaceExpansion(GymSite site, SceneObject lineRoot, SceneObject? nextRoot, GymLine line)
    {
        if (line.Expansion is not { } expansion || nextRoot == null) return;
        var piles = new List<PromotionMoney>();
        for (int i = 0; i < expansion.PromotionMoneyPiles.Count; i++)
        {
            var pile = lineRoot.World.Instantiate(MoneyTemplates.PromotionPile, expansion.PromotionMoneyPiles[i], Quaternion.Identity, nextRoot.Transform);
            pile.SetActive(false);
            pile.Name = GymAnchors.PromotionMoney(expansion.Id, i + 1);
            site.AddAnchor(pile.Name, pile);
            piles.Add(pile.GetComponent<PromotionMoney>()!);
        }
        var barrier = site.Barrier(line.Number + 1) ?? throw new InvalidOperationException($"Line {line.Number + 1} has no barrier to open.");
        var zone = ZoneBuilder.PurchaseZone<Expand>(lineRoot.Transform, Local(lineRoot, expansion.Spot.Position), expansion.Id, expansion.Price,
            ZoneIcon.Arrow, expansion.Spot.Yaw, z =>
            {
                z.targetLine = nextRoot;
                z.playerObs = barrier;
                z.isLastExpand = expansion.IsLastExpand;
                z.promotionMoneys.AddRange(piles);
            });
        site.AddAnchor(expansion.Id, zone.SceneObject);
    }

    private static void PlaceStudios(GymSite site, SceneObject lineRoot, GymLine line, GymLayout layout)
    {
        foreach (var studio in line.Studios)
        {
            var built = StudioBuilder.Build(lineRoot, line, studio, layout);
            site.AddAnchor(GymAnchors.Studio(studio.LessonId), built.Root);
            site.AddAnchor(GymAnchors.StudioClosure(studio.LessonId), built.Closure);
            site.AddAnchor(GymAnchors.StudioInterior(studio.LessonId), built.Interior);
            site.AddAnchor(GymAnchors.StudioBlank(studio.LessonId), built.Blank);
            site.AddAnchor(GymAnchors.StudioLesson(studio.LessonId), built.Lesson);
            var section = studio.Section;
            var zone = ZoneBuilder.AreaSection(lineRoot.Transform, Local(lineRoot, section.Spot.Position), section.Id, section.Price,
                [built.Interior], built.Closure, ObstacleSize(section), ObstacleCentre(section), z => z.myData.OldID = section.OldId);
            site.AddAnchor(section.Id, zone.SceneObject);
        }
    }

    private static PoolBuilder.Built? PlacePool(GymSite site, SceneObject siteObject, SceneObject lineRoot, GymLine line, GymLayout layout)
    {
        if (line.Pool is not { } pool) return null;
        var built = PoolBuilder.Build(lineRoot, line, pool, layout);
        site.AddAnchor(GymAnchors.Pool, built.Root);
        site.AddAnchor(GymAnchors.PoolClosure, built.Closure);
        site.AddAnchor(GymAnchors.PoolArea, built.Area);
        var section = pool.Section;
        var zone = ZoneBuilder.PoolSection(lineRoot.Transform, Local(lineRoot, section.Spot.Position), section.Id, section.Price,
            [built.Area], built.Closure, ObstacleSize(section), ObstacleCentre(section), z => z.myData.OldID = section.OldId);
        site.AddAnchor(section.Id, zone.SceneObject);

        // Grass over the pool's hole in the ground while its line is closed; it goes when the line opens.
        var filler = Part(siteObject, "Pool Hole Grass", MeshShape.Plane, pool.Room.Centre with { Y = -0.12f },
            new Vector3(pool.Room.Width, 1f, pool.Room.Depth), GymPalette.Ground, shadow: false);
        built.Root.AddComponent<HideOnEnable>(h => h.targets.Add(filler));
        return built;
    }

    /// <summary>
    /// The vitamin bar's furniture, drink displays and cashier's tray, and anchors for the vending machine's
    /// points (service point, queue, cashier, the character's serving zone) until the machine has a component.
    /// </summary>
    private static void PlaceVendingBar(GymSite site, SceneObject lineRoot, GymLine line)
    {
        if (line.VendingBar is not { } bar) return;
        var built = VendingBarBuilder.Build(lineRoot, bar, line.Palette);
        site.AddAnchor(GymAnchors.VendingBar, built.Counter);
        site.AddAnchor(GymAnchors.WaterDisplay, built.WaterDisplay);
        site.AddAnchor(GymAnchors.OrangeJuiceDisplay, built.OrangeJuiceDisplay);
        site.AddAnchor(GymAnchors.VendingServicePoint, Child(lineRoot, GymAnchors.VendingServicePoint, bar.ServicePoint));
        site.AddAnchor(GymAnchors.VendingCashier, Child(lineRoot, GymAnchors.VendingCashier, bar.CashierSpot));
        site.AddAnchor(GymAnchors.VendingPlayerZone, Child(lineRoot, GymAnchors.VendingPlayerZone, bar.PlayerZone));
        site.AddAnchor(GymAnchors.VendingMoneyTray, PlaceMoneyTray(lineRoot, bar));
        for (int i = 0; i < bar.QueuePoints.Count; i++)
            site.AddAnchor(GymAnchors.VendingQueue(i), Child(lineRoot, GymAnchors.VendingQueue(i), bar.QueuePoints[i]));
    }

    /// <summary>The cashier's money tray on the counter's end; hidden until the cashier is hired.</summary>
    private static SceneObject PlaceMoneyTray(SceneObject lineRoot, VendingBarPlacement bar)
    {
        var local = lineRoot.Transform.InverseTransformPoint(bar.MoneyTray.Position);
        var tray = VitaminBarTrayBuilder.Build(lineRoot.World, lineRoot.Transform, local, counterHeight: VendingBarBuilder.CounterHeight).SceneObject;
        tray.Name = GymAnchors.VendingMoneyTray;
        tray.Transform.Rotation = bar.MoneyTray.Rotation;
        tray.SetActive(false);
        return tray;
    }

    /// <summary>The mini upgrade area, with a bobbing arrow over it until the character first steps there.</summary>
    private static void PlaceUpgradeArea(GymSite site, SceneObject lineRoot, GymLine line)
    {
        if (line.UpgradeArea is not { } upgrade) return;
        var zone = ZoneBuilder.UpgradeArea(lineRoot.Transform, Local(lineRoot, upgrade.Spot.Position), upgrade.Spot.Yaw, upgrade.IsFirst);
        zone.SceneObject.Name = GymAnchors.UpgradeArea;
        site.AddAnchor(GymAnchors.UpgradeArea, zone.SceneObject);
        DownArrowIndicator.Build(lineRoot.World, upgrade.Spot.Position, zone.SceneObject.Transform);
    }

    /// <summary>Where the hire-worker station stands: an anchor until the station has a component.</summary>
    private static void PlaceHireWorker(GymSite site, SceneObject lineRoot, GymLine line)
    {
        if (line.HireWorker is not { } hire) return;
        site.AddAnchor(GymAnchors.HireWorker, Child(lineRoot, GymAnchors.HireWorker, hire.Spot));
    }

    // ---- points agents use -------------------------------------------------------------------------

    /// <summary>The line's item spawn points, which the line hands to the item manager when it opens.</summary>
    private static void PlaceItemSpawnPoints(GymSite site, SceneObject lineRoot, GymLine line)
    {
        var name = GymAnchors.ItemSpawnPoints(line.Number);
        var group = site.AddAnchor(name, Child(lineRoot, name, line.Area.Centre));
        var points = new List<Transform>();
        for (int i = 0; i < line.ItemSpawnPoints.Count; i++) points.Add(Child(group, $"Item Spawn {i + 1}", line.ItemSpawnPoints[i]).Transform);
        lineRoot.AddComponent<LineBase>(l => l.possibleItemSpawnPositionsList = points);
    }

    /// <summary>Workers' waiting spots (anchors until the wait point has a component) and loading points.</summary>
    private static void PlaceWorkerPoints(GymSite site, SceneObject lineRoot, GymLine line)
    {
        for (int i = 0; i < line.WorkerWaitSpots.Count; i++)
            site.AddAnchor(GymAnchors.WorkerWait(i + 1), Child(lineRoot, GymAnchors.WorkerWait(i + 1), line.WorkerWaitSpots[i]));
        for (int i = 0; i < line.WorkerLoadingPoints.Count; i++)
            site.WorkerLoadingPoints.Add(site.AddAnchor(GymAnchors.WorkerLoading(i), Child(lineRoot, GymAnchors.WorkerLoading(i), line.WorkerLoadingPoints[i])).Transform);
    }

    /// <summary>
    /// The customer spawner with the entrance's spawn points and tutorial point (its own children, kept with the
    /// gym), and the exit customers leave by, which the site hands to the job registry.
    /// </summary>
    private static void PlaceCustomerPoints(GymSite site, SceneObject lineRoot, GymLine line)
    {
        if (line.Entrance is not { } entrance) return;
        var spawner = CustomerSpawnerBuilder.Build(lineRoot.World, entrance.CustomerSpawnPoints.Select(p => p.Position).ToList(),
            entrance.TutorialCustomerPoint.Position);
        spawner.Transform.SetParent(site.Transform);
        site.AddAnchor(CustomerSpawnerBuilder.ObjectName, spawner.SceneObject);
        for (int i = 0; i < spawner.spawnTransformList.Count; i++)
        {
            spawner.spawnTransformList[i].Rotation = entrance.CustomerSpawnPoints[i].Rotation;
            site.AddAnchor(GymAnchors.CustomerSpawn(i + 1), spawner.spawnTransformList[i].SceneObject);
        }
        site.AddAnchor(GymAnchors.TutorialCustomerPoint, spawner.tutorialFirstCustomerSpawnTransform!.SceneObject);
        site.ExitPoint = site.AddAnchor(GymAnchors.ExitPoint, Child(lineRoot, GymAnchors.ExitPoint, entrance.ExitPoint)).Transform;
    }

    /// <summary>The character, at its start in the open first line; it stays with the gym, not with a line.</summary>
    private static void PlacePlayer(GymSite site, GymLine line)
    {
        if (line.Entrance is not { } entrance) return;
        var player = PlayerBuilder.Build(site.World, entrance.PlayerStart.Position, site.Transform);
        player.Transform.Rotation = entrance.PlayerStart.Rotation;
        site.AddAnchor(GymAnchors.Player, player.SceneObject);
    }

    private static Vector3 Local(SceneObject lineRoot, Vector3 world) => lineRoot.Transform.InverseTransformPoint(world);

    // A store section's obstacle covers the area it closes, in the zone's frame (sections stand unturned).
    private static Vector3 ObstacleSize(StoreSectionPlacement section) => new(section.Area.Width, 1f, section.Area.Depth);

    private static Vector3 ObstacleCentre(StoreSectionPlacement section) => section.Area.Centre - (section.Spot.Position with { Y = 0f });

    private static void PlaceDecor(SceneObject lineRoot, GymLine line)
    {
        if (line.Decor.Count == 0) return;
        var decor = Child(lineRoot, "Decor", line.Area.Centre);
        foreach (var d in line.Decor) DecorBuilder.Build(decor, d, line.Palette);
    }
}
