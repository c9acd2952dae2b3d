/*
 * Checks how PoolManager fills its pools at start, hands objects out, takes them back and grows
 * when a pool runs dry. CreatePool sets up a gem pool and a coin pool, and the tests then ask for
 * coins, which record their own Pool and Drop calls. An object moves from its pool's
 * InactiveObjects to ActiveObjects when handed out and back again through HideObject. xUnit makes
 * a new instance of the class for each case, so each one gets its own scope.
 */
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Pool;
using _TalvexCore.Scripts.Registry;
using FitFloor.Core.Tests.Services;

namespace FitFloor.Core.Tests.Pool;

[Collection(ServicesCollection.Name)]
public sealed class PoolManagerTests : IDisposable
{
    private readonly ServicesScope _scope = new();

    public void Dispose() => _scope.Dispose();

    private PoolManager CreatePool(int coins, int gems = 2)
    {
        _scope.Create("Pool").AddComponent<PoolManager>(p => p.poolObjectList =
        [
            PoolObject.Of<PooledGem>(PooledGem.Template, gems),
            PoolObject.Of<PooledCoin>(PooledCoin.Template, coins),
        ]);
        return Singleton.Get<PoolManager>()!;
    }

    /// <summary>
    /// Index 1 follows the order of the list in CreatePool and has to change with it.
    /// </summary>
    private static PoolObject CoinPool(PoolManager manager) => manager.poolObjectList[1];

    [Fact]
    public void Start_up_makes_each_pool_hidden_under_the_manager()
    {
        var manager = CreatePool(coins: 5);

        var coins = CoinPool(manager);
        Assert.Equal(5, coins.InactiveObjects.Count);
        Assert.Empty(coins.ActiveObjects);
        Assert.Equal(2, manager.poolObjectList[0].InactiveObjects.Count);
        Assert.All(coins.InactiveObjects.Cast<PooledCoin>(), c =>
        {
            Assert.False(c.SceneObject.ActiveSelf);
            Assert.Same(manager.Transform, c.Transform.Parent);
        });
    }

    [Fact]
    public void Handed_out_objects_are_active_and_coinsback_ones_are_reused_without_new_instances()
    {
        var manager = CreatePool(coins: 2);
        // Counted after the start-up fill, so the equal count at the end shows that 21 hand-outs
        // created no object.
        var objectsBefore = _scope.World.Objects.Count;

        var first = manager.GetObject<PooledCoin>();
        // The coin notes its state inside Pool, so this proves that the object is switched on
        // before Pool is called.
        Assert.True(first.WasActiveWhenPooled);
        Assert.Equal(1, first.Pooled);
        Assert.Equal([first], CoinPool(manager).ActiveObjects);

        manager.HideObject(first);
        Assert.Equal(1, first.Dropped);
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.Empty(CoinPool(manager).ActiveObjects);

        var handedOut = new HashSet<PooledCoin>();
        for (int round = 0; round < 20; round++)
        {
            var coin = manager.GetObject<PooledCoin>();
            handedOut.Add(coin);
            manager.HideObject(coin);
        }

        // Both coins turn up although only one is out at a time, so the pool does not simply hand
        // back the coin returned last.
        Assert.Equal(2, handedOut.Count);
        Assert.Contains(first, handedOut);
        Assert.Equal(objectsBefore, _scope.World.Objects.Count);
    }

    /// <summary>
    /// Ten coins from a pool of ten fit exactly, and the eleventh request brings the total to 20. A
    /// pool that starts empty grows to 10 on its first request.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 10)]
    [InlineData(10, 10, 10)]
    [InlineData(10, 11, 20)]
    public void An_exhausted_pool_grows_by_ten(int size, int taken, int expectedInstances)
    {
        var manager = CreatePool(coins: size);

        var coins = Enumerable.Range(0, taken).Select(_ => manager.GetObject<PooledCoin>()).ToList();

        var pool = CoinPool(manager);
        Assert.Equal(expectedInstances, pool.ActiveObjects.Count + pool.InactiveObjects.Count);
        Assert.Equal(taken, coins.Distinct().Count());
        Assert.All(coins, c => Assert.True(c.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Coins_built_ahead_join_the_world_when_the_pool_grows_after_what_was_made_before()
    {
        var manager = CreatePool(coins: 1);
        manager.PrepareAhead<PooledCoin>(10);
        var objectsBefore = _scope.World.ObjectCount;
        var made = _scope.Create("Made Meanwhile");

        // The first request takes the coin made at start; the second finds the pool empty and
        // makes it grow. That is why the checks below skip the first coin.
        var coins = Enumerable.Range(0, 3).Select(_ => manager.GetObject<PooledCoin>()).ToList();

        Assert.Equal(0, CoinPool(manager).PreparedCount);
        // One is the object made meanwhile, ten are the growth. The prepared coins were not in the
        // earlier count, so they stay outside the world until the pool needs them.
        Assert.Equal(objectsBefore + 1 + 10, _scope.World.ObjectCount);
        var order = _scope.World.Objects.ToList();
        Assert.All(coins.Skip(1), c => Assert.True(order.IndexOf(c.SceneObject) > order.IndexOf(made)));
        Assert.All(coins, c => Assert.True(c.WasActiveWhenPooled));
        // Under the manager, after the two gems and the coin made at start, in the order they were handed out.
        Assert.Equal(coins.Skip(1).Select(c => c.Transform), manager.Transform.Children.Skip(3).Take(2));
    }

    [Fact]
    public void Taking_back_twice_does_not_hand_the_object_out_twice()
    {
        var manager = CreatePool(coins: 1);
        var coin = manager.GetObject<PooledCoin>();

        manager.HideObject(coin);
        manager.HideObject(coin);

        Assert.Single(CoinPool(manager).InactiveObjects);
        var a = manager.GetObject<PooledCoin>();
        var b = manager.GetObject<PooledCoin>();
        // Had the coin been listed twice, both requests would return it. With a single entry the
        // second request grows the pool instead.
        Assert.NotSame(a, b);
    }

    [Fact]
    public void Taking_back_an_object_made_elsewhere_files_it_as_waiting()
    {
        var manager = CreatePool(coins: 0);
        // Built straight from the template, so the pool has not handed this coin out and does not
        // list it as active.
        var stray = _scope.World.Instantiate(PooledCoin.Template).GetComponent<PooledCoin>()!;

        manager.HideObject(stray);

        Assert.Equal([stray], CoinPool(manager).InactiveObjects);
        // The pool began empty, so getting the same coin back shows that the stray is used before
        // any growth.
        Assert.Same(stray, manager.GetObject<PooledCoin>());
    }

    [Fact]
    public void Asking_for_a_class_without_a_pool_is_an_error()
    {
        // No pool list is assigned here, so there is no coin pool to find, and the error has to
        // name the class asked for.
        _scope.Create("Pool").AddComponent<PoolManager>();
        var manager = Singleton.Get<PoolManager>()!;

        var error = Assert.Throws<InvalidOperationException>(manager.GetObject<PooledCoin>);
        Assert.Contains(nameof(PooledCoin), error.Message, StringComparison.Ordinal);
    }
}
