using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.Guidance.Sequences;

/// <summary>
/// Releases the next guided step on a condition. A beacon whose order is below the manager's beacon counter was
/// consumed in an earlier run and never fires again.
/// </summary>
public abstract class SequenceBeaconBase : Behaviour
{
    public int sequenceOrder;

    public SequenceManager? SequenceManager { get; private set; }

    protected override void Start() => FindManager();

    protected SequenceManager? FindManager() => SequenceManager ??= Singleton.Get<SequenceManager>();

    /// <summary>Consumes the beacon: it counts, plays the next step (now or a moment later) and removes itself.</summary>
    protected void FireAndRemove(bool countsAsBeacon, bool invoked)
    {
        var manager = FindManager();
        // A gym being torn down disables its beacons too; that is no step of the player's.
        bool live = manager != null && manager.IsActiveAndEnabled && !World.IsQuitting && !World.IsUnloadingScene;
        if (live && manager!.CheckBeacon(sequenceOrder))
        {
            if (countsAsBeacon) manager.BeaconActivate();
            if (invoked) manager.NextInvokedSequence();
            else manager.NextSequence();
        }
        Destroy(this);
    }
}
