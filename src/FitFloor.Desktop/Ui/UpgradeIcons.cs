/*
 * Composes the card pictures from raylib shapes, chosen by name in Draw. The picture methods place
 * shared parts (Worker, SmallBox, Plus, Streaks), giving each a centre and a size of its own as
 * fractions of the card's s. Nothing is kept between calls, and later shapes cover earlier ones,
 * so the order of the calls is part of the picture. The shapes texture is not chosen here:
 * SpriteDrawer.DrawShapes does that before it calls Draw. Round-ended lines, triangle winding and
 * tinting are borrowed from SpriteDrawer.
 */
using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace FitFloor.Desktop.Ui;

/// <summary>
/// The pictures of the upgrade cards and the gender card, drawn from shapes into a square of side <c>s</c> around
/// <c>m</c>. The upgrade pictures keep their own colours, tinted by the image's colour; the two gender signs take
/// the image's colour.
/// </summary>
internal static class UpgradeIcons
{
    /// <summary>
    /// SpriteDrawer counts a name listed here as known even if Draw has no case for it, and would
    /// then paint nothing, so the two must be kept in step.
    /// </summary>
    public static readonly IReadOnlyList<string> Names =
    [
        "upgrade_move_speed", "upgrade_bag_size", "upgrade_collect_speed", "upgrade_hire_worker", "upgrade_worker_speed",
        "upgrade_worker_capacity", "upgrade_cashier", "gender_male", "gender_female",
    ];

    /// <summary>
    /// Colours before tinting. They are opaque, so a picture's transparency comes from the tint's
    /// alpha.
    /// </summary>
    private static readonly RlColor Green = new(91, 190, 122, 255);
    private static readonly RlColor DarkGreen = new(58, 140, 86, 255);
    private static readonly RlColor Blue = new(79, 163, 224, 255);
    private static readonly RlColor Orange = new(240, 149, 90, 255);
    private static readonly RlColor Slate = new(84, 100, 118, 255);
    private static readonly RlColor Pale = new(236, 241, 246, 255);
    private static readonly RlColor Gold = new(255, 201, 60, 255);
    private static readonly RlColor Streak = new(150, 170, 190, 255);

    /// <summary>Draws the picture called <paramref name="name"/>; false for a name it does not know.</summary>
    public static bool Draw(string name, Vector2 m, float s, RlColor tint)
    {
        switch (name)
        {
            case "upgrade_move_speed": MoveSpeed(m, s, tint); return true;
            case "upgrade_bag_size": BagSize(m, s, tint); return true;
            case "upgrade_collect_speed": CollectSpeed(m, s, tint); return true;
            case "upgrade_hire_worker": HireWorker(m, s, tint); return true;
            case "upgrade_worker_speed": WorkerSpeed(m, s, tint); return true;
            case "upgrade_worker_capacity": WorkerCapacity(m, s, tint); return true;
            case "upgrade_cashier": Cashier(m, s, tint); return true;
            case "gender_male": Male(m, s, tint); return true;
            case "gender_female": Female(m, s, tint); return true;
            default: return false;
        }
    }

    // A running shoe with speed streaks behind it.
    private static void MoveSpeed(Vector2 m, float s, RlColor t)
    {
        Streaks(new Vector2(m.X - s * 0.44f, m.Y - s * 0.12f), s, t);
        var sole = new Rectangle(m.X - s * 0.24f, m.Y + s * 0.14f, s * 0.7f, s * 0.14f);
        Raylib.DrawRectangleRounded(new Rectangle(m.X - s * 0.2f, m.Y - s * 0.3f, s * 0.32f, s * 0.5f), 0.35f, 6, Tint(Green, t));
        // The same green as the upright part above, so the two merge into one shoe; the sole
        // painted next covers the lower edges of both.
        Raylib.DrawRectangleRounded(new Rectangle(m.X - s * 0.2f, m.Y - s * 0.04f, s * 0.64f, s * 0.26f), 0.6f, 8, Tint(Green, t));
        Raylib.DrawRectangleRounded(sole, 0.6f, 6, Tint(Pale, t));
        // The dark tread takes the lowest 45 % of the pale sole: it starts at 55 % of the height
        // and ends flush with it.
        Raylib.DrawRectangleRounded(new Rectangle(sole.X, sole.Y + sole.Height * 0.55f, sole.Width, sole.Height * 0.45f), 0.6f, 6, Tint(Slate, t));
        for (int i = 0; i < 3; i++)
            SpriteDrawer.RoundLine(new Vector2(m.X - s * 0.02f + i * s * 0.09f, m.Y - s * 0.06f), new Vector2(m.X + s * 0.04f + i * s * 0.09f, m.Y + s * 0.04f),
                MathF.Max(1.5f, s * 0.035f), Tint(Pale, t));
    }

