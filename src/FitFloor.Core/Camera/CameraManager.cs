using System.Collections;
using FitFloor.Engine.Animation;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Routines;
using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.CameraRig;
using _TalvexCore.Scripts.Fsm;
using _TalvexCore.Scripts.Managers.CameraStates;
using _TalvexCore.Scripts.Registry;

namespace _TalvexCore.Scripts.Managers;

/// <summary>
/// Drives the camera rig on its own object. Game code only asks for a <see cref="CameraStateHelper"/> value; the
/// state machine, ticked every frame, turns the matching animator bool on and the previous one off, and the rig
/// and the <see cref="CameraBrain"/> on the main camera do the rest. Idle until the registry initializes it.
/// </summary>
public sealed class CameraManager : Behaviour, IInitializable
{
    /// <summary>Child camera that <see cref="SetTargetForAWhile"/> points at its target.</summary>
    public const int TargetShotCameraIndex = 6;

    private readonly StateMachine _stateMachine = new();
    private readonly List<string> _parameterNameList = new();
    private readonly List<VirtualCamera> _virtualCameraList = new();
    private bool _isInitialized;
    private Transform? _oldTarget;
    private CameraBrain? _brain;

    public Animator? CameraAnimator { get; private set; }

    public StateDrivenCamera? StateDrivenCamera { get; private set; }

    public IReadOnlyList<string> ParameterNameList => _parameterNameList;

    public IReadOnlyList<VirtualCamera> VirtualCameraList => _virtualCameraList;

    public Camera? MainCamera { get; private set; }

    /// <summary>The requested state; starts at <see cref="CameraStateHelper.Preparing"/>.</summary>
    public CameraStateHelper CameraStateHelper { get; private set; } = CameraStateHelper.Preparing;

    public Transform? CurrentTarget { get; private set; }

    /// <summary>The follow target before the last <see cref="SetFollowTarget"/>.</summary>
    public Transform? OldTarget => _oldTarget;

    /// <summary>The camera state the machine is in now.</summary>
    public IState? CurrentState => _stateMachine.CurrentState;

    public bool IsInitialized => _isInitialized;

    public void Initialize()
    {
        if (_isInitialized) return;

        CameraAnimator = GetComponent<Animator>()
            ?? throw new InvalidOperationException("Camera Manager needs an Animator on its own object.");
        StateDrivenCamera = GetComponent<StateDrivenCamera>()
            ?? throw new InvalidOperationException("Camera Manager needs a StateDrivenCamera on its own object.");

        _virtualCameraList.Clear();
        _virtualCameraList.AddRange(StateDrivenCamera.ChildCameras);
        _parameterNameList.Clear();
        _parameterNameList.AddRange(CameraAnimator.ParameterNames);

        _stateMachine.RegisterStates(new CameraTransitions(this));

        MainCamera = RenderRegistry.For(World).MainCamera;
        _brain = MainCamera?.GetComponent<CameraBrain>() ?? FindObjectOfType<CameraBrain>();
        _isInitialized = true;
    }

    protected override void Update()
    {
        if (_isInitialized) _stateMachine.Tick();
    }

    /// <summary>Asks for a camera state; the switch happens at the next tick.</summary>
    public void ChangeCameraState(CameraStateHelper cameraState) => CameraStateHelper = cameraState;

    public void SetFollowTarget(Transform? target)
    {
        _oldTarget = CurrentTarget;
        RequireRig().Follow = target;
        CurrentTarget = target;
    }

    public void SetLookAtTarget(Transform? target) => RequireRig().LookAt = target;

    /// <summary>Follows the target from before the last change again (calling it twice swaps back).</summary>
    public void SetOldTarget()
    {
        if (_oldTarget != null) SetFollowTarget(_oldTarget);
    }

    /// <summary>
    /// Shows <paramref name="target"/> through the target-shot camera for <paramref name="time"/> seconds, then asks
    /// for the game state again. The main follow target is left as it is. Overlapping calls do not cancel each other.
    /// </summary>
    public void SetTargetForAWhile(Transform target, float time)
    {
        ArgumentNullException.ThrowIfNull(target);
        RequireDuration(time, nameof(time));
        var shotCamera = FindCamera(TargetShotCameraIndex);
        StartRoutine(TargetForAWhileRoutine(shotCamera, target, time));
    }

    /// <summary>A quick (0.25 s) blend to <paramref name="firstState"/>, and after <paramref name="betweenTime"/> seconds a 1 s blend to <paramref name="secondState"/>.</summary>
    public void ChangeCameraStateInTime(CameraStateHelper firstState, CameraStateHelper secondState, float betweenTime)
    {
        RequireDuration(betweenTime, nameof(betweenTime));
        StartRoutine(StateInTimeRoutine(firstState, secondState, betweenTime));
    }

    /// <summary>Sets the rig's default blend (ease in and out) to <paramref name="time"/> seconds.</summary>
    public void ChangeEaseInOutTime(float time) => RequireRig().DefaultBlend = CameraBlendDefinition.EaseInOut(time);

    public VirtualCamera FindCamera(int index)
    {
        if (index < 0 || index > _virtualCameraList.Count - 1)
            throw new ArgumentOutOfRangeException(nameof(index), index, string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "Camera list doesn't contain an item with this index: {0} !", index));
        return _virtualCameraList[index];
    }

    public VirtualCamera FindCamera(string name)
    {
        foreach (var cam in _virtualCameraList)
            if (cam.Name == name) return cam;
        throw new ArgumentException("Camera list doesn't contain an item with this name: " + name + " !", nameof(name));
    }

    /// <summary>
    /// A subtle tremble of the main camera (the stand-in for a phone's vibration). Does nothing without a camera brain
    /// or while the player has turned camera shake off (<see cref="CameraShakeSwitch"/>).
    /// </summary>
    public void Shake(float seconds, float strength)
    {
        if (WorldServices.Of(World).Find<CameraShakeSwitch>() is { Enabled: false }) return;
        _brain?.Shake.Start(seconds, strength);
    }

    private IEnumerator TargetForAWhileRoutine(VirtualCamera shotCamera, Transform target, float time)
    {
        shotCamera.Follow = target;
        ChangeCameraState(CameraStateHelper.Special1);
        yield return new WaitForSeconds(time);
        ChangeCameraState(CameraStateHelper.Game);
    }

    private IEnumerator StateInTimeRoutine(CameraStateHelper firstState, CameraStateHelper secondState, float betweenTime)
    {
        ChangeEaseInOutTime(0.25f);
        ChangeCameraState(firstState);
        yield return new WaitForSeconds(betweenTime);
        ChangeCameraState(secondState);
        ChangeEaseInOutTime(1f);
    }

    // A NaN wait would never end and leave the camera away from the game view for good.
    private static void RequireDuration(float seconds, string name)
    {
        if (!float.IsFinite(seconds) || seconds < 0f)
            throw new ArgumentOutOfRangeException(name, seconds, "Camera wait must be a finite number of seconds, zero or more.");
    }

    private StateDrivenCamera RequireRig() =>
        StateDrivenCamera ?? GetComponent<StateDrivenCamera>()
        ?? throw new InvalidOperationException("Camera Manager needs a StateDrivenCamera on its own object.");
}
