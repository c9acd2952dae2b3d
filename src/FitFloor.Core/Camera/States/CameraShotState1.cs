namespace _TalvexCore.Scripts.Managers.CameraStates;

/// <summary>The first special shot (the "SpecialState1" bool): the camera that looks at a target for a while.</summary>
public sealed class CameraShotState1(CameraManager cameraManager) : CameraStateBase(cameraManager)
{
    public const string ParameterName = "SpecialState1";

    public override string AnimatorParameter => ParameterName;
}
