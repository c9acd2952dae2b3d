namespace _Game.Scripts.Guidance.Sequences;

/// <summary>Plays the next step a moment after its object is disabled (or removed), as a purchase zone is once bought.</summary>
public sealed class SequenceBeaconOnDisable : SequenceBeaconBase
{
    private bool _fired;

    protected override void Start()
    {
        base.Start();
        SequenceManager?.CheckAndAddBeacon(this);
    }

    protected override void OnDisable()
    {
        if (_fired || !HasStarted) return;
        _fired = true;
        FireAndRemove(countsAsBeacon: true, invoked: true);
    }

    private bool HasStarted => SequenceManager != null;
}
