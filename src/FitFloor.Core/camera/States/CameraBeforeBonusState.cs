/*
 * Supplies "BeforeBonus" as the animator parameter that CameraStateBase exposes, and passes the
 * manager to that base.
 */
namespace _TalvexCore.Scripts.Managers.CameraStates;

public sealed class CameraBeforeBonusState(CameraManager cameraManager) : CameraStateBase(cameraManager)
{
    public const string ParameterName = "BeforeBonus";

    public override string AnimatorParameter => ParameterName;
}
