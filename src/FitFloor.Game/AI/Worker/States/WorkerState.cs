namespace _Game.Scripts.AI.Worker.States;

/// <summary>
/// A thin worker state: entering it calls one action of the worker; ticking and leaving do nothing. The decisions
/// are all in the transition conditions.
/// </summary>
public abstract class WorkerState(BaseWorker worker) : IWorkerState
{
    public BaseWorker WorkerAI { get; } = worker ?? throw new ArgumentNullException(nameof(worker));

    public abstract void OnEnter();

    public void OnExit() { }

    public void Tick() { }

    public override string ToString() => GetType().Name;
}
