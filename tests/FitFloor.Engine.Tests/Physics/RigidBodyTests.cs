/*
 * Drives bodies with colliders through short simulated scenes and checks where they end up:
 * stopped by walls, turned boxes and kinematic solids, resting on the ground, going down into a
 * pool and out again. Body builds a capsule, sphere or box with a RigidBody, and a Walker sets its
 * ground velocity at each physics step, so a blocked body keeps being pushed. The last test checks
 * that collider setters refuse bad sizes.
 */
using System.Numerics;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Tests.Physics;

public class RigidBodyTests
{
    public enum BodyShape { Capsule, Sphere, Box }

    /// <summary>
    /// Each collider is raised by half its height, so its lowest point is at the object's origin
    /// and y = 0 means standing on flat ground. The half width is 0.25 for all three shapes.
    /// </summary>
    private static SceneObject Body(World world, BodyShape shape, Vector3 at)
    {
        var obj = world.CreateObject("Body");
        obj.Transform.Position = at;
        switch (shape)
        {
            case BodyShape.Capsule: obj.AddComponent<CapsuleCollider>(c => { c.Radius = 0.25f; c.Height = 1.8f; c.Center = new Vector3(0f, 0.9f, 0f); }); break;
            case BodyShape.Sphere: obj.AddComponent<SphereCollider>(c => { c.Radius = 0.25f; c.Center = new Vector3(0f, 0.25f, 0f); }); break;
            case BodyShape.Box: obj.AddComponent<BoxCollider>(c => { c.Size = new Vector3(0.5f, 1.8f, 0.5f); c.Center = new Vector3(0f, 0.9f, 0f); }); break;
        }
        obj.AddComponent<RigidBody>();
        return obj;
    }

    // The wall's near face is at x = 1.9; the body's half width is 0.25, so its centre must stay at x <= 1.65.
    [Theory]
    [InlineData(BodyShape.Capsule, 0f, 3f)]
    [InlineData(BodyShape.Capsule, 0f, 40f)]
    [InlineData(BodyShape.Sphere, 0f, 3f)]
    [InlineData(BodyShape.Box, 0f, 3f)]
    [InlineData(BodyShape.Capsule, 30f, 3f)]
    [InlineData(BodyShape.Box, 30f, 3f)]
    public void A_body_walking_into_a_wall_for_three_seconds_stays_outside(BodyShape shape, float angleDegrees, float speed)
    {
        var world = new World();
        world.Box("Wall", new Vector3(2f, 1.5f, 0f), new Vector3(0.2f, 3f, 40f));
        var body = Body(world, shape, Vector3.Zero);
        var a = angleDegrees * MathF.PI / 180f;
        // At 40 units per second a body covers about 0.67 in a frame, more than the wall's
        // thickness of 0.2, so checking only where a step ends could let it jump through.
        body.AddComponent<Walker>(w => w.GroundVelocity = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * speed);

        for (int i = 0; i < 180; i++)
        {
            world.Step(PhysicsScene.Frame);
            // Checked after each of the 180 frames, so a body that sinks in and is pushed out
            // later still fails.
            Assert.True(body.Transform.Position.X <= 1.65f + 1e-3f, $"frame {i}: x = {body.Transform.Position.X}");
        }
        // Without this, a body that never moved would pass the check above.
        Assert.True(body.Transform.Position.X > 1.6f, "the body should have reached the wall");
        // At 30 degrees the sideways speed is 3 * sin 30 = 1.5, or 4.5 in three seconds; more than
        // 3 leaves room for some loss.
        if (angleDegrees > 0f) Assert.True(body.Transform.Position.Z > 3f, "sliding along the wall keeps the sideways motion");
    }

    [Fact]
    public void A_turned_machine_blocks_from_every_side()
    {
        var world = new World();
        var machine = world.Box("Machine", new Vector3(0f, 0.75f, 0f), new Vector3(2f, 1.5f, 1f), yawDegrees: 45f);
        var probe = WorldShapeProbe(machine);
        // Eight headings 45 degrees apart against a box turned by 45 degrees: some meet a face
        // head on, the others at a slant.
        for (int k = 0; k < 8; k++)
        {
            var dir = new Vector3(MathF.Cos(k * MathF.PI / 4f), 0f, MathF.Sin(k * MathF.PI / 4f));
            var body = Body(world, BodyShape.Capsule, -dir * 3f);
            body.AddComponent<Walker>(w => w.GroundVelocity = dir * 3f);
            float closest = float.PositiveInfinity;
            // Two seconds at 3 units per second is 6 units, enough to walk right through to the
            // far side if nothing blocked the way.
            for (int i = 0; i < 120; i++)
            {
                world.Step(PhysicsScene.Frame);
                // Keeps the smallest distance over the whole walk, since a slanted approach may
                // slide on and move away again.
                closest = MathF.Min(closest, probe(body.Transform.Position));
            }
            // The capsule's radius is 0.25: its axis may come that close to the machine, never closer.
            Assert.InRange(closest, 0.24f, 0.3f);
            // Removed at once, so the next heading starts with only the machine in the world.
            world.DestroyImmediate(body);
        }
    }

