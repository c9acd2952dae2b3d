namespace _Game.Scripts.Zones.Seams;

/// <summary>A zone with a running timed effect that the cooldown popup can show.</summary>
public interface IZoneCooldownTarget
{
    string GetName();
    string GetSprite();
    int GetDuration();
}
