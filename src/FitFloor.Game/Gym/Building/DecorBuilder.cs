/*
 * Turns one decor placement into a scene object: Build makes a child at the placement's spot, adds
 * the shaped parts for its kind and returns the child. Offsets given to Local are in that child's
 * frame, with the foot at y = 0 and the front towards +Z. The plant is the exception: it goes
 * through EntranceBuilder.Plant, which works from a position instead of a frame. Nothing is kept
 * between calls.
 */
using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Scripts.Levels;
using static _Game.Scripts.Gym.GymParts;

namespace _Game.Scripts.Gym;

/// <summary>The furnishings of <see cref="DecorKind"/>, each a few shaped parts in the frame of its spot.</summary>
internal static class DecorBuilder
{
    /// <summary>
    /// A kind without a case still returns its named child, only with no parts in it, so a new
    /// DecorKind shows nothing until it gets a case here.
    /// </summary>
    public static SceneObject Build(SceneObject parent, DecorPlacement decor, LinePalette palette)
    {
        var spot = decor.Spot;
        var f = Child(parent, decor.Kind.ToString(), spot);
        switch (decor.Kind)
        {
            case DecorKind.Plant:
                // Plant adds its own offsets to the point it is given, so it needs the spot's
                // position, not an offset from f.
                EntranceBuilder.Plant(f, spot.Position);
                break;
            case DecorKind.Bench:
                Solid(Local(f, "Seat", MeshShape.Box, new Vector3(0f, 0.42f, 0f), new Vector3(1.6f, 0.1f, 0.45f), GymPalette.Cushion));
                Local(f, "Frame", MeshShape.Box, new Vector3(0f, 0.34f, 0f), new Vector3(1.5f, 0.06f, 0.4f), GymPalette.SteelDark);
                Local(f, "Leg", MeshShape.Box, new Vector3(-0.65f, 0.17f, 0f), new Vector3(0.06f, 0.34f, 0.36f), GymPalette.Steel);
                Local(f, "Leg", MeshShape.Box, new Vector3(0.65f, 0.17f, 0f), new Vector3(0.06f, 0.34f, 0.36f), GymPalette.Steel);
                break;
            case DecorKind.Lockers:
                Solid(Local(f, "Body", MeshShape.Box, new Vector3(0f, 0.9f, 0f), new Vector3(1.8f, 1.8f, 0.5f), palette.Wall));
                // Doors 0.54 wide at x = -0.6, 0 and 0.6 leave gaps of 0.06. The body's front is
                // at z = 0.25; door, vent and knob reach 0.27, 0.285 and 0.305, so none is buried
                // in the one behind.
                for (int i = 0; i < 3; i++)
                {
                    float x = -0.6f + i * 0.6f;
                    Local(f, "Door", MeshShape.Box, new Vector3(x, 0.92f, 0.26f), new Vector3(0.54f, 1.66f, 0.02f), GymPalette.WallCap);
                    Local(f, "Vent", MeshShape.Box, new Vector3(x, 1.55f, 0.28f), new Vector3(0.3f, 0.06f, 0.01f), palette.Skirting);
                    Local(f, "Knob", MeshShape.Box, new Vector3(x + 0.18f, 0.95f, 0.29f), new Vector3(0.05f, 0.12f, 0.03f), GymPalette.SteelDark);
                }
                break;
            case DecorKind.WaterCooler:
                Solid(Local(f, "Base", MeshShape.Box, new Vector3(0f, 0.5f, 0f), new Vector3(0.45f, 1f, 0.45f), GymPalette.Fridge));
                Local(f, "Tap", MeshShape.Box, new Vector3(0f, 0.8f, 0.24f), new Vector3(0.12f, 0.08f, 0.06f), GymPalette.SteelDark);
                // Half of its 0.5 height below the centre at 1.25 puts the bottle's foot at 1, the
                // top of the base.
                Local(f, "Bottle", MeshShape.Cylinder, new Vector3(0f, 1.25f, 0f), new Vector3(0.36f, 0.5f, 0.36f), GymPalette.Bottle);
                break;
            case DecorKind.Mirror:
                // The frame's back is at z = 0, so the spot belongs on the wall's face; the glass
                // reaches 0.055 against the frame's 0.04 and so stays visible.
                Local(f, "Frame", MeshShape.Box, new Vector3(0f, 1.0f, 0.02f), new Vector3(2.2f, 1.2f, 0.04f), palette.Skirting);
                Local(f, "Glass", MeshShape.Box, new Vector3(0f, 1.0f, 0.045f), new Vector3(2.0f, 1.0f, 0.02f), GymPalette.Mirror);
                break;
            case DecorKind.Poster:
                Local(f, "Frame", MeshShape.Box, new Vector3(0f, 1.05f, 0.02f), new Vector3(0.9f, 1.2f, 0.03f), GymPalette.WallCap);
                Local(f, "Print", MeshShape.Box, new Vector3(0f, 1.05f, 0.04f), new Vector3(0.76f, 1.04f, 0.01f), palette.Accent);
                Local(f, "Stripe", MeshShape.Box, new Vector3(0f, 0.8f, 0.05f), new Vector3(0.6f, 0.1f, 0.01f), GymPalette.WallCap);
                break;
            case DecorKind.TowelShelf:
                Solid(Local(f, "Shelf", MeshShape.Box, new Vector3(0f, 0.5f, 0f), new Vector3(1.2f, 1f, 0.45f), GymPalette.Wood));
                // Row plus column picks the colour, so neighbours differ both along a row and
                // between the rows.
                for (int row = 0; row < 2; row++)
                for (int i = 0; i < 3; i++)
                    Local(f, "Towel", MeshShape.Cylinder, new Vector3(-0.38f + i * 0.38f, 0.62f + row * 0.32f, 0.06f), new Vector3(0.3f, 0.3f, 0.3f),
                        (row + i) % 2 == 0 ? GymPalette.Towel : GymPalette.TowelAccent);
                break;
        }
        return f;
    }
}
