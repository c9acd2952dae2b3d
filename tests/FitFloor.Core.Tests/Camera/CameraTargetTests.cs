/*
 * Checks whom the cameras follow and look at: short target shots, swapping back to the old target,
 * look-at targets and camera lookup. A target shot puts its target on camera index 6, requests
 * Special1, and asks for Game again once its time is up, while the manager's CurrentTarget stays
 * the player. The tests step slightly past each deadline, because a request needs a frame to take
 * effect and a view change then blends for 1 s.
 */
using System.Numerics;
using FitFloor.Engine.Animation;
using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.CameraRig;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Managers.CameraStates;

namespace FitFloor.Core.Tests.Camera;

public class CameraTargetTests
{
    [Fact]
    public void A_target_shown_for_a_while_uses_the_seventh_camera_and_the_view_returns_to_the_player()
    {
        using var scene = new CameraRigScene();
        var rack = scene.AddTarget("Rack", new Vector3(10f, 0f, 20f));

        scene.Manager.SetTargetForAWhile(rack, 2f);
        scene.Step();

        Assert.IsType<CameraShotState1>(scene.Manager.CurrentState);
        // Index 6 is the seventh camera, the one Special1 makes live. The shot replaces the target
        // of that camera and leaves the manager's CurrentTarget alone.
        Assert.Same(rack, scene.Manager.FindCamera(6).Follow);
        Assert.Same(scene.Player, scene.Manager.CurrentTarget);
        // Long enough for the 1 s blend to finish, yet before the 2 s shot ends, so the camera
        // stands exactly at its offset from the rack.
        scene.StepSeconds(1.5f);
        Assert.Equal(rack.Position + scene.Manager.FindCamera(6).followOffset, scene.MainCamera.Transform.Position);

        // About 2.1 s have now passed since the shot began, so the return to Game has been
        // requested and entered.
        scene.StepSeconds(0.6f);
        Assert.IsType<CameraGameState>(scene.Manager.CurrentState);
        // Gives the 1 s blend back to the player time to finish.
        scene.StepSeconds(1.1f);
        Assert.Equal(scene.Player.Position + new Vector3(0f, 14f, -11f), scene.MainCamera.Transform.Position);
    }

    [Fact]
    public void Overlapping_target_shots_do_not_cancel_each_other()
    {
        using var scene = new CameraRigScene();
        var first = scene.AddTarget("First", new Vector3(10f, 0f, 0f));
        var second = scene.AddTarget("Second", new Vector3(-10f, 0f, 0f));

        scene.Manager.SetTargetForAWhile(first, 2f);
        // The second shot starts 1 s into the first, so their ends fall at 2 s and 3 s.
        scene.StepSeconds(1f);
        scene.Manager.SetTargetForAWhile(second, 2f);
        scene.StepSeconds(1.05f);

        // The first shot's time is up: back to the game view although the second target is still on camera 7.
        Assert.IsType<CameraGameState>(scene.Manager.CurrentState);
        Assert.Same(second, scene.Manager.FindCamera(6).Follow);

        // The second shot still ends on its own time and asks for the game view again.
        scene.Manager.ChangeCameraState(CameraStateHelper.Special3);
        // Reaches about 3.05 s, past the second shot's end. Special3 was requested in between
        // because the state was already Game, and a second return to it would not have shown.
        scene.StepSeconds(1f);
        Assert.IsType<CameraGameState>(scene.Manager.CurrentState);
    }

