/*
 * Builds the object tree of a lesson card in code and hands its parts to a LessonCard component,
 * which fills and switches them later. Build lays the picture, texts and three buttons on the
 * shared shop card frame, then wires the references. Money, rewarded and unlock buttons all exist
 * on every card; LessonCard decides which are active.
 */
using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _Game.Scripts.Popups.Buttons;
using _Game.Scripts.Popups.Building;
using static _Game.Hosting.UiKit;

namespace _Game.Scripts.Popups.Lessons;

/// <summary>
/// A lesson card: the lesson's picture on a soft disc (with a lock while locked), its name, reward and length, and
/// under them either the money
/// button with the price over the "FREE" rewarded button, or the unlock button with its counter.
/// </summary>
public static class LessonCardTemplate
{
    /// <summary>
    /// LessonPopupMenuBase adds this to the card width to get the distance between neighbouring
    /// cards.
    /// </summary>
    public const float Gap = ShopCardFrame.Gap;

    /// <summary>
    /// Build must leave a LessonCard on the root, since LessonPopupMenuBase.SetLessons throws when
    /// an instance has none.
    /// </summary>
    public static readonly SceneTemplate Template = new("LessonCard", Build);

    private static void Build(SceneObject root)
    {
        ShopCardFrame.Body(root);
        var disc = Icon(root, "PictureDisc", "circle", TopCentre, new Vector2(130, 130), new Vector2(0, 18), PopupPalette.PictureDisc);
        var picture = Icon(disc.SceneObject, "Picture", LessonSprites.Icon, Centre, new Vector2(84, 84), Vector2.Zero, Color.White);
        // A child of the disc, so it moves with the picture; the radius of 23 is half of 46, which
        // makes it round.
        var lockBadge = Panel(disc.SceneObject, "Lock", BottomCentre, new Vector2(46, 46), new Vector2(44, 4), PopupPalette.Ad, 23f);
        Icon(lockBadge.SceneObject, "Icon", "lock", Centre, new Vector2(28, 28), Vector2.Zero, Color.White);
        // Offsets grow downwards from the top edge, so changing one row means checking the next:
        // the duration starts at 228, is 28 high and ends at 256, where the notice begins.
        var name = Text(root, "Name", "", TopCentre, new Vector2(280, 44), new Vector2(0, 156), 32f, PopupPalette.Ink);
        var reward = Text(root, "Reward", "", TopCentre, new Vector2(280, 34), new Vector2(0, 198), 24f, PopupPalette.Money);
        var duration = Text(root, "Duration", "", TopCentre, new Vector2(280, 28), new Vector2(0, 228), 20f, PopupPalette.InkSoft);
        var notice = Text(root, "Notice", LessonCard.NoAdText, TopCentre, new Vector2(280, 30), new Vector2(0, 256), 22f, PopupPalette.Close);
        // Starts hidden because LessonCard takes the active state itself as the sign that a notice
        // is on show.
        notice.SceneObject.SetActive(false);

        var money = MoneyButton(root, out var price);
        var rewarded = RewardedButton(root);
        var unlock = UnlockButton(root);

        // LessonCard skips references that are null, so one forgotten here raises no error; that
        // part of the card just stays unfilled or unresponsive.
        root.AddComponent<LessonCard>(c =>
        {
            c.lessonImage = picture;
            c.nameTextField = name;
            c.rewardTextField = reward;
            c.durationTextField = duration;
            c.lockImage = lockBadge.SceneObject;
            c.noticeTextField = notice;
            c.normalButton = money;
            c.rewardedButton = rewarded;
            c.unlockRewardButton = unlock;
            c.priceTextField = price;
        });
    }

    private static DefaultPopupButton MoneyButton(SceneObject root, out UiText price)
    {
        var button = Filled(root, "MoneyButton", PopupPalette.Money, new Vector2(0, -102));
        Icon(button.SceneObject, "Coin", "coin", MiddleLeft, new Vector2(40, 40), new Vector2(22, 0), Color.White);
        price = Text(button.SceneObject, "Price", "0", Centre, new Vector2(150, 56), new Vector2(18, 0), 30f, Color.White);
        // A lambda cannot capture an out parameter, hence the local copy.
        var text = price;
        return button.SceneObject.AddComponent<DefaultPopupButton>(b =>
        {
            b.button = button;
            b.buttonText = text;
        });
    }

    private static RewardedButtonBase RewardedButton(SceneObject root)
    {
        // Sits 78 away from the money button's -102, as both can show together.
        var button = Filled(root, "RewardedButton", PopupPalette.Ad, new Vector2(0, -24));
        Icon(button.SceneObject, "Ad", "play_ad", MiddleLeft, new Vector2(42, 42), new Vector2(22, 0), Color.White);
        var caption = Text(button.SceneObject, "Caption", "FREE", Centre, new Vector2(150, 56), new Vector2(18, 0), 30f, Color.White);
        return button.SceneObject.AddComponent<RewardedButtonBase>(b =>
        {
            b.button = button;
            b.buttonText = caption;
        });
    }

    private static UnlockRewardButton UnlockButton(SceneObject root)
    {
        // Placed between the other two offsets, because a locked card shows this button alone.
        var button = Filled(root, "UnlockButton", PopupPalette.Ad, new Vector2(0, -60));
        Icon(button.SceneObject, "Ad", "play_ad", MiddleLeft, new Vector2(42, 42), new Vector2(22, 0), Color.White);
        var caption = Text(button.SceneObject, "Caption", "UNLOCK", Centre, new Vector2(150, 32), new Vector2(18, -11), 26f, Color.White);
        // A placeholder until ChangeCounter writes the watched and needed counts. The caption is
        // raised by 11 and this lowered by 16 to fit two lines.
        var counter = Text(button.SceneObject, "Counter", "0/1", Centre, new Vector2(150, 26), new Vector2(18, 16), 22f, Color.White);
        return button.SceneObject.AddComponent<UnlockRewardButton>(b =>
        {
            b.button = button;
            b.buttonText = caption;
            b.counterTextField = counter;
        });
    }

    private static UiButton Filled(SceneObject root, string name, Color colour, Vector2 offset) =>
        ShopCardFrame.Button(root, name, offset, colour);
}
