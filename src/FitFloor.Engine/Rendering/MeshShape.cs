namespace FitFloor.Engine.Rendering;

/// <summary>The procedural meshes a renderer can name. Each is unit-sized around its origin and scaled by the transform.</summary>
public enum MeshShape
{
    /// <summary>1 x 1 x 1 cube.</summary>
    Box,
    /// <summary>Radius 0.5, height 1, along Y.</summary>
    Cylinder,
    /// <summary>Radius 0.5.</summary>
    Sphere,
    /// <summary>Radius 0.5, total height 2 (like a 1 x 2 x 1 pill), along Y.</summary>
    Capsule,
    /// <summary>Base radius 0.5 at y = 0, tip at y = 1.</summary>
    Cone,
    /// <summary>1 x 1 in XZ, facing +Y.</summary>
    Plane,
    /// <summary>Flat ring in XZ: outer radius 0.5, inner radius 0.4.</summary>
    Ring,
    /// <summary>A mesh built in code (<see cref="MeshRenderer.Mesh"/>).</summary>
    Custom,
}
