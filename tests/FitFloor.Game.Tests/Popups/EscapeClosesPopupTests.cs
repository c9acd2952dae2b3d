/*
 * Runs a whole game session and presses Escape four times to pin down who gets the key. An open
 * settings window goes first, then the shown popup, then the one that was waiting behind it, and
 * with nothing left the key opens the settings. Each press must cause exactly one of these steps.
 */
using FitFloor.Engine.Input;
using FitFloor.Game.Tests.Startup;
using _Game.Hosting;
using _Game.Scripts.Popups;
using _TalvexCore.Scripts.Managers;

namespace FitFloor.Game.Tests.Popups;

[Collection(GameStaticsCollection.Name)]
public sealed class EscapeClosesPopupTests
{
    [Fact]
    public void Escape_closes_the_settings_window_first_then_the_popup_on_top_then_the_one_under_it_and_only_then_opens_the_settings()
    {
        using var scope = new GameScope();
        using var session = scope.StartSession();
        session.Step();
        var popups = session.World.FindObjectOfType<PopupManager>()!;
        // The window starts closed, so the search has to include inactive objects.
        var settings = session.World.FindObjectOfType<SettingsManager>(includeInactive: true)!.SceneObject;
        var upgrade = popups.OpenUpgradePopup();
        var declined = new RecordingOffer();
        var offer = popups.OpenOfferPopup(declined);
        session.World.FindObjectOfType<_Game.Scripts.Managers.UIManager>()!.ToggleSettings();
        Assert.True(settings.ActiveSelf);

        Press(session);
        Assert.False(settings.ActiveSelf);
        Assert.True(upgrade.IsOpen);

        Press(session);
        Assert.False(upgrade.IsOpen);
        Assert.Same(offer, popups.ShownPopup);
        Assert.False(settings.ActiveSelf);

        Press(session);
        Assert.Null(popups.ShownPopup);
        // Closing an offer with Escape counts as declining it, so its declined action runs once.
        Assert.Equal(["declined"], declined.Log);
        Assert.False(settings.ActiveSelf);

        Press(session);
        Assert.True(settings.ActiveSelf);
    }

    /// <summary>
    /// Press and release each get their own frame, so that the next call is seen as a new key press
    /// rather than a key still held.
    /// </summary>
    private static void Press(GameSession session)
    {
        session.World.Input.SetKey(Key.Escape, true);
        session.Step();
        session.World.Input.SetKey(Key.Escape, false);
        session.Step();
    }
}
