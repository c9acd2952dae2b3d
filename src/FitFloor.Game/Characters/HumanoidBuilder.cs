using System.Numerics;
using FitFloor.Engine.Animation;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;

namespace _Game.Scripts.Characters;

/// <summary>
/// Builds a low-poly person out of a few boxes, spheres and capsules: pelvis and chest, neck and head with hair,
/// upper and lower arms with hands, upper and lower legs with shoes. Every limb hangs from an empty joint object so
/// <see cref="CharacterPoser"/> can turn it; the shapes are children of the joints, sized in local units.
/// The model stands on its origin, faces +Z and is about 1.85 units tall (hair included) at <see cref="HumanoidStyle.Height"/> 1.
/// </summary>
public static class HumanoidBuilder
{
    public const string ModelName = "Humanoid";

    /// <summary>Height of the hip joint above the feet; the legs below it add up to exactly this.</summary>
    public const float HipHeight = 0.92f;

    private const float UpperLegLength = 0.45f;
    private const float LowerLegLength = 0.43f;
    private const float UpperArmLength = 0.28f;
    private const float LowerArmLength = 0.26f;
    private const float ShoulderHeight = 0.5f;
    private const float NeckHeight = 0.6f;

    private static readonly Color EyeColor = new(0.12f, 0.12f, 0.15f);
    private static readonly Color LensColor = new(0.08f, 0.08f, 0.10f);
    private static readonly Color BonnetColor = new(0.95f, 0.95f, 0.97f);

    /// <summary>Builds the model as a child of <paramref name="parent"/>, with its animator (layers "Arms" and "Interaction") and poser.</summary>
    public static HumanoidRig Build(SceneObject parent, HumanoidStyle style)
    {
        ArgumentNullException.ThrowIfNull(style);
        CheckHeight(style);
        var rig = BuildUndressed(parent, style.Gender, style.Sunglasses, style.Cap);
        Dress(rig, style);
        return rig;
    }

    /// <summary>
    /// Builds the model without its looks: the body of <paramref name="gender"/> with sunglasses or eyes and with or
    /// without a cap, in placeholder colours, for <see cref="Dress"/> to give it its colours, hair, trousers and height.
    /// Makes only objects and components, so a template can build it ahead and dress it when it is put in the world.
    /// </summary>
    public static HumanoidRig BuildUndressed(SceneObject parent, HumanoidGender gender, bool sunglasses = false, bool cap = false)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var world = parent.World;
        var model = world.CreateObject(ModelName, parent.Transform);
        var rig = new HumanoidRig(model, gender, sunglasses, cap);
        var female = gender == HumanoidGender.Female;
        float shoulderHalf = female ? 0.18f : 0.21f;
        float chestWidth = female ? 0.33f : 0.39f;
        float hipWidth = female ? 0.34f : 0.32f;

        var hips = Joint(model.Transform, "Hips", new Vector3(0f, HipHeight, 0f));
        rig.Hips = hips;
        rig.AddCloth(Part(rig, hips, "Pelvis", MeshShape.Box, new Vector3(0f, 0.01f, 0f), new Vector3(hipWidth, 0.17f, 0.2f), HumanoidPaint.Pants));

        // Torso: waist and chest in the shirt colour, a stripe across the chest.
        var torso = Joint(hips, "Torso", new Vector3(0f, 0.06f, 0f));
        rig.Torso = torso;
        rig.AddCloth(Part(rig, torso, "Waist", MeshShape.Box, new Vector3(0f, 0.13f, 0f), new Vector3(chestWidth - 0.05f, 0.26f, 0.2f), HumanoidPaint.Shirt));
        rig.AddCloth(Part(rig, torso, "Chest", MeshShape.Box, new Vector3(0f, 0.39f, 0f), new Vector3(chestWidth, 0.3f, 0.23f), HumanoidPaint.Shirt));
        rig.AddCloth(Part(rig, torso, "Stripe", MeshShape.Box, new Vector3(0f, 0.33f, 0f), new Vector3(chestWidth + 0.006f, 0.05f, 0.236f), HumanoidPaint.Accent));
        Part(rig, torso, "Neck", MeshShape.Cylinder, new Vector3(0f, 0.57f, 0f), new Vector3(0.1f, 0.08f, 0.1f), HumanoidPaint.Skin);

