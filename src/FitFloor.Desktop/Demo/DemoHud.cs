/*
 * Builds a fixed sample of the game's screen UI in a world, so that panels, text, buttons, fills
 * and sprites can be looked at together. Build creates a stretched canvas and hangs everything
 * below it through two helpers: Image returns the new transform, so that other elements can be
 * nested in it, while Text makes leaves and returns nothing. The numbers and labels are literals
 * tied to no game state, and the buttons get no click action here. Anchors run from (0, 0) at the
 * top left to (1, 1) at the bottom right, so offsets are positive from the left or top edge and
 * negative from the right or bottom.
 */
using System.Numerics;
using FitFloor.Desktop.Ui;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;

namespace FitFloor.Desktop.Demo;

/// <summary>The demo's screen UI: money counter, level, settings, an upgrade card with buttons and fills, and a sprite sheet.</summary>
internal static class DemoHud
{
    /// <summary>
    /// Shared base colours; the see-through variants are derived from them with WithAlpha where
    /// they are used.
    /// </summary>
    private static readonly Color Ink = Color.Hex("#2E3440");
    private static readonly Color Panel = Color.Hex("#FFFFFF");
    private static readonly Color Green = Color.Hex("#43B467");

    public static void Build(World world)
    {
        var canvasObj = world.CreateObject("HUD");
        canvasObj.AddComponent<Canvas>();
        canvasObj.AddComponent<UiRect>(r => r.Stretch());
        var root = canvasObj.Transform;

        // Money counter, top centre.
        var money = Image(world, root, "Money Panel", new Vector2(0.5f, 0f), new Vector2(250, 62), new Vector2(0, 18), Ink.WithAlpha(0.72f), radius: 31);
        Image(world, money, "Coin", new Vector2(0f, 0.5f), new Vector2(50, 50), new Vector2(7, 0), Color.White, sprite: "coin");
        Text(world, money, "Money", new Vector2(1f, 0.5f), new Vector2(180, 56), new Vector2(-14, 0), "12,450", 36, Color.White, TextAlign.Right, shadow: true);

        // Level, top left; settings, top right.
        Text(world, root, "Level", new Vector2(0f, 0f), new Vector2(240, 50), new Vector2(24, 22), "Level 3", 34, Color.White, TextAlign.Left, shadow: true);
        var settings = Image(world, root, "Settings", new Vector2(1f, 0f), new Vector2(60, 60), new Vector2(-22, 18), Ink.WithAlpha(0.72f), sprite: "circle");
        // The button's graphic is the UiImage that Image has just added to the same object, so the
        // button must be added after that call or the lookup would find nothing.
        settings.SceneObject.AddComponent<UiButton>(b => b.TargetGraphic = settings.SceneObject.GetComponent<UiImage>());
        Image(world, settings, "Gear", new Vector2(0.5f, 0.5f), new Vector2(38, 38), Vector2.Zero, Color.White, sprite: "gear");

        // Upgrade card, bottom centre.
        var card = Image(world, root, "Card", new Vector2(0.5f, 1f), new Vector2(560, 170), new Vector2(0, -24), Panel.WithAlpha(0.96f), radius: 22, outline: 3);
        // The card's parts share the card as parent, so their offsets count from its edges and
        // they move with it. The icon back ends at 24 + 120 = 144, and the text column starts at
        // 164, leaving a gap of 20.
        var icon = Image(world, card, "Icon Back", new Vector2(0f, 0.5f), new Vector2(120, 120), new Vector2(24, 0), Color.Hex("#E9F1FB"), radius: 18);
        Image(world, icon, "Icon", new Vector2(0.5f, 0.5f), new Vector2(84, 84), Vector2.Zero, Color.White, sprite: "box");
        Text(world, card, "Title", new Vector2(0f, 0f), new Vector2(260, 40), new Vector2(164, 18), "Carry Capacity", 28, Ink, TextAlign.Left);
        Text(world, card, "Level Text", new Vector2(0f, 0f), new Vector2(260, 30), new Vector2(164, 56), "Level 4 / 10", 20, Ink.WithAlpha(0.7f), TextAlign.Left, bold: false);
        var bar = Image(world, card, "Bar Back", new Vector2(0f, 0f), new Vector2(250, 18), new Vector2(164, 96), Color.Hex("#E3E8EE"), radius: 9);
        // Same size as the bar's back, so the fill amount alone sets the visible length: 0.4 of
        // 250 is 100 units, matching "Level 4 / 10".
        var fill = Image(world, bar, "Bar Fill", new Vector2(0f, 0f), new Vector2(250, 18), Vector2.Zero, Green, radius: 9);
        // Image has no parameters for fills, so they are set afterwards. The lookup cannot give
        // null, because Image adds a UiImage to whatever it creates.
        fill.SceneObject.GetComponent<UiImage>()!.FillMethod = FillMethod.Horizontal;
        fill.SceneObject.GetComponent<UiImage>()!.FillAmount = 0.4f;

        var buy = Image(world, card, "Buy Button", new Vector2(1f, 0f), new Vector2(130, 56), new Vector2(-20, 22), Green, radius: 14);
        buy.SceneObject.AddComponent<UiButton>(b => b.TargetGraphic = buy.SceneObject.GetComponent<UiImage>());
        Image(world, buy, "Coin", new Vector2(0f, 0.5f), new Vector2(30, 30), new Vector2(12, 0), Color.White, sprite: "coin");
        Text(world, buy, "Price", new Vector2(1f, 0.5f), new Vector2(84, 40), new Vector2(-10, 0), "250", 26, Color.White, TextAlign.Center, shadow: true);

        // Anchored to the card's bottom corner, while the buy button hangs from the top one. With
        // heights of 56 and insets of 22, the 170-unit card leaves 14 between them.
        var ad = Image(world, card, "Ad Button", new Vector2(1f, 1f), new Vector2(130, 56), new Vector2(-20, -22), Color.Hex("#F5A524"), radius: 14);
        // Not interactable, so the card shows a disabled button beside the enabled buy button.
        ad.SceneObject.AddComponent<UiButton>(b => { b.TargetGraphic = ad.SceneObject.GetComponent<UiImage>(); b.Interactable = false; });
        Image(world, ad, "Play", new Vector2(0f, 0.5f), new Vector2(34, 34), new Vector2(12, 0), Color.White, sprite: "play_ad");
        Text(world, ad, "Free", new Vector2(1f, 0.5f), new Vector2(80, 40), new Vector2(-10, 0), "FREE", 24, Color.White, TextAlign.Center, shadow: true);

        // A loading ring (radial fill) and the sprite sheet down the right edge.
        var ring = Image(world, root, "Loading", new Vector2(0f, 1f), new Vector2(84, 84), new Vector2(28, -30), Ink.WithAlpha(0.35f), sprite: "circle");
        var pie = Image(world, ring, "Progress", new Vector2(0.5f, 0.5f), new Vector2(84, 84), Vector2.Zero, Color.Hex("#FFD84D"), sprite: "circle");
        // The ring is made of three discs: a dark one of 84, a yellow one of the same size filled
        // to 0.7, and a hole of 56 that leaves a band 14 wide. The 0.7 and the "70%" label are
        // separate literals, to be changed together.
        pie.SceneObject.GetComponent<UiImage>()!.FillMethod = FillMethod.Radial360;
        pie.SceneObject.GetComponent<UiImage>()!.FillAmount = 0.7f;
        Image(world, ring, "Hole", new Vector2(0.5f, 0.5f), new Vector2(56, 56), Vector2.Zero, Ink.WithAlpha(0.85f), sprite: "circle");
        Text(world, ring, "Percent", new Vector2(0.5f, 0.5f), new Vector2(56, 30), Vector2.Zero, "70%", 18, Color.White, TextAlign.Center);

        // Two columns, so the sheet stays on the screen.
        int rows = (SpriteDrawer.Names.Count + 1) / 2;
        // The height follows the number of sprites: 11 names give 6 rows and 6 * 42 + 12 = 264
        // units.
        var sheet = Image(world, root, "Sprites", new Vector2(1f, 0.5f), new Vector2(104, rows * 42 + 12), new Vector2(-22, 40), Ink.WithAlpha(0.55f), radius: 14);
        // Names fill the sheet row by row, even indexes on the left and odd ones on the right. The
        // integer division i / 2 comes first, so 4 and 5 both land at 10 + 2 * 42 = 94.
        for (int i = 0; i < SpriteDrawer.Names.Count; i++)
            Image(world, sheet, SpriteDrawer.Names[i], new Vector2(0.5f, 0f), new Vector2(34, 34), new Vector2(i % 2 == 0 ? -22 : 22, 10 + i / 2 * 42), Color.White,
                sprite: SpriteDrawer.Names[i]);
    }

