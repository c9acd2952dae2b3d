using System.Numerics;
using FitFloor.Engine;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Scene;
using _Game.Hosting;
using _Game.Scripts.AI.Jobs;
using _TalvexCore.Scripts.Fsm;

namespace _Game.Scripts.AI.Worker;

/// <summary>
/// Walking and getting unstuck: stepping onto a point the agent cannot quite reach, giving up a walk that makes
/// no progress (and trying again from a short wait), and removal, after which the worker holds no waiting spot.
/// </summary>
public partial class BaseWorker
{
    /// <summary>How far short of its point an agent may end up (the point lies in an obstacle's margin) and still step onto it by hand.</summary>
    private const float FinalApproachReach = 1f;

    /// <summary>Walks given up in a row, without arriving anywhere between, after which the worker counts as really stuck.</summary>
    public const int ReallyStuckGiveUps = 3;

    /// <summary>Degrees a second an idle worker turns to face the way its spot faces.</summary>
    private const float IdleTurnDegreesPerSecond = 360f;

    private Transform? _walkTarget;
    private Quaternion? _facing;
    private Transform? _approachTarget;
    private SceneObject? _homeObject;
    private Transform? _home;
    private SharedState<BaseWorker>? _watchedState;
    private float _watchedStateSince;
    private int _giveUps;
    private bool _removed;

    /// <summary>Raised once when the worker is destroyed, after it has let go of its waiting spot.</summary>
    public event Action<BaseWorker>? Removed;

    /// <summary>Walks given up since the worker last arrived somewhere.</summary>
    public int GiveUpsInARow => _giveUps;

    public bool IsRemoved => _removed;

    private void WalkTo(Transform target)
    {
        _approachTarget = null;
        _facing = null;
        _walkTarget = target;
        WalkWithAgent(target.Position, WorkerAnimatorNames.Walk);
    }

    private void StopWalking()
    {
        _approachTarget = null;
        _walkTarget = null;
        StopAgent();
    }

    protected override void Update()
    {
        if (StartAI) StateMachine.Tick();
        if (IsAgentStuck(IsWalkingWithAgent)) GiveUpWalk("its agent makes no progress");
        AfterTick();
    }

    /// <summary>Runs every frame after the state machine tick.</summary>
    private void AfterTick()
    {
        if (Transitions == null || _removed) return;
        TryFinalApproach();
        StepApproach();
        TurnToFacing();
        WatchStandingStill();
    }

    /// <summary>
    /// Drops the walk under way and the machine it was for, and tries again after a wait. Only a worker that keeps
    /// failing, <see cref="ReallyStuckGiveUps"/> walks in a row, counts as stuck in the run's figures.
    /// </summary>
    public void GiveUpWalk(string reason)
    {
        if (Transitions == null || _removed) return;
        _giveUps++;
        if (_giveUps == ReallyStuckGiveUps)
        {
            GameStats.Of(World).AgentStuck();
            Log.Warning($"Worker '{Name}' is stuck: {reason}, {_giveUps} walks in a row; it keeps trying.");
        }
        StopWalking();
        CurrentJob = null;
        RequestCompleted = false;
        StartAI = true;
        StateMachine.SetState(Transitions.WaitState);
    }

    /// <summary>The agent stopped short of a point in an obstacle's margin: the worker steps the rest by hand.</summary>
    private void TryFinalApproach()
    {
        if (agent == null || _walkTarget == null || _approachTarget != null || !IsWalkingWithAgent || !agent.HasArrived) return;
        if (IsAt(_walkTarget) || Vec.FlatDistance(Transform.Position, _walkTarget.Position) > FinalApproachReach) return;
        var target = _walkTarget;
        StopAgent();
        _approachTarget = target;
    }

    private void StepApproach()
    {
        if (_approachTarget == null) return;
        var position = Transform.Position;
        var goal = new Vector3(_approachTarget.Position.X, position.Y, _approachTarget.Position.Z);
        float step = HandSpeed * Time.DeltaTime;
        var toGoal = goal - position;
        float distance = toGoal.Length();
        if (distance <= step)
        {
            Transform.Position = goal;
            _approachTarget = null;
            return;
        }
        Transform.Position = position + toGoal / distance * step;
    }

    private void TurnToFacing()
    {
        if (_facing is not { } facing) return;
        var rotation = Quat.RotateTowards(Transform.Rotation, facing, IdleTurnDegreesPerSecond * Time.DeltaTime);
        Transform.Rotation = rotation;
        if (rotation == facing) _facing = null;
    }

    /// <summary>A walking state with no walk under way (the agent could not start) is given up after the give-up time.</summary>
    private void WatchStandingStill()
    {
        var state = StateMachine.CurrentState;
        if (!StartAI || !ReferenceEquals(state, _watchedState) || !Transitions!.IsWalkingState(state) || IsWalkingWithAgent || _approachTarget != null)
        {
            _watchedState = state;
            _watchedStateSince = World.Time.GameTime;
            return;
        }
        if (World.Time.GameTime - _watchedStateSince < giveUpSeconds) return;
        _watchedState = null;
        GiveUpWalk("it cannot start walking");
    }

    private void MakeHome()
    {
        _homeObject = World.CreateObject(Name + " Home", Transform.Parent);
        _homeObject.Transform.Position = Transform.Position;
        _home = _homeObject.Transform;
    }

    protected override void OnDestroy() => Release();

    /// <summary>Lets go of the waiting spot and the machine, so nothing stays held by a worker that is gone.</summary>
    private void Release()
    {
        if (_removed) return;
        _removed = true;
        StartAI = false;
        StopWalking();
        CurrentJob = null;
        if (CurrentWaitJob != null)
        {
            CurrentWaitJob.JobState = JobState.Empty;
            CurrentWaitJob = null;
        }
        if (_homeObject != null && !_homeObject.IsDestroyed) Destroy(_homeObject);
        Removed?.Invoke(this);
    }
}
