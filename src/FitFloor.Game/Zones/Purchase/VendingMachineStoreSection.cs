using FitFloor.Engine.Scene;

namespace _Game.Scripts.Zones.Purchase;

/// <summary>Opens the vending bar: its objects appear, quietly, and the section stays in the scene.</summary>
public sealed class VendingMachineStoreSection : BaseStoreSection
{
    public List<SceneObject> machineList = new();

    public override void BuySection(bool status) => ShowSection(machineList);
}
