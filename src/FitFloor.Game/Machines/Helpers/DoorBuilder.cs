using System.Numerics;
using FitFloor.Engine.Animation;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Scripts.Machines.Looks;

namespace _Game.Scripts.Machines.Helpers;

/// <summary>
/// Builds a double glass door in a frame: two posts and a lintel (static), two leaves with a handle each on hinges
/// at the posts, a trigger box in front of and behind the doorway, the detector and the swing. The doorway is
/// centred on the object's origin and spans its local X; people pass along local Z.
/// </summary>
public static class DoorBuilder
{
    public static readonly Color FrameColor = new(0.35f, 0.38f, 0.44f);
    public static readonly Color GlassColor = new(0.72f, 0.88f, 0.95f, 0.55f);
    public static readonly Color HandleColor = new(0.86f, 0.86f, 0.88f);

    public static DoorDetector Build(World world, Vector3 position, Quaternion rotation, float width = 2.4f, float height = 2.2f, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!(width > 0.5f) || !(height > 0.5f)) throw new ArgumentOutOfRangeException(nameof(width), "A door needs a width and height above 0.5 units.");

        var door = world.CreateObject("Door", parent);
        door.Transform.SetPositionAndRotation(position, rotation);
        float half = width / 2f;
        const float post = 0.14f;

        var look = new LookBuilder(door);
        look.Box("Left Post", new Vector3(post, height, post), new Vector3(-half - post / 2f, height / 2f, 0f), FrameColor);
        look.Box("Right Post", new Vector3(post, height, post), new Vector3(half + post / 2f, height / 2f, 0f), FrameColor);
        look.Box("Lintel", new Vector3(width + 2f * post, post, post), new Vector3(0f, height + post / 2f, 0f), FrameColor);

        var leftHinge = look.Group("Hinge", new Vector3(-half, 0f, 0f)).Transform;
        var rightHinge = look.Group("Hinge", new Vector3(half, 0f, 0f)).Transform;
        Leaf(look, leftHinge, half, height, +1f);
        Leaf(look, rightHinge, half, height, -1f);

        var animator = door.AddComponent<Animator>(a => a.SetBool(DoorDetector.OpenParameter, false));
        door.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(width, height, 3f);
            c.Center = new Vector3(0f, height / 2f, 0f);
        });
        door.AddComponent<DoorSwing>(s =>
        {
            s.animator = animator;
            s.leftHinge = leftHinge;
            s.rightHinge = rightHinge;
        });
        return door.AddComponent<DoorDetector>(d => d.animator = animator);
    }

    // side: +1 when the leaf reaches from its hinge towards +X, -1 towards -X. The leaves swing, so they are not static.
    private static void Leaf(LookBuilder look, Transform hinge, float length, float height, float side)
    {
        look.Box("Glass", new Vector3(length - 0.04f, height - 0.1f, 0.05f), new Vector3(side * length / 2f, height / 2f, 0f), GlassColor, parent: hinge, isStatic: false);
        look.Box("Kick Plate", new Vector3(length - 0.04f, 0.2f, 0.06f), new Vector3(side * length / 2f, 0.12f, 0f), FrameColor, parent: hinge, isStatic: false);
        look.Box("Handle", new Vector3(0.04f, 0.5f, 0.12f), new Vector3(side * (length - 0.16f), height * 0.48f, 0f), HandleColor, parent: hinge, isStatic: false);
    }
}
