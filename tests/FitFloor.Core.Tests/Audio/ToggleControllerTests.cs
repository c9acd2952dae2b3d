/*
 * Checks the sliding switch: where set-up puts the handle, how a drag flips it, and how several
 * switches animate together. CreateToggle builds a canvas, background and handle by hand and asks
 * for set-up, which takes effect only after frames have run, so tests step twice before they look
 * or act. The progress of a flip is a static value on ToggleController, so switches in motion at
 * the same time share it.
 */
using System.Numerics;
using _TalvexCore.Scripts.Settings;
using FitFloor.Core.Tests.Services;
using FitFloor.Engine.Ui;

namespace FitFloor.Core.Tests.Audio;

[Collection(ServicesCollection.Name)]
public sealed class ToggleControllerTests : IDisposable
{
    private readonly ServicesScope _scope = new();

    public void Dispose() => _scope.Dispose();

    // A 200x80 switch with a 60 px handle: on at x = 100 - 30 - 6 = 64, off at -64.
    private ToggleController CreateToggle(string name, bool isOn, Vector2 at)
    {
        var canvas = _scope.Create(name + "Canvas");
        canvas.AddComponent<Canvas>();
        var toggleObj = _scope.World.CreateObject(name, canvas.Transform);
        var toggleRect = toggleObj.AddComponent<UiRect>(r => r.Anchor(new Vector2(0.5f, 0.5f), new Vector2(200, 80), at));
        // The background takes no pointer hits, so a press reaches the switch through the handle
        // alone.
        var bg = toggleObj.AddComponent<UiImage>(i => i.RaycastTarget = false);
        var handleObj = _scope.World.CreateObject("Handle", toggleObj.Transform);
        // The handle starts in the middle at x = 0, so finding it at 64 or -64 later proves that
        // set-up moved it.
        var handleRect = handleObj.AddComponent<UiRect>(r => r.Anchor(new Vector2(0.5f, 0.5f), new Vector2(60, 60), Vector2.Zero));
        handleObj.AddComponent<UiImage>();
        var controller = toggleObj.AddComponent<ToggleController>(t =>
        {
            t.isOn = isOn;
            t.toggle = toggleRect;
            t.handle = handleRect;
            t.toggleBgImage = bg;
            t.toggleOnBGImage = "on";
            t.toggleOffBGImage = "off";
            t.speed = 4f;
        });
        handleObj.AddComponent<ToggleButton>(b => b.toggle = controller);
        // Called last because set-up needs the rectangles, sprites and state assigned above.
        controller.SetupToggle();
        return controller;
    }

    [Fact]
    public void Setup_measures_the_handle_and_puts_it_on_its_side_after_a_frame()
    {
        var on = CreateToggle("On", isOn: true, new Vector2(0, -100));
        var off = CreateToggle("Off", isOn: false, new Vector2(0, 100));
        _scope.Step(2); // set-up waits for the frame after the one it was asked in

        Assert.Equal(64f, on.onPosX, 3);
        Assert.Equal(-64f, on.offPosX, 3);
        Assert.Equal(64f, on.handle!.AnchoredPosition.X, 3);
        Assert.Equal("on", on.toggleBgImage!.Sprite);
        Assert.Equal(-64f, off.handle!.AnchoredPosition.X, 3);
        Assert.Equal("off", off.toggleBgImage!.Sprite);
    }

    [Fact]
    public void Dragging_the_handle_slides_it_across_and_flips_the_switch()
    {
        var toggle = CreateToggle("T", isOn: true, Vector2.Zero);
        _scope.Step(2); // set-up waits for the frame after the one it was asked in
        var handleCentre = toggle.handle!.ScreenRect.Center;

        _scope.Press(handleCentre);
        // Ten pixels to the left are enough to start the flip, and the pointer is never released:
        // the slide runs to its end while still held.
        _scope.Drag(handleCentre + new Vector2(-10, 0));
        Assert.True(toggle.switching);
        // The background changes as soon as the flip starts, not when the handle arrives.
        Assert.Equal("off", toggle.toggleBgImage!.Sprite);

        // At speed 4 a flip takes 0.25 s, or 15 frames. Ten frames leave the handle between its
        // ends, and twenty are more than enough to finish.
        _scope.Step(10);
        Assert.InRange(toggle.handle.AnchoredPosition.X, -60f, 60f); // on its way
        _scope.Step(10);

        Assert.False(toggle.switching);
        Assert.False(toggle.isOn);
        Assert.Equal(-64f, toggle.handle.AnchoredPosition.X, 3);
    }

    [Fact]
    public void Two_switches_flipped_together_share_one_progress_and_finish_in_the_same_frame()
    {
        var a = CreateToggle("A", isOn: true, new Vector2(0, -100));
        var b = CreateToggle("B", isOn: false, new Vector2(0, 100));
        _scope.Step(2); // set-up waits for the frame after the one it was asked in
        a.Switching();
        b.Switching();

        var frames = 0;
        while ((a.switching || b.switching) && frames < 100)
        {
            _scope.Step();
            frames++;
            // Compared after each frame, so one switch stopping even a frame before the other
            // fails the test.
            Assert.Equal(a.switching, b.switching);
        }

        // If each moving switch advanced the shared value on its own, two would finish in about 8
        // frames, so the lower bound guards against that.
        Assert.InRange(frames, 15, 16); // 1 / (4 per second) = 0.25 s: the shared value advances once a frame
        Assert.False(a.isOn);
        Assert.True(b.isOn);

        // The next flip starts from the beginning again.
        a.Switching();
        _scope.Step();
        // One frame adds 4 / 60, about 0.067. A value left over from the finished flip would be
        // near 1 and fall outside the range.
        Assert.InRange(ToggleController.SharedProgress, 0.01f, 0.1f);
    }
}
