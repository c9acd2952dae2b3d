/*
 * Builds the outdoor scenery from the gym's layout under one "Grounds" object. Build lays the
 * grass, then the paving just above it, and hands the walkable area and the front wall's outer
 * face to BuildHedge and BuildForecourtDecor, before it plants the trees. Positions are in the
 * layout's own coordinates, not relative to the parent objects, which only group the parts. Sizes
 * follow from the layout and there is no randomness, so the same layout gives the same grounds.
 */
using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Scripts.Levels;
using static _Game.Scripts.Gym.GymParts;

namespace _Game.Scripts.Gym;

/// <summary>
/// What lies around the gym: grass (with a hole where the pool sinks into the ground), the paved forecourt and
/// path customers walk in on, the hedge that fences the forecourt in (so the character cannot walk round the
/// outside into a closed line), a gate where the path meets it, and trees beyond.
/// </summary>
internal static class GroundsBuilder
{
    private const float Surround = 30f;

    public static void Build(SceneObject site, GymLayout layout)
    {
        var grounds = Child(site, "Grounds", layout.Area.Centre);
        var area = layout.Area;
        var outer = area.Grow(Surround);
        var holes = layout.Pool is { } pool ? new List<FloorArea> { pool.Room } : new List<FloorArea>();
        // With no pool the hole list is empty and Subtract returns the whole outer rectangle as
        // one piece; with one, the grass comes as strips round the room.
        foreach (var piece in FloorCut.Subtract(outer, holes))
            Part(grounds, "Grass", MeshShape.Plane, piece.Centre with { Y = -0.12f }, new Vector3(piece.Width, 1f, piece.Depth), GymPalette.Ground, shadow: false);

        var entrance = layout.Entrance;
        var walkable = layout.WalkableArea;
        // The forecourt: a paved apron along the front wall and a path out to where customers arrive.
        Box(grounds, "Forecourt", new Vector3(entrance.DoorX, -0.095f, area.MinZ - 2.2f), new Vector3(12f, 0.04f, 3.6f), GymPalette.Paving, shadow: false);
        // The apron ends 4 in front of the area (2.2 + 3.6 / 2), and the path starts there.
        float pathFrom = area.MinZ - 4f, pathTo = walkable.MinZ + 0.5f;
        int slabs = 0;
        // A slab is 1 deep and the step 1.1, which leaves a joint of 0.1. The last slab starts
        // more than 0.5 inside the walkable edge, so it ends less than 0.5 beyond it, within the
        // hedge's thickness of 0.6.
        for (float z = pathFrom; z > pathTo; z -= 1.1f, slabs++)
            Box(grounds, "Path Slab", new Vector3(entrance.DoorX, -0.095f, z - 0.5f), new Vector3(3.6f, 0.04f, 1f),
                slabs % 2 == 0 ? GymPalette.Paving : GymPalette.PavingDark, shadow: false);

        BuildHedge(grounds, walkable, area.MinZ - layout.Style.WallThickness, entrance.DoorX);
        BuildForecourtDecor(grounds, area.MinZ - layout.Style.WallThickness, entrance.DoorX, walkable);

        // Trees outside, clear of the walls and the hedge.
        float leftX = walkable.MinX - 3f, rightX = walkable.MaxX + 3f;
        // The right row is shifted by half the step of 7, so the two sides do not mirror each
        // other. Sine and cosine of z vary the size between 0.85 and 1.15.
        for (float z = walkable.MinZ; z < walkable.MaxZ; z += 7f)
        {
            Tree(grounds, new Vector3(leftX, 0f, z), 1f + 0.15f * MathF.Sin(z));
            Tree(grounds, new Vector3(rightX, 0f, z + 3.5f), 1f + 0.15f * MathF.Cos(z));
        }
        // Trees within 3 of the door's line are left out to keep the view of the gate open: its
        // posts reach 2.1 to either side and a crown of this size 0.8.
        for (float x = walkable.MinX + 1f; x < walkable.MaxX; x += 4f)
            if (MathF.Abs(x - entrance.DoorX) > 3f) Tree(grounds, new Vector3(x, 0f, walkable.MinZ - 3.5f), 0.8f);
    }

