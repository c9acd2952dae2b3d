using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _Game.Scripts.Monetization;
using _Game.Scripts.Popups.Offers;

namespace _Game.Autoplay;

/// <summary>
/// The bot watches a rewarded advertisement when it is the only way to get what a zone offers (a rack locked
/// behind advertisements): an open offer card for a zone with no money button, while the ads manager has an
/// advertisement to show. It presses the card's advertisement button and lets the advertisement run; the ad card
/// has no close button, so nothing of the bot's ends it early. One per world (<see cref="Of"/>).
/// </summary>
public sealed class WatchRewardedAdGoal
{
    private const double LookSeconds = 0.5;
    /// <summary>A pressed button is left alone this long, so one press is not repeated before the advertisement opens.</summary>
    private const double PressRestSeconds = 3;

    private readonly TargetCooldowns _pressed = new();
    private double _nextLook;

    public static WatchRewardedAdGoal Of(World world) => WorldServices.Of(world).Get<WatchRewardedAdGoal>();

    /// <summary>Advertisement buttons pressed, for run reports and tests.</summary>
    public int Presses { get; private set; }

    /// <summary>Starts a press of an advertisement button worth watching; false when there is none now.</summary>
    /// <param name="unscaledNow">The unscaled clock: an advertisement stops game time.</param>
    public bool TryStart(World world, PointerClicker clicker, double unscaledNow)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(clicker);
        if (unscaledNow < _nextLook) return false;
        _nextLook = unscaledNow + LookSeconds;
        _pressed.Prune(unscaledNow);
        if (AdsManager.Instance is not { IsRewardedAvailable: true }) return false;
        if (FindButton(world, unscaledNow) is not { } button || !clicker.Begin(world, button)) return false;
        _pressed.Rest(button, unscaledNow, PressRestSeconds);
        Presses++;
        return true;
    }

    // One offer popup is open at a time (a second offer replaces its card), so the first active card is the one.
    private UiButton? FindButton(World world, double now)
    {
        var card = world.FindObjectOfType<OfferCard>();
        if (card is not { IsActiveAndEnabled: true } || card.CurrentOffer is not ZoneOffer offer || offer.CanPurchaseWithMoney()) return null;
        var adButton = card.IsRewardedButtonTypeUnlock ? card.unlockRewardButton?.Button : card.rewardedButton?.Button;
        if (adButton == null || _pressed.IsResting(adButton, now) || !PointerClicker.IsClickable(world, adButton, out _)) return null;
        return adButton;
    }
}
