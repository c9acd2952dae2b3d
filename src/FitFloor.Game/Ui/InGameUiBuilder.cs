using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _Game.Scripts.Managers;
using _Game.Scripts.Money;
using _TalvexCore.Scripts.UI;
using static _Game.Hosting.UiKit;

namespace _Game.Hosting;

/// <summary>
/// Builds the game screen and the UI manager over it: the money counter with its coin at the top, the level pill,
/// the settings and vibration buttons, a movement hint, the notice that progress is not being saved, the coin layer, the win and fail panels, the full-screen
/// fader and the debug overlay.
/// </summary>
public static class InGameUiBuilder
{
    public const int GameScreenSortOrder = 10;
    public const int DebugSortOrder = 90;
    public const int FaderSortOrder = 100;
    public const string SaveNoticeText = "Progress can't be saved - retrying";

    /// <param name="settingsWindow">The settings window the gear button opens; null when the scene has none.</param>
    public static UIManager Build(World world, SceneObject? settingsWindow)
    {
        ArgumentNullException.ThrowIfNull(world);
        var canvas = Canvas(world, "GameScreen", GameScreenSortOrder);
        var inGame = Group(canvas, "InGameUI");

        var money = Pill(inGame, "Money", TopCentre, new Vector2(240, 64), new Vector2(0, 18));
        Icon(money, "Coin", "coin", MiddleLeft, new Vector2(46, 46), new Vector2(10, 0), UiPalette.Coin);
        var moneyText = Text(money, "MoneyText", "0", Centre, new Vector2(170, 56), new Vector2(24, 0), 36f, UiPalette.Ink);

        var level = Pill(inGame, "Level", TopLeft, new Vector2(168, 56), new Vector2(20, 22));
        Text(level, "Label", "LEVEL", MiddleLeft, new Vector2(90, 40), new Vector2(18, 0), 20f, UiPalette.InkSoft, TextAlign.Left);
        var levelText = Text(level, "LevelText", "1", MiddleRight, new Vector2(64, 48), new Vector2(-18, 0), 32f, UiPalette.Ink, TextAlign.Right);

        var settingsButton = RoundIconButton(inGame, "SettingsButton", "gear", TopRight, 60f, new Vector2(-20, 20));
        var hapticButton = RoundIconButton(inGame, "HapticButton", "vibration", TopRight, 60f, new Vector2(-92, 20));
        var hapticOff = OffMark(hapticButton.SceneObject);

        var tutorial = Pill(inGame, "TutorialHint", BottomCentre, new Vector2(360, 54), new Vector2(0, -36));
        Text(tutorial, "Hint", "Drag anywhere to move", Centre, new Vector2(330, 44), Vector2.Zero, 24f, UiPalette.Ink);
        tutorial.SetActive(false);

        var saveNotice = Pill(inGame, "SaveNotice", TopCentre, new Vector2(460, 48), new Vector2(0, 132));
        Icon(saveNotice, "Warning", "circle", MiddleLeft, new Vector2(18, 18), new Vector2(20, 0), UiPalette.Retry);
        Text(saveNotice, "Text", SaveNoticeText, Centre, new Vector2(400, 40), new Vector2(12, 0), 22f, UiPalette.Ink);
        saveNotice.SetActive(false);

        // Over the in-game panel and under the result panels: pickups fly in as coins to the money text.
        CoinLayer.Build(canvas.Transform, moneyText.Rect);

        var win = ResultPanel(canvas, "WinPanel", "GREAT WORK!", "NEXT", UiPalette.Go, out var nextButton);
        var earnedRow = Element(win.Transform.FindDeep("Card")!.SceneObject, "Earned", Centre, new Vector2(220, 48), new Vector2(0, 36));
        Icon(earnedRow, "Coin", "coin", MiddleLeft, new Vector2(40, 40), new Vector2(10, 0), UiPalette.Coin);
        var levelScoreText = Text(earnedRow, "LevelScoreText", "0", Centre, new Vector2(160, 44), new Vector2(24, 0), 34f, UiPalette.Ink);
        win.SetActive(false);

        var fail = ResultPanel(canvas, "GameOverPanel", "TRY AGAIN", "RETRY", UiPalette.Retry, out var restartButton);
        Text(fail.Transform.FindDeep("Card")!.SceneObject, "Subtitle", "The gym needs you!", Centre, new Vector2(400, 44), new Vector2(0, 36), 26f, UiPalette.InkSoft);
        fail.SetActive(false);

        var fader = BuildFader(world);
        BuildDebugCanvas(world);

        return canvas.AddComponent<UIManager>(ui =>
        {
            ui.levelNumberText = levelText;
            ui.gameScoreText = moneyText;
            ui.levelScoreText = levelScoreText;
            ui.InGameUI = inGame;
            ui.winPanel = win;
            ui.gameOverPanel = fail;
            ui.tutorialObj = tutorial;
            ui.fader = fader;
            ui.settings = settingsWindow;
            ui.nextLevelButton = nextButton;
            ui.restartButton = restartButton;
            ui.settingsButton = settingsButton;
            ui.hapticButton = hapticButton;
            ui.hapticOffMark = hapticOff;
            ui.saveNotice = saveNotice;
        });
    }

