namespace _Game.Scripts.AI.Worker.States;

/// <summary>The worker hands its bags to the machine.</summary>
public sealed class WorkerInteractionWithJobState : WorkerState
{
    public override void OnEnter(BaseWorker worker) => worker.InteractWithJob();
}
