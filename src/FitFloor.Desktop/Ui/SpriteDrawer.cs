/*
 * Turns a sprite name into pixels, as a quad from the atlas or as raylib shapes drawn on the spot.
 * Draw screens the request, offers it to the atlas and, when that declines, calls DrawShapes,
 * which is also the callback the atlas was given. DrawShapes finds the centre and the shorter
 * side, then hands over to one method per name or to UpgradeIcons; sizes are fractions of that
 * side, with y growing downwards. Text, atlas and shapes share the TextPainter's batch, so the
 * shapes texture has to be chosen before shapes are drawn.
 */
using System.Numerics;
using FitFloor.Desktop.Rendering;
using FitFloor.Engine.Ui;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace FitFloor.Desktop.Ui;

/// <summary>
/// The named UI sprites, drawn with raylib's shapes into the largest square that fits the image's rectangle
/// (the circle fills the rectangle). Icons take the image's colour; the coin and the box keep their own
/// colours, tinted by it. No image files are needed: up to their baked size they come from a
/// <see cref="SpriteAtlas"/> made from these same shapes at start-up, one textured quad each.
/// </summary>
public sealed class SpriteDrawer : IDisposable
{
    /// <summary>
    /// Draw refuses a name that is missing here, and the atlas gets the same list, so a new sprite
    /// needs an entry as well as a case in DrawShapes.
    /// </summary>
    public static readonly IReadOnlyList<string> Names =
        ["coin", "gear", "vibration", "sound", "circle", "arrow_down", "arrow_up", "arrow_left", "arrow_right", "lock", "dollar", "box", "star", "play_ad", "check", "cross", "person",
            .. UpgradeIcons.Names];

    /// <summary>
    /// Borrowed from the caller, so Dispose leaves it alone and releases the atlas.
    /// </summary>
    private readonly TextPainter _text;
    /// <summary>
    /// Read once, at construction, so raylib's window must be open by then.
    /// </summary>
    private readonly uint _shapesTexture = Raylib.GetShapesTexture().Id;
    private readonly SpriteAtlas _atlas;

    public SpriteDrawer(TextPainter text)
    {
        // Set before the atlas is built, because the callback handed to it reads _text through
        // DrawShapes. The callback skips Draw, so making a picture cannot ask the atlas for
        // itself.
        _text = text;
        _atlas = new SpriteAtlas(Names, (name, rect, c) => DrawShapes(name, rect, c));
    }

    public void Dispose() => _atlas.Dispose();

    public static bool IsKnown(string name)
    {
        foreach (var n in Names) if (n == name) return true;
        return false;
    }

    /// <summary>Draws a named sprite; false (nothing drawn) for an unknown name.</summary>
    public bool Draw(string name, ScreenRect rect, RlColor c)
    {
        if (!IsKnown(name)) return false;
        // True means the name was recognised, even if nothing is painted; on false UiRenderer
        // draws a plain panel in the sprite's place.
        if (c.A == 0) return true;
        float s = MathF.Min(rect.Width, rect.Height);
        if (s < 1f) return true;
        // The atlas holds the circle round; stretched to an ellipse it is drawn from shapes.
        bool square = name != "circle" || MathF.Abs(rect.Width - rect.Height) < 1f;
        // A 40 x 40.6 circle still counts as round here, while 40 x 42 goes straight to the
        // ellipse. The other sprites qualify in a rectangle of any proportions, as their shapes
        // depend on its centre and shorter side alone.
        if (square && _atlas.TryDraw(name, rect, c, _text.Batch)) return true;
        DrawShapes(name, rect, c);
        return true;
    }

    private void DrawShapes(string name, ScreenRect rect, RlColor c)
    {
        float s = MathF.Min(rect.Width, rect.Height);
        var m = rect.Center;
        _text.Batch.Use(_shapesTexture);
        switch (name)
        {
            case "coin": Coin(m, s, c); break;
            case "gear": Gear(m, s, c); break;
            case "vibration": Vibration(m, s, c); break;
            case "sound": Sound(m, s, c); break;
            case "circle": Circle(rect, c); break;
            case "arrow_down": ArrowDown(m, s, c); break;
            case "arrow_up": Arrow(m, s, new Vector2(0f, -1f), c); break;
            case "arrow_left": Arrow(m, s, new Vector2(-1f, 0f), c); break;
            case "arrow_right": Arrow(m, s, new Vector2(1f, 0f), c); break;
            case "lock": Lock(m, s, c); break;
            case "dollar": Glyph("$", m, s * 0.95f, c); break;
            case "box": Box(m, s, c); break;
            case "star": Star(m, s * 0.5f, s * 0.22f, c); break;
            case "play_ad": PlayAd(m, s, c); break;
            case "check": Check(m, s, c); break;
            case "cross": Cross(m, s, c); break;
            case "person": Person(m, s, c); break;
            // The result is ignored, so a name listed in Names but drawn by neither switch shows
            // nothing while Draw still returns true.
            default: UpgradeIcons.Draw(name, m, s, c); break;
        }
    }

