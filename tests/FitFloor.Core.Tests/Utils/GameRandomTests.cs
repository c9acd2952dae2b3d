/*
 * Checks the random draws game code takes, either from a given world's source or, when none is
 * given, from the current world. Making a world with a seed also makes it current, so tests build
 * worlds and discard the reference. What they compare is whole sequences, since a single equal
 * draw could be chance.
 */
using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Utils;

namespace FitFloor.Core.Tests.Utils;

// The draws without a source of their own come from the world being stepped, which is process-wide: tests that
// make worlds to seed them must not run alongside each other.
[CollectionDefinition(nameof(SharedRandomCollection), DisableParallelization = true)]
public sealed class SharedRandomCollection;

[Collection(nameof(SharedRandomCollection))]
public class GameRandomTests
{
    private static List<float> DrawMix()
    {
        var draws = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            // Whole numbers, floats and unit values are interleaved so that a kind of draw that
            // ignored the seed would break the match between lists.
            draws.Add(GameRandom.Range(0, 100));
            draws.Add(GameRandom.Range(-5f, 5f));
            draws.Add(GameRandom.Value);
        }
        return draws;
    }

    [Fact]
    public void The_same_seed_gives_the_same_draws_and_another_seed_other_draws()
    {
        _ = new World(42);
        var first = DrawMix();
        _ = new World(42);
        var again = DrawMix();
        _ = new World(43);
        var other = DrawMix();

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void Two_worlds_with_one_seed_each_draw_their_own_sequence_however_their_draws_interleave()
    {
        var alone = new World(11);
        var expected = Enumerable.Range(0, 20).Select(_ => GameRandom.Range(alone.Random, 0f, 1f)).ToList();

        // Each round takes one draw from a and two from b, so a is held to the first 10 expected
        // values and b to the full 20. A draw leaking from one world to the other would shift both
        // lists.
        var a = new World(11);
        var b = new World(11);
        var fromA = new List<float>();
        var fromB = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            fromA.Add(GameRandom.Range(a.Random, 0f, 1f));
            // Stepping b makes it the current world, so the draw without a source comes from b too.
            b.Step(1f / 60f);
            fromB.Add(GameRandom.Range(0f, 1f));
            fromB.Add(GameRandom.Range(b.Random, 0f, 1f));
        }

        Assert.Equal(expected.Take(10), fromA);
        Assert.Equal(expected, fromB);
    }

    [Fact]
    public void Draws_stay_inside_their_ranges()
    {
        _ = new World(7);
        for (var i = 0; i < 10_000; i++)
        {
            // Integer ranges exclude the upper end: 3 to 6 yields 3, 4 or 5. Float ranges may come
            // reversed.
            Assert.InRange(GameRandom.Range(3, 6), 3, 5);
            Assert.InRange(GameRandom.Range(-2f, 2f), -2f, 2f);
            Assert.InRange(GameRandom.Range(2f, -2f), -2f, 2f);
            Assert.InRange(GameRandom.Value, 0f, 1f);
        }
        Assert.Equal(1.5f, GameRandom.Range(1.5f, 1.5f));
    }

    [Fact]
    public void An_integer_range_with_its_ends_reversed_is_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => GameRandom.Range(5, 1));
    }
}
