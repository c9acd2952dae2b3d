/*
 * Supplies "Start" as the animator parameter for CameraStateBase, which also receives the manager.
 */
namespace _TalvexCore.Scripts.Managers.CameraStates;

public sealed class CameraStartState(CameraManager cameraManager) : CameraStateBase(cameraManager)
{
    public const string ParameterName = "Start";

    public override string AnimatorParameter => ParameterName;
}
