namespace FitFloor.Engine.Scene;

/// <summary>
/// The behaviours of one per-tick callback in the order they tick: by execution order, then creation order. Each
/// entry carries its sort key and whether the behaviour ticks (started, enabled and active, and the world presented
/// for one that only draws), which the world updates whenever one of those changes, so the frame's loop passes over
/// inactive ones (pooled people waiting, closed panels, posers nobody draws) without reading the behaviour or its object.
/// </summary>
internal sealed class TickList(BehaviourCallbacks callback)
{
    private Entry[] _items = new Entry[64];
    private int _count;
    // Insertions still to come from builds prepared ahead, which the array has room for.
    private int _reserved;

    /// <summary>The callback this list ticks.</summary>
    public BehaviourCallbacks Callback { get; } = callback;

    public int Count => _count;

    /// <summary>The behaviour at <paramref name="index"/> when it is marked as ticking, else null.</summary>
    public Behaviour? TickingAt(int index)
    {
        ref readonly var e = ref _items[index];
        return e.Ticking ? e.Behaviour : null;
    }

    /// <summary>Makes room for one more insertion to come (a behaviour of a build prepared ahead).</summary>
    public void Reserve()
    {
        _reserved++;
        if (_count + _reserved > _items.Length) Array.Resize(ref _items, Math.Max(_items.Length * 2, _count + _reserved));
    }

    public void Insert(Behaviour b, bool ticking)
    {
        if (_reserved > 0) _reserved--;
        if (_count == _items.Length) Array.Resize(ref _items, _count * 2);
        // New behaviours nearly always come last: look back from the end.
        int i = _count;
        while (i > 0 && Before(b.ExecutionOrder, b.Sequence, _items[i - 1])) i--;
        if (i < _count) Array.Copy(_items, i, _items, i + 1, _count - i);
        _items[i] = new Entry { Behaviour = b, Order = b.ExecutionOrder, Sequence = b.Sequence, Ticking = ticking };
        _count++;
    }

    public void Remove(Behaviour b)
    {
        int i = IndexOf(b);
        if (i < 0) return;
        _count--;
        if (i < _count) Array.Copy(_items, i + 1, _items, i, _count - i);
        _items[_count] = default;
    }

    public void SetTicking(Behaviour b, bool ticking)
    {
        int i = IndexOf(b);
        if (i >= 0) _items[i].Ticking = ticking;
    }

    /// <summary>Marks the presentation-only behaviours again, after the world's presentation was turned on or off.</summary>
    public void RefreshPresentationOnly(World world)
    {
        for (int i = 0; i < _count; i++)
        {
            ref var e = ref _items[i];
            if (e.Behaviour.PresentationOnly) e.Ticking = world.Ticks(e.Behaviour, Callback);
        }
    }

    private int IndexOf(Behaviour b)
    {
        int lo = 0, hi = _count - 1;
        while (lo <= hi)
        {
            int mid = lo + ((hi - lo) >> 1);
            ref readonly var m = ref _items[mid];
            if (ReferenceEquals(m.Behaviour, b)) return mid;
            if (Before(b.ExecutionOrder, b.Sequence, m)) hi = mid - 1;
            else lo = mid + 1;
        }
        return -1;
    }

    private static bool Before(int order, long sequence, in Entry e) => order < e.Order || (order == e.Order && sequence < e.Sequence);

    private struct Entry
    {
        public Behaviour Behaviour;
        public long Sequence;
        public int Order;
        public bool Ticking;
    }
}
