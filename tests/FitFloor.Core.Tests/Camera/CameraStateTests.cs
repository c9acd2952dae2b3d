/*
 * Checks the camera state machine: which state a request leads to, which animator bool and virtual
 * camera go with it, and how a badly built rig fails. ChangeCameraState records a request, and the
 * next step moves the machine to whatever is requested by then. Tests of normal switching use
 * CameraRigScene; those about start-up or incomplete rigs build a bare World, because the scene's
 * constructor has already initialized the manager and asked for Game.
 */
using _TalvexCore.Scripts.CameraRig;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Managers.CameraStates;
using FitFloor.Engine.Animation;
using FitFloor.Engine.Scene;

namespace FitFloor.Core.Tests.Camera;

public class CameraStateTests
{
    [Fact]
    public void Initialization_enters_the_game_state_and_the_first_tick_follows_the_preparing_request()
    {
        var world = new World();
        CameraManager manager = null!;
        world.Build(() => manager = CameraRigBuilder.Build(world));

        manager.Initialize();
        // Initialize enters Game by itself, without a tick.
        Assert.IsType<CameraGameState>(manager.CurrentState);
        Assert.True(manager.CameraAnimator!.GetBool("Game"));
        Assert.Equal(9, manager.VirtualCameraList.Count);
        Assert.Same(RenderRegistryMain(world), manager.MainCamera);

        // Nothing has been requested here, and the request the manager starts with is Preparing,
        // so the first tick leaves Game again.
        world.Step(CameraRigScene.Frame);
        Assert.IsType<CameraPreparingState>(manager.CurrentState);
        Assert.False(manager.CameraAnimator.GetBool("Game"));
        Assert.True(manager.CameraAnimator.GetBool("Preparing"));
    }

    [Fact]
    public void A_second_initialize_returns_at_once()
    {
        using var scene = new CameraRigScene();
        // Leaves Game first: if the second Initialize ran through, the state would be back in Game
        // or the camera list would grow beyond nine.
        scene.Manager.ChangeCameraState(CameraStateHelper.Special2);
        scene.Step();

        scene.Manager.Initialize();

        Assert.IsType<CameraShotState2>(scene.Manager.CurrentState);
        Assert.Equal(["SpecialState2"], scene.BoolsOn());
        Assert.Equal(9, scene.Manager.VirtualCameraList.Count);
    }

    /// <summary>
    /// Game has no row because the scene starts in it, which would leave no switch to see. The
    /// animator names of the special states differ from their enum names: Special1 sets
    /// "SpecialState1".
    /// </summary>
    [Theory]
    [InlineData(CameraStateHelper.Preparing, typeof(CameraPreparingState), "Preparing", "Cam Preparing")]
    [InlineData(CameraStateHelper.Start, typeof(CameraStartState), "Start", "Cam Start")]
    [InlineData(CameraStateHelper.BeforeBonus, typeof(CameraBeforeBonusState), "BeforeBonus", "Cam BeforeBonus")]
    [InlineData(CameraStateHelper.Bonus, typeof(CameraBonusState), "Bonus", "Cam Bonus")]
    [InlineData(CameraStateHelper.Finish, typeof(CameraFinishState), "Finish", "Cam Finish")]
    [InlineData(CameraStateHelper.Special1, typeof(CameraShotState1), "SpecialState1", "Cam Special1")]
    [InlineData(CameraStateHelper.Special2, typeof(CameraShotState2), "SpecialState2", "Cam Special2")]
    [InlineData(CameraStateHelper.Special3, typeof(CameraShotState3), "SpecialState3", "Cam Special3")]
    public void Each_requested_state_turns_on_only_its_own_bool_and_makes_its_camera_live(
        CameraStateHelper requested, Type stateType, string parameter, string cameraName)
    {
        using var scene = new CameraRigScene();
        Assert.Equal(["Game"], scene.BoolsOn());

        scene.Manager.ChangeCameraState(requested);
        // The request alone changes nothing; the switch waits for the step.
        Assert.IsType<CameraGameState>(scene.Manager.CurrentState);
        scene.Step();

        Assert.IsType(stateType, scene.Manager.CurrentState);
        Assert.Equal([parameter], scene.BoolsOn());
        Assert.Equal(cameraName, scene.Brain.ActiveCamera!.Name);
        Assert.True(scene.Brain.ActiveCamera.IsLive);
        // The old camera stops being live as soon as the switch happens, although the blend away
        // from it has only begun.
        Assert.False(scene.Manager.FindCamera("Cam Game").IsLive);
    }

    [Fact]
    public void Asking_for_another_state_and_back_within_one_frame_switches_nothing()
    {
        using var scene = new CameraRigScene();
        var before = scene.MainCamera.Transform.Position;

        // The second request replaces the first before a step reads it, so the machine never sees
        // Special3 and no blend starts.
        scene.Manager.ChangeCameraState(CameraStateHelper.Special3);
        scene.Manager.ChangeCameraState(CameraStateHelper.Game);
        scene.Step(3);

        Assert.IsType<CameraGameState>(scene.Manager.CurrentState);
        Assert.False(scene.Brain.IsBlending);
        Assert.Equal(before, scene.MainCamera.Transform.Position);
    }

    [Fact]
    public void Entering_a_state_whose_bool_the_animator_lacks_fails_with_the_state_name()
    {
        var world = new World();
        var rigObject = world.CreateObject("Rig");
        // "Game" must exist because Initialize enters that state; "Bonus" is left out to provoke
        // the error.
        rigObject.AddComponent<Animator>(a => a.SetBool("Game", false));
        rigObject.AddComponent<StateDrivenCamera>();
        var manager = rigObject.AddComponent<CameraManager>();
        manager.Initialize();

        // Enters the state directly instead of through the machine, so the exception comes from
        // OnEnter alone.
        var error = Assert.Throws<ArgumentException>(() => new CameraBonusState(manager).OnEnter());

        // The message carries the full type name, namespace included.
        Assert.Equal("Camera animator parameter name didn't match with the camera state: "
            + "_TalvexCore.Scripts.Managers.CameraStates.CameraBonusState name!", error.Message);
        Assert.False(manager.CameraAnimator!.GetBool("Bonus"));
    }

    [Fact]
    public void Initialize_without_a_rig_on_the_object_is_a_clear_error()
    {
        var world = new World();
        // With neither an Animator nor a StateDrivenCamera on the object, the error has to name
        // the Animator.
        var manager = world.CreateObject("Rig").AddComponent<CameraManager>();

        var error = Assert.Throws<InvalidOperationException>(manager.Initialize);
        Assert.Contains("Animator", error.Message);
    }

    /// <summary>
    /// Asks the world's own render registry, so the manager's MainCamera is compared with a source
    /// outside the manager.
    /// </summary>
    private static FitFloor.Engine.Rendering.Camera? RenderRegistryMain(World world) =>
        FitFloor.Engine.Rendering.RenderRegistry.For(world).MainCamera;
}
