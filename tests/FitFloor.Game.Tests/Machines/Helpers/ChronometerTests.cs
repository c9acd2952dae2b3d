/*
 * Pins down the timing of Chronometer, a counter tied to the scene component given to its
 * constructor and moved on by stepping the world. The counting tests take a fresh world and host
 * from Scene, subscribe to events, then advance simulated time in fixed frames with Run. Handlers
 * are attached after the constructor returns, so whatever it does itself is checked through the
 * state properties.
 */
using FitFloor.Engine.Scene;
using _Game.Scripts.Machines.Helpers;

namespace FitFloor.Game.Tests.Helpers;

public sealed class ChronometerTests
{
    private const float Frame = 1f / 60f;

    private sealed class Host : Behaviour;

    private static (World World, Host Host) Scene()
    {
        var world = new World();
        var host = world.CreateObject("Host").AddComponent<Host>();
        world.Step(Frame);
        return (world, host);
    }

    private static void Run(World world, float seconds)
    {
        // Rounding keeps a float quotient just under a whole number from losing a frame: 6 s gives
        // 360 steps.
        for (int i = 0, n = (int)MathF.Round(seconds / Frame); i < n; i++) world.Step(Frame);
    }

    [Fact]
    public void It_reports_progress_about_every_tenth_of_a_second_then_the_target_and_then_its_end()
    {
        var (world, host) = Scene();
        var chrono = new Chronometer(host, 5f);
        var reports = new List<(float At, float Value)>();
        float? endedAt = null;
        chrono.OnChangeTime += (_, t) => reports.Add((world.Time.GameTime, t));
        chrono.OnTickingEnd += (_, _) => endedAt = world.Time.GameTime;

        Run(world, 6f);

        // A tenth of a second is six frames, but a tick may slip to the seventh (0.1167 s), so the
        // count may fall below 50 and a gap may reach 0.117 s.
        Assert.InRange(reports.Count, 45, 51);
        var gaps = reports.Zip(reports.Skip(1), (a, b) => b.At - a.At).ToList();
        Assert.All(gaps, g => Assert.InRange(g, 0.099f, 0.117f));
        Assert.All(reports.Zip(reports.Skip(1)), p => Assert.True(p.Second.Value >= p.First.Value));
        Assert.Equal(5f, reports[^1].Value);
        Assert.Equal(5f, chrono.CurrentTime);
        Assert.NotNull(endedAt);
        Assert.True(endedAt > reports[^1].At, "the end comes on the pass after the last report");
        Assert.True(chrono.IsFinished);
        Assert.Equal(0.5, chrono.GetMappedTime(0, 0.5), 6);
    }

    [Fact]
    public void A_pause_of_three_seconds_during_a_ten_second_count_ends_it_about_thirteen_seconds_after_it_started()
    {
        var (world, host) = Scene();
        float start = world.Time.GameTime;
        var chrono = new Chronometer(host, 10f);
        float? endedAt = null;
        chrono.OnTickingEnd += (_, _) => endedAt = world.Time.GameTime;

        Run(world, 4f);
        chrono.Pause(true);
        float held = chrono.CurrentTime;
        Run(world, 3f);
        Assert.Equal(held, chrono.CurrentTime);
        chrono.Pause(false);
        Run(world, 7f);

        Assert.NotNull(endedAt);
        // 10 s of counting plus 3 s of pause gives 13 s; the runs add up to 4 + 3 + 7 = 14 s,
        // which leaves room for the end to arrive.
        Assert.InRange(endedAt!.Value - start, 12.9f, 13.3f);
    }

    [Fact]
    public void A_zero_target_starts_and_ends_inside_the_constructor_and_never_reports_progress()
    {
        var (world, host) = Scene();
        var chrono = new Chronometer(host, 0f);
        int changes = 0;
        chrono.OnChangeTime += (_, _) => changes++;
        Assert.True(chrono.IsFinished);
        Assert.False(chrono.IsRunning);
        Run(world, 1f);
        Assert.Equal(0, changes);
    }

    [Fact]
    public void A_disabled_owner_stops_the_count_silently()
    {
        var (world, host) = Scene();
        var chrono = new Chronometer(host, 2f);
        bool ended = false;
        chrono.OnTickingEnd += (_, _) => ended = true;
        Run(world, 0.5f);
        host.SceneObject.SetActive(false);
        Run(world, 3f);
        Assert.False(ended);
        Assert.False(chrono.IsRunning);
        // The count stopped near 0.5 s and must not catch up on the 3 s that passed afterwards.
        Assert.True(chrono.CurrentTime < 1f);
    }

    /// <summary>
    /// NaN has its own case because comparisons such as target &lt; 0 are false for it, so a plain
    /// range check would let it through.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0.1f)]
    [InlineData(float.NaN, 0.1f)]
    [InlineData(5f, 0f)]
    [InlineData(5f, float.PositiveInfinity)]
    public void Impossible_targets_and_tick_rates_are_refused(float target, float tick)
    {
        var (_, host) = Scene();
        Assert.Throws<ArgumentOutOfRangeException>(() => new Chronometer(host, target, tick));
    }

    [Fact]
    public void Map_is_a_straight_line_through_both_ranges()
    {
        Assert.Equal(50.0, Chronometer.Map(5, 0, 10, 0, 100));
        Assert.Equal(-1.0, Chronometer.Map(0, 0, 10, -1, 1));
    }
}
