/*
 * Checks that money pieces are built in one go, when the first one is laid, rather than one by one
 * during play. Two dumbbell machines with 4 and 3 money spots share one pool, and customer visits
 * fill their spots. The pool's created count after the first visit is compared with the count at
 * the end.
 */
using _Game.Scripts.Machines;
using _Game.Scripts.Money;
using FitFloor.Game.Tests.Jobs;

namespace FitFloor.Game.Tests.Machines;

[Collection(GymStaticsCollection.Name)]
public class MoneyPiecePoolFillTests
{
    [Fact]
    public void The_first_piece_laid_fills_the_pool_for_every_spot_so_full_machines_build_no_piece_and_pieces_come_out_in_the_order_made()
    {
        using var scene = new MachineScene();
        var first = scene.Machine<DumbellRackMachine>(MachineType.Dumbbells, spots: 4);
        var second = scene.Machine<DumbellRackMachine>(MachineType.Dumbbells, spots: 3, at: new System.Numerics.Vector3(6f, 0f, 0f));
        var pool = scene.World.Pools.For(MoneyTemplates.MoneyPiece);
        scene.Visitor.Stuff = 100;

        MachineScene.Visit(first);
        // Read after a single visit, so it already has to cover both machines' spots plus the
        // margin.
        int made = pool.CreatedCount;
        for (int i = 1; i < 4; i++)
        {
            // The player's touch restocks the machine between visits. The first visit to each
            // machine needs none, since a bought machine starts with stock.
            first.TrigEnterFromPlayer();
            MachineScene.Visit(first);
        }
        for (int i = 0; i < 3; i++)
        {
            if (i > 0) second.TrigEnterFromPlayer();
            MachineScene.Visit(second);
        }

        Assert.Equal(4 + 3 + MoneyPiecePoolFill.LessonMargin, made);
        Assert.Equal(made, pool.CreatedCount);
        Assert.Equal((4, 3), (first.MoneyList.Count, second.MoneyList.Count));
        // Newest first on each machine: the first machine's pieces were made before the second's, each row in laying order.
        var laid = first.MoneyList.Reverse().Concat(second.MoneyList.Reverse()).Select(p => p.SceneObject.InstanceId).ToList();
        // Instance ids must already be in ascending order, which shows that the pool hands pieces
        // out in the order they were made.
        Assert.Equal(laid.Order().ToList(), laid);
        Assert.Empty(scene.Errors);
    }
}
