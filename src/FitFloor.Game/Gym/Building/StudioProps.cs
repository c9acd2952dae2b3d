/*
 * Furnishes a studio by adding simple shapes to two containers, one for the idle look and one for
 * the running lesson. StudioBuilder calls both entry points while it builds the room, and they
 * only add objects; hiding and showing the containers is left to the caller. Both pick their props
 * by the studio's lesson and share the helpers below. Positions are world coordinates measured
 * from the room's centre or corners, so props move with the room, but their sizes and spacing are
 * fixed and do not adapt to a smaller one.
 */
using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Scripts.Levels;
using _Game.Scripts.Machines.Helpers;
using static _Game.Scripts.Gym.GymParts;

namespace _Game.Scripts.Gym;

/// <summary>What stands in a studio: the idle look while no lesson runs, and each lesson's own decoration.</summary>
internal static class StudioProps
{
    /// <summary>
    /// Offsets from the room's centre, not positions: two columns 2.8 apart and two rows 2.4 apart.
    /// A mat 1.7 long reaches 0.85 either way, which leaves 0.7 free between the rows.
    /// </summary>
    private static readonly Vector3[] Places = [new(-1.4f, 0f, -1.2f), new(1.4f, 0f, -1.2f), new(-1.4f, 0f, 1.2f), new(1.4f, 0f, 1.2f)];

    public static void BuildBlank(SceneObject blank, StudioPlacement studio, LinePalette palette)
    {
        var c = studio.Room.Centre;
        // One unit in from both walls at the high x and z end, so the 1.2 wide shelf still stops
        // 0.4 short of the side wall.
        var corner = new Vector3(studio.Room.MaxX - 1f, 0f, studio.Room.MaxZ - 1f);
        switch (studio.Lesson)
        {
            case LessonType.Yoga:
            case LessonType.Pilates:
                // Rolled mats stacked on a low shelf.
                Solid(Box(blank, "Shelf", corner + new Vector3(0f, 0.2f, 0f), new Vector3(1.2f, 0.4f, 0.6f), GymPalette.Wood));
                // The offsets run -0.42, -0.14, 0.14, 0.42, centred on the shelf. A centre height
                // of 0.55 less half the 0.3 length puts the rolls exactly on the shelf's top at
                // 0.4.
                for (int i = 0; i < 4; i++)
                    Part(blank, "Rolled Mat", MeshShape.Cylinder, corner + new Vector3(-0.42f + i * 0.28f, 0.55f, 0f), new Vector3(0.24f, 0.3f, 0.24f),
                        i % 2 == 0 ? palette.Accent : palette.Wall);
                if (studio.Lesson == LessonType.Pilates)
                    Part(blank, "Ball", MeshShape.Sphere, corner + new Vector3(-1.2f, 0.33f, 0f), new Vector3(0.65f, 0.65f, 0.65f), palette.Accent);
                break;
            case LessonType.Spinner:
                Bike(blank, c + new Vector3(0f, 0f, 1.2f), palette);
                break;
            case LessonType.Dance:
                Speaker(blank, corner);
                Speaker(blank, new Vector3(studio.Room.MinX + 1f, 0f, studio.Room.MaxZ - 1f));
                break;
            // Lesson types not named above get the stage here and the pole stages in BuildLesson,
            // so a new type needs a case in both switches.
            default:
                Stage(blank, c, palette);
                break;
        }
        Box(blank, "Rug", c with { Y = 0.005f }, new Vector3(2.4f, 0.01f, 1.4f), palette.TileDark, shadow: false);
    }

