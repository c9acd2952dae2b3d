using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Jobs;

namespace _Game.Scripts.AI.Worker.Jobs;

/// <summary>
/// A spot where an idle worker waits, listed free from birth. The spot is its own interaction point; it has no
/// trigger and its events are never raised.
/// </summary>
public sealed class WorkerWaitJob : GymJobBase, IWorkerWaitJob
{
    public WorkerWaitJob(Transform targetTransform)
        : base(targetTransform, targetTransform, "")
    {
        JobHelper.AddWorkerWaitJobToList(this);
    }
}
