/*
 * Builds the object tree of one upgrade card and wires its parts into an UpgradeCard, which fills
 * in the texts, picture and progress later. Build makes the tile from back to front, calls one
 * helper for each button, and adds the component last because it needs references to all the
 * parts. Money and timer buttons share the first row, rewarded and unlock buttons the second, so
 * the card's own showing and hiding decides which of each pair is seen. Place only positions a
 * card that is already built.
 */
using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _Game.Scripts.Popups.Building;
using _Game.Scripts.Popups.Buttons;
using static _Game.Hosting.UiKit;

namespace _Game.Scripts.Popups.Cards;

/// <summary>
/// The upgrade card, a white tile: the picture on a soft disc, the name, "LEVEL n" over a progress bar (or the
/// duration of a timed upgrade), and under them the money button with the price and the rewarded or unlock
/// button. A gold rim behind the tile is the highlight; a gold "MAX" pill takes the level's place at the cap.
/// </summary>
public static class UpgradeCardTemplate
{
    public static readonly Vector2 Size = new(176, 360);
    public static readonly Vector2 ButtonSize = new(152, 64);
    public const string MaxText = "MAX";

    public static readonly Color Highlight = Color.Hex("#FFC93C");
    public static readonly Color Track = Color.Hex("#DDE4EA");
    public static readonly Color Timer = Color.Hex("#8E9AA6");

    /// <summary>
    /// Static fields are initialised in the order they are written, so FirstRow and SecondRow,
    /// declared further down, are still zero when this line runs. Build must therefore not be run
    /// before the type's initialisers have finished, or the buttons would land at the top of the
    /// tile.
    /// </summary>
    public static readonly SceneTemplate Template = new("UpgradeCard", Build);

    /// <summary>Reference pixels between two cards side by side.</summary>
    public const float Gap = 12f;

    /// <summary>Puts the card <paramref name="index"/> of <paramref name="count"/> in a row centred in its parent.</summary>
    public static void Place(UpgradeCard card, int index, int count)
    {
        ArgumentNullException.ThrowIfNull(card);
        // Subtracting half of count - 1 centres the row on zero, with a step of 176 + 12 = 188.
        // Three cards stand at -188, 0 and 188, two at -94 and 94, and a single one at 0. The
        // index counts from zero and is not checked against the count.
        var x = (index - (count - 1) * 0.5f) * (Size.X + Gap);
        card.SceneObject.GetComponent<UiRect>()?.Anchor(Centre, Size, new Vector2(x, 0));
    }

