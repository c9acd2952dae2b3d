namespace _Game.Autoplay;

/// <summary>
/// Notices when walking gets nowhere: the distance left to the goal must shrink by a step every few seconds.
/// A new path (which may be longer) restarts the comparison but not the clock, so circling between two
/// plans still counts as stuck.
/// </summary>
public sealed class StuckWatch
{
    private readonly AutoplayTuning _tuning;
    private float _best = float.PositiveInfinity;
    private double _since;
    private int _planSeen = -1;

    public StuckWatch(AutoplayTuning? tuning = null) => _tuning = tuning ?? AutoplayTuning.Default;

    public void Reset(double now)
    {
        _best = float.PositiveInfinity;
        _since = now;
        _planSeen = -1;
    }

    /// <summary>Records the distance left; true when there has been no progress for the stuck time.</summary>
    public bool Observe(float remaining, int planCount, double now)
    {
        if (planCount != _planSeen)
        {
            _planSeen = planCount;
            _best = remaining;
            return false;
        }
        if (remaining <= _best - _tuning.ProgressStep)
        {
            _best = remaining;
            _since = now;
            return false;
        }
        return now - _since >= _tuning.StuckSeconds;
    }
}
