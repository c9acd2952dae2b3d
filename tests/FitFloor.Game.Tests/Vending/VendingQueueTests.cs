/*
 * Drives the vending bar's queue in a small customer scene, without the rest of the gym. Each test
 * creates customers through the bar helper, waits for them to line up or leave, and compares the
 * job's QueueCount with the slot each customer believes it holds. Those two views have to agree
 * after a drink is served, after someone leaves at any place in the line, and when patience runs
 * out.
 */
using FitFloor.Game.Tests.Customers;
using FitFloor.Game.Tests.Startup;
using _Game.Scripts.AI.Customer;
using _Game.Scripts.AI.Jobs;

namespace FitFloor.Game.Tests.Vending;

[Collection(GameStaticsCollection.Name)]
public sealed class VendingQueueTests
{
    [Fact]
    public void The_line_advances_slot_by_slot_as_the_character_serves_each_drink_with_a_bottle_in_hand()
    {
        using var scene = new CustomerScene();
        var bar = new VendingBar(scene);
        var customers = Enumerable.Range(0, 3).Select(_ => bar.Customer()).ToList();

        Assert.True(bar.StepUntilLinedUp(customers));
        var line = bar.Line(customers);
        Assert.Equal(new[] { 0, 1, 2 }, line.Select(c => c.LocalQueueCount));
        Assert.Equal(3, bar.Job.QueueCount);
        // Nobody serves yet: the first waits at the counter.
        scene.StepSeconds(3f);
        Assert.Equal(0, scene.Stats.DrinksServed);
        Assert.Same(line[0].Transitions!.InteractWithVendingMachineState, line[0].StateMachine.CurrentState);

        bar.Serve();
        Assert.True(scene.StepUntil(() => line[0].BottleInHand != null, 1f));
        Assert.Same(line[0].waterBottle, line[0].BottleInHand);
        Assert.True(scene.StepUntil(() => scene.Stats.DrinksServed == 1, 2f));
        Assert.Null(line[0].BottleInHand);
        // The slot numbers move as soon as the drink is counted: the second customer goes from 1
        // to 0 and the third from 2 to 1. Walking to the new places takes longer, which is why the
        // test waits for both to settle below.
        Assert.Equal((0, 1), (line[1].LocalQueueCount, line[2].LocalQueueCount));
        Assert.Equal(2, bar.Job.QueueCount);

        // The third has stepped up to slot 1 and the second is at the counter before the next drink is done.
        Assert.True(scene.StepUntil(() => bar.IsSettled(line[1]) && bar.IsSettled(line[2]), 10f));
        Assert.True(scene.StepUntil(() => scene.Stats.DrinksServed == 3, 15f));
        Assert.True(scene.StepUntil(() => customers.All(c => c.IsRemoved), 20f));
        Assert.Equal((0, JobState.Empty), (bar.Job.QueueCount, bar.Job.JobState));
        Assert.Equal(0, scene.Stats.StuckAgents);
        Assert.Empty(scene.Errors);
    }

    /// <summary>
    /// Three ways out of the line, from an orderly exit to destroying the object outright. Each
    /// must release the slot. The text is passed to the asserts so a failure names the case.
    /// </summary>
    public static TheoryData<string, Action<BaseCustomer>> Leavers => new()
    {
        { "gives up", c => c.GiveUpAndLeave() },
        { "is removed", c => c.RemoveFromGym() },
        { "is destroyed", c => c.World.DestroyImmediate(c.SceneObject) },
    };

    [Theory]
    [MemberData(nameof(Leavers))]
    public void A_customer_leaving_the_line_gives_its_slot_back_and_those_behind_close_the_gap(string how, Action<BaseCustomer> leave)
    {
        using var scene = new CustomerScene();
        var bar = new VendingBar(scene);
        var customers = Enumerable.Range(0, 4).Select(_ => bar.Customer()).ToList();
        Assert.True(bar.StepUntilLinedUp(customers), how);
        var line = bar.Line(customers);

        leave(line[1]);
        scene.Step();

        Assert.False(line[1].HoldsQueueSlot);
        Assert.Equal(3, bar.Job.QueueCount);
        // Slot 1 was vacated, so the customer at the front keeps 0 while those at 2 and 3 move
        // down to 1 and 2.
        Assert.Equal((0, 1, 2), (line[0].LocalQueueCount, line[2].LocalQueueCount, line[3].LocalQueueCount));
        Assert.True(scene.StepUntil(() => bar.IsSettled(line[2]) && bar.IsSettled(line[3]), 10f), how);

        // The counter's customer leaving frees the counter too: the next one is served.
        leave(line[0]);
        scene.Step();
        // The state is Empty although two customers still queue: it follows the counter, which the
        // next customer has not reached yet.
        Assert.Equal((2, JobState.Empty), (bar.Job.QueueCount, bar.Job.JobState));
        bar.Serve();
        Assert.True(scene.StepUntil(() => scene.Stats.DrinksServed == 2, 15f), how);
        Assert.Equal(0, bar.Job.QueueCount);
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void Customers_waiting_past_their_patience_leave_cleanly_and_the_queue_never_holds_more_than_its_points()
    {
        using var scene = new CustomerScene();
        var bar = new VendingBar(scene);
        var customers = Enumerable.Range(0, 9).Select(_ => bar.Customer(patience: 8f)).ToList();
        int most = 0;

        // Each wait is counted from the last time the line moved, so the line empties from the front, 8 s apart.

        bool AllGone()
        {
            var holders = customers.Count(c => c.HoldsQueueSlot);
            Assert.Equal(bar.Job.QueueCount, holders);
            Assert.InRange(bar.Job.QueueCount, 0, bar.Job.MaxQueueCount);
            most = Math.Max(most, holders);
            return customers.All(c => c.IsRemoved);
        }

        // Nine customers leaving 8 s apart take about 72 s, so 90 s leaves some time for walking.
        Assert.True(scene.StepUntil(AllGone, 90f));
        Assert.Equal(bar.Job.MaxQueueCount, most);
        // Still true with the queue empty again, so it tells that the limit was reached and not
        // that the line is full now.
        Assert.True(bar.Machine.HasReachedQueueLimit);
        Assert.Equal((0, JobState.Empty, 0), (bar.Job.QueueCount, bar.Job.JobState, scene.Stats.DrinksServed));
        Assert.Equal(0, scene.Stats.StuckAgents);
        Assert.Empty(scene.Errors);
    }
}
