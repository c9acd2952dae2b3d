namespace _Game.Comfort.Statistics;

/// <summary>Amounts per source, ordered by name, that compare equal when they hold the same entries (so two summaries of one run do).</summary>
public sealed class SourceTotals : SortedDictionary<string, long>, IEquatable<SourceTotals>
{
    public SourceTotals() : base(StringComparer.Ordinal) { }

    public SourceTotals(IDictionary<string, long> entries) : base(entries, StringComparer.Ordinal) { }

    public bool Equals(SourceTotals? other) =>
        other != null && Count == other.Count && this.All(e => other.TryGetValue(e.Key, out var v) && v == e.Value);

    public override bool Equals(object? obj) => obj is SourceTotals other && Equals(other);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        foreach (var (key, value) in this)
        {
            hash.Add(key, StringComparer.Ordinal);
            hash.Add(value);
        }
        return hash.ToHashCode();
    }
}
