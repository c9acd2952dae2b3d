/*
 * Tests the swimming job at two levels: SwimPlan.Draw alone, for where a swimmer pauses and speeds
 * up, and full visits along a route of points. The two meet in the random seed: the visit test
 * draws the plan itself with the seed it gives the customer, so it knows in advance what the
 * swimmer should do. A last test gives a route too short for any plan.
 */
using System.Numerics;
using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Customer;
using _Game.Scripts.AI.Customer.Jobs;
using _Game.Scripts.AI.Jobs;
using FitFloor.Game.Tests.Startup;

namespace FitFloor.Game.Tests.Customers;

[Collection(GameStaticsCollection.Name)]
public sealed class SwimTests
{
    /// <summary>A pool lane: in, down, along the bottom and out again.</summary>
    internal static readonly Vector3[] Lane =
    [
        new(0f, 0f, 2f), new(0f, -0.5f, 3f), new(0f, -0.8f, 5f), new(0f, -0.8f, 7f),
        new(0f, -0.8f, 9f), new(0f, -0.8f, 11f), new(0f, -0.5f, 12f), new(0f, 0f, 13f),
    ];

    [Theory]
    [InlineData(CustomerType.Male, 0, 3)]
    [InlineData(CustomerType.Female, 3, 5)]
    [InlineData(CustomerType.Vip, -1, 4)]
    public void A_swimmer_changes_swims_the_route_drops_money_at_the_pause_and_changes_back(CustomerType type, int shapeKey, int wantedPause)
    {
        // Searches for a seed whose first draw gives the wanted pause, so the visit is predictable
        // without fixing seed numbers that a change to the draw would make wrong. First throws if
        // none of the 1000 seeds fits.
        int seed = Enumerable.Range(0, 1000).First(s => SwimPlan.Draw(Lane.Length, new Random(s)).Pause == wantedPause);
        using var scene = new CustomerScene();
        var job = scene.Job((t, i) => new CustomerSwimmingJob(t, i, JobType.Swimming), Vector3.Zero, facing: 0f);
        job.Path = Lane.Select(p => scene.Point(p, "Route")).ToList();
        var money = new SceneTemplate("Pool Money", _ => { });
        var machine = new JobRecorder(scene, job);
        var customer = scene.Customer(job, type: type);
        customer.moneyTemplate = money;
        // Replaces the generator that the scene's Customer method set, and must do so before the
        // first step. A fresh generator with the same seed then repeats the draw for the test,
        // leaving the customer's own untouched.
        customer.swimRandom = new Random(seed);
        var (pause, fastStart) = SwimPlan.Draw(Lane.Length, new Random(seed));
        var triggers = new List<string>();
        bool sawSwimSuit = false;

        Assert.True(scene.StepUntil(() =>
        {
            var last = customer.animator!.LastTrigger;
            if (triggers.Count == 0 || triggers[^1] != last) triggers.Add(last);
            if (customer.IsInSwimSuit && job.JobState == JobState.Working)
            {
                sawSwimSuit = true;
                Assert.False(customer.hair!.ActiveSelf);
                Assert.True(customer.bonnet!.ActiveSelf);
                Assert.True(customer.leftFoot!.ActiveSelf && customer.rightFoot!.ActiveSelf);
                // Only the blend shape at shapeKey may be at 100. A key of -1 matches no index, so
                // for the Vip all of them must be 0.
                for (int k = 0; k < CustomerBlendShapes.Count; k++)
                    Assert.Equal(k == shapeKey ? 100f : 0f, customer.blendShapes!.GetBlendShapeWeight(k));
                Assert.Equal(customer.swimSuitMaterial!.Color, customer.rig!.Renderers.First(r => r.Name == "Chest").Material.Color);
            }
            return machine.Finished == 1;
        }, 60f));

        Assert.True(sawSwimSuit);
        Assert.False(customer.IsInSwimSuit);
        Assert.True(customer.hair!.ActiveSelf);
        Assert.False(customer.bonnet!.ActiveSelf);
        Assert.False(customer.leftFoot!.ActiveSelf);
        Assert.All(Enumerable.Range(0, CustomerBlendShapes.Count), k => Assert.Equal(0f, customer.blendShapes!.GetBlendShapeWeight(k)));
        // One past the last index, so the whole route was used up.
        Assert.Equal(Lane.Length, customer.pathIndex);
        Assert.Equal(2, scene.World.Objects.Count(o => o.Name == "Pool Money" && !o.IsDestroyed));
        Assert.Equal(JobState.Empty, job.JobState);

        Assert.True(triggers.IndexOf("ChangeCloth") < triggers.IndexOf("SlowSwim"));
        Assert.Contains("SwimIdle", triggers);
        Assert.Equal(fastStart != 0, triggers.Contains("FastSwim"));
        // With 8 points there is room for fast swimming only when the pause is below 8 - 4, so a
        // pause at 3 starts it at 4, and a pause at 4 or 5 gives 0, meaning none.
        Assert.Equal(pause == 3 ? 4 : 0, fastStart);
        Assert.Equal("ChangeCloth", triggers[^2]);
        Assert.Equal("Walk", triggers[^1]);
        Assert.Empty(scene.Errors);
    }

    /// <summary>
    /// The pause lies between 3 and length - 3, both included. With 10 points, a pause at 5 starts
    /// fast swimming at 6, while a pause at 6 is not below 10 - 4 and gives 0.
    /// </summary>
    [Theory]
    [InlineData(8, new[] { 3, 4, 5 })]
    [InlineData(6, new[] { 3 })]
    [InlineData(10, new[] { 3, 4, 5, 6, 7 })]
    public void The_pause_is_drawn_from_the_middle_of_the_route_and_fast_swimming_follows_it_when_there_is_room(int length, int[] pauses)
    {
        var random = new Random(5);
        var seen = new HashSet<int>();
        for (int i = 0; i < 300; i++)
        {
            var (pause, fast) = SwimPlan.Draw(length, random);
            Assert.Contains(pause, pauses);
            Assert.Equal(pause < length - 4 ? pause + 1 : 0, fast);
            seen.Add(pause);
        }
        // Each draw was checked against the list, so equal counts mean that every allowed pause
        // came up. The seed is fixed, so the 300 draws are the same on each run.
        Assert.Equal(pauses.Length, seen.Count);
        // With 5 points the range would run from 3 to 2, which is empty, so the draw throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => SwimPlan.Draw(5, random));
    }

    [Fact]
    public void A_route_too_short_to_swim_ends_the_visit_instead_of_holding_the_pool()
    {
        using var scene = new CustomerScene();
        var job = scene.Job((t, i) => new CustomerSwimmingJob(t, i, JobType.Swimming), Vector3.Zero, facing: 0f);
        job.Path = Lane.Take(4).Select(p => scene.Point(p, "Route")).ToList();
        var machine = new JobRecorder(scene, job);
        var customer = scene.Customer(job);

        Assert.True(scene.StepUntil(() => customer.IsRemoved, 30f));
        Assert.Equal(1, machine.Finished);
        Assert.Equal(JobState.Empty, job.JobState);
        // The short route is reported once in the error log, yet the job still finishes and
        // becomes free.
        Assert.Single(scene.Errors);
    }
}
