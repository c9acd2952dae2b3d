/*
 * Supplies "Bonus" as the animator parameter for CameraStateBase, which also receives the manager.
 */
namespace _TalvexCore.Scripts.Managers.CameraStates;

public sealed class CameraBonusState(CameraManager cameraManager) : CameraStateBase(cameraManager)
{
    public const string ParameterName = "Bonus";

    public override string AnimatorParameter => ParameterName;
}
