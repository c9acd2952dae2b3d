/*
 * Yields the fixed special inputs first and then the requested number of generated ones, so a
 * caller gets Specials.Length + count in all. The generated ones cycle through five kinds of
 * damage by index. One Random, made from the seed, is passed to each helper, so adding, removing
 * or reordering a single draw changes the later inputs for that seed. The sequence is lazy, and
 * enumerating it again replays the same inputs.
 */
using System.Text;

namespace FitFloor.Game.Tests.Fuzz;

/// <summary>
/// Damaged inputs from a fixed seed, derived from one well-formed sample: truncations, random bytes, byte and token
/// mutations, cut and repeated slices, plus a fixed set of inputs that have broken parsers before.
/// </summary>
internal static class FuzzInputs
{
    private static readonly string[] Tokens =
        ["{", "}", "[", "]", "\"", ":", ",", "null", "true", "false", "-", "0", "1e999", "-2147483649", "99999999999", "\\u0000", "\\", "/", "\n", "\uFEFF", "é", "\"\"", "NaN"];

    public static readonly string[] Specials =
    [
        "", " ", "\uFEFF", "null", "[]", "{}", "\"text\"", "0", "true", "{\"a\":}", "{\"a\":1,}", "[1,2", "{\"a\":{\"b\":",
        new string('[', 5000), new string('{', 2000), "{\"totalScore\":1e999}", "{\"totalScore\":\"12\"}", "{\"allPurchaseData\":[null,1,\"x\"]}",
        "{\"allPurchaseData\":{}}", "{\"levelIndex\":-2147483649}", "\0\0\0", "//only a comment", "{\"a\":\"" + new string('x', 70000) + "\"}",
    ];

    public static IEnumerable<byte[]> From(string sample, int seed, int count)
    {
        var valid = Encoding.UTF8.GetBytes(sample);
        var random = new Random(seed);
        foreach (var special in Specials) yield return Encoding.UTF8.GetBytes(special);
        for (int i = 0; i < count; i++)
        {
            // The upper bound of Next is exclusive, so a truncation is shorter than the sample and
            // may be empty.
            yield return (i % 5) switch
            {
                0 => valid[..random.Next(valid.Length)],
                1 => RandomBytes(random, random.Next(0, 96)),
                2 => MutateBytes(random, valid),
                3 => Encoding.UTF8.GetBytes(InsertTokens(random, sample)),
                _ => CutOrRepeat(random, valid),
            };
        }
    }

    /// <summary>
    /// Byte sequences that are not valid UTF-8 decode to replacement characters here, so text
    /// parsers see those in place of the raw damage.
    /// </summary>
    public static IEnumerable<string> TextFrom(string sample, int seed, int count) =>
        From(sample, seed, count).Select(b => Encoding.UTF8.GetString(b));

    private static byte[] RandomBytes(Random random, int length)
    {
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Works on a clone because the valid bytes are reused for later inputs. One to five writes may
    /// hit the same place or write the value already there, so the result can equal the sample.
    /// </summary>
    private static byte[] MutateBytes(Random random, byte[] valid)
    {
        var bytes = (byte[])valid.Clone();
        for (int n = random.Next(1, 6); n > 0 && bytes.Length > 0; n--) bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
        return bytes;
    }

    private static string InsertTokens(Random random, string sample)
    {
        var text = new StringBuilder(sample);
        for (int n = random.Next(1, 4); n > 0; n--) text.Insert(random.Next(text.Length + 1), Tokens[random.Next(Tokens.Length)]);
        return text.ToString();
    }

    /// <summary>
    /// The length is drawn from what remains after start, so the slice stays inside the array. For
    /// "abcdef" with start 2 and length 3, cutting gives "abf" and repeating gives "abcdecdef";
    /// length 0 leaves the sample unchanged.
    /// </summary>
    private static byte[] CutOrRepeat(Random random, byte[] valid)
    {
        int start = random.Next(valid.Length), length = random.Next(valid.Length - start + 1);
        var slice = valid.AsSpan(start, length);
        return random.Next(2) == 0
            ? [.. valid.AsSpan(0, start), .. valid.AsSpan(start + length)]
            : [.. valid.AsSpan(0, start + length), .. slice, .. valid.AsSpan(start + length)];
    }
}
