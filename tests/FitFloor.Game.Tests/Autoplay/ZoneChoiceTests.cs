/*
 * Checks which zone the autoplay bot picks to spend money on. Zones are written as short strings,
 * which Parse turns into ZoneSight values through Zone, and ZoneChoice is then called on the list
 * directly, with no game world. The cases cover price, list order on ties, the rule that
 * expansions wait for machines, resting zones and part payments.
 */
using System.Numerics;
using _Game.Autoplay;

namespace FitFloor.Game.Tests.Autoplay;

public sealed class ZoneChoiceTests
{
    /// <summary>
    /// The amount before the remaining one is always 10 higher, so the two differ and cannot be
    /// mistaken for each other.
    /// </summary>
    private static ZoneSight Zone(string id, ZoneKind kind, int remaining) =>
        new(id, id, kind, Vector3.Zero, remaining + 10, remaining);

    // Zones are written "id:kind:remaining" with kind m (machine), s (store section) or e (expansion).
    [Theory]
    [InlineData("a:m:300 b:m:120 c:m:200", 250, "b")]
    [InlineData("a:m:300 b:m:120 c:m:200", 100, null)]
    [InlineData("a:m:120 b:m:120", 500, "a")]
    [InlineData("a:s:90 b:m:150", 500, "a")]
    [InlineData("x:e:50 b:m:400", 1000, "b")]
    [InlineData("x:e:50 b:m:400", 300, null)]
    [InlineData("x:e:500 y:e:200", 1000, "y")]
    [InlineData("x:e:300 s:s:200", 1000, "s")]
    [InlineData("x:e:300 s:s:800", 1000, "x")]
    [InlineData("a:m:0 b:m:40", 100, "b")]
    [InlineData("", 1000, null)]
    public void The_cheapest_affordable_zone_is_chosen_and_expansions_wait_for_the_machines(string zones, int money, string? expected)
    {
        var list = Parse(zones);

        // With "x:e:50 b:m:400" and 300 money the answer is null: the expansion is affordable, but
        // an unpaid machine holds it back. A store section does not, so "x:e:300 s:s:800" with
        // 1000 gives x. A zone with 0 remaining is skipped although it is the lowest.
        var chosen = ZoneChoice.CheapestAffordable(list, money);

        Assert.Equal(expected, chosen?.Id);
    }

    [Fact]
    public void A_resting_zone_is_passed_over_until_its_rest_is_up()
    {
        var list = Parse("a:m:100 b:m:200");
        var resting = new TargetCooldowns();
        // The rest runs from 10 to 15. At 12 the dearer b is chosen; at exactly 15 a is available
        // again, so the end moment no longer counts as resting.
        resting.Rest(list[0].Source, now: 10, seconds: 5);

        Assert.Equal("b", ZoneChoice.CheapestAffordable(list, 500, resting, now: 12)?.Id);
        Assert.Equal("a", ZoneChoice.CheapestAffordable(list, 500, resting, now: 15)?.Id);
    }

    [Fact]
    public void Part_payments_go_to_the_cheapest_preferred_zone_whatever_the_money()
    {
        var list = Parse("x:e:100 a:m:900 b:m:700");

        // The expansion at 100 is cheapest but waits for the machines, so b at 700 beats a at 900.
        Assert.Equal("b", ZoneChoice.CheapestToPayInto(list)?.Id);
        Assert.Null(ZoneChoice.CheapestAffordable(list, 0));
    }

    /// <summary>
    /// Empty entries are removed, so an empty string gives an empty list. Any kind letter other
    /// than m or s becomes an expansion.
    /// </summary>
    private static List<ZoneSight> Parse(string zones) =>
        zones.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(z =>
        {
            var parts = z.Split(':');
            var kind = parts[1] switch { "m" => ZoneKind.Machine, "s" => ZoneKind.StoreSection, _ => ZoneKind.Expansion };
            return Zone(parts[0], kind, int.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture));
        }).ToList();
}
