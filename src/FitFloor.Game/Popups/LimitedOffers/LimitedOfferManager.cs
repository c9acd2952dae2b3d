using System.Collections;
using FitFloor.Engine;
using FitFloor.Engine.Routines;
using FitFloor.Engine.Scene;

namespace _Game.Scripts.Popups.LimitedOffers;

/// <summary>
/// Runs the timed world offers. The orange-juice offer swaps the vending machine's water for orange juice for the
/// offer's whole seconds, counting them down in the log, then swaps back.
/// </summary>
public sealed class LimitedOfferManager : Behaviour
{
    public List<LimitedOfferData> offerList = new();
    /// <summary>The vending machine's drink display; found in the scene when not set.</summary>
    public IVendingMachineDrinks? vendingMachineItems;

    private readonly WaitForSeconds _second = new(1f);

    public IReadOnlyList<LimitedOfferData> OfferList => offerList;

    public void HandleOffer(LimitedOfferData offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        if (offer.offerType == OfferType.OrangeJuice) StartRoutine(StartOrangeJuiceOffer(offer));
    }

    public IEnumerator StartOrangeJuiceOffer(LimitedOfferData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var drinks = vendingMachineItems ??= World.FindObjectOfType<IVendingMachineDrinks>();
        drinks?.OrangeJoiceOfferStart();
        for (int i = (int)data.time; i > 0; i--)
        {
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Orange juice active {0}", i));
            yield return _second;
        }
        drinks?.OrangeJoiceOfferEnd();
    }
}
