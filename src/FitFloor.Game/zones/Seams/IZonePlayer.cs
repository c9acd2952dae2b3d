using _Game.Scripts.Carrying;

namespace _Game.Scripts.Zones.Seams;

/// <summary>
/// What the zones need of the player character: whether it stands still and its collectors by type. The
/// character's own component provides it.
/// </summary>
public interface IZonePlayer
{
    /// <summary>No joystick input in the last physics step.</summary>
    bool PlayerStopped { get; }

    /// <summary>Every collector on the character, by the type it carries.</summary>
    IReadOnlyDictionary<CollectableType, CollectorBase> CollectorBaseDict { get; }
}
