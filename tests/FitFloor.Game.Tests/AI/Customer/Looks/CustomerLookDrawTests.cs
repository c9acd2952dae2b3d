using System.Numerics;
using FitFloor.Engine.Scene;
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

    // A man or a woman built ahead is dressed when first handed out: it must look as one built then, and leave the
    // game's random source where that build would.
    [Theory]
    [InlineData(CustomerType.Male, 5)]
    [InlineData(CustomerType.Female, 6)]
    [InlineData(CustomerType.Female, 7)]
    public void A_customer_built_ahead_looks_and_draws_as_one_built_when_it_is_handed_out(CustomerType type, int seed)
    {
        (string Looks, int Next) Hand(bool builtAhead)
        {
            var world = new World(seed);
            var pool = world.Pools.For(CustomerTemplates.Create(type));
            if (builtAhead) pool.Prepare(2);
            _ = world.Random.Next();
            var customer = pool.Take(Vector3.Zero, Quaternion.Identity).GetComponent<BaseCustomer>()!;
            var looks = string.Join("; ", customer.rig!.Renderers.Select(r =>
                $"{r.Name} {r.Shape} {r.Material.Color} {r.Transform.LocalPosition} {r.Transform.LocalScale} {r.SceneObject.ActiveInHierarchy}"));
            customer.rig.SetSwimsuit(true);
            looks += $" | height {customer.rig.Model.Transform.LocalScale} | swimsuit {string.Join(",", customer.rig.Renderers.Select(r => r.Material.Color))}"
                + $" | outfits {customer.swimSuitMaterial!.Color} {customer.sportMaterial!.Color}";
            return (looks, world.Random.Next());
        }

        var built = Hand(builtAhead: false);
        Assert.Equal(built, Hand(builtAhead: true));
        Assert.Contains("height <", built.Looks, StringComparison.Ordinal);
    }
}
