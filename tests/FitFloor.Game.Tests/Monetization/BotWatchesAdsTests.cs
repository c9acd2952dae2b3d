/*
 * Runs the autoplay bot's rewarded-ad goal against an open zone offer and counts what came of it.
 * Run builds an ad scene with a popup manager, opens an offer for a LockedZone and lets the goal
 * and a pointer clicker act frame by frame. The tests vary two conditions, a money button and ad
 * availability, and compare presses, ads shown and unlocks.
 */
using FitFloor.Engine.Scene;
using FitFloor.Game.Tests.Startup;
using _Game.Autoplay;
using _Game.Hosting;
using _Game.Scripts.Monetization;
using _Game.Scripts.Popups;
using _Game.Scripts.Popups.Building;
using _Game.Scripts.Popups.Offers;
using _Game.Scripts.Zones.Seams;
using _TalvexCore.Scripts.Managers;

namespace FitFloor.Game.Tests.Monetization;

/// <summary>The bot's advertisement goal in front of an open zone offer, pressing through the pointer as the bot does.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class BotWatchesAdsTests
{
    /// <summary>
    /// Stands in for a locked zone that a single rewarded ad opens. Only the claimed action does
    /// anything: it counts unlocks, so a reward granted twice would show as 2.
    /// </summary>
    private sealed class LockedZone(bool money) : IZoneOffer
    {
        public int Unlocked { get; private set; }
        public string GetOfferName() => "Stuff Zone";
        public string GetOfferSprite() => "box";
        public Action? OnOfferDeclinedAction() => null;
        public Action? OnOfferClaimedAction() => () => Unlocked++;
        public Action? OnOfferRewardedFinishedAction() => null;
        public Action? OnOfferUnlockRewardedEndAction() => null;
        public SceneObject? GetOfferObject() => null;
        public int GetDuration() => 60;
        public ZoneOfferPurchaseType GetRewardedPopupPurchaseType() => ZoneOfferPurchaseType.Single;
        public int GetRewardedCountToUnlock() => 1;
        public bool CanPurchaseWithMoney() => money;
        public int GetPurchaseMoneyAmount() => 50;
    }

    /// <summary>
    /// Rewarded failures are set to a rate of 0, so a pressed ad button cannot miss its reward by
    /// chance and the three counts depend on the two arguments alone.
    /// </summary>
    private static (int Presses, int Unlocked, int AdsShown) Run(bool moneyButton, bool adsAvailable)
    {
        PopupManager? popups = null;
        using var scene = new AdScene(new AdSimulationSettings { RewardedFailureRate = 0f, AdsAvailable = adsAvailable }, alsoBuild: w =>
        {
            popups = PopupManagerBuilder.Build(w);
            w.CreateObject("ScoreManager").AddComponent<ScoreManager>();
        });
        var zone = new LockedZone(moneyButton);
        // The build callback has already run inside the AdScene constructor, which is why the
        // popup manager is set by now.
        popups!.OpenOfferPopup(new ZoneOffer(zone));
        scene.StepSeconds(1f);

        var goal = WatchRewardedAdGoal.Of(scene.World);
        var clicker = new PointerClicker();
        // The loop runs its full 1200 frames even after a success, so a second press or unlock
        // would be counted too.
        for (int frame = 0; frame < 60 * 20; frame++)
        {
            // A new press may start only when the clicker has finished the last one. The clicker
            // then acts before the step, so the frame being stepped sees its pointer input.
            if (!clicker.Busy) goal.TryStart(scene.World, clicker, scene.World.Time.UnscaledTime);
            clicker.BeforeFrame(scene.World);
            scene.Step();
        }
        return (goal.Presses, zone.Unlocked, GameStats.Of(scene.World).AdsShown);
    }

    [Fact]
    public void The_bot_watches_the_ad_when_it_is_the_only_way_to_open_the_zone_and_the_zone_opens_once()
    {
        var (presses, unlocked, adsShown) = Run(moneyButton: false, adsAvailable: true);
        Assert.Equal(1, presses);
        Assert.Equal(1, adsShown);
        Assert.Equal(1, unlocked);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_bot_leaves_the_ad_button_alone_when_money_can_buy_it_or_no_ad_is_available(bool moneyButton, bool adsAvailable)
    {
        var (presses, unlocked, adsShown) = Run(moneyButton, adsAvailable);
        Assert.Equal(0, presses);
        Assert.Equal(0, adsShown);
        Assert.Equal(0, unlocked);
    }
}