    // Three boxes stacked, with a plus for more room.
    private static void BagSize(Vector2 m, float s, RlColor t)
    {
        // A SmallBox is 0.9 b wide and the lower two stand 1.04 b apart, so at s = 100 (b = 40)
        // they are 36 px wide with a gap of 5.6 px. The upper box ends about 3 px above them.
        float b = s * 0.4f;
        SmallBox(new Vector2(m.X - b * 0.52f, m.Y + s * 0.2f), b, t);
        SmallBox(new Vector2(m.X + b * 0.52f, m.Y + s * 0.2f), b, t);
        SmallBox(new Vector2(m.X, m.Y - s * 0.12f), b, t);
        Plus(new Vector2(m.X + s * 0.34f, m.Y - s * 0.3f), s * 0.3f, t);
    }

    // A box with a lightning bolt: stuff handed over faster.
    private static void CollectSpeed(Vector2 m, float s, RlColor t)
    {
        SmallBox(new Vector2(m.X - s * 0.1f, m.Y + s * 0.1f), s * 0.62f, t);
        var bolt = Tint(Gold, t);
        var o = new Vector2(m.X + s * 0.26f, m.Y - s * 0.14f);
        SpriteDrawer.Triangle(o + new Vector2(s * 0.04f, -s * 0.32f), o + new Vector2(-s * 0.16f, s * 0.04f), o + new Vector2(s * 0.02f, s * 0.04f), bolt);
        // The first triangle with its offsets negated, that is, turned half a circle about o. The
        // small rectangle then joins the two halves.
        SpriteDrawer.Triangle(o + new Vector2(-s * 0.04f, s * 0.32f), o + new Vector2(s * 0.16f, -s * 0.04f), o + new Vector2(-s * 0.02f, -s * 0.04f), bolt);
        Raylib.DrawRectangleRec(new Rectangle(o.X - s * 0.06f, o.Y - s * 0.04f, s * 0.12f, s * 0.08f), bolt);
    }

    private static void HireWorker(Vector2 m, float s, RlColor t)
    {
        Worker(new Vector2(m.X - s * 0.06f, m.Y), s * 0.9f, Blue, t);
        // Painted after the worker, because the disc overlaps the brim of the cap.
        Plus(new Vector2(m.X + s * 0.3f, m.Y - s * 0.26f), s * 0.32f, t);
    }

    private static void WorkerSpeed(Vector2 m, float s, RlColor t)
    {
        // The longest streak ends 0.26 s left of m, short of the shoulders, which start 0.224 s
        // left once the worker is moved 0.1 s to the right.
        Streaks(new Vector2(m.X - s * 0.46f, m.Y - s * 0.08f), s, t);
        Worker(new Vector2(m.X + s * 0.1f, m.Y), s * 0.9f, Green, t);
    }

    // A worker carrying a box in front.
    private static void WorkerCapacity(Vector2 m, float s, RlColor t)
    {
        Worker(new Vector2(m.X - s * 0.1f, m.Y), s * 0.9f, Orange, t);
        SmallBox(new Vector2(m.X + s * 0.18f, m.Y + s * 0.2f), s * 0.38f, t);
    }

