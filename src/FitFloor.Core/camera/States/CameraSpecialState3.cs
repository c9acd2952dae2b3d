/*
 * Supplies "SpecialState3" as the animator parameter for CameraStateBase, which also receives the
 * manager.
 */
namespace _TalvexCore.Scripts.Managers.CameraStates;

public sealed class CameraSpecialState3(CameraManager cameraManager) : CameraStateBase(cameraManager)
{
    public const string ParameterName = "SpecialState3";

    public override string AnimatorParameter => ParameterName;
}
