/*
 * Creates UI objects in layers: Canvas makes a root, Group and Element add a child with its
 * UiRect, and the visible pieces add an image or text to an Element. The two button builders
 * combine those pieces and hand their background image to UiButton as its TargetGraphic. No state
 * is kept between calls, so callers hold on to the returned object or component to change it
 * later.
 */
using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;

namespace _Game.Hosting;

/// <summary>Small builders for screen UI: canvases, rounded panels, icons, texts and buttons, laid out in 1280x720 reference pixels.</summary>
public static class UiKit
{
    /// <summary>
    /// Anchors are fractions of the parent, with y growing downwards from 0 at the top to 1 at the
    /// bottom. Offsets follow the same axes, so an element at TopRight moves inwards with an offset
    /// such as (-20, 20).
    /// </summary>
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 TopCentre = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 BottomCentre = new(0.5f, 1f);
    public static readonly Vector2 MiddleLeft = new(0f, 0.5f);
    public static readonly Vector2 MiddleRight = new(1f, 0.5f);

    /// <summary>
    /// A higher sortOrder lies in front: the fader's 100 covers the game screen's 10.
    /// </summary>
    public static SceneObject Canvas(World world, string name, int sortOrder)
    {
        var obj = world.CreateObject(name);
        obj.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        obj.AddComponent<UiRect>().Stretch();
        return obj;
    }

    /// <summary>An element that fills its parent (a panel or group without a look of its own).</summary>
    public static SceneObject Group(SceneObject parent, string name)
    {
        var obj = parent.World.CreateObject(name, parent.Transform);
        obj.AddComponent<UiRect>().Stretch();
        return obj;
    }

    /// <summary>
    /// The base of each fixed-size piece here; unlike Group, it keeps the given size and is placed
    /// by anchor and offset instead of filling the parent.
    /// </summary>
    public static SceneObject Element(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var obj = parent.World.CreateObject(name, parent.Transform);
        obj.AddComponent<UiRect>().Anchor(anchor, size, offset);
        return obj;
    }

    /// <summary>A rounded panel (an image without a sprite).</summary>
    public static UiImage Panel(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, Color colour,
        float cornerRadius, bool catchesPointer = false)
    {
        var obj = Element(parent, name, anchor, size, offset);
        return obj.AddComponent<UiImage>(i =>
        {
            i.Color = colour;
            i.CornerRadius = cornerRadius;
            // Off unless asked for, so a decorative panel does not take presses meant for what
            // lies behind it.
            i.RaycastTarget = catchesPointer;
        });
    }

    public static UiImage Icon(SceneObject parent, string name, string sprite, Vector2 anchor, Vector2 size, Vector2 offset, Color colour)
    {
        var obj = Element(parent, name, anchor, size, offset);
        return obj.AddComponent<UiImage>(i =>
        {
            i.Sprite = sprite;
            i.Color = colour;
            // An icon ignores the pointer, so one laid over a button leaves the press to the
            // button's background.
            i.RaycastTarget = false;
        });
    }

    public static UiText Text(SceneObject parent, string name, string text, Vector2 anchor, Vector2 size, Vector2 offset,
        float fontSize, Color colour, TextAlign alignment = TextAlign.Center)
    {
        var obj = Element(parent, name, anchor, size, offset);
        return obj.AddComponent<UiText>(t =>
        {
            t.Text = text;
            t.FontSize = fontSize;
            t.Color = colour;
            t.Alignment = alignment;
        });
    }

    /// <summary>A round button with an icon: a white disc that catches the pointer, the icon drawn on it.</summary>
    public static UiButton RoundIconButton(SceneObject parent, string name, string sprite, Vector2 anchor, float diameter, Vector2 offset)
    {
        var obj = Element(parent, name, anchor, new Vector2(diameter), offset);
        var disc = obj.AddComponent<UiImage>(i =>
        {
            i.Sprite = "circle";
            i.Color = Color.White;
        });
        // The icon takes 60% of the disc, so a diameter of 60 gives a 36 pixel icon.
        Icon(obj, "Icon", sprite, Centre, new Vector2(diameter * 0.6f), Vector2.Zero, UiPalette.Ink);
        return obj.AddComponent<UiButton>(b => b.TargetGraphic = disc);
    }

    /// <summary>A wide rounded button with a caption.</summary>
    public static UiButton CaptionButton(SceneObject parent, string name, string caption, Vector2 anchor, Vector2 size, Vector2 offset, Color colour)
    {
        // Half the height as corner radius makes the ends semicircles: a 220x64 button gets a
        // radius of 32 and a caption of about 30.7. The font size follows the height only, so a
        // long caption needs a wider button.
        var background = Panel(parent, name, anchor, size, offset, colour, size.Y * 0.5f, catchesPointer: true);
        Text(background.SceneObject, "Caption", caption, Centre, size, Vector2.Zero, size.Y * 0.48f, UiPalette.OnButton);
        return background.SceneObject.AddComponent<UiButton>(b => b.TargetGraphic = background);
    }
}
