using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Jobs;
using _Game.Scripts.AI.Worker.Jobs;

namespace _Game.Scripts.AI.Worker;

/// <summary>
/// A spot where an idle worker waits. It makes its wait job (listed free) on its own transform when it wakes, so
/// the spot is listed before the spawner hands spots to the workers it makes when the game starts.
/// </summary>
public sealed class WorkerWaitPoint : Behaviour
{
    public IWorkerWaitJob? Job { get; private set; }

    protected override void Awake() => Job ??= new WorkerWaitJob(Transform);
}
