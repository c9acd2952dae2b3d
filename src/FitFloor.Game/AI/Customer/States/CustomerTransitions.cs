using System.Numerics;
using _Game.Scripts.AI.Jobs;
using _TalvexCore.Scripts.Fsm;

namespace _Game.Scripts.AI.Customer.States;

/// <summary>
/// The customer's transition table, one for every customer: seventeen states, twenty-five ordinary transitions and
/// two from any state. The row numbers in the comments give the order in which the transitions are defined; among
/// the transitions of one state the first whose condition holds is taken, after the two from any state.
/// </summary>
/// <remarks>
/// The states that only wait for the customer's own flags, counts and job (its state included) sleep between the
/// changes: the customer wakes its machine when one of them is set (<see cref="BaseCustomer"/>). The states that
/// wait for a walk, a turn or the drinks queue's length test their conditions every frame.
/// </remarks>
public sealed class CustomerTransitions : SharedTransitions<BaseCustomer>
{
    private const float ReachDistance = 0.1f;
    private const float ExitReachDistance = 1.0f;
    private const int QueueRoomLimit = 5;
    private const int QueueFullCount = 6;

    private readonly bool[] _waiting;

    /// <summary>The table every customer uses.</summary>
    public static CustomerTransitions Shared { get; } = new();

    public CustomerWaitState WaitState { get; } = new();
    public CustomerRequestJobState RequestJobState { get; } = new();
    public CustomerRequestIdleJobState RequestIdleJobState { get; } = new();
    public CustomerIdleState IdleState { get; } = new();
    public CustomerGoToIdleState GoToIdleState { get; } = new();
    public CustomerGoToJobState GoToJobState { get; } = new();
    public CustomerGoToInteractionState GoToInteractionState { get; } = new();
    public CustomerRotateForInteractionState RotateForInteractionState { get; } = new();
    public CustomerInteractionState InteractionState { get; } = new();
    public CustomerExitFromInteractionState ExitFromInteractionState { get; } = new();
    public CustomerGoToQueueForVendingMachineState GoToQueueForVendingMachineState { get; } = new();
    public CustomerWaitInQueueState WaitInQueueState { get; } = new();
    public CustomerGoToVendingMachineState GoToVendingMachineState { get; } = new();
    public CustomerRotateToVendingMachineState RotateToVendingMachineState { get; } = new();
    public CustomerInteractWithVendingMachineState InteractWithVendingMachineState { get; } = new();
    public CustomerGoToExitState GoToExitState { get; } = new();
    public CustomerOnExitState OnExitState { get; } = new();

    private CustomerTransitions()
    {
        _waiting = new bool[States.Count];
        foreach (var state in new SharedState<BaseCustomer>[] { WaitState, RequestJobState, RequestIdleJobState, IdleState, ExitFromInteractionState })
            _waiting[state.Id] = true;
    }

    /// <summary>
    /// States in which the customer only waits for a decision (no walk, no exercise under way). A customer left
    /// standing in one of them for its give-up time leaves the gym.
    /// </summary>
    public bool IsWaitingState(SharedState<BaseCustomer>? state) => state != null && Owns(state) && _waiting[state.Id];

    protected override SharedState<BaseCustomer> GetDefaultState() => WaitState;

