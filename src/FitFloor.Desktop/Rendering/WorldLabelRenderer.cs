/*
 * Draws world labels by two routes that share one label list: DrawFlat emits glyph quads through
 * rlgl while the 3D pass is open, and DrawBillboards, called after it, projects positions to
 * pixels and leaves the text to TextPainter. Each method skips the labels meant for the other, so
 * both can be given the same list. DrawGlyphs lays out a flat string and adds to FlatGlyphs, which
 * DrawFlat resets.
 */
using System.Numerics;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Rendering;
using Raylib_cs;
using Camera = FitFloor.Engine.Rendering.Camera;
using RlColor = Raylib_cs.Color;

namespace FitFloor.Desktop.Rendering;

/// <summary>
/// Text in the world. Billboard labels are projected with the camera and drawn over the 3D view, farthest
/// first, sized by their distance. Flat labels lie on the floor as textured glyph quads in the 3D pass, turned
/// so they read from the camera's side.
/// </summary>
public sealed unsafe class WorldLabelRenderer(TextPainter text)
{
    /// <summary>
    /// Scratch list refilled by each DrawBillboards call, kept so its storage is reused.
    /// </summary>
    private readonly List<(WorldLabel Label, Vector3 Screen)> _billboards = new();

    /// <summary>Glyph quads drawn this frame (flat labels).</summary>
    public int FlatGlyphs { get; private set; }

