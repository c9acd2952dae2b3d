/*
 * Each call to Build assembles one spot as a tree under a new root object and keeps no state
 * between calls. The visible pieces and marker transforms are made first, because the zone
 * component needs references to them while it is being set up. The zone is added next, as the
 * class that matches the requested kind, and its trigger methods are then bound to a TriggerPlayer
 * on the same root. All box, ball and ring shapes placed here go through the Part helpers, in
 * coordinates local to their parent.
 */
using System.Numerics;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;

namespace _Game.Scripts.Machines.Helpers;

/// <summary>
/// Builds a master-class spot: a soft floor pad with a glowing footprint hologram, the charging ring, the
/// interaction point in its middle, three money spots along its right edge, the trigger wired to the zone through
/// a <see cref="TriggerPlayer"/>, and the lesson prop of its kind (rolled-out mat, pilates ball, spin bike) that
/// shows only during the lesson. The spot faces its local +Z.
/// </summary>
public static class InteractionZoneBuilder
{
    /// <summary>
    /// Side of the square pad and of the trigger, so the visible area and the area that reacts stay
    /// equal. The ring and the money spots scale or shift with it too.
    /// </summary>
    public const float PadSize = 2.2f;

    public static readonly Color PadColor = new(0.86f, 0.83f, 0.93f);
    public static readonly Color PadEdgeColor = new(0.66f, 0.60f, 0.82f);
    public static readonly Color HologramColor = new(0.45f, 0.90f, 1f, 0.7f);
    public static readonly Color MatColor = new(0.42f, 0.78f, 0.70f);
    public static readonly Color BallColor = new(0.98f, 0.62f, 0.72f);
    public static readonly Color BikeFrameColor = new(0.25f, 0.27f, 0.32f);
    public static readonly Color BikeAccentColor = new(0.96f, 0.45f, 0.30f);