    // A till: a screen on a stalk over a body with keys and a drawer, and a coin beside it.
    private static void Cashier(Vector2 m, float s, RlColor t)
    {
        var body = new Rectangle(m.X - s * 0.4f, m.Y - s * 0.02f, s * 0.74f, s * 0.36f);
        // The stalk goes first and runs 0.02 s into both the screen above and the body below, so
        // they cover its ends.
        Raylib.DrawRectangleRec(new Rectangle(m.X - s * 0.06f, m.Y - s * 0.2f, s * 0.08f, s * 0.2f), Tint(Slate, t));
        Raylib.DrawRectangleRounded(new Rectangle(m.X - s * 0.26f, m.Y - s * 0.42f, s * 0.46f, s * 0.24f), 0.25f, 6, Tint(Slate, t));
        Raylib.DrawRectangleRounded(new Rectangle(m.X - s * 0.22f, m.Y - s * 0.38f, s * 0.38f, s * 0.16f), 0.25f, 6, Tint(Green, t));
        Raylib.DrawRectangleRounded(body, 0.2f, 6, Tint(Blue, t));
        // Keys are 0.1 s wide at a pitch of 0.15 s, so the last column ends at 0.62 s of the
        // body's 0.74 s. The lower row ends at 0.21 s, above the drawer, which starts at 0.28 s.
        for (int row = 0; row < 2; row++)
            for (int col = 0; col < 4; col++)
                Raylib.DrawRectangleRounded(new Rectangle(body.X + s * (0.07f + col * 0.15f), body.Y + s * (0.05f + row * 0.1f), s * 0.1f, s * 0.06f), 0.4f, 4,
                    Tint(Pale, t));
        Raylib.DrawRectangleRec(new Rectangle(body.X - s * 0.03f, body.Y + body.Height - s * 0.08f, body.Width + s * 0.06f, s * 0.08f), Tint(Slate, t));
        var coin = new Vector2(m.X + s * 0.36f, m.Y + s * 0.3f);
        Raylib.DrawCircleV(coin, s * 0.13f, Tint(new RlColor(226, 160, 34, 255), t));
        Raylib.DrawCircleV(coin, s * 0.1f, Tint(Gold, t));
    }

    // ♂: a ring with an arrow out of its top right.
    private static void Male(Vector2 m, float s, RlColor c)
    {
        float w = MathF.Max(1.5f, s * 0.1f);
        var centre = new Vector2(m.X - s * 0.1f, m.Y + s * 0.1f);
        Raylib.DrawRing(centre, s * 0.26f - w, s * 0.26f, 0, 360, 36, c);
        var tip = new Vector2(m.X + s * 0.38f, m.Y - s * 0.38f);
        // The shaft starts about 0.24 s from the centre, inside the ring's band of 0.16 s to 0.26
        // s. It stops 0.06 s short of the tip on both axes, so its cap of radius 0.05 s stays
        // within the arrowhead.
        SpriteDrawer.RoundLine(centre + new Vector2(s * 0.17f, -s * 0.17f), tip - new Vector2(s * 0.06f, -s * 0.06f), w, c);
        SpriteDrawer.Triangle(tip, tip + new Vector2(-s * 0.26f, 0), tip + new Vector2(0, s * 0.26f), c);
    }

    // ♀: a ring over a cross.
    private static void Female(Vector2 m, float s, RlColor c)
    {
        float w = MathF.Max(1.5f, s * 0.1f);
        var centre = new Vector2(m.X, m.Y - s * 0.14f);
        Raylib.DrawRing(centre, s * 0.26f - w, s * 0.26f, 0, 360, 36, c);
        // The ring's lowest point is 0.12 s below m, so the stem starts right on its edge and the
        // round cap closes the joint.
        SpriteDrawer.RoundLine(new Vector2(m.X, m.Y + s * 0.12f), new Vector2(m.X, m.Y + s * 0.44f), w, c);
        SpriteDrawer.RoundLine(new Vector2(m.X - s * 0.14f, m.Y + s * 0.3f), new Vector2(m.X + s * 0.14f, m.Y + s * 0.3f), w, c);
    }

