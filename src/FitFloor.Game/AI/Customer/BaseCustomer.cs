using System.Collections;
using System.Numerics;
using System.Runtime.CompilerServices;
using FitFloor.Engine;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Routines;
using FitFloor.Engine.Scene;
using _Game.Hosting;
using _Game.Scripts.AI.Common;
using _Game.Scripts.AI.Customer.Jobs;
using _Game.Scripts.AI.Customer.States;
using _Game.Scripts.AI.Jobs;
using _Game.Scripts.Characters;
using _Game.Scripts.Emoji;
using _TalvexCore.Scripts.Fsm;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.AI.Customer;

/// <summary>
/// A customer in the gym. The spawner makes it from a template and calls <see cref="ConstructCustomer"/>; from then
/// on its state machine (<see cref="CustomerTransitions"/>) decides what it does, and each state calls one of the
/// actions below when it is entered. It walks with its navigation agent, steps onto the machine by hand (paced by
/// physics steps), exercises for the job's time, leaves, and finally removes itself at the exit (back to its pool
/// when it came from one).
/// </summary>
/// <remarks>
/// A customer never stays stuck: when its agent makes no progress for <see cref="AIBehaviour.giveUpSeconds"/>, or it
/// stands that long in a state that nothing will move it out of, it frees what it holds and walks out; when it cannot
/// even reach the exit it is removed. A removed customer has unsubscribed from everything and frees its job.
/// </remarks>
public abstract partial class BaseCustomer : AIBehaviour
{
    private const float TurnDegreesPerSecond = 480f;
    /// <summary>How far short of its target point an agent may end up (the point lies in an obstacle's margin) and still step onto it.</summary>
    private const float FinalApproachReach = 1f;
    private const float DefaultWorkTime = 10f;
    private const double ExerciseTimeTolerance = 1e-9;

    public SceneObject? kettleBell;
    public SceneObject? pilatesBall;
    public SceneObject? orangeJuiceBottle;
    public SceneObject? waterBottle;
    public SceneObject? leftFoot;
    public SceneObject? rightFoot;
    public SceneObject? bonnet;
    public SceneObject? hair;

    /// <summary>The dumbbells in the hands.</summary>
    public List<SceneObject> dumbbells = new();

    /// <summary>The body; its material's colour is the outfit (sport clothes or swimsuit).</summary>
    public MeshRenderer? meshRenderer;

    /// <summary>Further body parts dressed like <see cref="meshRenderer"/>.</summary>
    public List<MeshRenderer> outfitRenderers = new();

    /// <summary>The built person, when the template made one; it dresses its own clothes and shoes for the pool.</summary>
    public HumanoidRig? rig;

    /// <summary>The body's shape keys (swimsuit fit).</summary>
    public CustomerBlendShapes? blendShapes;

    public Material? swimSuitMaterial;
    public Material? sportMaterial;
    public ParticleEffect? waterEffect;
    public ParticleEffect? clothChangeEffect;

    /// <summary>The money piece a swimming customer drops.</summary>
    public SceneTemplate? moneyTemplate;

    public CustomerType customerType;

    /// <summary>Position on the swim route; a visit swims once, and the pool resets it for the next.</summary>
    public int pathIndex;

    private readonly WaitForFixedUpdate _physicsStep = WaitForFixedUpdate.Instance;
    private SceneObject? _openedObject;
    private FitFloor.Engine.Animation.Animator? _openedObjectAnimator;
    private SharedState<BaseCustomer>? _watchedState;
    private float _watchedStateSince;
    private bool _removed;
    private bool _constructed;
    // The exercise under way ends at this game time (checked by the frame update).
    private double _exerciseEndsAt;
    private bool _exercising;
    private ICustomerJob? _currentJob;
    private CustomerMachineJob? _currentMachineJob;
    // What the transition conditions read; setting any of them wakes the state machine.
    private ICustomerIdleJob? _currentIdleJob;
    private IVendingMachineJob? _vendingMachineJob;
    private int _localQueueCount;
    private bool _interactedWithVendingMachine;
    private bool _canInteractWithVendingMachine;
    private bool _requestJobComplete;
    private bool _requestIdleComplete;
    private bool _idleDone;
    private CustomerTransitions? _transitions;
    // The job's state when the machine fell asleep: anyone may set it, so it is compared each frame instead.
    private int _jobStateAsleep;

