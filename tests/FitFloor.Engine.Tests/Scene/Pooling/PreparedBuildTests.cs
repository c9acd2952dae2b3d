/*
 * Checks that building pooled instances ahead of time changes nothing a game can observe. A build
 * made by Prepare stays outside the world until Take or Instantiate puts it in, and from then on
 * it must match an instance built at that moment in order, callbacks, contacts and random draws.
 * One test plays the same game with and without preparation and compares the two traces. The
 * others look at a waiting build, at builds of two templates going in by turns, at the template's
 * finishing step and at the misuse of a build.
 */
using System.Numerics;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Tests.Physics;

namespace FitFloor.Engine.Tests.Core;

public class PreparedBuildTests
{
    // A piece with a trigger, a contact log and a probe on its root and a probe on a child.
    private static SceneTemplate PieceTemplate(List<string> calls, List<string> contacts) => new("Piece", root =>
    {
        root.AddComponent<BoxCollider>(c => { c.Size = Vector3.One; c.IsTrigger = true; });
        root.AddComponent<ContactLog>(l => l.Lines = contacts);
        root.AddComponent<Probe>(p => p.Calls = calls);
        root.World.CreateObject("Part", root.Transform).AddComponent<Probe>(p => p.Calls = calls);
    });

    // Plays the same short game with or without pieces built ahead, and writes down everything the game can
    // observe of the object order: callbacks, contacts, per-type lists, the object list and query results.
    private static List<string> Play(bool prepareAhead)
    {
        var world = new World();
        var calls = new List<string>();
        var contacts = new List<string>();
        var piece = PieceTemplate(calls, contacts);
        var pool = world.Pools.For(piece);
        // Asked for before any probe exists, so the list is kept up to date as pieces enter rather
        // than gathered at the end.
        var probes = world.LiveComponentsOf<Probe>();
        world.Add<Probe>("Early", calls);
        var walker = world.Character("Walker", Vector3.Zero);
        walker.AddComponent<ContactLog>(l => l.Lines = contacts);
        // Prepared between the walker and the later box on purpose: if a build took its place in
        // the order when prepared, the pieces would be listed before "Later" and the traces would
        // differ.
        if (prepareAhead) pool.Prepare(3);
        var later = world.Box("Later", new Vector3(0f, 0.5f, 0f), Vector3.One, trigger: true);
        later.AddComponent<Probe>(p => p.Calls = calls);
        world.Run(2);

        var trace = new List<string>();
        // Adds three lines to the trace, each keeping the order in which the world gives its
        // answers, so a changed order fails the comparison as surely as a missing object.
        void Note(string when)
        {
            trace.Add($"{when} probes: {string.Join(",", Enumerable.Range(0, probes.Count).Select(i => ((Component)probes[i]).SceneObject.Name))}");
            trace.Add($"{when} objects: {string.Join(",", world.Objects.Select(o => o.Name))}");
            var hits = new List<Collider>();
            world.Physics.OverlapSphere(new Vector3(0f, 0.5f, 0f), 1f, hits);
            trace.Add($"{when} overlap: {string.Join(",", hits.Select(h => h.SceneObject.Name))}");
        }

        var a = pool.Take(new Vector3(0f, 0f, 0f), Quaternion.Identity);
        a.Name = "A";
        world.Add<Probe>("After", calls);
        world.Run(3);
        Note("one piece");
        // The second piece goes in under an existing object while the first is still out, so the
        // pool has to supply another instance. The first is then returned, which puts an inactive
        // piece into the last notes.
        var b = pool.Take(new Vector3(0.2f, 0f, 0f), Quaternion.Identity, later.Transform);
        b.Name = "B";
        pool.Return(a);
        world.Run(3);
        Note("two pieces");
        trace.AddRange(calls);
        trace.AddRange(contacts);
        trace.Add($"created {pool.CreatedCount}");
        return trace;
    }

    [Fact]
    public void A_piece_built_ahead_runs_exactly_as_one_built_when_it_is_first_taken()
    {
        var built = Play(prepareAhead: false);
        var prepared = Play(prepareAhead: true);

        Assert.Equal(built, prepared);
        // The fixture must order things: the pieces come after the objects made before they were taken.
        Assert.Contains("two pieces probes: Early,Later,A,Part,After,B,Part", built);
        // Two traces without contacts would also be equal, so this makes sure the walker really
        // touched something.
        Assert.Contains(built, l => l.StartsWith("enter:Walker<-", StringComparison.Ordinal));
    }

