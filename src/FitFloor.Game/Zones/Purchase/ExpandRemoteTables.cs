using System.Globalization;

namespace _Game.Scripts.Zones.Purchase;

/// <summary>
/// Reads the expansion tables of the remote configuration: "zoneId,value/zoneId,value/…". Blank entries are
/// skipped; an entry without a value, with more than one value, or with a value that does not parse is ignored;
/// the first well-formed entry for a zone wins.
/// </summary>
public static class ExpandRemoteTables
{
    public const char ItemSeparator = '/';
    public const char VariableSeparator = ',';

    public const float DefaultCustomerSpawnTime = 1f;
    public const float MinCustomerSpawnTime = 0.2f;
    public const float MaxCustomerSpawnTime = 2f;

    private delegate bool Parser<T>(string text, out T value);

    /// <summary>
    /// The customer spawn interval for <paramref name="zoneId"/>: its entry's decimal number, or 1 when it has
    /// none, clamped to 0.2…2 seconds.
    /// </summary>
    public static float CustomerSpawnTimeFor(string? table, string? zoneId)
    {
        var interval = TryFind(table, zoneId, ParseSeconds, out float seconds) ? seconds : DefaultCustomerSpawnTime;
        return Math.Clamp(interval, MinCustomerSpawnTime, MaxCustomerSpawnTime);
    }

    /// <summary>The promotion money for <paramref name="zoneId"/>: its entry's whole number, when it has one (a negative one does not count).</summary>
    public static bool TryGetPromotionMoney(string? table, string? zoneId, out int value) =>
        TryFind(table, zoneId, ParseMoney, out value);

    private static bool ParseSeconds(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    private static bool ParseMoney(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value >= 0;

    private static bool TryFind<T>(string? table, string? zoneId, Parser<T> parse, out T value)
    {
        value = default!;
        if (string.IsNullOrWhiteSpace(table) || string.IsNullOrWhiteSpace(zoneId)) return false;
        foreach (var item in table.Split(ItemSeparator))
        {
            if (string.IsNullOrWhiteSpace(item)) continue;
            var parts = item.Split(VariableSeparator);
            if (parts.Length != 2 || !string.Equals(parts[0].Trim(), zoneId, StringComparison.Ordinal)) continue;
            if (parse(parts[1].Trim(), out value)) return true;
        }
        value = default!;
        return false;
    }
}
