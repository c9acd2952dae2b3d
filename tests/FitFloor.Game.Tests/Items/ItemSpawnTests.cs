/*
 * Checks when and where the item manager spawns its kinds, and how a kind and its point become
 * free again. Most cases use ItemScene, where the timed check is set so far off that the tests
 * call CheckGame or SpawnWithRandomPosition themselves; the last one looks at the manager in a
 * full session. Spawn points are given as distances from the character, since the manager accepts
 * only those within a ring around it.
 */
using FitFloor.Engine.Scene.Pooling;
using FitFloor.Game.Tests.Startup;
using _Game.Scripts.Items;

namespace FitFloor.Game.Tests.Items;

[Collection(GameStaticsCollection.Name)]
public sealed class ItemSpawnTests
{
    /// <summary>
    /// The threshold is 10, and reaching it exactly is enough: 5 brings nothing, 10 opens the gate.
    /// The registry then removes only the terminal, and a start delay of 500 seconds only the
    /// juice.
    /// </summary>
    [Theory]
    // loose money, cashier registry (level 0), seconds before the juice may come -> kinds spawned
    [InlineData(5, false, 0f, "")]
    [InlineData(5, true, 0f, "")]
    [InlineData(10, false, 0f, "PosMachine,Magnet,OrangeJuice")]
    [InlineData(10, true, 0f, "Magnet,OrangeJuice")]
    [InlineData(10, false, 500f, "PosMachine,Magnet")]
    public void Loose_money_gates_every_kind_the_unhired_cashier_keeps_the_terminal_away_and_juice_waits_its_delay(
        int looseMoney, bool cashierRegistry, float startDelay, string expected)
    {
        using var scope = new GameScope();
        var scene = new ItemScene(scope, threshold: 10, startDelay: startDelay, cashierRegistry: cashierRegistry);
        // Points at 1.2, 1.4 and 1.6, one for each kind, so a kind that is missing was held back
        // by its own rule and not by lack of room.
        for (int i = 0; i < 3; i++) scene.Point(1.2f + i * 0.2f);
        scene.Money.Piece(looseMoney, at: new System.Numerics.Vector3(-8f, 0f, -8f));
        // The step lets the piece enter the manager's count, which CheckGame relies on.
        scene.Money.Step();
        Assert.Equal(looseMoney, scene.Manager.CurrentSpawnedMagnetMoneyValue);

        scene.Manager.CheckGame();

        Assert.Equal(expected, string.Join(",", scene.Manager.SpawnedItems.Select(i => i.itemType)));
    }

    [Fact]
    public void Only_points_in_the_ring_are_used_the_first_registered_wins_and_each_kind_spawns_once()
    {
        using var scope = new GameScope();
        var scene = new ItemScene(scope);
        scene.Point(0.5f);
        scene.Point(2f);
        var first = scene.Point(1.5f);
        var second = scene.Point(1.9f);

        var magnet = scene.Manager.SpawnWithRandomPosition(ItemType.Magnet);
        Assert.Same(first, magnet!.SpawnedPos);
        Assert.Equal(first.Position.X, magnet.Transform.Position.X, 3);
        // A usable point at 1.9 is still free, so it is the kind that blocks the second magnet.
        Assert.Null(scene.Manager.SpawnWithRandomPosition(ItemType.Magnet));
        Assert.Same(second, scene.Manager.SpawnWithRandomPosition(ItemType.OrangeJuice)!.SpawnedPos);
        // The two points out of the ring (too near, exactly at the far edge) are all that is left.
        Assert.Null(scene.Manager.SpawnWithRandomPosition(ItemType.PosMachine));
    }

    [Fact]
    public void An_expired_item_keeps_its_kind_and_point_blocked_for_the_delay_then_the_point_goes_to_the_end_of_the_list()
    {
        using var scope = new GameScope();
        var scene = new ItemScene(scope, delay: 30);
        var first = scene.Point(1.5f);
        var second = scene.Point(1.8f);
        var magnet = scene.Manager.SpawnWithRandomPosition(ItemType.Magnet)!;
        float validity = magnet.itemData.thePeriodOfValidity;

        // The item expires during this wait, about half a second before its end. With 29 more
        // seconds the delay of 30 is still running; the last 1.5 bring it to about 31.
        scene.Money.StepSeconds(validity + 0.5f);
        Assert.True(magnet.IsDisposed);
        // During the delay the item is hidden but still listed; it goes back to the pool only when
        // the delay ends.
        Assert.False(magnet.SceneObject.ActiveSelf);
        Assert.Null(scene.Manager.SpawnWithRandomPosition(ItemType.Magnet));

        scene.Money.StepSeconds(29f);
        Assert.Contains(magnet, scene.Manager.SpawnedItems);
        scene.Money.StepSeconds(1.5f);
        Assert.DoesNotContain(magnet, scene.Manager.SpawnedItems);
        Assert.True(ObjectPool.MarkerOrNull(magnet.SceneObject)?.IsInPool);
        Assert.Equal([second, first], scene.Manager.SpawnTransformList);
        // The magnet back from its pool is a new one: on the floor, undisposed, with a fresh validity.
        var next = scene.Manager.SpawnWithRandomPosition(ItemType.Magnet)!;
        Assert.Same(second, next.SpawnedPos);
        // The pool hands back the same object, so what its first life left behind must be reset,
        // as the next checks show.
        Assert.Same(magnet, next);
        Assert.Equal((false, true, true), (next.IsDisposed, next.SceneObject.ActiveSelf, next.modelRoot!.ActiveSelf));
        Assert.Equal(0f, next.ExpireChronometer!.CurrentTime);
        Assert.Null(next.ItemActiveChronometer);
    }

    [Fact]
    public void The_gym_line_registers_its_points_and_money_pieces_count_while_they_lie_on_the_floor()
    {
        using var scope = new GameScope();
        using var session = scope.StartSession();
        var scene = FitFloor.Game.Tests.Money.MoneyScene.InSession(session);
        var manager = session.World.FindObjectOfType<ItemManager>()!;
        Assert.NotEmpty(manager.SpawnTransformList);
        Assert.Same(manager, scene.GameManager.ItemManager);
        var piece = scene.Piece(7, at: new System.Numerics.Vector3(30f, 0f, 30f));
        scene.Step();
        int counted = manager.CurrentSpawnedMagnetMoneyValue;
        // Other money may already lie in the gym, so only a lower bound is checked here; the exact
        // 7 shows in the difference after the piece is destroyed.
        Assert.True(counted >= 7);
        piece.World.Destroy(piece.SceneObject);
        scene.Step();
        Assert.Equal(counted - 7, manager.CurrentSpawnedMagnetMoneyValue);
    }
}
