using FitFloor.Engine.Scene;
using FitFloor.Game.Tests.Startup;
using _Game.Scripts.Popups;
using _Game.Scripts.Popups.Claim;
using _Game.Scripts.Popups.LimitedOffers;

namespace FitFloor.Game.Tests.Popups;

[Collection(GameStaticsCollection.Name)]
public sealed class ClaimAndLimitedOfferTests
{
    [Fact]
    public void The_claim_popup_shows_its_skip_button_only_after_the_opening_and_the_delay_and_skipping_closes_it()
    {
        using var scene = new PopupScene();
        var claim = (PopupClaimBase)scene.Manager.LoadPopup(PopupType.PopupClaim);
        var skip = claim.skipButton!.SceneObject;
        Assert.True(claim.normalClaimButton!.SceneObject.ActiveSelf);
        Assert.False(claim.rewardedClaimButton!.SceneObject.ActiveSelf);

        // The button is due once both durations have passed. The two steps stop 0.1 s before that
        // moment and 0.05 s after it, so a button that ignored either duration would fail.
        float shownAfter = claim.openingDuration + claim.delayDuration;
        scene.StepSeconds(shownAfter - 0.1f);
        Assert.False(skip.ActiveSelf);
        scene.StepSeconds(0.15f);
        Assert.True(skip.ActiveSelf);

        scene.Tap(claim.skipButton);
        Assert.False(claim.IsOpen);
    }

    [Fact]
    public void An_orange_juice_offer_of_five_seconds_counts_down_five_to_one_a_second_apart_with_juice_on_the_counter()
    {
        using var scene = new PopupScene();
        WorldLog.Of(scene.World).Verbose = true;
        var drinks = scene.World.CreateObject("Drinks").AddComponent<Drinks>();
        var manager = scene.World.CreateObject("LimitedOfferManager").AddComponent<LimitedOfferManager>();
        // The fraction is dropped: 5.7 counts as five whole seconds, so the log starts at 5 and
        // the juice is gone by 5.1 s.
        var offer = new LimitedOfferData { offerType = OfferType.OrangeJuice, time = 5.7f };
        int starts = 0, ends = 0;
        offer.OnOfferStart += () => starts++;
        offer.OnOfferEnd += () => ends++;
        scene.Step();

        offer.OnUpgraded();
        // Both events have fired as soon as the upgrade call returns, so the end event does not
        // mark the end of the countdown.
        Assert.Equal((1, 1), (starts, ends));
        Assert.True(drinks.Juice);
        scene.StepSeconds(4.9f);
        Assert.True(drinks.Juice);
        scene.StepSeconds(0.2f);
        Assert.False(drinks.Juice);
        var counted = scene.Lines.Select(l => l.Message).Where(m => m.StartsWith("Orange juice active", StringComparison.Ordinal));
        Assert.Equal(["Orange juice active 5", "Orange juice active 4", "Orange juice active 3", "Orange juice active 2", "Orange juice active 1"], counted);
    }

    private sealed class Drinks : Behaviour, IVendingMachineDrinks
    {
        public bool Juice { get; private set; }
        public void OrangeJoiceOfferStart() => Juice = true;
        public void OrangeJoiceOfferEnd() => Juice = false;
    }
}