        BuildHead(rig, Joint(torso, "Head", new Vector3(0f, NeckHeight, 0f)), sunglasses, cap);

        rig.LeftUpperArm = Joint(torso, "Left Upper Arm", new Vector3(-shoulderHalf, ShoulderHeight, 0f));
        rig.RightUpperArm = Joint(torso, "Right Upper Arm", new Vector3(shoulderHalf, ShoulderHeight, 0f));
        (rig.LeftLowerArm, rig.LeftHand) = BuildArm(rig, rig.LeftUpperArm);
        (rig.RightLowerArm, rig.RightHand) = BuildArm(rig, rig.RightUpperArm);

        rig.LeftUpperLeg = Joint(hips, "Left Upper Leg", new Vector3(-0.095f, 0f, 0f));
        rig.RightUpperLeg = Joint(hips, "Right Upper Leg", new Vector3(0.095f, 0f, 0f));
        (rig.LeftLowerLeg, rig.LeftShoe, rig.LeftFoot) = BuildLeg(rig, rig.LeftUpperLeg);
        (rig.RightLowerLeg, rig.RightShoe, rig.RightFoot) = BuildLeg(rig, rig.RightUpperLeg);

        // The stack rests on this point: in front of the chest at the height of the carry pose's hands.
        rig.CarryRoot = Joint(torso, "Carry Root", new Vector3(0f, 0.27f, 0.34f));

