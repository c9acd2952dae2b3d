namespace _TalvexCore.Scripts.Managers.CameraStates;

/// <summary>The camera during a bonus stage (the "Bonus" bool).</summary>
public sealed class CameraBonusState(CameraManager cameraManager) : CameraStateBase(cameraManager)
{
    public const string ParameterName = "Bonus";

    public override string AnimatorParameter => ParameterName;
}
