using _Game.Scripts.Machines.Helpers;

namespace _Game.Scripts.Zones.Seams;

/// <summary>
/// The popups that zones open. The popup manager implements it (and, being a component, hosts the countdowns of the
/// timed effects zones start, so they outlive the zone); without one no popup opens.
/// </summary>
public interface IZonePopups
{
    /// <summary>Opens the offer popup for <paramref name="offer"/>; null when none could be opened.</summary>
    IZonePopup? OpenOfferPopup(IZoneOffer offer);

    /// <summary>Opens the cooldown popup for a timed effect counted by <paramref name="chronometer"/>.</summary>
    void OpenCooldownPopup(IZoneCooldownTarget target, Chronometer chronometer);

    void OpenUpgradePopup();

    /// <summary>
    /// Opens the offer card for the upgrade with <paramref name="upgradeKey"/> (the vending bar offers its cashier);
    /// null when there is no such upgrade or no card could be opened.
    /// </summary>
    IZonePopup? OpenUpgradeOffer(string upgradeKey) => null;
}