    /// <summary>Inside the 3D pass: labels that lie flat in the world.</summary>
    public void DrawFlat(IReadOnlyList<WorldLabel> labels, Camera camera)
    {
        FlatGlyphs = 0;
        var right = camera.Transform.Right with { Y = 0 };
        var away = camera.Transform.Forward with { Y = 0 };
        // Looking straight down, Forward has no horizontal part left, but Up then lies along the
        // floor and points to the top of the screen.
        if (away.LengthSquared() < 1e-6f) away = camera.Transform.Up with { Y = 0 };
        if (right.LengthSquared() < 1e-6f || away.LengthSquared() < 1e-6f) return;
        right = Vector3.Normalize(right);
        away = Vector3.Normalize(away);

        bool any = false;
        foreach (var l in labels)
        {
            if (l.Billboard || !l.IsActiveAndEnabled || string.IsNullOrEmpty(l.Text)) continue;
            // rlgl batches geometry, so what is queued must be flushed before the state changes,
            // or it would be drawn with the new state. This happens at the first flat label only;
            // without one, no state is touched.
            if (!any) { Rlgl.DrawRenderBatchActive(); Rlgl.DisableBackfaceCulling(); Rlgl.DisableDepthMask(); any = true; }
            // The lift keeps the quads from z-fighting with a floor at the label's height; the
            // fill goes 0.002 higher still, over its outline.
            var origin = l.Transform.Position + new Vector3(0, 0.02f, 0);
            var font = text.Fonts.Get(l.Bold, 96);
            var color = Colors.ToRl(l.Color);
            if (l.Outline)
            {
                var outline = new RlColor((byte)25, (byte)28, (byte)38, (byte)(color.A * 0.8f));
                float o = l.Size * 0.06f;
                // The outline is eight copies of the text, 45 degrees apart on a circle of 6% of
                // the size; i = 0 shifts along right, i = 2 along away. These copies count in
                // FlatGlyphs too.
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.PI / 4f;
                    var shift = right * (MathF.Cos(a) * o) + away * (MathF.Sin(a) * o);
                    DrawGlyphs(font, l.Text, origin + shift, right, away, l.Size, outline);
                }
            }
            DrawGlyphs(font, l.Text, origin + new Vector3(0, 0.002f, 0), right, away, l.Size, color);
        }
        // Flushes the label quads while their state still holds, then restores it for whatever is
        // drawn next.
        if (any) { Rlgl.DrawRenderBatchActive(); Rlgl.EnableDepthMask(); Rlgl.EnableBackfaceCulling(); }
    }

    /// <summary>After the 3D pass: labels that face the camera.</summary>
    public void DrawBillboards(IReadOnlyList<WorldLabel> labels, Camera camera, Vector2 screen)
    {
        _billboards.Clear();
        foreach (var l in labels)
        {
            if (!l.Billboard || !l.IsActiveAndEnabled || string.IsNullOrEmpty(l.Text)) continue;
            var p = camera.WorldToScreenPoint(l.Transform.Position);
            // Z serves as the depth in front of the camera; labels at or before the near plane are
            // dropped ahead of the division by Z below.
            if (p.Z <= camera.NearClip) continue;
            _billboards.Add((l, p));
        }
        _billboards.Sort(static (a, b) => b.Screen.Z.CompareTo(a.Screen.Z));

        float halfTan = MathF.Tan(camera.FieldOfView * 0.5f * MathX.Deg2Rad);
        foreach (var (l, p) in _billboards)
        {
            // The view is 2 * Z * halfTan high at depth Z, so this is the label's share of it in
            // pixels: size 1 at depth 10 with a 60 degree field of view on a 1080 pixel high
            // screen gives about 94.
            float px = l.Size / (p.Z * halfTan) * screen.Y * 0.5f;
            if (px < 5f) continue;
            px = MathF.Min(px, 220f);
            float w = text.Measure(l.Text, l.Bold, px);
            var topLeft = new Vector2(p.X - w * 0.5f, p.Y - px * 0.5f);
            var color = Colors.ToRl(l.Color);
            var outline = new RlColor((byte)25, (byte)28, (byte)38, (byte)(color.A * 0.85f));
            if (l.Outline) text.DrawOutlined(l.Text, topLeft, l.Bold, px, color, outline, MathF.Max(1.2f, px * 0.07f));
            else text.Draw(l.Text, topLeft, l.Bold, px, color);
        }
    }

    /// <summary>
    /// Measures the whole string first so the pen can start half a width left of centre, then
    /// places each glyph in the plane spanned by right and away.
    /// </summary>
    private void DrawGlyphs(Font font, string s, Vector3 centre, Vector3 right, Vector3 away, float size, RlColor color)
    {
        float scale = size / font.BaseSize;
        float width = 0f;
        foreach (var rune in s.EnumerateRunes()) width += Advance(font, rune.Value) * scale;
        float tw = font.Texture.Width, th = font.Texture.Height;
        float pad = font.GlyphPadding;
        float pen = -width * 0.5f;
        float top = size * 0.5f;

        // Four vertices per glyph; Length counts UTF-16 units, so it is never below the number of
        // runes.
        Rlgl.CheckRenderBatchLimit(4 * s.Length);
        Rlgl.SetTexture(font.Texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        foreach (var rune in s.EnumerateRunes())
        {
            int index = Raylib.GetGlyphIndex(font, rune.Value);
            var glyph = font.Glyphs[index];
            var rec = font.Recs[index];
            if (rune.Value != ' ' && rune.Value != '\t')
            {
                // The quad and its texture rectangle both grow by the padding on each side, so the
                // glyph keeps its scale. With scale 0.01, a 40 wide glyph and padding 4, the quad
                // is 0.48 wide.
                float x0 = pen + (glyph.OffsetX - pad) * scale;
                float x1 = x0 + (rec.Width + 2 * pad) * scale;
                float y0 = top - (glyph.OffsetY - pad) * scale;
                float y1 = y0 - (rec.Height + 2 * pad) * scale;
                float u0 = (rec.X - pad) / tw, u1 = (rec.X + rec.Width + pad) / tw;
                float v0 = (rec.Y - pad) / th, v1 = (rec.Y + rec.Height + pad) / th;
                Vertex(centre + right * x0 + away * y0, u0, v0);
                Vertex(centre + right * x0 + away * y1, u0, v1);
                Vertex(centre + right * x1 + away * y1, u1, v1);
                Vertex(centre + right * x1 + away * y0, u1, v0);
                FlatGlyphs++;
            }
            pen += Advance(font, rune.Value) * scale;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Unscaled advance, falling back to the glyph's rectangle width when the font gives 0.
    /// Measuring and pen movement must both use it, or the text would sit off centre.
    /// </summary>
    private static float Advance(Font font, int codepoint)
    {
        int index = Raylib.GetGlyphIndex(font, codepoint);
        var g = font.Glyphs[index];
        return g.AdvanceX != 0 ? g.AdvanceX : font.Recs[index].Width;
    }

    private static void Vertex(Vector3 p, float u, float v)
    {
        // rlgl gives a vertex the texture coordinate set last, so this must come first.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
