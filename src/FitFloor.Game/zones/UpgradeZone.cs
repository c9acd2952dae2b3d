using _Game.Scripts.Zones.Seams;
using _TalvexCore.Scripts.Publisher;
using FitFloor.Engine.Physics;

namespace _Game.Scripts.Zones;

/// <summary>
/// The mini upgrade area: standing still in it for one tick opens the upgrade popup, once per stay. To open it
/// again the character leaves and comes back.
/// </summary>
public sealed class UpgradeZone : ZoneBase<IZonePlayer>
{
    /// <summary>The tutorial's own area; its use is not reported to analytics.</summary>
    public bool isFirst;

    protected override void CheckEnter(Collider other, IZonePlayer[] targets)
    {
        IsTicking = true;
        StartTicking(targets[0]);
    }

    protected override void CheckExit(Collider other, IZonePlayer[] targets) => IsTicking = false;

    protected override void OnTicking(IZonePlayer target) => ResetTicking(!target.PlayerStopped);

    protected override void OnTicked(IZonePlayer target)
    {
        ZoneHooks.Popups?.OpenUpgradePopup();
        IsTicking = false;
        if (!isFirst) PublisherEvents.TalvexEvent(EventKeys.OnMiniUpgradeAreaUsed);
    }
}
