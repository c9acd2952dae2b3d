/*
 * Opens a shown popup, a waiting one and a cooldown notice in a full session, then loads the level
 * and expects all three gone and the waiting line empty.
 */
using FitFloor.Game.Tests.Startup;
using _Game.Scripts.Machines.Helpers;
using _Game.Scripts.Managers;
using _Game.Scripts.Popups;

namespace FitFloor.Game.Tests.Popups;

[Collection(GameStaticsCollection.Name)]
public sealed class LevelReloadClosesPopupsTests
{
    [Fact]
    public void A_level_load_closes_the_open_waiting_and_cooldown_popups_whose_zones_it_takes_away()
    {
        using var scope = new GameScope();
        using var session = scope.StartSession();
        session.Step();
        var popups = session.World.FindObjectOfType<PopupManager>()!;
        var upgrade = popups.OpenUpgradePopup();
        var offer = popups.OpenOfferPopup(new RecordingOffer());
        var cooldown = popups.OpenCooldownPopup(new TestCooldownTarget(Duration: 30), new Chronometer(popups, 30f));
        // A frame passes with the three open, so the load meets popups already running.
        session.Step();

        session.World.FindObjectOfType<LevelManager>()!.LoadLevel();
        session.Step();

        Assert.False(upgrade.IsOpen);
        Assert.False(offer.IsOpen);
        Assert.False(cooldown.IsOpen);
        Assert.Null(popups.ShownPopup);
        Assert.Empty(popups.WaitingPopups);
        // Closing must also leave the session's error log empty.
        Assert.Empty(scope.Errors);
    }
}
