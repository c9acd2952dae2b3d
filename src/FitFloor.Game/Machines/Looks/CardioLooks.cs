/*
 * Builds four cardio machines from boxes and cylinders and records in the MachineLook what their
 * components are wired to. MachineLooks.Build picks one builder by machine type; the builder adds
 * its parts, fills in height, footprint, the three points and any renderers or equipment, then
 * ends with Sides for the worker points and money spots. Height and footprint must be set before a
 * builder returns, because MachineLooks.Build then hangs the sign above Height and sizes the
 * colliders from the footprint. FloorLooks uses Sides too.
 */
using System.Numerics;
using FitFloor.Engine.Rendering;
using P = _Game.Scripts.Machines.Looks.MachinePalette;

namespace _Game.Scripts.Machines.Looks;

/// <summary>Treadmill, spinner bike, elliptical trainer and stair mill.</summary>
internal static class CardioLooks
{
    /// <summary>A deck with a dark belt and a tilted console with a glowing screen; the customer runs towards +Z.</summary>
    public static void Treadmill(LookBuilder b, MachineLook look)
    {
        b.Box("Deck", new Vector3(0.9f, 0.16f, 2.0f), new Vector3(0f, 0.08f, 0f), P.Frame);
        b.Box("Side Cover L", new Vector3(0.11f, 0.06f, 1.9f), new Vector3(-0.4f, 0.19f, 0f), P.Treadmill);
        b.Box("Side Cover R", new Vector3(0.11f, 0.06f, 1.9f), new Vector3(0.4f, 0.19f, 0f), P.Treadmill);
        // The belt reaches 0.34 to each side and the side covers start at 0.345, so it just fits
        // between them. Its top is at 0.175 + 0.015 = 0.19, the height the interaction point
        // repeats; move one and the other must follow.
        b.Box("Belt", new Vector3(0.68f, 0.03f, 1.78f), new Vector3(0f, 0.175f, 0f), P.Rubber);
        b.BarX("Rear Roller", 0.14f, 0.74f, new Vector3(0f, 0.1f, -0.96f), P.Steel);
        b.Post("Upright L", 0.07f, 1.08f, new Vector3(-0.4f, 0.16f, 0.86f), P.Frame);
        b.Post("Upright R", 0.07f, 1.08f, new Vector3(0.4f, 0.16f, 0.86f), P.Frame);
        b.Box("Handrail L", new Vector3(0.05f, 0.05f, 0.55f), new Vector3(-0.4f, 1.05f, 0.6f), P.Steel);
        b.Box("Handrail R", new Vector3(0.05f, 0.05f, 0.55f), new Vector3(0.4f, 1.05f, 0.6f), P.Steel);
        b.Box("Console", new Vector3(0.86f, 0.26f, 0.18f), new Vector3(0f, 1.3f, 0.88f), P.Treadmill, new Vector3(-25f, 0f, 0f));
        var screen = b.Box("Screen", new Vector3(0.5f, 0.15f, 0.02f), new Vector3(0f, 1.32f, 0.78f), P.Screen, new Vector3(-25f, 0f, 0f));
        // Part gives each renderer its own Material, so the glow stays on this screen and does not
        // spread to other parts of the same colour.
        screen.Material.Emission = 0.5f;

        look.Height = 1.45f;
        look.FootprintCenter = new Vector3(0f, 0.7f, 0f);
        look.FootprintSize = new Vector3(0.9f, 1.4f, 2.0f);
        look.InteractionPoint = b.Point("Interaction", new Vector3(0f, 0.19f, -0.1f));
        // 0.7 behind the deck's rear edge at -1.0, so navigation ends outside the solid box and
        // also outside the trigger, which stops at -1.0 - 0.45 = -1.45.
        look.TargetPoint = b.Point("Target", new Vector3(0f, 0f, -1.7f));
        look.SpendPoint = b.Point("Spend Point", new Vector3(0f, 1.5f, 0.88f));
        // The towel and bottle go into look.Equipment as non-static groups, so they can be shown
        // and hidden while the body stays static.
        MachineLookExtras.AddTowel(b, look, new Vector3(0.22f, 1.06f, 0.6f), 90f);
        MachineLookExtras.AddBottle(b, look, new Vector3(-0.3f, 1.44f, 0.92f));
        Sides(b, look, halfWidth: 0.45f, depth: 2.0f);
    }

