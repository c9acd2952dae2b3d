using _Game.Scripts.Zones.Seams;

namespace _Game.Scripts.Popups.Offers;

/// <summary>
/// One opening of the offer popup as the zone that asked for it holds it. The popup is kept and opened again for
/// later offers, so a zone closing or retitling after its offer has gone touches nothing.
/// </summary>
public sealed class OfferOpening : IZonePopup
{
    private readonly OfferPopupBase _popup;
    private readonly IOffer _offer;

    public OfferOpening(OfferPopupBase popup, IOffer offer)
    {
        ArgumentNullException.ThrowIfNull(popup);
        ArgumentNullException.ThrowIfNull(offer);
        _popup = popup;
        _offer = offer;
    }

    /// <summary>The popup still shows (or waits to show) this opening's offer.</summary>
    public bool IsCurrent => !_popup.IsDestroyed && ReferenceEquals(_popup.CurrentOffer, _offer);

    public bool IsLimitedOfferPopup => _popup.IsLimitedOfferPopup;

    public void ChangeTitle(string newTitle)
    {
        if (IsCurrent) _popup.ChangeTitle(newTitle);
    }

    public void Close()
    {
        if (IsCurrent) _popup.Close();
    }
}
