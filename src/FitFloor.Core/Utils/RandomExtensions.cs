namespace _TalvexCore.Scripts.Utils;

/// <summary>
/// Random number helpers. They use the given <see cref="Random"/>, or <see cref="GameRandom.Shared"/> when none
/// is given.
/// </summary>
public static class RandomExtensions
{
    /// <summary>
    /// Stores in <paramref name="currentNumber"/> a uniform integer in [<paramref name="v1"/>, <paramref name="v2"/>),
    /// or in [<paramref name="v1"/>, <paramref name="v2"/>] when <paramref name="isIncludeV2"/> is true.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="v1"/> is greater than <paramref name="v2"/>.</exception>
    public static void TxGetRandomInt(this ref int currentNumber, int v1, int v2, bool isIncludeV2, Random? random = null)
    {
        var source = random ?? GameRandom.Shared;
        // Drawn over longs so that an inclusive upper end of int.MaxValue does not overflow.
        currentNumber = isIncludeV2 ? (int)source.NextInt64(v1, (long)v2 + 1) : source.Next(v1, v2);
    }

    /// <summary>Stores in <paramref name="currentNumber"/> a uniform float in [<paramref name="v1"/>, <paramref name="v2"/>].</summary>
    public static void TxGetRandomFloat(this ref float currentNumber, float v1, float v2, Random? random = null) =>
        currentNumber = GameRandom.Range(random ?? GameRandom.Shared, v1, v2);

    /// <summary>One of the values declared by <typeparamref name="T"/>, each equally likely.</summary>
    /// <exception cref="InvalidOperationException"><typeparamref name="T"/> declares no values.</exception>
    public static T TxGetRandomEnum<T>(Random? random = null) where T : struct, Enum
    {
        var values = EnumValues<T>.All;
        if (values.Length == 0)
            throw new InvalidOperationException($"The enumeration {typeof(T).Name} has no values to draw from.");

        return values[(random ?? GameRandom.Shared).Next(0, values.Length)];
    }

    // Declared values in ascending order, fetched once per enumeration type.
    private static class EnumValues<T> where T : struct, Enum
    {
        public static readonly T[] All = Enum.GetValues<T>();
    }
}