        rig.Animator = model.AddComponent<Animator>(a =>
        {
            a.AddLayer(CharacterAnimatorNames.ArmsLayer);
            a.AddLayer(CharacterAnimatorNames.InteractionLayer);
        });
        rig.Poser = model.AddComponent<CharacterPoser>(p => p.Rig = rig);
        return rig;
    }

    /// <summary>
    /// Gives a body its looks: every colour, the hair, shorts or trousers and the height of <paramref name="style"/>,
    /// whose gender, sunglasses and cap must be the body's. Allocates nothing.
    /// </summary>
    /// <exception cref="ArgumentException">The style asks for another body.</exception>
    public static void Dress(HumanoidRig rig, HumanoidStyle style)
    {
        ArgumentNullException.ThrowIfNull(rig);
        ArgumentNullException.ThrowIfNull(style);
        CheckHeight(style);
        if (style.Gender != rig.Gender || style.Sunglasses != rig.HasSunglasses || style.Cap != rig.HasCap)
            throw new ArgumentException("The style's gender, sunglasses and cap must be those the body was built with.", nameof(style));
        rig.Model.Transform.LocalScale = new Vector3(style.Height);
        DressHair(rig, style.Hair);
        rig.Dress(style);
    }

    private static void CheckHeight(HumanoidStyle style)
    {
        if (!(style.Height > 0f)) throw new ArgumentOutOfRangeException(nameof(style), style.Height, "A humanoid's height must be positive.");
    }

    private static void BuildHead(HumanoidRig rig, Transform head, bool sunglasses, bool cap)
    {
        rig.Head = head;
        Part(rig, head, "Face", MeshShape.Sphere, new Vector3(0f, 0.14f, 0f), new Vector3(0.25f, 0.28f, 0.26f), HumanoidPaint.Skin);
        if (sunglasses)
            Part(rig, head, "Sunglasses", MeshShape.Box, new Vector3(0f, 0.16f, 0.118f), new Vector3(0.2f, 0.05f, 0.03f), LensColor);
        else
        {
            Part(rig, head, "Left Eye", MeshShape.Sphere, new Vector3(-0.055f, 0.16f, 0.118f), new Vector3(0.035f), EyeColor);
            Part(rig, head, "Right Eye", MeshShape.Sphere, new Vector3(0.055f, 0.16f, 0.118f), new Vector3(0.035f), EyeColor);
        }

        var hair = head.World.CreateObject("Hair", head);
        rig.Hair = hair;
        var hairRoot = hair.Transform;
        // Every hair is one shape over the head and, for a ponytail or a bun, one more; Dress shapes and shows them.
        rig.HairShape = Part(rig, hairRoot, "Top", MeshShape.Sphere, Vector3.Zero, Vector3.One, HumanoidPaint.Hair);
        rig.HairExtra = Part(rig, hairRoot, "Tail", MeshShape.Capsule, Vector3.Zero, Vector3.One, HumanoidPaint.Hair);
        if (cap)
        {
            Part(rig, hairRoot, "Staff Cap", MeshShape.Sphere, new Vector3(0f, 0.245f, 0f), new Vector3(0.285f, 0.15f, 0.29f), HumanoidPaint.Shirt);
            Part(rig, hairRoot, "Visor", MeshShape.Box, new Vector3(0f, 0.24f, 0.15f), new Vector3(0.2f, 0.02f, 0.12f), HumanoidPaint.Shirt);
        }

        var bonnet = head.World.CreateObject("Bonnet", head);
        rig.Bonnet = bonnet;
        Part(rig, bonnet.Transform, "Swim Cap", MeshShape.Sphere, new Vector3(0f, 0.2f, -0.01f), new Vector3(0.28f, 0.23f, 0.29f), BonnetColor);
        bonnet.SetActive(false);
    }

    private static void DressHair(HumanoidRig rig, HumanoidHair hair)
    {
        switch (hair)
        {
            case HumanoidHair.Buzz:
                Shape(rig.HairShape, "Crop", MeshShape.Sphere, new Vector3(0f, 0.19f, -0.01f), new Vector3(0.262f, 0.22f, 0.27f));
                HideHairExtra(rig);
                break;
            case HumanoidHair.Ponytail:
                Shape(rig.HairShape, "Cap", MeshShape.Sphere, new Vector3(0f, 0.2f, -0.015f), new Vector3(0.275f, 0.22f, 0.285f));
                Shape(rig.HairExtra, "Tail", MeshShape.Capsule, new Vector3(0f, 0.1f, -0.17f), new Vector3(0.08f, 0.09f, 0.08f));
                rig.HairExtra.SceneObject.SetActive(true);
                break;
            case HumanoidHair.Bun:
                Shape(rig.HairShape, "Cap", MeshShape.Sphere, new Vector3(0f, 0.2f, -0.015f), new Vector3(0.275f, 0.22f, 0.285f));
                Shape(rig.HairExtra, "Bun", MeshShape.Sphere, new Vector3(0f, 0.31f, -0.07f), new Vector3(0.12f));
                rig.HairExtra.SceneObject.SetActive(true);
                break;
            default:
                Shape(rig.HairShape, "Top", MeshShape.Sphere, new Vector3(0f, 0.22f, -0.015f), new Vector3(0.275f, 0.17f, 0.285f));
                HideHairExtra(rig);
                break;
        }
    }

    // Unshaped as built, so a body dressed again is the same as one built in its style.
    private static void HideHairExtra(HumanoidRig rig)
    {
        Shape(rig.HairExtra, "Tail", MeshShape.Capsule, Vector3.Zero, Vector3.One);
        rig.HairExtra.SceneObject.SetActive(false);
    }

    private static void Shape(MeshRenderer part, string name, MeshShape shape, Vector3 localPosition, Vector3 size)
    {
        part.SceneObject.Name = name;
        part.Shape = shape;
        part.Transform.LocalPosition = localPosition;
        part.Transform.LocalScale = size;
    }

    private static (Transform Lower, Transform Hand) BuildArm(HumanoidRig rig, Transform upper)
    {
        rig.AddCloth(Part(rig, upper, "Sleeve", MeshShape.Box, new Vector3(0f, -0.05f, 0f), new Vector3(0.13f, 0.15f, 0.13f), HumanoidPaint.Shirt));
        Part(rig, upper, "Upper Arm", MeshShape.Capsule, new Vector3(0f, -UpperArmLength / 2f, 0f), new Vector3(0.09f, UpperArmLength / 2f, 0.09f), HumanoidPaint.Skin);
        var lower = Joint(upper, "Lower Arm", new Vector3(0f, -UpperArmLength, 0f));
        Part(rig, lower, "Forearm", MeshShape.Capsule, new Vector3(0f, -LowerArmLength / 2f, 0f), new Vector3(0.08f, LowerArmLength / 2f, 0.08f), HumanoidPaint.Skin);
        var hand = Joint(lower, "Hand", new Vector3(0f, -LowerArmLength, 0f));
        Part(rig, hand, "Palm", MeshShape.Sphere, Vector3.Zero, new Vector3(0.095f, 0.1f, 0.08f), HumanoidPaint.Skin);
        return (lower, hand);
    }

    private static (Transform Lower, SceneObject Shoe, SceneObject Foot) BuildLeg(HumanoidRig rig, Transform upper)
    {
        rig.AddCloth(Part(rig, upper, "Thigh", MeshShape.Capsule, new Vector3(0f, -UpperLegLength / 2f, 0f), new Vector3(0.15f, UpperLegLength / 2f + 0.02f, 0.15f), HumanoidPaint.Pants));
        var lower = Joint(upper, "Lower Leg", new Vector3(0f, -UpperLegLength, 0f));
        // Trousers or, in shorts, a bare shin: Dress decides, and only trousers change for the swimsuit.
        rig.AddCloth(Part(rig, lower, "Shin", MeshShape.Capsule, new Vector3(0f, -LowerLegLength / 2f, 0f), new Vector3(0.11f, LowerLegLength / 2f, 0.11f),
            HumanoidPaint.Shin));

        // The ankle sits a little below the shin so the soles rest exactly on the model's origin.
        var ankle = new Vector3(0f, UpperLegLength - HipHeight, 0f);
        var shoe = lower.World.CreateObject("Shoe", lower);
        shoe.Transform.LocalPosition = ankle;
        Part(rig, shoe.Transform, "Sole", MeshShape.Box, new Vector3(0f, 0.035f, 0.045f), new Vector3(0.13f, 0.07f, 0.27f), HumanoidPaint.Shoe);

        var foot = lower.World.CreateObject("Foot", lower);
        foot.Transform.LocalPosition = ankle;
        Part(rig, foot.Transform, "Bare Foot", MeshShape.Box, new Vector3(0f, 0.03f, 0.04f), new Vector3(0.11f, 0.06f, 0.24f), HumanoidPaint.Skin);
        foot.SetActive(false);
        return (lower, shoe, foot);
    }

    private static Transform Joint(Transform parent, string name, Vector3 localPosition)
    {
        var joint = parent.World.CreateObject(name, parent);
        joint.Transform.LocalPosition = localPosition;
        return joint.Transform;
    }

    private static MeshRenderer Part(HumanoidRig rig, Transform parent, string name, MeshShape shape, Vector3 localPosition, Vector3 size, HumanoidPaint paint)
    {
        var renderer = Part(rig, parent, name, shape, localPosition, size, Color.White);
        rig.AddPainted(renderer, paint);
        return renderer;
    }

    private static MeshRenderer Part(HumanoidRig rig, Transform parent, string name, MeshShape shape, Vector3 localPosition, Vector3 size, Color color)
    {
        var part = parent.World.CreateObject(name, parent);
        part.Transform.LocalPosition = localPosition;
        part.Transform.LocalScale = size;
        var renderer = part.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = shape;
            r.Material = new Material(color);
        });
        rig.AddRenderer(renderer);
        return renderer;
    }
}
