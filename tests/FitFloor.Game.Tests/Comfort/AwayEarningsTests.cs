/*
 * Checks the money offered for time away, first as a plain calculation on an AwayRecord and then
 * across whole sessions. A session that quits leaves a record in the scope's data folder, and the
 * next session on the same folder turns it into an offer that AwayDialog pays out. SetClock
 * supplies the wall time, so a break is made by moving the clock between sessions.
 */
using FitFloor.Game.Tests.Startup;
using _Game.Comfort.Away;
using _Game.Comfort.Options;
using _Game.Comfort.Statistics;
using _TalvexCore.Scripts.Managers;

namespace FitFloor.Game.Tests.Comfort;

[Collection(GameStaticsCollection.Name)]
public sealed class AwayEarningsTests
{
    private static readonly DateTimeOffset Closed = new(2026, 12, 1, 20, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The time can be changed after construction, so one instance can serve both sessions and be
    /// moved forward between them.
    /// </summary>
    private sealed class SetClock(DateTimeOffset now) : IWallClock
    {
        public DateTimeOffset UtcNow { get; set; } = now;
    }

    /// <summary>
    /// The first row is 10 × 40 × 0.25 = 100; with 1 of 4 machines stocked, a quarter of that is
    /// left, 25. Counts of -1 pay the full share, while 0 stocked of 4 pays nothing.
    /// </summary>
    [Theory]
    [InlineData(600, 40, -1, -1, 100)]      // 10 min at a quarter of 40/min
    [InlineData(3 * 3600, 40, 4, 4, 1200)]  // capped at two hours
    [InlineData(600, 40, 1, 4, 25)]         // only the one stocked machine of four serves
    [InlineData(600, 40, 0, 4, 0)]
    [InlineData(240, 40, 4, 4, 0)]           // a restart, not a break
    [InlineData(-600, 40, 4, 4, 0)]         // the clock was set backwards
    [InlineData(600, double.NaN, 4, 4, 0)]  // a hand-edited rate
    [InlineData(600, -5, 4, 4, 0)]
    public void The_offer_pays_a_fraction_of_the_live_rate_of_the_stocked_machines_for_at_most_two_hours(
        double awaySeconds, double perMinute, int stocked, int machines, int money)
    {
        var record = new AwayRecord
        {
            ClosedAtUtc = Closed, IncomePerMinute = perMinute, CustomersPerMinute = 4, StockedMachines = stocked, Machines = machines,
        };
        var offer = AwayOffer.Compute(record, Closed.AddSeconds(awaySeconds));
        Assert.Equal(money, offer.Money);
        // Holds for the rows that pay nothing too: a clock set backwards must not give negative
        // seconds.
        Assert.InRange(offer.PaidSeconds, 0, AwayOffer.CapSeconds);
    }

    [Fact]
    public void Closing_and_reopening_later_offers_a_quarter_of_the_measured_rate_and_collecting_credits_it_once()
    {
        using var scope = new GameScope();
        var clock = new SetClock(Closed);
        using (var first = scope.StartSession(scope.Options with { Fresh = true, Autoplay = true, WallClock = clock }))
        {
            // 7200 steps, two minutes at 60 steps a second, give the autoplayed gym time to earn
            // an income rate that can be recorded.
            for (int i = 0; i < 120 * 60; i++) first.Step();
            first.Quit();
        }
        var record = AwayRecord.Load(scope.DataPath)!;
        Assert.Equal(Closed, record.ClosedAtUtc);
        Assert.True(record.IncomePerMinute > 0 && record.CustomersPerMinute > 0);

        clock.UtcNow = Closed.AddMinutes(30);
        // Fresh is not set here, so this session carries on from what the first one left in the
        // data folder.
        using var second = scope.StartSession(scope.Options with { WallClock = clock });
        GameScope.Step(second.World, 2);
        var offer = second.World.FindObjectOfType<AwayKeeper>()!.Offer!;
        Assert.InRange(record.StockedMachines, 1, record.Machines);
        // Thirty minutes is below the two-hour cap, so the whole break counts. The product is
        // rounded down to whole money.
        Assert.Equal((int)Math.Floor(record.IncomePerMinute * 30 * AwayOffer.Fraction * AwayOffer.StockedShare(record)), offer.Money);
        Assert.Contains($"earned ${offer.Money}", AwayDialog.Describe(offer), StringComparison.Ordinal);
        Assert.Contains($"{record.StockedMachines} of your {record.Machines} machines", AwayDialog.Describe(offer), StringComparison.Ordinal);

        var money = second.World.FindObjectOfType<ScoreManager>()!;
        var before = money.GameScore;
        var dialog = second.World.FindObjectOfType<AwayDialog>(includeInactive: true)!;
        dialog.Collect();
        // The second Collect must change nothing. The five seconds stepped afterwards give a late
        // or doubled credit time to show in the score.
        dialog.Collect();
        GameScope.StepSeconds(second.World, 5f);
        Assert.Equal(before + offer.Money, money.GameScore);
        Assert.Equal(offer.Money, IncomeLedger.Of(second.World).BySource[IncomeSources.Away]);
        Assert.Empty(scope.Errors);
    }

    [Fact]
    public void Without_a_wall_clock_or_with_the_option_off_nothing_is_offered()
    {
        using var scope = new GameScope();
        // The record is on disk before the first start, so the missing offer cannot be put down to
        // a missing record.
        new AwayRecord { ClosedAtUtc = Closed, IncomePerMinute = 40 }.Save(scope.DataPath);
        using (var headless = scope.StartSession())
        {
            GameScope.Step(headless.World, 2);
            Assert.Null(headless.World.FindObjectOfType<AwayKeeper>()!.Offer);
        }

        // The option has to be saved before the session starts, since the session gets it from the
        // data folder. The clock stands an hour after closing, long enough for an offer otherwise.
        new ComfortOptions { AwayEarnings = false }.Save(scope.DataPath);
        using var off = scope.StartSession(scope.Options with { WallClock = new SetClock(Closed.AddHours(1)) });
        GameScope.Step(off.World, 2);
        Assert.Null(off.World.FindObjectOfType<AwayKeeper>()!.Offer);
    }
}