    /// <summary>A red bike with a flywheel at the front, a black saddle and handlebars; the pedals grey out while full.</summary>
    public static void Spinner(LookBuilder b, MachineLook look)
    {
        b.Box("Base Front", new Vector3(0.6f, 0.07f, 0.1f), new Vector3(0f, 0.035f, 0.45f), P.Frame);
        b.Box("Base Rear", new Vector3(0.6f, 0.07f, 0.1f), new Vector3(0f, 0.035f, -0.45f), P.Frame);
        var frame = b.Box("Frame", new Vector3(0.1f, 0.09f, 0.95f), new Vector3(0f, 0.1f, 0f), P.Spinner);
        b.Box("Seat Post", new Vector3(0.08f, 0.85f, 0.08f), new Vector3(0f, 0.5f, -0.28f), P.Spinner, new Vector3(-12f, 0f, 0f));
        b.Box("Saddle", new Vector3(0.2f, 0.07f, 0.3f), new Vector3(0f, 0.95f, -0.36f), P.Rubber);
        b.Box("Stem", new Vector3(0.08f, 0.9f, 0.08f), new Vector3(0f, 0.55f, 0.3f), P.Spinner, new Vector3(14f, 0f, 0f));
        b.BarX("Handlebar", 0.05f, 0.48f, new Vector3(0f, 1.02f, 0.4f), P.Steel);
        b.Part("Flywheel", MeshShape.Cylinder, new Vector3(0.5f, 0.07f, 0.5f), new Vector3(0f, 0.36f, 0.38f), P.Steel, new Vector3(0f, 0f, 90f));
        var crank = b.Box("Pedal Crank", new Vector3(0.5f, 0.05f, 0.12f), new Vector3(0f, 0.34f, -0.02f), P.Rubber);

        look.MainRenderer = frame;
        look.PedalRenderer = crank;
        look.Height = 1.1f;
        look.FootprintCenter = new Vector3(0f, 0.5f, 0f);
        look.FootprintSize = new Vector3(0.6f, 1.0f, 1.0f);
        look.InteractionPoint = b.Point("Interaction", new Vector3(0f, 0f, -0.22f));
        // The customer arrives from the side, 0.7 beyond the footprint's edge at -0.3, and yaw 90
        // turns the point towards +X, facing the bike.
        look.TargetPoint = b.Point("Target", new Vector3(-1.0f, 0f, -0.3f), 90f);
        look.SpendPoint = b.Point("Spend Point", new Vector3(0f, 1.0f, 0f));
        Sides(b, look, halfWidth: 0.3f, depth: 1.0f);
    }

    /// <summary>A mint rail with two foot pedals and two arm handles that grey out while full.</summary>
    public static void Elliptic(LookBuilder b, MachineLook look)
    {
        var rail = b.Box("Rail", new Vector3(0.55f, 0.12f, 1.7f), new Vector3(0f, 0.06f, 0f), P.Elliptic);
        b.Box("Rear Housing", new Vector3(0.5f, 0.35f, 0.35f), new Vector3(0f, 0.2f, -0.7f), P.Frame);
        b.Box("Front Post", new Vector3(0.1f, 1.2f, 0.1f), new Vector3(0f, 0.7f, 0.72f), P.Frame, new Vector3(-8f, 0f, 0f));
        b.Box("Console", new Vector3(0.42f, 0.2f, 0.14f), new Vector3(0f, 1.32f, 0.78f), P.Elliptic, new Vector3(-25f, 0f, 0f));
        var screen = b.Box("Screen", new Vector3(0.28f, 0.11f, 0.02f), new Vector3(0f, 1.33f, 0.71f), P.Screen, new Vector3(-25f, 0f, 0f));
        screen.Material.Emission = 0.5f;
        // The pedals differ in height and depth, as in mid-stride. Their tops are at 0.325 and
        // 0.245, and the interaction height of 0.28 falls between them.
        var pedalL = b.Box("Pedal L", new Vector3(0.14f, 0.05f, 0.42f), new Vector3(-0.14f, 0.3f, -0.1f), P.Rubber);
        var pedalR = b.Box("Pedal R", new Vector3(0.14f, 0.05f, 0.42f), new Vector3(0.14f, 0.22f, 0.05f), P.Rubber);
        var armL = b.Box("Arm L", new Vector3(0.05f, 1.1f, 0.05f), new Vector3(-0.26f, 0.85f, 0.42f), P.Steel, new Vector3(-10f, 0f, 0f));
        var armR = b.Box("Arm R", new Vector3(0.05f, 1.1f, 0.05f), new Vector3(0.26f, 0.85f, 0.42f), P.Steel, new Vector3(10f, 0f, 0f));

        look.MainRenderer = rail;
        look.OtherPartRenderers.AddRange([pedalL, pedalR, armL, armR]);
        look.Height = 1.45f;
        look.FootprintCenter = new Vector3(0f, 0.6f, 0f);
        look.FootprintSize = new Vector3(0.6f, 1.2f, 1.7f);
        look.InteractionPoint = b.Point("Interaction", new Vector3(0f, 0.28f, -0.05f));
        look.TargetPoint = b.Point("Target", new Vector3(-1.0f, 0f, -0.2f), 90f);
        look.SpendPoint = b.Point("Spend Point", new Vector3(0f, 1.4f, 0.6f));
        Sides(b, look, halfWidth: 0.3f, depth: 1.7f);
    }

