/*
 * Assembles the entrance at the door position of the line's front wall: Build makes a root there,
 * adds frame, sign and mat, has DoorBuilder make the working door under the same root, and sets a
 * plant on either side. Positions given to Box and Part are not relative to the parent, which is
 * why x, z or the plant's point is added to every offset. DecorBuilder uses Plant too.
 */
using System.Numerics;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Scripts.Levels;
using _Game.Scripts.Machines.Helpers;
using static _Game.Scripts.Gym.GymParts;

namespace _Game.Scripts.Gym;

/// <summary>
/// The entrance in the first line's front wall: a coloured frame with the gym's sign round a glass double door
/// that swings open while anyone stands in its doorway (its detector counts everyone), a mat and two plants.
/// </summary>
internal static class EntranceBuilder
{
    private const float FrameHeight = 2.2f;
    private const float FramePost = 0.35f;
    /// <summary>The door's own frame posts stand inside the coloured frame.</summary>
    public const float DoorFramePost = 0.14f;

    public static SceneObject Build(SceneObject lineRoot, GymLine line, EntrancePlacement entrance, GymShellStyle style)
    {
        // The wall stands outside the line's area, so half its thickness beyond MinZ is the wall's
        // middle.
        float z = line.Area.MinZ - style.WallThickness * 0.5f;
        float x = entrance.DoorX, width = entrance.DoorWidth;
        var root = Child(lineRoot, GymAnchors.Entrance, new Vector3(x, 0f, z));
        // Distance from the door's middle to a post's centre. For a door 2 wide it is 1 + 0.14 +
        // 0.175 = 1.315, so the post's inner face, at 1.14, leaves just the room the door's own
        // posts need.
        float halfGap = width * 0.5f + DoorFramePost + FramePost * 0.5f;
        var post = new Vector3(FramePost, FrameHeight, FramePost);
        Solid(Box(root, "PostLeft", new Vector3(x - halfGap, FrameHeight * 0.5f, z), post, GymPalette.EntranceFrame));
        Solid(Box(root, "PostRight", new Vector3(x + halfGap, FrameHeight * 0.5f, z), post, GymPalette.EntranceFrame));
        // The extra FramePost carries the lintel to the outer faces of both posts.
        Box(root, "Lintel", new Vector3(x, FrameHeight + 0.15f, z), new Vector3(halfGap * 2f + FramePost, 0.3f, FramePost + 0.05f), GymPalette.EntranceFrame);
        Box(root, "Threshold", new Vector3(x, 0.005f, z), new Vector3(width, 0.02f, FramePost + 0.1f), GymPalette.SteelDark, shadow: false);
        Box(root, "Mat", new Vector3(x, 0.005f, z - 1.1f), new Vector3(width * 0.8f, 0.03f, 1.6f), GymPalette.EntranceMat, shadow: false);
        Label(root, "Sign", new Vector3(x, FrameHeight + 0.75f, z), "FITFLOOR GYM", GymPalette.Sign, 0.55f);

        var door = DoorBuilder.Build(root.World, new Vector3(x, 0f, z), Quat.Yaw(0f), width, FrameHeight - 0.15f, root.Transform);
        door.SceneObject.Name = GymAnchors.EntranceDoor;
        Plant(root, new Vector3(x - halfGap - 1.1f, 0f, z - 0.8f));
        Plant(root, new Vector3(x + halfGap + 1.1f, 0f, z - 0.8f));
        return root;
    }

    /// <summary>
    /// The point is where the pot's foot stands; only the pot is made solid, not the leaves.
    /// </summary>
    public static void Plant(SceneObject parent, Vector3 at)
    {
        var plant = Child(parent, "Plant", at);
        Solid(Part(plant, "Pot", MeshShape.Cylinder, at + new Vector3(0f, 0.25f, 0f), new Vector3(0.6f, 0.5f, 0.6f), GymPalette.Pot));
        Part(plant, "Leaves", MeshShape.Sphere, at + new Vector3(0f, 0.85f, 0f), new Vector3(0.9f, 0.8f, 0.9f), GymPalette.Leaves);
        Part(plant, "Top", MeshShape.Sphere, at + new Vector3(0.1f, 1.25f, -0.05f), new Vector3(0.55f, 0.5f, 0.55f), GymPalette.LeavesLight);
    }
}
