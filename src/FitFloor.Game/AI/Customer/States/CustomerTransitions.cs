using System.Numerics;
using _Game.Scripts.AI.Jobs;
using _TalvexCore.Scripts.Fsm;

namespace _Game.Scripts.AI.Customer.States;

/// <summary>
/// The customer's transition table: seventeen states, twenty-five ordinary transitions and two from any state.
/// The row numbers in the comments give the order in which the transitions are defined; among the transitions of
/// one state the first whose condition holds is taken, after the two from any state.
/// </summary>
public sealed class CustomerTransitions(BaseCustomer customer) : BaseTransitions<BaseCustomer>(customer)
{
    private const float ReachDistance = 0.1f;
    private const float ExitReachDistance = 1.0f;
    private const int QueueRoomLimit = 5;
    private const int QueueFullCount = 6;

    public CustomerWaitState WaitState { get; private set; } = null!;
    public CustomerRequestJobState RequestJobState { get; private set; } = null!;
    public CustomerRequestIdleJobState RequestIdleJobState { get; private set; } = null!;
    public CustomerIdleState IdleState { get; private set; } = null!;
    public CustomerGoToIdleState GoToIdleState { get; private set; } = null!;
    public CustomerGoToJobState GoToJobState { get; private set; } = null!;
    public CustomerGoToInteractionState GoToInteractionState { get; private set; } = null!;
    public CustomerRotateForInteractionState RotateForInteractionState { get; private set; } = null!;
    public CustomerInteractionState InteractionState { get; private set; } = null!;
    public CustomerExitFromInteractionState ExitFromInteractionState { get; private set; } = null!;
    public CustomerGoToQueueForVendingMachineState GoToQueueForVendingMachineState { get; private set; } = null!;
    public CustomerWaitInQueueState WaitInQueueState { get; private set; } = null!;
    public CustomerGoToVendingMachineState GoToVendingMachineState { get; private set; } = null!;
    public CustomerRotateToVendingMachineState RotateToVendingMachineState { get; private set; } = null!;
    public CustomerInteractWithVendingMachineState InteractWithVendingMachineState { get; private set; } = null!;
    public CustomerGoToExitState GoToExitState { get; private set; } = null!;
    public CustomerOnExitState OnExitState { get; private set; } = null!;

    /// <summary>
    /// States in which the customer only waits for a decision (no walk, no exercise under way). A customer left
    /// standing in one of them for its give-up time leaves the gym.
    /// </summary>
    public bool IsWaitingState(IState? state) =>
        state == WaitState || state == RequestJobState || state == RequestIdleJobState || state == IdleState
        || state == ExitFromInteractionState;

    protected override IState GetDefaultState() => WaitState;

    protected override void InitStatesObjects()
    {
        var c = Context;
        WaitState = new CustomerWaitState(c);
        RequestJobState = new CustomerRequestJobState(c);
        RequestIdleJobState = new CustomerRequestIdleJobState(c);
        IdleState = new CustomerIdleState(c);
        GoToIdleState = new CustomerGoToIdleState(c);
        GoToJobState = new CustomerGoToJobState(c);
        GoToInteractionState = new CustomerGoToInteractionState(c);
        RotateForInteractionState = new CustomerRotateForInteractionState(c);
        InteractionState = new CustomerInteractionState(c);
        ExitFromInteractionState = new CustomerExitFromInteractionState(c);
        GoToQueueForVendingMachineState = new CustomerGoToQueueForVendingMachineState(c);
        WaitInQueueState = new CustomerWaitInQueueState(c);
        GoToVendingMachineState = new CustomerGoToVendingMachineState(c);
        RotateToVendingMachineState = new CustomerRotateToVendingMachineState(c);
        InteractWithVendingMachineState = new CustomerInteractWithVendingMachineState(c);
        GoToExitState = new CustomerGoToExitState(c);
        OnExitState = new CustomerOnExitState(c);
    }

