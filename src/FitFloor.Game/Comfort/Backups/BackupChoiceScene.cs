/*
 * Builds the card that asks the player to restore a backup or start anew before the game scene
 * loads. Build lays out the texts and buttons and hands the offer, the next scene's name and the
 * body text to a BackupChoiceScreen, which acts on the clicks. Either answer leads to the same
 * next scene; they differ in whether the backups folder is moved aside first.
 */
using System.Numerics;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _Game.Hosting;
using _Game.Scripts.Guidance.Loading;
using static _Game.Hosting.UiKit;

namespace _Game.Comfort.Backups;

/// <summary>The scene a windowed start opens with when the save is damaged and a backup parses: one card with the two ways on.</summary>
public static class BackupChoiceScene
{
    public const string Name = "BackupChoice";
    public const string Title = "Your save could not be read";
    /// <summary>
    /// BackupChoiceScreen appends the error message and shows the result in the body; both buttons
    /// still work after that.
    /// </summary>
    public const string FreshRefused = "Starting fresh needs the backups moved aside, which failed: ";

    public static string RestoreCaption(BackupOffer offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        return "Restore backup from " + offer.WhenShown;
    }

    public static void Build(World world, BackupOffer offer, string nextScene)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(offer);
        var canvas = Canvas(world, "BackupChoiceCanvas", sortOrder: 0);
        Panel(canvas, "Backdrop", Centre, Vector2.Zero, Vector2.Zero, FitFloorEmblem.Backdrop, 0f).Rect.Stretch();
        var card = Panel(canvas, "Card", Centre, new Vector2(720, 420), Vector2.Zero, UiPalette.Card, 28f, catchesPointer: true).SceneObject;
        card.AddComponent<FocusWindow>();
        Icon(card, "Warning", "lock", TopCentre, new Vector2(56, 56), new Vector2(0, 24), UiPalette.Retry);
        Text(card, "Title", Title, TopCentre, new Vector2(640, 44), new Vector2(0, 92), 32f, UiPalette.Ink);
        // Kept in a variable because the screen overwrites this text when starting fresh fails.
        var body = Text(card, "Body", "The damaged file is kept aside as it is, so nothing is lost.\nPick up from the newest good backup, or begin a new gym.",
            TopCentre, new Vector2(640, 64), new Vector2(0, 146), 19f, UiPalette.InkSoft);
        var screen = world.CreateObject("BackupChoice").AddComponent<BackupChoiceScreen>(s =>
        {
            s.offer = offer;
            s.nextScene = nextScene;
            s.body = body;
        });
        // Offsets count up from the card's bottom edge, so Restore sits above "Start fresh": 76
        // units apart at a height of 60 leaves a gap of 16.
        var restore = Button(card, "Restore", RestoreCaption(offer), new Vector2(0, -104), UiPalette.Go);
        restore.OnClick += screen.Restore;
        var fresh = Button(card, "StartFresh", "Start fresh", new Vector2(0, -28), UiPalette.Retry);
        fresh.OnClick += screen.StartFresh;
        // The arrows and Enter (a gamepad's d-pad and face button) answer too.
        world.CreateObject("UiFocus").AddComponent<UiFocusNavigator>();
    }

    private static UiButton Button(SceneObject card, string name, string caption, Vector2 offset, FitFloor.Engine.Rendering.Color colour)
    {
        var button = CaptionButton(card, name, caption, BottomCentre, new Vector2(520, 60), offset, colour);
        // Relies on CaptionButton putting a UiText under the button; without one this throws.
        button.SceneObject.GetComponentInChildren<UiText>()!.FontSize = 24f;
        return button;
    }
}