    /// <summary>
    /// Multiplies channel by channel in int arithmetic, so the bytes cannot overflow, and rounds
    /// down: 226 under a tint of 128 gives 113. A white, opaque tint leaves the colour as it was.
    /// </summary>
    internal static RlColor Tint(RlColor own, RlColor tint) => new(
        (byte)(own.R * tint.R / 255), (byte)(own.G * tint.G / 255), (byte)(own.B * tint.B / 255), (byte)(own.A * tint.A / 255));

    private static RlColor Shade(RlColor c, float k) => new((byte)(c.R * k), (byte)(c.G * k), (byte)(c.B * k), c.A);

    private void Glyph(string glyph, Vector2 centre, float size, RlColor c)
    {
        float w = _text.Measure(glyph, true, size);
        _text.Draw(glyph, new Vector2(centre.X - w * 0.5f, centre.Y - size * 0.5f), true, size, c);
        // Drawing text may switch the batch to a font texture, and the callers go on with shapes.
        _text.Batch.Use(_shapesTexture);
    }

    private void Coin(Vector2 m, float s, RlColor tint)
    {
        float r = s * 0.5f;
        // Layers are painted back to front. This darkest disc sits 0.06 r lower, so at s = 100 a 3
        // px rim shows under the coin.
        Raylib.DrawCircleV(m + new Vector2(0, r * 0.06f), r, Tint(new RlColor(176, 112, 18, 255), tint));
        Raylib.DrawCircleV(m, r, Tint(new RlColor(226, 160, 34, 255), tint));
        Raylib.DrawCircleV(m, r * 0.8f, Tint(new RlColor(255, 206, 64, 255), tint));
        Raylib.DrawRing(m, r * 0.68f, r * 0.74f, 0, 360, 36, Tint(new RlColor(236, 172, 40, 255), tint));
        Raylib.DrawCircleSector(m - new Vector2(r * 0.22f, r * 0.26f), r * 0.16f, 0, 360, 12, Tint(new RlColor(255, 240, 170, 200), tint));
        Glyph("$", m + new Vector2(0, r * 0.02f), r * 1.05f, Tint(new RlColor(190, 118, 16, 255), tint));
    }

    private static void Gear(Vector2 m, float s, RlColor c)
    {
        float r = s * 0.5f;
        float tw = r * 0.36f, th = r * 0.34f, reach = r * 0.8f;
        // The pivot lies reach below the tooth's centre, so turning in steps of 45 degrees carries
        // the tooth round the hub. Teeth span 0.63 r to 0.97 r, and the ring drawn next reaches
        // 0.74 r, which covers their roots.
        for (int i = 0; i < 8; i++)
            Raylib.DrawRectanglePro(new Rectangle(m.X, m.Y, tw, th), new Vector2(tw * 0.5f, th * 0.5f + reach), i * 45f, c);
        Raylib.DrawRing(m, r * 0.28f, r * 0.74f, 0, 360, 36, c);
    }

    private static void Vibration(Vector2 m, float s, RlColor c)
    {
        float w = s * 0.36f, h = s * 0.62f, t = MathF.Max(1.5f, s * 0.07f);
        Raylib.DrawRectangleRoundedLinesEx(new Rectangle(m.X - w * 0.5f + t * 0.5f, m.Y - h * 0.5f + t * 0.5f, w - t, h - t), 0.35f, 6, t, c);
        Raylib.DrawRectangleRec(new Rectangle(m.X - w * 0.15f, m.Y + h * 0.3f, w * 0.3f, t * 0.7f), c);
        // Angles run clockwise from the right, so -32 to 32 is the right-hand arc and 148 to 212
        // its mirror on the left.
        foreach (var (inner, outer) in new[] { (0.3f, 0.35f), (0.41f, 0.46f) })
        {
            Raylib.DrawRing(m, s * inner, s * outer, -32, 32, 10, c);
            Raylib.DrawRing(m, s * inner, s * outer, 148, 212, 10, c);
        }
    }

