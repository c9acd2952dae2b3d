/*
 * Builds the gym's shell as a tree of scene objects under a given root, with measurements taken
 * from a GymFloorPlan. Build makes a Shell object, lets the ground, tile, wall and entrance steps
 * hang their groups below it, then sets the navigation bounds. Parts go through Part, which sizes
 * and colours a mesh, and Solid adds a collider to those that must block. Positions are world
 * coordinates throughout, even for nested objects, with the walking surface at Y = 0 and the
 * entrance on the MinZ side.
 */
using System.Numerics;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;

namespace _Game.Scripts.Levels;

/// <summary>
/// The gym's shell: the ground around it, a tiled floor on a slab, low walls with caps and an entrance with a
/// frame, a mat and two plants. Everything here is static, so the front end can merge it into a few meshes; the
/// walls, posts and plants are solid, so nobody walks through them and paths go round them.
/// </summary>
public static class FirstGymFloor
{
    public static readonly GymFloorPlan Plan = new();

    private const float FrameHeight = 2.2f;
    private const float FramePost = 0.35f;
    /// <summary>Walkable margin around the walls, and the forecourt in front of the entrance where customers arrive.</summary>
    private const float NavMargin = 2f;
    private const float NavForecourt = 10f;

    /// <summary>
    /// Takes only the root, so it fits Action&lt;SceneObject&gt; and can serve as the default of
    /// Level.Content.
    /// </summary>
    public static void Build(SceneObject root) => Build(root, Plan);

