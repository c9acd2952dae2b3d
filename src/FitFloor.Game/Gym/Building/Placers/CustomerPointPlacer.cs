using System.Numerics;
using _Game.Scripts.AI.Spawning;
using static _Game.Scripts.Gym.GymParts;

namespace _Game.Scripts.Gym;

/// <summary>
/// The customer spawner with the entrance's spawn points and tutorial point (its own children, kept with the
/// gym), and the exit customers leave by, which the site hands to the job registry.
/// </summary>
internal sealed class CustomerPointPlacer : IGymPlacer
{
    public void Place(GymPlacementContext context)
    {
        if (context.Line.Entrance is not { } entrance) return;
        var site = context.Site;
        var points = new List<Vector3>(entrance.CustomerSpawnPoints.Count);
        for (int i = 0; i < entrance.CustomerSpawnPoints.Count; i++) points.Add(entrance.CustomerSpawnPoints[i].Position);
        var spawner = CustomerSpawnerBuilder.Build(context.World, points, entrance.TutorialCustomerPoint.Position);
        spawner.Transform.SetParent(site.Transform);
        site.AddAnchor(CustomerSpawnerBuilder.ObjectName, spawner.SceneObject);
        for (int i = 0; i < spawner.spawnTransformList.Count; i++)
        {
            spawner.spawnTransformList[i].Rotation = entrance.CustomerSpawnPoints[i].Rotation;
            site.AddAnchor(GymAnchors.CustomerSpawn(i + 1), spawner.spawnTransformList[i].SceneObject);
        }
        site.AddAnchor(GymAnchors.TutorialCustomerPoint, spawner.tutorialFirstCustomerSpawnTransform!.SceneObject);
        site.ExitPoint = site.AddAnchor(GymAnchors.ExitPoint, Child(context.LineRoot, GymAnchors.ExitPoint, entrance.ExitPoint)).Transform;
    }
}
