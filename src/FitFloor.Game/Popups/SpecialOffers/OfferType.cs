namespace _Game.Scripts.Popups.SpecialOffers;

/// <summary>The timed world offers.</summary>
public enum OfferType
{
    OrangeJuice = 0,
}
