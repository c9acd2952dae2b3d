/*
 * Creates a zone for each stuff rack of the line, copies the rack's rewarded-purchase settings
 * onto it, and registers it as an anchor.
 */
using _Game.Scripts.Zones.Building;
using _Game.Scripts.Zones.Seams;

namespace _Game.Scripts.Gym;

/// <summary>Stuff racks: the zone stands on the pad in front of the shelf and faces it.</summary>
internal sealed class StuffRackPlacer : IGymPlacer
{
    public void Place(GymPlacementContext context)
    {
        var line = context.Line;
        for (int i = 0; i < line.StuffRacks.Count; i++)
        {
            var rack = line.StuffRacks[i];
            var zone = ZoneBuilder.StuffRack(context.LineRoot.Transform, context.InLine(rack.Pad), rack.Spot.Yaw + 180f, z =>
            {
                z.canPurchaseWithRewarded = rack.CanPurchaseWithRewarded;
                z.rewardedCount = rack.RewardedCount;
                z.rewardDuration = rack.RewardDuration;
                // The type follows from the count: 2 or more gives Multiple, 1 or less gives
                // Single.
                z.rewardedPurchaseType = rack.RewardedCount > 1 ? ZoneOfferPurchaseType.Multiple : ZoneOfferPurchaseType.Single;
            });
            // TutorialPlacer rebuilds this name from the line number and index + 1 to find the
            // rack it hides, so both must count alike.
            zone.SceneObject.Name = GymAnchors.StuffRack(line.Number, i + 1);
            context.Site.AddAnchor(zone.SceneObject.Name, zone.SceneObject);
        }
    }
}
