namespace _Game.Scripts.AI.Worker.States;

/// <summary>The worker walks to the machine it carries bags for.</summary>
public sealed class WorkerGoToJobState(BaseWorker worker) : WorkerState(worker)
{
    public override void OnEnter() => WorkerAI.GoToJob();
}
