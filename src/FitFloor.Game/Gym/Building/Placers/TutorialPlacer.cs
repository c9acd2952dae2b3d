using System.Numerics;
using FitFloor.Engine.Scene;
using _Game.Scripts.Guidance;
using _Game.Scripts.Machines;
using _Game.Scripts.Guidance.Sequences;
using _Game.Scripts.Zones.Purchase;
using static _Game.Scripts.Gym.GymParts;

namespace _Game.Scripts.Gym;

/// <summary>
/// The guidance of a new game, on the first line: the tutorial arrow with its targets and its looks, the objects
/// hidden until the tutorial reaches them, the extra paths the first machine opens, and the guided steps after the
/// arrow's own chain, through line 1 and the first expansion.
/// </summary>
internal sealed class TutorialPlacer : IGymPlacer
{
    public const string ArrowName = "Tutorial Arrow";
    public const string StepsName = "Guided Steps";

    /// <summary>The arrow's own chain: first money, vitamin bar, stuff rack, first machine.</summary>
    public const int ArrowChainSteps = 4;

    public void Place(GymPlacementContext context)
    {
        var line = context.Line;
        if (!line.IsOpenFromStart) return;
        var site = context.Site;
        var targets = context.Layout.TutorialTargets;
        var root = Child(context.SiteObject, ArrowName, targets.FirstMoney);

        var rack = HiddenRack(context);
        var holder = HiddenHolder(context);
        var extraPaths = ExtraPaths(context, holder);

        root.AddComponent<TutorialArrow>(a =>
        {
            a.arrow = TutorialArrowLooks.Pointer(root);
            a.targetMark = TutorialArrowLooks.Mark(root);
            a.vitaminBar = Anchor(root, "Vitamin Bar Target", targets.VitaminBar);
            a.upgradeMachine = site.TryGetAnchor(GymAnchors.UpgradeArea, out var upgrade) ? upgrade.Transform : Anchor(root, "Upgrade Target", targets.UpgradeMachine);
            // The rack's pad, where the character stands to take boxes: the shelf itself is solid, so its centre
            // can never be reached within the arrival distance.
            a.stuffRack = Anchor(rack ?? root, "Stuff Rack Target", targets.StuffRack);
            a.firstYogaPurchase = holder?.Transform ?? Anchor(root, "First Machine Target", targets.FirstMachinePurchase);
            a.expand1 = line.Expansion is { } e && site.TryGetAnchor(e.Id, out var zone) ? zone.Transform : Anchor(root, "Expand 1 Target", targets.Expand1);
            a.expand2 = Anchor(root, "Expand 2 Target", targets.Expand2);
            a.expand3 = Anchor(root, "Expand 3 Target", targets.Expand3);
            var moneySpot = FirstMoneySpot(context);
            a.firstMoneyTransform = moneySpot ?? Anchor(root, "First Money Target", targets.FirstMoney);
            a.firstMoneyIsMoneySpot = moneySpot != null;
            a.stuffRackObject = rack;
            a.firstMachineHolder = holder;
            a.objectsToOpenAtLine2.AddRange(extraPaths);
        });
        TutorialArrowLooks.OffScreenPointer(root);
        GuidedSteps(context, rack, holder);
    }

    // The first customer's money lands on the starter machine's first money spot: the arrow's first step points
    // there, so walking to the arrow picks the money up.
    private static Transform? FirstMoneySpot(GymPlacementContext context) =>
        context.Site.TryGetAnchor(GymAnchors.StarterMachine(1), out var starter)
        && starter.GetComponentInChildren<DefaultMachine>() is { moneySpawnPointList.Count: > 0 } machine
            ? machine.moneySpawnPointList[0]
            : null;

    private static SceneObject? HiddenRack(GymPlacementContext context)
    {
        var racks = context.Line.StuffRacks;
        for (int i = 0; i < racks.Count; i++)
            if (racks[i].HiddenUntilTutorial && context.Site.TryGetAnchor(GymAnchors.StuffRack(context.Line.Number, i + 1), out var rack))
                return Hide(rack);
        return null;
    }

