using FitFloor.Engine.Rendering;
using EngineColor = FitFloor.Engine.Rendering.Color;

namespace FitFloor.Desktop.Rendering;

/// <summary>
/// Every opaque static renderer merged into one world-space batch, drawn in one call. It is rebuilt when the
/// registry's static version moves, when the number of visible static renderers changes, or when one of the
/// merged renderers was hidden, moved, re-coloured or changed shape.
/// </summary>
public sealed class StaticGeometry
{
    private readonly List<Entry> _entries = new();
    private int _builtFor = int.MinValue;

    public VertexBatch Batch { get; } = new();
    public int Rebuilds { get; private set; }
    public int ObjectCount => _entries.Count;

    /// <summary>Whether the renderer belongs in the merged geometry rather than the per-frame batch.</summary>
    public static bool Merges(MeshRenderer r) => r.IsStatic && r.Material.Color.A >= 0.999f;

    /// <summary>Rebuilds if needed; <paramref name="visibleStatic"/> is how many merge-able renderers are visible now.</summary>
    public bool Refresh(RenderRegistry registry, int visibleStatic)
    {
        if (!IsStale(registry, visibleStatic)) return false;
        Rebuild(registry);
        return true;
    }

    private bool IsStale(RenderRegistry registry, int visibleStatic)
    {
        if (registry.StaticVersion != _builtFor || visibleStatic != _entries.Count) return true;
        foreach (var e in _entries)
            if (!e.StillMatches()) return true;
        return false;
    }

    private void Rebuild(RenderRegistry registry)
    {
        _entries.Clear();
        Batch.Clear();
        foreach (var r in registry.Meshes)
        {
            if (!r.IsActiveAndEnabled || !Merges(r)) continue;
            _entries.Add(new Entry(r));
            Batch.Add(r);
        }
        _builtFor = registry.StaticVersion;
        Rebuilds++;
    }

    private readonly struct Entry(MeshRenderer renderer)
    {
        private readonly int _version = renderer.Version;
        private readonly int _transform = renderer.Transform.Version;
        private readonly EngineColor _color = renderer.Material.Color;
        private readonly Material _material = renderer.Material;
        private readonly bool _unlit = renderer.Material.Unlit;
        private readonly float _emission = renderer.Material.Emission;
        private readonly MeshShape _shape = renderer.Shape;
        private readonly MeshData? _mesh = renderer.Mesh;
        private readonly int _meshVersion = renderer.Mesh?.Version ?? 0;

        public bool StillMatches()
        {
            var r = renderer;
            return r.IsActiveAndEnabled && Merges(r)
                && r.Version == _version && r.Transform.Version == _transform
                && ReferenceEquals(r.Material, _material) && r.Material.Color == _color
                && r.Material.Unlit == _unlit && r.Material.Emission == _emission
                && r.Shape == _shape && ReferenceEquals(r.Mesh, _mesh) && (r.Mesh?.Version ?? 0) == _meshVersion;
        }
    }
}
