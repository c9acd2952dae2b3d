using _Game.Scripts.AI.Jobs;
using _TalvexCore.Scripts.Fsm;

namespace _Game.Scripts.AI.Worker.States;

/// <summary>
/// The worker's transition table, one for every worker: seven states, twelve transitions, none from any state. The
/// row numbers in the comments give the order in which the transitions are defined; among the transitions of one
/// state the first whose condition holds is taken. A worker never reserves a machine: it heads for one while its job is listed
/// (<see cref="JobState.Empty"/>) and turns back when the machine is restocked first (<see cref="JobState.Finished"/>).
/// </summary>
public sealed class WorkerTransitions : SharedTransitions<BaseWorker>
{
    /// <summary>The table every worker uses.</summary>
    public static WorkerTransitions Shared { get; } = new();

    private WorkerTransitions() { }

    public WorkerWaitState WaitState { get; } = new();
    public WorkerRequestJobState RequestJobState { get; } = new();
    public WorkerGoToJobState GoToJobState { get; } = new();
    public WorkerInteractionWithJobState InteractionWithJobState { get; } = new();
    public WorkerGoToStuffRackState GoToStuffRackState { get; } = new();
    public WorkerInteractWithStuffRackState InteractWithStuffRackState { get; } = new();
    public WorkerGoToWaitPositionState GoToWaitPositionState { get; } = new();

    /// <summary>The states in which the worker walks with its agent.</summary>
    public bool IsWalkingState(SharedState<BaseWorker>? state) => state == GoToJobState || state == GoToStuffRackState || state == GoToWaitPositionState;

    protected override SharedState<BaseWorker> GetDefaultState() => WaitState;

    protected override void DefineTransitions()
    {
        /* 1 */ AddTransition(RequestJobState, GoToJobState,
            static w => w.CurrentJob is { JobState: JobState.Empty } && w.CurrentCarryCount > 0);
        /* 2 */ AddTransition(RequestJobState, GoToStuffRackState,
            static w => w.CurrentJob is { JobState: JobState.Empty } && w.CurrentCarryCount == 0 && w.CurrentStuffRackTransform != null);
        /* 3 */ AddTransition(GoToJobState, InteractionWithJobState,
            static w => w.CurrentJob is { JobState: JobState.Empty } job && w.IsAt(job.TargetTransform));
        /* 4 */ AddTransition(GoToStuffRackState, InteractWithStuffRackState,
            static w => w.CurrentStuffRackTransform is { } rack && w.IsAt(rack));
        /* 5 */ AddTransition(InteractWithStuffRackState, RequestJobState, static w => w.CurrentCarryCount >= w.MaxCarryCount);
        /* 6 */ AddTransition(GoToJobState, RequestJobState,
            static w => w.CurrentJob is { JobState: JobState.Finished } && w.CurrentCarryCount > 0);
        /* 7 */ AddTransition(RequestJobState, GoToWaitPositionState,
            static w => w.CurrentJob == null && w.RequestCompleted && !w.WaitCompleted);
        /* 8 */ AddTransition(GoToWaitPositionState, WaitState, static w => w.IsAt(w.WaitTarget));
        /* 9 */ AddTransition(WaitState, RequestJobState, static w => w.WaitCompleted);
        /* 10 */ AddTransition(RequestJobState, WaitState,
            static w => w.CurrentJob == null && w.RequestCompleted && w.WaitCompleted);
        /* 11 */ AddTransition(InteractionWithJobState, RequestJobState,
            static w => w.CurrentCarryCount > 0 && w.InteractionCompleted);
        /* 12 */ AddTransition(InteractionWithJobState, GoToStuffRackState, static w => w.CurrentCarryCount == 0);
    }

    protected override void DefineAnyTransitions() { }
}
