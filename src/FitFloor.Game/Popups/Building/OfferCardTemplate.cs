/*
 * Builds the object tree of one offer card and wires its parts into an OfferCard component. Build
 * lays out the picture, name, duration and button row from the top down, then adds OfferCard last,
 * because its fields point at parts that must exist first. Three helpers each make one button
 * through Filled and return its button component, which the card keeps. The texts set here are
 * only starting values, and nothing in this code decides which buttons show or what they sell.
 */
using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _Game.Scripts.Popups.Buttons;
using _Game.Scripts.Popups.Offers;
using static _Game.Hosting.UiKit;

namespace _Game.Scripts.Popups.Building;

/// <summary>
/// The offer card: the offer's picture on a soft disc, its name, how long it lasts, and a row of buttons — one
/// rewarded advertisement ("FREE") or the unlock button with its "0/3" counter, and the money button with the price.
/// </summary>
public static class OfferCardTemplate
{
    /// <summary>
    /// Also sets the height of the button row. Keep it above Template: static initialisers run from
    /// top to bottom, and Build reads this value.
    /// </summary>
    public static readonly Vector2 ButtonSize = new(220, 76);

    public static readonly SceneTemplate Template = new("OfferCard", Build);

    private static void Build(SceneObject root)
    {
        root.AddComponent<UiRect>().Stretch();
        // Positive Y runs downwards from a top anchor. The disc covers 6 to 156, the name starts
        // at 166 and ends at 214, and the duration starts at 222, so resizing one part means
        // moving those below it.
        var disc = Icon(root, "PictureDisc", "circle", TopCentre, new Vector2(150, 150), new Vector2(0, 6), PopupPalette.PictureDisc);
        var picture = Icon(disc.SceneObject, "Picture", "box", Centre, new Vector2(96, 96), Vector2.Zero, Color.White);
        var name = Text(root, "Name", "", TopCentre, new Vector2(480, 48), new Vector2(0, 166), 34f, PopupPalette.Ink);

        var duration = Element(root, "Duration", TopCentre, new Vector2(150, 40), new Vector2(0, 222));
        // The text is added to the same object as this image, so the pill and its words move and
        // hide together. A radius of 20 is half the height of 40, which makes the ends round.
        duration.AddComponent<UiImage>(i =>
        {
            i.Color = PopupPalette.Well;
            i.CornerRadius = 20f;
            i.RaycastTarget = false;
        });
        var durationText = duration.AddComponent<UiText>(t =>
        {
            t.FontSize = 26f;
            t.Color = PopupPalette.InkSoft;
        });

        // All three buttons are built at the centre of this row, one over another. The width of
        // 500 has room for two of 220 side by side, with 60 left over.
        var row = Element(root, "Buttons", BottomCentre, new Vector2(500, ButtonSize.Y), new Vector2(0, -30));
        var rewarded = RewardedButton(row);
        var unlock = UnlockButton(row);
        var money = MoneyButton(row, out var price);

        root.AddComponent<OfferCard>(c =>
        {
            c.offerImage = picture;
            c.offerNameTextField = name;
            c.offerDurationTextField = durationText;
            c.rewardedButton = rewarded;
            c.unlockRewardButton = unlock;
            c.normalButton = money;
            c.priceTextField = price;
        });
    }

    private static RewardedButtonBase RewardedButton(SceneObject row)
    {
        var button = Filled(row, "RewardedButton", PopupPalette.Ad);
        Icon(button.SceneObject, "Ad", "play_ad", MiddleLeft, new Vector2(44, 44), new Vector2(22, 0), Color.White);
        // The icon covers 22 to 66 from the left edge. The caption's centre is at 110 + 22 = 132,
        // so its box starts at 67, just clear of the icon.
        var caption = Text(button.SceneObject, "Caption", "FREE", Centre, new Vector2(130, 60), new Vector2(22, 0), 32f, Color.White);
        return button.SceneObject.AddComponent<RewardedButtonBase>(b =>
        {
            b.button = button;
            b.buttonText = caption;
        });
    }

    private static UnlockRewardButton UnlockButton(SceneObject row)
    {
        var button = Filled(row, "UnlockButton", PopupPalette.Ad);
        Icon(button.SceneObject, "Ad", "play_ad", MiddleLeft, new Vector2(44, 44), new Vector2(22, 0), Color.White);
        var caption = Text(button.SceneObject, "Caption", "UNLOCK", Centre, new Vector2(130, 34), new Vector2(22, -12), 26f, Color.White);
        // The offsets of -12 and 16 from the middle put the counter under the caption, both within
        // the button's height of 76.
        var counter = Text(button.SceneObject, "Counter", "0/1", Centre, new Vector2(130, 28), new Vector2(22, 16), 22f, Color.White);
        return button.SceneObject.AddComponent<UnlockRewardButton>(b =>
        {
            b.button = button;
            b.buttonText = caption;
            b.counterTextField = counter;
        });
    }

    /// <summary>
    /// The price text goes out to the card and is also the button's own buttonText, so
    /// ChangeButtonText writes over the price.
    /// </summary>
    private static DefaultPopupButton MoneyButton(SceneObject row, out UiText price)
    {
        var button = Filled(row, "MoneyButton", PopupPalette.Money);
        Icon(button.SceneObject, "Coin", "coin", MiddleLeft, new Vector2(42, 42), new Vector2(22, 0), Color.White);
        price = Text(button.SceneObject, "Price", "0", Centre, new Vector2(130, 60), new Vector2(22, 0), 32f, Color.White);
        // A lambda can't capture an out parameter, so the text is passed through a local.
        var text = price;
        return button.SceneObject.AddComponent<DefaultPopupButton>(b =>
        {
            b.button = button;
            b.buttonText = text;
        });
    }

    private static UiButton Filled(SceneObject row, string name, Color colour) =>
        PopupFrame.PillButton(row, name, Centre, ButtonSize, Vector2.Zero, colour);
}
