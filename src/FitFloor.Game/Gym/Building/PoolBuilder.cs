/*
 * Builds the pool room out of simple parts and returns the three objects that PoolPlacer registers
 * and passes to the store section's zone. Build puts the walls and sign on a root, then hangs the
 * closure and the pool area beside each other under it, so either can be shown without the other.
 * BuildDeck, BuildBasin and BuildFurniture fill the area, which starts inactive. All of them work
 * from the same room and basin rectangles, with the deck's surface at y = 0 and the basin below
 * it.
 */
using System.Numerics;
using FitFloor.Engine.Navigation;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Scripts.Levels;
using static _Game.Scripts.Gym.GymParts;

namespace _Game.Scripts.Gym;

/// <summary>
/// The pool room. Its walls stand from the moment the line opens; until the pool section is bought, a plank
/// cover and a closed door (the closure) hide the room. The pool area shown on purchase holds the tiled deck, the
/// sunken basin with its steps, floor, lane ropes and translucent water, loungers, and an obstacle that keeps
/// walking agents on the deck.
/// </summary>
internal static class PoolBuilder
{
    /// <summary>
    /// BuildBasin divides both the steps' run and the basin's depth by this, so a higher count
    /// gives shallower, shorter steps over the same distance.
    /// </summary>
    public const int Steps = 4;

    /// <summary>
    /// Root is the parent of the other two, so hiding it hides the whole room. Area is returned
    /// inactive.
    /// </summary>
    public sealed record Built(SceneObject Root, SceneObject Closure, SceneObject Area);

    public static Built Build(SceneObject lineRoot, GymLine line, PoolPlacement pool, GymLayout layout)
    {
        var style = layout.Style;
        var room = pool.Room;
        var root = Child(lineRoot, GymAnchors.Pool, room.Centre);
        foreach (var side in new[] { WallSide.Front, WallSide.Back, WallSide.Left, WallSide.Right })
        {
            // A side that already lies on a standing wall is skipped, so that no second wall is
            // built in the same place.
            if (LineShellBuilder.OnStandingWall(room, side, line, layout)) continue;
            // Only the door's side gets an opening; the others pass a door width of 0.
            LineShellBuilder.RoomWall(root, $"Wall {side}", room, side, side == pool.DoorSide ? pool.DoorWidth : 0f,
                style.RoomWallHeight, style.WallThickness, line.Palette);
        }
        var door = LineShellBuilder.DoorOf(room, pool.DoorSide);
        // The sign hangs on the root, not on the closure or the area, so it shows both before and
        // after the purchase.
        Label(root, "Sign", door.Position + new Vector3(0f, style.RoomWallHeight + 0.6f, 0f), "POOL", line.Palette.Accent, 0.55f);

        var closure = BuildClosure(root, pool, door, style);
        var area = Child(root, GymAnchors.PoolArea, room.Centre);
        // Switched off before it is filled, so the parts below, the basin's navigation obstacle
        // included, do not take effect while the room is closed.
        area.SetActive(false);
        BuildDeck(area, pool);
        BuildBasin(area, pool);
        BuildFurniture(area, pool);
        return new Built(root, closure, area);
    }

    // Planks over the whole room and a striped door across the doorway: what the room shows until it is bought.
    private static SceneObject BuildClosure(SceneObject root, PoolPlacement pool, Spot door, GymShellStyle style)
    {
        var room = pool.Room;
        var closure = Child(root, GymAnchors.PoolClosure, room.Centre);
        const float plank = 0.8f;
        // Rounded up so the planks reach the far wall, with the last one cut at MaxX. A room 5
        // wide gets 7 planks: six of 0.8 and one of 0.2, each drawn 0.04 narrower to leave a gap.
        int planks = (int)MathF.Ceiling(room.Width / plank);
        for (int i = 0; i < planks; i++)
        {
            float x0 = room.MinX + i * plank, x1 = MathF.Min(room.MaxX, x0 + plank);
            Box(closure, "Plank", new Vector3((x0 + x1) * 0.5f, -0.01f, room.Centre.Z), new Vector3(x1 - x0 - 0.04f, 0.02f, room.Depth),
                i % 2 == 0 ? GymPalette.Wood : GymPalette.WoodDark, shadow: false);
        }
        ClosedDoor(closure, door, pool.DoorWidth, style);
        return closure;
    }

