namespace _TalvexCore.Scripts.Managers.CameraStates;

/// <summary>The second special shot (the "SpecialState2" bool): the view over a newly opened expansion.</summary>
public sealed class CameraShotState2(CameraManager cameraManager) : CameraStateBase(cameraManager)
{
    public const string ParameterName = "SpecialState2";

    public override string AnimatorParameter => ParameterName;
}