    /// <summary>Ground-plane distance from a point to a yaw-turned box collider, worked out independently of the engine.</summary>
    private static Func<Vector3, float> WorldShapeProbe(SceneObject boxObject)
    {
        // The centre and axes are read once, so the probe is right only while the box does not
        // move or turn. It takes the object's position as the box's centre.
        var box = boxObject.GetComponent<BoxCollider>()!;
        var centre = boxObject.Transform.Position;
        var right = boxObject.Transform.Right;
        var forward = boxObject.Transform.Forward;
        return p =>
        {
            var d = p - centre;
            // Measured in the box's own axes, as the overshoot past each half size; negative means
            // within that extent and counts as 0. For half sizes 1 and 0.5, a point at local (1.3,
            // 0.9) gives 0.3 and 0.4, so 0.5. A point inside gives 0.
            float lx = MathF.Abs(Vector3.Dot(d, right)) - box.Size.X / 2f, lz = MathF.Abs(Vector3.Dot(d, forward)) - box.Size.Z / 2f;
            return MathF.Sqrt(MathF.Max(lx, 0f) * MathF.Max(lx, 0f) + MathF.Max(lz, 0f) * MathF.Max(lz, 0f));
        };
    }

    [Fact]
    public void A_dropped_body_falls_to_the_ground_and_rests_there()
    {
        var world = new World();
        var body = Body(world, BodyShape.Capsule, new Vector3(0f, 3f, 0f));
        var rb = body.GetComponent<RigidBody>()!;

        world.Run(0.3f);
        // With gravity near 9.8, a fall of 0.3 seconds covers about 0.44, so the body should be
        // near 2.56 and still in the air.
        Assert.InRange(body.Transform.Position.Y, 2.2f, 2.8f);
        Assert.True(rb.Velocity.Y < -2f);

        world.Run(2f);
        Assert.Equal(0f, body.Transform.Position.Y, 4);
        // Compared exactly: a resting body has its fall speed set to zero, not just made small.
        Assert.Equal(0f, rb.Velocity.Y);
        Assert.True(rb.IsGrounded);
    }

    [Fact]
    public void Walking_into_the_pool_area_goes_down_to_its_floor_and_walking_out_comes_back_up()
    {
        var world = new World();
        world.Physics.SetGroundHeightProvider((x, z) => x > 2f && x < 8f && MathF.Abs(z) < 3f ? -0.8f : 0f);
        var body = Body(world, BodyShape.Capsule, Vector3.Zero);
        body.GetComponent<RigidBody>()!.UseGravity = true;
        var walker = body.AddComponent<Walker>(w => w.GroundVelocity = new Vector3(2f, 0f, 0f));

        world.Run(2.5f);
        // 2.5 seconds at 2 units per second leads to about x = 5, well inside the pool, which runs
        // from 2 to 8.
        Assert.InRange(body.Transform.Position.X, 4.5f, 5.5f);
        Assert.Equal(-0.8f, body.Transform.Position.Y, 3);

        // The way back must lift the body over the 0.8 edge at x = 2; if that edge blocked it, it
        // could not get below x = 1.
        walker.GroundVelocity = new Vector3(-2f, 0f, 0f);
        world.Run(2.5f);
        Assert.True(body.Transform.Position.X < 1f);
        Assert.Equal(0f, body.Transform.Position.Y, 4);
    }

    [Fact]
    public void Kinematic_and_disabled_bodies_are_left_where_code_puts_them()
    {
        var world = new World();
        var kinematic = Body(world, BodyShape.Capsule, new Vector3(0f, 2f, 0f));
        kinematic.GetComponent<RigidBody>()!.IsKinematic = true;
        // The velocity is there to be ignored: the kinematic body must neither drift along x nor
        // fall.
        kinematic.GetComponent<RigidBody>()!.Velocity = new Vector3(1f, 0f, 0f);
        var disabled = Body(world, BodyShape.Capsule, new Vector3(5f, 2f, 0f));
        disabled.GetComponent<RigidBody>()!.Enabled = false;

        world.Run(1f);

        Assert.Equal(new Vector3(0f, 2f, 0f), kinematic.Transform.Position);
        Assert.Equal(new Vector3(5f, 2f, 0f), disabled.Transform.Position);
    }

    [Fact]
    public void A_body_is_blocked_by_kinematic_solids_but_walks_through_triggers_and_other_bodies()
    {
        var world = new World();
        var customer = world.Character("Customer", new Vector3(3f, 0f, 0f), kinematic: true);
        // Zone and the other player both lie on the straight way to the customer, so either would
        // stop the player short if it blocked.
        world.Box("Zone", new Vector3(1.5f, 0.05f, 0f), new Vector3(1f, 0.1f, 1f), trigger: true);
        var other = world.Character("OtherPlayer", new Vector3(1.5f, 0f, 0f));
        var player = world.Character("Player", Vector3.Zero);
        player.AddComponent<Walker>(w => w.GroundVelocity = new Vector3(2f, 0f, 0f));

        world.Run(3f);

        // Two radii of 0.25 keep the centres 0.5 apart, so the player stops at 2.5; unblocked it
        // would walk 6 units.
        Assert.Equal(2.5f, player.Transform.Position.X, 2);
        Assert.Equal(new Vector3(3f, 0f, 0f), customer.Transform.Position);
        // Exact equality shows that the player passed through without pushing the other body.
        Assert.Equal(new Vector3(1.5f, 0f, 0f), other.Transform.Position);
    }

    [Fact]
    public void Bad_shape_sizes_are_refused_with_a_clear_error()
    {
        var world = new World();
        var obj = world.CreateObject("Thing");
        var box = obj.AddComponent<BoxCollider>();
        var sphere = obj.AddComponent<SphereCollider>();
        var capsule = obj.AddComponent<CapsuleCollider>();

        Assert.Throws<ArgumentOutOfRangeException>(() => box.Size = new Vector3(1f, -1f, 1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => sphere.Radius = -0.1f);
        // NaN fails every ordered comparison, so a plain test for a negative height would let it
        // in.
        Assert.Throws<ArgumentOutOfRangeException>(() => capsule.Height = float.NaN);
        // The refused value must not be stored: the size is still the one the collider started
        // with.
        Assert.Equal(Vector3.One, box.Size);
    }
}
