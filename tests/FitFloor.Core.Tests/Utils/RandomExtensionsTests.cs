/*
 * Checks the helpers that draw a random int, float or enum value. The number helpers write into
 * the variable they are called on, so tests start it at a value outside the range or check it
 * afterwards. Draws come from a seeded Random or, with no source given, from the current world.
 */
using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Utils;

namespace FitFloor.Core.Tests.Utils;

[Collection(nameof(SharedRandomCollection))]
public class RandomExtensionsTests
{
    /// <summary>
    /// The gaps matter: a draw from the numeric span 2 to 40 would give undeclared values, so the
    /// helper has to choose among the declared ones.
    /// </summary>
    private enum Sparse
    {
        Low = 2,
        Mid = 5,
        High = 40,
    }

    private enum Nothing;

    [Theory]
    [InlineData(1, 3, false, new[] { 1, 2 })]
    [InlineData(1, 3, true, new[] { 1, 2, 3 })]
    [InlineData(-2, -2, true, new[] { -2 })]
    public void TxGetRandomInt_covers_exactly_its_range(int v1, int v2, bool isIncludeV2, int[] expected)
    {
        var random = new Random(1);
        var seen = new HashSet<int>();
        // This lies outside the tested ranges, so a first call that wrote nothing would add a
        // stray value to the set.
        var number = int.MinValue;

        for (var i = 0; i < 200; i++)
        {
            number.TxGetRandomInt(v1, v2, isIncludeV2, random);
            seen.Add(number);
        }

        Assert.Equal(expected, seen.Order());
    }

    [Fact]
    public void TxGetRandomInt_reaches_int_MaxValue_when_it_is_included()
    {
        var number = 0;

        // Including the upper end by adding one to it would overflow int here, so this case needs
        // its own handling.
        number.TxGetRandomInt(int.MaxValue, int.MaxValue, true);

        Assert.Equal(int.MaxValue, number);
    }

    [Fact]
    public void TxGetRandomInt_with_reversed_ends_is_refused_and_keeps_the_number()
    {
        var number = 7;

        Assert.Throws<ArgumentOutOfRangeException>(() => number.TxGetRandomInt(5, 1, false));
        // The variable may be written only once a draw has succeeded.
        Assert.Equal(7, number);
    }

    [Fact]
    public void TxGetRandomFloat_writes_a_value_inside_both_ends_and_follows_the_seed()
    {
        var first = new List<float>();
        var again = new List<float>();
        var number = -1f;

        _ = new World(9);
        for (var i = 0; i < 100; i++)
        {
            number.TxGetRandomFloat(2f, 4f);
            Assert.InRange(number, 2f, 4f);
            first.Add(number);
        }
        _ = new World(9);
        for (var i = 0; i < 100; i++)
        {
            number.TxGetRandomFloat(2f, 4f);
            again.Add(number);
        }

        Assert.Equal(first, again);
    }

    [Fact]
    public void TxGetRandomEnum_draws_only_declared_values_and_all_of_them()
    {
        var random = new Random(2);
        var seen = new HashSet<Sparse>();

        for (var i = 0; i < 100; i++)
            seen.Add(RandomExtensions.TxGetRandomEnum<Sparse>(random));

        Assert.Equal([Sparse.Low, Sparse.Mid, Sparse.High], seen.Order());
    }

    [Fact]
    public void TxGetRandomEnum_of_an_enumeration_without_values_is_refused()
    {
        Assert.Throws<InvalidOperationException>(() => RandomExtensions.TxGetRandomEnum<Nothing>());
    }
}