    protected override void DefineTransitions()
    {
        var c = Context;

        /* 1 */ AddTransition(RequestJobState, GoToJobState, () => c.CurrentJob != null && c.RequestJobComplete);
        /* 2 */ AddTransition(RequestJobState, RequestIdleJobState,
            () => c.CurrentJob == null && c.RequestJobComplete && c.JobCount > 0 && !c.IdleDone);
        /* 3 */ AddTransition(RequestJobState, GoToExitState,
            () => c.CurrentJob == null && c.RequestJobComplete && c.JobCount > 0 && c.IdleDone);
        /* 4 */ AddTransition(RequestIdleJobState, IdleState, () => c.CurrentCustomerIdleJob != null && c.RequestIdleComplete);
        /* 5 */ AddTransition(RequestIdleJobState, GoToExitState,
            () => c.RequestIdleComplete && c.CurrentCustomerIdleJob == null
                  && !(c.VendingMachineJob != null && !c.CanInteractWithVendingMachine) && c.JobCount == 0);
        /* 6 */ AddTransition(RequestIdleJobState, GoToIdleState, () => c.CurrentCustomerIdleJob != null && c.RequestIdleComplete);
        /* 7 */ AddTransition(IdleState, RequestJobState, () => c.IdleDone && !c.RequestJobComplete && c.JobCount > 0);
        /* 8 */ AddTransition(GoToJobState, GoToInteractionState,
            () => c.CurrentJobIs(JobState.GoToJob)
                  && Vector3.Distance(c.Transform.Position, c.CurrentJob!.TargetTransform.Position) <= ReachDistance);
        /* 9 */ AddTransition(GoToInteractionState, InteractionState, TeleportedOn);
        /* 10 */ AddTransition(GoToInteractionState, RotateForInteractionState,
            () => c.CurrentJob is { NeedRotateForInteractionPoint: true, NeedTeleportForInteraction: false } job
                  && job.JobState == JobState.RotateForInteraction);
        /* 11 */ AddTransition(RotateForInteractionState, InteractionState,
            () => c.CurrentJob is { NeedRotateForInteractionPoint: true, NeedTeleportForInteraction: false } job
                  && job.JobState == JobState.Working);
        /* 12 */ AddTransition(GoToInteractionState, InteractionState, TeleportedOn);
        /* 13 */ AddTransition(InteractionState, ExitFromInteractionState,
            () => c.CurrentJobIs(JobState.ExitFromInteraction));
        /* 14 */ AddTransition(ExitFromInteractionState, RequestJobState,
            () => c.JobCount > 0 && !c.CanInteractWithVendingMachine && c.CurrentJob == null);
        /* 15 */ AddTransition(ExitFromInteractionState, GoToQueueForVendingMachineState,
            () => c.VendingMachineJob is { QueueCount: >= 0 and <= QueueRoomLimit } && c.CanInteractWithVendingMachine);
        /* 16 */ AddTransition(ExitFromInteractionState, GoToExitState,
            () => c.CurrentJob == null && c.JobCount == 0
                  && (c.VendingMachineJob is { QueueCount: > QueueRoomLimit } || !c.CanInteractWithVendingMachine || c.VendingMachineJob == null));
        /* 17 */ AddTransition(GoToQueueForVendingMachineState, WaitInQueueState,
            () => Vector3.Distance(c.Transform.Position, c.TargetQueuePosition) < ReachDistance
                  && c.VendingMachineJob is { QueueCount: < QueueFullCount });
        /* 18 */ AddTransition(WaitInQueueState, GoToVendingMachineState,
            () => c.VendingMachineJob != null && c.LocalQueueCount <= 0 && c.CanInteractWithVendingMachine);
        /* 19 */ AddTransition(GoToQueueForVendingMachineState, RequestJobState,
            () => c.VendingMachineJob is { QueueCount: >= QueueFullCount } && c.JobCount > 0);
        /* 20 */ AddTransition(GoToQueueForVendingMachineState, GoToExitState,
            () => c.VendingMachineJob is { QueueCount: >= QueueFullCount } && c.JobCount <= 0);
        /* 21 */ AddTransition(GoToVendingMachineState, RotateToVendingMachineState,
            () => c.VendingMachineJob is { } vm && Vector3.Distance(c.Transform.Position, vm.TargetTransform.Position) <= ReachDistance);
        /* 22 */ AddTransition(RotateToVendingMachineState, InteractWithVendingMachineState,
            () => c.VendingMachineJob is { } vm && c.Transform.Rotation == vm.InteractionTransform.Rotation);
        /* 23 */ AddTransition(InteractWithVendingMachineState, RequestJobState,
            () => c.VendingMachineJob != null && c.InteractedWithVendingMachine && c.CurrentJob == null && c.JobCount > 0);
        /* 24 */ AddTransition(InteractWithVendingMachineState, GoToExitState,
            () => c.InteractedWithVendingMachine && c.JobCount <= 0);
        /* 25 */ AddTransition(GoToExitState, OnExitState,
            () => c.CurrentJob == null && Vector3.Distance(c.Transform.Position, c.ExitPosition) <= ExitReachDistance);
    }

    protected override void DefineAnyTransitions()
    {
        var c = Context;
        /* A1 */ AddAnyTransition(GoToJobState, () => c.CurrentJobIs(JobState.Empty));
        /* A2 */ AddAnyTransition(GoToExitState,
            () => c.CurrentJobIs(JobState.Finished) && c.JobCount == 0 && c.InteractedWithVendingMachine);
    }

    private bool TeleportedOn() => Context.CurrentJob is { NeedTeleportForInteraction: true, JobState: JobState.Working };
}