    /// <summary>
    /// The rectangle is placed relative to the parent passed in, so a parent has to be created
    /// before its children.
    /// </summary>
    private static Transform Image(World world, Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, Color color,
        string sprite = "", float radius = 0, float outline = 0)
    {
        var o = world.CreateObject(name, parent);
        o.AddComponent<UiRect>(r => r.Anchor(anchor, size, offset));
        o.AddComponent<UiImage>(i =>
        {
            i.Color = color;
            i.Sprite = sprite;
            i.CornerRadius = radius;
            i.OutlineWidth = outline;
            // Set on all images, but it matters only where a width is passed, as for the card. The
            // hex value repeats Ink and does not follow a change to it.
            i.OutlineColor = Color.Hex("#2E3440").WithAlpha(0.12f);
        });
        return o.Transform;
    }

    /// <summary>
    /// Bold unless told otherwise, unlike the shadow, which has to be asked for.
    /// </summary>
    private static void Text(World world, Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, string text, float fontSize,
        Color color, TextAlign align, bool shadow = false, bool bold = true)
    {
        var o = world.CreateObject(name, parent);
        o.AddComponent<UiRect>(r => r.Anchor(anchor, size, offset));
        o.AddComponent<UiText>(t =>
        {
            t.Text = text;
            t.FontSize = fontSize;
            t.Color = color;
            t.Alignment = align;
            t.Shadow = shadow;
            t.Bold = bold;
        });
    }
}
