/*
 * Checks how the main camera gets from one view to the next: follow framing, blends, cuts, timed
 * two-step changes and shakes. The tests start from a CameraRigScene, which already shows the Game
 * view of the player, ask the manager for something and then step frames. A requested state is
 * taken up by the next step, which shows blend progress 0, so frame counts start after that step.
 * A frame is 1/60 s: 15 of them carry a 1 s blend to 0.25.
 */
using System.Numerics;
using _TalvexCore.Scripts.CameraRig;
using _TalvexCore.Scripts.Managers;

namespace FitFloor.Core.Tests.Camera;

public class CameraBlendTests
{
    /// <summary>
    /// Used for blend progress and field of view; positions go through AssertNear, which has its
    /// own wider limit.
    /// </summary>
    private const float Tolerance = 1e-3f;

    [Fact]
    public void The_game_view_follows_the_target_from_above_and_behind_and_centres_it()
    {
        using var scene = new CameraRigScene();
        scene.Player.Position = new Vector3(5f, 0f, 3f);
        scene.Step();

        var cam = scene.MainCamera;
        // The Game view sits at the target plus (0, 14, -11), so z is 3 - 11 = -8.
        Assert.Equal(new Vector3(5f, 14f, -8f), cam.Transform.Position);
        Assert.Equal(40f, cam.FieldOfView);
        // Forward has length 1, so the arcsine of its negated Y is the angle below the horizon.
        // Aiming one unit above the player gives atan(13 / 11), about 50 degrees.
        var downward = MathF.Asin(-cam.Transform.Forward.Y) * 180f / MathF.PI;
        Assert.InRange(downward, 45f, 55f);
        var screen = cam.WorldToScreenPoint(scene.Player.Position + Vector3.UnitY);
        Assert.Equal(640f, screen.X, 0.5f);
        Assert.Equal(360f, screen.Y, 0.5f);
    }

    [Fact]
    public void A_state_change_blends_with_ease_in_out_over_the_default_time_frame_by_frame()
    {
        using var scene = new CameraRigScene();
        // Both end poses are computed before the change; the player stands still, so they remain
        // valid for the whole blend.
        var from = scene.PoseOf(CameraStateHelper.Game);
        var to = scene.PoseOf(CameraStateHelper.Special2);

        scene.Manager.ChangeCameraState(CameraStateHelper.Special2);
        scene.Step();
        Assert.True(scene.Brain.IsBlending);
        Assert.Equal(0f, scene.Brain.BlendProgress);
        AssertNear(from.Position, scene.MainCamera.Transform.Position);

        // A 1 s ease-in-out: a quarter of the way in time is 15.6 % of the way in space, half is half.
        scene.Step(15);
        Assert.Equal(0.25f, scene.Brain.BlendProgress, Tolerance);
        // The curve is 3t² - 2t³: at t = 0.25 that is 0.1875 - 0.03125 = 0.15625.
        AssertNear(Vector3.Lerp(from.Position, to.Position, 0.15625f), scene.MainCamera.Transform.Position);
        scene.Step(15);
        AssertNear(Vector3.Lerp(from.Position, to.Position, 0.5f), scene.MainCamera.Transform.Position);
        Assert.Equal((from.FieldOfView + to.FieldOfView) / 2f, scene.MainCamera.FieldOfView, Tolerance);

        // One frame more than the remaining half second, so rounding in the summed frame times
        // cannot leave the blend just short of its end.
        scene.Step(31);
        Assert.False(scene.Brain.IsBlending);
        Assert.Equal(1f, scene.Brain.BlendProgress);
        AssertNear(to.Position, scene.MainCamera.Transform.Position);
        Assert.Equal(to.FieldOfView, scene.MainCamera.FieldOfView);
    }

    [Fact]
    public void A_change_in_mid_blend_starts_from_the_view_on_screen_without_a_jump()
    {
        using var scene = new CameraRigScene();
        scene.Manager.ChangeCameraState(CameraStateHelper.Special2);
        // One step starts the blend and 30 more bring it to half of its second.
        scene.Step(31);
        var midway = scene.MainCamera.Transform.Position;

        scene.Manager.ChangeCameraState(CameraStateHelper.Game);
        scene.Step();

        AssertNear(midway, scene.MainCamera.Transform.Position);
        Assert.Equal(0f, scene.Brain.BlendProgress);
        scene.StepSeconds(1.05f);
        AssertNear(scene.PoseOf(CameraStateHelper.Game).Position, scene.MainCamera.Transform.Position);
    }

