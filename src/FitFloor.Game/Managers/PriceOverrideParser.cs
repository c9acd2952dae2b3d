using System.Globalization;
using FitFloor.Engine;

namespace _Game.Scripts.Managers;

/// <summary>
/// Reads the remote price-override strings: items separated by '/', values inside an item by ','. Blank items are
/// skipped; a malformed item (wrong number of values, a value that is not a whole number) is skipped with a
/// warning; the first item for a key wins.
/// </summary>
public static class PriceOverrideParser
{
    public const char ItemSeparator = '/';
    public const char VariableSeparator = ',';

    /// <summary>Items "key,price" into <paramref name="prices"/>.</summary>
    public static void ParsePrices(string? raw, string flagKey, IDictionary<string, int> prices)
    {
        ArgumentNullException.ThrowIfNull(prices);
        foreach (var values in Items(raw))
        {
            if (values.Length != 2 || !TryParseWhole(values[1], out var price))
            {
                Skip(flagKey, values, "key,price");
                continue;
            }
            prices.TryAdd(values[0], price);
        }
    }

    /// <summary>Items "key,price,reward" into <paramref name="prices"/> and <paramref name="rewards"/>.</summary>
    public static void ParsePricesAndRewards(string? raw, string flagKey, IDictionary<string, int> prices, IDictionary<string, int> rewards)
    {
        ArgumentNullException.ThrowIfNull(prices);
        ArgumentNullException.ThrowIfNull(rewards);
        foreach (var values in Items(raw))
        {
            if (values.Length != 3 || !TryParseWhole(values[1], out var price) || !TryParseWhole(values[2], out var reward))
            {
                Skip(flagKey, values, "key,price,reward");
                continue;
            }
            var key = values[0];
            if (prices.ContainsKey(key) || rewards.ContainsKey(key)) continue;
            prices.Add(key, price);
            rewards.Add(key, reward);
        }
    }

    private static IEnumerable<string[]> Items(string? raw)
    {
        if (string.IsNullOrWhiteSpace(raw)) yield break;
        foreach (var item in raw.Split(ItemSeparator))
        {
            if (string.IsNullOrWhiteSpace(item)) continue;
            yield return item.Split(VariableSeparator);
        }
    }

    private static bool TryParseWhole(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    private static void Skip(string flagKey, string[] values, string expected) =>
        Log.Warning($"Remote flag \"{flagKey}\": skipped the item \"{string.Join(VariableSeparator, values)}\", expected {expected} with whole numbers.");
}
