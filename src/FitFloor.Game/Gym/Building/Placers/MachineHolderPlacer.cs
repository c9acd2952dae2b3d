using _Game.Scripts.Machines;
using _Game.Scripts.Machines.Holders;

namespace _Game.Scripts.Gym;

/// <summary>
/// Machine holders (the purchase zone of one machine each), under the purchase id. Pool lanes stand in the pool
/// area, which their section opens, and build the gym's own lane along the holder's swim route.
/// </summary>
internal sealed class MachineHolderPlacer : IGymPlacer
{
    public void Place(GymPlacementContext context)
    {
        var line = context.Line;
        int lane = 0;
        foreach (var holder in line.MachineHolders)
        {
            bool swimming = holder.Type == MachineType.Swimming && context.PoolArea != null;
            var parent = swimming ? context.PoolArea! : context.LineRoot;
            var catalog = swimming ? PoolLaneTemplate.CatalogFor(holder, ++lane, line.Palette) : null;
            var zone = MachineHolders.Place(parent.Transform, parent.Transform.InverseTransformPoint(holder.Spot.Position), holder.Id, holder.Price,
                holder.Type, holder.Spot.Yaw, catalog, z => z.myData.OldID = holder.OldId);
            context.Site.AddAnchor(holder.Id, zone.SceneObject);
        }
    }
}
