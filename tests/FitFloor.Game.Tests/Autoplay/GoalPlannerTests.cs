/*
 * Pins down which goal the planner prefers when several are possible, without a world or a walker.
 * The View helper builds what the bot would see around a character at the origin, and Choose gets
 * that view, the targets at rest and the current time. Most cases offer competing targets at once,
 * so the result shows their order: buying an affordable zone, then a near item, then delivering,
 * with lying money moving up or down by its distance and amount.
 */
using System.Numerics;
using _Game.Autoplay;

namespace FitFloor.Game.Tests.Autoplay;

public sealed class GoalPlannerTests
{
    private readonly GoalPlanner _planner = new();
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so a target rested in
    /// one does not stay at rest in another.
    /// </summary>
    private readonly TargetCooldowns _resting = new();
    private readonly object _nearRack = "near rack", _farRack = "far rack", _machine = "machine", _piece = "piece", _zone = "zone";

    private GymView View(int carried = 0, int capacity = 5, int money = 0, bool hungry = false, bool piece = false, int zoneRemaining = 0)
    {
        var view = new GymView { HasPlayer = true, PlayerPosition = Vector3.Zero, StuffCarried = carried, StuffCapacity = capacity, Money = money };
        // The far rack is listed first, so a planner that simply took the first entry would fail
        // the tests that expect the nearest.
        view.Racks.Add(new Sight(_farRack, new Vector3(12f, 0f, 0f)));
        view.Racks.Add(new Sight(_nearRack, new Vector3(3f, 0f, 0f)));
        if (hungry) view.HungryMachines.Add(new Sight(_machine, new Vector3(0f, 0f, 6f)));
        if (piece) view.MoneyPieces.Add(new Sight(_piece, new Vector3(-4f, 0f, 0f), 5));
        // A zone is listed only for a positive remainder, with price and remainder equal, as if
        // nothing had been paid yet.
        if (zoneRemaining > 0) view.Zones.Add(new ZoneSight(_zone, "PZ_1", ZoneKind.Machine, new Vector3(0f, 0f, -5f), zoneRemaining, zoneRemaining));
        return view;
    }

    [Fact]
    public void Empty_hands_and_a_machine_waiting_send_the_bot_to_the_nearest_rack_then_to_the_machine()
    {
        var fetch = _planner.Choose(View(carried: 0, hungry: true), _resting, 0);
        var deliver = _planner.Choose(View(carried: 2, hungry: true), _resting, 0);

        Assert.Equal((GoalKind.FetchStuff, _nearRack), (fetch.Kind, fetch.Source));
        Assert.Equal((GoalKind.DeliverStuff, _machine), (deliver.Kind, deliver.Source));
    }

    [Fact]
    public void Money_that_covers_a_zone_is_spent_first_and_lying_money_is_picked_up_before_stocking_in_advance()
    {
        var buy = _planner.Choose(View(money: 300, hungry: true, piece: true, zoneRemaining: 250), _resting, 0);
        // The hands are empty but no machine is hungry, so fetching would only be stocking in
        // advance, and the piece wins.
        var collect = _planner.Choose(View(carried: 0, piece: true), _resting, 0);

        Assert.Equal((GoalKind.BuyZone, _zone), (buy.Kind, buy.Source));
        Assert.Equal((GoalKind.CollectMoney, _piece), (collect.Kind, collect.Source));
    }

    [Fact]
    public void With_nothing_waiting_the_bot_fills_its_stack_and_with_a_full_stack_it_pays_part_of_a_price()
    {
        var prefetch = _planner.Choose(View(carried: 1), _resting, 0);
        // The stack is full at 5 of 5 in both cases, which rules out fetching. Having 40 towards
        // 500 is worth the walk, while 5 is not and leaves the bot idle.
        var partPay = _planner.Choose(View(carried: 5, money: 40, zoneRemaining: 500), _resting, 0);
        var idle = _planner.Choose(View(carried: 5, money: 5, zoneRemaining: 500), _resting, 0);

        Assert.Equal(GoalKind.FetchStuff, prefetch.Kind);
        Assert.Equal((GoalKind.BuyZone, _zone), (partPay.Kind, partPay.Source));
        Assert.Equal(GoalKind.Idle, idle.Kind);
    }

    [Fact]
    public void Money_close_by_or_a_big_pile_comes_before_delivering_but_a_far_small_piece_waits()
    {
        // The hungry machine is 6 away in all three views. A piece worth 1 wins at distance 2 but
        // loses at 9, where it takes a pile of 600 to come first.
        var near = View(carried: 3, hungry: true);
        near.MoneyPieces.Add(new Sight(_piece, new Vector3(-2f, 0f, 0f), 1));
        var pile = View(carried: 3, hungry: true);
        pile.MoneyPieces.Add(new Sight(_piece, new Vector3(-9f, 0f, 0f), 600));
        var far = View(carried: 3, hungry: true);
        far.MoneyPieces.Add(new Sight(_piece, new Vector3(-9f, 0f, 0f), 1));

        Assert.Equal(GoalKind.CollectMoney, _planner.Choose(near, _resting, 0).Kind);
        Assert.Equal(GoalKind.CollectMoney, _planner.Choose(pile, _resting, 0).Kind);
        Assert.Equal(GoalKind.DeliverStuff, _planner.Choose(far, _resting, 0).Kind);
    }

    [Theory]
    [InlineData(3f, 0, GoalKind.ClaimItem)]
    [InlineData(ClaimItemGoal.NearRadius + 1f, 0, GoalKind.DeliverStuff)]
    [InlineData(3f, 250, GoalKind.BuyZone)]
    public void An_item_close_by_comes_before_restocking_but_not_before_buying_and_a_far_one_waits(float itemDistance, int zoneRemaining, GoalKind expected)
    {
        // A remainder of 0 lists no zone, so the first two cases are decided between the item, the
        // machine and a piece worth 5. In the third, 300 covers the 250 asked and buying wins over
        // the same near item.
        var view = View(carried: 3, money: 300, hungry: true, piece: true, zoneRemaining: zoneRemaining);
        view.Items.Add(new Sight("item", new Vector3(0f, 0f, itemDistance)));

        Assert.Equal(expected, _planner.Choose(view, _resting, 0).Kind);
    }

    [Fact]
    public void Resting_targets_are_passed_over()
    {
        // The rest lasts until 10 and the choice is made at 1, so the rack 3 away is skipped for
        // the one 12 away.
        _resting.Rest(_nearRack, now: 0, seconds: 10);

        var goal = _planner.Choose(View(carried: 0, hungry: true), _resting, 1);

        Assert.Equal((GoalKind.FetchStuff, _farRack), (goal.Kind, goal.Source));
    }
}
