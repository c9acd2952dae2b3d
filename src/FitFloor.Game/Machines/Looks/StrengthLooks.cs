/*
 * Builds the shapes of five strength stations through a LookBuilder and records on the MachineLook
 * what MachineTemplates later wires into the machine component. Each method lays the parts first,
 * then sets height, footprint and points, and ends with CardioLooks.Sides. Movable props are built
 * as non-static groups and added to Equipment, which becomes the machine's meshList; the butterfly
 * instead records renderers, because it is a permanent machine. Boxes are placed by their centre
 * and posts by their foot, with the floor at y = 0.
 */
using System.Numerics;
using FitFloor.Engine.Rendering;
using P = _Game.Scripts.Machines.Looks.MachinePalette;

namespace _Game.Scripts.Machines.Looks;

/// <summary>Dumbbell rack, kettlebells, butterfly machine, punching bag and tire.</summary>
internal static class StrengthLooks
{
    /// <summary>A two-shelf rack with three pairs of dumbbells; the customer stands in front (+Z) facing it.</summary>
    public static void DumbbellRack(LookBuilder b, MachineLook look)
    {
        // The back uprights are 0.8 high and the front ones 0.45, which gives the stepped shelves.
        // Each y is half the height, so they stand on the floor.
        foreach (var x in new[] { -0.68f, 0.68f })
        {
            b.Box("Upright", new Vector3(0.06f, 0.8f, 0.06f), new Vector3(x, 0.4f, -0.12f), P.Frame);
            b.Box("Upright", new Vector3(0.06f, 0.45f, 0.06f), new Vector3(x, 0.225f, 0.14f), P.Frame);
            b.Box("Foot", new Vector3(0.1f, 0.04f, 0.6f), new Vector3(x, 0.02f, 0f), P.Frame);
        }
        // The width of 1.42 is twice 0.68 + 0.03, so both shelves end flush with the outer faces
        // of the uprights; move the uprights and this has to follow.
        b.Box("Upper Shelf", new Vector3(1.42f, 0.04f, 0.24f), new Vector3(0f, 0.74f, -0.1f), P.Steel, new Vector3(15f, 0f, 0f));
        b.Box("Lower Shelf", new Vector3(1.42f, 0.04f, 0.24f), new Vector3(0f, 0.42f, 0.12f), P.Steel, new Vector3(15f, 0f, 0f));
        float[] heads = [0.12f, 0.14f, 0.16f];
        for (int i = 0; i < 3; i++)
        {
            // Columns at x = -0.45, 0 and 0.45. Each gets two dumbbells on the upper shelf and one
            // with heads 0.02 larger on the lower, nine in all. The upper two are 0.18 apart, just
            // more than the largest head of 0.16, so bigger heads need a wider gap.
            float x = -0.45f + i * 0.45f;
            AddDumbbell(b, look, new Vector3(x - 0.09f, 0.8f, -0.1f), heads[i]);
            AddDumbbell(b, look, new Vector3(x + 0.09f, 0.8f, -0.1f), heads[i]);
            AddDumbbell(b, look, new Vector3(x, 0.48f, 0.12f), heads[i] + 0.02f);
        }

        look.Height = 0.9f;
        look.FootprintCenter = new Vector3(0f, 0.45f, 0f);
        look.FootprintSize = new Vector3(1.45f, 0.9f, 0.6f);
        // Lies beyond the footprint's front edge at z = 0.3; the turn of 180 degrees makes the
        // customer look back at the rack.
        look.InteractionPoint = b.Point("Interaction", new Vector3(0f, 0f, 0.85f), 180f);
        look.TargetPoint = b.Point("Target", new Vector3(0f, 0f, 1.6f), 180f);
        look.SpendPoint = b.Point("Spend Point", new Vector3(0f, 0.9f, 0f));
        // The half width follows half the footprint's width (1.45 / 2), so resize the two
        // together.
        CardioLooks.Sides(b, look, halfWidth: 0.72f, depth: 1.2f, moneyZ: 0.3f);
    }

