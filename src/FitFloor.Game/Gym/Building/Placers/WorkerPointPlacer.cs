using _Game.Scripts.AI.Worker;
using static _Game.Scripts.Gym.GymParts;

namespace _Game.Scripts.Gym;

/// <summary>
/// Workers' waiting spots, their loading points in front of the racks, and the worker spawner (kept with the gym),
/// whose spawn points are the waiting spots: worker i starts on spot i.
/// </summary>
internal sealed class WorkerPointPlacer : IGymPlacer
{
    public const string SpawnerName = "Worker Spawner";

    public void Place(GymPlacementContext context)
    {
        var site = context.Site;
        var line = context.Line;
        var spots = new List<FitFloor.Engine.Scene.Transform>(line.WorkerWaitSpots.Count);
        for (int i = 0; i < line.WorkerWaitSpots.Count; i++)
        {
            var spot = site.AddAnchor(GymAnchors.WorkerWait(i + 1), Child(context.LineRoot, GymAnchors.WorkerWait(i + 1), line.WorkerWaitSpots[i]));
            spot.AddComponent<WorkerWaitPoint>();
            spots.Add(spot.Transform);
        }
        for (int i = 0; i < line.WorkerLoadingPoints.Count; i++)
            site.WorkerLoadingPoints.Add(site.AddAnchor(GymAnchors.WorkerLoading(i), Child(context.LineRoot, GymAnchors.WorkerLoading(i), line.WorkerLoadingPoints[i])).Transform);
        if (spots.Count == 0) return;

        var spawner = site.AddAnchor(SpawnerName, context.World.CreateObject(SpawnerName, site.Transform));
        spawner.AddComponent<WorkerSpawner>(s => s.spawnPoints.AddRange(spots));
    }
}
