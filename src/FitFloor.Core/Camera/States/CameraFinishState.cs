namespace _TalvexCore.Scripts.Managers.CameraStates;

/// <summary>The camera at the end of a level (the "Finish" bool).</summary>
public sealed class CameraFinishState(CameraManager cameraManager) : CameraStateBase(cameraManager)
{
    public const string ParameterName = "Finish";

    public override string AnimatorParameter => ParameterName;
}
