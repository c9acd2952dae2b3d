/*
 * Opens an upgrade popup in a running session and checks that keyboard focus lands on one of its
 * buttons, that Enter clicks that button once, and that the focus is gone after the popups close.
 */
using FitFloor.Engine.Input;
using FitFloor.Engine.Ui;
using FitFloor.Game.Tests.Startup;
using _Game.Hosting;
using _Game.Scripts.Popups;

namespace FitFloor.Game.Tests.Settings;

[Collection(GameStaticsCollection.Name)]
public sealed class PopupFocusTests
{
    [Fact]
    public void The_focus_walks_the_buttons_of_the_popup_on_top_and_enter_presses_the_focused_one()
    {
        using var scope = new GameScope();
        using var session = scope.StartSession();
        session.Step();
        var popups = session.World.FindObjectOfType<PopupManager>()!;
        var navigator = session.World.FindObjectOfType<UiFocusNavigator>()!;
        var popup = popups.OpenUpgradePopup();
        // Gives the popup a second to open before keys are sent.
        GameScope.StepSeconds(session.World, 1f);

        Press(session, Key.Down);
        var focused = Assert.IsType<UiButton>(navigator.Focused);
        Assert.Contains(focused, popup.SceneObject.GetComponentsInChildren<UiButton>());
        // The added handler counts clicks, so an Enter handled twice would show as 2.
        int clicks = 0;
        focused.OnClick += () => clicks++;
        Press(session, Key.Enter);
        Assert.Equal(1, clicks);

        popups.CloseAllPopups();
        GameScope.StepSeconds(session.World, 1f);
        Assert.Null(navigator.Focused);
    }

    /// <summary>
    /// Down for one step and up for the next, so each call is one separate key press.
    /// </summary>
    private static void Press(GameSession session, Key key)
    {
        session.World.Input.SetKey(key, true);
        session.Step();
        session.World.Input.SetKey(key, false);
        session.Step();
    }
}
