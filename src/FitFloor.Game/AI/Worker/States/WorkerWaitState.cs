namespace _Game.Scripts.AI.Worker.States;

/// <summary>The state a worker starts in: it stands for 2 s before it asks for work.</summary>
public sealed class WorkerWaitState : WorkerState
{
    public override void OnEnter(BaseWorker worker) => worker.Wait();
}
