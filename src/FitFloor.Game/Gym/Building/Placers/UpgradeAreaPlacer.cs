using _Game.Scripts.Machines.Helpers;
using _Game.Scripts.Zones.Building;

namespace _Game.Scripts.Gym;

/// <summary>The mini upgrade area, with a bobbing arrow over it until the character first steps there.</summary>
internal sealed class UpgradeAreaPlacer : IGymPlacer
{
    public void Place(GymPlacementContext context)
    {
        if (context.Line.UpgradeArea is not { } upgrade) return;
        var zone = ZoneBuilder.UpgradeArea(context.LineRoot.Transform, context.InLine(upgrade.Spot.Position), upgrade.Spot.Yaw, upgrade.IsFirst);
        zone.SceneObject.Name = GymAnchors.UpgradeArea;
        context.Site.AddAnchor(GymAnchors.UpgradeArea, zone.SceneObject);
        DownArrowIndicator.Build(context.World, upgrade.Spot.Position, zone.SceneObject.Transform);
    }
}
