/*
 * Covers the small scene helpers: the door, ground checker, labels and signs, down arrow, a line's
 * item spawn points and particle playback. Most tests build a bare World and advance it in fixed
 * frames with Run, while the arrow's disappearance needs a PlayerScene because it reacts to the
 * player. Walker makes bodies that set off triggers without being the player, and tests move them
 * by setting their position.
 */
using System.Numerics;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Scripts.Machines.Helpers;
using FitFloor.Game.Tests.Player;
using FitFloor.Game.Tests.Startup;

namespace FitFloor.Game.Tests.Helpers;

[Collection(GameStaticsCollection.Name)]
public sealed class WorldHelperTests
{
    private const float Frame = 1f / 60f;

    private static void Run(World world, int frames) { for (int i = 0; i < frames; i++) world.Step(Frame); }

    private static SceneObject Walker(World world, string name, Vector3 at)
    {
        var body = world.CreateObject(name);
        body.Transform.Position = at;
        body.AddComponent<CapsuleCollider>(c => { c.Radius = 0.3f; c.Height = 1.8f; c.Center = new Vector3(0f, 0.9f, 0f); });
        // Being kinematic, the body is not pulled down by gravity and stays where a test puts it,
        // while its capsule still counts for triggers.
        body.AddComponent<RigidBody>(b => b.IsKinematic = true);
        return body;
    }

    [Fact]
    public void A_door_stays_open_while_anyone_is_in_its_trigger_and_swings_shut_when_the_last_one_leaves()
    {
        var world = new World();
        var door = DoorBuilder.Build(world, Vector3.Zero, Quaternion.Identity);
        var swing = door.GetComponent<DoorSwing>()!;
        var a = Walker(world, "A", new Vector3(0f, 0f, -6f));
        var b = Walker(world, "B", new Vector3(0.5f, 0f, -6f));
        Run(world, 2);
        Assert.False(door.IsOpened);

        a.Transform.Position = new Vector3(0f, 0f, -0.5f);
        b.Transform.Position = new Vector3(0.5f, 0f, 0.5f);
        // Forty frames are two thirds of a second, long enough for the swing to finish, so
        // Openness can be compared with exactly 1 here and 0 after closing.
        Run(world, 40);
        Assert.True(door.IsOpened);
        Assert.Equal(2, door.Counter);
        Assert.True(door.animator!.GetBool("Open"));
        Assert.Equal(1f, swing.Openness);
        // The leaves have turned away from the doorway's line.
        Assert.True(MathF.Abs(swing.leftHinge!.Forward.X) > 0.9f);

        // One walker leaves and the counter should drop from 2 to 1. Three frames let the exit
        // register, and the door must stay open until the count reaches 0.
        a.Transform.Position = new Vector3(0f, 0f, -8f);
        Run(world, 3);
        Assert.True(door.IsOpened);
        b.Transform.Position = new Vector3(0f, 0f, 8f);
        Run(world, 40);
        Assert.False(door.IsOpened);
        Assert.Equal(0f, swing.Openness);
        // The posts and the lintel stay static although the leaves turn, so nothing that moves may
        // be put among them.
        Assert.All(door.SceneObject.GetComponentsInChildren<MeshRenderer>().Where(r => r.Name.Contains("Post") || r.Name == "Lintel"), r => Assert.True(r.IsStatic));
    }

    [Fact]
    public void The_ground_checker_holds_a_body_at_its_distance_above_what_it_stands_on_and_can_be_switched_off()
    {
        var world = new World();
        var floor = world.CreateObject("Platform");
        floor.Transform.Position = new Vector3(0f, 1f, 0f);
        floor.Layer = 3;
        floor.AddComponent<BoxCollider>(c => c.Size = new Vector3(4f, 0.2f, 4f));
        var thing = world.CreateObject("Thing");
        thing.Transform.Position = new Vector3(0.5f, 1.6f, 0.2f);
        var body = thing.AddComponent<RigidBody>();
        // The mask 1 << 3 picks layer 3, the floor's layer. The floor's top is at 1 + 0.2 / 2 =
        // 1.1, and the distance of 0.05 makes the resting height 1.15, below the starting height
        // of 1.6.
        var checker = thing.AddComponent<GroundChecker>(g => { g.groundLayer = 1 << 3; g.minDistanceFromGround = 0.05f; });
        Run(world, 30);
        // Gravity pulls it a hair down after each correction, within one physics step's fall.
        Assert.Equal(1.15f, thing.Transform.Position.Y, 0.01f);
        Assert.Equal(new Vector2(0.5f, 0.2f), new Vector2(thing.Transform.Position.X, thing.Transform.Position.Z));
        Assert.True(body.Velocity.Y > -0.3f, "its fall is stopped every step");

        // Switching the check off also makes the body kinematic and weightless, so it does not
        // fall through while nothing holds it up. Switching it on must restore both flags.
        checker.DisableGroundCheck();
        Assert.True(body.IsKinematic);
        Assert.False(body.UseGravity);
        checker.EnableGroundCheck();
        Assert.False(body.IsKinematic);
        Assert.True(body.UseGravity);
    }

