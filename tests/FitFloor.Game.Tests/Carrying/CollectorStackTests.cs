/*
 * Checks the stack rules of the collectors: order, slots, capacity, type matching, refusal and
 * layout. Pieces are offered and spent through a CarryScene, and the result is read from the
 * carried list, the log and the local positions. Slots are assigned when a piece is collected, but
 * it reaches its position only after the flight, so position checks step 40 frames first.
 */
using System.Numerics;
using _Game.Scripts.Carrying;

namespace FitFloor.Game.Tests.Carrying;

public class CollectorStackTests
{
    [Fact]
    public void The_stack_is_last_in_first_out_and_pieces_collected_in_one_frame_take_consecutive_slots()
    {
        using var scene = new CarryScene();
        var (a, b, c) = (scene.Piece("A"), scene.Piece("B"), scene.Piece("C"));
        // All three are collected without a step between them. Each must reserve its slot at once,
        // or they would all fly to the first one.
        scene.Stuff.Collect(a);
        scene.Stuff.Collect(b);
        scene.Stuff.Collect(c);
        scene.Step(40);

        Assert.Equal([a, b, c], scene.Stuff.CollectedCollectableList);
        Assert.Same(scene.StackRoot, c.Transform.Parent);
        Assert.Equal(Vector3.Zero, a.Transform.LocalPosition);
        Assert.Equal(CarryScene.StuffOffset, b.Transform.LocalPosition);
        Assert.Equal(CarryScene.StuffOffset * 2, c.Transform.LocalPosition);

        Assert.Same(c, scene.Stuff.GetAppropriateCollectable());
        scene.SpendTop(scene.Stuff, Vector3.One);
        Assert.Same(b, scene.Stuff.GetAppropriateCollectable());
        scene.SpendTop(scene.Stuff, Vector3.One);
        scene.SpendTop(scene.Stuff, Vector3.One);
        // An empty stack answers null, which callers must check before spending.
        Assert.Null(scene.Stuff.GetAppropriateCollectable());
    }

    [Fact]
    public void A_full_stack_refuses_a_piece_until_one_is_spent_and_the_next_piece_fills_the_freed_slot()
    {
        using var scene = new CarryScene();
        // Ten pieces exactly fill the default capacity.
        scene.CollectStuff(10);
        scene.Step(40);
        var eleventh = scene.Piece("Eleventh");

        scene.Stuff.Collect(eleventh);
        Assert.True(scene.Stuff.IsFull());
        Assert.Equal(10, scene.Stuff.CollectedCollectableList.Count);
        // A refusal must leave no trace on the piece: no notification and no new parent.
        Assert.DoesNotContain("Eleventh:OnCollect", scene.Log);
        Assert.Null(eleventh.Transform.Parent);

        scene.SpendTop(scene.Stuff, Vector3.One);
        // No frame passes after the spend, so the room is free as soon as the top piece leaves the
        // list. Nine remain, which puts this piece in slot 9, at 9 * 0.3 = 2.7 up.
        scene.Stuff.Collect(eleventh);
        scene.Step(40);
        Assert.Same(eleventh, scene.Stuff.GetAppropriateCollectable());
        Assert.Equal(CarryScene.StuffOffset * 9, eleventh.Transform.LocalPosition);
    }

    [Fact]
    public void Capacity_changes_let_in_exactly_the_new_room_and_never_drop_pieces()
    {
        using var scene = new CarryScene();
        scene.CollectStuff(10);

        scene.Stuff.SetMaxCount(12);
        // Ten are carried and the limit is 12, so two of the three extras go in and the last is
        // refused.
        scene.CollectStuff(3, "Extra");
        Assert.Equal(12, scene.Stuff.CollectedCollectableList.Count);

        scene.Stuff.SetMaxCount(5);
        Assert.Equal(12, scene.Stuff.CollectedCollectableList.Count);
        // With 12 pieces and a limit of 5, full has to mean at or above the limit; a test for
        // equality would let more pieces in.
        Assert.True(scene.Stuff.IsFull());
        // The starting capacity stays as configured while the current one changes.
        Assert.Equal(10, scene.Stuff.StartMaxCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => scene.Stuff.SetMaxCount(-1));
        // The rejected negative value leaves the last valid limit in place.
        Assert.Equal(5, scene.Stuff.CurrentMaxCount);
    }

