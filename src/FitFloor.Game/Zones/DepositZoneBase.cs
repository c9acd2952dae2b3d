using System.Numerics;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Scene;
using _Game.Scripts.Carrying;

namespace _Game.Scripts.Zones;

/// <summary>
/// Takes pieces off a collector standing in it: one piece every <see cref="ZoneBase{T}.TickValue"/> seconds, from
/// the top of the stack, shrinking away into <see cref="depositRoot"/>. An empty collector loses nothing.
/// </summary>
public class DepositZoneBase : CollectableZoneBase
{
    /// <summary>Where deposited pieces fly to; the zone's own transform when none.</summary>
    public Transform? depositRoot;

    protected override void CheckEnter(Collider other, CollectorBase[] targets)
    {
        foreach (var collector in targets)
        {
            if (collector.CollectableType != collectableType) continue;
            IsTicking = true;
            StartTicking(collector);
        }
    }

    protected override void CheckExit(Collider other, CollectorBase[] targets)
    {
        foreach (var collector in targets)
            if (collector.CollectableType == collectableType) IsTicking = false;
    }

    protected override void OnTicked(CollectorBase target)
    {
        if (!Component.IsAlive(target)) return;
        var piece = target.GetAppropriateCollectable();
        if (piece == null) return;
        var root = depositRoot != null && !depositRoot.IsDestroyed ? depositRoot : Transform;
        target.Spend(piece, root, Vector3.Zero, Quaternion.Identity, Vector3.Zero);
    }
}
