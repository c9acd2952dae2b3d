/*
 * Interrupts coins in mid-flight and checks that the money they carried is neither lost nor paid
 * twice. The main test starts from a save of 100, sends seven coins flying, applies one kind of
 * interruption and expects 107. It then steps on past the normal landing time to catch a late
 * second payment. A second test covers the opposite case, where focus is lost with nothing in
 * flight.
 */
using System.Numerics;
using _Game.Hosting;
using _TalvexCore.Scripts.Managers;
using FitFloor.Game.Tests.Startup;

namespace FitFloor.Game.Tests.Money;

[Collection(GameStaticsCollection.Name)]
public sealed class CutShortFlightTests
{
    public enum Cut { Quit, FocusLost, SceneReloaded, TakenBackToPool, ScreenHidden, ScreenDestroyed }

    // Whatever ends a flight early, the money it carried is paid exactly once; where the app may be gone next
    // (focus lost, quit, scene reload) it is on disk too.
    [Theory]
    [InlineData(Cut.Quit, true)]
    [InlineData(Cut.FocusLost, true)]
    [InlineData(Cut.SceneReloaded, true)]
    [InlineData(Cut.TakenBackToPool, false)]
    [InlineData(Cut.ScreenHidden, false)]
    [InlineData(Cut.ScreenDestroyed, false)]
    public void A_flight_cut_short_still_pays_what_it_carried(Cut cut, bool savedToDisk)
    {
        using var scope = new GameScope();
        // The save is written before the session starts, so that loading it gives a starting score
        // of 100.
        scope.WriteSave("{\"totalScore\":100}");
        using var session = scope.StartSession();
        var scene = MoneyScene.InSession(session);
        var piece = scene.Piece(7);
        scene.Step();
        scene.WalkTo(piece.Transform.Position);
        // The coins are still on their way here, so the score is 100 with 7 in flight. Without
        // these checks a case could pass simply because the coins had landed normally.
        scene.Step(3);
        Assert.Equal(7, scene.FlyingCoins().Length);
        Assert.Equal(7, scene.Spawner.MoneyInFlight);
        Assert.Equal(100, scene.Score.GameScore);

        var world = session.World;
        var screen = world.Find("GameScreen")!;
        switch (cut)
        {
            case Cut.Quit: session.Quit(); break;
            case Cut.FocusLost: world.NotifyFocus(false); break;
            case Cut.SceneReloaded: world.LoadSceneNow(GameSession.GameSceneName); break;
            case Cut.TakenBackToPool:
                var pool = world.FindObjectOfType<PoolManager>()!;
                // The flying coins come as an array taken beforehand, so hiding them does not
                // disturb the loop.
                foreach (var coin in scene.FlyingCoins()) pool.HideObject(coin);
                break;
            case Cut.ScreenHidden: screen.SetActive(false); break;
            case Cut.ScreenDestroyed: world.Destroy(screen); scene.Step(); break;
        }

        if (savedToDisk) Assert.Equal(107, scope.ReadSaveKey("totalScore").GetInt32());
        // Quitting takes the scene down after its quit notifications.
        if (cut == Cut.Quit) return;
        // Score and game manager are looked up in the world on each read, so after a reload these
        // lines read the objects present then.
        Assert.Equal(107, scene.Score.GameScore);
        Assert.Equal(107, scene.GameManager.ActiveSaveData.totalScore);

        // Showing the screen again must not let the old coins resume and pay a second time.
        if (cut == Cut.ScreenHidden) screen.SetActive(true);
        scene.StepSeconds(1.5f);
        Assert.Equal(107, scene.Score.GameScore);
        Assert.Empty(scene.FlyingCoins());
        Assert.Empty(scope.Errors);
    }

    /// <summary>
    /// Two coins worth 5 must cause exactly two increases and a score of 10. A third increase would
    /// mean that the focus change paid something with no coin in flight.
    /// </summary>
    [Fact]
    public void With_no_coin_in_flight_losing_focus_writes_nothing_extra_and_later_pickups_still_fly()
    {
        using var scope = new GameScope();
        using var session = scope.StartSession();
        var scene = MoneyScene.InSession(session);
        int increases = 0;
        scene.Score.OnScoreIncreased += (_, _) => increases++;

        session.World.NotifyFocus(false);
        session.World.NotifyFocus(true);
        scene.Spawner.SpawnCoins(Vector3.Zero, 2, 5, useWorldPos: true, useGravity: true, useRandom: false);
        scene.StepSeconds(1f);

        Assert.Equal(2, increases);
        Assert.Equal(10, scene.Score.GameScore);
    }
}
