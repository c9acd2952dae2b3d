using FitFloor.Engine;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Navigation;
using FitFloor.Engine.Scene;
using _Game.Hosting;
using _Game.Scripts.AI.Common;
using _Game.Scripts.AI.Customer.States;
using _Game.Scripts.AI.Jobs;
using _TalvexCore.Scripts.Fsm;

namespace _Game.Scripts.AI.Customer;

/// <summary>
/// Getting unstuck and leaving for good: giving up a walk that makes no progress, stepping onto a target point the
/// agent cannot quite reach, leaving a state nothing will move the customer out of, and removal, after which the
/// customer holds no job and hears no event.
/// </summary>
public abstract partial class BaseCustomer
{
    /// <summary>The agent has made no progress for <see cref="AIBehaviour.giveUpSeconds"/>: give up what it was walking to.</summary>
    private void OnAgentStuck()
    {
        GameStats.Of(World).AgentStuck();
        if (Transitions != null && StateMachine.CurrentState == Transitions.GoToExitState)
        {
            Log.Warning($"Customer '{Name}' cannot reach the exit; it is removed.");
            RemoveFromGym();
            return;
        }
        Log.Warning($"Customer '{Name}' cannot reach where it is walking to; it gives up and leaves.");
        GiveUpAndLeave();
    }

    protected override void Update()
    {
        if (StartAI) TickStateMachine();
        bool walking = IsWalkingWithAgent;
        if (IsAgentStuck(walking))
        {
            OnAgentStuck();
            walking = IsWalkingWithAgent;
        }
        AfterTick(walking);
    }

    protected override void OnDecisionInputChanged() => StateMachine.Wake();

    /// <summary>
    /// Ticks the machine; asleep, it stays so unless the job's state has changed since it fell asleep. The two
    /// transitions from any state need a free or a withdrawn job, so with any other they are not tested.
    /// </summary>
    private void TickStateMachine()
    {
        var machine = StateMachine;
        int jobState = CurrentJobStateCode;
        if (machine.IsAsleep)
        {
            if (jobState == _jobStateAsleep) return;
            machine.Wake();
        }
        machine.Tick(anyTransitionsMayHold: jobState is (int)JobState.Empty or (int)JobState.Finished);
        if (machine.IsAsleep) _jobStateAsleep = jobState;
    }

    /// <summary>
    /// Runs every frame after the state machine tick (<paramref name="walking"/>: the agent walks). Leaves a state
    /// that nothing will move it out of once it has stood there for the give-up time.
    /// </summary>
    private void AfterTick(bool walking)
    {
        var transitions = _transitions;
        if (transitions == null || _removed) return;
        if (_exercising) CheckExerciseTime();
        var state = StateMachine.CurrentState;
        if (walking) TryFinalApproach(state, transitions);
        if (!StartAI || !ReferenceEquals(state, _watchedState))
        {
            // Hand-moved steps (StartAI off) always end; the clock starts once the machine decides again.
            _watchedState = state;
            _watchedStateSince = World.Time.GameTime;
            return;
        }
        if (World.Time.GameTime - _watchedStateSince < giveUpSeconds) return;
        bool standing = transitions.IsWaitingState(state)
            || ((state == transitions.GoToJobState || state == transitions.GoToIdleState) && !walking && !IsOnFinalApproach);
        if (!standing) return;
        GameStats.Of(World).AgentStuck();
        Log.Warning($"Customer '{Name}' has nothing to do; it leaves.");
        GiveUpAndLeave();
    }

    /// <summary>
    /// A target point inside an obstacle's margin leaves the agent at the nearest point it can reach; from up to
    /// <see cref="FinalApproachReach"/> away the customer steps the rest of the way by hand instead of waiting to give up.
    /// </summary>
    private void TryFinalApproach(SharedState<BaseCustomer>? state, CustomerTransitions transitions)
    {
        if (IsOnFinalApproach) return;
        if (agent!.PathStatus != NavPathStatus.Partial || !agent.HasArrived) return;
        Transform? target = state == transitions.GoToJobState ? CurrentJob?.TargetTransform
            : state == transitions.GoToIdleState ? CurrentCustomerIdleJob?.TargetTransform
            : null;
        if (target == null || Vec.FlatDistance(Transform.Position, target.Position) > FinalApproachReach) return;
        StopAgent();
        BeginHandWalk(HandMove.FinalApproach, target.Position, null);
    }

    /// <summary>Frees the job, the idle spot and any queue slot, forgets the queue and walks to the exit.</summary>
    public void GiveUpAndLeave()
    {
        if (_removed || Transitions == null) return;
        StopAllRoutines();
        CancelInvoke();
        StopHandMove();
        _exercising = false;
        CloseJobObject();
        ReleaseHeldJobs();
        ReleaseVendingQueue();
        StopGoingToQueue();
        InVendingMachineQueue = false;
        JobCount = 0;
        StartAI = true;
        StateMachine.SetState(Transitions.GoToExitState);
    }

    /// <summary>Takes the customer out of the gym: unsubscribes, frees what it holds and gives its object back to its pool (or destroys it).</summary>
    public void RemoveFromGym()
    {
        if (_removed) return;
        Release();
        GameStats.Of(World).CustomerExited();
        World.Pools.ReturnOrDestroy(SceneObject);
    }

    protected override void OnDestroy() => Release();

    private void Release()
    {
        if (_removed) return;
        _removed = true;
        StartAI = false;
        StopHandMove();
        _exercising = false;
        ReleaseVendingQueue();
        UnsubscribeAll();
        ReleaseHeldJobs();
        StopAgent();
    }

    private void ReleaseHeldJobs()
    {
        if (CurrentJob != null)
        {
            // Only what this customer holds: a job handed to it that another customer has reserved meanwhile
            // stays with that one.
            if (ReferenceEquals(CurrentJob.Holder, this))
            {
                if (CurrentJob.JobState != JobState.Empty) CurrentJob.JobState = JobState.Empty;
                CurrentJob.Holder = null;
            }
            CurrentJob = null;
        }
        if (CurrentCustomerIdleJob != null)
        {
            if (CurrentCustomerIdleJob.JobState != JobState.Empty) CurrentCustomerIdleJob.JobState = JobState.Empty;
            CurrentCustomerIdleJob = null;
        }
    }

    private void UnsubscribeAll()
    {
        StopListening(VendingQueueListeners.Handler.NewTargetQueue);
        StopListening(VendingQueueListeners.Handler.GoForwardInLine);
        StopListening(VendingQueueListeners.Handler.DecreaseQueueCount);
    }

    private void StopGoingToQueue()
    {
        if (!GoingToQueue) return;
        GoingToQueue = false;
        StopListening(VendingQueueListeners.Handler.NewTargetQueue);
    }
}