    // A cross badge on a round button's corner: the switch it stands for is off.
    private static SceneObject OffMark(SceneObject button)
    {
        var badge = Element(button, "OffMark", TopRight, new Vector2(26, 26), new Vector2(6, -6));
        badge.AddComponent<UiImage>(i =>
        {
            i.Sprite = "circle";
            i.Color = UiPalette.Ink;
            i.RaycastTarget = false;
        });
        Icon(badge, "Cross", "cross", Centre, new Vector2(14, 14), Vector2.Zero, UiPalette.OnButton);
        badge.SetActive(false);
        return badge;
    }

    private static SceneObject Pill(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var pill = Panel(parent, name, anchor, size, offset, UiPalette.Pill, size.Y * 0.5f);
        pill.OutlineWidth = 2f;
        pill.OutlineColor = UiPalette.PillOutline;
        return pill.SceneObject;
    }

    // A dimmed screen that holds the game back, with a card: a star, a title and one wide button.
    private static SceneObject ResultPanel(SceneObject canvas, string name, string title, string caption, Color buttonColour, out UiButton button)
    {
        var panel = Group(canvas, name);
        panel.AddComponent<UiImage>(i => i.Color = UiPalette.Dim);
        var card = Panel(panel, "Card", Centre, new Vector2(460, 330), Vector2.Zero, UiPalette.Card, 28f, catchesPointer: true);
        card.OutlineWidth = 3f;
        card.OutlineColor = UiPalette.PillOutline;
        Icon(card.SceneObject, "Star", "star", TopCentre, new Vector2(84, 84), new Vector2(0, 22), UiPalette.Star);
        Text(card.SceneObject, "Title", title, TopCentre, new Vector2(420, 52), new Vector2(0, 112), 40f, UiPalette.Ink);
        button = CaptionButton(card.SceneObject, "Button", caption, BottomCentre, new Vector2(220, 64), new Vector2(0, -26), buttonColour);
        return panel;
    }

    private static SceneObject BuildFader(World world)
    {
        var canvas = Canvas(world, "FaderCanvas", FaderSortOrder);
        var fader = Group(canvas, "Fader");
        // Disabled while idle; while it fades it covers the screen and takes the pointer, so nothing is pressed mid-reload.
        fader.AddComponent<UiImage>(i =>
        {
            i.Color = UiPalette.Fade;
            i.Enabled = false;
        });
        fader.AddComponent<CanvasGroup>();
        fader.AddComponent<Fader>(f => f.waitDuration = 0.2f);
        return fader;
    }

    private static void BuildDebugCanvas(World world)
    {
        var canvas = Canvas(world, "DebugCanvas", DebugSortOrder);
        var timer = Text(canvas, "Timer", "0:00", TopCentre, new Vector2(160, 32), new Vector2(0, 92), 22f, UiPalette.Ink);
        timer.Shadow = true;
        canvas.AddComponent<DebugCanvas>(d => d.timerText = timer);
    }
}
