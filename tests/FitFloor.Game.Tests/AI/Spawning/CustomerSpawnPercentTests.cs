/*
 * Checks the draw of customer types, which works like a bag of ten tickets: a draw takes one out
 * and an emptied bag is filled again. The shares are therefore exact in every ten draws and not
 * just on average, while the order inside the ten is random. The plain and the VIP bag keep their
 * own counts, which the tests read from the public dictionaries. Seeded or fixed Random objects
 * make the runs repeatable.
 */
using _Game.Scripts.AI.Customer;
using _Game.Scripts.AI.Spawning;

namespace FitFloor.Game.Tests.Spawning;

public sealed class CustomerSpawnPercentTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_ten_draws_of_the_plain_bag_are_six_female_and_four_male(int seed)
    {
        var bags = new CustomerSpawnPercent(new Random(seed));
        for (int round = 0; round < 5; round++)
        {
            var draws = Enumerable.Range(0, 10).Select(_ => bags.GetType(isActivateVip: false)).ToList();
            Assert.Equal(6, draws.Count(t => t == CustomerType.Female));
            Assert.Equal(4, draws.Count(t => t == CustomerType.Male));
            // The counts are full again right after the tenth draw, so the draw that empties the
            // bag also refills it.
            Assert.Equal(6, bags.customerPercentDictionaryWithOutVip[CustomerType.Female]);
            Assert.Equal(4, bags.customerPercentDictionaryWithOutVip[CustomerType.Male]);
        }

        var eleventh = bags.GetTypeWithOutVip();
        // The eleventh draw comes from the refilled bag: ten less one leaves 9, with 5 Female
        // tickets if it drew Female and 6 if it drew Male.
        Assert.Equal(9, bags.customerPercentDictionaryWithOutVip.Values.Sum());
        Assert.Equal(eleventh == CustomerType.Female ? 5 : 6, bags.customerPercentDictionaryWithOutVip[CustomerType.Female]);
    }

    [Fact]
    public void Every_ten_draws_of_the_vip_bag_are_five_female_four_male_and_one_vip()
    {
        var bags = new CustomerSpawnPercent(new Random(9));
        var draws = Enumerable.Range(0, 30).Select(_ => bags.GetType(isActivateVip: true)).ToList();
        for (int round = 0; round < 3; round++)
        {
            // The blocks must start at 0, 10 and 20, where the bag is full; ten draws taken across
            // a refill could hold other shares.
            var block = draws.Skip(10 * round).Take(10).ToList();
            Assert.Equal((5, 4, 1), (block.Count(t => t == CustomerType.Female), block.Count(t => t == CustomerType.Male), block.Count(t => t == CustomerType.Vip)));
        }
        Assert.Equal(new[] { CustomerType.Female, CustomerType.Male, CustomerType.Vip }, bags.customerPercentDictionaryWithVip.Keys);
    }

    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 10)]
    [InlineData(false, 37)]
    public void A_draw_of_exactly_one_takes_a_kind_with_tickets_left_and_keeps_the_share_per_ten(bool vip, int draws)
    {
        // Regression: a value of exactly 1.0 fell past every ticket range and drew Female even with none left.
        var bags = new CustomerSpawnPercent(new HighestDrawRandom());
        var bag = vip ? bags.customerPercentDictionaryWithVip : bags.customerPercentDictionaryWithOutVip;
        var drawn = new List<CustomerType>();
        for (int i = 0; i < draws; i++)
        {
            drawn.Add(bags.GetType(vip));
            // A count below zero would mean that a ticket was taken from a kind that had none
            // left.
            Assert.All(bag.Values, count => Assert.True(count >= 0));
        }

        // Shares are checked for the first ten only; the run of 37 is there to take the counts
        // through three refills.
        var firstTen = drawn.Take(10).ToList();
        Assert.Equal(vip ? 5 : 6, firstTen.Count(t => t == CustomerType.Female));
        Assert.Equal(4, firstTen.Count(t => t == CustomerType.Male));
        Assert.Equal(vip ? 1 : 0, firstTen.Count(t => t == CustomerType.Vip));
    }

    /// <summary>Always answers the top of the asked range, so every unit draw is exactly 1.0.</summary>
    private sealed class HighestDrawRandom : Random
    {
        /// <summary>
        /// The upper bound of Random.Next is exclusive, so this is the highest answer it may give.
        /// </summary>
        public override int Next(int minValue, int maxValue) => maxValue - 1;
    }

    [Fact]
    public void The_draw_order_is_shuffled_not_fixed()
    {
        // Each seed's ten draws become one string of digits. A fixed order would leave one
        // distinct string, and asking for more than 3 out of 6 still allows a few seeds to agree.
        var orders = Enumerable.Range(0, 6)
            .Select(seed => { var b = new CustomerSpawnPercent(new Random(seed)); return string.Concat(Enumerable.Range(0, 10).Select(_ => (int)b.GetTypeWithOutVip())); })
            .Distinct().Count();
        Assert.True(orders > 3);
    }
}
