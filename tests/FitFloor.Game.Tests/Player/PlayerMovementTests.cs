/*
 * Measures how the player character walks, stops, slides along walls and animates, by setting a
 * stick and stepping a small world. Most tests use PlayerScene, which builds a joystick and the
 * player and feeds the stick through the joystick's bot axes; the last one builds the player
 * without a joystick. Speeds are found from positions, by comparing where the character stands
 * before and after a timed run.
 */
using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Mathematics;
using FitFloor.Game.Tests.Startup;

namespace FitFloor.Game.Tests.Player;

[Collection(GameStaticsCollection.Name)]
public sealed class PlayerMovementTests
{
    // 140 in the scene's units is 140 x 0.02 = 2.8 world units per second.
    private const float WalkUnitsPerSecond = 2.8f;

    /// <summary>
    /// The stick gives a direction only: (0.2, -0.2) has a length of about 0.28, yet it is
    /// normalised to (0.7071, -0.7071) and walked at full speed. Stick x maps to world X and stick
    /// y to world Z when the scene has no camera.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0f, 1f, 0f, 1f)]
    [InlineData(-1f, 0f, -1f, 0f)]
    [InlineData(0.5f, 0f, 1f, 0f)] // half a deflection walks as fast as a full one
    [InlineData(0.2f, -0.2f, 0.7071f, -0.7071f)]
    public void The_character_walks_at_its_full_speed_in_the_sticks_direction(float x, float y, float dirX, float dirZ)
    {
        using var scene = new PlayerScene();
        scene.Stick(x, y);
        // Half a second of walking first, so that starting up and turning are left out of the
        // measured second.
        scene.Seconds(0.5f);
        var from = scene.Position;
        scene.Seconds(1f);
        var moved = scene.Position - from;

        Assert.Equal(WalkUnitsPerSecond * dirX, moved.X, 0.1f);
        Assert.Equal(WalkUnitsPerSecond * dirZ, moved.Z, 0.1f);
        Assert.Equal(0f, scene.Position.Y, 0.01f);
        Assert.False(scene.Player.PlayerStopped);
        // It has turned to face where it walks.
        var facing = Vec.NormalizedOrZero(Vec.Flat(scene.Player.Transform.Forward));
        Assert.True(Vector3.Dot(facing, new Vector3(dirX, 0f, dirZ)) > 0.99f, $"facing {facing}");
    }

    [Fact]
    public void With_the_stick_at_rest_the_character_stands_still_and_a_release_stops_it_within_one_physics_step()
    {
        using var scene = new PlayerScene(new Vector3(1f, 0f, 2f));
        scene.Seconds(1f);
        // Compared exactly, with no tolerance: an idle character may not drift or sink even
        // slightly in a second.
        Assert.Equal(new Vector3(1f, 0f, 2f), scene.Position);
        Assert.True(scene.Player.PlayerStopped);

        scene.Stick(0f, 1f);
        scene.Seconds(0.5f);
        scene.Release();
        scene.Step();   // the frame reads the released stick
        scene.Step(2);  // and the next physics step stops the body
        Assert.Equal(Vector3.Zero, scene.Body.Velocity);
        Assert.True(scene.Player.PlayerStopped);
        // Zero velocity at one moment is not enough; the position must also hold for another
        // second.
        var stoppedAt = scene.Position;
        scene.Seconds(1f);
        Assert.Equal(stoppedAt, scene.Position);
    }

    [Fact]
    public void A_wall_stops_the_character_and_it_slides_along_it()
    {
        // The wall is 0.4 thick and centred on x = 3, so its near face is at 3 - 0.2 = 2.8. It is
        // 10 long in Z, which leaves room for the slide.
        using var scene = new PlayerScene(extra: w => PlayerScene.Wall(w, new Vector3(3f, 0.75f, 0f), new Vector3(0.4f, 1.5f, 10f)));
        scene.Stick(1f, 0f);
        scene.Seconds(3f);
        // The wall's near face is at x = 2.8; the capsule's radius keeps the centre 0.3 before it.
        Assert.InRange(scene.Position.X, 2.3f, 2.51f);

        // Pushing diagonally, about 2.8 x 0.7071 = 2 units per second points along the wall. The
        // check asks for more than 1, leaving room for loss at the contact, while X must stay
        // where the wall held it.
        scene.Stick(1f, 1f);
        var before = scene.Position;
        scene.Seconds(1f);
        Assert.InRange(scene.Position.X, 2.3f, 2.51f);
        Assert.True(scene.Position.Z - before.Z > 1f, "slides along the wall");
    }