    protected BaseCustomer()
    {
        StateMachine = new SharedStateMachine<BaseCustomer>(this);
        _stepForwardSlot = new RoutineSlot(this);
        _queuePatienceSlot = new RoutineSlot(this);
        _turnToCounterSlot = new RoutineSlot(this);
        _drinkSlot = new RoutineSlot(this);
        _stepForward = new StepForwardSteps(this);
        _queuePatience = new QueuePatienceSteps(this);
        _turnToCounter = new TurnToCounterSteps(this);
        _drink = new DrinkSteps(this);
    }

    public GymJobManager? JobManager { get; private set; }

    /// <summary>The table the machine uses (the one every customer shares), once the customer has been set up.</summary>
    public CustomerTransitions? Transitions => _transitions;

    public SharedStateMachine<BaseCustomer> StateMachine { get; }

    /// <summary>Prop names, in the order they are looked up.</summary>
    public List<string> ObjectNames { get; } = new() { CustomerPropNames.Dumbbell, CustomerPropNames.Pilates, CustomerPropNames.KettleBell };

    public ICustomerJob? CurrentJob
    {
        get => _currentJob;
        set
        {
            _currentJob = value;
            _currentMachineJob = value as CustomerMachineJob;
            StateMachine.Wake();
        }
    }

    /// <summary>
    /// True when there is a <see cref="CurrentJob"/> and it is in <paramref name="state"/>. The transitions test it
    /// every frame; a machine job's state is read straight off the class rather than through the interface.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool CurrentJobIs(JobState state) =>
        _currentMachineJob is { } machineJob ? machineJob.JobState == state : _currentJob is { } job && job.JobState == state;

    /// <summary>The point <see cref="CurrentJob"/> is walked to, read straight off the class for a machine job.</summary>
    public Transform? CurrentJobTarget => _currentMachineJob is { } machineJob ? machineJob.TargetTransform : _currentJob?.TargetTransform;

    /// <summary>The state of <see cref="CurrentJob"/> as a number, or -1 when there is none.</summary>
    private int CurrentJobStateCode =>
        _currentMachineJob is { } machineJob ? (int)machineJob.JobState : _currentJob is { } job ? (int)job.JobState : -1;

    public ICustomerJob? OldJob { get; set; }

    // The setters of what the transition conditions read: a sleeping machine must look again.
    private void SetAndWake<T>(ref T field, T value)
    {
        field = value;
        StateMachine.Wake();
    }

    public ICustomerIdleJob? CurrentCustomerIdleJob
    {
        get => _currentIdleJob;
        set => SetAndWake(ref _currentIdleJob, value);
    }

    public IVendingMachineJob? VendingMachineJob
    {
        get => _vendingMachineJob;
        private set => SetAndWake(ref _vendingMachineJob, value);
    }

    public Vector3 ExitPosition { get; private set; }

    public Vector3 TargetQueuePosition { get; set; }

    public int LocalQueueCount
    {
        get => _localQueueCount;
        set => SetAndWake(ref _localQueueCount, value);
    }

    public bool InVendingMachineQueue { get; set; }

    public bool GoingToQueue { get; set; }

    public bool InteractedWithVendingMachine
    {
        get => _interactedWithVendingMachine;
        set => SetAndWake(ref _interactedWithVendingMachine, value);
    }

    public bool CanInteractWithVendingMachine
    {
        get => _canInteractWithVendingMachine;
        set => SetAndWake(ref _canInteractWithVendingMachine, value);
    }

    public bool RequestJobComplete
    {
        get => _requestJobComplete;
        set => SetAndWake(ref _requestJobComplete, value);
    }

    public bool RequestIdleComplete
    {
        get => _requestIdleComplete;
        set => SetAndWake(ref _requestIdleComplete, value);
    }

    public bool IdleDone
    {
        get => _idleDone;
        set => SetAndWake(ref _idleDone, value);
    }

    public bool OverrideWorkTime { get; set; }

    /// <summary>Exercise seconds used instead of the job's own while <see cref="OverrideWorkTime"/> is set.</summary>
    public float WorkTime { get; set; }

    /// <summary>The prop shown in the hands (none for dumbbells, which are several objects).</summary>
    public SceneObject? OpenedObject => _openedObject;

    public bool IsConstructed => _constructed;

    /// <summary>Set once the customer has left the gym (or been removed); nothing it subscribed to reaches it after that.</summary>
    public bool IsRemoved => _removed;

