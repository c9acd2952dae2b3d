/*
 * Plays the Escape key through the input system of a full session and checks both the settings
 * window and the InputManager flag that holds the character still. The two must change together:
 * closing the window without clearing the flag would leave the player unable to move.
 */
using FitFloor.Engine.Input;
using _TalvexCore.Scripts.Managers;

namespace FitFloor.Game.Tests.Startup;

[Collection(GameStaticsCollection.Name)]
public sealed class SettingsShortcutTests
{
    [Fact]
    public void Escape_opens_the_settings_window_and_closes_it_again_through_its_exit()
    {
        using var scope = new GameScope();
        using var session = scope.StartSession();
        // The window starts inactive, so a plain search would not find its manager.
        var settings = session.World.FindObjectOfType<SettingsManager>(includeInactive: true)!;
        var input = session.World.FindObjectOfType<InputManager>()!;
        session.Step();
        Assert.False(settings.SceneObject.ActiveSelf);

        Press(session, Key.Escape);
        Assert.True(settings.SceneObject.ActiveSelf);
        Assert.True(input.DisableInput, "an open window holds the character still");

        Press(session, Key.Escape);
        Assert.False(settings.SceneObject.ActiveSelf);
        Assert.False(input.DisableInput, "closing through the exit hands the controls back");
    }

    /// <summary>
    /// Holds the key for one frame and releases it for another, so that the next call counts as a
    /// new press and not as a key still held.
    /// </summary>
    private static void Press(_Game.Hosting.GameSession session, Key key)
    {
        session.World.Input.SetKey(key, true);
        session.Step();
        session.World.Input.SetKey(key, false);
        session.Step();
    }
}
