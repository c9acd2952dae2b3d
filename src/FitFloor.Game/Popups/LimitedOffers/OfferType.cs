namespace _Game.Scripts.Popups.LimitedOffers;

/// <summary>The timed world offers.</summary>
public enum OfferType
{
    OrangeJuice = 0,
}