    private static void Sound(Vector2 m, float s, RlColor c)
    {
        // A speaker: box and cone, with two sound waves to its right.
        var box = new Rectangle(m.X - s * 0.38f, m.Y - s * 0.11f, s * 0.16f, s * 0.22f);
        Raylib.DrawRectangleRec(box, c);
        float coneX = box.X + box.Width;
        // The cone is a four-sided shape cut into two triangles; its left edge starts one pixel
        // inside the box so that no seam shows.
        Triangle(new Vector2(coneX - 1, m.Y - s * 0.11f), new Vector2(coneX + s * 0.2f, m.Y - s * 0.3f), new Vector2(coneX + s * 0.2f, m.Y + s * 0.3f), c);
        Triangle(new Vector2(coneX - 1, m.Y - s * 0.11f), new Vector2(coneX + s * 0.2f, m.Y + s * 0.3f), new Vector2(coneX - 1, m.Y + s * 0.11f), c);
        var waveCentre = new Vector2(coneX + s * 0.12f, m.Y);
        Raylib.DrawRing(waveCentre, s * 0.18f, s * 0.24f, -45, 45, 10, c);
        Raylib.DrawRing(waveCentre, s * 0.31f, s * 0.37f, -45, 45, 12, c);
    }

    private static void Circle(ScreenRect rect, RlColor c)
    {
        var m = rect.Center;
        // The same one-pixel tolerance as in Draw. DrawEllipse takes a whole-number centre, hence
        // the rounding, while the circle keeps its fraction.
        if (MathF.Abs(rect.Width - rect.Height) < 1f) Raylib.DrawCircleV(m, rect.Width * 0.5f, c);
        else Raylib.DrawEllipse((int)MathF.Round(m.X), (int)MathF.Round(m.Y), rect.Width * 0.5f, rect.Height * 0.5f, c);
    }

    private static void ArrowDown(Vector2 m, float s, RlColor c)
    {
        float shaft = s * 0.26f;
        Raylib.DrawRectangleRec(new Rectangle(m.X - shaft * 0.5f, m.Y - s * 0.44f, shaft, s * 0.46f), c);
        Triangle(new Vector2(m.X - s * 0.4f, m.Y - s * 0.02f), new Vector2(m.X + s * 0.4f, m.Y - s * 0.02f), new Vector2(m.X, m.Y + s * 0.46f), c);
    }

    // The down arrow turned to point along the unit axis direction d.
    private static void Arrow(Vector2 m, float s, Vector2 d, RlColor c)
    {
        // side is d turned a quarter, so P maps (along, across) to the screen. For the up arrow, d
        // = (0, -1) gives side (1, 0), and P(0.46, 0) lands 0.46 s above m.
        var side = new Vector2(-d.Y, d.X);
        Vector2 P(float along, float across) => m + d * (along * s) + side * (across * s);
        float half = 0.13f;
        Triangle(P(-0.44f, -half), P(0.02f, -half), P(0.02f, half), c);
        Triangle(P(-0.44f, -half), P(0.02f, half), P(-0.44f, half), c);
        Triangle(P(0.02f, -0.4f), P(0.02f, 0.4f), P(0.46f, 0f), c);
    }

    private static void Lock(Vector2 m, float s, RlColor c)
    {
        var body = new Rectangle(m.X - s * 0.32f, m.Y - s * 0.04f, s * 0.64f, s * 0.46f);
        float arch = body.Y - s * 0.1f;
        float inner = s * 0.14f, outer = s * 0.23f;
        Raylib.DrawRing(new Vector2(m.X, arch), inner, outer, 180, 360, 18, c);
        // The two legs carry the half ring down to the body and run one pixel into it, so no gap
        // opens at the joint.
        Raylib.DrawRectangleRec(new Rectangle(m.X - outer, arch, outer - inner, body.Y - arch + 1), c);
        Raylib.DrawRectangleRec(new Rectangle(m.X + inner, arch, outer - inner, body.Y - arch + 1), c);
        Raylib.DrawRectangleRounded(body, 0.25f, 6, c);
        var hole = Shade(c, 0.45f);
        Raylib.DrawCircleV(new Vector2(m.X, body.Y + body.Height * 0.4f), s * 0.065f, hole);
        Raylib.DrawRectangleRec(new Rectangle(m.X - s * 0.03f, body.Y + body.Height * 0.4f, s * 0.06f, s * 0.13f), hole);
    }

