/*
 * Takes objects from template pools, gives them back and checks what a game would see: placement,
 * reset state, callback order and the pool's counts. The constructor wires up one world, a log of
 * its messages and two templates: a piece with a child part, whose probes write to a shared call
 * list, and a badge used where a second pool is needed. The tests then follow an object from Take
 * to Return to Take again, or break that cycle by wrong returns, by destroying a waiting object or
 * by loading a scene.
 */
using System.Numerics;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Scene.Pooling;

namespace FitFloor.Engine.Tests.Core;

public class ObjectPoolTests
{
    private const string DestroyedWhileWaiting = "was destroyed while it waited in its pool";

    /// <summary>
    /// The test framework makes a new instance of the class for each test case, so the world, its
    /// pools and these lists start fresh each time.
    /// </summary>
    private readonly World _world = new();
    private readonly List<string> _calls = new();
    // This world's log lines. Tests in other classes step worlds of their own at the same time, and a line logged
    // while this world is the current one lands here too: so the tests look for their own line, never count lines.
    private readonly System.Collections.Concurrent.ConcurrentQueue<(LogLevel Level, string Line)> _log = new();
    private readonly SceneTemplate _piece;
    /// <summary>
    /// This probe keeps its own call list, so a badge leaves no entries in the shared one.
    /// </summary>
    private readonly SceneTemplate _badge = new("Badge", root => root.AddComponent<PooledProbe>());

    public ObjectPoolTests()
    {
        WorldLog.Of(_world).Sink = (level, line) => _log.Enqueue((level, line));
        _piece = new SceneTemplate("Piece", root =>
        {
            root.Transform.LocalScale = new Vector3(2f);
            root.AddComponent<PooledProbe>(p => p.Calls = _calls);
            root.World.CreateObject("Part", root.Transform).AddComponent<PooledProbe>(p => p.Calls = _calls);
        });
    }

    /// <summary>
    /// Asks the world again on each use. The tests count on getting the same pool for the same
    /// template, since they return an object through one read and look at WaitingCount through the
    /// next.
    /// </summary>
    private ObjectPool Pool => _world.Pools.For(_piece);

    [Fact]
    public void A_piece_given_back_and_taken_again_is_placed_reset_and_running_like_a_new_one()
    {
        var holder = _world.CreateObject("Holder").Transform;
        var first = Pool.Take(new Vector3(1f, 0f, 0f), Quaternion.Identity, holder);
        var probe = first.GetComponent<PooledProbe>()!;
        _world.Run(1);
        // The next three lines dirty the piece in ways a new one would not be: a changed count, a
        // delayed call still pending and a scale of zero.
        probe.Hits = 7;
        probe.Invoke("Ping", 0.5f);
        first.Transform.LocalScale = Vector3.Zero;
        _calls.Clear();

        Pool.Return(first);

        Assert.False(first.ActiveInHierarchy);
        Assert.Null(first.Transform.Parent);
        // The hooks come after the objects are disabled, and the root comes before its part in
        // both rounds.
        Assert.Equal(["Piece.OnDisable", "Part.OnDisable", "Piece.OnReturnedToPool", "Part.OnReturnedToPool"], _calls);
        Assert.Equal(1, Pool.WaitingCount);
        // The delayed call was still pending when the piece went back, and these frames give it
        // time to arrive. Pings staying at 0 shows that the return dropped it.
        _world.Run(60);
        Assert.Equal(0, probe.Pings);

        _calls.Clear();
        var other = _world.CreateObject("Other").Transform;
        var again = Pool.Take(new Vector3(0f, 0f, 5f), Quaternion.Identity, other);
        _world.Run(1);

        Assert.Same(first, again);
        Assert.Equal(1, Pool.CreatedCount);
        Assert.Same(other, again.Transform.Parent);
        Assert.Equal(new Vector3(0f, 0f, 5f), again.Transform.Position);
        // The scale is the 2 set by the template's build step, not the zero left by the last user.
        Assert.Equal(new Vector3(2f), again.Transform.LocalScale);
        Assert.Equal(0, probe.Hits);
        Assert.True(probe.IsActiveAndEnabled);
        // The taken hooks run before OnEnable, so a component can reset itself before it is
        // switched on. Awake and Start are absent because this is the same instance, which has
        // already had them.
        Assert.Equal(["Piece.OnTakenFromPool", "Part.OnTakenFromPool", "Piece.OnEnable", "Part.OnEnable", "Piece.Update", "Part.Update", "Piece.LateUpdate", "Part.LateUpdate"], _calls.WithoutSteps());
    }