    public static void Build(SceneObject root, GymFloorPlan plan)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(plan);
        var shell = Child(root, "Shell", Vector3.Zero);
        BuildGround(shell, plan);
        BuildTiles(shell, plan);
        BuildWalls(shell, plan);
        BuildEntrance(shell, plan);
        // The low Z side gets the deeper margin because the entrance is there: with MinZ at -6 the
        // bounds start at -16, while the other three sides reach 2 past the floor.
        root.World.Navigation.SetBounds(
            new Vector3(plan.MinX - NavMargin, 0f, plan.MinZ - NavForecourt),
            new Vector3(plan.MaxX + NavMargin, 0f, plan.MaxZ + NavMargin));
    }

    private static void BuildGround(SceneObject shell, GymFloorPlan plan)
    {
        // Heights are stacked to keep surfaces apart: the ground lies at -0.12, the slab's top at
        // -0.08 + 0.06 = -0.02, and the tiles fill -0.02 to 0. Changing one height means checking
        // the others.
        var centre = new Vector3((plan.MinX + plan.MaxX) * 0.5f, -0.12f, (plan.MinZ + plan.MaxZ) * 0.5f);
        Part(shell, "Ground", MeshShape.Plane, centre, new Vector3(plan.Width + 60f, 1f, plan.Depth + 60f), GymPalette.Ground, shadow: false);
        Part(shell, "Slab", MeshShape.Box, centre with { Y = -0.08f }, new Vector3(plan.Width, 0.12f, plan.Depth), GymPalette.Slab, shadow: false);
    }

    private static void BuildTiles(SceneObject shell, GymFloorPlan plan)
    {
        var tiles = Child(shell, "Tiles", Vector3.Zero);
        // The tile count is rounded and the tile then stretched to fit, so whole tiles always span
        // the floor: a width of 10 with a tile size of 3 gives 3 columns of about 3.33. At least
        // one tile is kept, which also avoids dividing by zero below.
        int columns = Math.Max(1, (int)MathF.Round(plan.Width / plan.TileSize));
        int rows = Math.Max(1, (int)MathF.Round(plan.Depth / plan.TileSize));
        float tileX = plan.Width / columns, tileZ = plan.Depth / rows;
        // The gap comes off the tile but not off its spacing, so half a gap shows the slab along
        // each tile edge.
        var size = new Vector3(tileX - plan.TileGap, 0.02f, tileZ - plan.TileGap);
        for (int row = 0; row < rows; row++)
        for (int column = 0; column < columns; column++)
        {
            var at = new Vector3(plan.MinX + (column + 0.5f) * tileX, -0.01f, plan.MinZ + (row + 0.5f) * tileZ);
            var colour = (row + column) % 2 == 0 ? GymPalette.TileLight : GymPalette.TileDark;
            Part(tiles, "Tile", MeshShape.Box, at, size, colour, shadow: false);
        }
    }

    private static void BuildWalls(SceneObject shell, GymFloorPlan plan)
    {
        var walls = Child(shell, "Walls", Vector3.Zero);
        float t = plan.WallThickness, half = t * 0.5f;
        // Centre lines of the side walls. Half a thickness outside the floor puts their inner
        // faces exactly on MinX and MaxX, so walls take no floor space.
        float left = plan.MinX - half, right = plan.MaxX + half;

        // The back wall runs over both corners, and the side walls stop at MaxZ, so the bodies
        // meet without overlapping.
        Wall(walls, "BackWall", new Vector3(left - half, 0f, plan.MaxZ), new Vector3(right + half, 0f, plan.MaxZ + t), plan.BackWallHeight);
        Wall(walls, "LeftWall", new Vector3(left - half, 0f, plan.MinZ - t), new Vector3(left + half, 0f, plan.MaxZ), plan.SideWallHeight);
        Wall(walls, "RightWall", new Vector3(right - half, 0f, plan.MinZ - t), new Vector3(right + half, 0f, plan.MaxZ), plan.SideWallHeight);

        // Each front wall ends at the centre line of its entrance post, which hides the wall's
        // end. BuildEntrance computes the same offset as halfGap, so the two must change together.
        float gapLeft = plan.EntranceX - plan.EntranceWidth * 0.5f - FramePost * 0.5f;
        float gapRight = plan.EntranceX + plan.EntranceWidth * 0.5f + FramePost * 0.5f;
        Wall(walls, "FrontWallLeft", new Vector3(left + half, 0f, plan.MinZ - t), new Vector3(gapLeft, 0f, plan.MinZ), plan.FrontWallHeight);
        Wall(walls, "FrontWallRight", new Vector3(gapRight, 0f, plan.MinZ - t), new Vector3(right - half, 0f, plan.MinZ), plan.FrontWallHeight);
    }

    // A wall between two floor corners (min, max in XZ), with a darker skirting at its foot and a light cap on top.
    private static void Wall(SceneObject parent, string name, Vector3 min, Vector3 max, float height)
    {
        var size = new Vector3(max.X - min.X, height, max.Z - min.Z);
        // A stretch without length or thickness is left out, for example when the entrance reaches
        // a side wall.
        if (size.X <= 0f || size.Z <= 0f) return;
        var centre = new Vector3((min.X + max.X) * 0.5f, 0f, (min.Z + max.Z) * 0.5f);
        var wall = Child(parent, name, centre);
        Solid(Part(wall, "Body", MeshShape.Box, centre with { Y = height * 0.5f }, size, GymPalette.Wall));
        // Skirting and cap are slightly larger than the body, standing out 0.02 and 0.04 on each
        // side, so their faces don't coincide with the wall's. Only the body is solid.
        Part(wall, "Skirting", MeshShape.Box, centre with { Y = 0.06f }, new Vector3(size.X + 0.04f, 0.12f, size.Z + 0.04f), GymPalette.Skirting);
        Part(wall, "Cap", MeshShape.Box, centre with { Y = height + 0.04f }, new Vector3(size.X + 0.08f, 0.08f, size.Z + 0.08f), GymPalette.WallCap);
    }

    private static void BuildEntrance(SceneObject shell, GymFloorPlan plan)
    {
        float z = plan.MinZ - plan.WallThickness * 0.5f;
        var entrance = Child(shell, "Entrance", new Vector3(plan.EntranceX, 0f, z));
        // Distance from the entrance's middle to a post's centre. With a width of 3 it is 1.675,
        // so a post covers 1.5 to 1.85 and the clear opening stays 3 wide.
        float halfGap = plan.EntranceWidth * 0.5f + FramePost * 0.5f;
        var post = new Vector3(FramePost, FrameHeight, FramePost);
        Solid(Part(entrance, "PostLeft", MeshShape.Box, new Vector3(plan.EntranceX - halfGap, FrameHeight * 0.5f, z), post, GymPalette.EntranceFrame));
        Solid(Part(entrance, "PostRight", MeshShape.Box, new Vector3(plan.EntranceX + halfGap, FrameHeight * 0.5f, z), post, GymPalette.EntranceFrame));
        // Spans the outer faces of both posts and rests on their tops, from 2.2 to 2.5.
        Part(entrance, "Lintel", MeshShape.Box, new Vector3(plan.EntranceX, FrameHeight + 0.15f, z),
            new Vector3(halfGap * 2f + FramePost, 0.3f, FramePost + 0.05f), GymPalette.EntranceFrame);
        Part(entrance, "Mat", MeshShape.Box, new Vector3(plan.EntranceX, 0.005f, z - 1.1f),
            new Vector3(plan.EntranceWidth * 0.8f, 0.03f, 1.6f), GymPalette.EntranceMat, shadow: false);

        var sign = Child(entrance, "Sign", new Vector3(plan.EntranceX, FrameHeight + 0.75f, z));
        sign.AddComponent<WorldLabel>(l =>
        {
            l.Text = "FITFLOOR GYM";
            l.Color = GymPalette.Sign;
            l.Size = 0.55f;
        });

        Plant(entrance, new Vector3(plan.EntranceX - halfGap - 1.1f, 0f, z - 0.8f));
        Plant(entrance, new Vector3(plan.EntranceX + halfGap + 1.1f, 0f, z - 0.8f));
    }

    private static void Plant(SceneObject parent, Vector3 at)
    {
        var plant = Child(parent, "Plant", at);
        // Only the pot blocks, and with a box collider, so its corners reach a little beyond the
        // round mesh.
        Solid(Part(plant, "Pot", MeshShape.Cylinder, at + new Vector3(0f, 0.25f, 0f), new Vector3(0.6f, 0.5f, 0.6f), GymPalette.Pot));
        Part(plant, "Leaves", MeshShape.Sphere, at + new Vector3(0f, 0.85f, 0f), new Vector3(0.9f, 0.8f, 0.9f), GymPalette.Leaves);
        Part(plant, "Top", MeshShape.Sphere, at + new Vector3(0.1f, 1.25f, -0.05f), new Vector3(0.55f, 0.5f, 0.55f), GymPalette.Leaves);
    }

    private static SceneObject Child(SceneObject parent, string name, Vector3 worldPosition)
    {
        var child = parent.World.CreateObject(name, parent.Transform);
        // Set in world space after parenting, so callers need not subtract the parent's position.
        child.Transform.Position = worldPosition;
        return child;
    }

    // A unit box collider, scaled with the part to its size.
    private static void Solid(SceneObject part) => part.AddComponent<BoxCollider>();

    private static SceneObject Part(SceneObject parent, string name, MeshShape shape, Vector3 worldCentre, Vector3 size, Color colour, bool shadow = true)
    {
        var part = Child(parent, name, worldCentre);
        // The scale is local, so size holds only under unscaled parents. Hang further objects on a
        // Child group, not on a Part, or they inherit its stretch.
        part.Transform.LocalScale = size;
        part.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = shape;
            r.Material = new Material(colour);
            r.IsStatic = true;
            r.CastsShadow = shadow;
        });
        return part;
    }
}
