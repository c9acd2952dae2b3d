using System.Numerics;

namespace FitFloor.Engine.Navigation;

/// <summary>
/// Plans already made on the current grid, by exact start and end point on the ground plane. A plan depends on
/// nothing else, so a repeated request (customers come in at a few spawn points and walk to the same few machine,
/// queue and exit points) is answered with the very corners a new search would give. Any change of the grid
/// forgets everything; entry lists are kept for reuse, so a steady gym allocates nothing.
/// </summary>
internal sealed class PathCache
{
    /// <summary>More distinct requests than this on one grid start the cache afresh, so it cannot grow without end.</summary>
    public const int MaxEntries = 4096;

    private readonly Dictionary<PathKey, Entry> _entries = new();
    private readonly Stack<Entry> _spare = new();
    private int _gridVersion = int.MinValue;

    public int Count => _entries.Count;

    /// <summary>Requests answered from the cache and requests that needed a search, since the world began.</summary>
    public long Hits { get; private set; }
    public long Misses { get; private set; }

    /// <summary>
    /// On a hit, appends the plan's corners to <paramref name="corners"/> (the start point first, as a search gives
    /// them; none when the end cannot be reached) and gives the status.
    /// A grid version other than the one the entries were made on empties the cache first.
    /// </summary>
    public bool TryGet(int gridVersion, Vector3 from, Vector3 to, List<Vector3> corners, out NavPathStatus status)
    {
        if (gridVersion != _gridVersion) Forget(gridVersion);
        if (_entries.TryGetValue(PathKey.Of(from, to), out var entry))
        {
            Hits++;
            status = entry.Status;
            if (status != NavPathStatus.Invalid) corners.Add(from);
            corners.AddRange(entry.Corners);
            return true;
        }
        Misses++;
        status = NavPathStatus.Invalid;
        return false;
    }

    /// <summary>Keeps a plan made on <paramref name="gridVersion"/>: its status and its corners (the first, the start point itself, is left out).</summary>
    public void Add(int gridVersion, Vector3 from, Vector3 to, NavPathStatus status, List<Vector3> corners)
    {
        if (gridVersion != _gridVersion) Forget(gridVersion);
        if (_entries.Count >= MaxEntries) Forget(gridVersion);
        var entry = _spare.Count > 0 ? _spare.Pop() : new Entry();
        entry.Status = status;
        entry.Corners.Clear();
        for (int i = 1; i < corners.Count; i++) entry.Corners.Add(corners[i]);
        _entries[PathKey.Of(from, to)] = entry;
    }

    private void Forget(int gridVersion)
    {
        _gridVersion = gridVersion;
        foreach (var entry in _entries.Values) _spare.Push(entry);
        _entries.Clear();
    }

    private sealed class Entry
    {
        public NavPathStatus Status;
        public readonly List<Vector3> Corners = new();
    }

    /// <summary>The x and z of both points, compared bit for bit (a plan made from -0 may differ in sign from one made from 0).</summary>
    private readonly record struct PathKey(int FromX, int FromZ, int ToX, int ToZ)
    {
        public static PathKey Of(Vector3 from, Vector3 to) => new(
            BitConverter.SingleToInt32Bits(from.X), BitConverter.SingleToInt32Bits(from.Z),
            BitConverter.SingleToInt32Bits(to.X), BitConverter.SingleToInt32Bits(to.Z));
    }
}
