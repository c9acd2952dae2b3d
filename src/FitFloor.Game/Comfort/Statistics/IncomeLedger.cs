using FitFloor.Engine.Scene;

namespace _Game.Comfort.Statistics;

/// <summary>
/// The money this run earned, per source (<see cref="IncomeSources"/>), booked when it is paid out through the coin
/// path; one ledger per world.
/// </summary>
public sealed class IncomeLedger
{
    private readonly SortedDictionary<string, long> _bySource = new(StringComparer.Ordinal);

    public static IncomeLedger Of(World world) => WorldServices.Of(world).Get<IncomeLedger>();

    public IReadOnlyDictionary<string, long> BySource => _bySource;

    public long Total { get; private set; }

    /// <summary>A copy of the figures per source, for a summary that outlives the world.</summary>
    public SourceTotals Snapshot() => new(_bySource);

    public void Add(string source, long amount)
    {
        ArgumentException.ThrowIfNullOrEmpty(source);
        if (amount <= 0) return;
        _bySource[source] = _bySource.GetValueOrDefault(source) + amount;
        Total += amount;
    }
}
