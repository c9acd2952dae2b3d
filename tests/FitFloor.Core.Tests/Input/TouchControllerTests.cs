/*
 * Checks how three touch controllers turn finger events into a swipe direction, a sideways slide
 * of a target and a turn of a target. Some tests pass hand-made events straight to the controller,
 * which gives exact positions and times; others add an InputManager and use the scope's simulated
 * finger to cover the subscription as well. The two swerve controllers measure movement from an
 * anchor that advances with the finger, so their expected values depend on the order of the moves.
 */
using System.Numerics;
using _TalvexCore.Scripts.Inputs;
using _TalvexCore.Scripts.Managers;
using FitFloor.Core.Tests.Services;
using FitFloor.Engine.Mathematics;

namespace FitFloor.Core.Tests.Inputs;

[Collection(ServicesCollection.Name)]
public sealed class TouchControllerTests : IDisposable
{
    private readonly ServicesScope _scope = new();

    public void Dispose() => _scope.Dispose();

    private static TouchEventArgs At(float x, float y, float time = 0f) => new(new Vector2(x, y), time);

    [Theory]
    [InlineData(0, -50, 0.05f, SwipeType.Up)] // screen y grows downwards
    [InlineData(0, 50, 0.05f, SwipeType.Down)]
    [InlineData(50, 0, 0.1f, SwipeType.Right)]
    [InlineData(-50, 0, 0.05f, SwipeType.Left)]
    [InlineData(-50, 0, 0.15f, null)] // too slow
    [InlineData(-0.1f, 0, 0.05f, null)] // too short
    [InlineData(50, -50, 0.05f, null)] // 45 degrees matches no direction
    public void A_swipe_is_short_quick_and_close_to_one_direction(float dx, float dy, float seconds, SwipeType? expected)
    {
        var swipe = _scope.Create("Swipe").AddComponent<SwipeInputController>();
        // Start from a recognised swipe other than the expected one, so "unchanged" and "changed" both show.
        var previous = expected == SwipeType.Right ? SwipeType.Left : SwipeType.Right;
        swipe.StartTouch(null, At(0, 0));
        swipe.EndTouch(null, At(previous == SwipeType.Right ? 100 : -100, 0, 0.01f));
        Assert.Equal(previous, swipe.Swipe);

        swipe.StartTouch(null, At(500, 300));
        Assert.True(swipe.TouchStarted);
        // The touch starts at time 0, so seconds is its duration. The cases place the time limit
        // between 0.1 and 0.15 s.
        swipe.EndTouch(null, At(500 + dx, 300 + dy, seconds));

        Assert.False(swipe.TouchStarted);
        // A refused swipe does not reset the result: Swipe keeps the last recognised direction,
        // which is what a null expectation stands for.
        Assert.Equal(expected ?? previous, swipe.Swipe);
    }

    [Fact]
    public void A_swipe_controller_hears_the_input_manager_until_it_is_disabled()
    {
        _scope.Create("Input").AddComponent<InputManager>();
        var swipe = _scope.Create("Swipe").AddComponent<SwipeInputController>();
        // Lets the manager begin ticking before the first press.
        _scope.Step();

        _scope.Press(new Vector2(600, 400));
        Assert.True(swipe.TouchStarted);
        _scope.Release();
        Assert.False(swipe.TouchStarted);

        swipe.Enabled = false;
        _scope.Step();
        _scope.Press(new Vector2(600, 400));
        Assert.False(swipe.TouchStarted);
    }

    [Fact]
    public void The_swerve_slides_the_target_with_the_finger_and_stops_at_the_bound()
    {
        _scope.Create("Input").AddComponent<InputManager>();
        var target = _scope.Create("Target");
        var swerve = _scope.Create("Swerve").AddComponent<HorizontalSwerveInputController>(c =>
        {
            c.swerveSpeed = 50f; // up to 1 unit per step
            c.minDistanceToMove = 0.01f;
            c.minSwerveDistance = 5f;
            c.xBound = 2f;
            c.targetTransform = target.Transform;
        });
        _scope.Step();

        _scope.Press(new Vector2(600, 400));
        _scope.Drag(new Vector2(603, 400)); // under the minimum: nothing, and the anchor stays
        Assert.Equal(0f, target.Transform.Position.X);
        // The 3 px move did not shift the anchor from 600; otherwise this would count 47 px and
        // give 0.47.
        _scope.Drag(new Vector2(650, 400)); // 50 px from the anchor: 0.5 units
        Assert.Equal(0.5f, target.Transform.Position.X, 4);
        // Six moves of 100 px would carry the target well past 2, so it is held at xBound.
        for (int i = 1; i <= 6; i++) _scope.Drag(new Vector2(650 + 100 * i, 400));
        Assert.Equal(2f, target.Transform.Position.X, 4);
        // The finger jumps back 700 px, but one step moves the target by at most 50 * 0.02 = 1
        // unit, so it goes from 2 to 1.
        _scope.Drag(new Vector2(550, 400));
        Assert.Equal(1f, target.Transform.Position.X, 4);
        Assert.True(swerve.TouchStarted);
    }

    [Fact]
    public void The_rotate_swerve_turns_between_its_angles_and_forgets_the_anchor_when_the_touch_ends()
    {
        var target = _scope.Create("Target");
        var rotate = _scope.Create("Rotate").AddComponent<HorizontalRotateSwerveInputController>(c =>
        {
            c.swerveSpeed = 10f;
            c.minSwerveDistance = 5f;
            c.leftYAngle = 0f;
            c.rightYAngle = 60f;
            c.targetTransform = target.Transform;
        });

        // No StartTouch comes first: a touch that began on the UI can reach a controller without
        // its start event, so a move has to be enough.
        rotate.PerformingTouch(null, At(500, 300)); // first move: anchor only
        rotate.PerformingTouch(null, At(600, 300)); // starts the touch, re-anchors here
        Assert.True(rotate.TouchStarted);
        Assert.Equal(0f, target.Transform.EulerAngles.Y, 3);
        rotate.PerformingTouch(null, At(700, 300)); // 100 px * 0.02 s * 10 = 20 degrees
        Assert.Equal(20f, target.Transform.EulerAngles.Y, 2);
        // Each 100 px adds 20 degrees: 40, then 60, after which rightYAngle holds it.
        for (int i = 0; i < 5; i++) rotate.PerformingTouch(null, At(800 + 100 * i, 300));
        Assert.Equal(60f, target.Transform.EulerAngles.Y, 2);

        rotate.CanRotate = false;
        // A long move left would turn the target back towards 0 if CanRotate were not off.
        rotate.PerformingTouch(null, At(0, 300));
        Assert.Equal(60f, target.Transform.EulerAngles.Y, 2);

        rotate.EndTouch(null, At(0, 300));
        Assert.False(rotate.TouchStarted);
        rotate.CanRotate = true;
        // If the anchor from 1200 were still in use, this would be 300 px to the left and turn the
        // target away from 60.
        rotate.PerformingTouch(null, At(900, 300)); // a new anchor, no turn
        // Compares the rotations themselves, so the result does not depend on how Euler angles are
        // read back.
        Assert.True(Quat.Angle(Quat.Euler(0, 60, 0), target.Transform.Rotation) < 0.01f);
    }
}
