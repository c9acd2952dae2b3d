using System.Runtime.CompilerServices;

namespace FitFloor.Engine.Navigation;

/// <summary>
/// Grid cells queued by distance for whole-grid floods with small whole-number step costs: one bucket per distance,
/// in a ring longer than the largest step. A flood takes the bucket of each distance in turn and pushes only into
/// buckets further on (at most <see cref="MaxStep"/> ahead), so a bucket is read as one span while others fill, and
/// the pushes of one distance can go straight into the two or three buckets they land in. The buckets grow to the
/// largest flood seen and are then reused.
/// </summary>
internal sealed class CellBucketQueue
{
    /// <summary>Buckets in the ring: a power of two above the largest step.</summary>
    private const int Ring = 16;

    /// <summary>The largest step a flood using the queue may take.</summary>
    public const int MaxStep = Ring - 1;

    private readonly int[][] _items = new int[Ring][];
    private readonly int[] _counts = new int[Ring];

    public CellBucketQueue()
    {
        for (int i = 0; i < Ring; i++) _items[i] = new int[64];
    }

    public void Clear() => Array.Clear(_counts);

    public void Push(int cell, int distance) => Add(ref _items[distance & (Ring - 1)], ref _counts[distance & (Ring - 1)], cell);

    /// <summary>Empties the bucket of <paramref name="distance"/> and gives what it held, to be read before anything is pushed <see cref="Ring"/> or more further on.</summary>
    public ReadOnlySpan<int> Take(int distance)
    {
        int b = distance & (Ring - 1);
        int n = _counts[b];
        _counts[b] = 0;
        return _items[b].AsSpan(0, n);
    }

    /// <summary>The bucket of <paramref name="distance"/> and how many it holds, for a flood that fills it through <see cref="Add"/>.</summary>
    public ref int[] Items(int distance) => ref _items[distance & (Ring - 1)];
    public ref int Count(int distance) => ref _counts[distance & (Ring - 1)];

    /// <summary>How many distances in a row have to come up empty before the queue is empty.</summary>
    public const int EmptyDistancesWhenDone = Ring;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Add(ref int[] items, ref int count, int cell)
    {
        if ((uint)count >= (uint)items.Length) Grow(ref items);
        items[count++] = cell;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Grow(ref int[] items) => Array.Resize(ref items, items.Length * 2);
}
