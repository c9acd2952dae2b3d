namespace FitFloor.Engine.Routines;

/// <summary>The routines waiting for a moment on one clock, earliest first, so a frame only looks at those due.</summary>
internal sealed class WakeHeap
{
    private Routine[] _items = new Routine[64];

    public int Count { get; private set; }

    public void Add(Routine r)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        r.HeapIndex = Count;
        _items[Count++] = r;
        Up(r.HeapIndex);
    }

    public void Remove(Routine r)
    {
        int i = r.HeapIndex;
        if (i < 0) return;
        r.HeapIndex = -1;
        var last = _items[--Count];
        _items[Count] = null!;
        if (i == Count) return;
        _items[i] = last;
        last.HeapIndex = i;
        Up(i);
        Down(last.HeapIndex);
    }

    /// <summary>Moves every routine whose resume time is within <paramref name="tolerance"/> of <paramref name="now"/> or past to <paramref name="due"/>.</summary>
    public void TakeDue(double now, double tolerance, List<Routine> due)
    {
        while (Count > 0 && now >= _items[0].ResumeAt - tolerance)
        {
            var r = _items[0];
            Remove(r);
            due.Add(r);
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
            if (_items[parent].ResumeAt <= item.ResumeAt) break;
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
            if (child + 1 < Count && _items[child + 1].ResumeAt < _items[child].ResumeAt) child++;
            if (_items[child].ResumeAt >= item.ResumeAt) break;
            Move(child, i);
            i = child;
        }
        Place(item, i);
    }

    private void Move(int from, int to)
    {
        _items[to] = _items[from];
        _items[to].HeapIndex = to;
    }

    private void Place(Routine item, int i)
    {
        _items[i] = item;
        item.HeapIndex = i;
    }
}
