/*
 * Lays out the review dialog and connects its parts to a ReviewPopup. Template wraps Build, which
 * fills the given root with a background and a card, then puts the text, stars and buttons on the
 * card. The popup component is added last, since it takes references to the finished pieces.
 * ReviewPopup holds the behaviour; only sizes, positions and starting colours are decided here.
 */
using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _Game.Scripts.Guidance.Loading;
using _Game.Scripts.Popups;
using _Game.Scripts.Popups.Building;
using static _Game.Hosting.UiKit;

namespace _Game.Scripts.Monetization.Review;

/// <summary>The review dialog: the game's mark, "Enjoying FitFloor?", a row of five stars, "RATE" and "NOT NOW"; it grows in over the dimmed game.</summary>
public static class ReviewPopupTemplate
{
    public const int StarCount = 5;
    public static readonly Vector2 PanelSize = new(520, 440);

    public static readonly SceneTemplate Template = new("ReviewPopup", Build);

    private static void Build(SceneObject root)
    {
        root.AddComponent<UiRect>().Stretch();
        var background = PopupFrame.Background(root);
        var panel = PopupFrame.Card(root, PanelSize);
        var card = panel.SceneObject;
        FitFloorEmblem.Build(card, new Vector2(0, -142), 0.4f);
        Text(card, "Title", ReviewPopup.Title, TopCentre, new Vector2(480, 50), new Vector2(0, 128), 36f, PopupPalette.Ink);
        Text(card, "Question", "Tell us with a few stars.", TopCentre, new Vector2(480, 34), new Vector2(0, 176), 22f, PopupPalette.InkSoft);
        var close = PopupFrame.CloseButton(card);

        // Both lists are filled in the same pass and must keep the same order: ReviewPopup takes
        // index 0 as one star in each.
        var stars = new List<UiButton>();
        var images = new List<UiImage>();
        const float starSize = 64f, gap = 14f;
        // Five stars of 64 and four gaps of 14 make 376.
        var rowWidth = StarCount * starSize + (StarCount - 1) * gap;
        for (int i = 0; i < StarCount; i++)
        {
            // Centres the row on the card: the first star sits at -188 + 32 = -156 and each next
            // one 78 further, giving -156, -78, 0, 78 and 156.
            var x = -rowWidth / 2 + starSize / 2 + i * (starSize + gap);
            var star = Element(card, $"Star{i + 1}", TopCentre, new Vector2(starSize), new Vector2(x, 222));
            // The button targets this fully transparent image rather than the icon, so the star's
            // colour is left to PickRating.
            var hit = star.AddComponent<UiImage>(img => img.Color = Color.White.WithAlpha(0f));
            images.Add(Icon(star, "Icon", "star", Centre, new Vector2(starSize), Vector2.Zero, ReviewPopup.StarOff));
            stars.Add(star.AddComponent<UiButton>(b => b.TargetGraphic = hit));
        }

        var rate = CaptionButton(card, "RateButton", "RATE", BottomCentre, new Vector2(220, 70), new Vector2(0, -74), PopupPalette.Money);
        var notNow = Element(card, "NotNowButton", BottomCentre, new Vector2(200, 40), new Vector2(0, -24));
        // Another transparent target, the full 200 by 40 of the element, so NOT NOW appears as
        // bare text.
        var notNowHit = notNow.AddComponent<UiImage>(i => i.Color = Color.White.WithAlpha(0f));
        Text(notNow, "Caption", "NOT NOW", Centre, new Vector2(200, 40), Vector2.Zero, 22f, PopupPalette.InkSoft);
        var notNowButton = notNow.AddComponent<UiButton>(b => b.TargetGraphic = notNowHit);

        // The stars start in StarOff, matching the popup's initial rating of 0; the rate button's
        // enabled state is set by the popup, not here.
        root.AddComponent<ReviewPopup>(p =>
        {
            p.popupType = PopupType.ReviewPrompt;
            p.hasCloseButton = true;
            PopupFrame.GrowIn(p, background, panel);
            p.closeButton = close;
            p.starButtons = stars;
            p.starImages = images;
            p.rateButton = rate;
            p.notNowButton = notNowButton;
        });
    }
}
