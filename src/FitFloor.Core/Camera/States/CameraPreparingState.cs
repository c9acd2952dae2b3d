namespace _TalvexCore.Scripts.Managers.CameraStates;

/// <summary>The camera before the level starts: the rig shows the camera tied to the "Preparing" bool.</summary>
public sealed class CameraPreparingState(CameraManager cameraManager) : CameraStateBase(cameraManager)
{
    public const string ParameterName = "Preparing";

    public override string AnimatorParameter => ParameterName;
}
