using FitFloor.Engine.Physics;
using _Game.Scripts.Players;
using _Game.Scripts.Zones.Seams;
using _TalvexCore.Scripts.Publisher;

namespace _Game.Scripts.Zones;

/// <summary>
/// The mini upgrade area: standing still in it for one tick opens the upgrade popup, once per stay. To open it
/// again the character leaves and comes back.
/// </summary>
public sealed class UpgradeZone : ZoneBase<Player>
{
    /// <summary>The tutorial's own area; its use is not reported to analytics.</summary>
    public bool isFirst;

    protected override void CheckEnter(Collider other, Player[] targets)
    {
        IsTicking = true;
        StartTicking(targets[0]);
    }

    protected override void CheckExit(Collider other, Player[] targets) => IsTicking = false;

    protected override void OnTicking(Player target) => ResetTicking(!target.PlayerStopped);

    protected override void OnTicked(Player target)
    {
        ZoneServices.Popups(World)?.OpenUpgradePopup();
        IsTicking = false;
        if (!isFirst) PublisherEvents.TalvexEvent(EventKeys.OnMiniUpgradeAreaUsed);
    }
}
