/*
 * Checks how a World turns raw frame lengths into game time, and how its physics steps are paced
 * by that time. The tests drive the clock through Step or Run, then read world.Time or what a
 * Probe recorded in its FixedUpdate calls.
 */
using FitFloor.Engine.Scene;
using FitFloor.Engine.Time;

namespace FitFloor.Engine.Tests.Core;

public class GameClockTests
{
    [Theory]
    [InlineData(0.01f, 1f, 0.01f, 0.01f)]
    [InlineData(0.01f, 2f, 0.02f, 0.01f)]
    [InlineData(-1f, 1f, 0f, 0f)]                                        // a clock running backwards counts as no time
    [InlineData(5f, 1f, GameClock.MaximumDeltaTime, GameClock.MaximumDeltaTime)] // a stall is capped
    [InlineData(0.01f, -3f, 0f, 0.01f)]                                  // a negative speed is a pause
    public void A_frame_advances_game_time_by_the_scaled_and_capped_frame_time(float frame, float scale, float expectedDelta, float expectedUnscaled)
    {
        var world = new World();
        world.Time.TimeScale = scale;

        world.Step(frame);

        Assert.Equal(expectedDelta, world.Time.DeltaTime, 6);
        Assert.Equal(expectedUnscaled, world.Time.UnscaledDeltaTime, 6);
        Assert.Equal(expectedDelta, world.Time.GameTime, 6);
        Assert.Equal(expectedUnscaled, world.Time.UnscaledTime, 6);
        Assert.Equal(1, world.Time.FrameCount);
    }

    [Fact]
    public void A_stalled_frame_runs_a_bounded_number_of_physics_steps()
    {
        var world = new World();
        var probe = world.Add<Probe>("p", new List<string>());

        world.Step(10f);

        // Ten seconds in steps of 0.02 would be 500 physics steps. The cap on the frame time keeps
        // one stalled frame from setting off that many.
        Assert.InRange(probe.FixedUpdates, 1, 17);
    }

    [Fact]
    public void Physics_steps_keep_their_own_clock_in_step_with_game_time()
    {
        var world = new World();
        var stepTimes = new List<float>();
        world.Add<Probe>("p", new List<string>(), p => p.OnFixedUpdate = q => stepTimes.Add(q.World.Time.GameTime));

        world.Run(60);

        // One second holds 50 steps of 0.02. During a step GameTime reads that step's own time, so
        // the first sees 0 and the fiftieth 49 × 0.02 = 0.98, while FixedTime ends at 1.
        Assert.Equal(50, stepTimes.Count);
        Assert.Equal(0f, stepTimes[0], 5);
        Assert.Equal(0.98f, stepTimes[^1], 4);
        Assert.Equal(1f, world.Time.FixedTime, 4);
    }
}