    protected override void DefineTransitions()
    {
        /* 1 */ AddTransition(RequestJobState, GoToJobState, static c => c.CurrentJob != null && c.RequestJobComplete);
        /* 2 */ AddTransition(RequestJobState, RequestIdleJobState,
            static c => c.CurrentJob == null && c.RequestJobComplete && c.JobCount > 0 && !c.IdleDone);
        /* 3 */ AddTransition(RequestJobState, GoToExitState,
            static c => c.CurrentJob == null && c.RequestJobComplete && c.JobCount > 0 && c.IdleDone);
        /* 4 */ AddTransition(RequestIdleJobState, IdleState, static c => c.CurrentCustomerIdleJob != null && c.RequestIdleComplete);
        /* 5 */ AddTransition(RequestIdleJobState, GoToExitState,
            static c => c.RequestIdleComplete && c.CurrentCustomerIdleJob == null
                        && !(c.VendingMachineJob != null && !c.CanInteractWithVendingMachine) && c.JobCount == 0);
        /* 6 */ AddTransition(RequestIdleJobState, GoToIdleState, static c => c.CurrentCustomerIdleJob != null && c.RequestIdleComplete);
        /* 7 */ AddTransition(IdleState, RequestJobState, static c => c.IdleDone && !c.RequestJobComplete && c.JobCount > 0);
        /* 8 */ AddTransition(GoToJobState, GoToInteractionState,
            static c => c.CurrentJobIs(JobState.GoToJob)
                        && Vector3.Distance(c.Transform.Position, c.CurrentJobTarget!.Position) <= ReachDistance);
        /* 9 */ AddTransition(GoToInteractionState, InteractionState, TeleportedOn);
        /* 10 */ AddTransition(GoToInteractionState, RotateForInteractionState,
            static c => c.CurrentJob is { NeedRotateForInteractionPoint: true, NeedTeleportForInteraction: false } job
                        && job.JobState == JobState.RotateForInteraction);
        /* 11 */ AddTransition(RotateForInteractionState, InteractionState,
            static c => c.CurrentJob is { NeedRotateForInteractionPoint: true, NeedTeleportForInteraction: false } job
                        && job.JobState == JobState.Working);
        /* 12 */ AddTransition(GoToInteractionState, InteractionState, TeleportedOn);
        /* 13 */ AddTransition(InteractionState, ExitFromInteractionState, static c => c.CurrentJobIs(JobState.ExitFromInteraction));
        /* 14 */ AddTransition(ExitFromInteractionState, RequestJobState,
            static c => c.JobCount > 0 && !c.CanInteractWithVendingMachine && c.CurrentJob == null);
        /* 15 */ AddTransition(ExitFromInteractionState, GoToQueueForVendingMachineState,
            static c => c.VendingMachineJob is { QueueCount: >= 0 and <= QueueRoomLimit } && c.CanInteractWithVendingMachine);
        /* 16 */ AddTransition(ExitFromInteractionState, GoToExitState,
            static c => c.CurrentJob == null && c.JobCount == 0
                        && (c.VendingMachineJob is { QueueCount: > QueueRoomLimit } || !c.CanInteractWithVendingMachine || c.VendingMachineJob == null));
        /* 17 */ AddTransition(GoToQueueForVendingMachineState, WaitInQueueState,
            static c => Vector3.Distance(c.Transform.Position, c.TargetQueuePosition) < ReachDistance
                        && c.VendingMachineJob is { QueueCount: < QueueFullCount });
        /* 18 */ AddTransition(WaitInQueueState, GoToVendingMachineState,
            static c => c.VendingMachineJob != null && c.LocalQueueCount <= 0 && c.CanInteractWithVendingMachine);
        /* 19 */ AddTransition(GoToQueueForVendingMachineState, RequestJobState,
            static c => c.VendingMachineJob is { QueueCount: >= QueueFullCount } && c.JobCount > 0);
        /* 20 */ AddTransition(GoToQueueForVendingMachineState, GoToExitState,
            static c => c.VendingMachineJob is { QueueCount: >= QueueFullCount } && c.JobCount <= 0);
        /* 21 */ AddTransition(GoToVendingMachineState, RotateToVendingMachineState,
            static c => c.VendingMachineJob is { } vm && Vector3.Distance(c.Transform.Position, vm.TargetTransform.Position) <= ReachDistance);
        /* 22 */ AddTransition(RotateToVendingMachineState, InteractWithVendingMachineState,
            static c => c.VendingMachineJob is { } vm && c.Transform.Rotation == vm.InteractionTransform.Rotation);
        /* 23 */ AddTransition(InteractWithVendingMachineState, RequestJobState,
            static c => c.VendingMachineJob != null && c.InteractedWithVendingMachine && c.CurrentJob == null && c.JobCount > 0);
        /* 24 */ AddTransition(InteractWithVendingMachineState, GoToExitState,
            static c => c.InteractedWithVendingMachine && c.JobCount <= 0);
        /* 25 */ AddTransition(GoToExitState, OnExitState,
            static c => c.CurrentJob == null && Vector3.Distance(c.Transform.Position, c.ExitPosition) <= ExitReachDistance);

        foreach (var quiet in new SharedState<BaseCustomer>[]
                 {
                     WaitState, RequestJobState, RequestIdleJobState, IdleState, GoToIdleState, GoToInteractionState,
                     RotateForInteractionState, InteractionState, WaitInQueueState, InteractWithVendingMachineState, OnExitState,
                 })
            SleepIn(quiet);
    }

    // The customer tests these only while its job is free or withdrawn (see BaseCustomer's machine tick): one that
    // could hold with a job in another state needs that check changed too.
    protected override void DefineAnyTransitions()
    {
        /* A1 */ AddAnyTransition(GoToJobState, static c => c.CurrentJobIs(JobState.Empty));
        /* A2 */ AddAnyTransition(GoToExitState,
            static c => c.CurrentJobIs(JobState.Finished) && c.JobCount == 0 && c.InteractedWithVendingMachine);
    }

    private static bool TeleportedOn(BaseCustomer c) => c.CurrentJob is { NeedTeleportForInteraction: true, JobState: JobState.Working };
}
