/*
 * Plans routes in a small walled world and compares corners, status and the PlansSearched and
 * PlansReused counters, to tell an answer taken from an earlier plan from one that was searched
 * for. Gym builds the world and Plan makes one request into a new list. The tests cover a repeat,
 * a changed grid, an unreachable end, and more requests than PathCache.MaxEntries.
 */
using System.Numerics;
using FitFloor.Engine.Navigation;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Tests.Physics;

namespace FitFloor.Engine.Tests.Navigation;

/// <summary>Repeated requests on an unchanged grid are answered from the plan already made, and give exactly its corners.</summary>
public class PathReuseTests
{
    private static World Gym()
    {
        var world = new World();
        world.Navigation.SetBounds(new Vector3(-10f, 0f, -10f), new Vector3(10f, 0f, 10f));
        // The wall spans z from -4 to 4 and the floor reaches 10 either way, so a route from x =
        // -5 to x = 5 near z = 0 has to bend round an end.
        world.Box("Wall", new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 8f));
        return world;
    }

    private static List<Vector3> Plan(World world, Vector3 from, Vector3 to, out NavPathStatus status)
    {
        var corners = new List<Vector3>();
        status = world.Navigation.CalculatePath(from, to, corners);
        return corners;
    }

    [Fact]
    public void The_same_request_gets_the_same_corners_without_a_search_until_the_grid_changes()
    {
        var world = Gym();
        var from = new Vector3(-5f, 0f, 0f);
        var to = new Vector3(5f, 0f, 1f);
        var first = Plan(world, from, to, out var status);
        Assert.Equal(NavPathStatus.Complete, status);
        Assert.True(first.Count > 2);
        long searched = world.Navigation.PlansSearched;

        // Another height at the same ground point is the same plan, from where the agent stands.
        var again = Plan(world, from + new Vector3(0f, 0.5f, 0f), to, out var againStatus);
        Assert.Equal(status, againStatus);
        Assert.Equal(from + new Vector3(0f, 0.5f, 0f), again[0]);
        // The first corner is the start itself and carries the new height, so only the rest can
        // match.
        Assert.Equal(first.Skip(1), again.Skip(1));
        Assert.Equal(searched, world.Navigation.PlansSearched);
        Assert.True(world.Navigation.PlansReused >= 1);

        // A wall across the old way: the plan is made again and goes round it.
        world.Box("Second wall", new Vector3(-2.5f, 1f, 3f), new Vector3(6f, 2f, 1f));
        // The new box covers x from -5.5 to 0.5 at z from 2.5 to 3.5 and meets the first wall,
        // closing the direct way round its positive z end.
        var changed = Plan(world, from, to, out _);
        Assert.Equal(searched + 1, world.Navigation.PlansSearched);
        Assert.NotEqual(first, changed);
    }

    [Fact]
    public void An_unreachable_end_is_remembered_as_unreachable_and_a_nearby_start_is_a_request_of_its_own()
    {
        var world = Gym();
        // The cage is as deep as the floor, 20, so it cuts off the end at x = 8.
        world.Box("Cage", new Vector3(6f, 1f, 0f), new Vector3(0.5f, 2f, 20f));
        var from = new Vector3(-5f, 0f, 0f);
        var to = new Vector3(8f, 0f, 0f);

        Assert.Empty(Plan(world, from, to, out var status));
        Assert.Equal(NavPathStatus.Invalid, status);
        Assert.Empty(Plan(world, from, to, out status));
        Assert.Equal(NavPathStatus.Invalid, status);

        long searched = world.Navigation.PlansSearched;
        // The start is the same but the end is on the near side of the cage, so the remembered
        // failure must not answer it.
        var near = Plan(world, from, new Vector3(5f, 0f, 0f), out status);
        Assert.Equal(NavPathStatus.Complete, status);
        Assert.Equal(searched + 1, world.Navigation.PlansSearched);
        Assert.Equal(new Vector3(5f, 0f, 0f), near[^1]);
    }

    [Fact]
    public void More_distinct_requests_than_the_cache_holds_are_still_answered_as_a_search_would()
    {
        var world = Gym();
        var to = new Vector3(5f, 0f, 1f);
        var reference = Plan(world, new Vector3(-5f, 0f, 0f), to, out _);
        // Millimetre steps keep the starts distinct: i = 4001 gives x = -8.999 and z = -8.999. The
        // loop alone makes one request more than MaxEntries.
        for (int i = 0; i <= PathCache.MaxEntries; i++)
            Plan(world, new Vector3(-9f + 0.001f * (i % 4000), 0f, -9f + 0.001f * (i / 4000)), to, out _);

        var again = Plan(world, new Vector3(-5f, 0f, 0f), to, out var status);
        Assert.Equal(NavPathStatus.Complete, status);
        Assert.Equal(reference, again);
    }
}