    /// <summary>A solid striped panel across a doorway, with a padlock sign.</summary>
    public static void ClosedDoor(SceneObject parent, Spot door, float width, GymShellStyle style)
    {
        var frame = Child(parent, "Closed Door", door);
        float h = style.RoomWallHeight + 0.2f;
        // The panel is solid, so the doorway is blocked as well as covered. Its front face is at z
        // = 0.06, where the stripes and the lock begin.
        Solid(Local(frame, "Panel", MeshShape.Box, new Vector3(0f, h * 0.5f, 0f), new Vector3(width, h, 0.12f), GymPalette.StripeDark));
        // At least two bands, of which the loop paints every second one and leaves the dark panel
        // showing between. A door 2 wide has 4 bands of 0.5, and bands 0 and 2 are yellow.
        int stripes = Math.Max(2, (int)(width / 0.5f));
        float w = width / stripes;
        for (int i = 0; i < stripes; i += 2)
            Local(frame, "Stripe", MeshShape.Box, new Vector3(-width * 0.5f + (i + 0.5f) * w, h * 0.5f, 0.07f), new Vector3(w, h * 0.8f, 0.02f), GymPalette.StripeYellow);
        Local(frame, "Lock", MeshShape.Box, new Vector3(0f, h * 0.55f, 0.1f), new Vector3(0.3f, 0.26f, 0.06f), GymPalette.Steel);
    }

    private static void BuildDeck(SceneObject area, PoolPlacement pool)
    {
        var deck = Child(area, "Deck", pool.Room.Centre);
        const float tile = 1f;
        var room = pool.Room;
        // The deck is the room less the basin, as separate rectangles. Each gets a slab whose top
        // is at -0.02, and the tiles lie on it with their tops at 0.
        foreach (var piece in FloorCut.Subtract(room, [pool.Basin]))
        {
            Box(deck, "Slab", piece.Centre with { Y = -0.08f }, new Vector3(piece.Width, 0.12f, piece.Depth), GymPalette.Slab, shadow: false);
            for (float x = piece.MinX; x < piece.MaxX - 1e-3f; x += tile)
            for (float z = piece.MinZ; z < piece.MaxZ - 1e-3f; z += tile)
            {
                // Tiles on the far edges are cut to the piece, so one 2.5 wide has columns of 1, 1
                // and 0.5. The small margin in the loop conditions stops rounding from adding a
                // sliver at the end.
                float x1 = MathF.Min(piece.MaxX, x + tile), z1 = MathF.Min(piece.MaxZ, z + tile);
                // Floor is used because a plain cast rounds towards zero: x = -0.5 and x = 0.5
                // would both give 0 and break the alternation. With Floor they give -1 and 0.
                bool light = ((int)MathF.Floor(x) + (int)MathF.Floor(z)) % 2 == 0;
                Box(deck, "Tile", new Vector3((x + x1) * 0.5f, -0.01f, (z + z1) * 0.5f), new Vector3(x1 - x - 0.05f, 0.02f, z1 - z - 0.05f),
                    light ? GymPalette.PoolTile : GymPalette.TowelAccent, shadow: false);
            }
        }
        // The coping round the water's edge.
        var b = pool.Basin;
        const float c = 0.25f;
        // The front and back strips are longer by the coping's width at both ends and so fill the
        // corners; the two side strips keep the basin's depth and do not overlap them.
        Box(deck, "Coping", new Vector3(b.Centre.X, 0.02f, b.MinZ - c * 0.5f), new Vector3(b.Width + 2f * c, 0.04f, c), GymPalette.WallCap, shadow: false);
        Box(deck, "Coping", new Vector3(b.Centre.X, 0.02f, b.MaxZ + c * 0.5f), new Vector3(b.Width + 2f * c, 0.04f, c), GymPalette.WallCap, shadow: false);
        Box(deck, "Coping", new Vector3(b.MinX - c * 0.5f, 0.02f, b.Centre.Z), new Vector3(c, 0.04f, b.Depth), GymPalette.WallCap, shadow: false);
        Box(deck, "Coping", new Vector3(b.MaxX + c * 0.5f, 0.02f, b.Centre.Z), new Vector3(c, 0.04f, b.Depth), GymPalette.WallCap, shadow: false);
    }

