using FitFloor.Engine;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Routines;
using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Common;
using _Game.Scripts.AI.Jobs;
using _Game.Scripts.AI.Worker.States;
using _TalvexCore.Scripts.Fsm;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.AI.Worker;

/// <summary>
/// A hired worker that keeps the stuff-fed machines stocked. The spawner makes it from a template and calls
/// <see cref="ConstructWorker"/>; from then on its state machine (<see cref="WorkerTransitions"/>) decides what it
/// does, and each state calls one of the actions below when it is entered. Empty-handed, it loads bags at its own
/// loading point by the racks, one a second, until its hands are full; then it hands them over at a machine that
/// needs stuff, one every half second; with nothing to restock it idles at its own waiting spot. It never reserves
/// a machine, and turns back when the machine is restocked before it arrives.
/// </summary>
/// <remarks>
/// The bags are objects on the body shown one per carried unit; the worker takes nothing from the racks themselves
/// and does not use the character's carried stack.
/// </remarks>
public partial class BaseWorker : AIBehaviour
{
    public const float WaitSeconds = 2f;
    public const float LoadSecondsPerBag = 1f;
    public const float UnloadSecondsPerBag = 0.5f;

    /// <summary>How close a worker must be to a point to count as there.</summary>
    public const float ReachDistance = 0.1f;

    /// <summary>The bag objects, shown one per carried unit; more are made from <see cref="bagTemplate"/> when the carry count outgrows them.</summary>
    public List<SceneObject> bags = new();

    /// <summary>Where further bags are stacked, and by how much each sits above the one below.</summary>
    public Transform? bagRoot;

    public System.Numerics.Vector3 bagOffset;

    public SceneTemplate? bagTemplate;

    private readonly WaitForSeconds _waitDelay = new(WaitSeconds);
    private readonly WaitForSeconds _loadDelay = new(LoadSecondsPerBag);
    private readonly WaitForSeconds _unloadDelay = new(UnloadSecondsPerBag);
    private bool _hasStuff;

    public BaseWorker()
    {
        StateMachine = new SharedStateMachine<BaseWorker>(this);
        _waitSlot = new RoutineSlot(this);
        _loadSlot = new RoutineSlot(this);
        _unloadSlot = new RoutineSlot(this);
        _wait = new WaitSteps(this);
        _load = new LoadSteps(this);
        _unload = new UnloadSteps(this);
    }

    /// <summary>The table the machine uses (the one every worker shares), once the worker has been set up.</summary>
    public WorkerTransitions? Transitions { get; private set; }

    public SharedStateMachine<BaseWorker> StateMachine { get; }

    public GymJobManager? JobManager { get; private set; }

    public IWorkerJob? CurrentJob { get; set; }

    /// <summary>The waiting spot kept for good (marked <see cref="JobState.Working"/>), or none when every spot was taken.</summary>
    public IWorkerWaitJob? CurrentWaitJob { get; private set; }

    /// <summary>The worker's own loading point in front of the racks.</summary>
    public Transform? CurrentStuffRackTransform { get; private set; }

    public bool RequestCompleted { get; set; }

    public bool WaitCompleted { get; set; }

    public bool InteractionCompleted { get; set; }

    public int MaxCarryCount { get; private set; }

    public int CurrentCarryCount { get; private set; }

    /// <summary>The carry pose is on.</summary>
    public bool HasStuff => _hasStuff;

    public bool IsConstructed => Transitions != null;

    /// <summary>Where the worker idles: its waiting spot, or where it was made when it has none.</summary>
    public Transform? WaitTarget => CurrentWaitJob?.TargetTransform ?? _home;