    /// <summary>Called once by the spawner right after the customer has been created or taken from its pool.</summary>
    public void ConstructCustomer(int jobCount, ICustomerJob? startJob, bool canInteractWithVendingMachine,
        CustomerType type, bool overrideWorkTime, float workTime)
    {
        if (IsConstructed) throw new InvalidOperationException($"Customer '{Name}' has already been set up.");

        CanInteractWithVendingMachine = canInteractWithVendingMachine;
        JobManager = Singleton.Get<GymJobManager>();
        VendingMachineJob = JobManager?.VendingMachineJob;
        if (JobManager?.ExitTransform is { } exit)
        {
            ExitPosition = exit.Position;
        }
        else
        {
            // Without an exit point the customer leaves where it came in, rather than never leaving.
            Log.Error($"{GymJobManager.NotFoundMessage}or its exit point for customer '{Name}'; it leaves where it came in.");
            ExitPosition = Transform.Position;
        }

        // A customer from the pool keeps its machine, which is back in the default state.
        if (_transitions == null)
        {
            _transitions = CustomerTransitions.Shared;
            StateMachine.Use(_transitions);
        }
        _constructed = true;

        JobCount = jobCount;
        CurrentJob = TakeHold(startJob) ? startJob : null;
        StartAI = true;

        if (VendingMachineJob != null)
        {
            _barListeners = VendingQueueListeners.Of(VendingMachineJob);
            Listen(VendingQueueListeners.Handler.GoForwardInLine);
            Listen(VendingQueueListeners.Handler.DecreaseQueueCount);
        }

        OverrideWorkTime = overrideWorkTime;
        WorkTime = workTime > 0f ? workTime : DefaultWorkTime;
        customerType = type;
    }

    // ---- choosing jobs ----------------------------------------------------------------------------------

    public void RequestJob()
    {
        StopGoingToQueue();
        CurrentJob = JobManager?.GetDifferentEmptyJob(OldJob);
        if (!TakeHold(CurrentJob)) CurrentJob = null;
        RequestJobComplete = true;
    }

    public void RequestIdleJob()
    {
        CurrentCustomerIdleJob = JobManager?.GetEmptyIdleCustomerJob();
        if (CurrentCustomerIdleJob != null) CurrentCustomerIdleJob.JobState = JobState.GoToJob;
        RequestIdleComplete = true;
    }

    // ---- the machine visit ------------------------------------------------------------------------------

    /// <summary>Reserves the assigned job and walks to its target point.</summary>
    public override void GoToJob()
    {
        var job = CurrentJob;
        if (job == null) return;
        InteractedWithVendingMachine = false;
        RequestJobComplete = false;
        RequestIdleComplete = false;
        JobCount--;
        job.JobState = JobState.GoToJob;
        WalkWithAgent(job.TargetTransform.Position, CustomerAnimatorNames.Walk);
    }

    /// <summary>At the target point: steps onto the interaction point, by hand or at once.</summary>
    public void GoToJobInteractionPoint()
    {
        var job = CurrentJob;
        if (job == null) return;
        StopHandMove();
        StartAI = false;
        StopAgent();
        job.JobState = JobState.GoToInteraction;

        if (job.NeedTeleportForInteraction)
        {
            StartAI = true;
            StopAgent();
            PlaceOn(job.InteractionTransform);
            job.JobState = JobState.Working;
            return;
        }

        BeginHandWalk(HandMove.WalkIn, job.InteractionTransform.Position, job);
    }

    /// <summary>Turns to the interaction point's facing, one physics step at a time.</summary>
    public void RotateForInteraction()
    {
        var job = CurrentJob;
        if (job == null) return;
        StartAI = false;
        BeginHandTurn(job);
    }

    /// <summary>The exercise: shows the prop, tells the machine, then plays and times the exercise (or swims).</summary>
    public override void InteractWithJob()
    {
        var job = CurrentJob;
        if (job == null) return;
        OpenObjectByAnimationName(job.AnimationTriggerName);
        job.FireOnInteraction();

        if (job.JobType == JobType.Swimming)
        {
            StopAgent();
            StartRoutine(SwimRoutine(job));
            return;
        }

        if (!string.IsNullOrEmpty(job.AnimationTriggerName)) animator?.SetTrigger(job.AnimationTriggerName);
        // Timed by a field the frame update checks, as a delayed call by name would be, without one per exercise.
        _exerciseEndsAt = World.Time.GameTimeAsDouble + Math.Max(0f, OverrideWorkTime ? WorkTime : job.JobTime);
        _exercising = true;
    }

    /// <summary>The exercise time is up.</summary>
    public void ChangeJobToExitInteraction()
    {
        _exercising = false;
        if (CurrentJob != null) CurrentJob.JobState = JobState.ExitFromInteraction;
    }

