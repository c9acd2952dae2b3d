/*
 * Builds the object tree of one pool-shop card: the pictures, texts and level bar first, then the
 * four buttons, and last the PoolShopCard component that receives references to them. Texts such
 * as "Level 0" and "0:30" and the empty name are only starting values, since PoolShopPopupMenu
 * hands each card its product through SetCard after instantiating the template.
 */
using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _Game.Scripts.Popups.Buttons;
using _Game.Scripts.Popups.Building;
using static _Game.Hosting.UiKit;

namespace _Game.Scripts.Popups.PoolShop;

/// <summary>
/// A pool-shop card: picture, name, level and a level bar (or the effect's length for a timed product), the
/// money button over the rewarded or unlock button, and the timer button that takes their place while it runs.
/// </summary>
public static class PoolShopCardTemplate
{
    /// <summary>
    /// PoolShopPopupMenu adds this to a card's width to get the distance between neighbouring card
    /// centres.
    /// </summary>
    public const float Gap = ShopCardFrame.Gap;

    public static readonly SceneTemplate Template = new("PoolShopCard", Build);

    private static void Build(SceneObject root)
    {
        ShopCardFrame.Body(root);
        // Eight units larger than the card on both axes and centred on it, so it reaches 4 units
        // past each edge.
        var highlight = Panel(root, "Highlight", Centre, ShopCardFrame.Size + new Vector2(8, 8), Vector2.Zero, PopupPalette.Money.WithAlpha(0.35f), 26f);
        var disc = Icon(root, "PictureDisc", "circle", TopCentre, new Vector2(120, 120), new Vector2(0, 16), PopupPalette.PictureDisc);
        var picture = Icon(disc.SceneObject, "Picture", "star", Centre, new Vector2(76, 76), Vector2.Zero, Color.White);
        var name = Text(root, "Name", "", TopCentre, new Vector2(280, 40), new Vector2(0, 142), 28f, PopupPalette.Ink);
        var level = Text(root, "Level", "Level 0", TopCentre, new Vector2(280, 30), new Vector2(0, 182), 22f, PopupPalette.InkSoft);
        // Sits almost at the level text's offset (180 against 182), so the two overlap if both are
        // shown; the duration text and the slider share a place in the same way.
        var finished = Icon(root, "Finished", "check", TopCentre, new Vector2(34, 34), new Vector2(0, 180), PopupPalette.Money);
        var slider = Panel(root, "Slider", TopCentre, new Vector2(220, 16), new Vector2(0, 220), PopupPalette.Well, 8f);
        var bar = Panel(slider.SceneObject, "Fill", MiddleLeft, new Vector2(220, 16), Vector2.Zero, PopupPalette.Money, 8f);
        // The fill is as wide as its slider, so the amount is the visible fraction: 0 is empty and
        // 0.5 shows 110 of the 220 units.
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        var duration = Text(root, "Duration", "0:30", TopCentre, new Vector2(140, 30), new Vector2(0, 214), 24f, PopupPalette.InkSoft);
        var notice = Text(root, "Notice", PoolShopCard.NoAdText, TopCentre, new Vector2(280, 30), new Vector2(0, 244), 22f, PopupPalette.Close);

        var money = Button<DefaultPopupButton>(root, "MoneyButton", PopupPalette.Money, new Vector2(0, -102), "coin", "0", out var price);
        // Shares its offset with the unlock button below, so the card can show just one of the two
        // at a time.
        var rewarded = Button<RewardedButtonBase>(root, "RewardedButton", PopupPalette.Ad, new Vector2(0, -24), "play_ad", "FREE", out _);
        var unlock = Button<UnlockRewardButton>(root, "UnlockButton", PopupPalette.Ad, new Vector2(0, -24), "play_ad", "", out var unlockCaption);
        unlockCaption.Text = "0/3";
        // Button already stored this same text as buttonText, so counter and caption are one
        // object and writing either replaces the other.
        unlock.counterTextField = unlockCaption;
        var timer = Button<DefaultTimerButton>(root, "TimerButton", PopupPalette.InkSoft, new Vector2(0, -60), "star", "0:30", out var timerText);
        timer.timerCounterTextField = timerText;

        // Added last because the callback copies references that must already exist. The slider
        // goes in as its scene object, which also holds the Fill child.
        root.AddComponent<PoolShopCard>(c =>
        {
            c.normalPurchaseButton = money;
            c.rewardedButton = rewarded;
            c.unlockRewardButton = unlock;
            c.timerButton = timer;
            c.cardImage = picture;
            c.finishProgressImage = finished;
            c.fillImage = bar;
            c.highlightImage = highlight;
            c.sliderRootImage = slider.SceneObject;
            c.cardNameTextField = name;
            c.cardLevelTextField = level;
            c.cardPriceTextField = price;
            c.durationTextField = duration;
            c.noticeTextField = notice;
        });
    }

    private static T Button<T>(SceneObject root, string name, Color colour, Vector2 offset, string icon, string caption, out UiText text) where T : PopupButtonBase, new()
    {
        var button = ShopCardFrame.Button(root, name, offset, colour);
        Icon(button.SceneObject, "Icon", icon, MiddleLeft, new Vector2(40, 40), new Vector2(22, 0), Color.White);
        // Kept in a local because a lambda cannot capture an out parameter, and the callback below
        // needs the text.
        var label = Text(button.SceneObject, "Caption", caption, Centre, new Vector2(150, 56), new Vector2(18, 0), 30f, Color.White);
        text = label;
        return button.SceneObject.AddComponent<T>(b =>
        {
            b.button = button;
            b.buttonText = label;
        });
    }
}
