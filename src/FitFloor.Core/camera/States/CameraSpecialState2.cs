/*
 * Supplies "SpecialState2" as the animator parameter for CameraStateBase, which also receives the
 * manager.
 */
namespace _TalvexCore.Scripts.Managers.CameraStates;

public sealed class CameraSpecialState2(CameraManager cameraManager) : CameraStateBase(cameraManager)
{
    public const string ParameterName = "SpecialState2";

    public override string AnimatorParameter => ParameterName;
}
