/*
 * Pins down how the input state reports taps that begin and end between two frames, which
 * comparing held states alone would miss. Callers pass what is held now together with what was
 * tapped since the last frame, once per frame. Each such call replaces the previous frame's press
 * and release edges.
 */
using System.Numerics;
using FitFloor.Engine.Input;

namespace FitFloor.Engine.Tests.Input;

public class InputStateTapTests
{
    [Fact]
    public void A_key_tapped_between_two_frames_is_pressed_and_released_in_one_frame_and_gone_in_the_next()
    {
        var input = new InputState();
        input.SetKeys([], [Key.Escape]);
        Assert.True(input.WasPressed(Key.Escape));
        Assert.True(input.WasReleased(Key.Escape));
        Assert.False(input.IsHeld(Key.Escape));

        // An empty frame must clear both edges, or one tap would act twice.
        input.SetKeys([], []);
        Assert.False(input.WasPressed(Key.Escape));
        Assert.False(input.WasReleased(Key.Escape));
    }

    [Fact]
    public void A_key_pressed_and_still_held_is_an_ordinary_press()
    {
        var input = new InputState();
        // Escape is in both lists, yet no release may be reported, because the key is still down.
        input.SetKeys([Key.Escape], [Key.Escape]);
        Assert.True(input.WasPressed(Key.Escape));
        Assert.False(input.WasReleased(Key.Escape));
        Assert.True(input.IsHeld(Key.Escape));
    }

    // Held last frame, held now, tap: (down, up) of this frame.
    [Theory]
    [InlineData(false, false, true, true)]   // the whole tap between two frames
    [InlineData(true, true, true, true)]     // released and pressed again
    [InlineData(false, true, true, false)]   // an ordinary press
    [InlineData(true, false, false, true)]   // an ordinary release
    public void A_pointer_tap_reports_what_happened_between_the_frames(bool heldBefore, bool heldNow, bool down, bool up)
    {
        var input = new InputState();
        // Sets up the previous frame. When held it makes a down edge of its own, which the next
        // call must drop: the ordinary release expects down to be false.
        input.SetPointer(Vector2.Zero, heldBefore);
        input.SetPointer(Vector2.Zero, heldNow, tappedSinceLastFrame: true);
        Assert.Equal((down, up, heldNow), (input.PointerDown, input.PointerUp, input.PointerHeld));
    }
}
