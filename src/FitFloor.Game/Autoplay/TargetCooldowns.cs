using System.Numerics;
using FitFloor.Engine.Mathematics;

namespace _Game.Autoplay;

/// <summary>
/// Targets the bot gave up on for a while (it could not reach them, or they did not react), and places where
/// nothing got done, so the planner looks elsewhere instead of walking into the same wall again.
/// </summary>
public sealed class TargetCooldowns
{
    private readonly List<(object Target, double Until)> _entries = new();
    private readonly List<(Vector3 Centre, float Radius, double Until)> _places = new();

    public int Count => _entries.Count + _places.Count;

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

    /// <summary>Leaves everything within <paramref name="radius"/> of <paramref name="centre"/> (on the floor) alone for a while.</summary>
    public void RestPlace(Vector3 centre, float radius, double now, double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(radius);
        _places.Add((centre, radius, now + seconds));
    }

    /// <summary>The target rests, or lies in a resting place.</summary>
    public bool IsResting(object target, Vector3 position, double now)
    {
        if (IsResting(target, now)) return true;
        for (int i = 0; i < _places.Count; i++)
        {
            var place = _places[i];
            if (place.Until > now && Vec.FlatDistance(place.Centre, position) <= place.Radius) return true;
        }
        return false;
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
        for (int i = _places.Count - 1; i >= 0; i--)
            if (_places[i].Until <= now) _places.RemoveAt(i);
    }

    public void Clear()
    {
        _entries.Clear();
        _places.Clear();
    }
}
