/*
 * Walks a character onto a locked rack and follows the whole round: the rack's offer opens, a
 * claim unlocks it, the cooldown notice counts down, and the rack locks and offers itself again.
 * The zone scene supplies the character and the world, and the popup manager is built into that
 * world before the rack is added.
 */
using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Game.Tests.Zones;
using _Game.Scripts.Popups;
using _Game.Scripts.Popups.Building;
using _Game.Scripts.Popups.Cooldown;
using _Game.Scripts.Popups.Offers;
using _Game.Scripts.Zones;
using _TalvexCore.Scripts.Publisher;

namespace FitFloor.Game.Tests.Popups;

[Collection(ZonesCollection.Name)]
public sealed class ZonePopupsTests
{
    [Fact]
    public void A_locked_rack_offers_itself_in_the_offer_popup_a_claim_unlocks_it_and_the_cooldown_notice_counts_the_unlock_out()
    {
        using var scene = new ZoneScene();
        PopupManager manager = null!;
        scene.World.Build(() => manager = PopupManagerBuilder.Build(scene.World));
        var rack = scene.AddZone<StuffSpawnerZone>(Vector3.Zero, z =>
        {
            z.loadingImage = LoadingRing.Create(z.Transform, 2f, Color.White, Color.Green);
            z.canPurchaseWithRewarded = true;
            // Five seconds keeps the test short and gives the "0:05" expected on both the offer
            // card and the notice.
            z.rewardDuration = 5;
        }, "Rack");
        scene.Step();

        scene.WalkTo(Vector3.Zero);
        scene.StepSeconds(1f);
        var offer = Assert.IsType<LimitedOfferPopup>(manager.ShownPopup);
        Assert.Equal("Stuff Zone", offer.CurrentCard!.offerNameTextField!.Text);
        Assert.Equal("0:05", offer.CurrentCard.offerDurationTextField!.Text);

        // The mode is a static switch, so it is on for the click alone and put back in finally; a
        // throwing click would otherwise leave it on for later tests.
        DefaultValueKeys.ChangeDevelopmentMode(true);
        try { offer.CurrentCard.rewardedButton!.Button!.Click(); }
        finally { DefaultValueKeys.ChangeDevelopmentMode(false); }
        Assert.True(rack.IsUnlocked);
        Assert.False(offer.IsOpen);
        var cooldown = Assert.Single(scene.World.FindObjectsOfType<CooldownPopupBase>());
        Assert.Equal("Stuff Zone", cooldown.cooldownName!.Text);
        Assert.Equal("0:05", cooldown.counterTextField!.Text);

        scene.Leave();
        scene.StepSeconds(3f);
        Assert.True(rack.IsUnlocked, "the unlock runs on the popup manager, not on the character's stay");
        // 5 s less the 3 s stepped leaves 2 s.
        Assert.Equal("0:02", cooldown.counterTextField.Text);
        // 3 s + 2.6 s = 5.6 s, past the 5 s unlock, so the rack must be locked and the notice
        // closed.
        scene.StepSeconds(2.6f);
        Assert.False(rack.IsUnlocked);
        Assert.False(cooldown.IsOpen);
        Assert.False(cooldown.SceneObject.ActiveSelf);

        scene.WalkTo(Vector3.Zero);
        scene.StepSeconds(0.5f);
        var again = Assert.IsType<LimitedOfferPopup>(manager.ShownPopup);
        // The offer popup is reused: the second visit gets the same object as the first.
        Assert.Same(offer, again);
        scene.Leave();
        Assert.False(again.IsOpen);
        Assert.Null(manager.ShownPopup);
    }
}
