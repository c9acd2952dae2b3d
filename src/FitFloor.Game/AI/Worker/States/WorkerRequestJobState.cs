namespace _Game.Scripts.AI.Worker.States;

/// <summary>The worker asks the job registry for a machine that needs stuff.</summary>
public sealed class WorkerRequestJobState : WorkerState
{
    public override void OnEnter(BaseWorker worker) => worker.RequestJob();
}
