using FitFloor.Engine.Scene;
using _Game.Scripts.Machines;
using _Game.Scripts.Zones;
using _Game.Scripts.Zones.Purchase;

namespace _Game.Comfort;

/// <summary>
/// The purchase zones, stuff-fed machines and upgrade areas of the scene, read from the lists the world keeps of them into lists that
/// are reused, so looking once a second allocates nothing.
/// </summary>
internal sealed class GymScan
{
    public List<PurchaseZoneBase> Zones { get; } = new();
    public List<DefaultMachine> Machines { get; } = new();

    /// <summary>Every machine: the stuff-fed ones of <see cref="Machines"/> and those that need no stuff (the pool, lessons).</summary>
    public List<BaseMachine> AllMachines { get; } = new();
    public List<UpgradeZone> UpgradeZones { get; } = new();

    /// <param name="includeInactive">Also what is switched off (zones of lines not yet open, bought zones hidden).</param>
    public void Scan(World world, bool includeInactive = false)
    {
        Zones.Clear();
        Machines.Clear();
        UpgradeZones.Clear();
        AllMachines.Clear();
        ArgumentNullException.ThrowIfNull(world);
        // The world keeps these kinds of component in object order, so this reads them instead of walking the scene.
        var zones = world.LiveComponentsOf<PurchaseZoneBase>();
        for (int i = 0; i < zones.Count; i++)
            if (Takes(zones[i], includeInactive)) Zones.Add(zones[i]);
        var machines = world.LiveComponentsOf<BaseMachine>();
        for (int i = 0; i < machines.Count; i++)
        {
            var machine = machines[i];
            if (!Takes(machine, includeInactive)) continue;
            AllMachines.Add(machine);
            if (machine is DefaultMachine fed) Machines.Add(fed);
        }
        var upgradeZones = world.LiveComponentsOf<UpgradeZone>();
        for (int i = 0; i < upgradeZones.Count; i++)
            if (Takes(upgradeZones[i], includeInactive)) UpgradeZones.Add(upgradeZones[i]);
    }

    private static bool Takes(Component component, bool includeInactive) =>
        includeInactive || component.SceneObject.ActiveInHierarchy;
}