    /// <summary>Three kettlebells on a low platform; the customer stands in front (+Z) facing them.</summary>
    public static void Kettlebells(LookBuilder b, MachineLook look)
    {
        b.Box("Platform", new Vector3(1.2f, 0.08f, 0.55f), new Vector3(0f, 0.04f, 0f), P.Frame);
        // The mat lies from 0.08, the top of the platform, to 0.09, which is the height the
        // kettlebell groups stand at.
        b.Box("Platform Mat", new Vector3(1.1f, 0.01f, 0.45f), new Vector3(0f, 0.085f, 0f), P.Rubber);
        float[] sizes = [0.22f, 0.26f, 0.3f];
        for (int i = 0; i < 3; i++)
        {
            // Every measure of a bell is a multiple of s, so one number resizes it. The body is
            // 0.9 s high with its centre at 0.45 s, so it rests on the group's origin. The posts
            // start at 0.8 s and are 0.35 s long, ending at 1.15 s where the handle lies. The
            // largest bell, 0.3 wide, still fits the spacing of 0.38.
            float s = sizes[i];
            var bell = b.Group($"Kettlebell {i + 1}", new Vector3(-0.38f + i * 0.38f, 0.09f, 0f));
            var color = i == 1 ? P.DumbbellIron : P.Kettlebell;
            b.Part("Body", MeshShape.Sphere, new Vector3(s, s * 0.9f, s), new Vector3(0f, s * 0.45f, 0f), color, parent: bell.Transform, isStatic: false);
            b.Post("Handle Post L", 0.03f, s * 0.35f, new Vector3(-s * 0.3f, s * 0.8f, 0f), P.DumbbellIron, bell.Transform, isStatic: false);
            b.Post("Handle Post R", 0.03f, s * 0.35f, new Vector3(s * 0.3f, s * 0.8f, 0f), P.DumbbellIron, bell.Transform, isStatic: false);
            b.BarX("Handle", 0.035f, s * 0.66f, new Vector3(0f, s * 1.15f, 0f), P.DumbbellIron, bell.Transform, isStatic: false);
            // The whole bell is one entry, so body and handle are handled together.
            look.Equipment.Add(bell);
        }

        look.Height = 0.5f;
        look.FootprintCenter = new Vector3(0f, 0.2f, 0f);
        look.FootprintSize = new Vector3(1.2f, 0.4f, 0.55f);
        look.InteractionPoint = b.Point("Interaction", new Vector3(0f, 0f, 0.8f), 180f);
        look.TargetPoint = b.Point("Target", new Vector3(0f, 0f, 1.55f), 180f);
        look.SpendPoint = b.Point("Spend Point", new Vector3(0f, 0.4f, 0f));
        // MachineTemplates passes look.HideParticle on to the kettlebell machine; the other four
        // stations here have no such step.
        MachineLookExtras.AddHideParticle(b, look, new Vector3(0f, 0.3f, 0f));
        CardioLooks.Sides(b, look, halfWidth: 0.6f, depth: 1.2f, moneyZ: 0.3f);
    }

