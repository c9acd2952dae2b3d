/*
 * Assembles a striped fence with a sign as one object tree and returns its root. The collider sits
 * on the root and is sized separately from the visible parts, which ZoneParts adds as children, so
 * changing the looks leaves the blocked space as it was. Nothing is kept between calls.
 */
using System.Numerics;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;

namespace _Game.Scripts.Zones.Looks;

/// <summary>
/// The barrier in front of a closed line: a low fence of yellow and dark stripes between two posts, with a sign
/// in the middle. It is solid, so nobody walks into the line before it is bought.
/// </summary>
public static class BarrierLooks
{
    public const float Height = 0.7f;
    /// <summary>
    /// Target stripe length; Build stretches or shrinks it so that whole stripes fill the width.
    /// </summary>
    private const float Stripe = 0.4f;

    /// <summary>Builds the barrier under <paramref name="parent"/>, <paramref name="width"/> long along its local X.</summary>
    public static SceneObject Build(Transform parent, Vector3 localPosition, float width, float yawDegrees, string signText)
    {
        ArgumentNullException.ThrowIfNull(parent);
        // Written as a negated comparison so that NaN is rejected too.
        if (!(width > 0f)) throw new ArgumentOutOfRangeException(nameof(width), width, "A barrier needs a positive width.");
        var barrier = parent.World.CreateObject("Expansion Barrier", parent);
        barrier.Transform.LocalPosition = localPosition;
        barrier.Transform.LocalRotation = Quat.Yaw(yawDegrees);
        barrier.AddComponent<BoxCollider>(c =>
        {
            // Reaches from the floor to 2 units, well above the 0.7 high fence.
            c.Size = new Vector3(width, 2f, 0.3f);
            c.Center = new Vector3(0f, 1f, 0f);
        });

        foreach (var x in new[] { -width / 2f, width / 2f })
        {
            ZoneParts.Part(barrier, "Post", MeshShape.Cylinder, new Vector3(x, Height / 2f, 0f), new Vector3(0.12f, Height, 0.12f), ZonePalette.StripeDark);
            ZoneParts.Part(barrier, "Post Cap", MeshShape.Sphere, new Vector3(x, Height + 0.03f, 0f), new Vector3(0.14f, 0.14f, 0.14f), ZonePalette.StripeLight);
        }
        // A width of 3.1 gives 7.75, rounded to 8 stripes of 0.3875 each; the minimum of one keeps
        // the division below valid for very narrow barriers.
        int stripes = Math.Max(1, (int)MathF.Round(width / Stripe));
        float stripe = width / stripes;
        for (int rail = 0; rail < 2; rail++)
        {
            float y = rail == 0 ? Height * 0.4f : Height * 0.85f;
            for (int i = 0; i < stripes; i++)
            {
                // Adding the rail index shifts the lower and upper rails by one stripe, so light
                // sits over dark.
                var colour = (i + rail) % 2 == 0 ? ZonePalette.StripeLight : ZonePalette.StripeDark;
                ZoneParts.Part(barrier, "Stripe", MeshShape.Box, new Vector3(-width / 2f + (i + 0.5f) * stripe, y, 0f),
                    new Vector3(stripe, 0.12f, 0.06f), colour);
            }
        }

        var sign = ZoneParts.Child(barrier, "Sign", new Vector3(0f, Height + 0.45f, 0f));
        ZoneParts.Part(sign, "Board", MeshShape.Box, Vector3.Zero, new Vector3(1.9f, 0.62f, 0.06f), ZonePalette.Sign);
        // Larger than the board but set slightly back, so it shows as a 0.05 border.
        ZoneParts.Part(sign, "Frame", MeshShape.Box, new Vector3(0f, 0f, 0.005f), new Vector3(2f, 0.72f, 0.05f), ZonePalette.StripeDark);
        // Spans heights 0.65 to 0.85, joining the upper rail to the frame.
        ZoneParts.Part(sign, "Pole", MeshShape.Box, new Vector3(0f, -0.4f, 0f), new Vector3(0.08f, 0.2f, 0.08f), ZonePalette.StripeDark);
        ZoneParts.Label(sign, "Text", new Vector3(0f, 0f, -0.05f), signText, 0.36f, ZonePalette.SignText, billboard: true);
        return barrier;
    }
}
