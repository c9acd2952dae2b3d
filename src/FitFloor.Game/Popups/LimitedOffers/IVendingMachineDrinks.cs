namespace _Game.Scripts.Popups.LimitedOffers;

/// <summary>The vending machine's drink display as the orange-juice offer sees it: juice instead of water, and back.</summary>
public interface IVendingMachineDrinks
{
    void OrangeJoiceOfferStart();
    void OrangeJoiceOfferEnd();
}
