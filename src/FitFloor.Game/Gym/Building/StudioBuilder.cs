using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Scripts.Levels;
using static _Game.Scripts.Gym.GymParts;

namespace _Game.Scripts.Gym;

/// <summary>
/// A studio room: a wooden floor, low walls with the door gap, a sign over the door and a mirror inside. Until
/// its section is bought a closed door (the closure) blocks the doorway; the interior shown on purchase holds the
/// idle look (<c>Blank</c>), the lesson's decoration (hidden until a lesson runs) and the money points.
/// </summary>
internal static class StudioBuilder
{
    public sealed record Built(SceneObject Root, SceneObject Closure, SceneObject Interior, SceneObject Blank, SceneObject Lesson, IReadOnlyList<SceneObject> MoneyPoints);

    public static Built Build(SceneObject lineRoot, GymLine line, StudioPlacement studio, GymLayout layout)
    {
        var style = layout.Style;
        var room = studio.Room;
        var root = Child(lineRoot, GymAnchors.Studio(studio.LessonId), room.Centre);

        var floor = Child(root, "Floor", room.Centre);
        Box(floor, "Slab", room.Centre with { Y = -0.08f }, new Vector3(room.Width, 0.12f, room.Depth), GymPalette.Slab, shadow: false);
        const float board = 0.5f;
        int boards = (int)MathF.Ceiling(room.Depth / board);
        for (int i = 0; i < boards; i++)
        {
            float z0 = room.MinZ + i * board, z1 = MathF.Min(room.MaxZ, z0 + board);
            Box(floor, "Board", new Vector3(room.Centre.X, -0.01f, (z0 + z1) * 0.5f), new Vector3(room.Width, 0.02f, z1 - z0 - 0.03f),
                i % 2 == 0 ? GymPalette.Wood : GymPalette.WoodDark, shadow: false);
        }

        foreach (var side in new[] { WallSide.Front, WallSide.Back, WallSide.Left, WallSide.Right })
        {
            if (LineShellBuilder.OnStandingWall(room, side, line, layout)) continue;
            LineShellBuilder.RoomWall(root, $"Wall {side}", room, side, side == studio.DoorSide ? studio.DoorWidth : 0f,
                style.RoomWallHeight, style.WallThickness, line.Palette);
        }

        var door = LineShellBuilder.DoorOf(room, studio.DoorSide);
        Label(root, "Sign", door.Position + new Vector3(0f, style.RoomWallHeight + 0.6f, 0f), studio.Title.ToUpperInvariant(), line.Palette.Accent, 0.42f);
        Mirror(root, studio, line, layout);

        var closure = Child(root, GymAnchors.StudioClosure(studio.LessonId), door.Position);
        PoolBuilder.ClosedDoor(closure, door, studio.DoorWidth, style);

        var interior = Child(root, GymAnchors.StudioInterior(studio.LessonId), room.Centre);
        interior.SetActive(false);
        var blank = Child(interior, GymAnchors.StudioBlank(studio.LessonId), room.Centre);
        var lesson = Child(interior, GymAnchors.StudioLesson(studio.LessonId), room.Centre);
        lesson.SetActive(false);
        StudioProps.BuildBlank(blank, studio, line.Palette);
        StudioProps.BuildLesson(lesson, studio, line.Palette);
        var points = new List<SceneObject>();
        for (int i = 0; i < studio.MoneyPoints.Count; i++) points.Add(Child(interior, $"Money Point {i + 1}", studio.MoneyPoints[i]));
        return new Built(root, closure, interior, blank, lesson, points);
    }

    // A wall mirror on the side facing the door (or beside it when that side is the gym's outer wall anyway).
    private static void Mirror(SceneObject root, StudioPlacement studio, GymLine line, GymLayout layout)
    {
        var palette = line.Palette;
        var room = studio.Room;
        var opposite = studio.DoorSide switch
        {
            WallSide.Left => WallSide.Right,
            WallSide.Right => WallSide.Left,
            WallSide.Front => WallSide.Back,
            _ => WallSide.Front,
        };
        var wall = LineShellBuilder.DoorOf(room, opposite);
        // Room walls stand inside the room; the gym's outer walls stand outside its floor.
        float inset = (LineShellBuilder.OnStandingWall(room, opposite, line, layout) ? 0f : layout.Style.WallThickness) + 0.03f;
        var facing = new Spot(wall.Position - wall.Forward * inset, wall.Yaw + 180f);
        var mirror = Child(root, "Mirror", facing);
        float length = (opposite is WallSide.Left or WallSide.Right ? room.Depth : room.Width) - 1.2f;
        // Low enough to sit on the low wall the camera looks over.
        Local(mirror, "Frame", MeshShape.Box, new Vector3(0f, 0.38f, 0.02f), new Vector3(length, 0.56f, 0.04f), palette.Skirting);
        Local(mirror, "Glass", MeshShape.Box, new Vector3(0f, 0.38f, 0.045f), new Vector3(length - 0.1f, 0.46f, 0.02f), GymPalette.Mirror);
        Local(mirror, "Barre", MeshShape.Box, new Vector3(0f, 0.55f, 0.28f), new Vector3(length - 0.4f, 0.05f, 0.05f), GymPalette.Wood);
        Local(mirror, "Barre Post", MeshShape.Box, new Vector3(-length * 0.5f + 0.3f, 0.28f, 0.2f), new Vector3(0.05f, 0.55f, 0.05f), GymPalette.Steel);
        Local(mirror, "Barre Post", MeshShape.Box, new Vector3(length * 0.5f - 0.3f, 0.28f, 0.2f), new Vector3(0.05f, 0.55f, 0.05f), GymPalette.Steel);
    }
}
