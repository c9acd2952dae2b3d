namespace _Game.Autoplay;

/// <summary>
/// Targets the bot gave up on for a while (it could not reach them, or they did not react), so the planner
/// looks elsewhere instead of walking into the same wall again.
/// </summary>
public sealed class TargetCooldowns
{
    private readonly List<(object Target, double Until)> _entries = new();

    public int Count => _entries.Count;

    public void Rest(object target, double now, double seconds)
    {
        ArgumentNullException.ThrowIfNull(target);
        for (int i = 0; i < _entries.Count; i++)
        {
            if (!ReferenceEquals(_entries[i].Target, target)) continue;
            _entries[i] = (target, Math.Max(_entries[i].Until, now + seconds));
            return;
        }
        _entries.Add((target, now + seconds));
    }

    public bool IsResting(object target, double now)
    {
        for (int i = 0; i < _entries.Count; i++)
            if (ReferenceEquals(_entries[i].Target, target)) return _entries[i].Until > now;
        return false;
    }

    /// <summary>Forgets entries whose time is up (and the objects they held on to).</summary>
    public void Prune(double now)
    {
        for (int i = _entries.Count - 1; i >= 0; i--)
            if (_entries[i].Until <= now) _entries.RemoveAt(i);
    }

    public void Clear() => _entries.Clear();
}