    /// <summary>Called once by the spawner right after the worker has been created.</summary>
    public void ConstructWorker(float speed, int maxCarryCount)
    {
        if (IsConstructed) throw new InvalidOperationException($"Worker '{Name}' has already been set up.");
        if (maxCarryCount < 1) throw new ArgumentOutOfRangeException(nameof(maxCarryCount), maxCarryCount, "A worker carries at least one bag.");

        JobManager = Singleton.Get<GymJobManager>();
        if (JobManager == null) Log.Error(GymJobManager.NotFoundMessage + "for worker " + Name);
        Transitions = WorkerTransitions.Shared;
        StateMachine.Use(Transitions);

        StartAI = true;
        SetCarryCount(maxCarryCount);
        CurrentStuffRackTransform = JobManager?.GetStuffRackInteractionPoint();
        CurrentWaitJob = JobManager?.GetWorkerWaitJob();
        if (CurrentWaitJob != null)
        {
            CurrentWaitJob.JobState = JobState.Working;
        }
        else
        {
            Log.Warning($"No free worker waiting spot for '{Name}'; it waits where it was made.");
            MakeHome();
        }
        animator?.SetTrigger(WorkerAnimatorNames.Wait);
        SetSpeed(speed);
    }

    /// <summary>Walking speed of the navigation agent.</summary>
    public void SetSpeed(float speed)
    {
        if (agent != null) agent.Speed = speed;
    }

    /// <summary>How many bags the worker carries at most.</summary>
    public void SetCarryCount(int count)
    {
        if (count < 1) throw new ArgumentOutOfRangeException(nameof(count), count, "A worker carries at least one bag.");
        MaxCarryCount = count;
        EnsureBags(count);
    }

    // ---- the actions the states call ---------------------------------------------------------------------

    /// <summary>Stands for <see cref="WaitSeconds"/>, then <see cref="WaitCompleted"/> is set.</summary>
    public void Wait()
    {
        animator?.SetTrigger(WorkerAnimatorNames.Wait);
        StopWalking();
        if (IsAt(WaitTarget))
        {
            _giveUps = 0;
            // Idle staff face the way their spot faces (into the room), not the way they happened to walk in.
            _facing = WaitTarget!.Rotation;
        }
        // An idle worker comes back here every other frame with its wait already complete: another timer would
        // only set the flag that is already set. Otherwise one timer per worker, started over by a new wait.
        if (WaitCompleted) return;
        StartRoutine(_waitSlot, _wait.Begin());
    }

    public void RequestJob()
    {
        InteractionCompleted = false;
        CurrentJob = JobManager?.GetEmptyWorkerJob();
        RequestCompleted = true;
    }

    public override void GoToJob()
    {
        ForgetWait();
        RequestCompleted = false;
        InteractionCompleted = false;
        if (CurrentJob != null) WalkTo(CurrentJob.TargetTransform);
    }

    public void GoToStuffRack()
    {
        InteractionCompleted = false;
        if (CurrentStuffRackTransform != null) WalkTo(CurrentStuffRackTransform);
    }

    public void GoToWait()
    {
        ForgetWait();
        RequestCompleted = false;
        if (WaitTarget != null) WalkTo(WaitTarget);
    }

    /// <summary>Loading: stands at the loading point and takes one bag a second until its hands are full.</summary>
    public void InteractWithStuffRack()
    {
        animator?.SetTrigger(WorkerAnimatorNames.Wait);
        StopWalking();
        _giveUps = 0;
        StartRoutine(_loadSlot, _load.Begin());
    }

    /// <summary>
    /// Unloading at the machine: one unit at once when the machine takes one per restock; otherwise one bag every
    /// half second until the machine has what it needs or the hands are empty.
    /// </summary>
    public override void InteractWithJob()
    {
        animator?.SetTrigger(WorkerAnimatorNames.Wait);
        _giveUps = 0;
        var job = CurrentJob;
        if (job == null) return;
        if (job.Machine.TargetStuffCount == 1)
        {
            job.FireOnInteraction();
            InteractionCompleted = true;
            PutBagAway();
            return;
        }
        StartRoutine(_unloadSlot, _unload.Begin(job));
    }

    /// <summary>Within <see cref="ReachDistance"/> of <paramref name="point"/> on the floor (heights are left out: the agent walks on the ground).</summary>
    public bool IsAt(Transform? point) =>
        point != null && Vec.FlatDistance(Transform.Position, point.Position) < ReachDistance;

    /// <summary>Clears <see cref="WaitCompleted"/> and stops a wait still under way, so it cannot complete later.</summary>
    private void ForgetWait()
    {
        WaitCompleted = false;
        StopRoutine(_waitSlot);
    }
}
