/*
 * Supplies "SpecialState1" as the animator parameter for CameraStateBase, which also receives the
 * manager.
 */
namespace _TalvexCore.Scripts.Managers.CameraStates;

public sealed class CameraSpecialState1(CameraManager cameraManager) : CameraStateBase(cameraManager)
{
    public const string ParameterName = "SpecialState1";

    public override string AnimatorParameter => ParameterName;
}