    private static void Build(SceneObject root)
    {
        root.AddComponent<UiRect>().Anchor(Centre, Size, Vector2.Zero);
        // The panel is 14 larger than the body in both directions, so a rim of 7 shows on each
        // side. It hangs on the root, not on the tile, and is made first so that the body covers
        // its middle. UpgradeCard.Awake hides it.
        var highlight = Panel(root, "Highlight", Centre, Size + new Vector2(14, 14), Vector2.Zero, Highlight, 26f).SceneObject;
        var body = Panel(root, "Body", Centre, Size, Vector2.Zero, PopupPalette.Panel, 20f);
        body.OutlineWidth = 2f;
        body.OutlineColor = PopupPalette.Outline;
        var tile = body.SceneObject;

        var disc = Icon(tile, "PictureDisc", "circle", TopCentre, new Vector2(92, 92), new Vector2(0, 14), PopupPalette.PictureDisc);
        var picture = Icon(disc.SceneObject, "Picture", "box", Centre, new Vector2(64, 64), Vector2.Zero, Color.White);
        var name = Text(tile, "Name", "", TopCentre, new Vector2(Size.X - 8, 30), new Vector2(0, 112), 21f, PopupPalette.Ink);
        var level = Text(tile, "Level", "LEVEL 0", TopCentre, new Vector2(Size.X - 8, 24), new Vector2(0, 142), 17f, PopupPalette.InkSoft);

        // The slider and the duration text below overlap on purpose: SetButtons shows the slider
        // only for an upgrade that is neither timed nor capped, and the duration only for a timed
        // one.
        var slider = Panel(tile, "Slider", TopCentre, new Vector2(136, 14), new Vector2(0, 172), Track, 7f);
        var fill = Group(slider.SceneObject, "Fill").AddComponent<UiImage>(i =>
        {
            i.Color = PopupPalette.Money;
            i.CornerRadius = 7f;
            i.FillMethod = FillMethod.Horizontal;
            // Starts empty; UpdateFillImage later sets the share of the top level reached, for
            // example 0.25 at level 5 of 20.
            i.FillAmount = 0f;
            i.RaycastTarget = false;
        });
        var duration = Text(tile, "Duration", "0:00", TopCentre, new Vector2(120, 28), new Vector2(0, 164), 22f, PopupPalette.InkSoft);

        // Lies over the level text and is not switched off here: UpgradeCard.Awake hides it, and
        // FinishRewardedUpgrade shows it while hiding the level and the slider.
        var finished = Panel(tile, "Max", TopCentre, new Vector2(96, 32), new Vector2(0, 146), Highlight, 16f).SceneObject;
        Text(finished, "Caption", MaxText, Centre, new Vector2(96, 32), Vector2.Zero, 20f, Color.White);

        var money = MoneyButton(tile, out var price);
        var timer = TimerButton(tile);
        var rewarded = RewardedButton(tile);
        var unlock = UnlockButton(tile);

        // Every reference the card works with is set here. The card tests its fields for null and
        // skips what is missing, so a forgotten assignment raises no error; that part of the card
        // just stops updating.
        root.AddComponent<UpgradeCard>(c =>
        {
            c.normalPurchaseButton = money;
            c.rewardedButton = rewarded;
            c.unlockRewardButton = unlock;
            c.timerButton = timer;
            c.upgradeImage = picture;
            c.finishProgressImage = finished;
            c.fillImage = fill;
            c.highlightImage = highlight;
            c.sliderRootImage = slider.SceneObject;
            c.upgradeNameTextField = name;
            c.upgradeLevelTextField = level;
            c.upgradePriceTextField = price;
            c.durationTextField = duration;
        });
    }

    /// <summary>
    /// Offsets from the top of the tile. With buttons 64 high the rows span 200 to 264 and 278 to
    /// 342, which leaves 18 of the tile's 360 below them, so a taller button or a moved row has to
    /// be checked against these sums.
    /// </summary>
    private static readonly Vector2 FirstRow = new(0, 200);
    private static readonly Vector2 SecondRow = new(0, 278);

    // At the money cap the coin and price give way to "MAX" with a tick; the button keeps its colour.
    private static DefaultPopupButton MoneyButton(SceneObject tile, out UiText price)
    {
        var button = Filled(tile, "MoneyButton", FirstRow, PopupPalette.Money);
        var coin = Icon(button.SceneObject, "Coin", "coin", MiddleLeft, new Vector2(36, 36), new Vector2(12, 0), Color.White).SceneObject;
        price = Text(button.SceneObject, "Price", "0", Centre, new Vector2(100, 56), new Vector2(18, 0), 28f, Color.White);
        var done = Group(button.SceneObject, "Done");
        Icon(done, "Tick", "check", MiddleLeft, new Vector2(32, 32), new Vector2(16, 0), Color.White);
        Text(done, "Caption", MaxText, Centre, new Vector2(100, 56), new Vector2(16, 0), 28f, Color.White);
        done.SetActive(false);
        // A lambda cannot capture an out parameter, so the text goes through a local.
        var text = price;
        return button.SceneObject.AddComponent<DefaultPopupButton>(b =>
        {
            b.button = button;
            b.buttonText = text;
            // The finished state swaps these parts: the tick and caption are listed for opening,
            // the coin and price for closing. Anything else added to the button's face belongs in
            // closeOnFinished too, or it would stay visible under "MAX".
            b.openOnFinished.Add(done);
            b.closeOnFinished.Add(coin);
            b.closeOnFinished.Add(text.SceneObject);
        });
    }

