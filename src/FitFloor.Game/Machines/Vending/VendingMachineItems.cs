using FitFloor.Engine.Scene;
using _Game.Scripts.Popups.LimitedOffers;

namespace _Game.Scripts.Machines.Vending;

/// <summary>
/// The drinks on the bar's counter: water as a rule, orange juice while the orange-juice offer runs. The offer's
/// item switches them, and the bar then hands out orange juice (and, with a cashier, pays two bundles a drink).
/// </summary>
public sealed class VendingMachineItems : Behaviour, IVendingMachineDrinks
{
    public SceneObject? waterObject;
    public SceneObject? orangeJuiceObject;

    public VendingMachine? VendingMachine { get; private set; }

    protected override void Awake() => VendingMachine = World.FindObjectOfType<VendingMachine>();

    public void OrangeJoiceOfferStart() => SetOrangeJuice(true);

    public void OrangeJoiceOfferEnd() => SetOrangeJuice(false);

    private void SetOrangeJuice(bool active)
    {
        if (VendingMachine != null) VendingMachine.IsOrangeJuiceActive = active;
        waterObject?.SetActive(!active);
        orangeJuiceObject?.SetActive(active);
    }
}
