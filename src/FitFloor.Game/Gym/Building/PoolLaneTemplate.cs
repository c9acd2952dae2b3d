using System.Numerics;
using FitFloor.Engine.Animation;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Scripts.Levels;
using _Game.Scripts.Machines;
using _Game.Scripts.Machines.Data;
using _Game.Scripts.Machines.Looks;

namespace _Game.Scripts.Gym;

/// <summary>
/// The swimming machine of this gym: a lane of the sunken pool rather than a basin of its own. On the deck stand
/// a numbered starting block (it greys out while the lane's money spots are full), the money spots and the full
/// sign; the customer walks up to the block and swims the holder's route through the water. The holder builds
/// it from a catalogue of its own, made here.
/// </summary>
internal static class PoolLaneTemplate
{
    public static MachineCatalogData CatalogFor(MachineHolderPlacement holder, int lane, LinePalette palette)
    {
        if (holder.Type != MachineType.Swimming) throw new ArgumentException($"{holder.Id} is a {holder.Type}, not a pool lane.", nameof(holder));
        var template = new SceneTemplate($"Pool Lane {lane}", root => Build(root, holder, lane, palette));
        var catalog = new MachineCatalogData();
        catalog.machineDataList.Add(new DefaultMachineData(MachineType.Swimming, template));
        return catalog;
    }

    // Built at the holder's spot and facing: points are given in the lane's own frame.
    private static void Build(SceneObject root, MachineHolderPlacement holder, int lane, LinePalette palette)
    {
        var spot = holder.Spot;
        var toLocal = Quaternion.Inverse(spot.Rotation);
        Vector3 Local(Vector3 world) => Vector3.Transform(world - spot.Position, toLocal);
        var route = holder.SwimRoute;
        var look = new MachineLook(root, MachineType.Swimming, MachineLooks.DefaultMoneySpotCount) { Height = 0.7f, IsSolid = false };
        var b = new LookBuilder(root);

        var start = Local(route[0]);
        var block = b.Box("Starting Block", new Vector3(0.6f, 0.45f, 0.5f), start + new Vector3(0f, 0.225f, -0.35f), palette.Accent);
        b.Box("Block Top", new Vector3(0.62f, 0.04f, 0.52f), start + new Vector3(0f, 0.47f, -0.35f), GymPalette.WallCap);
        var number = b.Group("Lane Number", start + new Vector3(0f, 0.95f, -0.35f));
        number.AddComponent<WorldLabel>(l =>
        {
            l.Text = lane.ToString(System.Globalization.CultureInfo.InvariantCulture);
            l.Size = 0.4f;
            l.Color = GymPalette.Sign;
        });
        b.Box("Towel", new Vector3(0.5f, 0.03f, 0.35f), Local(route[^1]) + new Vector3(-0.5f, 0.02f, 0f), GymPalette.Towel);

        look.InteractionPoint = b.Point("Interaction", start + new Vector3(0f, 0f, -0.4f));
        look.TargetPoint = b.Point("Target", Local(route[^1]), 180f);
        look.SpendPoint = b.Point("Spend Point", start + new Vector3(0f, 0.5f, -0.35f));
        for (int i = 0; i < route.Count; i++) look.SwimPath.Add(b.Point($"Swim Point {i}", Local(route[i])));
        MachineLookExtras.AddMoneySpots(b, look, look.MoneySpotCount, start + new Vector3(1.9f, 0.03f, -0.6f), new Vector3(0.6f, 0f, 0f), 90f);
        MachineLookExtras.AddFullIndicator(b, look);

        root.AddComponent<SwimmingMachine>(m =>
        {
            m.currentType = MachineType.Swimming;
            m.targetTransform = look.TargetPoint;
            m.interactionTransform = look.InteractionPoint;
            m.moneySpawnPointList = new List<Transform>(look.MoneySpots);
            m.machineFullIndicator = look.FullIndicator;
            m.meshRenderer = block;
            m.deactivatedMaterial = new Material(MachinePalette.Deactivated);
            m.animator = root.AddComponent<Animator>();
            m.path = new List<Transform>(look.SwimPath);
        });
    }
}
