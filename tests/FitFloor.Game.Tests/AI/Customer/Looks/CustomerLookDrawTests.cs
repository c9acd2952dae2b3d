using _Game.Scripts.AI.Customer;
using _Game.Scripts.AI.Customer.Looks;

namespace FitFloor.Game.Tests.AI.Customer.Looks;

public class CustomerLookDrawTests
{
    // A customer back from its pool keeps its look but uses up the draws of a new one, so every later draw of the
    // game's random source comes out as if the look had been built.
    [Theory]
    [InlineData(CustomerType.Male, 1)]
    [InlineData(CustomerType.Female, 2)]
    [InlineData(CustomerType.Vip, 3)]
    [InlineData(CustomerType.Vip, 4)]
    public void Skipping_a_look_makes_the_same_draws_as_building_it(CustomerType type, int seed)
    {
        var built = new Random(seed);
        var skipped = new Random(seed);

        _ = CustomerTemplates.StyleFor(type, built);
        CustomerTemplates.SkipStyleDraws(type, skipped);

        Assert.Equal(Enumerable.Range(0, 8).Select(_ => built.Next()), Enumerable.Range(0, 8).Select(_ => skipped.Next()));
    }
}
