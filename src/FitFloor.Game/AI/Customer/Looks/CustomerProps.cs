/*
 * Builds customer props and particle effects as child objects of a given transform. Each prop
 * method makes an inactive root through Hidden, then hangs coloured meshes on it through Part, so
 * the caller gets one object to switch on and off. Effect skips both helpers and returns its
 * component on an active object. CustomerTemplates calls these while building a customer and hands
 * the results to the customer component.
 */
using System.Numerics;
using FitFloor.Engine.Animation;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;

namespace _Game.Scripts.AI.Customer.Looks;

/// <summary>
/// The small things a customer holds: a dumbbell per hand, a kettlebell, a pilates ball to sit on, two drink
/// bottles. Each is built hidden under its attachment point.
/// </summary>
public static class CustomerProps
{
    public static SceneObject Dumbbell(Transform hand)
    {
        var root = Hidden(hand, "Dumbbell");
        // The quarter turn about Z lays the cylinder's Y axis along the hand's X axis, so the 0.2
        // in the Y scale becomes the grip's length and the plates sit at half of it, x = -0.1 and
        // 0.1.
        Part(root, "Grip", MeshShape.Cylinder, new Vector3(0f, -0.02f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f),
            new Vector3(0.035f, 0.2f, 0.035f), CustomerPalette.DumbbellGrip);
        Part(root, "Left Plate", MeshShape.Cylinder, new Vector3(-0.1f, -0.02f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f),
            new Vector3(0.1f, 0.05f, 0.1f), CustomerPalette.IronGrey);
        Part(root, "Right Plate", MeshShape.Cylinder, new Vector3(0.1f, -0.02f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f),
            new Vector3(0.1f, 0.05f, 0.1f), CustomerPalette.IronGrey);
        return root;
    }

    public static SceneObject KettleBell(Transform hand)
    {
        var root = Hidden(hand, "KettleBell");
        Part(root, "Bell", MeshShape.Sphere, new Vector3(0f, -0.13f, 0.02f), Quaternion.Identity, new Vector3(0.2f, 0.19f, 0.2f), CustomerPalette.KettleBell);
        Part(root, "Handle", MeshShape.Ring, new Vector3(0f, -0.03f, 0.02f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
            new Vector3(0.13f, 0.13f, 0.13f), CustomerPalette.KettleBell);
        return root;
    }

    /// <summary>The ball under the seat; it has its own animator ("Open", "Close") and inflates when opened.</summary>
    public static SceneObject PilatesBall(Transform body)
    {
        var root = Hidden(body, "Pilates Ball");
        root.Transform.LocalPosition = new Vector3(0f, 0f, -0.12f);
        var animator = root.AddComponent<Animator>();
        var ball = Part(root, "Ball", MeshShape.Sphere, new Vector3(0f, 0.29f, 0f), Quaternion.Identity, new Vector3(0.58f), CustomerPalette.PilatesBall);
        // The poser sits on the ball but listens to the root's animator. It overwrites the ball's
        // scale, so fullScale must repeat the size given to Part; the centre height of 0.29 is
        // half of it and has to follow any change.
        ball.SceneObject.AddComponent<PilatesBallPoser>(p =>
        {
            p.animator = animator;
            p.fullScale = new Vector3(0.58f);
        });
        return root;
    }

    public static SceneObject Bottle(Transform hand, string name, Color liquid)
    {
        var root = Hidden(hand, name);
        Part(root, "Bottle", MeshShape.Cylinder, new Vector3(0f, 0.02f, 0.03f), Quaternion.Identity, new Vector3(0.07f, 0.2f, 0.07f), liquid);
        // The cap's height of 0.14 is the bottle's centre, 0.02, plus half of each Y scale, 0.1
        // and 0.02; a taller bottle needs the cap moved.
        Part(root, "Cap", MeshShape.Cylinder, new Vector3(0f, 0.14f, 0.03f), Quaternion.Identity, new Vector3(0.045f, 0.04f, 0.045f), CustomerPalette.BottleCap);
        return root;
    }

    /// <summary>
    /// Looping is left to the caller, which sets Loop on the returned effect, as the template does
    /// for the splash.
    /// </summary>
    public static ParticleEffect Effect(Transform parent, string name, string kind, Color color, float duration, Vector3 localPosition)
    {
        var obj = parent.World.CreateObject(name, parent);
        obj.Transform.LocalPosition = localPosition;
        return obj.AddComponent<ParticleEffect>(e =>
        {
            e.Kind = kind;
            e.Color = color;
            e.Duration = duration;
        });
    }

    private static SceneObject Hidden(Transform parent, string name)
    {
        var root = parent.World.CreateObject(name, parent);
        // Only the root is switched off, so activating it is enough to bring out the parts added
        // later.
        root.SetActive(false);
        return root;
    }

    private static MeshRenderer Part(SceneObject parent, string name, MeshShape shape, Vector3 localPosition, Quaternion localRotation, Vector3 size, Color color)
    {
        var part = parent.World.CreateObject(name, parent.Transform);
        part.Transform.LocalPosition = localPosition;
        part.Transform.LocalRotation = localRotation;
        part.Transform.LocalScale = size;
        return part.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = shape;
            // Each part gets a Material of its own, so recolouring one leaves the others
            // unchanged.
            r.Material = new Material(color);
        });
    }
}
