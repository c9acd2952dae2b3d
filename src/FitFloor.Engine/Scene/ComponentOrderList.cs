namespace FitFloor.Engine.Scene;

/// <summary>
/// Components kept in the order a walk over the world's objects meets them: by their object's creation, then by
/// their place on the object. New objects come last, so an insertion is nearly always an append.
/// </summary>
internal sealed class ComponentOrderList
{
    private readonly List<Component> _items = new();
    // Insertions still to come from builds prepared ahead, which the list has room for.
    private int _reserved;

    public ComponentOrderList(Type wanted) => Wanted = wanted;

    /// <summary>The type every component in the list is (a class, a base class or an interface).</summary>
    public Type Wanted { get; }

    public int Count => _items.Count;

    public Component this[int index] => _items[index];

    /// <summary>Counts every insertion and removal, so a reader can tell that the list changed since it last looked.</summary>
    public long Version { get; private set; }

    /// <summary>Makes room for one more insertion to come (a component of a build prepared ahead).</summary>
    public void Reserve()
    {
        _reserved++;
        _items.EnsureCapacity(_items.Count + _reserved);
    }

    public void Insert(Component c)
    {
        if (_reserved > 0) _reserved--;
        Version++;
        int count = _items.Count;
        if (count == 0 || Compare(_items[count - 1], c) < 0)
        {
            _items.Add(c);
            return;
        }
        int index = Find(c);
        if (index < 0) _items.Insert(~index, c);
    }

    public void Remove(Component c)
    {
        int index = Find(c);
        if (index < 0) return;
        Version++;
        _items.RemoveAt(index);
    }

    private int Find(Component c)
    {
        int lo = 0, hi = _items.Count - 1;
        while (lo <= hi)
        {
            int mid = lo + ((hi - lo) >> 1);
            int order = Compare(_items[mid], c);
            if (order == 0) return mid;
            if (order < 0) lo = mid + 1;
            else hi = mid - 1;
        }
        return ~lo;
    }

    /// <summary>Takes <paramref name="sorted"/> (in <see cref="ByWalkOrder"/>, no duplicates) as the whole list.</summary>
    public void Fill(List<Component> sorted)
    {
        Version++;
        _items.Clear();
        _items.AddRange(sorted);
    }

    public static readonly Comparison<Component> ByWalkOrder = Compare;

    private static int Compare(Component a, Component b)
    {
        int byObject = a.SceneObject.Transform.Sequence.CompareTo(b.SceneObject.Transform.Sequence);
        return byObject != 0 ? byObject : a.AttachOrder.CompareTo(b.AttachOrder);
    }
}
