/*
 * Keeps items in a binary min-heap stored in an array, with the smallest WakeAt at index 0. Each
 * item carries its own position in HeapIndex, updated on every move, so Remove needs no search.
 * WakeAt must not change while an item is in the heap, because order is restored only around the
 * item added or moved.
 */
namespace FitFloor.Engine.Routines;

/// <summary>What waits for a moment on one clock, earliest first, so a frame only looks at what is due.</summary>
internal sealed class WakeHeap<T> where T : class, IWakeUp
{
    private T[] _items = new T[64];

    public int Count { get; private set; }

    public void Add(T item)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        item.HeapIndex = Count;
        _items[Count++] = item;
        Up(item.HeapIndex);
    }

    public void Remove(T item)
    {
        int i = item.HeapIndex;
        // -1 marks an item outside the heap, so a second removal does nothing.
        if (i < 0) return;
        item.HeapIndex = -1;
        var last = _items[--Count];
        _items[Count] = null!;
        if (i == Count) return;
        _items[i] = last;
        last.HeapIndex = i;
        // The last item may come from another branch, so it can be earlier than its new parent or
        // later than its new children; at most one call moves it.
        Up(i);
        Down(last.HeapIndex);
    }

    /// <summary>Moves everything whose wake-up time is within <paramref name="tolerance"/> of <paramref name="now"/> or past to <paramref name="due"/>.</summary>
    public void TakeDue(double now, double tolerance, List<T> due)
    {
        // With now 9.995 and tolerance 0.01, a WakeAt of 10 is due.
        while (Count > 0 && now >= _items[0].WakeAt - tolerance)
        {
            var first = _items[0];
            Remove(first);
            due.Add(first);
        }
    }

    public void Clear()
    {
        for (int i = 0; i < Count; i++) _items[i].HeapIndex = -1;
        Array.Clear(_items, 0, Count);
        Count = 0;
    }

    private void Up(int i)
    {
        var item = _items[i];
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (_items[parent].WakeAt <= item.WakeAt) break;
            Move(parent, i);
            i = parent;
        }
        Place(item, i);
    }

    private void Down(int i)
    {
        var item = _items[i];
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= Count) break;
            // Lifting the earlier child keeps it no later than its sibling.
            if (child + 1 < Count && _items[child + 1].WakeAt < _items[child].WakeAt) child++;
            if (_items[child].WakeAt >= item.WakeAt) break;
            Move(child, i);
            i = child;
        }
        Place(item, i);
    }

    /// <summary>
    /// Leaves a stale copy at from, which the next Move or the closing Place overwrites.
    /// </summary>
    private void Move(int from, int to)
    {
        _items[to] = _items[from];
        _items[to].HeapIndex = to;
    }

    private void Place(T item, int i)
    {
        _items[i] = item;
        item.HeapIndex = i;
    }
}