    /// <summary>A mustard tower with a cushioned seat, backrest and two swinging arm pads; the customer sits facing +Z.</summary>
    public static void Butterfly(LookBuilder b, MachineLook look)
    {
        // Kept in a variable because it becomes the MainRenderer; seat, backrest and arm pads are
        // collected for OtherPartRenderers. The steel and frame parts are not recorded, so the
        // machine component is not given them.
        var tower = b.Box("Tower", new Vector3(0.9f, 1.8f, 0.18f), new Vector3(0f, 0.9f, -0.6f), P.Butterfly);
        b.Box("Weight Stack", new Vector3(0.3f, 0.8f, 0.12f), new Vector3(0f, 0.55f, -0.74f), P.Steel);
        b.Box("Top Beam", new Vector3(1.0f, 0.08f, 0.3f), new Vector3(0f, 1.8f, -0.5f), P.Frame);
        b.Box("Base", new Vector3(0.9f, 0.06f, 1.0f), new Vector3(0f, 0.03f, -0.3f), P.Frame);
        b.Box("Seat Post", new Vector3(0.08f, 0.45f, 0.08f), new Vector3(0f, 0.25f, -0.05f), P.Frame);
        var seat = b.Box("Seat", new Vector3(0.42f, 0.1f, 0.4f), new Vector3(0f, 0.5f, -0.05f), P.Cushion);
        var back = b.Box("Backrest", new Vector3(0.4f, 0.72f, 0.1f), new Vector3(0f, 0.95f, -0.34f), P.Cushion);
        var parts = new List<MeshRenderer> { seat, back };
        // The sign mirrors one arm and pad to each side. The arm runs from z = -0.525, just inside
        // the tower's front face at -0.51, to 0.025, above the pad.
        foreach (var side in new[] { -1f, 1f })
        {
            b.Box("Arm", new Vector3(0.05f, 0.05f, 0.55f), new Vector3(side * 0.42f, 1.45f, -0.25f), P.Steel);
            parts.Add(b.Box("Arm Pad", new Vector3(0.1f, 0.46f, 0.12f), new Vector3(side * 0.42f, 1.18f, 0.04f), P.Cushion));
        }

        look.MainRenderer = tower;
        look.OtherPartRenderers.AddRange(parts);
        look.Height = 1.85f;
        look.FootprintCenter = new Vector3(0f, 0.9f, -0.3f);
        look.FootprintSize = new Vector3(1.0f, 1.8f, 1.0f);
        // Lies inside the footprint, over the seat, unlike the other stations where the customer
        // stays outside it. Without a turn the customer faces +Z, away from the tower.
        look.InteractionPoint = b.Point("Interaction", new Vector3(0f, 0f, -0.02f));
        look.TargetPoint = b.Point("Target", new Vector3(0f, 0f, 0.95f), 180f);
        look.SpendPoint = b.Point("Spend Point", new Vector3(0f, 1.2f, -0.3f));
        CardioLooks.Sides(b, look, halfWidth: 0.5f, depth: 1.0f, moneyZ: -0.3f);
    }

    /// <summary>A red bag hanging on a chain from a stand, gloves on its base; the customer boxes from the front (+Z).</summary>
    public static void PunchingBag(LookBuilder b, MachineLook look)
    {
        b.Box("Base Plate", new Vector3(0.8f, 0.06f, 0.8f), new Vector3(0f, 0.03f, -0.25f), P.Frame);
        b.Box("Post", new Vector3(0.1f, 2.1f, 0.1f), new Vector3(0f, 1.08f, -0.58f), P.Frame);
        // Reaches from z = -0.615 to 0.135, so it covers both the post at -0.58 and the bag's line
        // at 0.1. The chain below it ends at 1.75 + 0.3 = 2.05, just inside the arm's underside at
        // 2.04.
        b.Box("Arm", new Vector3(0.08f, 0.08f, 0.75f), new Vector3(0f, 2.08f, -0.24f), P.Frame);
        b.Post("Chain", 0.03f, 0.3f, new Vector3(0f, 1.75f, 0.1f), P.Steel);
        b.Part("Bag", MeshShape.Capsule, new Vector3(0.42f, 0.45f, 0.42f), new Vector3(0f, 1.28f, 0.1f), P.PunchingBag);
        // The bands are 0.02 wider than the bag, otherwise they would vanish inside it.
        b.Post("Bag Band Top", 0.44f, 0.05f, new Vector3(0f, 1.55f, 0.1f), P.Rubber);
        b.Post("Bag Band Bottom", 0.44f, 0.05f, new Vector3(0f, 0.98f, 0.1f), P.Rubber);
        // Both gloves share one group resting on the base plate's top at 0.06, so they count as a
        // single piece of equipment. The bag itself is not equipment and stays in place.
        var gloves = b.Group("Gloves", new Vector3(0f, 0.06f, -0.42f));
        foreach (var x in new[] { -0.14f, 0.14f })
        {
            b.Part("Glove", MeshShape.Sphere, new Vector3(0.16f, 0.14f, 0.2f), new Vector3(x, 0.07f, 0f), P.PunchingBag, parent: gloves.Transform, isStatic: false);
            b.Post("Cuff", 0.1f, 0.06f, new Vector3(x, 0.0f, -0.1f), P.Towel, gloves.Transform, isStatic: false);
        }
        look.Equipment.Add(gloves);

        look.Height = 2.15f;
        look.FootprintCenter = new Vector3(0f, 1.0f, -0.2f);
        look.FootprintSize = new Vector3(0.8f, 2.0f, 0.9f);
        look.InteractionPoint = b.Point("Interaction", new Vector3(0f, 0f, 0.72f), 180f);
        look.TargetPoint = b.Point("Target", new Vector3(0f, 0f, 1.55f), 180f);
        // Set above the gloves, at the same x and z as their group.
        look.SpendPoint = b.Point("Spend Point", new Vector3(0f, 0.3f, -0.42f));
        CardioLooks.Sides(b, look, halfWidth: 0.45f, depth: 1.2f, moneyZ: 0.2f);
    }

