/*
 * Builds the low machines, whose bodies get no solid box because each sets IsSolid to false; their
 * footprint still sizes the trigger. The two mats share Flat for height, footprint and points,
 * while the aerobic step sets its own because the customer starts behind it. Loose items go into
 * look.Equipment as non-static groups, so they can be hidden without touching the body. Both paths
 * end in CardioLooks.Sides.
 */
using System.Numerics;
using FitFloor.Engine.Rendering;
using P = _Game.Scripts.Machines.Looks.MachinePalette;

namespace _Game.Scripts.Machines.Looks;

/// <summary>The flat kinds customers step onto: yoga mat, pilates mat with its ball, aerobic step.</summary>
internal static class FloorLooks
{
    /// <summary>A lilac mat with a rolled-up head, a towel and a bottle beside it.</summary>
    public static void YogaMat(LookBuilder b, MachineLook look)
    {
        b.Box("Mat", new Vector3(0.7f, 0.02f, 1.8f), new Vector3(0f, 0.01f, 0f), P.YogaMat);
        b.Box("Stripe", new Vector3(0.7f, 0.005f, 0.05f), new Vector3(0f, 0.022f, -0.75f), P.Towel);
        b.BarX("Rolled Head", 0.12f, 0.7f, new Vector3(0f, 0.06f, 0.92f), P.YogaMat);
        MachineLookExtras.AddTowel(b, look, new Vector3(-0.62f, 0f, 0.55f));
        MachineLookExtras.AddBottle(b, look, new Vector3(-0.6f, 0f, 0.85f));
        Flat(b, look, new Vector3(0.7f, 0.1f, 1.8f));
    }

    /// <summary>A teal mat with a big coral ball beside it (the customer takes the ball onto the mat).</summary>
    public static void PilatesMat(LookBuilder b, MachineLook look)
    {
        b.Box("Mat", new Vector3(0.7f, 0.02f, 1.8f), new Vector3(0f, 0.01f, 0f), P.PilatesMat);
        b.Box("Stripe", new Vector3(0.7f, 0.005f, 0.05f), new Vector3(0f, 0.022f, 0.75f), P.Towel);
        var ball = b.Group("Pilates Ball", new Vector3(-0.72f, 0f, 0.45f));
        b.Part("Ball", MeshShape.Sphere, new Vector3(0.6f, 0.6f, 0.6f), new Vector3(0f, 0.3f, 0f), P.PilatesBall, parent: ball.Transform, isStatic: false);
        look.Equipment.Add(ball);
        // This is the ball's centre in root space: the group's position plus the 0.3 radius. The
        // puff hangs under the root, not under the ball's group, so hiding the ball leaves it
        // active; if the ball moves, move this too.
        MachineLookExtras.AddHideParticle(b, look, new Vector3(-0.72f, 0.3f, 0.45f));
        Flat(b, look, new Vector3(0.7f, 0.1f, 1.8f));
    }

    /// <summary>A sky-blue step on grey risers, with a pair of pink hand weights and a bottle.</summary>
    public static void AerobicStep(LookBuilder b, MachineLook look)
    {
        b.Box("Body", new Vector3(0.82f, 0.08f, 0.36f), new Vector3(0f, 0.08f, 0f), P.Frame);
        b.Box("Top", new Vector3(0.9f, 0.05f, 0.4f), new Vector3(0f, 0.145f, 0f), P.AerobicStep);
        b.Box("Riser L", new Vector3(0.16f, 0.12f, 0.38f), new Vector3(-0.34f, 0.06f, 0f), P.Steel);
        b.Box("Riser R", new Vector3(0.16f, 0.12f, 0.38f), new Vector3(0.34f, 0.06f, 0f), P.Steel);
        // Both weights sit in one group, so a single Equipment entry shows or hides the pair.
        var weights = b.Group("Hand Weights", new Vector3(-0.75f, 0f, 0.2f));
        foreach (var z in new[] { -0.1f, 0.1f })
        {
            b.BarX("Grip", 0.03f, 0.12f, new Vector3(0f, 0.04f, z), P.HandWeight, weights.Transform, isStatic: false);
            b.BarX("Bell L", 0.08f, 0.05f, new Vector3(-0.08f, 0.04f, z), P.HandWeight, weights.Transform, isStatic: false);
            b.BarX("Bell R", 0.08f, 0.05f, new Vector3(0.08f, 0.04f, z), P.HandWeight, weights.Transform, isStatic: false);
        }
        look.Equipment.Add(weights);
        MachineLookExtras.AddBottle(b, look, new Vector3(-0.75f, 0f, -0.2f));

        look.Height = 0.3f;
        look.IsSolid = false;
        look.FootprintCenter = new Vector3(0f, 0.08f, 0f);
        look.FootprintSize = new Vector3(0.9f, 0.16f, 0.4f);
        look.InteractionPoint = b.Point("Interaction", new Vector3(0f, 0f, -0.45f));
        look.TargetPoint = b.Point("Target", new Vector3(0f, 0f, -1.4f));
        look.SpendPoint = b.Point("Spend Point", new Vector3(0f, 0.3f, 0f));
        // The row is centred at z -0.3, nearer the customer's place behind the step: four spots
        // 0.34 apart run from -0.81 to 0.21.
        CardioLooks.Sides(b, look, halfWidth: 0.45f, depth: 1.2f, moneyZ: -0.3f);
    }

    /// <summary>
    /// Finishes a mat once its parts exist. The size sets only the footprint, lifted by half its
    /// height to rest on the floor; the points and the Sides measurements are fixed for a mat 0.7
    /// wide and 1.8 long, so another size needs those changed as well.
    /// </summary>
    private static void Flat(LookBuilder b, MachineLook look, Vector3 size)
    {
        look.Height = 0.2f;
        look.IsSolid = false;
        look.FootprintCenter = new Vector3(0f, size.Y / 2f, 0f);
        look.FootprintSize = size;
        look.InteractionPoint = b.Point("Interaction", new Vector3(0f, 0.02f, 0f));
        look.TargetPoint = b.Point("Target", new Vector3(0f, 0f, -1.4f));
        look.SpendPoint = b.Point("Spend Point", new Vector3(0f, 0.25f, 0.5f));
        CardioLooks.Sides(b, look, halfWidth: 0.35f, depth: 1.8f);
    }
}
