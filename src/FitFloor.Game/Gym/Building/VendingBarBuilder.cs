using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Scripts.Levels;
using static _Game.Scripts.Gym.GymParts;

namespace _Game.Scripts.Gym;

/// <summary>
/// The vitamin bar's furniture in the counter's frame (+Z towards the customers): the counter with its top and
/// front, the back shelf of bottles, the sign, the two drink displays (water shown, orange juice hidden until its
/// offer runs) and rings on the floor where the queue stands.
/// </summary>
internal static class VendingBarBuilder
{
    public sealed record Built(SceneObject Counter, SceneObject WaterDisplay, SceneObject OrangeJuiceDisplay);

    /// <summary>The height of the counter's top, where the displays and the money tray stand.</summary>
    public const float CounterHeight = 1.06f;

    public static Built Build(SceneObject parent, VendingBarPlacement bar, LinePalette palette)
    {
        var counter = Child(parent, GymAnchors.VendingBar, bar.Counter);
        Solid(Local(counter, "Body", MeshShape.Box, new Vector3(0f, 0.5f, 0f), new Vector3(2.4f, 1f, 0.8f), GymPalette.Counter));
        Local(counter, "Front", MeshShape.Box, new Vector3(0f, 0.5f, 0.41f), new Vector3(2.3f, 0.8f, 0.02f), GymPalette.CounterFront);
        Local(counter, "Stripe", MeshShape.Box, new Vector3(0f, 0.75f, 0.425f), new Vector3(2.3f, 0.1f, 0.01f), palette.Accent);
        Local(counter, "Top", MeshShape.Box, new Vector3(0f, 1.03f, 0f), new Vector3(2.6f, 0.06f, 1f), GymPalette.WoodDark);

        // The shelf behind the cashier, against the wall.
        var shelfAt = new Vector3(0f, 0f, -2.05f);
        Solid(Local(counter, "Back Shelf", MeshShape.Box, shelfAt + new Vector3(0f, 0.8f, 0f), new Vector3(2.4f, 1.6f, 0.4f), GymPalette.Fridge));
        for (int row = 0; row < 3; row++)
        for (int i = 0; i < 6; i++)
            Local(counter, "Bottle", MeshShape.Cylinder, shelfAt + new Vector3(-0.95f + i * 0.38f, 0.45f + row * 0.45f, 0.22f), new Vector3(0.12f, 0.26f, 0.12f),
                (row + i) % 3 == 0 ? GymPalette.Juice : GymPalette.Bottle);
        Local(counter, "Blender", MeshShape.Cylinder, new Vector3(0.9f, 1.2f, -0.15f), new Vector3(0.2f, 0.3f, 0.2f), GymPalette.Glass);
        Label(counter, "Sign", counter.Transform.TransformPoint(new Vector3(0f, 2.3f, -1.2f)), "VITAMIN BAR", palette.Accent, 0.5f);

        var water = Child(counter, GymAnchors.WaterDisplay, counter.Transform.TransformPoint(new Vector3(-0.6f, 1.06f, 0.2f)), bar.Counter.Yaw);
        var juice = Child(counter, GymAnchors.OrangeJuiceDisplay, water.Transform.Position, bar.Counter.Yaw);
        for (int i = 0; i < 3; i++)
        {
            Local(water, "Water Bottle", MeshShape.Cylinder, new Vector3(i * 0.22f, 0.14f, 0f), new Vector3(0.13f, 0.28f, 0.13f), GymPalette.Bottle);
            Local(juice, "Juice Bottle", MeshShape.Cylinder, new Vector3(i * 0.22f, 0.14f, 0f), new Vector3(0.13f, 0.28f, 0.13f), GymPalette.Juice);
        }
        juice.SetActive(false);

        var queue = Child(parent, "Vending Queue Marks", bar.QueuePoints[0].Position);
        foreach (var point in bar.QueuePoints)
            Part(queue, "Mark", MeshShape.Ring, point.Position + new Vector3(0f, 0.012f, 0f), new Vector3(0.7f, 1f, 0.7f), palette.Accent, shadow: false);
        return new Built(counter, water, juice);
    }
}
