using System.Numerics;

using FitFloor.Engine.Physics;

namespace FitFloor.Engine.Scene;

/// <summary>
/// A thing in the scene: a name, an active flag, a tag and a layer, a transform and its components.
/// Create one through <see cref="World.CreateObject"/> or from a <see cref="SceneTemplate"/>.
/// </summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _activeInHierarchy = true;

    internal SceneObject(World world, string name)
    {
        World = world;
        Name = name;
        Transform = new Transform();
        AddExisting(Transform);
    }

    private int _layer;

    public World World { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;
    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer == value) return;
            _layer = value;
            // Layers decide what carves the navigation grid.
            for (int i = 0; i < _components.Count; i++)
                if (_components[i] is Collider c) c.NoteChanged();
        }
    }
    public Transform Transform { get; }
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy && !IsDestroyed;
    public bool IsDestroyed { get; internal set; }
    /// <summary>Survives scene loads (only meaningful on root objects).</summary>
    public bool DontDestroyOnLoad { get; set; }
    public IReadOnlyList<Component> Components => _components;
    /// <summary>A number unique to this object within its world (its creation order), for identity checks in contact handlers.</summary>
    public int InstanceId => unchecked((int)Transform.Sequence);
    internal bool InWorldList { get; set; }

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AddExisting(c);
        World.OnComponentAdded(c);
        return c;
    }

    /// <summary>Adds a component and configures it before its creation callback runs.</summary>
    public T AddComponent<T>(Action<T> configure) where T : Component, new()
    {
        var c = new T();
        AddExisting(c);
        configure(c);
        World.OnComponentAdded(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components) if (c is T t && !c.IsDestroyed) list.Add(t);
        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var transform = Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var found = transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components) if (c is T t && !c.IsDestroyed) into.Add(t);
        var transform = Transform;
        for (int i = 0; i < transform.ChildCount; i++) transform.GetChild(i).SceneObject.CollectInChildren(into, includeInactive);
    }

    /// <summary>Adds a component made beforehand, exactly as <see cref="AddComponent{T}()"/> adds a new one.</summary>
    internal void AddMadeComponent(Component c)
    {
        AddExisting(c);
        World.OnComponentAdded(c);
    }

    /// <summary>Makes room for <paramref name="extra"/> more components, so adding them later does not grow the list.</summary>
    internal void ReserveComponents(int extra) => _components.EnsureCapacity(_components.Count + extra);

    internal void RemoveComponent(Component c) => _components.Remove(c);

    internal void OnParentChanged() => RefreshActiveInHierarchy();

    private void AddExisting(Component c)
    {
        c.Attach(this);
        _components.Add(c);
        World.OnComponentAttached(c);
    }

    private void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        var now = _activeSelf && (parent == null || parent.SceneObject._activeInHierarchy);
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        World.OnActiveChanged(this, now);
        // By index: the children list behind the read-only view would hand out a boxed enumerator per object.
        var transform = Transform;
        for (int i = 0; i < transform.ChildCount; i++) transform.GetChild(i).SceneObject.RefreshActiveInHierarchy();
    }

    public override string ToString() => Name;

    /// <summary>Convenience for builders: place the object in world space.</summary>
    public SceneObject At(Vector3 position, Quaternion? rotation = null)
    {
        Transform.Position = position;
        if (rotation is { } r) Transform.Rotation = r;
        return this;
    }
}