    [Fact]
    public void A_build_waiting_ahead_is_nowhere_in_the_world()
    {
        var world = new World();
        var calls = new List<string>();
        var pool = world.Pools.For(PieceTemplate(calls, new List<string>()));
        var objects = world.ObjectCount;

        pool.Prepare(2);
        world.Run(3);

        Assert.Equal(2, pool.PreparedCount);
        // Prepared builds have a count of their own and join the created count when taken.
        Assert.Equal(0, pool.CreatedCount);
        Assert.Equal(objects, world.ObjectCount);
        Assert.Empty(world.Objects);
        Assert.Null(world.FindObjectOfType<Probe>(includeInactive: true));
        Assert.Equal(0, world.Physics.ColliderCount);
        Assert.Empty(calls);

        pool.Take(Vector3.Zero, Quaternion.Identity);
        world.Run(1);

        // The take moved one build across: prepared went from 2 to 1 and created from 0 to 1.
        Assert.Equal((1, 1), (pool.PreparedCount, pool.CreatedCount));
        // Awake and OnEnable run for the root before the part gets its own, and Start follows for
        // both. The list is cut at six because the ticks of the frame come next.
        Assert.Equal(["Piece.Awake", "Piece.OnEnable", "Part.Awake", "Part.OnEnable", "Piece.Start", "Part.Start"], calls.Take(6));
    }

    [Fact]
    public void Builds_prepared_after_others_went_in_are_put_in_whole()
    {
        // The step lists of builds already put in are reused: each later build, of either template, must still
        // bring in exactly its own objects and components.
        var world = new World();
        var calls = new List<string>();
        var pieces = world.Pools.For(PieceTemplate(calls, new List<string>()));
        var plains = world.Pools.For(new SceneTemplate("Plain", root => root.AddComponent<Probe>(p => p.Calls = calls)));

        // The two templates take turns, so each later build is prepared after one of a different
        // shape has gone in: a piece has two objects and a collider, a plain has one object and no
        // collider.
        pieces.Prepare(1);
        pieces.Take(Vector3.Zero, Quaternion.Identity).Name = "P1";
        plains.Prepare(1);
        pieces.Prepare(1);
        plains.Take(Vector3.Zero, Quaternion.Identity).Name = "L1";
        pieces.Take(Vector3.Zero, Quaternion.Identity).Name = "P2";
        plains.Prepare(1);
        plains.Take(Vector3.Zero, Quaternion.Identity).Name = "L2";
        world.Run(1);

        Assert.Equal(["P1", "Part", "L1", "P2", "Part", "L2"], world.Objects.Select(o => o.Name));
        // Two pieces with two probes each and two plains with one each give 4 + 2 = 6 starts. A
        // step left over from another build would raise the count and a lost one would lower it.
        Assert.Equal(6, calls.Count(c => c.EndsWith(".Start", StringComparison.Ordinal)));
        Assert.Equal(2, world.Physics.ColliderCount);
        Assert.Equal((0, 0), (pieces.PreparedCount, plains.PreparedCount));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_finishing_step_runs_when_the_instance_is_put_in_and_draws_as_a_build_at_that_moment_would(bool prepareAhead)
    {
        var world = new World(seed: 11);
        var calls = new List<string>();
        // The second callback is the finishing step. It records a random number and whether Awake
        // has already run, which shows both when it ran and where it stood in the random sequence.
        var template = new SceneTemplate("Dressed", root => root.AddComponent<Probe>(p => p.Calls = calls),
            root => calls.Add($"finish {root.World.Random.Next(1000)} awake before: {calls.Contains("Dressed.Awake")}"));
        var pool = world.Pools.For(template);
        if (prepareAhead) pool.Prepare(1);
        Assert.Empty(calls);
        // Moves the random sequence on between preparing and taking. A finishing step run during
        // preparation would have drawn the first number instead of the second.
        _ = world.Random.Next();

        pool.Take(Vector3.Zero, Quaternion.Identity);
        calls.Add($"next {world.Random.Next(1000)}");

        // A second world with the same seed replays the draws: one thrown away, one for the
        // finishing step, one after the take. The last would differ if the take had drawn more or
        // fewer numbers.
        var expected = new World(seed: 11);
        _ = expected.Random.Next();
        Assert.Equal([$"finish {expected.Random.Next(1000)} awake before: False", "Dressed.Awake", "Dressed.OnEnable", $"next {expected.Random.Next(1000)}"], calls);
    }

    [Fact]
    public void A_prepared_build_goes_into_its_own_world_once()
    {
        var world = new World();
        var template = new SceneTemplate("Plain", root => root.AddComponent<Probe>());
        var build = world.Prepare(template);

        world.Instantiate(build, Vector3.Zero, Quaternion.Identity);

        Assert.True(build.IsInWorld);
        Assert.Throws<InvalidOperationException>(() => world.Instantiate(build, Vector3.Zero, Quaternion.Identity));
        // The build belongs to the first world, so another world refuses it even though it has not
        // been used.
        Assert.Throws<InvalidOperationException>(() => new World().Instantiate(world.Prepare(template), Vector3.Zero, Quaternion.Identity));
        // Its build callback prepares another template while a preparation is already running,
        // which is refused.
        var nested = new SceneTemplate("Nested", root => root.World.Prepare(template));
        Assert.Throws<InvalidOperationException>(() => world.Prepare(nested));
        // A failed preparation leaves the world able to build and prepare.
        world.Instantiate(world.Prepare(template), Vector3.Zero, Quaternion.Identity);
        // One object from the first build and one from the last; the refused calls added none.
        Assert.Equal(2, world.ObjectCount);
    }
}
