/*
 * Describes the reward popup as a scene template whose Build method lays out a full-screen root, a
 * dimming background and a card with its picture and buttons. PopupClaimBase is added last because
 * its setup takes references to the buttons, background and panel made before it.
 */
using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _Game.Scripts.Popups.Claim;
using static _Game.Hosting.UiKit;

namespace _Game.Scripts.Popups.Building;

/// <summary>The reward screen: "REWARD" over a star, a claim button (money or advertisement) and a quiet "NO THANKS" that shows up late.</summary>
public static class ClaimPopupTemplate
{
    public const string Title = "REWARD";
    public static readonly Vector2 PanelSize = new(500, 460);

    public static readonly SceneTemplate Template = new("ClaimPopup", Build);

    private static void Build(SceneObject root)
    {
        root.AddComponent<UiRect>().Stretch();
        var background = PopupFrame.Background(root);
        var panel = PopupFrame.Card(root, PanelSize);
        PopupFrame.Title(panel.SceneObject, Title, out _);
        var disc = Icon(panel.SceneObject, "PictureDisc", "circle", TopCentre, new Vector2(150, 150), new Vector2(0, 96), PopupPalette.PictureDisc);
        Icon(disc.SceneObject, "Picture", "star", Centre, new Vector2(96, 96), Vector2.Zero, _Game.Hosting.UiPalette.Star);

        var normal = CaptionButton(panel.SceneObject, "ClaimButton", "CLAIM", BottomCentre, new Vector2(240, 76), new Vector2(0, -84), PopupPalette.Money);
        // Takes exactly the same rectangle as ClaimButton, so the card has room for only one of
        // the two at a time.
        var rewarded = CaptionButton(panel.SceneObject, "RewardedClaimButton", "CLAIM x2", BottomCentre, new Vector2(240, 76), new Vector2(0, -84), PopupPalette.Ad);
        // Spans 26 to 70 above the card's bottom edge, while the claim buttons span 84 to 160,
        // which leaves a gap of 14.
        var skip = Element(panel.SceneObject, "SkipButton", BottomCentre, new Vector2(200, 44), new Vector2(0, -26));
        // Fully transparent: it gives the button a target graphic the size of the whole element,
        // while only the caption is seen.
        var skipHit = skip.AddComponent<UiImage>(i => i.Color = Color.White.WithAlpha(0f));
        Text(skip, "Caption", "NO THANKS", Centre, new Vector2(200, 44), Vector2.Zero, 22f, PopupPalette.InkSoft);
        var skipButton = skip.AddComponent<UiButton>(b => b.TargetGraphic = skipHit);

        root.AddComponent<PopupClaimBase>(p =>
        {
            p.popupType = PopupType.PopupClaim;
            PopupFrame.GrowIn(p, background, panel);
            p.normalClaimButton = normal;
            p.rewardedClaimButton = rewarded;
            p.skipButton = skipButton;
        });
    }
}