    /// <summary>An indigo housing with a flight of steps and side rails that grey out while full.</summary>
    public static void StairMill(LookBuilder b, MachineLook look)
    {
        var housing = b.Box("Housing", new Vector3(0.8f, 1.0f, 0.45f), new Vector3(0f, 0.5f, 0.55f), P.StairMill);
        b.Box("Base", new Vector3(0.8f, 0.1f, 1.4f), new Vector3(0f, 0.05f, 0f), P.Frame);
        var steps = new List<MeshRenderer>();
        // Each step is 0.18 higher and 0.24 further forward, giving heights 0.16, 0.34, 0.52 and
        // 0.70. A tread is 0.26 deep, so neighbours overlap by 0.02 seen from above, and the top
        // one ends at z 0.40, tucked into the housing that begins at 0.325.
        for (int i = 0; i < 4; i++)
            steps.Add(b.Box($"Step {i + 1}", new Vector3(0.6f, 0.06f, 0.26f), new Vector3(0f, 0.16f + i * 0.18f, -0.45f + i * 0.24f), P.Rubber));
        var railL = b.Box("Rail L", new Vector3(0.05f, 0.05f, 0.9f), new Vector3(-0.38f, 1.05f, 0f), P.Steel, new Vector3(-20f, 0f, 0f));
        var railR = b.Box("Rail R", new Vector3(0.05f, 0.05f, 0.9f), new Vector3(0.38f, 1.05f, 0f), P.Steel, new Vector3(-20f, 0f, 0f));
        b.Box("Console", new Vector3(0.5f, 0.22f, 0.12f), new Vector3(0f, 1.35f, 0.62f), P.StairMill, new Vector3(-20f, 0f, 0f));
        var screen = b.Box("Screen", new Vector3(0.32f, 0.12f, 0.02f), new Vector3(0f, 1.36f, 0.555f), P.Screen, new Vector3(-20f, 0f, 0f));
        screen.Material.Emission = 0.5f;

        look.MainRenderer = housing;
        look.OtherPartRenderers.AddRange(steps);
        look.OtherPartRenderers.AddRange([railL, railR]);
        look.Height = 1.5f;
        look.FootprintCenter = new Vector3(0f, 0.7f, 0f);
        look.FootprintSize = new Vector3(0.8f, 1.4f, 1.4f);
        look.InteractionPoint = b.Point("Interaction", new Vector3(0f, 0.4f, -0.15f));
        look.TargetPoint = b.Point("Target", new Vector3(0f, 0f, -1.3f));
        look.SpendPoint = b.Point("Spend Point", new Vector3(0f, 1.2f, 0.55f));
        Sides(b, look, halfWidth: 0.4f, depth: 1.4f);
    }

    /// <summary>Worker points on the -X side (stuff-fed kinds) and a row of money spots along the +X side.</summary>
    internal static void Sides(LookBuilder b, MachineLook look, float halfWidth, float depth, float moneyZ = 0f)
    {
        if (MachineFamilies.IsStuffFed(look.Type))
        {
            // Both worker points share one place, 0.65 beyond the body, and yaw 90 faces them to
            // the machine. Kinds that are not stuff-fed leave both null.
            var worker = new Vector3(-(halfWidth + 0.65f), 0f, 0f);
            look.WorkerTargetPoint = b.Point("Worker Target", worker, 90f);
            look.WorkerInteractionPoint = b.Point("Worker Interaction", worker, 90f);
        }
        int count = look.MoneySpotCount;
        // Spreads the spots over the depth but keeps the spacing between 0.34 and 0.42. With four
        // spots, depth 2.0 gives 0.5, cut to 0.42; 1.4 gives 0.35, kept; 1.0 gives 0.25, raised to
        // 0.34. With many spots the lower limit makes the row longer than the body. MachineLook
        // rejects a count below 1, so this cannot divide by zero.
        float step = MathF.Min(0.42f, MathF.Max(0.34f, depth / count));
        // Starting half the row's length before moneyZ centres the row there: four spots 0.42
        // apart run from -0.63 to 0.63, and a single spot lands on moneyZ itself.
        var first = new Vector3(halfWidth + 0.45f, 0f, moneyZ - step * (count - 1) / 2f);
        MachineLookExtras.AddMoneySpots(b, look, count, first, new Vector3(0f, 0f, step), 90f);
    }
}
