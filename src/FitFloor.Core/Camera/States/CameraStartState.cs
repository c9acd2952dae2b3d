namespace _TalvexCore.Scripts.Managers.CameraStates;

/// <summary>The camera as the level starts (the "Start" bool).</summary>
public sealed class CameraStartState(CameraManager cameraManager) : CameraStateBase(cameraManager)
{
    public const string ParameterName = "Start";

    public override string AnimatorParameter => ParameterName;
}
