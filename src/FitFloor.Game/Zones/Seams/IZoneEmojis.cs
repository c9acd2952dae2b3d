using FitFloor.Engine.Scene;

namespace _Game.Scripts.Zones.Seams;

/// <summary>The warning emoji that hangs over an unpaid purchase zone. The emoji manager provides it.</summary>
public interface IZoneEmojis
{
    /// <summary>Spawns a screen-space warning emoji on <paramref name="anchor"/>; returns its scene object, or null.</summary>
    SceneObject? SpawnWarning(Transform anchor);
}
