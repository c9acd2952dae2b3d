/*
 * Checks the switch by which a behaviour opts out of physics steps while it keeps its frame ticks.
 * The tests flip it through Stepper and compare tick counts or the shared log. The want and the
 * enabled state are separate: steps arrive only when both are on.
 */
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Tests.Core;

public class FixedUpdateWantTests
{
    private sealed class Stepper : Probe
    {
        public bool Wanted { get => FixedUpdateWanted; set => FixedUpdateWanted = value; }
    }

    [Fact]
    public void A_behaviour_that_wants_no_physics_steps_is_passed_over_in_them_but_keeps_its_other_ticks()
    {
        var world = new World();
        var stepper = world.Add<Stepper>("stepper", new List<string>(), s => s.Wanted = false);

        // These 30 frames cover 0.5 s, time for about 25 steps.
        world.Run(30);

        Assert.Equal(0, stepper.FixedUpdates);
        Assert.Equal(30, stepper.Updates);
        Assert.Equal(30, stepper.LateUpdates);
    }

    [Fact]
    public void Wanting_steps_again_from_an_earlier_behaviour_s_step_counts_in_that_same_step()
    {
        var world = new World();
        var calls = new List<string>();
        Stepper? later = null;
        // The lambda reads the variable when a step runs, by which time the next line has filled
        // it.
        world.Add<Probe>("earlier", calls, p => p.OnFixedUpdate = _ => later!.Wanted = true);
        later = world.Add<Stepper>("later", calls, s => s.Wanted = false);
        world.Run(1);
        later.Wanted = false;
        calls.Clear();

        // The 1/60 s carried over plus 0.02 s is about 0.037 s, enough for one step only.
        world.Step(0.02f);

        Assert.Equal(["earlier.FixedUpdate", "later.FixedUpdate"], calls.Where(c => c.EndsWith(".FixedUpdate", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_want_outlasts_disabling_and_a_disabled_behaviour_that_wants_steps_gets_none()
    {
        var world = new World();
        var stepper = world.Add<Stepper>("stepper", new List<string>());
        // One frame of 1/60 s is shorter than a 0.02 s step, so the count is still zero
        // afterwards.
        world.Run(1);
        stepper.Wanted = false;
        stepper.Enabled = false;
        stepper.Enabled = true;
        world.Run(10);
        int afterReEnable = stepper.FixedUpdates;
        Assert.Equal(0, afterReEnable);

        stepper.Enabled = false;
        // Set while disabled: it brings no steps yet, but must still hold once the behaviour is
        // enabled below.
        stepper.Wanted = true;
        world.Run(10);

        Assert.Equal(afterReEnable, stepper.FixedUpdates);
        stepper.Enabled = true;
        world.Run(10);
        Assert.True(stepper.FixedUpdates > afterReEnable);
    }
}
