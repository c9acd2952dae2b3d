using System.Numerics;
using FitFloor.Engine.Animation;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Managers.CameraStates;

namespace _TalvexCore.Scripts.CameraRig;

/// <summary>
/// Builds the game's camera set-up: the main camera with its <see cref="CameraBrain"/>, and the rig object with
/// the animator (one bool per camera state), the <see cref="StateDrivenCamera"/>, the <see cref="CameraManager"/>
/// and one child virtual camera per state, in the state enum's order (so child 6 is the target-shot camera).
/// Every view is a 3/4 top-down view of the follow target; the states differ in distance and width.
/// </summary>
public static class CameraRigBuilder
{
    public const string RigName = "Camera Rig";
    public const string MainCameraName = "Main Camera";
    public const float DefaultBlendSeconds = 1f;

    /// <summary>The views, one per camera state in enum order: animator bool, child name, offset, field of view.</summary>
    public static IReadOnlyList<(string Parameter, string Name, Vector3 Offset, float FieldOfView)> Views { get; } =
    [
        (CameraPreparingState.ParameterName, "Cam Preparing", new Vector3(0f, 20f, -16f), 40f),
        (CameraStartState.ParameterName, "Cam Start", new Vector3(0f, 16f, -13f), 40f),
        (CameraGameState.ParameterName, "Cam Game", new Vector3(0f, 14f, -11f), 40f),
        (CameraBeforeBonusState.ParameterName, "Cam BeforeBonus", new Vector3(0f, 12f, -9.5f), 40f),
        (CameraBonusState.ParameterName, "Cam Bonus", new Vector3(0f, 12f, -9.5f), 46f),
        (CameraFinishState.ParameterName, "Cam Finish", new Vector3(0f, 18f, -14f), 40f),
        (CameraShotState1.ParameterName, "Cam Special1", new Vector3(0f, 13f, -10f), 40f),
        (CameraShotState2.ParameterName, "Cam Special2", new Vector3(0f, 24f, -18f), 46f),
        (CameraShotState3.ParameterName, "Cam Special3", new Vector3(0f, 10f, -8f), 40f),
    ];

    public static CameraManager Build(World world, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(world);

        // The main camera first, so the manager finds it however early it is initialized.
        var cameraObject = world.CreateObject(MainCameraName, parent);
        cameraObject.AddComponent<Camera>(c =>
        {
            c.IsMain = true;
            c.FieldOfView = Views[(int)CameraStateHelper.Game].FieldOfView;
        });
        var brain = cameraObject.AddComponent<CameraBrain>();

        var rigObject = world.CreateObject(RigName, parent);
        var animator = rigObject.AddComponent<Animator>(a =>
        {
            foreach (var view in Views) a.SetBool(view.Parameter, false);
        });
        var rig = rigObject.AddComponent<StateDrivenCamera>(r =>
        {
            r.AnimatedTarget = animator;
            r.DefaultBlend = CameraBlendDefinition.EaseInOut(DefaultBlendSeconds);
        });

        foreach (var view in Views)
        {
            var child = world.CreateObject(view.Name, rigObject.Transform);
            var cam = child.AddComponent<VirtualCamera>(c =>
            {
                c.followOffset = view.Offset;
                c.fieldOfView = view.FieldOfView;
            });
            rig.Instructions.Add(new CameraInstruction(view.Parameter, cam));
        }
        var manager = rigObject.AddComponent<CameraManager>();

        brain.rig = rig;
        return manager;
    }
}
