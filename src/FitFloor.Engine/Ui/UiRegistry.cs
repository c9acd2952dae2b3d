using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Ui;

/// <summary>
/// The canvases of a world, in drawing order (sort order, then creation order), and its pointer event system. The
/// world builds its registry with itself, so pointer events are processed from the first frame on.
/// </summary>
public sealed class UiRegistry
{
    private readonly List<Canvas> _canvases = new();
    private bool _sorted = true;

    /// <summary>The registry of <paramref name="world"/> (the same as <see cref="World.Ui"/>).</summary>
    public static UiRegistry For(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.Ui;
    }

    internal UiRegistry(World world) => EventSystem = new UiEventSystem(world, this);

    public UiEventSystem EventSystem { get; }

    /// <summary>Canvases bottom to top.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            if (!_sorted)
            {
                _canvases.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Sequence.CompareTo(b.Sequence));
                _sorted = true;
            }
            return _canvases;
        }
    }

    /// <summary>Call after changing a canvas's sort order.</summary>
    public void MarkOrderChanged() => _sorted = false;

    internal void Add(Canvas c) { _canvases.Add(c); _sorted = false; }
    internal void Remove(Canvas c) => _canvases.Remove(c);

    /// <summary>Walks every active element of a canvas in drawing order (parents before children).</summary>
    public static void Walk(Canvas canvas, Action<SceneObject> visit) => Walk(canvas.SceneObject, visit);

    private static void Walk(SceneObject obj, Action<SceneObject> visit)
    {
        if (!obj.ActiveInHierarchy) return;
        visit(obj);
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i].SceneObject, visit);
    }
}
