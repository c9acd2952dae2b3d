using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Rendering;

/// <summary>
/// Draws a shape with the object's world matrix. The game decides what things look like; the desktop front end
/// only draws every active renderer. Static renderers never move once built, so the front end may merge them.
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    public MeshShape Shape { get; set; } = MeshShape.Box;
    public MeshData? Mesh { get; set; }
    // The white default is made when first read: nearly every renderer is given a material of its own as it is built.
    private Material? _material;
    private bool _materialSet;

    public Material Material
    {
        get
        {
            if (!_materialSet)
            {
                _material = new Material(Color.White);
                _materialSet = true;
            }
            return _material!;
        }
        set
        {
            _material = value;
            _materialSet = true;
        }
    }
    public bool IsStatic { get; set; }
    public bool CastsShadow { get; set; } = true;

    /// <summary>Where the world's render registry keeps this renderer (-1: not registered).</summary>
    internal int RegistryIndex { get; set; } = -1;

    /// <summary>Bumped when the look changes (shape, mesh, material swap) so caches can rebuild.</summary>
    public int Version { get; private set; }

    public void SetMaterial(Material material) { Material = material; Version++; }
    public void SetColor(Color color) { Material.Color = color; Version++; }

    protected internal override void OnAddedToWorld() => RenderRegistry.For(World).Add(this);
    protected internal override void OnRemovedFromWorld() => RenderRegistry.For(World).Remove(this);
}
