using _Game.Scripts.Machines.Helpers;
using FitFloor.Engine.Scene;

namespace _Game.Scripts.Zones.Seams;

/// <summary>The popups that zones open. The popup manager provides them; without one no popup opens.</summary>
public interface IZonePopups
{
    /// <summary>Opens the offer popup for <paramref name="offer"/>; null when none could be opened.</summary>
    IZonePopup? OpenOfferPopup(IZoneOffer offer);

    /// <summary>The component timed effects run on, so they outlive the zone that started them (the popup manager itself).</summary>
    Behaviour? ChronometerHost { get; }

    /// <summary>Opens the cooldown popup for a timed effect counted by <paramref name="chronometer"/>.</summary>
    void OpenCooldownPopup(IZoneCooldownTarget target, Chronometer chronometer);

    void OpenUpgradePopup();
}

/// <summary>An open popup as a zone sees it.</summary>
public interface IZonePopup
{
    /// <summary>The special offer popup has a title that a zone may change.</summary>
    bool IsSpecialOfferPopup { get; }

    void ChangeTitle(string newTitle);

    void Close();
}
