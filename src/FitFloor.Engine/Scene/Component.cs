namespace FitFloor.Engine.Scene;

/// <summary>
/// Anything attached to a scene object. Plain components (transform, colliders, renderers) only hold data;
/// <see cref="Behaviour"/> adds the life cycle.
/// </summary>
public abstract class Component
{
    private SceneObject? _sceneObject;
    // The object's transform, kept here too: read by nearly every behaviour every frame, one load instead of two.
    private Transform? _transform;

    // Read on every transform and world access: the throw lives in a helper, so this stays small enough to inline.
    public SceneObject SceneObject => _sceneObject ?? ThrowNotAttached();
    public Transform Transform => _transform ?? ThrowNotAttached().Transform;
    public World World => SceneObject.World;
    public string Name => SceneObject.Name;
    public string Tag { get => SceneObject.Tag; set => SceneObject.Tag = value; }

    /// <summary>True once the component or its scene object has been destroyed. A destroy asked for during a frame happens at the frame end, so this stays false until then.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Creation order in the world; breaks ties in execution order so runs are deterministic.</summary>
    internal long Sequence { get; set; }

    /// <summary>When the component joined its object, among all components of the world; orders an object's components in the registry.</summary>
    internal long AttachOrder { get; set; }

    internal void Attach(SceneObject owner)
    {
        _sceneObject = owner;
        _transform = owner.Transform;
    }

    /// <summary>Called once when the component joins the world (after any configure callback); systems register here.</summary>
    protected internal virtual void OnAddedToWorld() { }

    /// <summary>Called once when the component is destroyed; systems unregister here.</summary>
    protected internal virtual void OnRemovedFromWorld() { }

    public bool CompareTag(string tag) => SceneObject.Tag == tag;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => SceneObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => SceneObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Null-safe liveness test, the equivalent of "this reference still points at something in the scene".</summary>
    public static bool IsAlive(Component? c) => c != null && !c.IsDestroyed;

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private SceneObject ThrowNotAttached() => throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    public override string ToString() => _sceneObject == null ? GetType().Name : $"{_sceneObject.Name} ({GetType().Name})";
}
