namespace _Game.Comfort.Away;

/// <summary>
/// What the gym earned while the game was closed: the live rate of the closing session times
/// <see cref="Fraction"/>, and times the share of its machines that were stocked then (only those serve), for at most
/// <see cref="CapSeconds"/>. A clock that went backwards earns nothing.
/// </summary>
public sealed record AwayOffer
{
    public const double CapSeconds = 2 * 60 * 60;
    public const double Fraction = 0.25;

    /// <summary>A shorter break (a restart, a crash) earns nothing: the offer is for coming back, not for restarting.</summary>
    public const double MinAwaySeconds = 5 * 60;

    /// <summary>Real time between the closing and now (0 when the clock went backwards).</summary>
    public double AwaySeconds { get; init; }

    /// <summary>The part of <see cref="AwaySeconds"/> that earns (capped).</summary>
    public double PaidSeconds { get; init; }

    public double LiveIncomePerMinute { get; init; }
    public int Customers { get; init; }
    public int Money { get; init; }

    public static AwayOffer Compute(AwayRecord record, DateTimeOffset now)
    {
        ArgumentNullException.ThrowIfNull(record);
        var away = Math.Max(0, (now - record.ClosedAtUtc).TotalSeconds);
        var paid = away < MinAwaySeconds ? 0 : Math.Min(away, CapSeconds);
        var minutes = paid / 60.0 * Fraction * StockedShare(record);
        return new AwayOffer
        {
            AwaySeconds = away,
            PaidSeconds = paid,
            LiveIncomePerMinute = Sane(record.IncomePerMinute),
            StockedMachines = Math.Max(0, record.StockedMachines),
            Machines = Math.Max(0, record.Machines),
            Customers = (int)Math.Floor(Sane(record.CustomersPerMinute) * minutes),
            Money = (int)Math.Min(int.MaxValue / 2, Math.Floor(Sane(record.IncomePerMinute) * minutes)),
        };
    }

    /// <summary>The part of the live rate that the machines stocked at closing could keep up.</summary>
    public static double StockedShare(AwayRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (record.Machines < 0 || record.StockedMachines < 0) return 1;
        return record.Machines == 0 ? 0 : Math.Clamp((double)record.StockedMachines / record.Machines, 0, 1);
    }

    /// <summary>The machines stocked at closing and all of them; 0 and 0 when the record did not say.</summary>
    public int StockedMachines { get; init; }

    public int Machines { get; init; }

    // A hand-edited file may hold anything; only a finite positive rate earns.
    private static double Sane(double rate) => double.IsFinite(rate) && rate > 0 ? rate : 0;
}