    /// <summary>
    /// A null moneyBlueprint still gives a working spot, but its SpawnMoney returns early, so the
    /// lesson earns nothing.
    /// </summary>
    public static DefaultInteractionZone Build(World world, InteractionZoneKind kind, Vector3 position, Quaternion rotation,
        LessonType lesson, SceneTemplate? moneyBlueprint, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        var root = world.CreateObject($"Interaction Zone ({kind})", parent);
        root.Transform.SetPositionAndRotation(position, rotation);

        BuildPad(root.Transform);
        var hologram = BuildHologram(root.Transform);
        var ring = InteractionRing.Create(root.Transform, PadSize * 0.8f);
        var point = world.CreateObject("Interaction Point", root.Transform).Transform;
        var moneyParent = world.CreateObject("Money", root.Transform).Transform;
        var spots = new List<Transform>();
        for (int i = 0; i < 3; i++)
        {
            var spot = world.CreateObject($"Money Spot {i + 1}", root.Transform).Transform;
            // Puts the spots at x = 1.1 + 0.45 = 1.55, outside the pad's edge at 1.1, and at z =
            // -0.6, 0 and 0.6 for i = 0, 1 and 2.
            spot.LocalPosition = new Vector3(PadSize / 2f + 0.45f, 0f, (i - 1) * 0.6f);
            spots.Add(spot);
        }

        root.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(PadSize, 2f, PadSize);
            // Half the height of 2, so the trigger box reaches from the floor up to 2 rather than
            // sinking below it.
            c.Center = new Vector3(0f, 1f, 0f);
        });

        // Shared wiring for all kinds, run inside the AddComponent callback of whichever zone
        // class is chosen below.
        void Common(DefaultInteractionZone z)
        {
            z.loadingImage = ring;
            z.hologram = hologram;
            z.lessonType = lesson;
            z.interactionPoint = point;
            z.moneyParentTransform = moneyParent;
            z.moneyBlueprint = moneyBlueprint;
            z.moneySpawnPointList = spots;
        }

        // The prop is built and assigned in the same callback as the shared fields. The zone hides
        // its prop in Awake and OnEnable through a null-checked field, so a prop assigned after
        // those had run would stay visible before the lesson. Default and any unlisted value get
        // the plain zone with no prop.
        DefaultInteractionZone zone = kind switch
        {
            InteractionZoneKind.YogaMat => root.AddComponent<YogaMatInteractionZone>(z => { Common(z); z.yogaMat = BuildMat(root.Transform); }),
            InteractionZoneKind.Pilates => root.AddComponent<PilatesInteractionZone>(z => { Common(z); z.ballRenderer = BuildBall(root.Transform); }),
            InteractionZoneKind.Spinner => root.AddComponent<SpinnerInteractionZone>(z => { Common(z); z.spinner = BuildBike(root.Transform); }),
            _ => root.AddComponent<DefaultInteractionZone>(Common),
        };
        // Needs the finished zone. The bound methods are virtual, so the override of the actual
        // zone class runs, including the money timer in TrigStayPlayer.
        root.AddComponent<TriggerPlayer>(t =>
        {
            t.triggerEnter = zone.TrigEnterPlayer;
            t.triggerStay = zone.TrigStayPlayer;
            t.triggerExit = zone.TrigExitPlayer;
        });
        return zone;
    }

    private static void BuildPad(Transform root)
    {
        Part(root, "Pad Edge", MeshShape.Box, new Vector3(0f, 0.01f, 0f), Quaternion.Identity, new Vector3(PadSize, 0.02f, PadSize), PadEdgeColor, isStatic: true);
        // Sits 0.005 higher than the edge slab of equal thickness, so the two top faces don't
        // coincide, and is 0.16 smaller, which leaves a 0.08 border on each side.
        Part(root, "Pad", MeshShape.Box, new Vector3(0f, 0.015f, 0f), Quaternion.Identity, new Vector3(PadSize - 0.16f, 0.02f, PadSize - 0.16f), PadColor, isStatic: true);
    }

    /// <summary>Two glowing footprints and a halo: "stand here".</summary>
    private static SceneObject BuildHologram(Transform root)
    {
        // The prints and halo hang under one object because the zone hides and shows the hint with
        // a single SetActive.
        var hologram = root.World.CreateObject("Hologram", root);
        var glow = new Material(HologramColor) { Unlit = true, Emission = 0.8f };
        Part(hologram.Transform, "Left Print", MeshShape.Box, new Vector3(-0.14f, 0.035f, 0f), Quaternion.Identity, new Vector3(0.14f, 0.01f, 0.32f), glow);
        Part(hologram.Transform, "Right Print", MeshShape.Box, new Vector3(0.14f, 0.035f, 0.06f), Quaternion.Identity, new Vector3(0.14f, 0.01f, 0.32f), glow);
        Part(hologram.Transform, "Halo", MeshShape.Ring, new Vector3(0f, 1.2f, 0f), Quaternion.Identity, new Vector3(0.9f, 1f, 0.9f), glow);
        return hologram;
    }

    private static SceneObject BuildMat(Transform root)
    {
        var mat = root.World.CreateObject("Yoga Mat", root);
        Part(mat.Transform, "Mat", MeshShape.Box, new Vector3(0f, 0.03f, 0f), Quaternion.Identity, new Vector3(0.7f, 0.02f, 1.8f), new Material(MatColor));
        // Lies at z = 0.9, the end of the 1.8 long mat. The quarter turn about Z lays the cylinder
        // across the mat, so its 0.7 length matches the mat's width.
        Part(mat.Transform, "Roll", MeshShape.Cylinder, new Vector3(0f, 0.07f, 0.9f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f),
            new Vector3(0.12f, 0.7f, 0.12f), new Material(MatColor * 0.85f));
        return mat;
    }

    /// <summary>
    /// Centre height 0.3 is half the 0.6 size, so the ball rests on the floor. The renderer is
    /// returned because the pilates zone toggles that alone; children added to the ball would not
    /// be hidden with it.
    /// </summary>
    private static MeshRenderer BuildBall(Transform root) =>
        Part(root, "Pilates Ball", MeshShape.Sphere, new Vector3(0f, 0.3f, -0.05f), Quaternion.Identity, new Vector3(0.6f), new Material(BallColor));

    private static SceneObject BuildBike(Transform root)
    {
        // Parent of all the bike's parts, so the zone can switch the whole bike with one call.
        var bike = root.World.CreateObject("Spin Bike", root);
        var t = bike.Transform;
        var frame = new Material(BikeFrameColor);
        var accent = new Material(BikeAccentColor);
        Part(t, "Base", MeshShape.Box, new Vector3(0f, 0.04f, 0f), Quaternion.Identity, new Vector3(0.5f, 0.08f, 1.2f), frame);
        Part(t, "Seat Post", MeshShape.Box, new Vector3(0f, 0.32f, -0.3f), Quaternion.Identity, new Vector3(0.08f, 0.56f, 0.08f), frame);
        Part(t, "Seat", MeshShape.Box, new Vector3(0f, 0.62f, -0.3f), Quaternion.Identity, new Vector3(0.22f, 0.06f, 0.3f), accent);
        Part(t, "Stem", MeshShape.Box, new Vector3(0f, 0.55f, 0.38f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.3f), new Vector3(0.08f, 0.9f, 0.08f), frame);
        Part(t, "Handlebar", MeshShape.Box, new Vector3(0f, 0.98f, 0.5f), Quaternion.Identity, new Vector3(0.5f, 0.05f, 0.06f), frame);
        // The quarter turn about Z points the cylinder's axis sideways, so the wheel stands
        // upright along the bike's length.
        Part(t, "Flywheel", MeshShape.Cylinder, new Vector3(0f, 0.35f, 0.35f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f),
            new Vector3(0.5f, 0.08f, 0.5f), accent);
        return bike;
    }

    /// <summary>
    /// Makes a fresh material per part; use the other overload to give several parts the same one.
    /// </summary>
    private static MeshRenderer Part(Transform parent, string name, MeshShape shape, Vector3 localPosition, Quaternion rotation, Vector3 size, Color color, bool isStatic) =>
        Part(parent, name, shape, localPosition, rotation, size, new Material(color), isStatic);

    private static MeshRenderer Part(Transform parent, string name, MeshShape shape, Vector3 localPosition, Quaternion rotation, Vector3 size, Material material, bool isStatic = false)
    {
        var part = parent.World.CreateObject(name, parent);
        part.Transform.LocalPosition = localPosition;
        part.Transform.LocalRotation = rotation;
        part.Transform.LocalScale = size;
        return part.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = shape;
            r.Material = material;
            r.IsStatic = isStatic;
            // Flat ring shapes such as the halo cast no shadow; every other shape does.
            r.CastsShadow = shape != MeshShape.Ring;
        });
    }
}
