/*
 * Checks the sums SoakReport makes from hand-made samples, and the parsing of the resident-memory
 * status line. Samples carry running totals, so what happened in a window or an hour is the
 * difference between two samples, while state such as the bot goal is taken from the later one.
 * The Sample helper derives its values from the index, so expected figures can be worked out by
 * hand.
 */
using FitFloor.Benchmarks.Soak;

namespace FitFloor.Benchmarks.Tests.Soak;

public sealed class SoakReportTests
{
    // Cumulative counters every 20 game minutes: 10 customers a window, an error in the fourth window, then a silent window.
    private static SoakSample Sample(int index, int served, int errors = 0) => new()
    {
        GameSeconds = index * 1200, WallSeconds = index, CustomersSpawned = served, CustomersServed = served, MoneyEarned = served * 5,
        Errors = errors, StuckAgents = 0, LiveCustomers = index, MoneyPiecesOnFloor = 2 * index, BlockedMachines = 0, BotGoal = $"goal {index}",
        ResidentBytes = (80 + index) * 1024L * 1024L, GcHeapBytes = 5 * 1024L * 1024L,
    };

    [Fact]
    public void Hours_add_up_their_rows_take_the_state_at_their_end_and_a_short_last_hour_gets_a_row_of_its_own()
    {
        // Six samples make five windows. Three fill the first hour (30 - 0 = 30 served); the other
        // two run from 3600 s to 6000 s (40 - 30 = 10).
        SoakSample[] samples = [Sample(0, 0), Sample(1, 10), Sample(2, 20), Sample(3, 30), Sample(4, 40, errors: 1), Sample(5, 40, errors: 1)];

        var report = new SoakReport("fresh", 1, 100.0 / 60.0, 20, samples);

        Assert.Equal(5, report.Rows.Count);
        Assert.Equal([30, 10], report.PerHour.Select(h => h.CustomersServed));
        Assert.Equal((3600.0, 6000.0), (report.PerHour[1].FromGameSeconds, report.PerHour[1].ToGameSeconds));
        // State comes from sample 5: 2 * 5 = 10 pieces and 80 + 5 = 85 MB. Errors are a
        // difference, 1 - 0.
        Assert.Equal((1, 10, 85.0, "goal 5"), (report.PerHour[1].Errors, report.PerHour[1].MoneyPiecesOnFloor, report.PerHour[1].ResidentMegabytes, report.PerHour[1].BotGoal));
        // The last window served nobody, yet its hour served 10, so the verdict goes by hours and
        // not by windows.
        Assert.True(report.ServedEveryHour);
        Assert.False(report.Healthy);
        Assert.Equal(0, report.Rows[^1].CustomersServed);
    }

    [Fact]
    public void An_hour_without_a_customer_served_is_called_out()
    {
        // Samples 3 and 6 lie at 3600 s and 7200 s, so the second hour serves 25 - 25 = 0.
        var report = new SoakReport("full-gym", 1, 2, 60, [Sample(0, 0), Sample(3, 25), Sample(6, 25)]);

        Assert.False(report.ServedEveryHour);
        Assert.Contains("served customers in every hour: NO", report.ToText());
    }

    [Theory]
    [InlineData("VmRSS:\t  123456 kB", true, 123456L * 1024)]
    [InlineData("VmRSS:    0 kB", true, 0L)]
    [InlineData("VmHWM:\t  123456 kB", false, 0L)]
    [InlineData("VmRSS:\t  12x kB", false, 0L)]
    [InlineData("VmRSS:\t  123 MB", false, 0L)]
    public void The_resident_size_is_read_from_its_status_line(string line, bool read, long bytes)
    {
        Assert.Equal(read, ProcessMemory.TryParseResidentLine(line, out var value));
        // A refused line also yields 0, so the return value alone tells it from a real 0 kB.
        Assert.Equal(bytes, value);
    }
}
