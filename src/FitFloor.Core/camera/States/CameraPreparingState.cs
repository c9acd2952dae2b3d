/*
 * Supplies "Preparing" as the animator parameter for CameraStateBase, which also receives the
 * manager.
 */
namespace _TalvexCore.Scripts.Managers.CameraStates;

public sealed class CameraPreparingState(CameraManager cameraManager) : CameraStateBase(cameraManager)
{
    public const string ParameterName = "Preparing";

    public override string AnimatorParameter => ParameterName;
}
