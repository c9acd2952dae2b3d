using FitFloor.Engine.Scene;

namespace _Game.Scripts.Zones.Purchase;

/// <summary>Opens a group of machines: they appear where they stand.</summary>
public sealed class MachineStoreSection : BaseStoreSection
{
    /// <summary>The machines' scene objects, hidden until the section is bought.</summary>
    public List<SceneObject> machineList = new();

    public override void BuySection(bool status)
    {
        ShowSection(machineList);
        if (status) PlayOpenFeedback();
        Destroy(this);
    }
}