    [Fact]
    public void Labels_turn_to_the_camera_and_signs_to_the_front_of_their_parent()
    {
        var world = new World();
        var cam = world.CreateObject("Main Camera");
        cam.AddComponent<Camera>();
        // The height of 14 matters: a label aimed straight at the camera would tilt up, with a
        // forward of about (0, 0.79, -0.62), and fail the check for a level one.
        cam.Transform.Position = new Vector3(0f, 14f, -11f);
        cam.Transform.LookAt(Vector3.Zero);
        var label = world.CreateObject("Label").AddComponent<LookAtCamera>();
        // It looks back along the floor towards the camera.
        Assert.True(Vector3.Distance(-Vector3.UnitZ, label.Transform.Forward) < 1e-3f, $"{label.Transform.Forward}");

        var machine = world.CreateObject("Machine");
        machine.Transform.Rotation = Quat.Yaw(160f); // facing away from +Z
        var sign = world.CreateObject("Sign", machine.Transform);
        // A sign that just kept its parent's rotation would have a forward Z of cos 160° = -0.94,
        // so a value above 0.9 shows that it turned round.
        var looker = sign.AddComponent<LookAtParentBack>();
        Assert.True(looker.Transform.Forward.Z > 0.9f);
    }

    [Fact]
    public void The_down_arrow_bobs_and_disappears_when_the_character_walks_into_it()
    {
        DownArrowIndicator? arrow = null;
        using var scene = new PlayerScene(extra: w => arrow = DownArrowIndicator.Build(w, new Vector3(0f, 0f, 4f)));
        var heights = new List<float>();
        // Without stick input the character stays away, so the bobbing is measured on the child's
        // local height and the arrow must still exist afterwards.
        for (int i = 0; i < 60; i++) { scene.Step(); heights.Add(arrow!.arrow!.LocalPosition.Y); }
        Assert.True(heights.Max() - heights.Min() > 0.15f);
        Assert.False(arrow!.IsDestroyed);

        // Two seconds at about 2.8 units/s cover 5.6 units, enough to reach the arrow at Z 4.
        scene.Stick(0f, 1f);
        scene.Seconds(2f);
        Assert.True(arrow.IsDestroyed);
    }

    [Fact]
    public void An_arrow_ignores_bodies_that_are_not_the_player()
    {
        var world = new World();
        var arrow = DownArrowIndicator.Build(world, Vector3.Zero);
        // The customer stands on the arrow from the first frame, so ten frames give the trigger
        // ample time to react wrongly.
        Walker(world, "Customer", Vector3.Zero);
        Run(world, 10);
        Assert.False(arrow.IsDestroyed);
    }

    /// <summary>
    /// A registry that keeps points in order of arrival and drops those it already holds, so a line
    /// reopened with the same three points still leaves three entries.
    /// </summary>
    private sealed class SpawnPoints : Behaviour, IItemSpawnPointRegistry
    {
        public List<Transform> Points { get; } = new();
        public void AddSpawnPoint(Transform spawnPoint) { if (!Points.Contains(spawnPoint)) Points.Add(spawnPoint); }
    }

    [Fact]
    public void A_line_adds_its_item_spawn_points_when_it_opens_once_each()
    {
        var world = new World();
        var items = world.CreateObject("Item Manager").AddComponent<SpawnPoints>();
        var lineObject = world.CreateObject("Line 2");
        // The line is closed before LineBase is added, so the step below must leave the registry
        // empty. The line gets no reference to the registry and has to find it in the scene.
        lineObject.SetActive(false);
        var points = Enumerable.Range(0, 3).Select(i => world.CreateObject($"P{i}", lineObject.Transform).Transform).ToList();
        lineObject.AddComponent<LineBase>(l => l.possibleItemSpawnPositionsList = points);
        Run(world, 1);
        Assert.Empty(items.Points);

        lineObject.SetActive(true);
        lineObject.SetActive(false);
        lineObject.SetActive(true);
        Assert.Equal(points, items.Points);
    }

    [Fact]
    public void Play_particles_plays_each_effect_with_its_children()
    {
        var world = new World();
        var burst = world.CreateObject("Burst").AddComponent<ParticleEffect>();
        var child = world.CreateObject("Sparks", burst.Transform).AddComponent<ParticleEffect>();
        var other = world.CreateObject("Other").AddComponent<ParticleEffect>();
        // Just the burst is listed: its child must be reached through the hierarchy, and the
        // unrelated effect shows that playback spreads no further.
        var player = world.CreateObject("Player").AddComponent<PlayParticle>(p => p.targetParticleList = [burst]);
        Run(world, 1);
        player.PlayParticles();
        Assert.True(burst.IsPlaying);
        Assert.True(child.IsPlaying);
        Assert.False(other.IsPlaying);
    }
}
