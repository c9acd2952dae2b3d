namespace _Game.Scripts.AI.Worker.States;

/// <summary>The empty-handed worker walks to its loading point by the racks.</summary>
public sealed class WorkerGoToStuffRackState : WorkerState
{
    public override void OnEnter(BaseWorker worker) => worker.GoToStuffRack();
}
