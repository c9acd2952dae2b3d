/*
 * Checks that the world's UiScaleSetting reaches a canvas that is already laid out, and that
 * drawing and pointer hits use the same scaled rectangle, through one button pressed where only
 * its enlarged form extends.
 */
using System.Numerics;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;

namespace FitFloor.Engine.Tests.Ui;

public class UiScaleSettingTests
{
    [Fact]
    public void The_world_ui_scale_multiplies_every_canvas_fit_and_the_pointer_hits_what_is_drawn()
    {
        var world = new World(1);
        // At this size the canvas fits with a factor of 1, so later factors come from the
        // multiplier alone.
        world.Input.ScreenSize = new Vector2(1280, 720);
        var canvas = world.CreateObject("Canvas");
        var c = canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiRect>().Stretch();
        var obj = world.CreateObject("Button", canvas.Transform);
        var rect = obj.AddComponent<UiRect>().Anchor(new Vector2(0f, 0f), new Vector2(100, 50), new Vector2(100, 100));
        var image = obj.AddComponent<UiImage>();
        int clicks = 0;
        obj.AddComponent<UiButton>(b => b.TargetGraphic = image).OnClick += () => clicks++;
        world.Step(1f / 60f);
        Assert.Equal(1f, c.ScaleFactor);

        // Set after the canvas first laid out: the canvas follows.
        WorldServices.Of(world).Get<UiScaleSetting>().Multiplier = 1.5f;
        Assert.Equal(1.5f, c.ScaleFactor);
        // Offset and size both grow: 100, 100, 100, 50 times 1.5.
        Assert.Equal(new ScreenRect(150, 150, 150, 75), rect.ScreenRect);

        // A point inside the scaled button but outside where it was unscaled.
        world.Input.SetPointer(new Vector2(290, 215), held: true);
        world.Step(1f / 60f);
        world.Input.SetPointer(new Vector2(290, 215), held: false);
        world.Step(1f / 60f);
        // The point (290, 215) is inside the scaled edges at 300 and 225, but past the unscaled
        // ones at 200 and 150.
        Assert.Equal(1, clicks);

        WorldServices.Of(world).Get<UiScaleSetting>().Multiplier = float.NaN;
        // A multiplier of NaN counts as 1.
        Assert.Equal(1f, c.ScaleFactor);
    }
}
