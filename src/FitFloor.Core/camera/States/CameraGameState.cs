/*
 * Supplies "Game" as the animator parameter for CameraStateBase, which also receives the manager.
 */
namespace _TalvexCore.Scripts.Managers.CameraStates;

public sealed class CameraGameState(CameraManager cameraManager) : CameraStateBase(cameraManager)
{
    public const string ParameterName = "Game";

    public override string AnimatorParameter => ParameterName;
}
