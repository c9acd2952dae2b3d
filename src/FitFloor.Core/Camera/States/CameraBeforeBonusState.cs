namespace _TalvexCore.Scripts.Managers.CameraStates;

/// <summary>The camera just before a bonus stage (the "BeforeBonus" bool).</summary>
public sealed class CameraBeforeBonusState(CameraManager cameraManager) : CameraStateBase(cameraManager)
{
    public const string ParameterName = "BeforeBonus";

    public override string AnimatorParameter => ParameterName;
}
