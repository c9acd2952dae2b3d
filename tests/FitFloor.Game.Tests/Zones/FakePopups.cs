/*
 * Records popup traffic as text in one list. The popups it hands out write their title changes and
 * closings to their owner's list, so a test can check the order of openings and closings across
 * popups.
 */
using FitFloor.Engine.Scene;
using _Game.Scripts.Machines.Helpers;
using _Game.Scripts.Zones.Seams;

namespace FitFloor.Game.Tests.Zones;

/// <summary>The popup manager as the zones see it: records what was opened and closed.</summary>
internal sealed class FakePopups : Behaviour, IZonePopups
{
    public List<string> Log { get; } = new();
    public IZoneOffer? LastOffer { get; private set; }

    public IZonePopup? OpenOfferPopup(IZoneOffer offer)
    {
        // Kept so that a test can act on the offer itself; OpenUpgradeOffer receives a key only
        // and leaves this unchanged.
        LastOffer = offer;
        Log.Add("offer " + offer.GetOfferName());
        return new Popup(this, offer.GetOfferName());
    }

    public void OpenCooldownPopup(IZoneCooldownTarget target, Chronometer chronometer) =>
        Log.Add($"cooldown {target.GetName()} {chronometer.TargetTime}");

    public void OpenUpgradePopup() => Log.Add("upgrade");

    public IZonePopup? OpenUpgradeOffer(string upgradeKey)
    {
        Log.Add("upgrade offer " + upgradeKey);
        return new Popup(this, upgradeKey);
    }

    private sealed class Popup(FakePopups owner, string name) : IZonePopup
    {
        public bool IsLimitedOfferPopup => true;
        public void ChangeTitle(string newTitle) => owner.Log.Add("title " + newTitle);
        public void Close() => owner.Log.Add("close " + name);
    }
}
