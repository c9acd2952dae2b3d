/*
 * Checks how FloatingJoystick turns drags, keys and bot axes into one direction, and which of them
 * wins. CreateJoystick adds the stick and steps one frame; the tests then move a simulated finger
 * or set keys and read the axes, source and visibility. Screen y grows downwards while the stick's
 * vertical axis grows upwards, so an upward drag has a negative y offset. Keys and bot axes are
 * set first and read after a step of the world.
 */
using System.Numerics;
using _TalvexCore.Scripts.Inputs;
using _TalvexCore.Scripts.Managers;
using FitFloor.Core.Tests.Services;
using FitFloor.Engine.Input;
using FitFloor.Engine.Ui;

namespace FitFloor.Core.Tests.Inputs;

[Collection(ServicesCollection.Name)]
public sealed class JoystickTests : IDisposable
{
    // The default base is 220 reference pixels wide: a 110 px radius at 1280x720.
    private const float Radius = 110f;
    private static readonly Vector2 Origin = new(400, 500);
    private readonly ServicesScope _scope = new();

    public void Dispose() => _scope.Dispose();

    private FloatingJoystick CreateJoystick(Action<FloatingJoystick>? configure = null)
    {
        // Settings go through the AddComponent callback, ahead of the stick's first frame; with no
        // configure the defaults stay.
        var joystick = _scope.Create("Joystick").AddComponent<FloatingJoystick>(j => configure?.Invoke(j));
        _scope.Step();
        return joystick;
    }

