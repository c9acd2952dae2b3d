namespace FitFloor.Engine.Scene;

/// <summary>
/// The world's live components by asked-for type. Every component attached is also kept with the others of its
/// exact type, so a type asked about for the first time gets its list from the few exact types it covers instead of
/// a walk over every object; from then on every component attached or destroyed is put in or taken out of the lists
/// of all the types it is. Transforms are left out: every object has one.
/// </summary>
internal sealed class ComponentRegistry
{
    private readonly Dictionary<Type, ComponentOrderList> _byWanted = new();
    private readonly Dictionary<Type, object> _views = new();
    // Per concrete component type: its own components, and the lists it belongs in.
    private readonly Dictionary<Type, ExactType> _exact = new();
    private readonly List<Component> _gathered = new();
    private long _attachCounter;

    public static bool Covers(Type wanted) => !wanted.IsAssignableFrom(typeof(Transform));

    public void Attached(Component c)
    {
        if (c is Transform) return;
        c.AttachOrder = ++_attachCounter;
        var exact = ExactOf(c.GetType());
        exact.Add(c);
        var lists = exact.Lists;
        for (int i = 0; i < lists.Count; i++) lists[i].Insert(c);
    }

    /// <summary>
    /// Makes room for a component of <paramref name="type"/> that a build prepared ahead will attach, in its own
    /// type's list and in every list it will join, so putting the build in grows none of them.
    /// </summary>
    public void Reserve(Type type)
    {
        if (!Covers(type)) return;
        var exact = ExactOf(type);
        exact.Reserve();
        var lists = exact.Lists;
        for (int i = 0; i < lists.Count; i++) lists[i].Reserve();
    }

    public void Destroyed(Component c)
    {
        if (c is Transform) return;
        var exact = ExactOf(c.GetType());
        exact.NoteDestroyed();
        var lists = exact.Lists;
        for (int i = 0; i < lists.Count; i++) lists[i].Remove(c);
    }

    public LiveComponents<T> View<T>() where T : class
    {
        if (_views.TryGetValue(typeof(T), out var view)) return (LiveComponents<T>)view;
        var made = new LiveComponents<T>(ListOf(typeof(T)));
        _views[typeof(T)] = made;
        return made;
    }

    private ComponentOrderList ListOf(Type wanted)
    {
        if (_byWanted.TryGetValue(wanted, out var list)) return list;
        if (!Covers(wanted)) throw new ArgumentException($"Every object has a {nameof(Transform)}; {wanted.Name} is not followed.", nameof(wanted));
        list = new ComponentOrderList(wanted);
        _gathered.Clear();
        foreach (var (type, exact) in _exact)
        {
            if (!wanted.IsAssignableFrom(type)) continue;
            exact.CollectLive(_gathered);
            exact.Lists.Add(list);
        }
        _gathered.Sort(ComponentOrderList.ByWalkOrder);
        list.Fill(_gathered);
        _gathered.Clear();
        _byWanted[wanted] = list;
        return list;
    }

    private ExactType ExactOf(Type type)
    {
        if (_exact.TryGetValue(type, out var exact)) return exact;
        exact = new ExactType();
        foreach (var list in _byWanted.Values)
            if (list.Wanted.IsAssignableFrom(type)) exact.Lists.Add(list);
        _exact[type] = exact;
        return exact;
    }

    // The components of one concrete type in the order they were attached, destroyed ones taken out in batches
    // (objects are destroyed in creation order, which would otherwise shift the whole list for each one).
    private sealed class ExactType
    {
        private readonly List<Component> _members = new();
        private int _destroyed;

        public readonly List<ComponentOrderList> Lists = new();

        // Components still to come from builds prepared ahead, which the list has room for.
        private int _reserved;

        public void Add(Component c)
        {
            _members.Add(c);
            if (_reserved > 0) _reserved--;
        }

        public void Reserve()
        {
            _reserved++;
            _members.EnsureCapacity(_members.Count + _reserved);
        }

        public void NoteDestroyed()
        {
            if (++_destroyed > Math.Max(32, _members.Count / 2))
            {
                _members.RemoveAll(static m => m.IsDestroyed);
                _destroyed = 0;
            }
        }

        public void CollectLive(List<Component> into)
        {
            foreach (var c in _members)
                if (!c.IsDestroyed) into.Add(c);
        }
    }
}
