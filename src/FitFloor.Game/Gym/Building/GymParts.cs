using System.Numerics;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;

namespace _Game.Scripts.Gym;

/// <summary>
/// The small vocabulary the gym's looks are built from: empty anchors, shaped parts in a colour, solid parts that
/// block walking, and labels. Parts are static unless asked otherwise, so the front end merges them with their
/// neighbours; only parts that move (door panels) are not.
/// </summary>
internal static class GymParts
{
    public static SceneObject Child(SceneObject parent, string name, Vector3 worldPosition, float yaw = 0f)
    {
        var child = parent.World.CreateObject(name, parent.Transform);
        child.Transform.Position = worldPosition;
        if (yaw != 0f) child.Transform.Rotation = Quat.Yaw(yaw);
        return child;
    }

    public static SceneObject Child(SceneObject parent, string name, Spot spot) => Child(parent, name, spot.Position, spot.Yaw);

    /// <summary>A shaped part centred on <paramref name="worldCentre"/>, sized in world units, turned by <paramref name="yaw"/>.</summary>
    public static SceneObject Part(SceneObject parent, string name, MeshShape shape, Vector3 worldCentre, Vector3 size, Color colour,
        bool shadow = true, float yaw = 0f, bool isStatic = true)
    {
        var part = Child(parent, name, worldCentre, yaw);
        part.Transform.LocalScale = DivideByParentScale(parent, size);
        part.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = shape;
            r.Material = new Material(colour);
            r.IsStatic = isStatic;
            r.CastsShadow = shadow;
        });
        return part;
    }

    /// <summary>A part placed in the frame of <paramref name="frame"/>: offsets and yaw are relative to it.</summary>
    public static SceneObject Local(SceneObject frame, string name, MeshShape shape, Vector3 localCentre, Vector3 size, Color colour,
        bool shadow = true, float yaw = 0f)
    {
        var t = frame.Transform;
        var part = Part(frame, name, shape, t.TransformPoint(localCentre), size, colour, shadow);
        part.Transform.Rotation = t.Rotation * Quat.Yaw(yaw);
        return part;
    }

    public static SceneObject Box(SceneObject parent, string name, Vector3 worldCentre, Vector3 size, Color colour, bool shadow = true) =>
        Part(parent, name, MeshShape.Box, worldCentre, size, colour, shadow);

    /// <summary>Makes a part block the character and carve the walkable grid (a unit box, scaled with the part).</summary>
    public static SceneObject Solid(SceneObject part)
    {
        part.AddComponent<BoxCollider>();
        return part;
    }

    public static WorldLabel Label(SceneObject parent, string name, Vector3 worldPosition, string text, Color colour, float size, bool billboard = true)
    {
        var anchor = Child(parent, name, worldPosition);
        return anchor.AddComponent<WorldLabel>(l =>
        {
            l.Text = text;
            l.Color = colour;
            l.Size = size;
            l.Billboard = billboard;
        });
    }

    // Parts are sized in world units whatever the parent's scale (anchors are never scaled, but be safe).
    private static Vector3 DivideByParentScale(SceneObject parent, Vector3 size)
    {
        var s = parent.Transform.LossyScale;
        return new Vector3(size.X / NonZero(s.X), size.Y / NonZero(s.Y), size.Z / NonZero(s.Z));
    }

    private static float NonZero(float v) => MathF.Abs(v) < 1e-6f ? 1f : v;
}