    private static void BuildBasin(SceneObject area, PoolPlacement pool)
    {
        var b = pool.Basin;
        var basin = Child(area, "Basin", b.Centre);
        // FloorHeight is negative, measured down from the deck. At -1.2 the depth is 1.2, and
        // walls centred at -0.6 run from the floor up to 0.
        float floor = pool.FloorHeight, depth = -floor;
        const float side = 0.12f;
        // Side walls just outside the water, from the basin floor up to the deck.
        Box(basin, "Side", new Vector3(b.Centre.X, floor * 0.5f, b.MaxZ + side * 0.5f), new Vector3(b.Width + 2f * side, depth, side), GymPalette.PoolTileDeep);
        Box(basin, "Side", new Vector3(b.Centre.X, floor * 0.5f, b.MinZ - side * 0.5f), new Vector3(b.Width + 2f * side, depth, side), GymPalette.PoolTileDeep);
        Box(basin, "Side", new Vector3(b.MinX - side * 0.5f, floor * 0.5f, b.Centre.Z), new Vector3(side, depth, b.Depth), GymPalette.PoolTileDeep);
        Box(basin, "Side", new Vector3(b.MaxX + side * 0.5f, floor * 0.5f, b.Centre.Z), new Vector3(side, depth, b.Depth), GymPalette.PoolTileDeep);
        // Centred half its thickness lower, so its upper face is exactly at the floor height.
        Box(basin, "Floor", new Vector3(b.Centre.X, floor - 0.05f, b.Centre.Z), new Vector3(b.Width, 0.1f, b.Depth), GymPalette.PoolTileDeep, shadow: false);
        // Lane lines on the floor.
        for (float x = b.MinX + 2f; x < b.MaxX - 1f; x += 2.5f)
            Box(basin, "Lane Line", new Vector3(x, floor + 0.005f, b.Centre.Z + pool.StepsDepth * 0.5f),
                new Vector3(0.2f, 0.01f, b.Depth - pool.StepsDepth - 1f), GymPalette.Cushion, shadow: false);

        // Steps down from the front edge, each topped at the ground height over its middle.
        float step = pool.StepsDepth / Steps;
        for (int i = 0; i < Steps; i++)
        {
            // With a floor at -1.2 the four tops are at -0.15, -0.45, -0.75 and -1.05. Each block
            // fills the space from its top down to the floor, so no gap shows under a step.
            float top = floor * (i + 0.5f) / Steps;
            float z = b.MinZ + (i + 0.5f) * step;
            Box(basin, "Step", new Vector3(b.Centre.X, (top + floor) * 0.5f, z), new Vector3(b.Width, top - floor, step), GymPalette.PoolTile, shadow: false);
        }

        // Lane ropes floating on the water, and the water itself.
        for (float x = b.MinX + 3.25f; x < b.MaxX - 1f; x += 5f)
            for (float z = b.MinZ + pool.StepsDepth + 0.3f; z < b.MaxZ - 0.3f; z += 0.5f)
                Part(basin, "Float", MeshShape.Sphere, new Vector3(x, pool.WaterHeight + 0.02f, z), new Vector3(0.16f, 0.12f, 0.16f),
                    ((int)(z * 2f)) % 2 == 0 ? GymPalette.LaneRope : GymPalette.WallCap, shadow: false);
        var water = Box(basin, "Water", new Vector3(b.Centre.X, pool.WaterHeight, b.Centre.Z), new Vector3(b.Width, 0.02f, b.Depth), GymPalette.Water, shadow: false);
        // Relies on Box giving the part a MeshRenderer; without one this line throws.
        water.GetComponent<MeshRenderer>()!.Material.Emission = 0.1f;

        // Agents walk round the water on the deck; only swimmers (who move without navigation) go in.
        basin.AddComponent<NavObstacle>(o =>
        {
            // The offset is zero because the basin object already stands at the basin's centre.
            // The size covers the water only, which leaves the deck around it walkable.
            o.Center = Vector3.Zero;
            o.Size = new Vector3(b.Width, 1f, b.Depth);
        });
    }

    private static void BuildFurniture(SceneObject area, PoolPlacement pool)
    {
        var b = pool.Basin;
        var furniture = Child(area, "Furniture", pool.Room.Centre);
        // A ladder at the far end.
        foreach (float dx in new[] { -0.25f, 0.25f })
            Part(furniture, "Ladder Rail", MeshShape.Cylinder, new Vector3(b.Centre.X + 3f + dx, 0.3f, b.MaxZ - 0.05f), new Vector3(0.05f, 0.9f, 0.05f), GymPalette.Steel);
        // Loungers along the widest side deck.
        float leftDeck = b.MinX - pool.Room.MinX, rightDeck = pool.Room.MaxX - b.MaxX;
        // Loungers stand midway across the wider side deck, and a tie goes to the left. With a
        // room from 0 to 12 and a basin from 4 to 10, the left deck is 4 wide against 2, so x = 2.
        float x = leftDeck >= rightDeck ? (pool.Room.MinX + b.MinX) * 0.5f : (b.MaxX + pool.Room.MaxX) * 0.5f;
        for (int i = 0; i < 3; i++)
        {
            float z = b.MinZ + pool.StepsDepth + 0.8f + i * 1.7f;
            // Stops the row before it passes the basin's far end. With MinZ 0, steps 2 deep and
            // MaxZ 6, loungers stand at 2.8 and 4.5; the third, at 6.2, is past 5.4 and is left
            // out.
            if (z > b.MaxZ - 0.6f) break;
            var lounger = Child(furniture, "Lounger", new Vector3(x, 0f, z));
            // Only the frame is made solid; the cushion, back and towel are there for looks.
            Solid(Box(lounger, "Frame", new Vector3(x, 0.22f, z), new Vector3(0.7f, 0.12f, 1.5f), GymPalette.WallCap));
            Box(lounger, "Cushion", new Vector3(x, 0.31f, z + 0.1f), new Vector3(0.62f, 0.06f, 1.2f), GymPalette.Lounger);
            Box(lounger, "Back", new Vector3(x, 0.45f, z - 0.58f), new Vector3(0.62f, 0.34f, 0.1f), GymPalette.Lounger);
            Box(lounger, "Towel", new Vector3(x, 0.35f, z + 0.35f), new Vector3(0.5f, 0.02f, 0.4f), GymPalette.Towel);
        }
    }
}
