/*
 * Checks how a UiButton turns the pointer state of each frame into clicks, tints and a change of
 * size. The tests take a world with one centred button from Scene, write the pointer with
 * SetPointer and then run a frame, because the button reacts to the pointer during Step. Taps too
 * quick to be seen as held arrive through a separate flag.
 */
using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;

namespace FitFloor.Engine.Tests.Ui;

public class UiButtonPointerTests
{
    /// <summary>
    /// The middle of a 1280 by 720 screen, which is where Scene anchors the button.
    /// </summary>
    private static readonly Vector2 OnButton = new(640, 360);
    private static readonly Vector2 OffButton = new(20, 20);

    [Fact]
    public void A_press_and_release_that_both_fall_inside_one_frame_still_click_once()
    {
        var (world, button, clicks) = Scene();
        // The pointer is up both before and after this frame, so only the tap flag tells of the
        // press between them.
        world.Input.SetPointer(OnButton, held: false, tappedSinceLastFrame: true);
        world.Step(1f / 60f);
        Assert.Equal(1, clicks());
        Assert.False(button.IsPressed);

        // The same position without the flag must not repeat the click: a tap counts for a single
        // frame.
        world.Input.SetPointer(OnButton, held: false);
        world.Step(1f / 60f);
        Assert.Equal(1, clicks());
    }

    [Theory]
    [InlineData(false, 0)] // pressed and held: no click until the release
    [InlineData(true, 1)]  // released and pressed again in one frame: the first press clicks, the second is held
    public void A_new_press_in_the_frame_of_a_release_ends_the_old_press_first(bool tapped, int expectedClicks)
    {
        var (world, button, clicks) = Scene();
        world.Input.SetPointer(OnButton, held: true);
        world.Step(1f / 60f);
        world.Input.SetPointer(OnButton, held: true, tappedSinceLastFrame: tapped);
        world.Step(1f / 60f);
        Assert.Equal(expectedClicks, clicks());
        Assert.True(button.IsPressed);
    }

    [Fact]
    public void A_tap_off_the_button_does_not_click_it()
    {
        var (world, _, clicks) = Scene();
        world.Input.SetPointer(OffButton, held: false, tappedSinceLastFrame: true);
        world.Step(1f / 60f);
        Assert.Equal(0, clicks());
    }

    [Fact]
    public void The_button_lights_up_under_the_pointer_darkens_and_shrinks_while_held_and_greys_out_when_not_interactable()
    {
        var (world, button, _) = Scene();
        // Noted before the pointer touches the button, because the pressed size is a multiple of
        // it and the release has to restore exactly this value.
        var rest = button.Transform.LocalScale;
        Assert.Equal(Color.White, button.CurrentTint);

        world.Input.SetPointer(OnButton, held: false);
        world.Step(1f / 60f);
        Assert.True(button.IsHovered);
        Assert.Equal(button.HoverTint, button.CurrentTint);

        world.Input.SetPointer(OnButton, held: true);
        world.Step(1f / 60f);
        Assert.Equal(button.PressedTint, button.CurrentTint);
        Assert.Equal(rest * button.PressedScale, button.Transform.LocalScale);

        world.Input.SetPointer(OffButton, held: false);
        world.Step(1f / 60f);
        Assert.False(button.IsHovered);
        Assert.Equal(rest, button.Transform.LocalScale);
        Assert.Equal(Color.White, button.CurrentTint);

        button.Interactable = false;
        // No frame runs after Interactable changes, so the tint has to be right at once and not
        // only after the next Step.
        Assert.Equal(button.DisabledTint, button.CurrentTint);
    }

    [Fact]
    public void A_button_switched_off_while_held_gets_its_size_back()
    {
        var (world, button, _) = Scene();
        var rest = button.Transform.LocalScale;
        world.Input.SetPointer(OnButton, held: true);
        world.Step(1f / 60f);
        // Once switched off, the button gets no release to react to, so switching it off has to
        // end the press and undo the shrinking by itself.
        button.SceneObject.SetActive(false);
        Assert.Equal(rest, button.Transform.LocalScale);
        Assert.False(button.IsPressed);
    }

    /// <summary>
    /// Builds a canvas over the whole screen with a button in its middle, and runs one frame so
    /// that the layout is in place before a test points at it. The click count comes back as a
    /// function because the handler keeps raising the captured local; a plain int would stay at the
    /// 0 it had on return.
    /// </summary>
    private static (World World, UiButton Button, Func<int> Clicks) Scene()
    {
        var world = new World(1);
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiRect>().Stretch();
        var obj = world.CreateObject("Button", canvas.Transform);
        obj.AddComponent<UiRect>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(200, 80), Vector2.Zero);
        var image = obj.AddComponent<UiImage>();
        var button = obj.AddComponent<UiButton>(b => b.TargetGraphic = image);
        int clicks = 0;
        button.OnClick += () => clicks++;
        world.Step(1f / 60f);
        return (world, button, () => clicks);
    }
}