    private static SceneObject? HiddenHolder(GymPlacementContext context)
    {
        foreach (var holder in context.Line.MachineHolders)
            if (holder.HiddenUntilTutorial && context.Site.TryGetAnchor(holder.Id, out var zone))
                return Hide(zone);
        return null;
    }

    // The line's other machines open with the first one (or, with the extra paths switched off remotely, with
    // the second line); both are authored here and the remote flag picks one.
    private static List<SceneObject> ExtraPaths(GymPlacementContext context, SceneObject? firstHolder)
    {
        var paths = new List<SceneObject>();
        if (firstHolder == null) return paths;
        foreach (var holder in context.Line.MachineHolders)
            if (!holder.HiddenUntilTutorial && context.Site.TryGetAnchor(holder.Id, out var zone))
                paths.Add(Hide(zone));
        if (firstHolder.GetComponent<PurchaseZoneBase>() is { } purchase)
        {
            purchase.canOpenAnotherObjects = true;
            firstHolder.AddComponent<PurchaseZoneOpenListOverrider>(o => o.objectsToOpen.AddRange(paths));
        }
        return paths;
    }

    // After the arrow's chain: stock the new machine, visit the upgrades, buy the first expansion.
    private static void GuidedSteps(GymPlacementContext context, SceneObject? rack, SceneObject? holder)
    {
        var stepsRoot = Child(context.SiteObject, StepsName, context.Line.Area.Centre);
        var manager = stepsRoot.AddComponent<SequenceManager>(m => m.arrowChainSteps = ArrowChainSteps);
        int order = 0;
        SequenceTargetBase Step(string name, SceneObject? target, ArrowTarget? pointAt)
        {
            var obj = Child(stepsRoot, name, stepsRoot.Transform.Position);
            int stepOrder = order++;
            return obj.AddComponent<SequenceTargetSetActivateObject>(t =>
            {
                t.sequenceOrder = stepOrder;
                t.target = target;
                t.targetStatus = true;
                t.showSelectedTarget = pointAt.HasValue;
                t.arrowType = pointAt ?? ArrowTarget.FirstMoney;
            });
        }
        manager.sequenceTargetList.AddRange(
        [
            Step("First Money", null, null),
            Step("Vitamin Bar", null, null),
            Step("Stuff Rack", rack, null),
            Step("First Machine", holder, null),
            Step("Stock The Machine", null, ArrowTarget.StuffRack),
            Step("Upgrades", null, ArrowTarget.UpgradeMachine),
            Step("First Expansion", null, ArrowTarget.Expand1),
            Step("Second Line Open", null, null),
        ]);

        if (holder != null) manager.sequenceBeaconList.Add(holder.AddComponent<SequenceBeaconOnDisable>(b => b.sequenceOrder = 0));
        manager.sequenceBeaconList.Add(stepsRoot.AddComponent<SequenceBeaconCheckScore>(b => { b.sequenceOrder = 1; b.targetScore = UpgradeStepMoney; }));
        var expansionPrice = context.Line.Expansion?.Price ?? 0;
        manager.sequenceBeaconList.Add(stepsRoot.AddComponent<SequenceBeaconCheckScore>(b => { b.sequenceOrder = 2; b.targetScore = expansionPrice; }));
        if (context.NextLineRoot is { } nextRoot)
        {
            var opened = Child(nextRoot, "Second Line Opened", nextRoot.Transform.Position);
            manager.sequenceBeaconList.Add(opened.AddComponent<SequenceBeaconOnEnable>(b => b.sequenceOrder = 3));
        }
    }

    /// <summary>Money at which the upgrade area is pointed out: enough for the first upgrade.</summary>
    public const int UpgradeStepMoney = 30;

    private static SceneObject Hide(SceneObject obj)
    {
        obj.SetActive(false);
        return obj;
    }

    private static Transform Anchor(SceneObject parent, string name, Vector3 position) => Child(parent, name, position).Transform;
}
