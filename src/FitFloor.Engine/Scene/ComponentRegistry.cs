namespace FitFloor.Engine.Scene;

/// <summary>
/// The world's live components by asked-for type. A type gets its list on the first question about it, from one
/// walk over the objects; from then on every component attached or destroyed is put in or taken out of the lists
/// of all the types it is. Transforms are left out: every object has one.
/// </summary>
internal sealed class ComponentRegistry
{
    private readonly Dictionary<Type, ComponentOrderList> _byWanted = new();
    private readonly Dictionary<Type, object> _views = new();
    // Per concrete component type: the lists it belongs in.
    private readonly Dictionary<Type, List<ComponentOrderList>> _listsOfType = new();
    private long _attachCounter;

    public static bool Covers(Type wanted) => !wanted.IsAssignableFrom(typeof(Transform));

    public void Attached(Component c)
    {
        if (c is Transform) return;
        c.AttachOrder = ++_attachCounter;
        var lists = ListsOf(c.GetType());
        for (int i = 0; i < lists.Count; i++) lists[i].Insert(c);
    }

    public void Destroyed(Component c)
    {
        if (c is Transform) return;
        var lists = ListsOf(c.GetType());
        for (int i = 0; i < lists.Count; i++) lists[i].Remove(c);
    }

    public LiveComponents<T> View<T>(IReadOnlyList<SceneObject> objects) where T : class
    {
        if (_views.TryGetValue(typeof(T), out var view)) return (LiveComponents<T>)view;
        var made = new LiveComponents<T>(ListOf(typeof(T), objects));
        _views[typeof(T)] = made;
        return made;
    }

    private ComponentOrderList ListOf(Type wanted, IReadOnlyList<SceneObject> objects)
    {
        if (_byWanted.TryGetValue(wanted, out var list)) return list;
        if (!Covers(wanted)) throw new ArgumentException($"Every object has a {nameof(Transform)}; {wanted.Name} is not followed.", nameof(wanted));
        list = new ComponentOrderList(wanted);
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (obj.IsDestroyed) continue;
            var components = obj.Components;
            for (int c = 0; c < components.Count; c++)
                if (components[c] is { IsDestroyed: false } component && wanted.IsInstanceOfType(component) && component is not Transform)
                    list.Insert(component);
        }
        _byWanted[wanted] = list;
        foreach (var (type, lists) in _listsOfType)
            if (wanted.IsAssignableFrom(type)) lists.Add(list);
        return list;
    }

    private List<ComponentOrderList> ListsOf(Type type)
    {
        if (_listsOfType.TryGetValue(type, out var lists)) return lists;
        lists = new List<ComponentOrderList>();
        foreach (var list in _byWanted.Values)
            if (list.Wanted.IsAssignableFrom(type)) lists.Add(list);
        _listsOfType[type] = lists;
        return lists;
    }
}
