/*
 * Checks how BenchmarkArguments.Parse reads the soak command line. One test covers accepted
 * options and the defaults of those left out; the other feeds in refused values and looks for the
 * message. Every case calls the parser directly, with no set-up or fixture.
 */
namespace FitFloor.Benchmarks.Tests;

public sealed class BenchmarkArgumentsTests
{
    [Fact]
    public void The_soak_options_are_read_and_fresh_means_no_scenario()
    {
        var full = BenchmarkArguments.Parse(["soak", "--hours", "2.5", "--scenario", "FULL-GYM", "--seed", "7", "--every", "5"]);
        var fresh = BenchmarkArguments.Parse(["soak", "--scenario", "fresh"]);

        // The upper-case FULL-GYM comes back as full-gym, so a scenario name is accepted in
        // capitals and stored in lower case.
        Assert.Equal((2.5, "full-gym", 7, 5), (full.Options.Hours, full.Options.Scenario, full.Options.Seed, full.Options.ReportMinutes));
        Assert.Null(fresh.Options.Scenario);
        Assert.Equal((BenchmarkOptions.DefaultHours, BenchmarkOptions.DefaultReportMinutes), (fresh.Options.Hours, fresh.Options.ReportMinutes));
    }

    [Theory]
    [InlineData(new[] { "soak", "--hours", "0" }, "--hours takes a number more than 0")]
    [InlineData(new[] { "soak", "--hours", "-1" }, "--hours takes a number more than 0")]
    [InlineData(new[] { "soak", "--hours", "1e9" }, "--hours takes a number more than 0 and at most 1000")]
    [InlineData(new[] { "soak", "--hours" }, "--hours needs a value")]
    [InlineData(new[] { "soak", "--every", "7" }, "--every takes a number of minutes that divides an hour")]
    [InlineData(new[] { "soak", "--every", "0" }, "--every takes a whole number of at least 1")]
    [InlineData(new[] { "soak", "--scenario", "crowded" }, "--scenario takes fresh or one of full-gym, crowd, not 'crowded'")]
    [InlineData(new[] { "soak", "--seed", "x" }, "--seed takes a whole number")]
    public void Bad_soak_options_are_refused_with_a_message_naming_them(string[] args, string message)
    {
        var e = Assert.Throws<ArgumentException>(() => BenchmarkArguments.Parse(args));
        // Looks for a fragment, so a row may give just the start of a message: the first two rows
        // leave out the upper limit that the 1e9 row spells out.
        Assert.Contains(message, e.Message);
    }
}
