namespace _TalvexCore.Scripts.Managers.CameraStates;

/// <summary>The third special shot (the "SpecialState3" bool); nothing in the gym asks for it yet.</summary>
public sealed class CameraShotState3(CameraManager cameraManager) : CameraStateBase(cameraManager)
{
    public const string ParameterName = "SpecialState3";

    public override string AnimatorParameter => ParameterName;
}
