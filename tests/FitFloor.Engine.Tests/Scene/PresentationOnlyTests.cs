/*
 * Runs probes marked as presentation only next to plain ones and switches the world's IsPresented
 * flag. The probes' tick counters and shared call log show that the flag stops the marked probe's
 * ticks while its life-cycle callbacks still run.
 */
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Tests.Core;

public class PresentationOnlyTests
{
    [PresentationOnly]
    private sealed class DrawingProbe : Probe;

    [Fact]
    public void A_world_nobody_draws_skips_the_ticks_of_drawing_behaviours_but_not_their_life_cycle()
    {
        var world = new World { IsPresented = false };
        var calls = new List<string>();
        world.Add<Probe>("logic", calls);
        var drawing = world.Add<DrawingProbe>("drawing", calls);

        world.Run(3);

        Assert.Equal(0, drawing.Updates + drawing.FixedUpdates + drawing.LateUpdates);
        // Start is among them, so the behaviour is fully set up if presentation is turned on
        // later.
        Assert.Equal(["drawing.Awake", "drawing.OnEnable", "drawing.Start"], calls.Where(c => c.StartsWith("drawing.", StringComparison.Ordinal)));
        Assert.Contains("logic.LateUpdate", calls);
    }

    [Fact]
    public void Turning_presentation_on_and_off_mid_game_ticks_them_in_their_place_again()
    {
        var world = new World();
        var calls = new List<string>();
        world.Add<Probe>("first", calls);
        var drawing = world.Add<DrawingProbe>("drawing", calls);
        world.Add<Probe>("last", calls);
        world.Run(1);

        world.IsPresented = false;
        world.Run(2);
        // The 1 comes from the frame before the switch; the two frames after it added nothing.
        Assert.Equal(1, drawing.LateUpdates);

        world.IsPresented = true;
        calls.Clear();
        world.Run(1);
        Assert.Equal(2, drawing.LateUpdates);
        // The marked probe returns to its place between the other two instead of being added at
        // the end.
        Assert.Equal(["first.Update", "drawing.Update", "last.Update"], calls.Where(c => c.EndsWith(".Update", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_disabled_drawing_behaviour_stays_untouched_when_presentation_comes_back()
    {
        var world = new World { IsPresented = false };
        var drawing = world.Add<DrawingProbe>("drawing", new List<string>());
        world.Run(1);
        // Disabled while its ticks are already off, so turning presentation on must check Enabled
        // too and not simply resume the probe.
        drawing.Enabled = false;

        world.IsPresented = true;
        world.Run(2);

        Assert.Equal(0, drawing.Updates + drawing.LateUpdates);
    }
}
