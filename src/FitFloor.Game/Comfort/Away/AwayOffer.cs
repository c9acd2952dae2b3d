namespace _Game.Comfort.Away;

/// <summary>
/// What the gym earned while the game was closed: the live rate of the closing session times
/// <see cref="Fraction"/>, for at most <see cref="CapSeconds"/>. A clock that went backwards earns nothing.
/// </summary>
public sealed record AwayOffer
{
    public const double CapSeconds = 2 * 60 * 60;
    public const double Fraction = 0.25;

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
        var paid = Math.Min(away, CapSeconds);
        var minutes = paid / 60.0 * Fraction;
        return new AwayOffer
        {
            AwaySeconds = away,
            PaidSeconds = paid,
            LiveIncomePerMinute = Sane(record.IncomePerMinute),
            Customers = (int)Math.Floor(Sane(record.CustomersPerMinute) * minutes),
            Money = (int)Math.Min(int.MaxValue / 2, Math.Floor(Sane(record.IncomePerMinute) * minutes)),
        };
    }

    // A hand-edited file may hold anything; only a finite positive rate earns.
    private static double Sane(double rate) => double.IsFinite(rate) && rate > 0 ? rate : 0;
}
