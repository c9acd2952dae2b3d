using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace FitFloor.Engine.Navigation;

/// <summary>
/// A priority queue of grid cells for whole-grid floods with small whole-number step costs: one bucket per
/// distance, in a ring longer than the largest step, so every push and pop costs next to nothing. Pushes must lie
/// between the last distance popped and that distance plus the largest step, which a flood ordered by distance
/// guarantees. The buckets grow to the largest flood seen and are then reused.
/// </summary>
internal sealed class CellBucketQueue
{
    /// <summary>Buckets in the ring: a power of two above the largest step.</summary>
    private const int Ring = 16;

    private readonly int[][] _items = new int[Ring][];
    private readonly int[] _counts = new int[Ring];
    private int _total;
    private int _current;

    public CellBucketQueue()
    {
        for (int i = 0; i < Ring; i++) _items[i] = new int[64];
    }

    /// <summary>The largest step a flood using the queue may take.</summary>
    public const int MaxStep = Ring - 1;

    public void Clear()
    {
        Array.Clear(_counts);
        _total = 0;
        _current = 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Push(int cell, int distance)
    {
        Debug.Assert(distance >= _current && distance - _current <= MaxStep, "A push outside the ring's window.");
        int b = distance & (Ring - 1);
        var items = _items[b];
        int n = _counts[b];
        if ((uint)n >= (uint)items.Length) items = Grow(b);
        items[n] = cell;
        _counts[b] = n + 1;
        _total++;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private int[] Grow(int bucket)
    {
        Array.Resize(ref _items[bucket], _items[bucket].Length * 2);
        return _items[bucket];
    }

    /// <summary>A cell of the smallest distance queued, and that distance; false when the queue is empty.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryPop(out int cell, out int distance)
    {
        if (_total == 0)
        {
            cell = distance = 0;
            return false;
        }
        while (_counts[_current & (Ring - 1)] == 0) _current++;
        int b = _current & (Ring - 1);
        cell = _items[b][--_counts[b]];
        _total--;
        distance = _current;
        return true;
    }
}
