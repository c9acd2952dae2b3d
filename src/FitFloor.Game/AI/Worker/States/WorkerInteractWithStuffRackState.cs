namespace _Game.Scripts.AI.Worker.States;

/// <summary>The worker loads bags at its loading point, one a second, until its hands are full.</summary>
public sealed class WorkerInteractWithStuffRackState : WorkerState
{
    public override void OnEnter(BaseWorker worker) => worker.InteractWithStuffRack();
}
