using FitFloor.Engine.Animation;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;

namespace FitFloor.Desktop.Rendering;

/// <summary>
/// Which <see cref="CullingGroup"/> each moving renderer belongs to: that of the nearest object above it (or its
/// own) with an <see cref="Animator"/>, which is where a character's limbs and what it carries hang; renderers
/// under no animator have none and are tested one by one. What it knows is dropped whenever an object changes
/// parent, since a group is only right while its members hang under its anchor.
/// </summary>
public sealed class CullingGroups
{
    private readonly Dictionary<MeshRenderer, CullingGroup?> _groupOf = new();
    private readonly Dictionary<Transform, CullingGroup> _groupAt = new();
    private readonly List<Transform> _gone = new();
    private int _hierarchyVersion = int.MinValue;
    private int _created;

    public int Frame { get; private set; }
    public int GroupCount => _groupAt.Count;

    /// <summary>Starts a frame: forgets every membership if the hierarchy changed, or if renderers left in numbers.</summary>
    public void BeginFrame(RenderRegistry registry)
    {
        Frame++;
        if (registry.HierarchyVersion != _hierarchyVersion || _groupOf.Count > 2 * registry.Meshes.Count + 1024)
        {
            _hierarchyVersion = registry.HierarchyVersion;
            _groupOf.Clear();
            Prune();
        }
    }

    /// <summary>The renderer's group, or null when no animated model holds it.</summary>
    public CullingGroup? For(MeshRenderer renderer)
    {
        if (_groupOf.TryGetValue(renderer, out var group)) return group;
        group = Find(renderer.Transform);
        _groupOf[renderer] = group;
        return group;
    }

    private CullingGroup? Find(Transform from)
    {
        for (var t = from; t != null; t = t.Parent)
        {
            if (_groupAt.TryGetValue(t, out var known)) return known;
            if (t.SceneObject.GetComponent<Animator>() == null) continue;
            var group = new CullingGroup(t, _created++ % CullingGroup.RefreshFrames);
            _groupAt[t] = group;
            return group;
        }
        return null;
    }

    // Groups whose anchor was destroyed; the rest keep their measured radius across hierarchy changes.
    private void Prune()
    {
        _gone.Clear();
        foreach (var (anchor, _) in _groupAt)
            if (anchor.IsDestroyed) _gone.Add(anchor);
        foreach (var anchor in _gone) _groupAt.Remove(anchor);
        _gone.Clear();
    }
}
