/*
 * Takes one money piece out of a pool twice and checks that nothing of its first visit leaks into
 * the second. The first visit changes the value, adds a hook and registers the piece with the item
 * manager; the character then walks over it, which pays the score and returns the piece. The
 * second visit must start from the template's values.
 */
using System.Numerics;
using FitFloor.Engine.Physics;
using _Game.Scripts.Money;
using FitFloor.Game.Tests.Startup;

namespace FitFloor.Game.Tests.Money;

[Collection(GameStaticsCollection.Name)]
public sealed class PooledMoneyPieceTests
{
    [Fact]
    public void A_picked_up_piece_goes_back_to_its_pool_and_comes_out_as_a_new_piece_that_counts_and_pays_again()
    {
        using var scope = new GameScope();
        var scene = MoneyScene.Small(scope, extra: w => w.CreateObject("Items").AddComponent<FakeItemManager>());
        var items = scene.World.FindObjectOfType<FakeItemManager>()!;
        var pool = scene.World.Pools.For(MoneyTemplates.MoneyPiece);
        var at = new Vector3(3f, 0f, 2f);
        var piece = pool.Take(at, Quaternion.Identity).GetComponent<CollectableMoney>()!;
        int hooked = 0;
        piece.CollectAction += _ => hooked++;
        piece.ChangeMoneyValue(9);
        piece.PrepareForMagnet();
        scene.Step();
        // The item manager counts value, not pieces: this one piece adds 9, and collecting it
        // brings the sum back to 0.
        Assert.Equal(9, items.CurrentSpawnedMagnetMoneyValue);

        scene.WalkTo(at);
        scene.StepSeconds(1f);

        Assert.Equal((9, 1, 0), (scene.Score.GameScore, hooked, items.CurrentSpawnedMagnetMoneyValue));
        Assert.False(piece.SceneObject.ActiveInHierarchy);
        Assert.Equal(1, pool.WaitingCount);

        scene.WalkTo(MoneyScene.CharacterStart);
        var again = pool.Take(new Vector3(-3f, 0f, 2f), Quaternion.Identity).GetComponent<CollectableMoney>()!;
        var trigger = again.GetComponent<BoxCollider>()!;

        Assert.Same(piece, again);
        Assert.Equal((MoneyTemplates.DefaultPieceValue, false, true, MoneyTemplates.PieceTriggerSize),
            (again.MoneyValue, again.IsCollected, trigger.Enabled, trigger.Size));
        // No PrepareForMagnet call on this visit: taking the piece out is enough for its default
        // value to be counted again.
        Assert.Equal(MoneyTemplates.DefaultPieceValue, items.CurrentSpawnedMagnetMoneyValue);

        scene.WalkTo(new Vector3(-3f, 0f, 2f));
        scene.StepSeconds(1f);

        // The first owner's hook went with the first visit.
        Assert.Equal((9 + MoneyTemplates.DefaultPieceValue, 1, 0), (scene.Score.GameScore, hooked, items.CurrentSpawnedMagnetMoneyValue));
    }
}