    /// <summary>A big tire lying flat with a sledgehammer leaning on it; the customer is placed at its rear (-Z).</summary>
    public static void Tire(LookBuilder b, MachineLook look)
    {
        b.Post("Tire", 1.25f, 0.32f, Vector3.Zero, P.Rubber);
        // Raised 0.002 over the tire's top at 0.32 so the two surfaces do not coincide; the rim's
        // height of 0.33 lifts it clear of both.
        b.Part("Tread", MeshShape.Ring, new Vector3(1.26f, 1f, 1.26f), new Vector3(0f, 0.322f, 0f), P.TireTread);
        b.Post("Rim", 0.56f, 0.33f, Vector3.Zero, new FitFloor.Engine.Rendering.Color(0.1f, 0.1f, 0.11f));
        // The group's origin is the foot of the handle, on the floor about 0.74 from the middle
        // and so outside the tire's radius of 0.625.
        var hammer = b.Group("Sledgehammer", new Vector3(0.55f, 0f, 0.5f));
        b.Post("Handle", 0.045f, 0.9f, new Vector3(0f, 0f, 0f), P.Towel, hammer.Transform, isStatic: false);
        b.Box("Head", new Vector3(0.24f, 0.11f, 0.11f), new Vector3(0f, 0.92f, 0f), P.DumbbellIron, parent: hammer.Transform, isStatic: false);
        // Turning the group rather than its parts keeps head and handle joined. At 20 degrees the
        // head, 0.92 up the handle, shifts about 0.31 sideways, over the tire.
        hammer.Transform.LocalRotation = FitFloor.Engine.Mathematics.Quat.Euler(0f, 0f, 20f);
        look.Equipment.Add(hammer);

        look.Height = 0.6f;
        look.FootprintCenter = new Vector3(0f, 0.16f, 0f);
        look.FootprintSize = new Vector3(1.25f, 0.32f, 1.25f);
        look.InteractionPoint = b.Point("Interaction", new Vector3(0f, 0f, -0.85f));
        look.TargetPoint = b.Point("Target", new Vector3(0f, 0f, -1.7f));
        look.SpendPoint = b.Point("Spend Point", new Vector3(0f, 0.5f, 0f));
        CardioLooks.Sides(b, look, halfWidth: 0.65f, depth: 1.25f);
    }

    /// <summary>
    /// Builds one dumbbell as a group at the given centre, with its parts placed relative to it.
    /// The heads cover 0.065 to 0.135 on either side and so hide the grip's ends at 0.12. Pieces
    /// enter Equipment in call order, which meshList keeps.
    /// </summary>
    private static void AddDumbbell(LookBuilder b, MachineLook look, Vector3 center, float head)
    {
        var dumbbell = b.Group("Dumbbell", center);
        b.BarZ("Grip", 0.035f, 0.24f, Vector3.Zero, P.Steel, dumbbell.Transform, isStatic: false);
        b.BarZ("Head Front", head, 0.07f, new Vector3(0f, 0f, 0.1f), P.DumbbellIron, dumbbell.Transform, isStatic: false);
        b.BarZ("Head Back", head, 0.07f, new Vector3(0f, 0f, -0.1f), P.DumbbellIron, dumbbell.Transform, isStatic: false);
        look.Equipment.Add(dumbbell);
    }
}
