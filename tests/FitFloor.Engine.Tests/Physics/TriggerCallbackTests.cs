/*
 * Checks which trigger and collision callbacks arrive, for whom and in what order. Objects carry a
 * ContactLog that writes into one shared list, so lines from both sides of a pair can be compared
 * in the order they came. Scenes are stepped with Run or Step while bodies walk, are moved by
 * code, switched off, destroyed or re-parented. Several tests also check that ContactCount is back
 * at 0, meaning no pair is left behind.
 */
using System.Numerics;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Tests.Physics;

public class TriggerCallbackTests
{
    private static (World World, SceneObject Player, SceneObject Zone, List<string> Log) ZoneScene(Vector3 playerAt)
    {
        var world = new World();
        var log = new List<string>();
        var zone = world.Box("Zone", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 2f), trigger: true);
        // Both logs have their own list replaced by the shared one, which is what keeps the order
        // between zone and player.
        zone.AddComponent<ContactLog>(l => l.Lines = log);
        var player = world.Character("Player", playerAt);
        player.AddComponent<ContactLog>(l => l.Lines = log);
        return (world, player, zone, log);
    }

    /// <summary>
    /// Matches whole lines, so the two sides of a pair are counted apart.
    /// </summary>
    private static int Count(List<string> log, string line) => log.Count(l => l == line);

    [Fact]
    public void Walking_through_a_zone_enters_once_stays_every_step_and_exits_once()
    {
        var (world, player, _, log) = ZoneScene(new Vector3(-3f, 0f, 0f));
        player.AddComponent<Walker>(w => w.GroundVelocity = new Vector3(2f, 0f, 0f));

        // In 3 seconds at 2 units per second the player goes from x = -3 to 3, so it is clear of
        // the zone at both ends.
        world.Run(3f);

        Assert.Equal(1, Count(log, "enter:Player<-Zone"));
        Assert.Equal(1, Count(log, "enter:Zone<-Player"));
        Assert.Equal(1, Count(log, "exit:Player<-Zone"));
        Assert.Equal(1, Count(log, "exit:Zone<-Player"));
        // The zone is 2 wide, the capsule 0.5: about 2.5 units inside at 2 units/s, 50 steps/s.
        Assert.InRange(Count(log, "stay:Zone<-Player"), 55, 70);
        // IndexOf finds the first line of each kind, so this proves that the first stay came after
        // the enter and before the exit.
        int enter = log.IndexOf("enter:Player<-Zone"), firstStay = log.IndexOf("stay:Player<-Zone"), exit = log.IndexOf("exit:Player<-Zone");
        Assert.True(enter < firstStay && firstStay < exit);
        Assert.Equal(0, world.Physics.ContactCount);
    }

    /// <summary>
    /// The ways to end a contact without moving either side. They differ in whose behaviours are
    /// still enabled to hear the exit.
    /// </summary>
    public enum Removal { DeactivateZone, DisableZoneCollider, DestroyZone, DeactivatePlayer }

    // Whoever is still enabled hears the exit; a deactivated object's behaviours hear nothing.
    [Theory]
    [InlineData(Removal.DeactivateZone, "exit:Player<-Zone")]
    [InlineData(Removal.DisableZoneCollider, "exit:Player<-Zone", "exit:Zone<-Player")]
    [InlineData(Removal.DestroyZone, "exit:Player<-Zone", "exit:Zone<-Player")]
    [InlineData(Removal.DeactivatePlayer, "exit:Zone<-Player")]
    public void Taking_a_side_out_while_touching_sends_the_exit_at_once(Removal removal, params string[] expected)
    {
        var (world, player, zone, log) = ZoneScene(Vector3.Zero);
        // The player starts inside the zone, so a few steps are enough to open the contact.
        world.Run(0.1f);
        Assert.Contains("enter:Player<-Zone", log);
        log.Clear();

        switch (removal)
        {
            case Removal.DeactivateZone: zone.SetActive(false); break;
            case Removal.DisableZoneCollider: zone.GetComponent<BoxCollider>()!.Enabled = false; break;
            case Removal.DestroyZone: world.DestroyImmediate(zone); break;
            case Removal.DeactivatePlayer: player.SetActive(false); break;
        }

        // Compared as a whole list with no step in between: the exits must be sent by the removal
        // itself, in this order, with nothing else.
        Assert.Equal(expected, log);
        Assert.Equal(0, world.Physics.ContactCount);

        // Further steps must neither repeat the exit nor report the pair again.
        log.Clear();
        world.Run(0.1f);
        Assert.Empty(log);
    }

    [Fact]
    public void A_zone_switched_back_on_is_entered_again()
    {
        var (world, _, zone, log) = ZoneScene(Vector3.Zero);
        world.Run(0.1f);
        zone.SetActive(false);
        world.Run(0.1f);
        // Drops the first enter and the exit, so the lines looked for below can only come from
        // switching the zone back on.
        log.Clear();

        zone.SetActive(true);
        world.Run(0.05f);

        Assert.Contains("enter:Player<-Zone", log);
        Assert.Contains("enter:Zone<-Player", log);
    }

    [Fact]
    public void Two_colliders_without_a_body_never_report()
    {
        var world = new World();
        var log = new List<string>();
        world.Box("A", Vector3.Zero, Vector3.One, trigger: true).AddComponent<ContactLog>(l => l.Lines = log);
        // The boxes overlap by half their width and both are triggers, so the missing body is the
        // only reason for silence.
        world.Box("B", new Vector3(0.5f, 0f, 0f), Vector3.One, trigger: true).AddComponent<ContactLog>(l => l.Lines = log);

        world.Run(0.2f);

        Assert.Empty(log);
    }

    [Fact]
    public void A_kinematic_body_moved_by_code_triggers_too()
    {
        var world = new World();
        var log = new List<string>();
        world.Box("Door", new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 1f), trigger: true).AddComponent<ContactLog>(l => l.Lines = log);
        var customer = world.Character("Customer", new Vector3(-3f, 0f, 0f), kinematic: true);

        for (int i = 0; i < 120; i++)
        {
            // Moved before each step, 0.05 a frame for 120 frames: from x = -3 to 3, right through
            // the door. The body's own velocity plays no part.
            customer.Transform.Position += new Vector3(0.05f, 0f, 0f);
            world.Step(PhysicsScene.Frame);
        }

        // Stays are left out because their number depends on the step rate; what remains must be
        // exactly one enter and one exit.
        Assert.Equal(new[] { "enter:Door<-Customer", "exit:Door<-Customer" }, log.Where(l => !l.StartsWith("stay", StringComparison.Ordinal)));
    }

    /// <summary>Picks itself up (deactivates) the moment something touches it, the way a money piece does.</summary>
    private sealed class SelfRemovingPickup : Behaviour
    {
        /// <summary>
        /// Switches the object off from inside the callback, while other pairs of the same step may
        /// still be waiting for theirs.
        /// </summary>
        protected internal override void OnTriggerEnter(Collider other) => SceneObject.SetActive(false);
    }

    [Fact]
    public void A_handler_that_removes_its_own_object_ends_the_contact_cleanly_and_later_pairs_still_arrive()
    {
        var world = new World();
        var log = new List<string>();
        var player = world.Character("Player", Vector3.Zero);
        player.AddComponent<ContactLog>(l => l.Lines = log);
        var pieces = new List<SceneObject>();
        for (int i = 0; i < 3; i++)
        {
            // The pieces sit 0.1 apart and all begin within the player's capsule, so the three
            // contacts open together.
            var piece = world.Box($"Money{i}", new Vector3(0.1f * i, 0.2f, 0f), new Vector3(0.3f, 0.2f, 0.3f), trigger: true);
            piece.AddComponent<SelfRemovingPickup>();
            pieces.Add(piece);
        }

        world.Run(0.2f);

        // The sort in the next check is stable: enters come before exits and each group keeps its
        // order of arrival. How enters and exits were interleaved is therefore not tested.
        Assert.All(pieces, p => Assert.False(p.ActiveSelf));
        // Each piece: enter, then its exit as it leaves; in creation order.
        Assert.Equal(
            ["enter:Player<-Money0", "enter:Player<-Money1", "enter:Player<-Money2", "exit:Player<-Money0", "exit:Player<-Money1", "exit:Player<-Money2"],
            log.OrderBy(l => l.StartsWith("exit", StringComparison.Ordinal)).ToList());
        Assert.Equal(0, world.Physics.ContactCount);
    }

    [Fact]
    public void A_collider_on_a_child_reports_to_its_own_object_and_to_the_body_object()
    {
        var world = new World();
        var log = new List<string>();
        var player = world.CreateObject("Player");
        // The body's object has no collider of its own, so what it hears comes through the hand.
        player.AddComponent<RigidBody>(b => b.UseGravity = false);
        player.AddComponent<ContactLog>(l => l.Lines = log);
        var hand = world.CreateObject("Hand", player.Transform);
        hand.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        hand.AddComponent<SphereCollider>(c => { c.Radius = 0.3f; c.IsTrigger = true; });
        hand.AddComponent<ContactLog>(l => l.Lines = log);
        // The rack begins at z = 0.2 and the hand's sphere reaches 0.3, so they overlap from the
        // first step.
        world.Box("Rack", new Vector3(0f, 1f, 0.4f), new Vector3(1f, 1f, 0.4f));

        world.Run(0.05f);

        Assert.Contains("enter:Hand<-Rack", log);
        Assert.Contains("enter:Player<-Rack", log);
        // The child's collider belongs to the nearest body above it, which is why the player hears
        // the contact too.
        Assert.Same(player.GetComponent<RigidBody>(), hand.GetComponent<SphereCollider>()!.AttachedRigidBody);
    }

    [Fact]
    public void A_piece_parented_under_the_character_becomes_part_of_its_body_and_stops_touching_it()
    {
        var world = new World();
        var log = new List<string>();
        var player = world.Character("Player", Vector3.Zero);
        player.AddComponent<ContactLog>(l => l.Lines = log);
        var piece = world.Box("Stuff", new Vector3(0f, 1f, 0.2f), new Vector3(0.3f, 0.3f, 0.3f), trigger: true);
        world.Run(0.05f);
        Assert.Contains("enter:Player<-Stuff", log);

        // The piece is not moved and still overlaps the capsule, so the exit comes from both now
        // sharing one body, not from distance.
        piece.Transform.SetParent(player.Transform);
        world.Run(0.05f);

        Assert.Same(player.GetComponent<RigidBody>(), piece.GetComponent<BoxCollider>()!.AttachedRigidBody);
        Assert.Contains("exit:Player<-Stuff", log);
        Assert.Equal(0, world.Physics.ContactCount);
    }

    [Fact]
    public void Walking_into_a_wall_reports_a_collision_and_leaving_it_ends_it()
    {
        var world = new World();
        var log = new List<string>();
        world.Box("Wall", new Vector3(2f, 1f, 0f), new Vector3(1f, 2f, 6f)).AddComponent<ContactLog>(l => l.Lines = log);
        var player = world.Character("Player", Vector3.Zero);
        var walker = player.AddComponent<Walker>(w => w.GroundVelocity = new Vector3(3f, 0f, 0f));

        // The wall's face is at x = 1.5, so the player stops near 1.25 after about 0.4 seconds and
        // keeps pushing for the rest of the second.
        world.Run(1f);
        walker.GroundVelocity = new Vector3(-3f, 0f, 0f);
        world.Run(0.5f);

        // One hit in spite of the long push, and one end after backing off; the exact list also
        // shows that two solids send no trigger callbacks.
        Assert.Equal(["hit:Wall<-Player", "unhit:Wall<-Player"], log);
    }

    [Fact]
    public void Two_runs_of_the_same_scene_report_the_same_callbacks_in_the_same_order()
    {
        // Builds everything anew and, being static, captures nothing from the test, so the two
        // runs share no state.
        static List<string> RunOnce()
        {
            var world = new World(seed: 7);
            var log = new List<string>();
            // Coins are 0.3 wide and 0.4 apart, so a capsule 0.5 wide can touch more than one at a
            // time and the order within a step matters.
            for (int i = 0; i < 20; i++)
                world.Box($"Coin{i}", new Vector3(i * 0.4f - 4f, 0.3f, (i % 3) * 0.3f), new Vector3(0.3f, 0.3f, 0.3f), trigger: true)
                     .AddComponent<ContactLog>(l => l.Lines = log);
            for (int a = 0; a < 3; a++)
            {
                var agent = world.Character($"Agent{a}", new Vector3(-6f, 0f, a * 0.3f));
                agent.AddComponent<ContactLog>(l => l.Lines = log);
                // Speeds of 2, 3 and 4 let the agents pass the coins at different times, mixing
                // their callbacks in the log.
                agent.AddComponent<Walker>(w => w.GroundVelocity = new Vector3(2f + a, 0f, 0f));
            }
            world.Run(5f);
            return log;
        }

        var first = RunOnce();
        // Two empty logs would be equal too, so the scene must be shown to report something.
        Assert.NotEmpty(first);
        Assert.Equal(first, RunOnce());
    }
}
