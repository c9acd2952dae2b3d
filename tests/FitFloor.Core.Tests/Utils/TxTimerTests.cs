/*
 * Checks a timer that has no clock of its own: the caller passes the current time to each start,
 * stop and reading. Plain numbers can therefore stand for time, without waiting.
 */
using _TalvexCore.Scripts.Utils;

namespace FitFloor.Core.Tests.Utils;

public class TxTimerTests
{
    [Fact]
    public void Started_at_5_and_stopped_at_8_it_reads_3_and_a_second_stop_reads_0()
    {
        var timer = new TxTimer(false, 0f);

        timer.StartTime(5f);
        Assert.True(timer.TimeStatus);
        Assert.Equal(3f, timer.StopTime(8f));
        Assert.False(timer.TimeStatus);
        // The second stop returns 0 because nothing was running, yet it does not wipe the stored
        // reading of 3.
        Assert.Equal(0f, timer.StopTime(9f));
        Assert.Equal(3f, timer.GetTime(20f)); // a stopped timer keeps its last reading
    }

    [Fact]
    public void While_running_it_reads_the_time_since_start_plus_the_head_start()
    {
        var timer = new TxTimer(false, 2f);
        timer.StartTime(10f);

        var readings = new List<float>();
        // Steps of 0.5 are exact in float, so the loop does reach 12 and the five readings can be
        // compared for equality.
        for (var now = 10f; now <= 12f; now += 0.5f)
            readings.Add(timer.GetTime(now));

        Assert.Equal([2f, 2.5f, 3f, 3.5f, 4f], readings);
        Assert.Equal(2f, timer.DefaultTime);
    }

    [Fact]
    public void Starting_a_running_timer_keeps_its_start_and_a_restart_counts_afresh()
    {
        var timer = new TxTimer(false, 0f);
        timer.StartTime(1f);
        timer.StartTime(4f);
        // The start at 4 is ignored, so the result is 6 - 1 = 5, not 2.
        Assert.Equal(5f, timer.StopTime(6f));

        timer.StartTime(10f);
        Assert.Equal(0f, timer.GetTime(10f));
        Assert.Equal(1f, timer.StopTime(11f));
    }

    [Theory]
    [InlineData(true, 0f, 7f, 7f)]   // running from construction counts from game time 0
    [InlineData(true, 1f, 7f, 8f)]
    [InlineData(false, 1f, 7f, 0f)]  // never started: nothing to read
    public void A_fresh_timer_reads_from_time_zero_only_when_built_running(bool running, float headStart, float now, float expected)
    {
        var timer = new TxTimer(running, headStart);

        // Built running with a head start of 1, it reads 7 - 0 + 1 = 8.
        Assert.Equal(expected, timer.GetTime(now));
        Assert.Equal(running ? expected : 0f, timer.StopTime(now));
    }
}
