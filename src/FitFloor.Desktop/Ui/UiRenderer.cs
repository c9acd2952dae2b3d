using System.Numerics;
using FitFloor.Desktop.Rendering;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using Raylib_cs;
using EngineColor = FitFloor.Engine.Rendering.Color;
using RlColor = Raylib_cs.Color;

namespace FitFloor.Desktop.Ui;

/// <summary>
/// Draws every canvas of a world bottom to top, each element after its parent: images (colour times canvas
/// group alpha times the tint of a button that targets them; rounded corners, outline, fills, named sprites)
/// and texts (real fonts scaled with the canvas, aligned, with an optional shadow).
/// </summary>
public sealed class UiRenderer : IDisposable
{
    private readonly TextPainter _text;
    private readonly SpriteDrawer _sprites;
    private readonly uint _shapesTexture = Raylib.GetShapesTexture().Id;
    private readonly Dictionary<UiGraphic, UiButton> _buttonOf = new();
    private readonly Action<SceneObject> _collectButtons;
    private readonly Action<SceneObject> _drawElement;
    private float _canvasScale = 1f;
    private int _elements;

    public UiRenderer(TextPainter text)
    {
        _text = text;
        _sprites = new SpriteDrawer(text);
        _collectButtons = CollectButtons;
        _drawElement = DrawElement;
    }

    public void Dispose() => _sprites.Dispose();

    public void Draw(World world, DrawStats stats)
    {
        _elements = 0;
        foreach (var canvas in UiRegistry.For(world).Canvases)
        {
            if (!canvas.IsActiveAndEnabled) continue;
            _buttonOf.Clear();
            UiRegistry.Walk(canvas, _collectButtons);
            _canvasScale = canvas.ScaleFactor;
            UiRegistry.Walk(canvas, _drawElement);
        }
        stats.UiElements = _elements;
    }

    private void CollectButtons(SceneObject obj)
    {
        var button = obj.GetComponent<UiButton>();
        if (button == null) return;
        var target = button.TargetGraphic ?? obj.GetComponent<UiImage>();
        if (target != null) _buttonOf[target] = button;
    }

    private void DrawElement(SceneObject obj)
    {
        foreach (var c in obj.Components)
        {
            if (c is UiImage image && image.IsActiveAndEnabled) { DrawImage(image); _elements++; }
            else if (c is UiText text && text.IsActiveAndEnabled) { DrawText(text); _elements++; }
        }
    }

    /// <summary>The graphic's colour with its group alpha and its button's tint.</summary>
    private RlColor EffectiveColor(UiGraphic g) => Colors.ToRl(TintedColor(g, _buttonOf.GetValueOrDefault(g)));

