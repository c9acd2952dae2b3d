using FitFloor.Engine.Scene;
using _Game.Scripts.Machines.Helpers;
using static _Game.Scripts.Gym.GymParts;

namespace _Game.Scripts.Gym;

/// <summary>The line's item spawn points, which the line hands to the item manager when it opens.</summary>
internal sealed class ItemSpawnPointPlacer : IGymPlacer
{
    public void Place(GymPlacementContext context)
    {
        var line = context.Line;
        var name = GymAnchors.ItemSpawnPoints(line.Number);
        var group = context.Site.AddAnchor(name, Child(context.LineRoot, name, line.Area.Centre));
        var points = new List<Transform>();
        for (int i = 0; i < line.ItemSpawnPoints.Count; i++) points.Add(Child(group, $"Item Spawn {i + 1}", line.ItemSpawnPoints[i]).Transform);
        context.LineRoot.AddComponent<LineBase>(l => l.possibleItemSpawnPositionsList = points);
    }
}
