/*
 * Tests the shared behaviour of BaseUIManager: button events, panel switching, score texts, haptic
 * display and the failures for missing parts. Screen builds a small canvas, assigns its objects to
 * the manager and counts each event by name. A test creates a Screen, calls Initialize, then
 * clicks buttons or calls show methods and reads the counters and active flags. Two constructor
 * switches leave out the fader components or the settings window to provoke the failures.
 */
using FitFloor.Core.Tests.Registry;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.UI;

namespace FitFloor.Core.Tests.Ui;

/// <summary>
/// Adds nothing of its own, so whatever the tests observe comes from the base class.
/// </summary>
public sealed class TestUIManager : BaseUIManager;

[Collection(ManagerStaticsCollection.Name)]
public sealed class UIManagerTests
{
    private sealed class Screen
    {
        public Screen(bool withFader = true, bool withSettingsWindow = true)
        {
            World = new World();
            var root = World.CreateObject("Canvas");
            root.AddComponent<Canvas>();
            SceneObject Child(string name) => World.CreateObject(name, root.Transform);
            // The image is made together with the button and set as its target graphic, which the
            // haptic tint test later reads for its colour.
            UiButton Button(string name) => Child(name).AddComponent<UiButton>(b => b.TargetGraphic = b.SceneObject.AddComponent<UiImage>());
            // The object exists even without a fader, so the manager's reference is set and only
            // the Fader component on it is missing.
            var faderObject = Child("Fader");
            if (withFader)
            {
                faderObject.AddComponent<UiImage>();
                faderObject.AddComponent<CanvasGroup>();
                faderObject.AddComponent<Fader>();
            }
            InGame = Child("InGame");
            Win = Child("Win");
            Fail = Child("Fail");
            Settings = withSettingsWindow ? Child("Settings") : null;
            // Starts closed, so that an active window later proves the settings button opened it.
            Settings?.SetActive(false);
            Ui = root.AddComponent<TestUIManager>(u =>
            {
                u.InGameUI = InGame;
                u.winPanel = Win;
                u.gameOverPanel = Fail;
                u.fader = faderObject;
                u.settings = Settings;
                u.gameScoreText = Child("Money").AddComponent<UiText>();
                u.levelScoreText = Child("LevelMoney").AddComponent<UiText>();
                u.nextLevelButton = Button("Next");
                u.restartButton = Button("Restart");
                u.settingsButton = Button("SettingsButton");
                u.hapticButton = Button("HapticButton");
                u.hapticOffMark = Child("HapticOffMark");
            });
            // Every counter needs an entry first, because ++ on a missing dictionary key throws.
            // It also lets a test read 0 for an event that was never raised.
            foreach (var name in new[] { "Next", "Restart", "Win", "Fail", "Another", "Haptic" }) Events[name] = 0;
            Ui.OnNextButtonClicked += (_, _) => Events["Next"]++;
            Ui.OnRestartButtonClicked += (_, _) => Events["Restart"]++;
            Ui.OnWinCase += (_, _) => Events["Win"]++;
            Ui.OnFailCase += (_, _) => Events["Fail"]++;
            Ui.OnAnotherUI += (_, _) => Events["Another"]++;
            Ui.OnHapticButtonClicked += (_, _) => Events["Haptic"]++;
        }

        public World World { get; }
        public TestUIManager Ui { get; }
        public SceneObject InGame { get; }
        public SceneObject Win { get; }
        public SceneObject Fail { get; }
        public SceneObject? Settings { get; }
        public Dictionary<string, int> Events { get; } = new();
    }

    [Fact]
    public void Buttons_raise_their_events_and_the_settings_button_opens_the_window()
    {
        var screen = new Screen();
        screen.Ui.Initialize();

        screen.Ui.nextLevelButton!.Click();
        screen.Ui.restartButton!.Click();
        screen.Ui.hapticButton!.Click();
        screen.Ui.settingsButton!.Click();

        Assert.Equal(1, screen.Events["Next"]);
        Assert.Equal(1, screen.Events["Restart"]);
        Assert.Equal(1, screen.Events["Haptic"]);
        // The settings button has no event of its own in this list: opening the window is reported
        // through OnAnotherUI.
        Assert.Equal(1, screen.Events["Another"]);
        Assert.True(screen.Settings!.ActiveSelf);
    }

    [Fact]
    public void Win_hides_the_game_panel_and_fail_keeps_it()
    {
        var screen = new Screen();
        screen.Ui.Initialize();

        screen.Ui.ShowFailCase();
        // The tuples read in-game, win, fail. Failing lays its panel over the game, so the in-game
        // panel stays active.
        Assert.Equal((true, false, true), (screen.InGame.ActiveSelf, screen.Win.ActiveSelf, screen.Fail.ActiveSelf));
        screen.Ui.ShowWinCase();
        // Winning straight after failing must also close the fail panel, not just hide the game.
        Assert.Equal((false, true, false), (screen.InGame.ActiveSelf, screen.Win.ActiveSelf, screen.Fail.ActiveSelf));
        screen.Ui.ShowInGameUI();
        Assert.Equal((true, false, false), (screen.InGame.ActiveSelf, screen.Win.ActiveSelf, screen.Fail.ActiveSelf));
        // Each event was raised once, so returning to the in-game view raised neither again.
        Assert.Equal((1, 1), (screen.Events["Win"], screen.Events["Fail"]));
    }

    [Fact]
    public void Set_all_scores_sets_both_money_texts_and_the_haptic_tint_follows_the_setting()
    {
        var screen = new Screen();
        screen.Ui.Initialize();

        screen.Ui.SetAllScores("1250");
        screen.Ui.SetHapticButtonTint(hapticDisabled: true);

        Assert.Equal(("1250", "1250"), (screen.Ui.gameScoreText!.Text, screen.Ui.levelScoreText!.Text));
        Assert.Equal(Color.Grey, screen.Ui.hapticButton!.TargetGraphic!.Color);
        Assert.True(screen.Ui.hapticOffMark!.ActiveSelf);
        // Switching back checks that both the tint and the off mark are restored, not merely set
        // once.
        screen.Ui.SetHapticButtonTint(hapticDisabled: false);
        Assert.Equal(Color.White, screen.Ui.hapticButton.TargetGraphic.Color);
        Assert.False(screen.Ui.hapticOffMark.ActiveSelf);
    }

    [Fact]
    public void Initialization_without_a_fader_fails_with_the_fixed_message()
    {
        var screen = new Screen(withFader: false);

        // The missing component is reported by Initialize, before any fade is asked for.
        var error = Assert.Throws<InvalidOperationException>(screen.Ui.Initialize);
        Assert.Equal(BaseUIManager.FaderMissing, error.Message);
    }

    [Fact]
    public void The_settings_button_without_a_window_fails_with_the_fixed_message_and_raises_nothing()
    {
        var screen = new Screen(withSettingsWindow: false);
        screen.Ui.Initialize();

        var error = Assert.Throws<ArgumentNullException>(() => screen.Ui.settingsButton!.Click());
        Assert.Equal("settings", error.ParamName);
        // ArgumentNullException appends the parameter name to its message, so only the beginning
        // can match the constant.
        Assert.StartsWith(BaseUIManager.SettingsMissing, error.Message, StringComparison.Ordinal);
        // The window is checked before the event goes out, so listeners never hear of a window
        // that did not open.
        Assert.Equal(0, screen.Events["Another"]);
    }
}
