using FitFloor.Engine.Scene;
using _Game.Scripts.Machines;
using _Game.Scripts.Zones;
using _Game.Scripts.Zones.Purchase;

namespace _Game.Comfort;

/// <summary>
/// The purchase zones, stuff-fed machines and upgrade areas of the scene, found in one pass over the objects into lists that are
/// reused, so looking once a second allocates nothing.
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
        var objects = world.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (obj.IsDestroyed || !includeInactive && !obj.ActiveInHierarchy) continue;
            var components = obj.Components;
            for (int c = 0; c < components.Count; c++)
            {
                switch (components[c])
                {
                    case PurchaseZoneBase zone: Zones.Add(zone); break;
                    case DefaultMachine machine: Machines.Add(machine); AllMachines.Add(machine); break;
                    case BaseMachine other: AllMachines.Add(other); break;
                    case UpgradeZone upgrades: UpgradeZones.Add(upgrades); break;
                }
            }
        }
    }
}
