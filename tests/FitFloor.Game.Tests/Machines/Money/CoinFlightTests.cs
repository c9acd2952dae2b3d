/*
 * Follows money from the pick-up or a direct spawn request, through the coins' fall and flight, to
 * the score and the money text. Some tests start the session's game scene, while others use a
 * small scene whose pool and camera they choose. Picking up a piece only launches coins, and the
 * score rises as they land, so the tests step time between the action and the final check. Where
 * no coin can be shown, the score is expected to rise inside the spawn call itself.
 */
using System.Numerics;
using FitFloor.Engine.Ui;
using _Game.Scripts.Money;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Registry;
using FitFloor.Game.Tests.Startup;

namespace FitFloor.Game.Tests.Money;

[Collection(GameStaticsCollection.Name)]
public sealed class CoinFlightTests
{
    private const float Frame = GameScope.Frame;

    /// <summary>
    /// A piece becomes one coin per unit of value, so 23 gives 23 coins. The score must still be 0
    /// right after the pick-up, since payment waits for the landing.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(1)]
    [InlineData(23)]
    public void A_picked_up_piece_pays_exactly_its_value_one_coin_at_a_time_after_the_fall_and_flight(int value)
    {
        using var scope = new GameScope();
        using var session = scope.StartSession();
        var scene = MoneyScene.InSession(session);
        var piece = scene.Piece(value);
        scene.Step();

        scene.WalkTo(piece.Transform.Position);
        float pickedUpAt = session.World.Time.GameTime;
        Assert.True(piece.IsDestroyed);
        Assert.Equal(value, scene.FlyingCoins().Length);
        Assert.Equal(0, scene.Score.GameScore);

        // One second outlasts the longest fall and flight, 0.3 s + 0.5 s = 0.8 s.
        scene.StepSeconds(1f);

        Assert.Equal(value, scene.Score.GameScore);
        // The credits hold the score after each increase, so for value 5 they must read 1, 2, 3,
        // 4, 5. Two coins paid in one increase would leave a gap, which the final total alone
        // would not show.
        Assert.Equal(Enumerable.Range(1, value), scene.Credits.Select(c => c.Money));
        // Fall 0.1..0.3 s, flight 0.5 s, paid on the frame after the flight's end (the pick-up was up to two frames back).
        Assert.All(scene.Credits, c => Assert.InRange(c.Time - pickedUpAt, 0.6f - 2 * Frame, 0.8f + 2 * Frame));
        Assert.Empty(scene.FlyingCoins());
        Assert.Equal(0, scene.Spawner.CoinsInFlight);
        Assert.Equal(value.ToString(System.Globalization.CultureInfo.InvariantCulture), scene.GameManager.UIManager.gameScoreText!.Text);
    }

    /// <summary>
    /// The zero piece is touched first and must launch nothing. The piece worth 4 then gets two
    /// trigger calls and an end-of-animation call, and the score must be 4, not 8 or 12.
    /// </summary>
    [Fact]
    public void A_piece_worth_nothing_sends_no_coin_and_a_piece_touched_twice_pays_once()
    {
        using var scope = new GameScope();
        using var session = scope.StartSession();
        var scene = MoneyScene.InSession(session);
        var nothing = scene.Piece(0);
        var twice = scene.Piece(4, at: new Vector3(-3f, 0f, 2f));
        scene.Step();

        scene.WalkTo(nothing.Transform.Position);
        Assert.Empty(scene.FlyingCoins());
        var body = scene.Character.GetComponent<FitFloor.Engine.Physics.Collider>()!;
        twice.OnCollectableTriggerEnter(body);
        twice.OnCollectableTriggerEnter(body);
        twice.OnSpendAnimationFinished();
        scene.StepSeconds(1f);

        Assert.Equal(4, scene.Score.GameScore);
    }

