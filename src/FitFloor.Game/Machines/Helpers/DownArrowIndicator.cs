using System.Numerics;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Scripts.Players;

namespace _Game.Scripts.Machines.Helpers;

/// <summary>
/// A bobbing arrow pointing down at a spot; it removes itself when the player character walks into its trigger.
/// The arrow's shapes hang from <see cref="arrow"/>, which bobs and turns slowly.
/// </summary>
public sealed class DownArrowIndicator : Behaviour
{
    public static readonly Color ArrowColor = new(1f, 0.78f, 0.25f);

    public Transform? arrow;
    public float bobHeight = 0.25f;
    public float bobPerSecond = 1.2f;
    public float turnDegreesPerSecond = 90f;

    private float _baseHeight;
    private float _time;

    /// <summary>Builds an arrow floating over <paramref name="position"/>, with a trigger on the floor below it.</summary>
    public static DownArrowIndicator Build(World world, Vector3 position, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        var root = world.CreateObject("Down Arrow", parent);
        root.Transform.Position = position;
        root.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(1.2f, 2f, 1.2f);
            c.Center = new Vector3(0f, 1f, 0f);
        });
        var arrow = world.CreateObject("Arrow", root.Transform);
        arrow.Transform.LocalPosition = new Vector3(0f, 2.2f, 0f);
        Part(arrow.Transform, "Shaft", MeshShape.Cylinder, new Vector3(0f, 0.55f, 0f), Quaternion.Identity, new Vector3(0.22f, 0.6f, 0.22f));
        // A cone points up; turned over it points down at the spot.
        Part(arrow.Transform, "Head", MeshShape.Cone, new Vector3(0f, 0.25f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI), new Vector3(0.55f, 0.5f, 0.55f));
        return root.AddComponent<DownArrowIndicator>(d => d.arrow = arrow.Transform);
    }

    protected override void Awake()
    {
        if (arrow != null) _baseHeight = arrow.LocalPosition.Y;
    }

    protected override void Update()
    {
        if (arrow == null) return;
        _time += Time.DeltaTime;
        float bob = (MathF.Sin(_time * bobPerSecond * MathF.PI * 2f) + 1f) * 0.5f * bobHeight;
        arrow.LocalPosition = new Vector3(0f, _baseHeight + bob, 0f);
        arrow.LocalRotation = FitFloor.Engine.Mathematics.Quat.Yaw(_time * turnDegreesPerSecond);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<Player>() != null || other.GetComponentInParent<Player>() != null) Destroy(SceneObject);
    }

    private static void Part(Transform parent, string name, MeshShape shape, Vector3 localPosition, Quaternion rotation, Vector3 size)
    {
        var part = parent.World.CreateObject(name, parent);
        part.Transform.LocalPosition = localPosition;
        part.Transform.LocalRotation = rotation;
        part.Transform.LocalScale = size;
        part.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = shape;
            r.Material = new Material(ArrowColor) { Emission = 0.35f };
        });
    }
}
