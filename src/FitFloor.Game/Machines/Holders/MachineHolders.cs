using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Scripts.Machines.Data;
using _Game.Scripts.Machines.Looks;
using _Game.Scripts.Zones.Building;
using _Game.Scripts.Zones.Looks;

namespace _Game.Scripts.Machines.Holders;

/// <summary>Places machine holders for the gym content: a purchase patch with the machine's name, where the machine will stand.</summary>
public static class MachineHolders
{
    /// <summary>
    /// A holder selling a machine of <paramref name="type"/> for <paramref name="price"/>, saved under
    /// <paramref name="id"/>. The machine appears on the patch, facing <paramref name="yawDegrees"/>.
    /// </summary>
    public static MachineHolder Place(Transform parent, Vector3 localPosition, string id, int price, MachineType type,
        float yawDegrees = 0f, MachineCatalogData? catalog = null, Action<MachineHolder>? configure = null)
    {
        _ = MachineFamilies.IsStuffFed(type);
        return ZoneBuilder.PurchaseZone<MachineHolder>(parent, localPosition, id, price, ZoneIcon.Dumbbell, yawDegrees, z =>
        {
            var spot = z.World.CreateObject("Machine Spot", z.Transform).Transform;
            z.target = spot;
            z.currentType = type;
            z.machineCatalogData = catalog ?? MachineCatalogData.Default;
            AddNameLabel(z, type);
            configure?.Invoke(z);
        });
    }

    /// <summary>The name shown over a holder of each kind.</summary>
    public static string DisplayName(MachineType type) => type switch
    {
        MachineType.Mat => "YOGA MAT",
        MachineType.PilatesBall => "PILATES",
        MachineType.Dumbbells => "DUMBBELLS",
        MachineType.KettleBell => "KETTLEBELLS",
        MachineType.Treadmill => "TREADMILL",
        MachineType.Spinner => "SPINNER",
        MachineType.Swimming => "POOL LANE",
        MachineType.Eliptic => "ELLIPTICAL",
        MachineType.StairMil => "STAIR MILL",
        MachineType.Tire => "TIRE",
        MachineType.Butterfly => "BUTTERFLY",
        MachineType.PunchingBag => "PUNCHING BAG",
        MachineType.Aerobic => "AEROBIC STEP",
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Not a machine type."),
    };

    private static void AddNameLabel(MachineHolder holder, MachineType type)
    {
        var label = holder.World.CreateObject("Machine Name", holder.Transform);
        // Above the far edge of the patch, clear of the price written on the near half of the floor.
        label.Transform.LocalPosition = new Vector3(0f, 0.45f, 0.95f);
        label.AddComponent<WorldLabel>(l =>
        {
            l.Text = DisplayName(type);
            l.Size = 0.32f;
            l.Color = MachinePalette.Towel;
        });
    }
}
