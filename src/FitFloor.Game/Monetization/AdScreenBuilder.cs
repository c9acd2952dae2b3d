/*
 * Assembles the advertising part of a world's UI as two separate canvases, one low in the sort
 * order for the banner and one high for the card and the notice. Build is the entry point and
 * hands each part to its own private method. Each of those first creates the visible objects, then
 * adds a component (Banner, SponsoredAdCard or NoAdNotice) to the canvas and gives it references
 * to the objects it works with. The class holds constants and colours but no built objects, so
 * what happens after building is up to those components.
 */
using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _Game.Hosting;
using _Game.Scripts.Popups.Building;
using static _Game.Hosting.UiKit;

namespace _Game.Scripts.Monetization;

/// <summary>
/// Builds what advertising puts on screen: the banner strip at the foot of the game screen, and over everything
/// but the fader the sponsored card of a full-screen advertisement and the "No ad available" notice.
/// </summary>
public static class AdScreenBuilder
{
    /// <summary>Over the game screen, under the popups.</summary>
    public const int BannerSortOrder = 40;

    /// <summary>Over the popups, the settings window and the debug overlay; under the fader.</summary>
    public const int AdSortOrder = 95;

    public static readonly Color Backdrop = Color.Hex("#141C22F2");
    public static readonly Color SponsoredBadge = Color.Hex("#FFC94A");
    public static readonly Color Skip = Color.Hex("#E8544F");

    public static void Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        BuildBanner(world);
        // The card and the notice share this canvas, so both sit at sort order 95, while the
        // banner has its own canvas at 40.
        var canvas = Canvas(world, "AdCanvas", AdSortOrder);
        BuildCard(canvas);
        BuildNotice(canvas);
    }

    /// <summary>
    /// The Banner component goes on the canvas and not on the strip it is given, so it stays
    /// outside the object it refers to.
    /// </summary>
    private static void BuildBanner(World world)
    {
        var canvas = Canvas(world, "BannerCanvas", BannerSortOrder);
        var strip = Panel(canvas, "BannerStrip", BottomCentre, new Vector2(468, 30), new Vector2(0, -2), UiPalette.Pill, 8f);
        strip.OutlineWidth = 2f;
        strip.OutlineColor = UiPalette.PillOutline;
        Text(strip.SceneObject, "Badge", "AD", MiddleLeft, new Vector2(40, 22), new Vector2(8, 0), 16f, UiPalette.InkSoft);
        Text(strip.SceneObject, "Text", "Sponsored - Protein Peak Shakes", Centre, new Vector2(380, 26), new Vector2(12, 0), 17f, UiPalette.Ink);
        canvas.AddComponent<Banner>(b => b.strip = strip.SceneObject);
    }

    /// <summary>
    /// Everything visible hangs under one content group, so backdrop and card can be switched
    /// together; SponsoredAdCard itself sits on the canvas, outside that group.
    /// </summary>
    private static void BuildCard(SceneObject canvas)
    {
        var content = Group(canvas, "SponsoredAd");
        // The backdrop takes the pointer: nothing under the advertisement can be pressed while it is open.
        content.AddComponent<UiImage>(i =>
        {
            i.Color = Backdrop;
            i.RaycastTarget = true;
        });

        var card = Panel(content, "Card", Centre, new Vector2(620, 440), Vector2.Zero, UiPalette.Card, 28f, catchesPointer: true);
        card.OutlineWidth = 3f;
        card.OutlineColor = UiPalette.PillOutline;
        var cardObj = card.SceneObject;

        // The offset of -22 is half the badge's height of 44, so the badge straddles the card's
        // top edge.
        var badge = Panel(cardObj, "SponsoredBadge", TopCentre, new Vector2(220, 44), new Vector2(0, -22), SponsoredBadge, 22f);
        Text(badge.SceneObject, "Label", "SPONSORED", Centre, new Vector2(210, 40), Vector2.Zero, 24f, UiPalette.Ink);

        // From here offsets count down from the card's top and leave no overlap: picture 40 to
        // 136, sponsor 150 to 202, kind 204 to 238, countdown 246 to 286, bar 296 to 312. A taller
        // row means moving those below it.
        Icon(cardObj, "Picture", "star", TopCentre, new Vector2(96, 96), new Vector2(0, 40), PopupPalette.Ad);
        var sponsor = Text(cardObj, "Sponsor", "", TopCentre, new Vector2(580, 52), new Vector2(0, 150), 36f, UiPalette.Ink);
        var kind = Text(cardObj, "Kind", "", TopCentre, new Vector2(580, 34), new Vector2(0, 204), 22f, UiPalette.InkSoft);
        var countdown = Text(cardObj, "Countdown", "", TopCentre, new Vector2(580, 40), new Vector2(0, 246), 28f, UiPalette.Ink);

        Panel(cardObj, "ProgressTrack", TopCentre, new Vector2(480, 16), new Vector2(0, 296), PopupPalette.Well, 8f);
        // Same size and offset as the track, and created after it, so a partial horizontal fill
        // leaves the rest of the track visible.
        var fill = Panel(cardObj, "ProgressFill", TopCentre, new Vector2(480, 16), new Vector2(0, 296), UiPalette.Go, 8f);
        fill.FillMethod = FillMethod.Horizontal;

        var skip = CaptionButton(cardObj, SponsoredAdCard.SkipButtonName, "SKIP", BottomCentre, new Vector2(180, 52), new Vector2(0, -20), Skip);
        // A child of the button, so it goes with it: interstitials have neither.
        Text(skip.SceneObject, "SkipNote", "Skipping loses the reward", TopCentre, new Vector2(300, 24), new Vector2(0, -42), 17f, UiPalette.InkSoft);

        // Takes the skip button's place: 370 to 400 from the card's top, against 368 to 420 for
        // the button, so the two would collide if shown together.
        var note = Text(cardObj, "InterstitialNote", "The gym waits for you - nothing is lost", BottomCentre, new Vector2(520, 30),
            new Vector2(0, -40), 20f, UiPalette.InkSoft);

        canvas.AddComponent<SponsoredAdCard>(c =>
        {
            c.content = content;
            c.sponsorText = sponsor;
            c.kindText = kind;
            c.countdownText = countdown;
            c.progressFill = fill;
            c.skipButton = skip;
            c.interstitialNote = note.SceneObject;
        });
    }

    private static void BuildNotice(SceneObject canvas)
    {
        var notice = Panel(canvas, "NoAdNotice", TopCentre, new Vector2(300, 48), new Vector2(0, 132), UiPalette.Pill, 24f);
        notice.OutlineWidth = 2f;
        notice.OutlineColor = UiPalette.PillOutline;
        Icon(notice.SceneObject, "Icon", "circle", MiddleLeft, new Vector2(18, 18), new Vector2(20, 0), UiPalette.Retry);
        // The wording comes from AdsManager's constant, so a change there also changes the notice.
        Text(notice.SceneObject, "Text", AdsManager.NoAdAvailableText, Centre, new Vector2(250, 40), new Vector2(12, 0), 22f, UiPalette.Ink);
        canvas.AddComponent<NoAdNotice>(n => n.notice = notice.SceneObject);
    }
}
