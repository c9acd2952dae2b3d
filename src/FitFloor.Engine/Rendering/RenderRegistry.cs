using System.Runtime.CompilerServices;
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Rendering;

/// <summary>Every renderer-like component of a world, so the front end draws without searching the scene.</summary>
public sealed class RenderRegistry
{
    private static readonly ConditionalWeakTable<World, RenderRegistry> Registries = new();

    private readonly List<MeshRenderer> _meshes = new();
    private readonly List<WorldLabel> _labels = new();
    private readonly List<ParticleEffect> _particles = new();
    private readonly List<Camera> _cameras = new();

    public static RenderRegistry For(World world) => Registries.GetValue(world, static _ => new RenderRegistry());

    public IReadOnlyList<MeshRenderer> Meshes => _meshes;
    public IReadOnlyList<WorldLabel> Labels => _labels;
    public IReadOnlyList<ParticleEffect> Particles => _particles;
    public IReadOnlyList<Camera> Cameras => _cameras;
    /// <summary>Bumped when a static renderer joins or leaves, so merged meshes rebuild.</summary>
    public int StaticVersion { get; private set; }
    /// <summary>Bumped whenever an object is given a parent or leaves one, so what a front end keeps about who hangs under what rebuilds.</summary>
    public int HierarchyVersion { get; private set; }

    internal void Add(MeshRenderer r)
    {
        r.RegistryIndex = _meshes.Count;
        _meshes.Add(r);
        if (r.IsStatic) StaticVersion++;
    }

    // Swap-remove through the renderer's own index: a busy gym removes customers and money pieces (a score of
    // renderers each) all the time, and a search through thousands of renderers per removal adds up.
    internal void Remove(MeshRenderer r)
    {
        int i = r.RegistryIndex;
        if (i < 0 || i >= _meshes.Count || _meshes[i] != r) return;
        int last = _meshes.Count - 1;
        if (i != last)
        {
            _meshes[i] = _meshes[last];
            _meshes[i].RegistryIndex = i;
        }
        _meshes.RemoveAt(last);
        r.RegistryIndex = -1;
        if (r.IsStatic) StaticVersion++;
    }
    internal void Add(WorldLabel l) => _labels.Add(l);
    internal void Remove(WorldLabel l) => _labels.Remove(l);
    internal void Add(ParticleEffect p) => _particles.Add(p);
    internal void Remove(ParticleEffect p) => _particles.Remove(p);
    internal void Add(Camera c) => _cameras.Add(c);
    internal void Remove(Camera c) => _cameras.Remove(c);

    internal void NoteHierarchyChanged() => HierarchyVersion++;

    /// <summary>Marks merged static geometry stale (a static object was shown, hidden or moved by a builder).</summary>
    public void InvalidateStatic() => StaticVersion++;

    /// <summary>The camera that draws the scene: the enabled one marked main, else the first enabled.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var c in _cameras)
            {
                if (!c.IsActiveAndEnabled) continue;
                if (c.IsMain) return c;
                first ??= c;
            }
            return first;
        }
    }
}
