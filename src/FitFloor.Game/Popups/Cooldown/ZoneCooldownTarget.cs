using _Game.Scripts.Zones.Seams;

namespace _Game.Scripts.Popups.Cooldown;

/// <summary>A world zone's running timed effect as the cooldown popup reads it.</summary>
public sealed class ZoneCooldownTarget(IZoneCooldownTarget zone) : ICooldownTarget
{
    private readonly IZoneCooldownTarget _zone = zone ?? throw new ArgumentNullException(nameof(zone));

    public string GetName() => _zone.GetName();
    public string GetSprite() => _zone.GetSprite();
    public int GetDuration() => _zone.GetDuration();
}