    private static void Box(Vector2 m, float s, RlColor tint)
    {
        var body = new Rectangle(m.X - s * 0.42f, m.Y - s * 0.3f, s * 0.84f, s * 0.66f);
        Raylib.DrawRectangleRounded(body, 0.12f, 4, Tint(new RlColor(196, 140, 86, 255), tint));
        Raylib.DrawRectangleRounded(new Rectangle(body.X - s * 0.03f, body.Y - s * 0.06f, body.Width + s * 0.06f, s * 0.2f), 0.25f, 4, Tint(new RlColor(172, 118, 68, 255), tint));
        Raylib.DrawRectangleRec(new Rectangle(m.X - s * 0.07f, body.Y - s * 0.06f, s * 0.14f, body.Height + s * 0.06f), Tint(new RlColor(232, 204, 150, 255), tint));
    }

    private static void Star(Vector2 m, float outer, float inner, RlColor c)
    {
        Vector2 P(int i) // points alternate outer/inner, starting at the top
        {
            // i = 0 is -90 degrees, straight up, and the steps are 36 degrees. P(10) falls on the
            // first point again, which closes the fan below.
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float r = i % 2 == 0 ? outer : inner;
            // A star reaches outer above its centre but about 0.81 outer below it, so moving it
            // down by 0.08 outer nearly evens out the space.
            return m + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r + new Vector2(0, outer * 0.08f);
        }
        for (int i = 0; i < 10; i++) Triangle(m + new Vector2(0, outer * 0.08f), P(i), P(i + 1), c);
    }

    private static void PlayAd(Vector2 m, float s, RlColor c)
    {
        float w = s * 0.9f, h = s * 0.66f, t = MathF.Max(1.5f, s * 0.075f);
        Raylib.DrawRectangleRoundedLinesEx(new Rectangle(m.X - w * 0.5f + t * 0.5f, m.Y - h * 0.5f + t * 0.5f, w - t, h - t), 0.3f, 6, t, c);
        Triangle(new Vector2(m.X - s * 0.11f, m.Y - s * 0.16f), new Vector2(m.X - s * 0.11f, m.Y + s * 0.16f), new Vector2(m.X + s * 0.18f, m.Y), c);
    }

    private static void Check(Vector2 m, float s, RlColor c)
    {
        float t = s * 0.15f;
        var a = new Vector2(m.X - s * 0.32f, m.Y + s * 0.02f);
        var b = new Vector2(m.X - s * 0.1f, m.Y + s * 0.25f);
        var d = new Vector2(m.X + s * 0.34f, m.Y - s * 0.24f);
        RoundLine(a, b, t, c);
        RoundLine(b, d, t, c);
    }

    private static void Cross(Vector2 m, float s, RlColor c)
    {
        float e = s * 0.28f, t = s * 0.15f;
        RoundLine(m + new Vector2(-e, -e), m + new Vector2(e, e), t, c);
        RoundLine(m + new Vector2(e, -e), m + new Vector2(-e, e), t, c);
    }

    private static void Person(Vector2 m, float s, RlColor c)
    {
        Raylib.DrawCircleV(new Vector2(m.X, m.Y - s * 0.2f), s * 0.18f, c);
        // 180 to 360 degrees is the upper half of the disc. The shoulders start 0.1 s below the
        // centre and the head ends 0.02 s above it, which leaves a neck gap.
        Raylib.DrawCircleSector(new Vector2(m.X, m.Y + s * 0.44f), s * 0.34f, 180, 360, 20, c);
    }

    /// <summary>
    /// The round caps reach half the thickness beyond both ends, and fill the elbow where two lines
    /// share a point. Equal ends leave a dot.
    /// </summary>
    internal static void RoundLine(Vector2 a, Vector2 b, float thickness, RlColor c)
    {
        Raylib.DrawLineEx(a, b, thickness, c);
        Raylib.DrawCircleV(a, thickness * 0.5f, c);
        Raylib.DrawCircleV(b, thickness * 0.5f, c);
    }

    /// <summary>raylib fills only counter-clockwise triangles (as seen on screen); any order is accepted here.</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, RlColor color)
    {
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        // With y downwards a positive cross product means clockwise: (0,0), (10,0), (0,10) gives
        // 100, so the last two corners are swapped. Zero means the corners lie on one line and
        // enclose nothing.
        if (cross > 0) (b, c) = (c, b);
        Raylib.DrawTriangle(a, b, c, color);
    }
}
