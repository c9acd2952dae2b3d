/*
 * Drives NavAgent components through simulated worlds and checks how they plan, walk, stop and
 * report trouble. A test builds a floor with Gym or Room, puts agents on it with Agent, sends them
 * off with SetDestination and then advances the world, either by Run for a set time or by
 * WalkUntilArrived, which also watches that given walls are not entered. SetDestination answers at
 * once, so path status and length can be checked before a frame has run, while position, velocity
 * and stuck time need steps. Each test builds its own world, so nothing carries over between them.
 */
using System.Numerics;
using FitFloor.Engine.Navigation;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Tests.Physics;

namespace FitFloor.Engine.Tests.Navigation;

public class NavAgentTests
{
    /// <summary>
    /// The floor is 20 x 20 around the origin; a point such as x = 20 lies outside it and is not
    /// walkable.
    /// </summary>
    private static World Gym()
    {
        var world = new World();
        world.Navigation.SetBounds(new Vector3(-10f, 0f, -10f), new Vector3(10f, 0f, 10f));
        return world;
    }

    /// <summary>
    /// The position is set before the component is added, so the agent starts out from there. The
    /// configure callback runs after the speed of 3 is set and can therefore override it.
    /// </summary>
    private static NavAgent Agent(World world, Vector3 at, Action<NavAgent>? configure = null)
    {
        var obj = world.CreateObject("Customer");
        obj.Transform.Position = at;
        return obj.AddComponent<NavAgent>(a => { a.Speed = 3f; configure?.Invoke(a); });
    }

    /// <summary>
    /// Looks at the footprint only: height and the box's rotation are ignored, so it suits boxes
    /// that stand square to the axes. A box without a collider is measured by its NavObstacle, and
    /// one with neither throws. For a wall 0.3 thick at x = 0, a margin of 0.2 counts |x| &lt; 0.35
    /// as inside.
    /// </summary>
    private static bool Inside(SceneObject box, Vector3 p, float margin)
    {
        var size = box.GetComponent<BoxCollider>()?.Size ?? box.GetComponent<NavObstacle>()!.Size;
        var c = box.Transform.Position;
        return MathF.Abs(p.X - c.X) < size.X / 2f + margin && MathF.Abs(p.Z - c.Z) < size.Z / 2f + margin;
    }

