using System.Numerics;
using FitFloor.Engine.Animation;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Scripts.Levels;
using static _Game.Scripts.Gym.GymParts;

namespace _Game.Scripts.Gym;

/// <summary>
/// The entrance in the first line's front wall: a framed opening with the gym's sign, sliding glass doors with a
/// doorway trigger and the animator a door detector drives, a mat and two plants outside.
/// </summary>
internal static class EntranceBuilder
{
    private const float FrameHeight = 2.2f;
    private const float FramePost = 0.35f;

    public static SceneObject Build(SceneObject lineRoot, GymLine line, EntrancePlacement entrance, GymShellStyle style)
    {
        float z = line.Area.MinZ - style.WallThickness * 0.5f;
        float x = entrance.DoorX, width = entrance.DoorWidth;
        var root = Child(lineRoot, GymAnchors.Entrance, new Vector3(x, 0f, z));
        float halfGap = width * 0.5f + FramePost * 0.5f;
        var post = new Vector3(FramePost, FrameHeight, FramePost);
        Solid(Box(root, "PostLeft", new Vector3(x - halfGap, FrameHeight * 0.5f, z), post, GymPalette.EntranceFrame));
        Solid(Box(root, "PostRight", new Vector3(x + halfGap, FrameHeight * 0.5f, z), post, GymPalette.EntranceFrame));
        Box(root, "Lintel", new Vector3(x, FrameHeight + 0.15f, z), new Vector3(halfGap * 2f + FramePost, 0.3f, FramePost + 0.05f), GymPalette.EntranceFrame);
        Box(root, "Threshold", new Vector3(x, 0.005f, z), new Vector3(width, 0.02f, FramePost + 0.1f), GymPalette.SteelDark, shadow: false);
        Box(root, "Mat", new Vector3(x, 0.005f, z - 1.1f), new Vector3(width * 0.8f, 0.03f, 1.6f), GymPalette.EntranceMat, shadow: false);
        Label(root, "Sign", new Vector3(x, FrameHeight + 0.75f, z), "FITFLOOR GYM", GymPalette.Sign, 0.55f);

        BuildDoor(root, new Vector3(x, 0f, z), width);
        Plant(root, new Vector3(x - halfGap - 1.1f, 0f, z - 0.8f));
        Plant(root, new Vector3(x + halfGap + 1.1f, 0f, z - 0.8f));
        return root;
    }

    private static void BuildDoor(SceneObject root, Vector3 at, float width)
    {
        var door = Child(root, GymAnchors.EntranceDoor, at);
        var animator = door.AddComponent<Animator>();
        // Open until a door detector takes over, so nobody walks through closed glass.
        animator.SetBool(SlidingDoor.OpenParameter, true);
        door.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(width, 2f, 3.2f);
            c.Center = new Vector3(0f, 1f, 0f);
        });

        float panelWidth = width * 0.5f;
        var left = Child(door, "Left Panel", at + new Vector3(-panelWidth * 0.5f, 0f, 0f));
        var right = Child(door, "Right Panel", at + new Vector3(panelWidth * 0.5f, 0f, 0f));
        foreach (var panel in new[] { left, right })
        {
            var p = panel.Transform.Position;
            MovingPart(panel, "Glass", MeshShape.Box, p + new Vector3(0f, 1f, 0f), new Vector3(panelWidth - 0.04f, 2f, 0.06f), GymPalette.Glass);
            MovingPart(panel, "Rail", MeshShape.Box, p + new Vector3(0f, 2.02f, 0f), new Vector3(panelWidth, 0.06f, 0.1f), GymPalette.Steel);
            MovingPart(panel, "Handle", MeshShape.Box, p + new Vector3(0f, 1f, -0.06f), new Vector3(0.04f, 0.5f, 0.04f), GymPalette.SteelDark);
        }
        door.AddComponent<SlidingDoor>(d =>
        {
            d.animator = animator;
            d.leftPanel = left.Transform;
            d.rightPanel = right.Transform;
            d.slideDistance = panelWidth * 0.9f;
        });
    }

    // Door panels move, so their renderers are not merged with the static shell.
    private static void MovingPart(SceneObject parent, string name, MeshShape shape, Vector3 centre, Vector3 size, Color colour)
    {
        Part(parent, name, shape, centre, size, colour, isStatic: false);
    }

    public static void Plant(SceneObject parent, Vector3 at)
    {
        var plant = Child(parent, "Plant", at);
        Solid(Part(plant, "Pot", MeshShape.Cylinder, at + new Vector3(0f, 0.25f, 0f), new Vector3(0.6f, 0.5f, 0.6f), GymPalette.Pot));
        Part(plant, "Leaves", MeshShape.Sphere, at + new Vector3(0f, 0.85f, 0f), new Vector3(0.9f, 0.8f, 0.9f), GymPalette.Leaves);
        Part(plant, "Top", MeshShape.Sphere, at + new Vector3(0.1f, 1.25f, -0.05f), new Vector3(0.55f, 0.5f, 0.55f), GymPalette.LeavesLight);
    }
}
