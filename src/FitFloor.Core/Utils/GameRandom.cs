using FitFloor.Engine.Scene;

namespace _TalvexCore.Scripts.Utils;

/// <summary>
/// Random draws for the game. Every draw comes from a world's own seeded <see cref="World.Random"/>: components pass
/// their world's source, and the forms without one draw from the world being stepped (<see cref="Shared"/>), so a
/// seed alone repeats a run and two worlds never share a draw.
/// </summary>
public static class GameRandom
{
    // 2^24 steps: every value k / 2^24 is exact in a float, including 0 and 1.
    private const int UnitSteps = 1 << 24;

    /// <summary>The random source of the world being stepped.</summary>
    public static Random Shared => World.Current.Random;

    /// <summary>A uniform integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>).</summary>
    public static int Range(int minInclusive, int maxExclusive) => Shared.Next(minInclusive, maxExclusive);

    /// <summary>A uniform float in [<paramref name="min"/>, <paramref name="max"/>], both ends included.</summary>
    public static float Range(float min, float max) => Range(Shared, min, max);

    /// <summary>A uniform float in [0, 1], both ends included.</summary>
    public static float Value => Unit(Shared);

    /// <summary>A uniform float in [0, 1] from <paramref name="random"/>, both ends included.</summary>
    public static float Unit(Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        return random.Next(0, UnitSteps + 1) * (1f / UnitSteps);
    }

    /// <summary>A uniform float in [<paramref name="min"/>, <paramref name="max"/>] from <paramref name="random"/>, both ends included.</summary>
    public static float Range(Random random, float min, float max)
    {
        // This form of interpolation returns min and max exactly at the ends of the unit range.
        var t = Unit(random);
        return min * (1f - t) + max * t;
    }
}