    /// <summary>
    /// Gravity and random spread are switched off, so the coins start exactly on the projected
    /// point and the flight begins without a fall.
    /// </summary>
    [Fact]
    public void Coins_start_where_the_piece_is_on_screen_and_end_on_the_money_text()
    {
        using var scope = new GameScope();
        using var session = scope.StartSession();
        var scene = MoneyScene.InSession(session);
        var camera = Singleton.Get<CameraManager>()!.MainCamera!;
        var at = new Vector3(2f, 0.5f, 3f);
        var label = scene.GameManager.UIManager.gameScoreText!.Rect;

        // With an amount of -1 the coins carry 1 apiece, so three coins bring the score to 3.
        scene.Spawner.SpawnCoins(at, 3, -1, useWorldPos: true, useGravity: false, useRandom: false);

        var coins = scene.FlyingCoins();
        Assert.Equal(3, coins.Length);
        var screen = camera.WorldToScreenPoint(at);
        foreach (var coin in coins)
        {
            AssertNear(new Vector2(screen.X, screen.Y), coin.GetComponent<UiRect>()!.ScreenRect.Center);
            Assert.Equal(1, coin.AddAmount);
            Assert.Equal("coin", coin.Image!.Sprite);
        }
        // Without the fall the flight takes 0.5 s: just before its end the coin is (almost) on the counter.
        scene.StepSeconds(0.48f);
        // At 0.48 s of 0.5 s the coin is still flying and already shrunk. The wider tolerance of
        // 12 allows for the distance left in the last 0.02 s.
        foreach (var coin in coins)
        {
            Assert.True(coin.InFlight);
            AssertNear(label.ScreenRect.Center, coin.GetComponent<UiRect>()!.ScreenRect.Center, tolerance: 12f);
            Assert.True(coin.Transform.LocalScale.X < 1f);
        }
        scene.Step(3);
        Assert.Equal(3, scene.Score.GameScore);
    }

    /// <summary>
    /// Guards against state left over from a coin's previous use: the flight start must be taken
    /// anew after each fall, not kept from the first one.
    /// </summary>
    [Fact]
    public void A_pooled_coin_used_again_starts_its_flight_from_where_its_second_fall_ended()
    {
        using var scope = new GameScope();
        // A pool of one coin makes the second request reuse the coin of the first, which the
        // identity check below confirms.
        var scene = MoneyScene.Small(scope, coinPoolSize: 1);
        var pool = scene.World.FindObjectOfType<PoolManager>()!;

        (Coin Coin, Vector2 FallEnd) FlyFrom(Vector3 worldPoint)
        {
            // One coin worth 2 is sent per call, so the two flights add up to 4.
            scene.Spawner.SpawnCoins(worldPoint, 1, 2, useWorldPos: true, useGravity: true, useRandom: false);
            var coin = Assert.Single(scene.FlyingCoins());
            var fallEnd = coin.LocalPosition;
            for (int guard = 0; coin.IsFalling; guard++)
            {
                Assert.True(guard < 30, "the fall lasts at most 0.3 s");
                // The position is read before stepping, so after the loop it holds the last place
                // seen while the coin was falling. The step that ends the fall may already change
                // it.
                fallEnd = coin.LocalPosition;
                scene.Step();
            }
            Assert.Equal(fallEnd, coin.FlightStart);
            scene.StepSeconds(0.6f);
            Assert.False(coin.InFlight);
            return (coin, fallEnd);
        }

        var first = FlyFrom(new Vector3(-4f, 0f, 4f));
        var second = FlyFrom(new Vector3(5f, 0f, 0f));

        Assert.Same(first.Coin, second.Coin);
        // The two falls must end well apart, otherwise a flight start left over from the first use
        // could pass unnoticed.
        Assert.True(Vector2.Distance(first.FallEnd, second.FallEnd) > 100f);
        Assert.Equal(4, scene.Score.GameScore);
        // After landing, the coin is inactive and back under the pool's transform, ready for the
        // next request.
        Assert.False(second.Coin.SceneObject.ActiveSelf);
        Assert.Same(pool.Transform, second.Coin.Transform.Parent);
    }

    // With nothing to fly on (no pool, or the coin layer hidden and deaf to the quit notification) the money comes at once.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Without_coins_to_show_the_money_arrives_at_once_and_bad_requests_are_refused(bool pool, bool screenHidden)
    {
        using var scope = new GameScope();
        var scene = MoneyScene.Small(scope, pool: pool);
        var spawner = scene.Spawner;
        if (screenHidden) scene.World.Find("GameScreen")!.SetActive(false);

        // Six coins worth 3 make 18, and the score is checked without stepping a frame, so a
        // delayed payment would fail here.
        spawner.SpawnCoins(Vector3.Zero, 6, 3, useWorldPos: true, useGravity: true, useRandom: false);

        Assert.Equal(18, scene.Score.GameScore);
        Assert.Equal(0, spawner.CoinsInFlight);
        // A negative count, a negative amount other than the -1 used above, and a negative piece
        // value throw, and the score stays at 18 afterwards.
        Assert.Throws<ArgumentOutOfRangeException>(() => spawner.SpawnCoins(Vector3.Zero, -1, 1, true, true, false));
        Assert.Throws<ArgumentOutOfRangeException>(() => spawner.SpawnCoins(Vector3.Zero, 1, -2, true, true, false));
        Assert.Throws<ArgumentOutOfRangeException>(() => scene.Piece(1).ChangeMoneyValue(-5));
        Assert.Equal(18, scene.Score.GameScore);
    }

    /// <summary>
    /// Compares by distance because projected screen points and rectangle centres carry rounding
    /// error.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.5f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
