/*
 * Finds a mesh-space sphere for a renderer's shape and carries it into the world through the
 * renderer's transform. Custom meshes have theirs measured from the vertices and cached, while
 * built-in shapes bring their own. The scene renderer uses the result both to skip what is out of
 * view and to choose a level of detail.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using FitFloor.Engine.Rendering;

namespace FitFloor.Desktop.Rendering;

/// <summary>A world-space sphere around what a renderer draws, for culling.</summary>
public static class RendererBounds
{
    private sealed class MeshBounds { public int Version = -1; public Vector3 Centre; public float Radius; }
    /// <summary>
    /// Weak keys let an unused mesh be collected together with its cached sphere.
    /// </summary>
    private static readonly ConditionalWeakTable<MeshData, MeshBounds> BuiltMeshes = new();

    public static bool TryGet(MeshRenderer renderer, out Vector3 centre, out float radius)
    {
        Vector3 localCentre;
        float localRadius;
        if (renderer.Shape == MeshShape.Custom)
        {
            if (renderer.Mesh == null) { centre = default; radius = 0; return false; }
            var b = BuiltMeshes.GetValue(renderer.Mesh, static _ => new MeshBounds());
            // The vertices are walked again only when Version differs, so a vertex edit that
            // leaves it unchanged keeps the old sphere.
            if (b.Version != renderer.Mesh.Version)
            {
                (b.Centre, b.Radius) = ShapeGeometry.SphereAround(renderer.Mesh.Vertices);
                b.Version = renderer.Mesh.Version;
            }
            localCentre = b.Centre;
            localRadius = b.Radius;
        }
        else
        {
            var shape = UnitMeshes.For(renderer.Shape);
            if (shape == null) { centre = default; radius = 0; return false; }
            localCentre = shape.BoundsCentre;
            localRadius = shape.BoundsRadius;
        }
        var m = renderer.Transform.LocalToWorld;
        centre = Vector3.Transform(localCentre, m);
        // Under scales of 1, 3 and 2, a radius of 0.5 becomes 1.5.
        radius = localRadius * MaxScale(m);
        return true;
    }

    /// <summary>The longest axis of the matrix's linear part: how much it can stretch a sphere.</summary>
    public static float MaxScale(in Matrix4x4 m)
    {
        // Squared lengths are enough for comparing, which leaves a single square root.
        float x = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        float y = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        float z = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }
}