    // Flower beds along the front wall either side of the door, lamps along the path and benches facing it.
    private static void BuildForecourtDecor(SceneObject grounds, float frontWallZ, float doorX, FloorArea walkable)
    {
        var decor = Child(grounds, "Forecourt Decor", new Vector3(doorX, 0f, frontWallZ));
        Color[] flowers = [GymPalette.LaneRope, GymPalette.StripeYellow, GymPalette.TowelAccent, GymPalette.Lounger];
        foreach (float side in new[] { -1f, 1f })
        {
            // The beds run from 4.2 to 10.8 on either side, so x1 is the smaller end on the left;
            // hence the Abs and Min below.
            float x0 = doorX + side * 4.2f, x1 = doorX + side * 10.8f;
            var bedCentre = new Vector3((x0 + x1) * 0.5f, 0f, frontWallZ - 0.55f);
            float length = MathF.Abs(x1 - x0);
            Solid(Box(decor, "Flower Bed", bedCentre + new Vector3(0f, 0.15f, 0f), new Vector3(length, 0.3f, 0.9f), GymPalette.WoodDark));
            Box(decor, "Soil", bedCentre + new Vector3(0f, 0.31f, 0f), new Vector3(length - 0.15f, 0.02f, 0.75f), GymPalette.Trunk, shadow: false);
            // A length of 6.6 gives 8 plants. They are spread from 0.3 inside one end to 0.3
            // inside the other, about 0.86 apart; the Max keeps a bed with a single plant from
            // dividing by zero.
            int count = (int)(length / 0.75f);
            for (int i = 0; i < count; i++)
            {
                float x = MathF.Min(x0, x1) + 0.3f + i * (length - 0.6f) / Math.Max(1, count - 1);
                float z = bedCentre.Z + (i % 2 == 0 ? -0.15f : 0.17f);
                Box(decor, "Leaf", new Vector3(x, 0.4f, z), new Vector3(0.36f, 0.16f, 0.3f), GymPalette.Leaves, shadow: false);
                Part(decor, "Flower", MeshShape.Sphere, new Vector3(x, 0.55f, z), new Vector3(0.16f, 0.14f, 0.16f), flowers[i % flowers.Length], shadow: false);
            }
        }
        // Lamps stand 2.6 from the middle of a path that is 1.8 wide to either side, and stop 1.5
        // short of the walkable edge.
        for (float z = frontWallZ - 4.5f; z > walkable.MinZ + 1.5f; z -= 4.5f)
            foreach (float side in new[] { -1f, 1f })
                Lamp(decor, new Vector3(doorX + side * 2.6f, 0f, z));
        foreach (float side in new[] { -1f, 1f })
        {
            var at = new Vector3(doorX + side * 6.5f, 0f, frontWallZ - 5.5f);
            Solid(Box(decor, "Bench Seat", at + new Vector3(0f, 0.42f, 0f), new Vector3(0.45f, 0.1f, 1.6f), GymPalette.Wood));
            // The back goes on the side away from the door's line, so the bench faces the path on
            // both sides.
            Box(decor, "Bench Back", at + new Vector3(side * 0.22f, 0.7f, 0f), new Vector3(0.08f, 0.45f, 1.6f), GymPalette.Wood);
            Box(decor, "Bench Leg", at + new Vector3(0f, 0.2f, -0.65f), new Vector3(0.4f, 0.4f, 0.08f), GymPalette.SteelDark);
            Box(decor, "Bench Leg", at + new Vector3(0f, 0.2f, 0.65f), new Vector3(0.4f, 0.4f, 0.08f), GymPalette.SteelDark);
        }
    }

    private static void Lamp(SceneObject parent, Vector3 at)
    {
        var lamp = Child(parent, "Lamp", at);
        Solid(Part(lamp, "Post", MeshShape.Cylinder, at + new Vector3(0f, 1.1f, 0f), new Vector3(0.12f, 2.2f, 0.12f), GymPalette.SteelDark));
        var light = Part(lamp, "Light", MeshShape.Sphere, at + new Vector3(0f, 2.3f, 0f), new Vector3(0.35f, 0.35f, 0.35f), GymPalette.Towel);
        // Relies on Part having put a MeshRenderer on the object it returns; without one this
        // would throw.
        light.GetComponent<MeshRenderer>()!.Material.Emission = 0.6f;
    }