    /// <summary>
    /// A NaN wait would never count as elapsed, since comparisons with NaN are false, and an
    /// infinite one is never reached. A negative wait is refused along with them.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(-1f)]
    public void A_wait_that_would_never_end_is_refused_before_the_camera_moves(float seconds)
    {
        using var scene = new CameraRigScene();
        var rack = scene.AddTarget("Rack", Vector3.Zero);

        Assert.Throws<ArgumentOutOfRangeException>(() => scene.Manager.SetTargetForAWhile(rack, seconds));
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            scene.Manager.ChangeCameraStateInTime(CameraStateHelper.Special2, CameraStateHelper.Game, seconds));
        Assert.Equal(CameraStateHelper.Game, scene.Manager.CameraStateHelper);
        // The seventh camera has no target of its own until a shot sets one, so null shows that
        // the check ran before the assignment.
        Assert.Null(scene.Manager.FindCamera(6).Follow);
        // A timed change sets a quick 0.25 s blend at once; the untouched 1 s shows that the
        // refusal came earlier.
        Assert.Equal(1f, scene.Rig.DefaultBlend.Time);
    }

    [Fact]
    public void The_old_target_comes_back_and_a_second_call_swaps_again()
    {
        using var scene = new CameraRigScene();
        var b = scene.AddTarget("B", Vector3.One);

        // The scene has already set the player as target, so this call makes the player the old
        // target.
        scene.Manager.SetFollowTarget(b);
        scene.Manager.SetOldTarget();
        Assert.Same(scene.Player, scene.Manager.CurrentTarget);
        Assert.Same(scene.Player, scene.Rig.Follow);

        // SetOldTarget exchanges the two targets instead of dropping one, so B returns, and the
        // rig's Follow changes with it.
        scene.Manager.SetOldTarget();
        Assert.Same(b, scene.Manager.CurrentTarget);
        Assert.Same(b, scene.Rig.Follow);
    }

    [Fact]
    public void A_look_at_target_turns_the_view_towards_it()
    {
        using var scene = new CameraRigScene();
        var machine = scene.AddTarget("Machine", new Vector3(6f, 0f, 6f));

        scene.Manager.SetLookAtTarget(machine);
        scene.Step();

        // The view aims one unit above the target's position, which therefore lands in the middle
        // of the 1280 x 720 screen. No state changes, so one step is enough.
        var screen = scene.MainCamera.WorldToScreenPoint(machine.Position + Vector3.UnitY);
        Assert.Equal(640f, screen.X, 0.5f);
        Assert.Equal(360f, screen.Y, 0.5f);
    }

    [Fact]
    public void Cameras_are_found_by_index_and_name_with_clear_errors_otherwise()
    {
        using var scene = new CameraRigScene();

        Assert.Equal("Cam Special3", scene.Manager.FindCamera(8).Name);
        Assert.Same(scene.Manager.FindCamera(2), scene.Manager.FindCamera("Cam Game"));
        // The nine cameras have indexes 0 to 8, so 9 is the first one past the end.
        var index = Assert.Throws<ArgumentOutOfRangeException>(() => scene.Manager.FindCamera(9));
        // Only the start is compared, because .NET appends the parameter name to the message of
        // such exceptions.
        Assert.StartsWith("Camera list doesn't contain an item with this index: 9 !", index.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => scene.Manager.FindCamera(-1));
        var name = Assert.Throws<ArgumentException>(() => scene.Manager.FindCamera("Cam Pool"));
        Assert.StartsWith("Camera list doesn't contain an item with this name: Cam Pool !", name.Message);
    }

    [Fact]
    public void A_rig_with_fewer_than_seven_cameras_refuses_a_target_shot_and_keeps_its_state()
    {
        var world = new World();
        var rigObject = world.CreateObject("Rig");
        // Both bools that the rig could need are present, so the refusal can only come from the
        // missing camera.
        rigObject.AddComponent<Animator>(a => { a.SetBool("Game", false); a.SetBool("SpecialState1", false); });
        rigObject.AddComponent<StateDrivenCamera>();
        // Six cameras fill indexes 0 to 5 and leave index 6, which a target shot needs, empty.
        for (int i = 0; i < 6; i++) world.CreateObject($"Cam {i}", rigObject.Transform).AddComponent<VirtualCamera>();
        var manager = rigObject.AddComponent<CameraManager>();
        manager.Initialize();
        manager.ChangeCameraState(CameraStateHelper.Game);

        Assert.Throws<ArgumentOutOfRangeException>(() => manager.SetTargetForAWhile(world.CreateObject("T").Transform, 2f));
        // The camera is looked up before the state is requested, so a failed shot leaves the
        // request at Game.
        Assert.Equal(CameraStateHelper.Game, manager.CameraStateHelper);
    }
}
