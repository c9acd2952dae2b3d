/*
 * Covers two money containers that pay when the player's character walks onto them. The promotion
 * pile credits its value at once and sends coins that carry nothing, purely for show. The vending
 * tray collects bundles in slots, tells its job when it is full, and pays through coins that land
 * later. Hence the pile's score is checked right after the contact, and the tray's only after a
 * second of frames.
 */
using System.Numerics;
using FitFloor.Engine.Physics;
using _Game.Scripts.Money;
using FitFloor.Game.Tests.Startup;

namespace FitFloor.Game.Tests.Money;

[Collection(GameStaticsCollection.Name)]
public sealed class MoneyHolderTests
{
    /// <summary>
    /// Both spots lie away from the character's start at (0, 0, 2), so nothing is paid before the
    /// test walks there.
    /// </summary>
    private static readonly Vector3 PileAt = new(-3f, 0f, 3f);
    private static readonly Vector3 TrayAt = new(4f, 0f, 3f);

    [Fact]
    public void A_promotion_pile_pays_its_value_at_once_and_only_once_and_its_coins_add_nothing()
    {
        using var scope = new GameScope();
        using var session = scope.StartSession();
        var scene = MoneyScene.InSession(session);
        var pile = session.World.Instantiate(MoneyTemplates.PromotionPile, PileAt, Quaternion.Identity).GetComponent<PromotionMoney>()!;
        pile.MoneyValue = 600;
        scene.Step();
        Assert.Equal("600$", pile.moneyText!.Text);
        // A customer with a collider and a kinematic body stands on the pile for two frames, which
        // shows that contact alone does not pay: it has to be the player's character.
        var customer = session.World.CreateObject("Customer");
        customer.Transform.Position = PileAt;
        customer.AddComponent<CapsuleCollider>(c => c.Height = 1.8f);
        customer.AddComponent<RigidBody>(b => b.IsKinematic = true);
        scene.Step(2);
        Assert.False(pile.IsPaid);

        scene.WalkTo(PileAt);

        Assert.Equal(600, scene.Score.GameScore);
        Assert.True(pile.IsDestroyed);
        Assert.Equal(PromotionMoney.CoinsPerPoint * pile.moneyTransforms.Count, scene.FlyingCoins().Length);
        // The 600 is already in the score, so a coin with an amount above 0 would pay part of it
        // twice.
        Assert.All(scene.FlyingCoins(), c => Assert.Equal(0, c.AddAmount));
        // Tries to collect again in two ways, by a direct call on the destroyed pile and by
        // leaving and re-entering its spot.
        pile.PayOut();
        scene.WalkTo(MoneyScene.CharacterStart);
        scene.WalkTo(PileAt);
        scene.StepSeconds(1f);

        Assert.Equal(600, scene.Score.GameScore);
        Assert.Empty(scene.FlyingCoins());
        Assert.Empty(scope.Errors);
    }

    /// <summary>
    /// The scene is started without asking for a score manager, so the payout has nowhere to go and
    /// the pile must stay unpaid. The refused value of -1 must also leave the earlier 250 in place.
    /// </summary>
    [Fact]
    public void A_promotion_pile_waits_for_a_money_manager_rather_than_vanish_unpaid_and_refuses_a_negative_value()
    {
        using var scope = new GameScope();
        var world = scope.StartScene(TestScenes.Required());
        var pile = world.Instantiate(MoneyTemplates.PromotionPile, PileAt, Quaternion.Identity).GetComponent<PromotionMoney>()!;
        pile.MoneyValue = 250;
        GameScope.Step(world);

        pile.PayOut();
        GameScope.Step(world);

        Assert.False(pile.IsDestroyed);
        Assert.False(pile.IsPaid);
        Assert.Throws<ArgumentOutOfRangeException>(() => pile.MoneyValue = -1);
        Assert.Equal(250, pile.MoneyValue);
    }

    /// <summary>
    /// An interstitial plays only when the remote flag is on and the ad service allows it. In the
    /// other two cases the tray pays the same amount without one.
    /// </summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void A_full_tray_holds_the_vending_job_and_walking_onto_it_pays_every_sale(bool adFlag, bool adAllowed, bool adShown)
    {
        using var scope = new GameScope();
        // The flag has to be written before the scene starts, so that it is there when the
        // configuration is read.
        if (adFlag) scope.WriteRemoteConfig("{\"v0_1_enable_inter_ad_on_vitamin_bar_money_full\": true}");
        FakeAds? ads = null;
        var scene = MoneyScene.Small(scope, extra: w =>
        {
            w.CreateObject("Items").AddComponent<FakeItemManager>();
            ads = w.CreateObject("Ads").AddComponent<FakeAds>(a => a.CanTriggerInterAd = adAllowed);
        });
        // Set only now because the callback reads the score through the scene, which did not exist
        // while the fake was being created.
        ads!.Money = () => scene.Score.GameScore;
        var job = new FakeVendingJob();
        var tray = VitaminBarTrayBuilder.Build(scene.World, null, TrayAt, slots: 4);
        tray.Job = job;
        scene.Step();
        Assert.Same(tray, scene.World.FindObjectOfType<FakeItemManager>()!.VitaminBarMoneyHolder);
        Assert.False(tray.posMachine!.ActiveSelf);

        for (int sale = 0; sale < 3; sale++) tray.OpenMoney();
        Assert.False(tray.HasFullMoney);
        tray.OpenMoney();
        // Full with its last bundle: the vending machine stops selling before a sale finds no room.
        Assert.True(tray.HasFullMoney);
        Assert.True(job.HasFullMoney);
        Assert.Equal(4, tray.OpenedMoneys.Count);
        Assert.All(tray.moneys, m => Assert.True(m.ActiveSelf));
        // The fifth sale finds the four slots taken and is held as an overflow bundle, so its
        // money is kept without a slot to show it.
        tray.OpenMoney();
        Assert.Equal(1, tray.HeldOverflowBundles);

        scene.WalkTo(TrayAt);
        scene.StepSeconds(1f);

        // Five sales at 10 each make 50, four from the slots and one from the overflow.
        Assert.Equal(50, scene.Score.GameScore);
        Assert.False(tray.HasFullMoney);
        Assert.False(job.HasFullMoney);
        Assert.Empty(tray.OpenedMoneys);
        Assert.Equal(0, tray.HeldOverflowBundles);
        Assert.All(tray.moneys, m => Assert.False(m.ActiveSelf));
        // The recorded 0 is the score when the ad played, so it came before the first coin had
        // landed.
        Assert.Equal(adShown ? [0] : [], ads.PlayedAtMoney);
    }

    /// <summary>
    /// The terminal is triggered once with no bundles, which must send no coins, and once with two
    /// bundles, which pays 2 x 10 = 20.
    /// </summary>
    [Fact]
    public void The_card_terminal_shows_on_the_tray_and_empties_it_an_empty_tray_pays_nothing()
    {
        using var scope = new GameScope();
        var scene = MoneyScene.Small(scope);
        var tray = VitaminBarTrayBuilder.Build(scene.World, null, TrayAt, slots: 6);
        scene.Step();

        tray.OpenPosMachine();
        Assert.True(tray.posMachine!.ActiveSelf);
        tray.OnPosMachineActive();
        Assert.Empty(scene.FlyingCoins());
        tray.OpenMoney();
        tray.OpenMoney();
        tray.OnPosMachineActive();
        scene.StepSeconds(1f);
        tray.ClosePosMachine();

        Assert.Equal(20, scene.Score.GameScore);
        Assert.False(tray.posMachine.ActiveSelf);
        Assert.Empty(tray.OpenedMoneys);
    }
}
