/*
 * Checks the running total of loose magnet money that pieces report to an item manager. A piece
 * adds its value when it starts, on its first stepped frame, adjusts its share when its value or
 * magnet status changes, and withdraws it when picked up or destroyed. The total is separate from
 * the score, which rises only once the coins have landed. A fake item manager holds the total, and
 * one test leaves it out.
 */
using System.Numerics;
using FitFloor.Engine.Physics;
using FitFloor.Game.Tests.Startup;

namespace FitFloor.Game.Tests.Money;

[Collection(GameStaticsCollection.Name)]
public sealed class LooseMoneyBookkeepingTests
{
    /// <summary>
    /// The fake manager is added while the scene is being built, so it exists before a piece starts
    /// and looks for it.
    /// </summary>
    private static (MoneyScene Scene, FakeItemManager Items) Scene(GameScope scope)
    {
        var scene = MoneyScene.Small(scope, extra: w => w.CreateObject("Items").AddComponent<FakeItemManager>());
        return (scene, scene.World.FindObjectOfType<FakeItemManager>()!);
    }

    /// <summary>
    /// Only the magnet pieces count: 3 + 5 = 8, without the 4. Picking up the 3 leaves 5, and
    /// picking up the 4 changes nothing in the total, though both are paid, which makes a score of
    /// 7.
    /// </summary>
    [Fact]
    public void The_loose_money_total_rises_when_a_magnet_piece_starts_and_falls_when_it_is_picked_up()
    {
        using var scope = new GameScope();
        var (scene, items) = Scene(scope);
        var three = scene.Piece(3, at: new Vector3(3f, 0f, 2f));
        scene.Piece(4, at: new Vector3(-3f, 0f, 2f), magnet: false);
        var five = scene.Piece(5, at: new Vector3(0f, 0f, 6f));
        Assert.Equal(0, items.CurrentSpawnedMagnetMoneyValue);

        scene.Step();
        Assert.Equal(8, items.CurrentSpawnedMagnetMoneyValue);

        scene.WalkTo(three.Transform.Position);
        Assert.Equal(5, items.CurrentSpawnedMagnetMoneyValue);
        scene.WalkTo(new Vector3(-3f, 0f, 2f));
        Assert.Equal(5, items.CurrentSpawnedMagnetMoneyValue);
        scene.StepSeconds(1f);

        Assert.Equal(7, scene.Score.GameScore);
        Assert.Equal(5, five.CountedLooseValue);
    }

    // The total follows each piece's value and status while it lies, and a piece that goes without being picked
    // up takes its share with it; a piece picked up before its first frame never counted, so it takes nothing.
    [Fact]
    public void The_total_follows_value_and_status_changes_and_never_keeps_a_piece_that_is_gone()
    {
        using var scope = new GameScope();
        var (scene, items) = Scene(scope);
        var piece = scene.Piece(5);
        var doomed = scene.Piece(6, at: new Vector3(0f, 0f, 8f));
        scene.Step();
        Assert.Equal(11, items.CurrentSpawnedMagnetMoneyValue);

        // Raising 5 to 9 adds the difference of 4, so 11 becomes 15. Leaving magnet status takes
        // the whole 9 away, which leaves 6.
        piece.ChangeMoneyValue(9);
        Assert.Equal(15, items.CurrentSpawnedMagnetMoneyValue);
        piece.ChangeMagnetTargetStatus(false);
        Assert.Equal(6, items.CurrentSpawnedMagnetMoneyValue);
        piece.ChangeMagnetTargetStatus(true);
        // A repeated spawn call must not count the piece again: the total stays 15 instead of
        // growing to 24.
        piece.OnSpawned();
        Assert.Equal(15, items.CurrentSpawnedMagnetMoneyValue);

        // Destroying the piece worth 6 without a pick-up must still return its share, 15 - 6 = 9.
        scene.World.Destroy(doomed.SceneObject);
        scene.Step();
        Assert.Equal(9, items.CurrentSpawnedMagnetMoneyValue);

        // The piece is touched before a frame is stepped, so it has not been counted yet.
        // Subtracting its 2 anyway would show as 7.
        var early = scene.Piece(2, at: MoneyScene.CharacterStart);
        early.OnCollectableTriggerEnter(scene.Character.GetComponent<Collider>()!);
        Assert.Equal(9, items.CurrentSpawnedMagnetMoneyValue);
        scene.Step();
        Assert.Equal(9, items.CurrentSpawnedMagnetMoneyValue);
        scene.StepSeconds(1f);
        Assert.Equal(2, scene.Score.GameScore);
    }

    /// <summary>
    /// Without a manager the piece records a counted value of 0, yet it can still be picked up and
    /// pays its 4.
    /// </summary>
    [Fact]
    public void A_piece_prepared_for_the_magnet_has_a_unit_trigger_and_without_an_item_manager_nothing_is_counted()
    {
        using var scope = new GameScope();
        var scene = MoneyScene.Small(scope);
        var piece = scene.Piece(4);
        scene.Step();

        piece.PrepareForMagnet();

        Assert.Equal(Vector3.One, piece.GetComponent<BoxCollider>()!.Size);
        Assert.Equal(0, piece.CountedLooseValue);
        scene.WalkTo(piece.Transform.Position);
        scene.StepSeconds(1f);
        Assert.Equal(4, scene.Score.GameScore);
    }
}
