/*
 * Builds the offer popup's frame and sets up its LimitedOfferPopup component. Build makes the
 * background, panel, title and close button with PopupFrame, then an empty card root, and hands
 * them all to the popup. The card itself isn't built here: the popup gets OfferCardTemplate's
 * template and the root to put it under.
 */
using System.Numerics;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _Game.Scripts.Popups.Offers;
using static _Game.Hosting.UiKit;

namespace _Game.Scripts.Popups.Building;

/// <summary>The offer popup: "SPECIAL OFFER" over one offer card; it slides up and grows in.</summary>
public static class OfferPopupTemplate
{
    public const string Title = "SPECIAL OFFER";
    public static readonly Vector2 PanelSize = new(540, 500);

    public static readonly SceneTemplate Template = new("OfferPopup", Build);

    private static void Build(SceneObject root)
    {
        root.AddComponent<UiRect>().Stretch();
        var background = PopupFrame.Background(root);
        var panel = PopupFrame.Card(root, PanelSize);
        var title = PopupFrame.Title(panel.SceneObject, Title, out var shadow);
        var close = PopupFrame.CloseButton(panel.SceneObject);
        // The root takes the panel's bottom 410 of 500. The 90 left above it clears the title,
        // which ends at 24 + 56 = 80.
        var cardRoot = Element(panel.SceneObject, "CardRoot", BottomCentre, new Vector2(PanelSize.X, PanelSize.Y - 90), Vector2.Zero);

        root.AddComponent<LimitedOfferPopup>(p =>
        {
            p.popupType = PopupType.Offer;
            p.isReusedAfterClosing = true;
            p.hasCloseButton = true;
            p.openingType = OpeningType.SyncedPositionAndScale;
            p.openingDuration = 0.4f;
            p.fillBackgroundImageAlphaDuration = 0.3f;
            // The curve runs from 0.55 to 1 with a starting slope of (1 - 0.55) * 2 = 0.9, so it
            // is fastest at the start.
            p.scaleCurveX = PopupCurves.EaseFrom(0.55f);
            p.scaleCurveY = PopupCurves.EaseFrom(0.55f);
            // Starts a third of the screen lower and rises into place.
            p.offsetCurveY = PopupCurves.EaseFrom(1.6f);
            p.closeButton = close;
            p.backgroundImage = background;
            p.midGroundImage = panel;
            p.titleTextField = title;
            p.titleTextFieldShadow = shadow;
            p.spawnRoot = cardRoot.Transform;
            p.offerCardTemplate = OfferCardTemplate.Template;
        });
    }
}
