using _TalvexCore.Scripts.Fsm;

namespace _TalvexCore.Scripts.Managers.CameraStates;

/// <summary>
/// A camera state turns its animator bool on when entered and off when left; the rig shows the camera tied to
/// that bool. The nine states differ only in the bool's name.
/// </summary>
public abstract class CameraStateBase : IState
{
    private readonly CameraManager _cameraManager;

    protected CameraStateBase(CameraManager cameraManager)
    {
        ArgumentNullException.ThrowIfNull(cameraManager);
        _cameraManager = cameraManager;
    }

    /// <summary>The animator bool this state drives.</summary>
    public abstract string AnimatorParameter { get; }

    public void OnEnter()
    {
        if (!_cameraManager.ParameterNameList.Contains(AnimatorParameter))
            throw new ArgumentException("Camera animator parameter name didn't match with the camera state: " + GetType().FullName + " name!");
        _cameraManager.CameraAnimator!.SetBool(AnimatorParameter, true);
    }

    public void OnExit() => _cameraManager.CameraAnimator?.SetBool(AnimatorParameter, false);

    public void Tick() { }
}
