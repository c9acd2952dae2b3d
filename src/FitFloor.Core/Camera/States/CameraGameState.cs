namespace _TalvexCore.Scripts.Managers.CameraStates;

/// <summary>The camera that follows the character during play (the "Game" bool); the default state.</summary>
public sealed class CameraGameState(CameraManager cameraManager) : CameraStateBase(cameraManager)
{
    public const string ParameterName = "Game";

    public override string AnimatorParameter => ParameterName;
}
