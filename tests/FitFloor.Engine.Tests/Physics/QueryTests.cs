/*
 * Checks sphere casts, raycasts and overlap queries against distances worked out by hand. Most
 * tests place a few boxes or one upright capsule in a new world and query it without a single
 * step, so colliders must be found as soon as they are created. Others cover layer masks,
 * triggers, disabled colliders, the ground height provider, objects moved after a step, and
 * arguments that must throw.
 */
using System.Numerics;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// Passed as the third argument of Assert.Equal it is an allowed difference, not a number of
    /// decimals.
    /// </summary>
    private const float Tolerance = 2e-3f;

    private static World WorldWithPillar(out SceneObject pillar)
    {
        var world = new World();
        pillar = world.CreateObject("Pillar");
        pillar.Transform.Position = new Vector3(5f, 0f, 0f);
        // The centre is lifted by half the height, so the pillar stands on its origin: y from 0 to
        // 4, and x from 4.5 to 5.5 where it is widest.
        pillar.AddComponent<CapsuleCollider>(c => { c.Radius = 0.5f; c.Height = 4f; c.Center = new Vector3(0f, 2f, 0f); });
        return world;
    }

    // Box of half size 1 at the origin. Cases: straight at a face, down onto the top, past an edge where the
    // sphere's round side meets the box's corner line (x = -1, z = 1): dx² + 0.3² = 0.5² gives centre x = -1.4,
    // a ray, and past a corner: dx² + 0.3² + 0.3² = 0.45² gives x = -1.15.
    [Theory]
    [InlineData(-5f, 0f, 0f, 1f, 0f, 0f, 0.5f, 3.5f)]
    [InlineData(0f, 5f, 0f, 0f, -1f, 0f, 0.5f, 3.5f)]
    [InlineData(-5f, 0f, 1.3f, 1f, 0f, 0f, 0.5f, 3.6f)]
    [InlineData(-5f, 0f, 0f, 1f, 0f, 0f, 0f, 4f)]
    [InlineData(-5f, 1.3f, 1.3f, 1f, 0f, 0f, 0.45f, 3.85f)]
    public void A_sphere_cast_meets_a_box_at_the_exact_distance(float ox, float oy, float oz, float dx, float dy, float dz, float radius, float expected)
    {
        var world = new World();
        world.Box("Box", Vector3.Zero, new Vector3(2f, 2f, 2f));

        Assert.True(world.Physics.SphereCast(new Vector3(ox, oy, oz), radius, new Vector3(dx, dy, dz), 100f, PhysicsWorld.AllLayers, out var hit));

        // Distance is how far the sphere's centre travels, not how far the contact point is: in
        // the first case 5 - 1 - 0.5 = 3.5.
        Assert.Equal(expected, hit.Distance, Tolerance);
        Assert.Equal("Box", hit.Collider!.Name);
        // The reported point lies on the box surface, one radius from the sphere's centre at the hit.
        var centre = new Vector3(ox, oy, oz) + Vector3.Normalize(new Vector3(dx, dy, dz)) * hit.Distance;
        // With radius 0 this demands that the point is the ray's own end.
        Assert.Equal(radius, Vector3.Distance(centre, hit.Point), Tolerance);
    }

    [Fact]
    public void A_sphere_cast_that_passes_beside_a_box_misses_it()
    {
        var world = new World();
        world.Box("Box", Vector3.Zero, new Vector3(2f, 2f, 2f));

        // Inside the box grown by the radius, but 0.42 from the corner, more than the radius of 0.4.
        Assert.False(world.Physics.SphereCast(new Vector3(-5f, 1.3f, 1.3f), 0.4f, new Vector3(1f, 0f, 0f), 100f, PhysicsWorld.AllLayers, out _));
        // Aimed straight at the face, the sphere would touch after 3.5, which is past the greatest
        // distance of 3.
        Assert.False(world.Physics.SphereCast(new Vector3(-5f, 0f, 0f), 0.5f, new Vector3(1f, 0f, 0f), 3f, PhysicsWorld.AllLayers, out _));
    }

    [Fact]
    public void A_sphere_cast_meets_an_upright_capsule_on_its_side_and_on_its_top()
    {
        var world = WorldWithPillar(out _);

        Assert.True(world.Physics.SphereCast(new Vector3(0f, 1f, 0f), 0.25f, Vector3.UnitX, 100f, PhysicsWorld.AllLayers, out var side));
        // The sphere's centre stops 4.25 along x, where the two radii meet.
        Assert.Equal(5f - 0.5f - 0.25f, side.Distance, Tolerance);
        // The normal points from the pillar back towards the caster, against the cast direction;
        // the cast from above likewise gets one pointing up.
        Assert.Equal(-1f, side.Normal.X, Tolerance);

        Assert.True(world.Physics.SphereCast(new Vector3(5f, 10f, 0f), 0.25f, -Vector3.UnitY, 100f, PhysicsWorld.AllLayers, out var top));
        // The capsule's top is at y = 4, so the centre travels from 10 down to 4.25, which is
        // 5.75.
        Assert.Equal(10f - 4f - 0.25f, top.Distance, Tolerance);
        Assert.Equal(1f, top.Normal.Y, Tolerance);
    }

    [Fact]
    public void Casts_honour_layer_masks_triggers_and_disabled_colliders_and_skip_what_they_start_in()
    {
        var world = new World();
        var near = world.Box("Near", new Vector3(2f, 0f, 0f), Vector3.One);
        near.Layer = 3;
        world.Box("Zone", new Vector3(4f, 0f, 0f), Vector3.One, trigger: true);
        var far = world.Box("Far", new Vector3(6f, 0f, 0f), Vector3.One);
        // The rays begin inside this box. It is on a layer that the masks without layer 3 let
        // through, so it would come back first if a cast reported what it starts in.
        world.Box("Start", Vector3.Zero, Vector3.One);
        var origin = Vector3.Zero;
        // Returns the name of the nearest hit, or null when the ray meets nothing.
        string? First(int mask, bool triggers) => world.Physics.Raycast(origin, Vector3.UnitX, 100f, mask, out var hit, triggers) ? hit.Collider!.Name : null;

        Assert.Equal("Near", First(PhysicsWorld.AllLayers, true));
        // The mask clears bit 3 alone, which hides Near and makes the trigger zone the next in
        // line.
        Assert.Equal("Zone", First(~(1 << 3), true));
        Assert.Equal("Far", First(~(1 << 3), false));
        Assert.Equal("Near", First(1 << 3, true));
        // With Near masked out, Zone left out as a trigger and Far disabled, only the box around
        // the origin remains, and it must not be reported.
        far.GetComponent<BoxCollider>()!.Enabled = false;
        Assert.Null(First(~(1 << 3), false));
    }

    [Fact]
    public void The_ground_answers_casts_only_on_its_layer()
    {
        var world = new World();
        world.Physics.SetGroundHeightProvider((x, _) => x > 3f && x < 20f ? -0.8f : 0f);
        var down = -Vector3.UnitY;

        // No ground layer has been set yet, so even a mask of all layers finds no ground.
        Assert.False(world.Physics.SphereCast(new Vector3(0f, 2f, 0f), 0.3f, down, 10f, PhysicsWorld.AllLayers, out _));

        world.Physics.GroundLayer = 6;
        Assert.True(world.Physics.SphereCast(new Vector3(5f, 2f, 0f), 0.3f, down, 10f, 1 << 6, out var pool));
        Assert.True(pool.IsGround);
        // The centre starts at 2 and stops one radius above the pool floor, at -0.5, so it travels
        // 2.5.
        Assert.Equal(2f - 0.3f + 0.8f, pool.Distance, Tolerance);
        Assert.Equal(-0.8f, pool.Point.Y, Tolerance);
        Assert.False(world.Physics.SphereCast(new Vector3(5f, 2f, 0f), 0.3f, down, 10f, 1 << 2, out _));

        // A slanted ray passes over the floor, drops past the pool's edge and meets its bottom at y = -0.8, x = 13.
        Assert.True(world.Physics.Raycast(new Vector3(0f, 0.5f, 0f), new Vector3(1f, -0.1f, 0f), 30f, 1 << 6, out var slanted));
        Assert.Equal(-0.8f, slanted.Point.Y, Tolerance);
        Assert.Equal(13f, slanted.Point.X, 0.01f);
    }

    [Fact]
    public void Overlap_sphere_lists_live_touching_colliders_in_creation_order()
    {
        var world = new World();
        world.Box("B", new Vector3(1f, 0f, 0f), Vector3.One);
        world.Box("A", new Vector3(-1f, 0f, 0f), Vector3.One, trigger: true);
        var off = world.Box("Off", new Vector3(0f, 0f, 1f), Vector3.One);
        off.SetActive(false);
        world.Box("Far", new Vector3(5f, 0f, 0f), Vector3.One);
        // The list starts with a null entry to show that the query clears it: a leftover would
        // break the count and throw when names are read.
        var results = new List<Collider> { null! };

        // A radius of 0.6 reaches the near faces of B, A and Off, all 0.5 away, so Off is missing
        // only because it is inactive. Far begins at 4.5.
        Assert.Equal(2, world.Physics.OverlapSphere(Vector3.Zero, 0.6f, results));
        Assert.Equal(new[] { "B", "A" }, results.Select(c => c.Name));
        Assert.Equal(1, world.Physics.OverlapSphere(Vector3.Zero, 0.6f, results, includeTriggers: false));
    }

    [Fact]
    public void Queries_see_objects_moved_since_the_last_physics_step()
    {
        var world = WorldWithPillar(out var pillar);
        world.Run(0.1f);
        pillar.Transform.Position = new Vector3(0f, 0f, 8f);

        Assert.True(world.Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, out var hit));
        Assert.Equal(7.5f, hit.Distance, Tolerance);
        // This ray runs through the pillar's old place; a hit there would mean the query used the
        // position from the last step.
        Assert.False(world.Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitX, out var stale), $"{stale}");
    }

    [Fact]
    public void Bad_query_arguments_are_refused()
    {
        var world = new World();
        // A zero vector has no direction to cast along, so it is refused instead of counting as a
        // miss.
        Assert.Throws<ArgumentException>(() => world.Physics.Raycast(Vector3.Zero, Vector3.Zero, out _));
        Assert.Throws<ArgumentOutOfRangeException>(() => world.Physics.SphereCast(Vector3.Zero, -1f, Vector3.UnitX, out _));
        Assert.Throws<ArgumentOutOfRangeException>(() => world.Physics.Raycast(Vector3.Zero, Vector3.UnitX, -1f, PhysicsWorld.AllLayers, out _));
        Assert.Throws<ArgumentNullException>(() => world.Physics.OverlapSphere(Vector3.Zero, 1f, null!));
    }
}
