using System.Numerics;
using FitFloor.Engine.Scene;
using FitFloor.Testing;
using _TalvexCore.Scripts.CameraRig;
using _TalvexCore.Scripts.Managers;

namespace FitFloor.Core.Tests.Camera;

/// <summary>A world with the game's camera rig, an initialized manager following a "player" and the game state asked for.</summary>
internal sealed class CameraRigScene : TestWorld
{
    public CameraRigScene() : base(seed: 0)
    {
        CameraManager manager = null!;
        World.Build(() => manager = CameraRigBuilder.Build(World));
        Manager = manager;
        Player = World.CreateObject("Player").Transform;
        Manager.Initialize();
        Manager.SetFollowTarget(Player);
        Manager.ChangeCameraState(CameraStateHelper.Game);
        Step();
    }

    public CameraManager Manager { get; }
    public Transform Player { get; }
    public StateDrivenCamera Rig => Manager.StateDrivenCamera!;
    public CameraBrain Brain => Manager.MainCamera!.GetComponent<CameraBrain>()!;
    public FitFloor.Engine.Rendering.Camera MainCamera => Manager.MainCamera!;

    public Transform AddTarget(string name, Vector3 position)
    {
        var t = World.CreateObject(name).Transform;
        t.Position = position;
        return t;
    }

    public CameraPose PoseOf(CameraStateHelper state) => Manager.FindCamera((int)state).ComputePose(Rig);

    /// <summary>The animator bools of the nine states that are on now.</summary>
    public string[] BoolsOn() =>
        CameraRigBuilder.Views.Select(v => v.Parameter).Where(p => Manager.CameraAnimator!.GetBool(p)).ToArray();
}