    /// <summary>Reference pixels to screen pixels for this element: canvas scale times the scales of its UI ancestors.</summary>
    private float ScaleOf(SceneObject obj)
    {
        float s = _canvasScale;
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<UiRect>() == null) break;
            s *= MathF.Abs(t.LocalScale.X);
        }
        return s;
    }

    private void DrawImage(UiImage image)
    {
        var rect = image.Rect.ScreenRect;
        if (rect.Width < 0.5f || rect.Height < 0.5f) return;
        var color = EffectiveColor(image);
        if (color.A == 0) return;
        float fill = Math.Clamp(image.FillAmount, 0f, 1f);
        if (image.FillMethod != FillMethod.None && fill <= 0f) return;

        float scale = ScaleOf(image.SceneObject);
        if (image.FillMethod == FillMethod.Radial360 && fill < 1f)
        {
            DrawRadial(image, rect, color, fill);
            return;
        }

        bool clipped = image.FillMethod is FillMethod.Horizontal or FillMethod.Vertical && fill < 1f;
        if (clipped)
        {
            Rlgl.DrawRenderBatchActive();
            _text.Batch.Break();
            var clip = image.FillMethod == FillMethod.Horizontal
                ? new ScreenRect(rect.X, rect.Y, rect.Width * fill, rect.Height)
                : new ScreenRect(rect.X, rect.Y + rect.Height * (1f - fill), rect.Width, rect.Height * fill);
            Raylib.BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
        }

        if (!_sprites.Draw(image.Sprite, rect, color)) DrawPanel(image, rect, color, scale);
        else DrawSpriteOutline(image, rect, scale);

        if (clipped)
        {
            Raylib.EndScissorMode();
            _text.Batch.Break();
        }
    }

    private void DrawPanel(UiImage image, ScreenRect rect, RlColor color, float scale)
    {
        _text.Batch.Use(_shapesTexture);
        var r = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        float radius = MathF.Max(0f, image.CornerRadius * scale);
        float roundness = radius <= 0.5f ? 0f : MathF.Min(1f, 2f * radius / MathF.Min(rect.Width, rect.Height));
        if (roundness > 0f) Raylib.DrawRectangleRounded(r, roundness, 8, color);
        else Raylib.DrawRectangleRec(r, color);

        float outline = image.OutlineWidth * scale;
        if (outline < 0.5f) return;
        var oc = Colors.ToRl(image.OutlineColor, CanvasGroup.AlphaOf(image.SceneObject));
        if (oc.A == 0) return;
        // Drawn just inside the edge so it never spills over neighbours.
        var inner = new Rectangle(r.X + outline * 0.5f, r.Y + outline * 0.5f, r.Width - outline, r.Height - outline);
        float innerRoundness = roundness <= 0f ? 0f : MathF.Min(1f, 2f * MathF.Max(0f, radius - outline * 0.5f) / MathF.Max(1f, MathF.Min(inner.Width, inner.Height)));
        if (innerRoundness > 0f) Raylib.DrawRectangleRoundedLinesEx(inner, innerRoundness, 8, outline, oc);
        else Raylib.DrawRectangleLinesEx(r, outline, oc);
    }

    // A sprite's outline (a focused round button) follows its shape: a ring round a circle, else its rectangle.
    private void DrawSpriteOutline(UiImage image, ScreenRect rect, float scale)
    {
        float outline = image.OutlineWidth * scale;
        if (outline < 0.5f) return;
        var oc = Colors.ToRl(image.OutlineColor, CanvasGroup.AlphaOf(image.SceneObject));
        if (oc.A == 0) return;
        _text.Batch.Use(_shapesTexture);
        if (image.Sprite is "circle" or "coin")
        {
            float radius = MathF.Min(rect.Width, rect.Height) * 0.5f;
            Raylib.DrawRing(rect.Center, MathF.Max(0f, radius - outline), radius, 0f, 360f, 48, oc);
            return;
        }
        Raylib.DrawRectangleLinesEx(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), outline, oc);
    }

    // A pie from twelve o'clock, clockwise: the circle itself for round sprites, else clipped to the rectangle.
    private void DrawRadial(UiImage image, ScreenRect rect, RlColor color, float fill)
    {
        _text.Batch.Use(_shapesTexture);
        var m = rect.Center;
        float start = -90f, end = -90f + 360f * fill;
        int segments = Math.Max(8, (int)(48 * fill));
        if (image.Sprite is "circle" or "coin")
        {
            Raylib.DrawCircleSector(m, MathF.Min(rect.Width, rect.Height) * 0.5f, start, end, segments, color);
            return;
        }
        Rlgl.DrawRenderBatchActive();
        _text.Batch.Break();
        Raylib.BeginScissorMode((int)MathF.Floor(rect.X), (int)MathF.Floor(rect.Y), (int)MathF.Ceiling(rect.Width), (int)MathF.Ceiling(rect.Height));
        Raylib.DrawCircleSector(m, new Vector2(rect.Width, rect.Height).Length() * 0.5f + 1f, start, end, segments, color);
        Raylib.EndScissorMode();
        _text.Batch.Break();
    }

    private void DrawText(UiText text)
    {
        if (string.IsNullOrEmpty(text.Text)) return;
        var color = EffectiveColor(text);
        if (color.A == 0) return;
        var rect = text.Rect.ScreenRect;
        float size = LegibleSize(text.FontSize, _canvasScale, ScaleOf(text.SceneObject));
        RlColor? shadow = text.Shadow ? new RlColor((byte)0, (byte)0, (byte)0, (byte)(color.A * 0.4f)) : null;
        _text.DrawInRect(text.Text, rect, text.Alignment, text.Bold, size, color, shadow);
    }

    /// <summary>Screen text is drawn at no less than this many pixels (its line of glyphs, ascender to descender, then stands about 13 px tall) however far a small window scales the canvas down.</summary>
    public const float MinTextPixels = 16f;

    /// <summary>
    /// The pixel size of a text of <paramref name="fontSize"/> reference pixels: the canvas scale, raised to
    /// <see cref="MinTextPixels"/> (never past the text's own size), then the scale of its animated ancestors, so
    /// a card popping in still grows from nothing. A box too narrow for the raised size still shrinks the text to fit.
    /// </summary>
    public static float LegibleSize(float fontSize, float canvasScale, float elementScale)
    {
        float onCanvas = MathF.Max(fontSize * canvasScale, MathF.Min(fontSize, MinTextPixels));
        return canvasScale > 0f ? onCanvas * (elementScale / canvasScale) : 0f;
    }

    /// <summary>The colour an image or text is drawn with, given the button that targets it (if any).</summary>
    public static EngineColor TintedColor(UiGraphic g, UiButton? button)
    {
        var c = g.Color.WithAlpha(g.EffectiveAlpha);
        return button != null ? c * button.CurrentTint : c;
    }
}