    [Fact]
    public void A_drag_shows_the_stick_where_it_started_and_gives_axes_with_screen_up_positive()
    {
        var stick = CreateJoystick();
        Assert.False(stick.background!.SceneObject.ActiveInHierarchy);

        _scope.Press(Origin);
        Assert.True(stick.IsDragging);
        Assert.True(stick.background.SceneObject.ActiveInHierarchy);
        Assert.Equal(Origin, stick.background.ScreenRect.Center);
        Assert.Equal(Vector2.Zero, stick.Direction);

        // The axis is the offset divided by the radius: 55 px of 110 gives 0.5, and the knob sits
        // under the finger.
        _scope.Drag(Origin + new Vector2(Radius / 2, 0));
        Assert.Equal(0.5f, stick.Horizontal, 3);
        Assert.Equal(0f, stick.Vertical, 3);
        Assert.Equal(Origin + new Vector2(Radius / 2, 0), stick.handle!.ScreenRect.Center);

        _scope.Drag(Origin + new Vector2(0, -3 * Radius)); // far above: full up, knob at the rim
        Assert.Equal(0f, stick.Horizontal, 3);
        Assert.Equal(1f, stick.Vertical, 3);
        Assert.Equal(Origin + new Vector2(0, -Radius), stick.handle.ScreenRect.Center);

        // The offset is about 156 px long, or 1.41 radii, so it is scaled back to length 1 and
        // both axes end near -0.71.
        _scope.Drag(Origin + new Vector2(-Radius, Radius)); // down-left, clamped to the unit circle
        Assert.Equal(1f, stick.Direction.Length(), 3);
        Assert.True(stick.Horizontal < 0 && stick.Vertical < 0);

        _scope.Release();
        Assert.False(stick.IsDragging);
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.False(stick.background.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// The last case, 4 across and 10 down, is 21.8 degrees off the vertical, just close enough to
    /// snap to straight down.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 1, 0)] // straight right
    [InlineData(10, 3, 1, 0)] // within 22.5 degrees of the horizontal: the vertical snaps to 0
    [InlineData(10, 10, 1, 1)] // diagonal: both snap to full
    [InlineData(3, 10, 0, 1)] // close to up: the horizontal snaps to 0
    [InlineData(-4, -10, 0, -1)]
    public void Snapping_gives_whole_axes(float x, float up, float expectedX, float expectedY)
    {
        var stick = CreateJoystick(j => { j.snapX = true; j.snapY = true; });

        _scope.Press(Origin);
        // Negating up converts to screen y. The factor 5 keeps the drag inside the 110 px radius:
        // 10 becomes 50 px, a raw deflection of about 0.45, so a whole axis can only come from
        // snapping.
        _scope.Drag(Origin + new Vector2(x, -up) * 5f);

        Assert.Equal(expectedX, stick.Horizontal);
        Assert.Equal(expectedY, stick.Vertical);
        Assert.NotEqual(expectedX, stick.RawInput.X); // the raw deflection is not whole
    }

    [Fact]
    public void Keys_drive_the_same_axes_and_win_over_the_bot_and_a_drag()
    {
        var stick = CreateJoystick();
        _scope.Press(Origin);
        _scope.Drag(Origin + new Vector2(-Radius, 0));
        Assert.Equal(-1f, stick.Horizontal, 3);
        stick.SetBotAxes(new Vector2(0, -1));

        // The drag points left, the bot down and the keys up and right, so the direction alone
        // tells which source is in charge.
        _scope.Input.SetKey(Key.D, true);
        _scope.Input.SetKey(Key.Up, true);
        _scope.Step();
        Assert.Equal(JoystickSource.Keys, stick.Source);
        // Two keys give (1, 1), which is scaled to length 1, so each axis is about 0.707.
        Assert.Equal(MathF.Sqrt(0.5f), stick.Horizontal, 3);
        Assert.Equal(MathF.Sqrt(0.5f), stick.Vertical, 3);

        _scope.Input.SetKey(Key.Up, false);
        _scope.Input.SetKey(Key.W, true);
        _scope.Input.SetKey(Key.S, true); // up and down cancel out
        _scope.Step();
        Assert.Equal(new Vector2(1, 0), stick.Direction);

        // Releasing the keys uncovers the bot axes set earlier; a source that loses is kept, not
        // cleared.
        _scope.Input.SetKey(Key.D, false);
        _scope.Input.SetKey(Key.W, false);
        _scope.Input.SetKey(Key.S, false);
        _scope.Step();
        Assert.Equal(JoystickSource.Bot, stick.Source);
        Assert.Equal(new Vector2(0, -1), stick.Direction);

        // Null withdraws the bot. The finger has not been lifted, so its full-left drag takes
        // effect again.
        stick.SetBotAxes(null);
        _scope.Step();
        Assert.Equal(JoystickSource.Drag, stick.Source);
        Assert.Equal(-1f, stick.Horizontal, 3);
    }

    [Fact]
    public void Bot_axes_are_clamped_to_the_stick_range()
    {
        var stick = CreateJoystick();
        stick.SetBotAxes(new Vector2(3, -0.25f));
        _scope.Step();
        // Each axis is limited to 1 separately, so the result may be slightly longer than 1,
        // unlike a drag, which is held to the unit circle.
        Assert.Equal(new Vector2(1, -0.25f), stick.Direction);
    }

    [Fact]
    public void A_drag_that_starts_on_the_ui_does_not_show_the_stick()
    {
        var canvas = _scope.Create("Hud");
        canvas.AddComponent<Canvas>();
        var button = _scope.World.CreateObject("Button", canvas.Transform);
        button.AddComponent<UiRect>(r => r.Anchor(Vector2.Zero, new Vector2(200, 200), Vector2.Zero));
        button.AddComponent<UiImage>();
        var stick = CreateJoystick();

        _scope.Press(new Vector2(100, 100));
        // Ends over free space, but what counts is where the press began, so leaving the button
        // does not bring up the stick.
        _scope.Drag(new Vector2(400, 100));

        Assert.False(stick.IsDragging);
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    [Fact]
    public void While_input_is_disabled_the_stick_reads_zero_and_drops_its_drag()
    {
        // The stick works without a manager in the other tests; this one needs it for
        // DisableInput.
        _scope.Create("Input").AddComponent<InputManager>();
        var stick = CreateJoystick();
        var input = _scope.World.FindObjectOfType<InputManager>()!;
        _scope.Press(Origin);
        _scope.Drag(Origin + new Vector2(Radius, 0));
        Assert.Equal(1f, stick.Horizontal, 3);

        input.DisableInput = true;
        // A held key and a moving finger are both present while input is off, so a zero direction
        // covers both sources.
        _scope.Input.SetKey(Key.A, true);
        _scope.Drag(Origin + new Vector2(Radius, 10));
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.False(stick.IsDragging);

        input.DisableInput = false;
        _scope.Step();
        // A was held all along and counts as soon as input returns. The dropped drag pointed
        // right, so -1 can only come from the key.
        Assert.Equal(-1f, stick.Horizontal, 3);
    }
}