    /// <summary>While exercising: ends the exercise once its time is up.</summary>
    private void CheckExerciseTime()
    {
        if (World.Time.GameTimeAsDouble >= _exerciseEndsAt - ExerciseTimeTolerance) ChangeJobToExitInteraction();
    }

    /// <summary>Puts the prop away and goes back to the target point, where the job is finished.</summary>
    public void ExitFromInteractionPoint()
    {
        CloseJobObject();
        StartAI = false;
        animator?.SetTrigger(CustomerAnimatorNames.Walk);
        OldJob = CurrentJob;
        var job = CurrentJob;
        if (job == null)
        {
            StartAI = true;
            return;
        }

        if (job.NeedTeleportForInteraction)
        {
            StartAI = true;
            StopAgent();
            PlaceOn(job.TargetTransform);
            ActivateOldJob();
            return;
        }

        BeginHandWalk(HandMove.WalkOut, job.TargetTransform.Position, job);
    }

    /// <summary>Finishes the job: the machine is told (and pays) and the job is free again.</summary>
    public void ActivateOldJob()
    {
        OldJob = CurrentJob;
        var job = CurrentJob;
        if (job == null || job.JobState == JobState.Empty) return;
        try
        {
            job.FireOnFinishedJob();
        }
        finally
        {
            // A failing machine handler must not leave the job held by a customer that has moved on.
            job.JobState = JobState.Empty;
            LetGo(job);
            CurrentJob = null;
            GameStats.Of(World).CustomerServed();
            EmojiManager.Of(World)?.SpawnEmoji(Transform, EmojiType.Smile, isWorld: true);
        }
    }

    /// <summary>Takes <paramref name="job"/> for this customer; false (and a warning) when another customer has it.</summary>
    private bool TakeHold(ICustomerJob? job)
    {
        if (job == null) return false;
        if (job.Holder != null && !ReferenceEquals(job.Holder, this))
        {
            Log.Warning($"Customer '{Name}' was handed {job}, which another customer has; it goes without.");
            return false;
        }
        job.Holder = this;
        return true;
    }

    private void LetGo(ICustomerJob job)
    {
        if (ReferenceEquals(job.Holder, this)) job.Holder = null;
    }

    // ---- idle spot --------------------------------------------------------------------------------------

    public void GoToIdleJob()
    {
        RequestJobComplete = false;
        RequestIdleComplete = false;
        if (CurrentCustomerIdleJob != null)
            WalkWithAgent(CurrentCustomerIdleJob.TargetTransform.Position, CustomerAnimatorNames.Walk);
    }

    /// <summary>Stretches for 10 s at the idle spot, then frees it.</summary>
    public IEnumerator PerformIdleAction()
    {
        StopAgent();
        if (CurrentCustomerIdleJob != null) CurrentCustomerIdleJob.JobState = JobState.Working;
        yield return new WaitForSeconds(10f);
        IdleDone = true;
        if (CurrentCustomerIdleJob != null) CurrentCustomerIdleJob.JobState = JobState.Empty;
        CurrentCustomerIdleJob = null;
    }

    // ---- leaving ----------------------------------------------------------------------------------------

    public override void GoToExitPosition()
    {
        if (GoingToQueue)
        {
            GoingToQueue = false;
            StopListening(VendingQueueListeners.Handler.NewTargetQueue);
            StopListening(VendingQueueListeners.Handler.DecreaseQueueCount);
        }
        WalkWithAgent(ExitPosition, CustomerAnimatorNames.Walk);
    }

    /// <summary>At the exit: the customer leaves the gym.</summary>
    public void OnExit() => RemoveFromGym();

    // ---- props ------------------------------------------------------------------------------------------

    public void OpenObjectByAnimationName(string name)
    {
        if (!ObjectNames.Contains(name)) return;
        switch (name)
        {
            case CustomerPropNames.Dumbbell:
                foreach (var d in dumbbells) d.SetActive(true);
                break;
            case CustomerPropNames.KettleBell:
                if (kettleBell == null) break;
                kettleBell.SetActive(true);
                _openedObject = kettleBell;
                break;
            case CustomerPropNames.Pilates:
                if (pilatesBall == null) break;
                pilatesBall.SetActive(true);
                _openedObjectAnimator = pilatesBall.GetComponent<FitFloor.Engine.Animation.Animator>();
                _openedObjectAnimator?.SetTrigger(CustomerAnimatorNames.Open);
                _openedObject = pilatesBall;
                break;
        }
    }