    // A person in a work shirt with a cap, its head and shoulders filling about s.
    private static void Worker(Vector2 m, float s, RlColor shirt, RlColor t)
    {
        // The upper half of a disc makes the shoulders, their top 0.1 s below m. The pale strip
        // starts at that height and runs down the shirt.
        Raylib.DrawCircleSector(new Vector2(m.X, m.Y + s * 0.46f), s * 0.36f, 180, 360, 24, Tint(shirt, t));
        Raylib.DrawRectangleRec(new Rectangle(m.X - s * 0.04f, m.Y + s * 0.1f, s * 0.08f, s * 0.3f), Tint(Pale, t));
        Raylib.DrawCircleV(new Vector2(m.X, m.Y - s * 0.14f), s * 0.19f, Tint(new RlColor(240, 196, 160, 255), t));
        // The cap must follow the head: it is slightly larger (0.2 s against 0.19 s) and centred
        // 0.04 s higher, so it hides the crown. The brim reaches 0.28 s to the right, past the
        // cap, so the worker faces right.
        Raylib.DrawCircleSector(new Vector2(m.X, m.Y - s * 0.18f), s * 0.2f, 180, 360, 18, Tint(shirt, t));
        Raylib.DrawRectangleRounded(new Rectangle(m.X - s * 0.02f, m.Y - s * 0.2f, s * 0.3f, s * 0.06f), 0.5f, 4, Tint(shirt, t));
    }

    private static void SmallBox(Vector2 m, float s, RlColor t)
    {
        // Here s is the small box's own size, not the card's; the body fills 0.9 by 0.72 of it.
        // The three browns equal those in SpriteDrawer.Box, so a change of colour concerns both.
        var body = new Rectangle(m.X - s * 0.45f, m.Y - s * 0.36f, s * 0.9f, s * 0.72f);
        Raylib.DrawRectangleRounded(body, 0.14f, 4, Tint(new RlColor(196, 140, 86, 255), t));
        Raylib.DrawRectangleRec(new Rectangle(body.X, body.Y, body.Width, s * 0.16f), Tint(new RlColor(172, 118, 68, 255), t));
        Raylib.DrawRectangleRec(new Rectangle(m.X - s * 0.08f, body.Y, s * 0.16f, body.Height * 0.55f), Tint(new RlColor(232, 204, 150, 255), t));
    }

    private static void Plus(Vector2 m, float s, RlColor t)
    {
        Raylib.DrawCircleV(m, s * 0.5f, Tint(DarkGreen, t));
        // s is the disc's diameter. The bars are 0.56 s long, which leaves 0.22 s of green beyond
        // their ends.
        float w = s * 0.16f, l = s * 0.56f;
        Raylib.DrawRectangleRec(new Rectangle(m.X - l * 0.5f, m.Y - w * 0.5f, l, w), Tint(RlColor.White, t));
        Raylib.DrawRectangleRec(new Rectangle(m.X - w * 0.5f, m.Y - l * 0.5f, w, l), Tint(RlColor.White, t));
    }

    // Three horizontal streaks starting at the left point, the middle one longest.
    private static void Streaks(Vector2 from, float s, RlColor t)
    {
        float w = MathF.Max(1.5f, s * 0.05f);
        var c = Tint(Streak, t);
        SpriteDrawer.RoundLine(from, from + new Vector2(s * 0.16f, 0), w, c);
        // The streaks are 0.16, 0.22 and 0.12 s long, 0.12 s apart. This one starts 0.02 s left of
        // the given point, so callers need a little room on that side.
        SpriteDrawer.RoundLine(from + new Vector2(-s * 0.02f, s * 0.12f), from + new Vector2(s * 0.2f, s * 0.12f), w, c);
        SpriteDrawer.RoundLine(from + new Vector2(s * 0.02f, s * 0.24f), from + new Vector2(s * 0.14f, s * 0.24f), w, c);
    }

    private static RlColor Tint(RlColor own, RlColor tint) => SpriteDrawer.Tint(own, tint);
}