    [Fact]
    public void The_stick_is_read_relative_to_the_main_camera()
    {
        using var scene = new PlayerScene(extra: w =>
        {
            var cam = w.CreateObject("Main Camera");
            cam.AddComponent<Camera>(c => c.IsMain = true);
            // Looking along +X from behind and above: pushing up walks towards +X.
            cam.Transform.Position = new Vector3(-10f, 10f, 0f);
            cam.Transform.LookAt(Vector3.Zero);
        });
        // Without the camera this stick would walk towards +Z. A second at 2.8 units per second
        // should give an X above 2 and leave Z near 0.
        scene.Stick(0f, 1f);
        scene.Seconds(1f);
        Assert.True(scene.Position.X > 2f, $"at {scene.Position}");
        Assert.Equal(0f, scene.Position.Z, 0.05f);
    }

    [Theory]
    [InlineData(140f, 1.4f)]
    [InlineData(160f, 2.35f)]
    public void A_new_move_speed_sets_the_walk_animation_speed_and_the_ground_speed(float speed, float animationSpeed)
    {
        // The ground speed is the move speed x 0.02: 140 gives 2.8 and 160 gives 3.2 units per
        // second. The animation speed follows its own scale and must reach both animators,
        // whichever one is visible.
        using var scene = new PlayerScene();
        scene.Player.ChangeMoveSpeed(speed);
        scene.Step();
        Assert.Equal(animationSpeed, scene.Player.femaleAnimator!.GetFloat("speed"), 3);
        Assert.Equal(animationSpeed, scene.Player.maleAnimator!.GetFloat("speed"), 3);
        // The initial speed must remain 140 after a change, since it is kept apart from the
        // current one.
        Assert.Equal(140f, scene.Movement.InitalMoveSpeed);

        scene.Stick(1f, 0f);
        scene.Seconds(0.5f);
        var from = scene.Position.X;
        scene.Seconds(1f);
        Assert.Equal(speed * 0.02f, scene.Position.X - from, 0.1f);
    }

    [Fact]
    public void A_move_speed_that_is_not_a_number_or_negative_is_refused_and_the_old_one_kept()
    {
        using var scene = new PlayerScene();
        // NaN needs its own case because any ordering comparison with it is false, so a plain
        // "less than zero" test would let it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => scene.Movement.ChangeMoveSped(float.NaN));
        Assert.Throws<ArgumentOutOfRangeException>(() => scene.Movement.ChangeMoveSped(-5f));
        Assert.Equal(140f, scene.Movement.MoveSpeed);
    }

    [Fact]
    public void The_walking_flag_and_height_reach_both_animators()
    {
        using var scene = new PlayerScene(new Vector3(0f, 0f, 0f));
        Assert.False(scene.Player.maleAnimator!.GetBool("isWalking"));
        scene.Stick(0f, 1f);
        // Two frames are allowed for the stick to reach the animators, both on pushing and on
        // releasing.
        scene.Step(2);
        Assert.True(scene.Player.maleAnimator.GetBool("isWalking"));
        Assert.True(scene.Player.femaleAnimator!.GetBool("isWalking"));
        scene.Release();
        scene.Step(2);
        Assert.False(scene.Player.femaleAnimator.GetBool("isWalking"));
        Assert.Equal(scene.Position.Y, scene.Player.femaleAnimator.GetFloat("yHeight"));
    }

    /// <summary>
    /// The player has to cope with finding no joystick: it counts as stopped, stays at the origin
    /// for 60 frames and reports no error.
    /// </summary>
    [Fact]
    public void Without_a_joystick_in_the_scene_the_character_stands_and_nothing_fails()
    {
        using var scope = new GameScope();
        var world = scope.StartScene(w => _Game.Scripts.Players.PlayerBuilder.Build(w, Vector3.Zero));
        GameScope.Step(world, 60);
        var player = world.FindObjectOfType<_Game.Scripts.Players.Player>()!;
        Assert.Equal(Vector3.Zero, player.Transform.Position);
        Assert.True(player.PlayerStopped);
        Assert.Empty(scope.Errors);
    }
}
