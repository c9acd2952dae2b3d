using System.Numerics;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;

namespace _Game.Scripts.Machines.Looks;

/// <summary>
/// Adds shaped parts and named points under a machine's root, in the root's local space (metres, +Y up, the
/// machine's front along +Z). Parts are static unless they are shown, hidden or moved at run time.
/// </summary>
public sealed class LookBuilder(SceneObject root)
{
    public SceneObject Root { get; } = root;

    /// <summary>A child object with one renderer of <paramref name="shape"/>, scaled to <paramref name="size"/>.</summary>
    public MeshRenderer Part(string name, MeshShape shape, Vector3 size, Vector3 position, Color color,
        Vector3? eulerDegrees = null, Transform? parent = null, bool isStatic = true)
    {
        var obj = Root.World.CreateObject(name, parent ?? Root.Transform);
        obj.Transform.LocalPosition = position;
        if (eulerDegrees is { } e) obj.Transform.LocalRotation = Quat.Euler(e);
        obj.Transform.LocalScale = size;
        return obj.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = shape;
            r.Material = new Material(color);
            r.IsStatic = isStatic;
        });
    }

    public MeshRenderer Box(string name, Vector3 size, Vector3 position, Color color, Vector3? euler = null, Transform? parent = null, bool isStatic = true) =>
        Part(name, MeshShape.Box, size, position, color, euler, parent, isStatic);

    /// <summary>An upright cylinder of the given diameter and height standing on <paramref name="basePosition"/>'s level.</summary>
    public MeshRenderer Post(string name, float diameter, float height, Vector3 basePosition, Color color, Transform? parent = null, bool isStatic = true) =>
        Part(name, MeshShape.Cylinder, new Vector3(diameter, height, diameter), basePosition + new Vector3(0f, height / 2f, 0f), color, null, parent, isStatic);

    /// <summary>A cylinder lying along X (bars, rollers, dumbbell grips).</summary>
    public MeshRenderer BarX(string name, float diameter, float length, Vector3 center, Color color, Transform? parent = null, bool isStatic = true) =>
        Part(name, MeshShape.Cylinder, new Vector3(diameter, length, diameter), center, color, new Vector3(0f, 0f, 90f), parent, isStatic);

    /// <summary>A cylinder lying along Z.</summary>
    public MeshRenderer BarZ(string name, float diameter, float length, Vector3 center, Color color, Transform? parent = null, bool isStatic = true) =>
        Part(name, MeshShape.Cylinder, new Vector3(diameter, length, diameter), center, color, new Vector3(90f, 0f, 0f), parent, isStatic);

    /// <summary>An empty child that groups parts shown or hidden together.</summary>
    public SceneObject Group(string name, Vector3 position, Transform? parent = null)
    {
        var obj = Root.World.CreateObject(name, parent ?? Root.Transform);
        obj.Transform.LocalPosition = position;
        return obj;
    }

    /// <summary>A named point facing <paramref name="yawDegrees"/> (0 = the machine's +Z, 90 = its +X).</summary>
    public Transform Point(string name, Vector3 position, float yawDegrees = 0f, Transform? parent = null)
    {
        var point = Root.World.CreateObject(name, parent ?? Root.Transform).Transform;
        point.LocalPosition = position;
        point.LocalRotation = Quat.Yaw(yawDegrees);
        return point;
    }
}