    [Fact]
    public void Pieces_of_the_other_type_are_neither_collected_nor_spent()
    {
        using var scene = new CarryScene();
        var money = scene.Piece("M", CollectableType.Money);

        scene.Stuff.Collect(money);
        Assert.Empty(scene.Stuff.CollectedCollectableList);

        scene.Money.Collect(money);
        // A piece of the wrong type is ignored without an exception, and the money collector keeps
        // it. Contrast this with a loose piece of the right type, which throws.
        scene.Stuff.Spend(money, scene.Target, Vector3.Zero, Quaternion.Identity, Vector3.One);
        Assert.Equal([money], scene.Money.CollectedCollectableList);
        Assert.Equal(["M:OnCollect"], scene.Log);
    }

    [Fact]
    public void Spending_a_piece_the_collector_does_not_carry_is_an_error_that_changes_nothing()
    {
        using var scene = new CarryScene();
        var carried = scene.CollectStuff(1)[0];
        var loose = scene.Piece("Loose");

        // The check comes before any change: the carried piece stays and the loose one gets no
        // notification.
        Assert.Throws<ArgumentException>(() =>
            scene.Stuff.Spend(loose, scene.Target, Vector3.Zero, Quaternion.Identity, Vector3.One));
        Assert.Equal([carried], scene.Stuff.CollectedCollectableList);
        Assert.DoesNotContain("Loose:OnSpend", scene.Log);
    }

    [Fact]
    public void A_piece_offered_twice_is_carried_once()
    {
        using var scene = new CarryScene();
        var piece = scene.CollectStuff(1)[0];

        // The repeated offer comes while the piece is still in flight, so membership of the list
        // has to count from the moment of collecting.
        scene.Stuff.Collect(piece);

        Assert.Single(scene.Stuff.CollectedCollectableList);
        Assert.Single(scene.Log, "S0:OnCollect");
    }

    /// <summary>
    /// The slot's remainder by eight gives the height and its quotient the depth. Slot 17 is 2 full
    /// columns and 1 up: Y is 1 * 0.1 = 0.1 and Z is 2 * 0.3 = 0.6. X stays 0 although the offset
    /// has 0.5.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f, 0f)]
    [InlineData(7, 0f, 0.7f, 0f)]
    [InlineData(8, 0f, 0f, 0.3f)]
    [InlineData(17, 0f, 0.1f, 0.6f)]
    public void Money_stacks_in_columns_of_eight_and_ignores_the_x_offset(int slot, float x, float y, float z)
    {
        using var scene = new CarryScene();
        var pieces = Enumerable.Range(0, 18).Select(i => scene.Piece($"M{i}", CollectableType.Money)).ToArray();
        // Pieces are collected in index order, so a piece's index is also its slot.
        foreach (var p in pieces) scene.Money.Collect(p);
        scene.Step(40);

        var at = pieces[slot].Transform.LocalPosition;
        Assert.Equal(x, at.X, 1e-5f);
        Assert.Equal(y, at.Y, 1e-5f);
        Assert.Equal(z, at.Z, 1e-5f);
    }

    [Fact]
    public void A_plain_collector_lays_money_in_a_straight_line()
    {
        using var scene = new CarryScene();
        var mixed = scene.Character.AddComponent<CollectorMixed>(c =>
        {
            c.collectableType = CollectableType.Money;
            c.offsetPerCollectable = CarryScene.MoneyOffset;
            c.startMaxCount = 20;
        });
        var pieces = Enumerable.Range(0, 9).Select(i => scene.Piece($"M{i}", CollectableType.Money)).ToArray();
        foreach (var p in pieces) mixed.Collect(p);
        scene.Step(40);

        // Slot 8 lies at 8 times the whole offset, (4, 0.8, 2.4), where the column layout would
        // give (0, 0, 0.3). The columns therefore belong to CollectorSingle's handling of money,
        // not to the money type itself.
        Assert.Equal(CarryScene.MoneyOffset * 8, pieces[8].Transform.LocalPosition);
    }

    [Fact]
    public void The_collect_buff_and_spawn_root_are_plain_settings()
    {
        using var scene = new CarryScene();
        scene.Stuff.CollectBuff = 0.05f;
        var hands = scene.World.CreateObject("Hands", scene.Character.Transform).Transform;

        // Changed before collecting, as the root is used as the parent when a piece is picked up.
        scene.Stuff.ChangeSpawnRoot(hands);
        var piece = scene.CollectStuff(1)[0];

        Assert.Equal(0.05f, scene.Stuff.CollectBuff);
        Assert.Same(hands, piece.Transform.Parent);
    }
}
