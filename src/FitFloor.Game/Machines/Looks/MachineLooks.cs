using System.Numerics;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Scene;

namespace _Game.Scripts.Machines.Looks;

/// <summary>
/// Builds the designed look of each machine kind under a root object: the body from a few shaped parts, the
/// customer's and worker's points, the money spots, the signs, a trigger box the character walks into and, for
/// the kinds that stand up from the floor, a solid box that the character and the agents go around.
/// </summary>
public static class MachineLooks
{
    public const int DefaultMoneySpotCount = 4;

    /// <summary>How far the trigger reaches beyond the body on every side.</summary>
    public const float TriggerMargin = 0.45f;

    public static MachineLook Build(MachineType type, SceneObject root, int moneySpotCount = DefaultMoneySpotCount)
    {
        var look = new MachineLook(root, type, moneySpotCount);
        var b = new LookBuilder(root);
        switch (type)
        {
            case MachineType.Mat: FloorLooks.YogaMat(b, look); break;
            case MachineType.PilatesBall: FloorLooks.PilatesMat(b, look); break;
            case MachineType.Dumbbells: StrengthLooks.DumbbellRack(b, look); break;
            case MachineType.KettleBell: StrengthLooks.Kettlebells(b, look); break;
            case MachineType.Treadmill: CardioLooks.Treadmill(b, look); break;
            case MachineType.Spinner: CardioLooks.Spinner(b, look); break;
            case MachineType.Swimming: PoolLaneLook.Build(b, look); break;
            case MachineType.Eliptic: CardioLooks.Elliptic(b, look); break;
            case MachineType.StairMil: CardioLooks.StairMill(b, look); break;
            case MachineType.Tire: StrengthLooks.Tire(b, look); break;
            case MachineType.Butterfly: StrengthLooks.Butterfly(b, look); break;
            case MachineType.PunchingBag: StrengthLooks.PunchingBag(b, look); break;
            case MachineType.Aerobic: FloorLooks.AerobicStep(b, look); break;
            default: throw new ArgumentOutOfRangeException(nameof(type), type, "Not a machine type.");
        }

        if (MachineFamilies.IsStuffFed(type)) MachineLookExtras.AddNeedsStuffSign(b, look);
        else MachineLookExtras.AddFullIndicator(b, look);
        AddColliders(look);
        return look;
    }

    private static void AddColliders(MachineLook look)
    {
        var size = look.FootprintSize;
        look.Root.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Center = new Vector3(look.FootprintCenter.X, 0.6f, look.FootprintCenter.Z);
            c.Size = new Vector3(size.X + TriggerMargin * 2f, 1.2f, size.Z + TriggerMargin * 2f);
        });
        if (!look.IsSolid) return;
        var solid = look.Root.World.CreateObject("Solid", look.Root.Transform);
        solid.AddComponent<BoxCollider>(c =>
        {
            c.Center = look.FootprintCenter;
            c.Size = size;
        });
    }
}
