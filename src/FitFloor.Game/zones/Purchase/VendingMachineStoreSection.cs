/*
 * Buying hides the quad, then activates the listed objects, skipping null or destroyed entries.
 */
using FitFloor.Engine.Scene;

namespace _Game.Scripts.Zones.Purchase;

/// <summary>Opens the vending bar: its objects appear.</summary>
public sealed class VendingMachineStoreSection : BaseStoreSection
{
    public SceneObject? interactionQuad;
    public List<SceneObject> machineList = new();

    /// <summary>
    /// The status is not read, so true and false open the bar alike.
    /// </summary>
    public override void BuySection(bool status)
    {
        interactionQuad?.SetActive(false);
        foreach (var machine in machineList)
            if (machine != null && !machine.IsDestroyed) machine.SetActive(true);
    }
}
