using _Game.Scripts.AI.Jobs;
using _TalvexCore.Scripts.Fsm;

namespace _Game.Scripts.AI.Worker.States;

/// <summary>
/// The worker's transition table: seven states, twelve transitions, none from any state. The row numbers in the
/// comments give the order in which the transitions are defined; among the transitions of one state the first
/// whose condition holds is taken. A worker never reserves a machine: it heads for one while its job is listed
/// (<see cref="JobState.Empty"/>) and turns back when the machine is restocked first (<see cref="JobState.Finished"/>).
/// </summary>
public sealed class WorkerTransitions(BaseWorker worker) : BaseTransitions<BaseWorker>(worker)
{
    public WorkerWaitState WaitState { get; private set; } = null!;
    public WorkerRequestJobState RequestJobState { get; private set; } = null!;
    public WorkerGoToJobState GoToJobState { get; private set; } = null!;
    public WorkerInteractionWithJobState InteractionWithJobState { get; private set; } = null!;
    public WorkerGoToStuffRackState GoToStuffRackState { get; private set; } = null!;
    public WorkerInteractWithStuffRackState InteractWithStuffRackState { get; private set; } = null!;
    public WorkerGoToWaitPositionState GoToWaitPositionState { get; private set; } = null!;

    /// <summary>The states in which the worker walks with its agent.</summary>
    public bool IsWalkingState(IState? state) => state == GoToJobState || state == GoToStuffRackState || state == GoToWaitPositionState;

    protected override IState GetDefaultState() => WaitState;

    protected override void InitStatesObjects()
    {
        var w = Context;
        WaitState = new WorkerWaitState(w);
        RequestJobState = new WorkerRequestJobState(w);
        GoToJobState = new WorkerGoToJobState(w);
        InteractionWithJobState = new WorkerInteractionWithJobState(w);
        GoToStuffRackState = new WorkerGoToStuffRackState(w);
        InteractWithStuffRackState = new WorkerInteractWithStuffRackState(w);
        GoToWaitPositionState = new WorkerGoToWaitPositionState(w);
    }

    protected override void DefineTransitions()
    {
        var w = Context;

        /* 1 */ AddTransition(RequestJobState, GoToJobState,
            () => w.CurrentJob is { JobState: JobState.Empty } && w.CurrentCarryCount > 0);
        /* 2 */ AddTransition(RequestJobState, GoToStuffRackState,
            () => w.CurrentJob is { JobState: JobState.Empty } && w.CurrentCarryCount == 0 && w.CurrentStuffRackTransform != null);
        /* 3 */ AddTransition(GoToJobState, InteractionWithJobState,
            () => w.CurrentJob is { JobState: JobState.Empty } job && w.IsAt(job.TargetTransform));
        /* 4 */ AddTransition(GoToStuffRackState, InteractWithStuffRackState,
            () => w.CurrentStuffRackTransform is { } rack && w.IsAt(rack));
        /* 5 */ AddTransition(InteractWithStuffRackState, RequestJobState, () => w.CurrentCarryCount >= w.MaxCarryCount);
        /* 6 */ AddTransition(GoToJobState, RequestJobState,
            () => w.CurrentJob is { JobState: JobState.Finished } && w.CurrentCarryCount > 0);
        /* 7 */ AddTransition(RequestJobState, GoToWaitPositionState,
            () => w.CurrentJob == null && w.RequestCompleted && !w.WaitCompleted);
        /* 8 */ AddTransition(GoToWaitPositionState, WaitState, () => w.IsAt(w.WaitTarget));
        /* 9 */ AddTransition(WaitState, RequestJobState, () => w.WaitCompleted);
        /* 10 */ AddTransition(RequestJobState, WaitState,
            () => w.CurrentJob == null && w.RequestCompleted && w.WaitCompleted);
        /* 11 */ AddTransition(InteractionWithJobState, RequestJobState,
            () => w.CurrentCarryCount > 0 && w.InteractionCompleted);
        /* 12 */ AddTransition(InteractionWithJobState, GoToStuffRackState, () => w.CurrentCarryCount == 0);
    }

    protected override void DefineAnyTransitions() { }
}