    private static RewardedButtonBase RewardedButton(SceneObject tile)
    {
        // Takes the same place as the unlock button. SetButtons offers one or the other by the
        // upgrade's purchase type, and neither when the remote flag is off.
        var button = AdButton(tile, "RewardedButton", out var icon, out var done);
        var caption = Text(button.SceneObject, "Caption", "FREE", Centre, new Vector2(100, 56), new Vector2(18, 0), 26f, Color.White);
        return button.SceneObject.AddComponent<RewardedButtonBase>(b =>
        {
            b.button = button;
            b.buttonText = caption;
            b.openOnFinished.Add(done);
            b.closeOnFinished.AddRange([icon, caption.SceneObject]);
        });
    }

    private static UnlockRewardButton UnlockButton(SceneObject tile)
    {
        var button = AdButton(tile, "UnlockButton", out var icon, out var done);
        var caption = Text(button.SceneObject, "Caption", "UNLOCK", Centre, new Vector2(100, 28), new Vector2(18, -11), 20f, Color.White);
        // A placeholder until UpdateCounter writes the real watched and needed counts; it sits
        // below the caption, which is moved up to make room.
        var counter = Text(button.SceneObject, "Counter", "0/1", Centre, new Vector2(100, 24), new Vector2(18, 14), 18f, Color.White);
        return button.SceneObject.AddComponent<UnlockRewardButton>(b =>
        {
            b.button = button;
            b.buttonText = caption;
            b.counterTextField = counter;
            b.openOnFinished.Add(done);
            b.closeOnFinished.AddRange([icon, caption.SceneObject, counter.SceneObject]);
        });
    }

    // A button paid with advertisements: the play icon at its left, and a tick that takes its place when finished.
    private static UiButton AdButton(SceneObject tile, string name, out SceneObject icon, out SceneObject done)
    {
        // The icon and the finished group go back to the caller, because each kind of button has
        // its own component and its own further parts to list for closing.
        var button = Filled(tile, name, SecondRow, PopupPalette.Ad);
        icon = Icon(button.SceneObject, "Ad", "play_ad", MiddleLeft, new Vector2(36, 36), new Vector2(12, 0), Color.White).SceneObject;
        done = Group(button.SceneObject, "Done");
        Icon(done, "Tick", "check", Centre, new Vector2(34, 34), Vector2.Zero, Color.White);
        done.SetActive(false);
        return button;
    }

    // The countdown of a timed upgrade: a grey pill that empties as the time runs out.
    private static DefaultTimerButton TimerButton(SceneObject tile)
    {
        // Covers the money button's place exactly. OnTimerStarted hides the other buttons and
        // shows this one, OnTimerFinished reverses that, and SetButtons keeps it hidden while no
        // countdown runs. A radius of half the height, 32, makes the ends round.
        var background = Panel(tile, "TimerButton", TopCentre, ButtonSize, FirstRow, Timer, ButtonSize.Y * 0.5f, catchesPointer: true);
        var fill = Group(background.SceneObject, "Fill").AddComponent<UiImage>(i =>
        {
            i.Color = PopupPalette.Ad;
            i.CornerRadius = ButtonSize.Y * 0.5f;
            i.FillMethod = FillMethod.Horizontal;
            i.RaycastTarget = false;
        });
        var counter = Text(background.SceneObject, "Counter", "0:00", Centre, ButtonSize, Vector2.Zero, 28f, Color.White);
        var button = background.SceneObject.AddComponent<UiButton>(b =>
        {
            b.TargetGraphic = background;
            // The countdown is for display only, so the button is never made pressable here.
            b.Interactable = false;
        });
        return background.SceneObject.AddComponent<DefaultTimerButton>(b =>
        {
            // One text serves as both the button's caption and the timer's counter, so whatever
            // writes to either field changes the same label.
            b.button = button;
            b.buttonText = counter;
            b.timerFillImage = fill;
            b.timerCounterTextField = counter;
        });
    }

    private static UiButton Filled(SceneObject tile, string name, Vector2 offset, Color colour) =>
        PopupFrame.PillButton(tile, name, TopCentre, ButtonSize, offset, colour);
}
