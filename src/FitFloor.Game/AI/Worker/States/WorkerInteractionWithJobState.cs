namespace _Game.Scripts.AI.Worker.States;

/// <summary>The worker hands its bags to the machine.</summary>
public sealed class WorkerInteractionWithJobState(BaseWorker worker) : WorkerState(worker)
{
    public override void OnEnter() => WorkerAI.InteractWithJob();
}
