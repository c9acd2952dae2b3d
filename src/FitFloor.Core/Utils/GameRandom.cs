namespace _TalvexCore.Scripts.Utils;

/// <summary>
/// The game's shared source of random draws. Everything that draws at random without being handed its own
/// <see cref="Random"/> draws from <see cref="Shared"/>, so one <see cref="Seed"/> call at start-up makes a whole
/// run repeatable. It starts seeded with <see cref="DefaultSeed"/>, so runs are repeatable even unseeded.
/// </summary>
/// <remarks>
/// <see cref="Seed"/> replaces the instance: read <see cref="Shared"/> at the moment of drawing rather than
/// keeping it. It is also the reset point for tests.
/// </remarks>
public static class GameRandom
{
    public const int DefaultSeed = 0;

    // 2^24 steps: every value k / 2^24 is exact in a float, including 0 and 1.
    private const int UnitSteps = 1 << 24;

    public static Random Shared { get; private set; } = new(DefaultSeed);

    public static void Seed(int seed) => Shared = new Random(seed);

    /// <summary>A uniform integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>).</summary>
    public static int Range(int minInclusive, int maxExclusive) => Shared.Next(minInclusive, maxExclusive);

    /// <summary>A uniform float in [<paramref name="min"/>, <paramref name="max"/>], both ends included.</summary>
    public static float Range(float min, float max) => Range(Shared, min, max);

    /// <summary>A uniform float in [0, 1], both ends included.</summary>
    public static float Value => Unit(Shared);

    internal static float Unit(Random random) => random.Next(0, UnitSteps + 1) * (1f / UnitSteps);

    // This form of interpolation returns min and max exactly at the ends of the unit range.
    internal static float Range(Random random, float min, float max)
    {
        var t = Unit(random);
        return min * (1f - t) + max * t;
    }
}
