/*
 * Supplies "Finish" as the animator parameter for CameraStateBase, which also receives the
 * manager.
 */
namespace _TalvexCore.Scripts.Managers.CameraStates;

public sealed class CameraFinishState(CameraManager cameraManager) : CameraStateBase(cameraManager)
{
    public const string ParameterName = "Finish";

    public override string AnimatorParameter => ParameterName;
}