    [Fact]
    public void Giving_back_a_parent_sends_the_pooled_objects_below_it_back_to_their_own_pools()
    {
        var piece = Pool.Take(Vector3.Zero, Quaternion.Identity);
        var badges = _world.Pools.For(_badge);
        var badge = badges.Take(Vector3.Zero, Quaternion.Identity, piece.Transform);

        Pool.Return(piece);

        Assert.Null(badge.Transform.Parent);
        Assert.Equal(1, badges.WaitingCount);
        Assert.Same(badge, badges.Take(Vector3.Zero, Quaternion.Identity));
    }

    /// <summary>
    /// Each case pairs words expected in the error with a setup that returns the faulty call
    /// instead of making it. The setup gets the test's own instance, so it works on that test's
    /// world and pools, and just the final Return runs inside the assertion.
    /// </summary>
    public static TheoryData<string, Func<ObjectPoolTests, Action>> Misuses => new()
    {
        { "twice", t => { var o = t.Pool.Take(Vector3.Zero, Quaternion.Identity); t.Pool.Return(o); return () => t.Pool.Return(o); } },
        { "destroyed", t => { var o = t.Pool.Take(Vector3.Zero, Quaternion.Identity); t._world.DestroyImmediate(o); return () => t.Pool.Return(o); } },
        { "not made by a pool", t => { var o = t._world.Instantiate(t._piece); return () => t.Pool.Return(o); } },
        { "belongs to the pool of 'Badge'", t => { var o = t._world.Pools.For(t._badge).Take(Vector3.Zero, Quaternion.Identity); return () => t.Pool.Return(o); } },
    };

    [Theory]
    [MemberData(nameof(Misuses))]
    public void Giving_back_wrongly_is_refused_with_a_clear_error_and_changes_nothing(string saying, Func<ObjectPoolTests, Action> misuse)
    {
        var giveBack = misuse(this);
        // Read after the setup, which may itself have filled the pool: in the "twice" case one
        // object already waits, so the count must be 1 before and after the refused call.
        int waiting = Pool.WaitingCount;

        var error = Assert.Throws<InvalidOperationException>(giveBack);

        Assert.Contains(saying, error.Message, StringComparison.Ordinal);
        Assert.Equal(waiting, Pool.WaitingCount);
    }

    [Fact]
    public void A_waiting_object_destroyed_behind_the_pools_back_is_reported_and_never_handed_out()
    {
        var obj = Pool.Take(Vector3.Zero, Quaternion.Identity);
        Pool.Return(obj);

        _world.Destroy(obj);
        // The destruction happens at the frame end, so a frame has to pass before the log and the
        // count can show it.
        _world.Run(1);

        Assert.Contains(_log, l => l.Level == LogLevel.Error && l.Line.Contains(DestroyedWhileWaiting, StringComparison.Ordinal));
        Assert.Equal(0, Pool.WaitingCount);
        var next = Pool.Take(Vector3.Zero, Quaternion.Identity);
        Assert.NotSame(obj, next);
        Assert.False(next.IsDestroyed);
    }

    [Fact]
    public void A_scene_load_takes_the_waiting_objects_with_it_quietly()
    {
        _world.Scenes.Add("Next", _ => { });
        // Leaves one object waiting, so the load has something to destroy.
        Pool.Return(Pool.Take(Vector3.Zero, Quaternion.Identity));

        _world.LoadSceneNow("Next");

        // The same loss is logged as an error when a waiting object is destroyed on its own; here
        // it belongs to the load and must not be reported.
        Assert.DoesNotContain(_log, l => l.Line.Contains(DestroyedWhileWaiting, StringComparison.Ordinal));
        Assert.Equal(0, Pool.WaitingCount);
    }
}
