namespace _Game.Scripts.AI.Worker.States;

/// <summary>The state a worker starts in: it stands for 2 s before it asks for work.</summary>
public sealed class WorkerWaitState(BaseWorker worker) : WorkerState(worker)
{
    public override void OnEnter() => WorkerAI.Wait();
}
