using _TalvexCore.Scripts.Utils;

namespace FitFloor.Core.Tests.Utils;

// GameRandom is process-wide state; tests that reseed it must not run alongside each other.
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
            draws.Add(GameRandom.Range(0, 100));
            draws.Add(GameRandom.Range(-5f, 5f));
            draws.Add(GameRandom.Value);
        }
        return draws;
    }

    [Fact]
    public void The_same_seed_gives_the_same_draws_and_another_seed_other_draws()
    {
        GameRandom.Seed(42);
        var first = DrawMix();
        GameRandom.Seed(42);
        var again = DrawMix();
        GameRandom.Seed(43);
        var other = DrawMix();

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void Draws_stay_inside_their_ranges()
    {
        GameRandom.Seed(7);
        for (var i = 0; i < 10_000; i++)
        {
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