    [Fact]
    public void A_zero_blend_time_cuts_and_a_negative_one_is_refused()
    {
        using var scene = new CameraRigScene();
        // The time has to be set before the state change, since the blend takes its length from
        // the rig's default.
        scene.Manager.ChangeEaseInOutTime(0f);
        scene.Manager.ChangeCameraState(CameraStateHelper.Special3);
        scene.Step();

        Assert.False(scene.Brain.IsBlending);
        AssertNear(scene.PoseOf(CameraStateHelper.Special3).Position, scene.MainCamera.Transform.Position);
        Assert.Throws<ArgumentOutOfRangeException>(() => scene.Manager.ChangeEaseInOutTime(-1f));
        // The refused -1 must not overwrite the 0 set earlier.
        Assert.Equal(0f, scene.Rig.DefaultBlend.Time);
    }

    [Fact]
    public void A_timed_two_step_change_uses_a_quick_blend_first_and_leaves_a_one_second_blend()
    {
        using var scene = new CameraRigScene();
        // A value that differs from both the quick 0.25 s and the final 1 s, so the later
        // assertions show that each was really written.
        scene.Manager.ChangeEaseInOutTime(3f);

        scene.Manager.ChangeCameraStateInTime(CameraStateHelper.Special2, CameraStateHelper.Game, 1f);
        Assert.Equal(new CameraBlendDefinition(CameraBlendStyle.EaseInOut, 0.25f), scene.Rig.DefaultBlend);
        scene.Step();
        Assert.IsType<_TalvexCore.Scripts.Managers.CameraStates.CameraShotState2>(scene.Manager.CurrentState);
        scene.Step(15);
        Assert.False(scene.Brain.IsBlending);
        AssertNear(scene.PoseOf(CameraStateHelper.Special2).Position, scene.MainCamera.Transform.Position);

        // Counts the 1 + 15 frames already stepped. The wait of 1 s then ends at frame 60, or 61
        // with rounding; the cap of 120 ends the loop if the change never comes.
        int frames = 16;
        while (scene.Manager.CameraStateHelper != CameraStateHelper.Game && frames < 120) { scene.Step(); frames++; }
        Assert.InRange(frames, 60, 61);
        Assert.Equal(1f, scene.Rig.DefaultBlend.Time);
        // CameraStateHelper shows the requested state, so the machine needs one more step to enter
        // it and start the blend.
        scene.Step();
        Assert.True(scene.Brain.IsBlending);
        scene.Step(30);
        Assert.Equal(0.5f, scene.Brain.BlendProgress, 0.02f);
    }

    [Fact]
    public void A_shake_moves_the_camera_for_its_time_only_and_leaves_the_view_itself_alone()
    {
        using var scene = new CameraRigScene();
        var still = scene.MainCamera.Transform.Position;

        scene.Manager.Shake(0.3f, 0.1f);
        var offsets = new List<float>();
        for (int i = 0; i < 12; i++)
        {
            scene.Step();
            offsets.Add(Vector3.Distance(still, scene.MainCamera.Transform.Position));
            // The shake offsets the camera object while the brain's pose stays put, so following
            // and blending never build on a shaken position.
            Assert.Equal(still, scene.Brain.CurrentPose.Position);
        }
        // Without a lower bound the test would also pass if the shake did nothing.
        Assert.Contains(offsets, d => d > 0.02f);
        Assert.All(offsets, d => Assert.True(d <= 0.1f * 1.2f, $"offset {d} beyond the shake strength"));

        // 0.2 s here after 12 frames makes 0.4 s, past the 0.3 s shake. The exact comparison below
        // shows that no offset is left behind.
        scene.StepSeconds(0.2f);
        Assert.False(scene.Brain.Shake.IsShaking);
        Assert.Equal(still, scene.MainCamera.Transform.Position);
        Assert.Throws<ArgumentOutOfRangeException>(() => scene.Manager.Shake(-1f, 0.1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => scene.Manager.Shake(0.2f, float.NaN));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        // A NaN distance fails this comparison too, so a broken position cannot pass as near.
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