    public static void BuildLesson(SceneObject lesson, StudioPlacement studio, LinePalette palette)
    {
        var c = studio.Room.Centre;
        switch (studio.Lesson)
        {
            case LessonType.Yoga:
                foreach (var p in Places)
                    Box(lesson, "Mat", c + p + new Vector3(0f, 0.015f, 0f), new Vector3(0.7f, 0.03f, 1.7f), palette.Accent, shadow: false);
                break;
            case LessonType.Pilates:
                foreach (var p in Places)
                {
                    Box(lesson, "Mat", c + p + new Vector3(0f, 0.015f, 0f), new Vector3(0.7f, 0.03f, 1.7f), palette.Wall, shadow: false);
                    Part(lesson, "Ball", MeshShape.Sphere, c + p + new Vector3(0.55f, 0.3f, 0.5f), new Vector3(0.6f, 0.6f, 0.6f), palette.Accent);
                }
                break;
            case LessonType.Spinner:
                foreach (var p in Places) Bike(lesson, c + p, palette);
                break;
            case LessonType.Dance:
                // Sixteen tiles at a pitch of 1, from -1.5 to 1.5 around the centre; at 0.92 wide
                // they leave gaps of 0.08. The parity of x + z alternates the colours like a
                // chessboard.
                for (int x = 0; x < 4; x++)
                for (int z = 0; z < 4; z++)
                    Box(lesson, "Light Tile", c + new Vector3(-1.5f + x, 0.01f, -1.5f + z), new Vector3(0.92f, 0.02f, 0.92f),
                        (x + z) % 2 == 0 ? palette.Accent : GymPalette.StripeYellow, shadow: false);
                Part(lesson, "Disco Ball", MeshShape.Sphere, c + new Vector3(0f, 2.2f, 0f), new Vector3(0.45f, 0.45f, 0.45f), GymPalette.Steel);
                // Spans heights 2.4 to 3.0, so its lower end sinks slightly into the ball, whose
                // top is at 2.425, and no gap shows.
                Part(lesson, "Cord", MeshShape.Cylinder, c + new Vector3(0f, 2.7f, 0f), new Vector3(0.02f, 0.6f, 0.02f), GymPalette.SteelDark);
                break;
            default:
                foreach (var p in new[] { new Vector3(-1.3f, 0f, 0f), new Vector3(1.3f, 0f, 0f) })
                {
                    Part(lesson, "Stage", MeshShape.Cylinder, c + p + new Vector3(0f, 0.06f, 0f), new Vector3(1.2f, 0.12f, 1.2f), palette.Accent);
                    // Starts at height 0.05, below the stage's top at 0.12, so the foot is hidden
                    // inside the stage.
                    Part(lesson, "Pole", MeshShape.Cylinder, c + p + new Vector3(0f, 1.3f, 0f), new Vector3(0.08f, 2.5f, 0.08f), GymPalette.Steel);
                }
                break;
        }
    }

    private static void Bike(SceneObject parent, Vector3 at, LinePalette palette)
    {
        var bike = Child(parent, "Bike", at);
        // Only the base goes through Solid; the parts above it do not. Adding the position again
        // is right although the bike object already stands there, because Box and Part take world
        // positions.
        Solid(Box(bike, "Base", at + new Vector3(0f, 0.05f, 0f), new Vector3(0.35f, 0.1f, 1.1f), GymPalette.SteelDark));
        Box(bike, "Frame", at + new Vector3(0f, 0.45f, 0f), new Vector3(0.12f, 0.7f, 0.12f), palette.Accent);
        // A sphere squashed flat across the bike reads as the flywheel disc.
        Part(bike, "Flywheel", MeshShape.Sphere, at + new Vector3(0f, 0.38f, 0.4f), new Vector3(0.08f, 0.5f, 0.5f), GymPalette.Steel);
        Box(bike, "Seat", at + new Vector3(0f, 0.85f, -0.2f), new Vector3(0.2f, 0.06f, 0.3f), GymPalette.Ink);
        Box(bike, "Bars", at + new Vector3(0f, 1.0f, 0.35f), new Vector3(0.45f, 0.05f, 0.08f), GymPalette.SteelDark);
    }

    private static void Speaker(SceneObject parent, Vector3 at)
    {
        var speaker = Child(parent, "Speaker", at);
        Solid(Box(speaker, "Cabinet", at + new Vector3(0f, 0.45f, 0f), new Vector3(0.5f, 0.9f, 0.45f), GymPalette.Ink));
        Part(speaker, "Cone", MeshShape.Cylinder, at + new Vector3(0f, 0.55f, -0.23f), new Vector3(0.3f, 0.02f, 0.3f), GymPalette.SteelDark);
    }

    private static void Stage(SceneObject parent, Vector3 at, LinePalette palette)
    {
        Part(parent, "Stage", MeshShape.Cylinder, at + new Vector3(0f, 0.06f, 0f), new Vector3(2f, 0.12f, 2f), palette.Wall);
        // Sits 0.005 above the stage's top at 0.12, so the two surfaces do not coincide and
        // flicker.
        Part(parent, "Stage Rim", MeshShape.Ring, at + new Vector3(0f, 0.125f, 0f), new Vector3(2f, 1f, 2f), palette.Accent);
    }
}
