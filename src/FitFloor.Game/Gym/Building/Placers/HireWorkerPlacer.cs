using _Game.Scripts.AI.Worker.Looks;
using static _Game.Scripts.Gym.GymParts;

namespace _Game.Scripts.Gym;

/// <summary>The hire-worker station; its anchor is the parent object that goes once both its upgrades are bought.</summary>
internal sealed class HireWorkerPlacer : IGymPlacer
{
    public void Place(GymPlacementContext context)
    {
        if (context.Line.HireWorker is not { } hire) return;
        var anchor = context.Site.AddAnchor(GymAnchors.HireWorker, Child(context.LineRoot, GymAnchors.HireWorker, hire.Spot));
        HireWorkerBuilder.Build(anchor);
    }
}
