using System.Numerics;

namespace _Game.Scripts.Gym;

/// <summary>A store section's obstacle covers the area it closes, in the zone's frame (sections stand unturned).</summary>
internal static class SectionObstacle
{
    public static Vector3 Size(StoreSectionPlacement section) => new(section.Area.Width, 1f, section.Area.Depth);

    public static Vector3 Centre(StoreSectionPlacement section) => section.Area.Centre - (section.Spot.Position with { Y = 0f });
}
