namespace _Game.Scripts.AI.Worker.States;

/// <summary>The worker walks to the machine it carries bags for.</summary>
public sealed class WorkerGoToJobState : WorkerState
{
    public override void OnEnter(BaseWorker worker) => worker.GoToJob();
}