    public void CloseJobObject()
    {
        if (_openedObjectAnimator != null)
        {
            _openedObjectAnimator.SetTrigger(CustomerAnimatorNames.Close);
            _openedObjectAnimator = null;
        }
        if (_openedObject == null)
        {
            foreach (var d in dumbbells) d.SetActive(false);
        }
        else
        {
            _openedObject.SetActive(false);
            _openedObject = null;
        }
    }

    // ---- hand-moved steps -------------------------------------------------------------------------------
    // Stepping onto a machine, turning on it and stepping off again move the customer by hand, one physics step
    // at a time. The move under way is kept in fields and stepped by the fixed update (no routine per step), the
    // first step taken at once as it starts.

    private enum HandMove
    {
        None,
        WalkIn,
        Rotate,
        WalkOut,
        FinalApproach,
    }

    private HandMove _handMove;
    private ICustomerJob? _handJob;
    private Vector3 _handTarget;
    private Quaternion _handTurnTarget;
    private Vector3 _handPosition;
    private Quaternion _handRotation;

    /// <summary>True while the customer steps the last bit to a target point the agent could not quite reach.</summary>
    private bool IsOnFinalApproach => _handMove == HandMove.FinalApproach;

    /// <summary>Walks by hand straight onto <paramref name="target"/>, turning as it goes; <paramref name="move"/> says what follows.</summary>
    private void BeginHandWalk(HandMove move, Vector3 target, ICustomerJob? job)
    {
        SetHandMove(move);
        _handJob = job;
        _handTarget = target;
        _handPosition = Transform.Position;
        _handRotation = Transform.Rotation;
        if (_handPosition != target) StepHandMove();
    }

    private void BeginHandTurn(ICustomerJob job)
    {
        SetHandMove(HandMove.Rotate);
        _handJob = job;
        _handTurnTarget = job.InteractionTransform.Rotation;
        _handRotation = Transform.Rotation;
        StepHandMove();
    }

    private void StopHandMove()
    {
        SetHandMove(HandMove.None);
        _handJob = null;
    }

    // Only a hand move works in the physics steps: without one the steps pass this customer by.
    private void SetHandMove(HandMove move)
    {
        _handMove = move;
        FixedUpdateWanted = move != HandMove.None;
    }

    protected override void FixedUpdate()
    {
        if (_handMove != HandMove.None) StepHandMove();
    }

    private void StepHandMove()
    {
        if (_handMove == HandMove.Rotate)
        {
            if (_handRotation == _handTurnTarget)
            {
                FinishHandMove();
                return;
            }
            _handRotation = Quat.RotateTowards(_handRotation, _handTurnTarget, TurnDegreesPerSecond * World.Time.FixedDeltaTime);
            Transform.Rotation = _handRotation;
            return;
        }
        if (_handPosition == _handTarget)
        {
            FinishHandMove();
            return;
        }
        float step = World.Time.FixedDeltaTime;
        _handRotation = TurnTowardsPoint(_handRotation, _handPosition, _handTarget, step);
        _handPosition = Vec.MoveTowards(_handPosition, _handTarget, step * HandSpeed);
        Transform.Rotation = _handRotation;
        Transform.Position = _handPosition;
    }

    private void FinishHandMove()
    {
        var move = _handMove;
        var job = _handJob;
        StopHandMove();
        switch (move)
        {
            case HandMove.WalkIn:
                StartAI = true;
                job!.JobState = JobState.RotateForInteraction;
                break;
            case HandMove.Rotate:
                StartAI = true;
                job!.JobState = JobState.Working;
                break;
            case HandMove.WalkOut:
                ActivateOldJob();
                StartAI = true;
                break;
        }
    }

    /// <summary>Turns the yaw towards <paramref name="target"/>, keeping pitch and roll, by at most the turn rate.</summary>
    private static Quaternion TurnTowardsPoint(Quaternion rotation, Vector3 position, Vector3 target, float step)
    {
        var direction = Vector3.Normalize(target - position);
        float look = Quat.ToEuler(Quat.LookRotation(direction)).Y;
        var euler = Quat.ToEuler(rotation);
        return Quat.RotateTowards(rotation, Quat.Euler(euler.X, look, euler.Z), TurnDegreesPerSecond * step);
    }

    private void PlaceOn(Transform point)
    {
        Transform.Rotation = point.Rotation;
        Transform.Position = point.Position;
    }
}