    /// <summary>
    /// Heights and sizes take the same scale, so the trunk's foot stays at the given point whatever
    /// the scale.
    /// </summary>
    private static void Tree(SceneObject parent, Vector3 at, float scale)
    {
        var tree = Child(parent, "Tree", at);
        Part(tree, "Trunk", MeshShape.Cylinder, at + new Vector3(0f, 0.7f * scale, 0f), new Vector3(0.3f, 1.4f, 0.3f) * scale, GymPalette.Trunk);
        Part(tree, "Crown", MeshShape.Cone, at + new Vector3(0f, 1.1f * scale, 0f), new Vector3(2f, 2.4f, 2f) * scale, GymPalette.Leaves);
        Part(tree, "Crown Top", MeshShape.Cone, at + new Vector3(0f, 2.3f * scale, 0f), new Vector3(1.4f, 1.6f, 1.4f) * scale, GymPalette.LeavesLight);
    }

    // A solid hedge on the forecourt's sides and front, from the gym's front corners; a closed gate where the path ends.
    private static void BuildHedge(SceneObject grounds, FloorArea walkable, float frontWallZ, float gateX)
    {
        var hedge = Child(grounds, "Hedge", new Vector3(walkable.Centre.X, 0f, walkable.MinZ));
        const float t = 0.6f, h = 0.7f, gate = 3.6f;
        // The hedge lies wholly outside the walkable area, its inner faces on the area's edges, so
        // it takes no room from the forecourt.
        float minZ = walkable.MinZ - t, depth = frontWallZ - minZ;
        HedgeRun(hedge, new Vector3(walkable.MinX - t * 0.5f, 0f, minZ + depth * 0.5f), new Vector3(t, h, depth));
        HedgeRun(hedge, new Vector3(walkable.MaxX + t * 0.5f, 0f, minZ + depth * 0.5f), new Vector3(t, h, depth));
        // The front is two runs that leave 3.6 for the gate. With MinX = -15 and the gate at 0,
        // the left run goes from -15.6 to -1.8: 13.8 long, centred on -8.7.
        float leftEnd = gateX - gate * 0.5f, rightStart = gateX + gate * 0.5f;
        float left = walkable.MinX - t, right = walkable.MaxX + t;
        HedgeRun(hedge, new Vector3((left + leftEnd) * 0.5f, 0f, minZ + t * 0.5f), new Vector3(leftEnd - left, h, t));
        HedgeRun(hedge, new Vector3((rightStart + right) * 0.5f, 0f, minZ + t * 0.5f), new Vector3(right - rightStart, h, t));

        var gateAt = new Vector3(gateX, 0f, minZ + t * 0.5f);
        // Half a post's width of 0.3 is added, so the posts stand beside the opening and the gate
        // fills it exactly.
        foreach (float dx in new[] { -gate * 0.5f - 0.15f, gate * 0.5f + 0.15f })
            Solid(Box(hedge, "Gate Post", gateAt + new Vector3(dx, 0.6f, 0f), new Vector3(0.3f, 1.2f, 0.3f), GymPalette.EntranceFrame));
        Solid(Box(hedge, "Gate", gateAt + new Vector3(0f, 0.45f, 0f), new Vector3(gate, 0.7f, 0.08f), GymPalette.WallCap));
        // Eight bars, from -1.5 to 1.65, set on the gate's outer face at -Z.
        for (float x = -gate * 0.5f + 0.3f; x < gate * 0.5f; x += 0.45f)
            Box(hedge, "Gate Bar", gateAt + new Vector3(x, 0.45f, -0.05f), new Vector3(0.06f, 0.6f, 0.03f), GymPalette.EntranceFrame);
    }

    private static void HedgeRun(SceneObject parent, Vector3 foot, Vector3 size)
    {
        // A gate at or past a front corner leaves a run with no length or a negative one; nothing
        // is built for it.
        if (size.X <= 0f || size.Z <= 0f) return;
        Solid(Box(parent, "Hedge", foot + new Vector3(0f, size.Y * 0.5f, 0f), size, GymPalette.GroundDark));
        Box(parent, "Hedge Top", foot + new Vector3(0f, size.Y + 0.05f, 0f), new Vector3(size.X - 0.1f, 0.1f, size.Z - 0.1f), GymPalette.Leaves);
    }
}
