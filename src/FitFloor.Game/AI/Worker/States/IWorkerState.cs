using _TalvexCore.Scripts.Fsm;

namespace _Game.Scripts.AI.Worker.States;

/// <summary>A state of a worker's machine; it knows the worker it acts for.</summary>
public interface IWorkerState : IState
{
    BaseWorker WorkerAI { get; }
}
