using System.Numerics;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Scene.Pooling;
using _Game.Scripts.Machines;

namespace _Game.Scripts.Money;

/// <summary>
/// Fills a money piece pool, the first time a piece is laid, with as many pieces as the gym's machines have money
/// spots (and a margin for the studios' lessons), so that pieces piling up later are handed out rather than built.
/// </summary>
public sealed class MoneyPiecePoolFill
{
    public const int LessonMargin = 128;
    private readonly HashSet<SceneTemplate> _filled = new();
    private readonly List<SceneObject> _made = new();

    public static void EnsureFilled(World world, SceneTemplate blueprint) => WorldServices.Of(world).Get<MoneyPiecePoolFill>().Fill(world, blueprint);

    private void Fill(World world, SceneTemplate blueprint)
    {
        if (!_filled.Add(blueprint)) return;
        var pool = world.Pools.For(blueprint);
        if (pool.CreatedCount > 0) return;
        // One piece on every spot first, so each spot is ready to hold one (its list of children made) before play needs it.
        var machines = world.LiveComponentsOf<DefaultMachine>();
        for (int i = 0; i < machines.Count; i++) LayOnEach(pool, machines[i].moneySpawnPointList);
        var permanent = world.LiveComponentsOf<PermanentMachine>();
        for (int i = 0; i < permanent.Count; i++) LayOnEach(pool, permanent[i].moneySpawnPointList);
        for (int i = 0; i < LessonMargin; i++) _made.Add(pool.Take(Vector3.Zero, Quaternion.Identity));
        // Given back newest first, so they are handed out in the order they were made, as pieces built one by one would be.
        for (int i = _made.Count - 1; i >= 0; i--) pool.Return(_made[i]);
        _made.Clear();
    }

    private void LayOnEach(ObjectPool pool, List<Transform> spots)
    {
        for (int i = 0; i < spots.Count; i++)
            if (spots[i] != null && !spots[i].IsDestroyed) _made.Add(pool.Take(spots[i].Position, spots[i].Rotation, spots[i]));
    }
}
