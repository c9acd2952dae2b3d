/*
 * Assembles the player as one object tree. Build makes the root with its rigid body and capsule,
 * then the two models and the helper objects, and only after them the components that hold
 * references to them. MoneyRoot, BuildMagnetRing and BuildSplash each create one child object and
 * hand back the part that Build wires in. The collectors and PlayerMovement must sit on the root
 * itself, because Player looks for them there when it initializes.
 */
using System.Numerics;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Scripts.Carrying;
using _Game.Scripts.Characters;

namespace _Game.Scripts.Players;

/// <summary>
/// Builds the player character: a capsule body with a rigid body, the male and female models, the stuff stack
/// held in the arms, a money collector that turns touched money into coins at once, the camera follow point,
/// the magnet target and its effect ring, the swim splash, and the three player components wired together.
/// </summary>
public static class PlayerBuilder
{
    public const string ObjectName = "Player";
    public const string PlayerTag = "Player";
    public const float BodyRadius = 0.3f;
    public const float BodyHeight = 1.8f;

    public static readonly Color MagnetRingColor = new(0.45f, 0.80f, 1f);
    public static readonly Color SplashColor = new(0.75f, 0.92f, 1f);

    public static Player Build(World world, Vector3 position, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        var root = world.CreateObject(ObjectName, parent);
        root.Tag = PlayerTag;
        // Set as a world position after parenting, so the parent's own offset is not added to it.
        root.Transform.Position = position;

        var body = root.AddComponent<RigidBody>();
        root.AddComponent<CapsuleCollider>(c =>
        {
            c.Radius = BodyRadius;
            c.Height = BodyHeight;
            // Half of 1.8 puts the centre 0.9 up, so the root's origin lies at the feet and
            // Transform.Position is the foot position.
            c.Center = new Vector3(0f, BodyHeight / 2f, 0f);
        });

        var male = HumanoidBuilder.Build(root, HumanoidStyle.Player(HumanoidGender.Male));
        male.Model.Name = "Male Model";
        var female = HumanoidBuilder.Build(root, HumanoidStyle.Player(HumanoidGender.Female));
        female.Model.Name = "Female Model";
        // Leaves one model showing, in step with the stack starting under the male rig. This is
        // provisional: Player.Initialize shows the male model only when the save asks for it, and
        // the female one otherwise, also when there is no save.
        female.Model.SetActive(false);

        // Shared by both models: Player.ShowModel moves it to the showing rig's carry root and
        // resets its local transform. It is also what HideStuffPacks switches off, so anything
        // parented here vanishes during a swim.
        var stack = world.CreateObject("Stuff Stack", male.CarryRoot);
        var cameraFollow = world.CreateObject("Camera Follow", root.Transform).Transform;
        var magnetTarget = world.CreateObject("Magnet Target", root.Transform).Transform;
        magnetTarget.LocalPosition = new Vector3(0f, 1f, 0f);
        // The ring is not switched off here; Player.Initialize does that.
        var magnetFx = BuildMagnetRing(root);
        var splash = BuildSplash(root);

        var stuff = root.AddComponent<CollectorSingle>(c =>
        {
            c.collectableType = CollectableType.Stuff;
            c.offsetPerCollectable = CarryPieceLooks.StuffStackOffset;
            c.collectSpawnRoot = stack.Transform;
        });
        // Needs a different type from the stuff collector, as Player.Initialize throws when two
        // collectors on the root share one.
        var money = root.AddComponent<CollectorSingle>(c =>
        {
            c.collectableType = CollectableType.Money;
            c.offsetPerCollectable = CarryPieceLooks.MoneyStackOffset;
            c.useDirectCollect = true;
        });

        var movement = root.AddComponent<PlayerMovement>(m =>
        {
            m.rb = body;
            m.swimParticle = splash;
        });
        root.AddComponent<PlayerAnimationController>(a =>
        {
            a.playerMovement = movement;
            a.maleAnimator = male.Animator;
            a.femaleAnimator = female.Animator;
        });
        return root.AddComponent<Player>(p =>
        {
            p.cameraFollow = cameraFollow;
            p.maleAnimator = male.Animator;
            p.femaleAnimator = female.Animator;
            p.maleModel = male.Model;
            p.femaleModel = female.Model;
            p.mainStuffCollectorRoot = stack.Transform;
            p.stuffCollector = stuff;
            p.moneyCollector = money;
            p.maleStuffSpawnRoot = male.CarryRoot;
            p.femaleStuffSpawnRoot = female.CarryRoot;
            p.maleMoneySpawnRoot = MoneyRoot(male);
            p.femaleMoneySpawnRoot = MoneyRoot(female);
            p.stuffTemplate = CarryTemplates.Stuff;
            p.magnetMoneyTarget = magnetTarget;
            p.magnetFxObject = magnetFx;
        });
    }

    /// <summary>
    /// Adds a new object to the rig's torso on every call, so call it once per model. The offset is
    /// in the torso's local space and follows its movement.
    /// </summary>
    private static Transform MoneyRoot(HumanoidRig rig)
    {
        var root = rig.Model.World.CreateObject("Money Root", rig.Torso);
        root.Transform.LocalPosition = new Vector3(0f, 0.3f, -0.2f);
        return root.Transform;
    }

    /// <summary>A glowing ring on the floor around the character while the money magnet runs.</summary>
    private static SceneObject BuildMagnetRing(SceneObject root)
    {
        var ring = root.World.CreateObject("Magnet Fx", root.Transform);
        // Raised slightly so the ring does not lie in the same plane as a floor at foot height.
        ring.Transform.LocalPosition = new Vector3(0f, 0.03f, 0f);
        ring.Transform.LocalScale = new Vector3(3f, 1f, 3f);
        ring.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = MeshShape.Ring;
            r.Material = new Material(MagnetRingColor) { Emission = 0.6f };
            r.CastsShadow = false;
        });
        return ring;
    }

    /// <summary>
    /// Loops because PlayerMovement plays it once in BeginSwim and stops it in EndSwim. At the swim
    /// threshold of -0.79 the 0.7 offset puts the effect at about -0.09.
    /// </summary>
    private static ParticleEffect BuildSplash(SceneObject root)
    {
        var splash = root.World.CreateObject("Swim Splash", root.Transform);
        splash.Transform.LocalPosition = new Vector3(0f, 0.7f, 0f);
        return splash.AddComponent<ParticleEffect>(p =>
        {
            p.Kind = "splash";
            p.Color = SplashColor;
            p.Loop = true;
            p.Scale = 1.2f;
        });
    }
}
