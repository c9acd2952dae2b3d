/*
 * Runs full sessions to check what the UI buttons set off. The first two tests follow a level
 * reload: a press starts the fader, the level is swapped while the screen is covered, and the
 * fader clears again. The other two check that the haptic and settings buttons keep the managers,
 * the save record and the screen in step.
 */
using _Game.Scripts.Managers;
using _TalvexCore.Scripts.Level;

namespace FitFloor.Game.Tests.Startup;

[Collection(GameStaticsCollection.Name)]
public sealed class ReloadTests
{
    /// <summary>
    /// The swap is due after fade-in plus wait, 0.5 + 0.3 = 0.8 s; the next-level path takes one
    /// frame more than a restart.
    /// </summary>
    [Theory]
    [InlineData(false, 0.8f)]
    [InlineData(true, 0.8f + GameScope.Frame)]
    public void Restart_and_next_swap_the_level_once_the_screen_is_covered_and_clear_it_again_after(bool next, float swapAfter)
    {
        using var scope = new GameScope();
        using var session = scope.StartSession();
        var gameManager = session.World.FindObjectOfType<GameManager>()!;
        var fader = gameManager.UIManager.Fader;
        fader.fadeInDuration = 0.5f;
        fader.waitDuration = 0.3f;
        fader.fadeOutDuration = 0.5f;
        var original = gameManager.LevelManager.CurrentLevel;

        var ui = gameManager.UIManager;
        // The buttons sit on the win and fail panels.
        (next ? ui.winPanel! : ui.gameOverPanel!).SetActive(true);
        (next ? ui.nextLevelButton! : ui.restartButton!).Click();

        LevelMono? current = original;
        var frames = 0;
        // The loop ends when the current level is a different reference, including null, which is
        // why NotNull is asserted after it. The limit of 200 frames turns a swap that never comes
        // into a failed range check instead of a hang.
        while (ReferenceEquals(current, original) && frames < 200)
        {
            GameScope.Step(session.World);
            frames++;
            current = gameManager.LevelManager.CurrentLevel;
        }
        Assert.InRange(frames * GameScope.Frame, swapAfter - 0.02f, swapAfter + 0.02f);
        Assert.Equal(1f, fader.Opacity);
        Assert.NotNull(current);

        // Slightly longer than the 0.5 s fade-out, to allow for frame rounding.
        GameScope.StepSeconds(session.World, 0.55f);
        Assert.Equal(0f, fader.Opacity);
        // Inactive objects are included, so an old level that was merely hidden would be counted
        // too.
        Assert.Single(session.World.FindObjectsOfType<_Game.Scripts.Levels.Level>(includeInactive: true));
        Assert.Empty(scope.Errors);
    }

    [Fact]
    public void A_restart_press_during_the_fade_in_starts_no_new_fade_but_reloads_twice()
    {
        using var scope = new GameScope();
        using var session = scope.StartSession();
        var gameManager = session.World.FindObjectOfType<GameManager>()!;
        var loads = 0;
        gameManager.LevelManager.OnAfterLevelLoad += (_, _) => loads++;

        gameManager.UIManager.gameOverPanel!.SetActive(true);
        gameManager.UIManager.restartButton!.Click();
        // The fader keeps its own durations in this test; 0.2 s must fall inside its fade for the
        // second request to overlap the first.
        GameScope.StepSeconds(session.World, 0.2f);
        Assert.True(gameManager.UIManager.Fader.IsFading);
        gameManager.LoadRestartLevel();
        GameScope.StepSeconds(session.World, 2f);

        // The second request is not dropped: it shares the running fade but still brings its own
        // level load.
        Assert.Equal(2, loads);
        Assert.Equal(0f, gameManager.UIManager.Fader.Opacity);
    }

    [Fact]
    public void The_haptic_button_switches_vibration_in_the_manager_and_the_record_and_recolours_itself()
    {
        using var scope = new GameScope();
        using var session = scope.StartSession();
        var gameManager = session.World.FindObjectOfType<GameManager>()!;
        var button = gameManager.UIManager.HapticButton!;

        // One click has to change the manager, the save record and the button's colour together;
        // the second click proves that all of them switch back.
        button.Click();
        Assert.True(gameManager.HapticManager!.IsDisable);
        Assert.True(gameManager.ActiveSaveData.hapticDisabled);
        Assert.Equal(FitFloor.Engine.Rendering.Color.Grey, button.TargetGraphic!.Color);

        button.Click();
        Assert.False(gameManager.HapticManager.IsDisable);
        Assert.False(gameManager.ActiveSaveData.hapticDisabled);
        Assert.Equal(FitFloor.Engine.Rendering.Color.White, button.TargetGraphic.Color);
    }

    [Fact]
    public void The_settings_button_mutes_input_and_the_settings_exit_unmutes_it()
    {
        using var scope = new GameScope();
        using var session = scope.StartSession();
        var gameManager = session.World.FindObjectOfType<GameManager>()!;

        gameManager.UIManager.settingsButton!.Click();
        Assert.True(gameManager.SettingsManager!.SceneObject.ActiveSelf);
        Assert.True(gameManager.InputManager!.DisableInput);

        // Leaving through the exit handler both hides the settings and gives input back; if input
        // stayed disabled, the player could not move after closing them.
        gameManager.SettingsManager.ExitButtonClicked();
        Assert.False(gameManager.InputManager.DisableInput);
        Assert.False(gameManager.SettingsManager.SceneObject.ActiveSelf);
    }
}
