using System.Numerics;
using FitFloor.Engine.Scene;
using _Game.Scripts.Levels;
using static _Game.Scripts.Gym.GymParts;

namespace _Game.Scripts.Gym;

/// <summary>
/// One line's shell: the slab and its tiles (leaving out the rooms that lay their own floor), the side walls,
/// the front wall with the entrance gap on the first line, the back wall on the last, and the barrier that closes
/// the open gym off from the next line together with the sandy plot where that line will stand.
/// </summary>
internal static class LineShellBuilder
{
    private const float FramePost = 0.35f;

    public static void BuildFloor(SceneObject lineRoot, GymLine line, GymShellStyle style)
    {
        var floor = Child(lineRoot, "Floor", line.Area.Centre);
        var holes = RoomsOf(line);
        foreach (var piece in FloorCut.Subtract(line.Area, holes))
            Box(floor, "Slab", piece.Centre with { Y = -0.08f }, new Vector3(piece.Width, 0.12f, piece.Depth), GymPalette.Slab, shadow: false);

        var area = line.Area;
        int columns = Math.Max(1, (int)MathF.Round(area.Width / style.TileSize));
        int rows = Math.Max(1, (int)MathF.Round(area.Depth / style.TileSize));
        float tileX = area.Width / columns, tileZ = area.Depth / rows, gap = style.TileGap * 0.5f;
        for (int row = 0; row < rows; row++)
        for (int column = 0; column < columns; column++)
        {
            var tile = new FloorArea(area.MinX + column * tileX + gap, area.MinZ + row * tileZ + gap,
                area.MinX + (column + 1) * tileX - gap, area.MinZ + (row + 1) * tileZ - gap);
            var colour = (row + column) % 2 == 0 ? line.Palette.TileLight : line.Palette.TileDark;
            foreach (var piece in FloorCut.Subtract(tile, holes))
                Box(floor, "Tile", piece.Centre with { Y = -0.01f }, new Vector3(piece.Width, 0.02f, piece.Depth), colour, shadow: false);
        }
    }

    /// <summary>Rooms that lay their own floor: the studios and the pool.</summary>
    public static List<FloorArea> RoomsOf(GymLine line)
    {
        var rooms = new List<FloorArea>(line.Studios.Count + 1);
        foreach (var studio in line.Studios) rooms.Add(studio.Room);
        if (line.Pool is { } pool) rooms.Add(pool.Room);
        return rooms;
    }

    public static void BuildWalls(SceneObject lineRoot, GymLine line, GymLayout layout)
    {
        var style = layout.Style;
        var walls = Child(lineRoot, "Walls", line.Area.Centre);
        var a = line.Area;
        float t = style.WallThickness;
        bool first = line.Number == 1, last = line.Number == layout.Lines.Count;
        float front = first ? a.MinZ - t : a.MinZ, back = last ? a.MaxZ + t : a.MaxZ;
        var palette = line.Palette;

        Wall(walls, "LeftWall", new Vector2(a.MinX - t, front), new Vector2(a.MinX, back), style.SideWallHeight, palette);
        Wall(walls, "RightWall", new Vector2(a.MaxX, front), new Vector2(a.MaxX + t, back), style.SideWallHeight, palette);
        if (last) Wall(walls, "BackWall", new Vector2(a.MinX, a.MaxZ), new Vector2(a.MaxX, a.MaxZ + t), style.BackWallHeight, palette);
        if (first && line.Entrance is { } entrance)
        {
            float frame = FramePost + EntranceBuilder.DoorFramePost;
            float gapLeft = entrance.DoorX - entrance.DoorWidth * 0.5f - frame;
            float gapRight = entrance.DoorX + entrance.DoorWidth * 0.5f + frame;
            Wall(walls, "FrontWallLeft", new Vector2(a.MinX, a.MinZ - t), new Vector2(gapLeft, a.MinZ), style.FrontWallHeight, palette);
            Wall(walls, "FrontWallRight", new Vector2(gapRight, a.MinZ - t), new Vector2(a.MaxX, a.MinZ), style.FrontWallHeight, palette);
        }
    }

    /// <summary>
    /// The barrier in front of <paramref name="next"/>: a tall wall along its front edge, striped and signed, that
    /// blocks the character and agents, and the plot of the closed line behind it. Both go when the line opens.
    /// </summary>
    public static SceneObject BuildBarrier(SceneObject lineRoot, GymLine before, GymLine next, GymShellStyle style)
    {
        var a = next.Area;
        float t = style.WallThickness, h = style.BackWallHeight;
        var barrier = Child(lineRoot, $"Barrier to Line {next.Number}", new Vector3(a.Centre.X, 0f, a.MinZ));
        var wall = Wall(barrier, "Wall", new Vector2(a.MinX, a.MinZ), new Vector2(a.MaxX, a.MinZ + t), h, before.Palette);

        // Hazard stripes along the face the open gym sees.
        int stripes = (int)(a.Width / 0.8f);
        float stripeWidth = a.Width / stripes;
        for (int i = 0; i < stripes; i++)
        {
            var colour = i % 2 == 0 ? GymPalette.StripeYellow : GymPalette.StripeDark;
            Box(wall, "Stripe", new Vector3(a.MinX + (i + 0.5f) * stripeWidth, h * 0.62f, a.MinZ - 0.01f),
                new Vector3(stripeWidth, 0.22f, 0.02f), colour, shadow: false);
        }
        Label(barrier, "Sign", new Vector3(a.Centre.X, h + 0.55f, a.MinZ), $"LINE {next.Number}", before.Palette.Accent, 0.5f);

        BuildPlot(barrier, next);
        return barrier;
    }

