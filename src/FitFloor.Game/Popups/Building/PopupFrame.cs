using System.Numerics;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _Game.Hosting;
using static _Game.Hosting.UiKit;

namespace _Game.Scripts.Popups.Building;

/// <summary>
/// The parts every modal popup is made of: a dimmed background that catches the pointer, a rounded card panel in
/// the middle, a title and a round close button at the panel's top-right corner.
/// </summary>
public static class PopupFrame
{
    public const string CloseButtonName = "CloseButton";
    public const float TitleFontSize = 40f;

    public static UiImage Background(SceneObject root)
    {
        var background = Group(root, "Background");
        // A raycast target over the whole screen, so nothing under an open popup takes the pointer.
        return background.AddComponent<UiImage>(i => i.Color = PopupPalette.Dim);
    }

    /// <summary>The card in the middle of the screen, the part of the popup that scales and moves in.</summary>
    public static UiRect Card(SceneObject root, Vector2 size)
    {
        var panel = Panel(root, "Panel", Centre, size, Vector2.Zero, PopupPalette.Panel, 28f, catchesPointer: true);
        panel.OutlineWidth = 3f;
        panel.OutlineColor = PopupPalette.Outline;
        return panel.Rect;
    }

    public static UiText Title(SceneObject panel, string title, out UiText shadow)
    {
        shadow = Text(panel, "TitleShadow", title, TopCentre, new Vector2(600, 56), new Vector2(0, 27), TitleFontSize, PopupPalette.TitleShadow);
        return Text(panel, "Title", title, TopCentre, new Vector2(600, 56), new Vector2(0, 24), TitleFontSize, PopupPalette.Ink);
    }

    public static UiButton CloseButton(SceneObject panel)
    {
        var obj = Element(panel, CloseButtonName, TopRight, new Vector2(60, 60), new Vector2(-18, 18));
        var disc = obj.AddComponent<UiImage>(i =>
        {
            i.Sprite = "circle";
            i.Color = PopupPalette.Close;
        });
        Icon(obj, "Cross", "cross", Centre, new Vector2(30, 30), Vector2.Zero, FitFloor.Engine.Rendering.Color.White);
        return obj.AddComponent<UiButton>(b => b.TargetGraphic = disc);
    }

    /// <summary>The menus' opening: the background fades in while the card grows a little past its size and settles.</summary>
    public static void GrowIn(PopupBase popup, UiImage background, UiRect panel)
    {
        ArgumentNullException.ThrowIfNull(popup);
        popup.openingType = OpeningType.Scale;
        popup.openingDuration = 0.35f;
        popup.fillBackgroundImageAlphaDuration = 0.25f;
        popup.scaleCurveX = PopupCurves.Overshoot();
        popup.scaleCurveY = PopupCurves.Overshoot();
        popup.backgroundImage = background;
        popup.midGroundImage = panel;
    }

    /// <summary>What an empty page or well says until it has cards: a faint star over a line of text.</summary>
    public static SceneObject EmptyHint(SceneObject parent, string text)
    {
        var hint = Element(parent, "EmptyHint", Centre, new Vector2(600, 140), Vector2.Zero);
        Icon(hint, "Icon", "star", TopCentre, new Vector2(64, 64), Vector2.Zero, PopupPalette.TabIdle);
        Text(hint, "Text", text, BottomCentre, new Vector2(600, 44), new Vector2(0, -16), 26f, PopupPalette.InkSoft);
        return hint;
    }

    /// <summary>A pill-shaped button (round ends, catches the pointer) of <paramref name="size"/> on a card; faded, it wears a lock badge.</summary>
    public static UiButton PillButton(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, FitFloor.Engine.Rendering.Color colour)
    {
        var background = Panel(parent, name, anchor, size, offset, colour, size.Y * 0.5f, catchesPointer: true);
        var button = background.SceneObject.AddComponent<UiButton>(b => b.TargetGraphic = background);
        DisabledMark.AddTo(button);
        return button;
    }
}
