/*
 * Covers what CollectorSingle adds to plain stacking: pick-up sounds, direct collecting and the
 * choice of layout. Tests offer pieces through Collect or through the piece's trigger handler,
 * then compare the carried list, the notification log and the feedback sounds.
 */
using _Game.Scripts.Carrying;

namespace FitFloor.Game.Tests.Carrying;

public class CollectorSingleTests
{
    [Fact]
    public void Every_offer_plays_its_pick_up_sound_even_when_refused()
    {
        using var scene = new CarryScene();
        // With no capacity the stuff piece is refused while the money piece is taken, so both
        // outcomes must produce a sound.
        scene.Stuff.SetMaxCount(0);

        scene.Stuff.Collect(scene.Piece("S"));
        scene.Money.Collect(scene.Piece("M", CollectableType.Money));

        Assert.Equal([CollectorSingle.StuffSoundName, CollectorSingle.MoneySoundName], scene.Feedback);
        // The literal names pin the values of the constants, which the line above would not notice
        // changing.
        Assert.Equal(["sfx_collectStuff", "sfx_money"], scene.Feedback);
        Assert.Empty(scene.Stuff.CollectedCollectableList);
    }

    [Fact]
    public void Direct_collect_runs_the_whole_life_of_the_piece_at_once_and_removes_it()
    {
        using var scene = new CarryScene(directMoney: true);
        // A direct collect ignores capacity: even with none, the piece goes through all four
        // notifications within the call, before a frame is stepped.
        scene.Money.SetMaxCount(0);
        var money = scene.Piece("M", CollectableType.Money);

        scene.Money.Collect(money);

        Assert.Equal(["M:OnCollect", "M:OnCollectAnimationFinished", "M:OnSpend", "M:OnSpendAnimationFinished"], scene.Log);
        Assert.Empty(scene.Money.CollectedCollectableList);
        Assert.Null(money.Transform.Parent);
        // The piece is expected to be gone once a frame has run.
        scene.Step();
        Assert.True(money.IsDestroyed);
    }

    [Fact]
    public void Touching_a_piece_offers_it_to_the_collector_of_its_type_only()
    {
        using var scene = new CarryScene();
        var money = scene.Piece("M", CollectableType.Money);
        var stuff = scene.Piece("S", CollectableType.Stuff);

        // The handler is called directly in place of a physics contact. Both collectors sit on the
        // touched character, so the piece's type decides who gets it.
        money.OnCollectableTriggerEnter(scene.Body);
        stuff.OnCollectableTriggerEnter(scene.Body);

        Assert.Equal([money], scene.Money.CollectedCollectableList);
        Assert.Equal([stuff], scene.Stuff.CollectedCollectableList);
        Assert.Equal(["sfx_money", "sfx_collectStuff"], scene.Feedback);
    }

    [Fact]
    public void A_stuff_single_collector_uses_the_straight_line()
    {
        using var scene = new CarryScene();
        var pieces = scene.CollectStuff(9);
        scene.Step(40);

        // The ninth piece is the first that columns of eight would move to a new column. In a
        // straight line it sits at 8 * 0.3 = 2.4 up.
        Assert.Equal(CarryScene.StuffOffset * 8, pieces[8].Transform.LocalPosition);
    }
}
