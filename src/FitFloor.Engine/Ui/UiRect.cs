using System.Numerics;
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Ui;

/// <summary>
/// Places a UI element inside its parent's rectangle (or the canvas). Anchors and pivot are fractions of the
/// parent with (0, 0) at the top-left; <see cref="AnchoredPosition"/> and <see cref="SizeDelta"/> are in reference
/// pixels (y down). The transform's local scale scales the element around its pivot (popup animations).
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Width and height in reference pixels (as laid out in the parent).</summary>
    public Vector2 Size => ScreenRect.Size / MathF.Max(0.01f, ScaleFactor);

    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>();

    public float ScaleFactor => Canvas?.ScaleFactor ?? 1f;

    /// <summary>The element's rectangle in screen pixels, after anchors, pivot and every ancestor's scale.</summary>
    public ScreenRect ScreenRect
    {
        get
        {
            var (parentRect, scale) = ParentFrame();
            var min = parentRect.Min + parentRect.Size * AnchorMin;
            var max = parentRect.Min + parentRect.Size * AnchorMax;
            var size = (max - min) + SizeDelta * scale;
            var anchorRef = min + (max - min) * Pivot;
            var pivotPos = anchorRef + AnchoredPosition * scale;
            var ls = Transform.LocalScale;
            var scaled = new Vector2(size.X * ls.X, size.Y * ls.Y);
            var topLeft = pivotPos - scaled * Pivot;
            return new ScreenRect(topLeft.X, topLeft.Y, scaled.X, scaled.Y);
        }
    }

    /// <summary>Stretches to fill the parent.</summary>
    public UiRect Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>Anchors and pivots at one point of the parent (e.g. (0.5, 0) top centre) with a size and offset.</summary>
    public UiRect Anchor(Vector2 anchor, Vector2 size, Vector2 offset)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        SizeDelta = size;
        AnchoredPosition = offset;
        return this;
    }

    private (ScreenRect Rect, float Scale) ParentFrame()
    {
        var parent = Transform.Parent;
        var parentRect = parent?.SceneObject.GetComponent<UiRect>();
        if (parentRect != null) return (parentRect.ScreenRect, parentRect.ScaleFactor * AccumulatedScale(parent!));
        var canvas = Canvas;
        var screen = World.Input.ScreenSize;
        return (new ScreenRect(0, 0, screen.X, screen.Y), canvas?.ScaleFactor ?? 1f);
    }

    // Children inherit their ancestors' scale (a popup scaling in scales its contents' offsets too).
    private static float AccumulatedScale(Transform t)
    {
        float s = 1f;
        for (var p = t; p != null; p = p.Parent)
        {
            if (p.SceneObject.GetComponent<UiRect>() == null) break;
            s *= p.LocalScale.X;
        }
        return s;
    }
}
