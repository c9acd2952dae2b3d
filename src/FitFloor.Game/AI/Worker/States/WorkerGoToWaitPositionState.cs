namespace _Game.Scripts.AI.Worker.States;

/// <summary>With nothing to restock, the worker walks to its waiting spot.</summary>
public sealed class WorkerGoToWaitPositionState : WorkerState
{
    public override void OnEnter(BaseWorker worker) => worker.GoToWait();
}