    // The closed line's floor, a sandy plot with a dashed border, seen over the barrier.
    private static void BuildPlot(SceneObject barrier, GymLine next)
    {
        var a = next.Area;
        var plot = Child(barrier, "Plot", a.Centre);
        Box(plot, "Ground", a.Centre with { Y = -0.1f }, new Vector3(a.Width, 0.02f, a.Depth), GymPalette.Plot, shadow: false);
        const float dash = 1f, inset = 0.6f;
        for (float x = a.MinX + inset; x + dash <= a.MaxX - inset; x += dash * 2f)
        {
            Box(plot, "Dash", new Vector3(x + dash * 0.5f, -0.08f, a.MinZ + inset), new Vector3(dash, 0.02f, 0.12f), GymPalette.PlotEdge, shadow: false);
            Box(plot, "Dash", new Vector3(x + dash * 0.5f, -0.08f, a.MaxZ - inset), new Vector3(dash, 0.02f, 0.12f), GymPalette.PlotEdge, shadow: false);
        }
        for (float z = a.MinZ + inset; z + dash <= a.MaxZ - inset; z += dash * 2f)
        {
            Box(plot, "Dash", new Vector3(a.MinX + inset, -0.08f, z + dash * 0.5f), new Vector3(0.12f, 0.02f, dash), GymPalette.PlotEdge, shadow: false);
            Box(plot, "Dash", new Vector3(a.MaxX - inset, -0.08f, z + dash * 0.5f), new Vector3(0.12f, 0.02f, dash), GymPalette.PlotEdge, shadow: false);
        }
    }

    /// <summary>A solid wall between two floor corners (x, z), with a darker skirting and a light cap.</summary>
    public static SceneObject Wall(SceneObject parent, string name, Vector2 min, Vector2 max, float height, LinePalette palette)
    {
        var size = new Vector3(max.X - min.X, height, max.Y - min.Y);
        var centre = new Vector3((min.X + max.X) * 0.5f, 0f, (min.Y + max.Y) * 0.5f);
        var wall = Child(parent, name, centre);
        if (size.X <= 1e-3f || size.Z <= 1e-3f) return wall;
        Solid(Box(wall, "Body", centre with { Y = height * 0.5f }, size, palette.Wall));
        Box(wall, "Skirting", centre with { Y = 0.06f }, new Vector3(size.X + 0.04f, 0.12f, size.Z + 0.04f), palette.Skirting);
        Box(wall, "Cap", centre with { Y = height + 0.04f }, new Vector3(size.X + 0.08f, 0.08f, size.Z + 0.08f), GymPalette.WallCap);
        return wall;
    }

    /// <summary>
    /// A wall along the <paramref name="side"/> edge of <paramref name="room"/>, from corner to corner, with a door
    /// gap of <paramref name="gap"/> in its middle when <paramref name="gap"/> is above 0. The wall stands inside the
    /// room by its thickness.
    /// </summary>
    public static void RoomWall(SceneObject parent, string name, FloorArea room, WallSide side, float gap, float height, float thickness, LinePalette palette)
    {
        var (from, to, inward) = side switch
        {
            WallSide.Front => (new Vector2(room.MinX, room.MinZ), new Vector2(room.MaxX, room.MinZ), new Vector2(0f, 1f)),
            WallSide.Back => (new Vector2(room.MinX, room.MaxZ), new Vector2(room.MaxX, room.MaxZ), new Vector2(0f, -1f)),
            WallSide.Left => (new Vector2(room.MinX, room.MinZ), new Vector2(room.MinX, room.MaxZ), new Vector2(1f, 0f)),
            _ => (new Vector2(room.MaxX, room.MinZ), new Vector2(room.MaxX, room.MaxZ), new Vector2(-1f, 0f)),
        };
        var along = Vector2.Normalize(to - from);
        float length = Vector2.Distance(from, to);
        var inner = inward * thickness;
        void Segment(string part, float start, float end)
        {
            if (end - start <= 1e-3f) return;
            var a = from + along * start;
            var b = from + along * end + inner;
            Wall(parent, part, Vector2.Min(a, b), Vector2.Max(a, b), height, palette);
        }
        if (gap <= 0f) Segment(name, 0f, length);
        else
        {
            Segment(name + " A", 0f, (length - gap) * 0.5f);
            Segment(name + " B", (length + gap) * 0.5f, length);
        }
    }

    /// <summary>Where the middle of a room side is, and which way it faces out of the room.</summary>
    public static Spot DoorOf(FloorArea room, WallSide side) => side switch
    {
        WallSide.Front => new Spot(room.Centre.X, room.MinZ, 180f),
        WallSide.Back => new Spot(room.Centre.X, room.MaxZ, 0f),
        WallSide.Left => new Spot(room.MinX, room.Centre.Z, -90f),
        _ => new Spot(room.MaxX, room.Centre.Z, 90f),
    };

    /// <summary>Whether a room side lies on a wall of the gym that stays up (the outer side walls, the last back wall).</summary>
    public static bool OnStandingWall(FloorArea room, WallSide side, GymLine line, GymLayout layout)
    {
        const float e = 1e-3f;
        var a = line.Area;
        return side switch
        {
            WallSide.Left => MathF.Abs(room.MinX - a.MinX) < e,
            WallSide.Right => MathF.Abs(room.MaxX - a.MaxX) < e,
            WallSide.Back => line.Number == layout.Lines.Count && MathF.Abs(room.MaxZ - a.MaxZ) < e,
            _ => line.Number == 1 && MathF.Abs(room.MinZ - a.MinZ) < e,
        };
    }
}
