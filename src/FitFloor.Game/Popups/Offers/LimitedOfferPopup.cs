namespace _Game.Scripts.Popups.Offers;

/// <summary>The offer popup of the game: the zones' offers and the cashier's.</summary>
public sealed class LimitedOfferPopup : OfferPopupBase;
