using FitFloor.Engine.Rendering;
using EngineColor = FitFloor.Engine.Rendering.Color;

namespace FitFloor.Desktop.Rendering;

/// <summary>
/// Every opaque static renderer merged into world-space batches, one per cell of a floor grid, so a cell is one
/// draw call and cells off screen cost nothing. It is rebuilt when the registry's static version moves, when
/// the number of visible static renderers changes, or when a merged renderer was hidden, moved, re-coloured
/// or changed shape.
/// </summary>
public sealed class StaticGeometry
{
    /// <summary>Width of a grid cell in world units.</summary>
    public const float CellSize = 8f;

    private readonly List<Entry> _entries = new();
    private readonly List<VertexBatch> _cells = new();
    private readonly Dictionary<(int X, int Z), VertexBatch> _cellAt = new();
    private int _builtFor = int.MinValue;

    public IReadOnlyList<VertexBatch> Cells => _cells;
    public int Rebuilds { get; private set; }
    public int ObjectCount => _entries.Count;
    public int VertexCount
    {
        get
        {
            int n = 0;
            foreach (var c in _cells) n += c.VertexCount;
            return n;
        }
    }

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
        _cells.Clear();
        _cellAt.Clear();
        foreach (var r in registry.Meshes)
        {
            if (!r.IsActiveAndEnabled || !Merges(r)) continue;
            _entries.Add(new Entry(r));
            var at = RendererBounds.TryGet(r, out var centre, out _) ? centre : r.Transform.Position;
            var key = ((int)MathF.Floor(at.X / CellSize), (int)MathF.Floor(at.Z / CellSize));
            if (!_cellAt.TryGetValue(key, out var cell))
            {
                cell = new VertexBatch();
                _cellAt[key] = cell;
                _cells.Add(cell);
            }
            cell.Add(r);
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
