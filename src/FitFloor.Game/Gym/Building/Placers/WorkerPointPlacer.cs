using static _Game.Scripts.Gym.GymParts;

namespace _Game.Scripts.Gym;

/// <summary>Workers' waiting spots (bare anchors) and their loading points in front of the racks.</summary>
internal sealed class WorkerPointPlacer : IGymPlacer
{
    public void Place(GymPlacementContext context)
    {
        var site = context.Site;
        var line = context.Line;
        for (int i = 0; i < line.WorkerWaitSpots.Count; i++)
            site.AddAnchor(GymAnchors.WorkerWait(i + 1), Child(context.LineRoot, GymAnchors.WorkerWait(i + 1), line.WorkerWaitSpots[i]));
        for (int i = 0; i < line.WorkerLoadingPoints.Count; i++)
            site.WorkerLoadingPoints.Add(site.AddAnchor(GymAnchors.WorkerLoading(i), Child(context.LineRoot, GymAnchors.WorkerLoading(i), line.WorkerLoadingPoints[i])).Transform);
    }
}
