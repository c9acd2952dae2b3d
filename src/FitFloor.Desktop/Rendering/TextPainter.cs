/*
 * Draws interface text through Raylib in fonts chosen by weight and size. DrawInRect asks Layout
 * for the lines and a size that may be smaller than requested, then measures each line to align it
 * and passes it to Draw. Measure and Draw look up the font and spacing in the same way, so
 * measured widths match what is drawn; a change to one must be made in the other.
 */
using System.Numerics;
using FitFloor.Engine.Ui;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace FitFloor.Desktop.Rendering;

/// <summary>Screen text: measuring, aligned and fitted layout in a rectangle, shadows and outlines.</summary>
public sealed class TextPainter(FontLibrary fonts, BatchTracker batch)
{
    public const float LineHeight = 1.15f;

    public FontLibrary Fonts { get; } = fonts;
    public BatchTracker Batch { get; } = batch;

    public float Measure(string text, bool bold, float size)
    {
        if (text.Length == 0) return 0f;
        var font = Fonts.Get(bold, size);
        return Raylib.MeasureTextEx(font, text, size, FontLibrary.SpacingFor(font, size)).X;
    }

    public void Draw(string text, Vector2 topLeft, bool bold, float size, RlColor color)
    {
        if (text.Length == 0 || color.A == 0) return;
        var font = Fonts.Get(bold, size);
        Batch.Use(font.Texture.Id);
        Raylib.DrawTextEx(font, text, new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y)), size, FontLibrary.SpacingFor(font, size), color);
    }

    /// <summary>Text with a dark ring around it (eight offset copies), readable on any background.</summary>
    public void DrawOutlined(string text, Vector2 topLeft, bool bold, float size, RlColor color, RlColor outline, float thickness)
    {
        if (thickness > 0.3f && outline.A > 0)
        {
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.PI / 4f;
                // Draw rounds each position, so with thickness 1 from a whole coordinate the 0.71
                // diagonal offsets land a full unit away, on the corners.
                Draw(text, topLeft + new Vector2(MathF.Cos(a), MathF.Sin(a)) * thickness, bold, size, outline);
            }
        }
        Draw(text, topLeft, bold, size, color);
    }

    /// <summary>
    /// Lays text out in a rectangle: wrapped at spaces when the rectangle has room for more than one line,
    /// shrunk when it would still overflow, aligned horizontally, centred vertically.
    /// </summary>
    public void DrawInRect(string text, ScreenRect rect, TextAlign align, bool bold, float size, RlColor color, RlColor? shadow)
    {
        if (string.IsNullOrEmpty(text) || size < 1f || color.A == 0) return;
        var lines = Layout(text, rect, bold, ref size);
        float lineHeight = size * LineHeight;
        // Centres the block, then adds half of a line's spare leading: size 20 gives 23-unit
        // lines, so two lines in a height of 100 start at 27 + 1.5 = 28.5.
        float y = rect.Y + (rect.Height - lines.Count * lineHeight) * 0.5f + (lineHeight - size) * 0.5f;
        foreach (var line in lines)
        {
            float w = Measure(line, bold, size);
            float x = align switch
            {
                TextAlign.Left => rect.X,
                TextAlign.Right => rect.X + rect.Width - w,
                _ => rect.X + (rect.Width - w) * 0.5f,
            };
            if (shadow is { } s) Draw(line, new Vector2(x, y + MathF.Max(1f, size * 0.06f)), bold, size, s);
            Draw(line, new Vector2(x, y), bold, size, color);
            y += lineHeight;
        }
    }

    private List<string> Layout(string text, ScreenRect rect, bool bold, ref float size)
    {
        for (int attempt = 0; attempt < 2; attempt++)
        {
            // A lambda cannot capture a ref parameter, hence the copy. A second attempt is needed
            // because a smaller size can change the breaks: in a rectangle 40 high, size 24 may
            // not wrap (49.7 needed), but size 12 may (24.8).
            float s = size;
            bool multiLine = rect.Height >= s * LineHeight * 1.8f;
            var lines = multiLine ? TextLayout.Wrap(text, rect.Width, t => Measure(t, bold, s)) : TextLayout.Lines(text);
            float widest = 0f;
            foreach (var l in lines) widest = MathF.Max(widest, Measure(l, bold, s));
            float height = lines.Count * s * LineHeight;
            float k = 1f;
            if (widest > rect.Width * 1.02f && rect.Width > 0) k = rect.Width / widest;
            // Text may overflow the height by 35%, and shrinks only to that limit: 180 in a height
            // of 100 gives 135 / 180 = 0.75.
            if (height > rect.Height * 1.35f && rect.Height > 0) k = MathF.Min(k, rect.Height * 1.35f / height);
            // On the last attempt the breaks stay as measured at s and only the size shrinks, by
            // no more than 0.35 per attempt.
            if (k >= 1f || attempt == 1) { size = s * MathF.Max(k, 0.35f); return lines; }
            size = s * MathF.Max(k, 0.35f);
        }
        return TextLayout.Lines(text);
    }
}
