using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;

namespace _Game.Scripts.Zones.Looks;

/// <summary>
/// The flat ring the floor's progress rings share (a zone's loading ring, an interaction spot's charging ring):
/// a root lying just above its parent, holding a soft unlit ring that casts no shadow. Each ring adds its own
/// fill under the root.
/// </summary>
public static class FloorRingLook
{
    /// <summary>Builds the root (named <paramref name="name"/>) and its ring; <paramref name="diameter"/> is the ring's outer diameter.</summary>
    public static SceneObject Build(Transform parent, string name, float diameter, Color ringColor, float height)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var world = parent.World;
        var root = world.CreateObject(name, parent);
        root.Transform.LocalPosition = new Vector3(0f, height, 0f);

        var ring = world.CreateObject("Ring", root.Transform);
        ring.Transform.LocalScale = new Vector3(diameter, 1f, diameter);
        ring.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = MeshShape.Ring;
            r.Material = new Material(ringColor) { Unlit = true };
            r.CastsShadow = false;
        });
        return root;
    }
}
