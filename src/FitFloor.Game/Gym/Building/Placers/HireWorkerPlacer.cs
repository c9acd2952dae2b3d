using static _Game.Scripts.Gym.GymParts;

namespace _Game.Scripts.Gym;

/// <summary>A bare anchor where the hire-worker station stands.</summary>
internal sealed class HireWorkerPlacer : IGymPlacer
{
    public void Place(GymPlacementContext context)
    {
        if (context.Line.HireWorker is not { } hire) return;
        context.Site.AddAnchor(GymAnchors.HireWorker, Child(context.LineRoot, GymAnchors.HireWorker, hire.Spot));
    }
}