    /// <summary>Runs frames until the agent has arrived or the time is up; fails if it ever enters a wall.</summary>
    private static void WalkUntilArrived(World world, NavAgent agent, float seconds, params SceneObject[] walls)
    {
        // Reckons 60 frames to the second, so 15 seconds allow 900 steps. Running out of time does
        // not fail here; callers have to assert arrival or position themselves.
        for (int i = 0; i < seconds * 60f && !agent.HasArrived; i++)
        {
            world.Step(PhysicsScene.Frame);
            foreach (var wall in walls)
                Assert.False(Inside(wall, agent.Transform.Position, 0.2f), $"frame {i}: the agent at {agent.Transform.Position} is inside {wall.Name}");
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void An_agent_walks_around_a_wall_and_arrives_within_its_stopping_distance(float stoppingDistance)
    {
        var world = Gym();
        var wall = world.Box("Wall", new Vector3(0f, 1.5f, 0f), new Vector3(0.3f, 3f, 10f));
        var agent = Agent(world, new Vector3(-4f, 0f, 0f), a => a.StoppingDistance = stoppingDistance);
        var target = new Vector3(4f, 0f, 0f);

        Assert.True(agent.SetDestination(target));
        Assert.False(agent.PathPending);
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        // The wall reaches from z = -5 to 5, so even a path touching its end measures 2 x sqrt(4²
        // + 5²) = 12.8, while the line through it would be 8.
        Assert.True(agent.RemainingDistance > 12f, "the path goes round the wall's end, not through it");

        WalkUntilArrived(world, agent, 15f, wall);

        Assert.True(agent.HasArrived);
        Assert.InRange(Vector3.Distance(agent.Transform.Position, target), 0f, stoppingDistance + 0.01f);
        Assert.Equal(0f, agent.StuckSeconds);
        // Arrival has to be final: the position is compared exactly after another half second, so
        // even a slight drift or jitter fails.
        var there = agent.Transform.Position;
        world.Run(0.5f);
        Assert.Equal(there, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void A_straight_run_across_open_floor_is_one_segment_and_the_agent_faces_its_way()
    {
        var world = Gym();
        var agent = Agent(world, new Vector3(-5f, 0f, -5f), a => a.AngularSpeed = 720f);

        Assert.True(agent.SetDestination(new Vector3(5f, 0f, 3f)));

        // Two corners are just the start and the end, so the chain of grid cells must have been
        // pulled into one line. That line is 12.8 long and takes over 4 seconds at speed 3, which
        // keeps the agent under way for the checks after 1 and 1.5 seconds.
        Assert.Equal(2, agent.PathCorners.Count);
        world.Run(1f);
        var heading = Vector3.Normalize(new Vector3(10f, 0f, 8f));
        Assert.True(Vector3.Dot(agent.Transform.Forward, heading) > 0.99f);
        Assert.Equal(3f, agent.Velocity.Length(), 0.01f);

        // Turned away by something else half way along, and walking on under a parent, it turns back to its way.
        var holder = agent.World.CreateObject("Holder");
        holder.Transform.Position = new Vector3(0.5f, 0f, 0.25f);
        agent.Transform.SetParent(holder.Transform);
        agent.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        // With the agent's forward turned along a floor axis, its dot product with the heading is
        // at most 10 / 12.8 = 0.78, so passing 0.99 takes a real turn back.
        world.Run(0.5f);
        Assert.True(Vector3.Dot(agent.Transform.Forward, heading) > 0.99f);
    }

    [Fact]
    public void A_target_beside_a_machine_is_reached_exactly_even_inside_the_keep_out_margin()
    {
        var world = Gym();
        var machine = world.Box("Treadmill", new Vector3(0f, 0.75f, 0f), new Vector3(2f, 1.5f, 1f));
        var agent = Agent(world, new Vector3(0f, 0f, -5f));
        // 0.1 from the machine's side: customers must stand within 0.1 of such points to start their exercise.
        var target = new Vector3(0f, 0f, 0.6f);

        // The machine's side is at z = 0.5 and the agent starts beyond the opposite side, so it
        // has to walk round to get there.
        Assert.True(agent.SetDestination(target));
        // No wall is handed over here, because the 0.2 margin of that check would fail at a target
        // only 0.1 from the machine. The bare footprint is checked at the end instead.
        WalkUntilArrived(world, agent, 10f);

        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        Assert.True(Vector3.Distance(agent.Transform.Position, target) <= 0.1f, $"stopped at {agent.Transform.Position}");
        Assert.False(Inside(machine, agent.Transform.Position, 0f));
    }

    [Fact]
    public void A_target_inside_an_obstacle_leads_to_the_nearest_walkable_point()
    {
        var world = Gym();
        var machine = world.Box("Machine", new Vector3(0f, 0.75f, 0f), new Vector3(2f, 1.5f, 2f));
        var agent = Agent(world, new Vector3(-5f, 0f, 0f));

        Assert.True(agent.SetDestination(new Vector3(0.5f, 0f, 0f)));
        // A shifted end point still makes SetDestination return true; Partial is what tells the
        // caller that the agent will not reach the point asked for.
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        WalkUntilArrived(world, agent, 10f);

        // The point is 0.5 from the machine's east side and 1.5 from its west side: the agent ends up east.
        var p = agent.Transform.Position;
        Assert.False(Inside(machine, p, 0.2f));
        // The machine's east side is at x = 1, so the agent must stop 0.2 to 0.6 away from it.
        Assert.InRange(p.X, 1.2f, 1.6f);
        Assert.InRange(MathF.Abs(p.Z), 0f, 0.3f);
    }

    /// <summary>A closed room east of x = 2; its doorway is shut by a store-section obstacle.</summary>
    private static (World World, SceneObject Door, SceneObject[] Walls) Room()
    {
        // The two west walls cover z from 1 to 7 and from -7 to -1, which leaves a doorway 2 wide
        // around z = 0.
        var world = Gym();
        var walls = new[]
        {
            world.Box("WestUpper", new Vector3(2f, 1.5f, 4f), new Vector3(0.3f, 3f, 6f)),
            world.Box("WestLower", new Vector3(2f, 1.5f, -4f), new Vector3(0.3f, 3f, 6f)),
            world.Box("North", new Vector3(6f, 1.5f, 7f), new Vector3(8f, 3f, 0.3f)),
            world.Box("South", new Vector3(6f, 1.5f, -7f), new Vector3(8f, 3f, 0.3f)),
            world.Box("East", new Vector3(9.5f, 1.5f, 0f), new Vector3(0.3f, 3f, 14f)),
        };
        // The door is 2.2 long and so overlaps both wall ends by 0.1. It has no collider, only a
        // NavObstacle, so destroying it or disabling that component is enough to open the room.
        var door = world.CreateObject("StoreSection");
        door.Transform.Position = new Vector3(2f, 0f, 0f);
        door.AddComponent<NavObstacle>(o => o.Size = new Vector3(1f, 2f, 2.2f));
        return (world, door, walls);
    }

    [Fact]
    public void An_unreachable_target_is_reported_and_counted_as_no_progress()
    {
        var (world, _, _) = Room();
        var agent = Agent(world, new Vector3(-5f, 0f, 0f));

        // The target is open floor with no way to it, and this is refused outright, unlike a
        // target inside an obstacle, which gets a Partial path.
        Assert.False(agent.SetDestination(new Vector3(6f, 0f, 0f)));

        Assert.False(agent.HasPath);
        Assert.Equal(NavPathStatus.Invalid, agent.PathStatus);
        Assert.True(float.IsPositiveInfinity(agent.RemainingDistance));
        Assert.Empty(agent.PathCorners);
        world.Run(3f);
        Assert.Equal(new Vector3(-5f, 0f, 0f), agent.Transform.Position);
        // Having no path does not stop the clock: nearly the whole 3 seconds of waiting count as
        // stuck, which puts the agent over the 2 second limit asked for below.
        Assert.InRange(agent.StuckSeconds, 2.8f, 3.1f);
        Assert.Equal(1, world.Navigation.CountStuckAgents(2f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Removing_the_obstacle_opens_the_way(bool destroy)
    {
        var (world, door, walls) = Room();
        var waiting = Agent(world, new Vector3(-5f, 0f, 2f));
        Assert.False(waiting.SetDestination(new Vector3(6f, 0f, 2f)));
        world.Run(0.5f);

        if (destroy) Behaviour.Destroy(door);
        else door.GetComponent<NavObstacle>()!.Enabled = false;
        // One frame passes between removing the obstacle and the new request, so the request is
        // made on the updated floor.
        world.Step(PhysicsScene.Frame);

        // A new request finds the way in; the agent that was refused picks it up by itself.
        var fresh = Agent(world, new Vector3(-5f, 0f, -2f));
        Assert.True(fresh.SetDestination(new Vector3(6f, 0f, -2f)));
        // SetDestination is not called again for the waiting agent; a single step must be enough
        // for it to plan anew towards its remembered target.
        world.Step(PhysicsScene.Frame);
        Assert.Equal(NavPathStatus.Complete, waiting.PathStatus);

        // The door is left out of the walls, since both agents have to cross the place where it
        // stood. Stepping moves the whole world, so the waiting agent walks during this loop too,
        // though its own position is checked only in the next one.
        WalkUntilArrived(world, fresh, 15f, walls);
        Assert.True(fresh.HasArrived);
        WalkUntilArrived(world, waiting, 15f, walls);
        Assert.True(waiting.HasArrived);
        Assert.Equal(0f, waiting.StuckSeconds);
    }

    [Fact]
    public void A_wall_put_down_across_a_path_makes_the_agent_go_round_it()
    {
        var world = Gym();
        var agent = Agent(world, new Vector3(-5f, 0f, 0f));
        Assert.True(agent.SetDestination(new Vector3(5f, 0f, 0f)));
        world.Run(0.5f);

        // After half a second at speed 3 the agent has covered at most 1.5 and is still near x =
        // -3.5, well short of the new box, whose near side is at x = -0.5.
        var wall = world.Box("NewMachine", new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 6f));
        WalkUntilArrived(world, agent, 15f, wall);

        Assert.True(agent.HasArrived);
        Assert.Equal(5f, agent.Transform.Position.X, 2);
    }

    [Fact]
    public void Moving_bodies_triggers_floor_slabs_and_overhead_things_do_not_carve()
    {
        // Each thing gets its own strip of floor, 2 apart, so a blocked centre can be put down to
        // the thing standing there. The tile's top is level with the floor at 0 and the sign's
        // underside hangs at 2.25; the machine is the counter-check that an ordinary box does
        // carve.
        var world = Gym();
        world.Character("Player", new Vector3(0f, 0f, 0f));
        world.Box("Zone", new Vector3(0f, 0.5f, 2f), new Vector3(3f, 1f, 1f), trigger: true);
        world.Box("FloorTile", new Vector3(0f, -0.05f, -2f), new Vector3(3f, 0.1f, 1f));
        world.Box("Sign", new Vector3(0f, 2.5f, 4f), new Vector3(3f, 0.5f, 1f));
        world.Box("Machine", new Vector3(0f, 0.75f, -4f), new Vector3(3f, 1.5f, 1f));

        Assert.True(world.Navigation.IsWalkable(new Vector3(0f, 0f, 0f)));
        Assert.True(world.Navigation.IsWalkable(new Vector3(0f, 0f, 2f)));
        Assert.True(world.Navigation.IsWalkable(new Vector3(0f, 0f, -2f)));
        Assert.True(world.Navigation.IsWalkable(new Vector3(0f, 0f, 4f)));
        Assert.False(world.Navigation.IsWalkable(new Vector3(0f, 0f, -4f)));
        Assert.False(world.Navigation.IsWalkable(new Vector3(20f, 0f, 0f)));
    }

    [Fact]
    public void Stopping_holds_the_agent_and_disabling_drops_its_path()
    {
        var world = Gym();
        var agent = Agent(world, new Vector3(-5f, 0f, 0f));
        Assert.True(agent.SetDestination(new Vector3(5f, 0f, 0f)));
        world.Run(0.5f);

        agent.IsStopped = true;
        var held = agent.Transform.Position;
        world.Run(1f);
        Assert.Equal(held, agent.Transform.Position);
        // Standing still on command is not being stuck, and the path is kept so that the agent can
        // go on without a new request.
        Assert.Equal(0f, agent.StuckSeconds);
        Assert.True(agent.HasPath);

        agent.IsStopped = false;
        world.Run(0.5f);
        Assert.True(agent.Transform.Position.X > held.X + 0.5f);

        // Disabling takes effect without a step: the path is gone, new destinations are refused
        // and the agent leaves the navigation's list.
        agent.Enabled = false;
        Assert.False(agent.HasPath);
        Assert.False(agent.SetDestination(new Vector3(0f, 0f, 5f)));
        var parked = agent.Transform.Position;
        world.Run(0.5f);
        Assert.Equal(parked, agent.Transform.Position);
        Assert.Empty(world.Navigation.Agents);
    }

    [Fact]
    public void Warp_moves_at_once_and_plans_again_from_there()
    {
        var world = Gym();
        var agent = Agent(world, new Vector3(-5f, 0f, 0f));
        Assert.True(agent.SetDestination(new Vector3(5f, 0f, 0f)));

        // The height of 3 is brought down to the floor, and the old destination survives: from x =
        // 4 to x = 5 leaves exactly 1, with no new request or frame in between.
        Assert.True(agent.Warp(new Vector3(4f, 3f, 0f)));

        Assert.Equal(new Vector3(4f, 0f, 0f), agent.Transform.Position);
        Assert.Equal(1f, agent.RemainingDistance, 3);
    }

    [Fact]
    public void Bad_settings_are_refused()
    {
        var world = Gym();
        var agent = Agent(world, Vector3.Zero);
        // Assert.Throws wants the exact exception type, so changing one of these to a derived or
        // base type breaks the test.
        Assert.Throws<ArgumentOutOfRangeException>(() => agent.Speed = -1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => agent.StoppingDistance = float.NaN);
        Assert.Throws<ArgumentException>(() => agent.SetDestination(new Vector3(float.PositiveInfinity, 0f, 0f)));
        Assert.Throws<ArgumentException>(() => world.Navigation.SetBounds(Vector3.One, Vector3.Zero));
        Assert.Throws<ArgumentOutOfRangeException>(() => world.Navigation.SetBounds(Vector3.Zero, Vector3.One, 0f));
        // 200,000 a side at 0.25 a cell would be 800,000 x 800,000 cells, far more than an int can
        // index.
        Assert.Throws<ArgumentException>(() => world.Navigation.SetBounds(new Vector3(-1e5f, 0f, -1e5f), new Vector3(1e5f, 0f, 1e5f), 0.25f));
        // A refused value must leave the old setting in place.
        Assert.Equal(3f, agent.Speed);
    }
}
