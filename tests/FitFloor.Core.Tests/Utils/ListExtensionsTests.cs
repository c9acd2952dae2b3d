/*
 * Checks the list helpers that shuffle, pick, remove and insert. Random helpers take an optional
 * source: seeded worlds drive the calls without one, a seeded Random the statistical check, and
 * ScriptedRandom the cases where the exact index matters. The class joins the shared collection
 * because making a world changes process-wide state.
 */
using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Utils;

namespace FitFloor.Core.Tests.Utils;

[Collection(nameof(SharedRandomCollection))]
public class ListExtensionsTests
{
    [Fact]
    public void TxShuffle_under_one_seed_gives_one_order_and_keeps_every_element()
    {
        var source = Enumerable.Range(0, 50).ToList();

        _ = new World(5);
        var first = source.ToList();
        first.TxShuffle();
        _ = new World(5);
        var again = source.ToList();
        again.TxShuffle();
        var explicitSource = source.ToList();
        // A source passed in must be used instead of the current world's, so this order has to
        // differ from the seeded one.
        explicitSource.TxShuffle(new Random(6));

        Assert.Equal(first, again);
        Assert.NotEqual(source, first);
        Assert.NotEqual(first, explicitSource);
        // Sorting the shuffled list must give back 0 to 49, which shows that no element was lost
        // or doubled.
        Assert.Equal(source, first.Order());
    }

    [Fact]
    public void TxShuffle_makes_every_order_about_equally_likely()
    {
        // A shuffle that never leaves an element in place, or favours one, shows up as a skewed count here.
        var random = new Random(11);
        // Three letters have 3! = 6 orders, so 6000 trials give about 1000 of each. The band of
        // 150 either way allows for chance, and the fixed seed makes the counts repeatable.
        var counts = new Dictionary<string, int>();
        for (var trial = 0; trial < 6000; trial++)
        {
            var list = new List<char> { 'a', 'b', 'c' };
            list.TxShuffle(random);
            var key = new string(list.ToArray());
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }

        Assert.Equal(6, counts.Count);
        Assert.All(counts.Values, count => Assert.InRange(count, 850, 1150));
    }

    [Fact]
    public void TxShuffle_of_an_empty_or_single_list_draws_nothing()
    {
        // With no offsets scripted, a ranged draw would be recorded and then fail on the empty
        // array, so even one needless draw shows.
        var random = new ScriptedRandom();
        var empty = new List<int>();
        var single = new List<int> { 9 };

        empty.TxShuffle(random);
        single.TxShuffle(random);

        Assert.Empty(random.Draws);
        Assert.Equal([9], single);
    }

    [Fact]
    public void TxRandomItem_draws_an_index_below_the_count_and_follows_the_seed()
    {
        var list = new List<string> { "a", "b", "c" };
        // Offset 2 above the lower bound 0 is index 2, hence "c". The recorded (0, 3) shows that
        // the exclusive upper bound is the count.
        var random = new ScriptedRandom(2);

        Assert.Equal("c", list.TxRandomItem(random));
        Assert.Equal([(0, 3)], random.Draws);

        _ = new World(3);
        var first = Enumerable.Range(0, 30).Select(_ => list.TxRandomItem()).ToList();
        _ = new World(3);
        var again = Enumerable.Range(0, 30).Select(_ => list.TxRandomItem()).ToList();
        Assert.Equal(first, again);
        Assert.Equal(list, first.Distinct().Order());
    }

    [Fact]
    public void TxRandomItemRemove_returns_the_drawn_item_and_removes_its_first_occurrence()
    {
        var list = new List<string> { "x", "y", "x" };

        // Index 2 picks the second "x", but removal goes by equality and takes the one at index 0.
        // That leaves y, x rather than x, y.
        var item = list.TxRandomItemRemove(new ScriptedRandom(2));

        Assert.Equal("x", item);
        Assert.Equal(["y", "x"], list);
    }

    [Fact]
    public void Drawing_from_an_empty_list_is_refused()
    {
        var empty = new List<int>();

        Assert.Throws<InvalidOperationException>(() => empty.TxRandomItem());
        Assert.Throws<InvalidOperationException>(() => empty.TxRandomItemRemove());
    }

    /// <summary>
    /// For "front" the anchor is ignored. Inserting after an anchor that is not in the list puts
    /// the item first, whereas inserting before one throws.
    /// </summary>
    [Theory]
    [InlineData("front", "b", "n,a,b,c")]
    [InlineData("before", "b", "a,n,b,c")]
    [InlineData("before", "a", "n,a,b,c")]
    [InlineData("after", "b", "a,b,n,c")]
    [InlineData("after", "c", "a,b,c,n")]
    [InlineData("after", "missing", "n,a,b,c")]
    public void Insert_helpers_place_the_new_item_relative_to_the_given_one(string helper, string anchor, string expected)
    {
        var list = new List<string> { "a", "b", "c" };

        switch (helper)
        {
            case "front": list.TxAddToFront("n"); break;
            case "before": list.TxAddBeforeOf(anchor, "n"); break;
            default: list.TxAddAfterOf(anchor, "n"); break;
        }

        Assert.Equal(expected, string.Join(",", list));
    }

    [Fact]
    public void TxAddBeforeOf_an_item_not_in_the_list_is_refused_and_leaves_the_list_alone()
    {
        var list = new List<string> { "a", "b" };

        Assert.Throws<ArgumentException>(() => list.TxAddBeforeOf("missing", "n"));
        Assert.Equal(["a", "b"], list);
    }
}
