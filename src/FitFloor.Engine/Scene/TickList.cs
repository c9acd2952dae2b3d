using System.Numerics;

namespace FitFloor.Engine.Scene;

/// <summary>
/// The behaviours of one per-tick callback in the order they tick: by execution order, then creation order. Each
/// entry carries its sort key and whether the behaviour ticks (started, enabled and active, and the world presented
/// for one that only draws), which the world updates whenever one of those changes. The ticking marks are also
/// kept as bits, 64 entries a word, so the frame's loop jumps from one ticking behaviour to the next and passes
/// over the others (pooled people waiting, closed panels, posers nobody draws) without reading their entries.
/// </summary>
internal sealed class TickList(BehaviourCallbacks callback)
{
    private Entry[] _items = new Entry[64];
    // Bit i of word i / 64 is entry i's Ticking; no bit at or past the count is set.
    private ulong[] _marks = new ulong[1];
    private int _count;

    /// <summary>The callback this list ticks.</summary>
    public BehaviourCallbacks Callback { get; } = callback;

    public int Count => _count;

    /// <summary>The behaviour at <paramref name="index"/>.</summary>
    public Behaviour At(int index) => _items[index].Behaviour;

    /// <summary>
    /// The first index from <paramref name="from"/> on whose behaviour is marked as ticking now, or -1. A loop that
    /// asks again after each call sees the marks and the count as they are at that moment, exactly as a loop reading
    /// every entry in turn would.
    /// </summary>
    public int NextTicking(int from)
    {
        if (from >= _count) return -1;
        int word = from >> 6;
        ulong bits = _marks[word] & (ulong.MaxValue << (from & 63));
        while (bits == 0)
        {
            if (++word >= _marks.Length) return -1;
            bits = _marks[word];
        }
        return (word << 6) + BitOperations.TrailingZeroCount(bits);
    }

    public void Insert(Behaviour b, bool ticking)
    {
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _count * 2);
            Array.Resize(ref _marks, _items.Length >> 6);
        }
        // New behaviours nearly always come last: look back from the end.
        int i = _count;
        while (i > 0 && Before(b.ExecutionOrder, b.Sequence, _items[i - 1])) i--;
        if (i < _count) Array.Copy(_items, i, _items, i + 1, _count - i);
        _items[i] = new Entry { Behaviour = b, Order = b.ExecutionOrder, Sequence = b.Sequence, Ticking = ticking };
        _count++;
        RemarkFrom(i);
    }

    public void Remove(Behaviour b)
    {
        int i = IndexOf(b);
        if (i < 0) return;
        _count--;
        if (i < _count) Array.Copy(_items, i + 1, _items, i, _count - i);
        _items[_count] = default;
        RemarkFrom(i);
    }

    public void SetTicking(Behaviour b, bool ticking)
    {
        int i = IndexOf(b);
        if (i >= 0) Mark(i, ticking);
    }

    /// <summary>Marks the presentation-only behaviours again, after the world's presentation was turned on or off.</summary>
    public void RefreshPresentationOnly(World world)
    {
        for (int i = 0; i < _count; i++)
        {
            var b = _items[i].Behaviour;
            if (b.PresentationOnly) Mark(i, world.Ticks(b, Callback));
        }
    }

    private void Mark(int i, bool ticking)
    {
        _items[i].Ticking = ticking;
        ulong bit = 1UL << (i & 63);
        if (ticking) _marks[i >> 6] |= bit;
        else _marks[i >> 6] &= ~bit;
    }

    // Entries from i on moved by one: their bits follow them, and the slot freed past the end is cleared.
    private void RemarkFrom(int i)
    {
        for (int j = i; j < _count; j++) Mark(j, _items[j].Ticking);
        if (_count < _items.Length) _marks[_count >> 6] &= ~(1UL << (_count & 63));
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
