using _TalvexCore.Scripts.Fsm;

namespace _Game.Scripts.AI.Worker.States;

/// <summary>
/// A thin worker state, one object for every worker: entering it calls one action of the worker; leaving does
/// nothing. The decisions are all in the transition conditions.
/// </summary>
public abstract class WorkerState : SharedState<BaseWorker>;
