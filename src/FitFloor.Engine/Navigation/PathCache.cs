using System.Numerics;
using System.Runtime.InteropServices;

namespace FitFloor.Engine.Navigation;

/// <summary>
/// Plans already made on the current grid, by exact start and end point on the ground plane. A plan depends on
/// nothing else, so a repeated request (customers come in at a few spawn points and walk to the same few machine,
/// queue and exit points) is answered with the very corners a new search would give. Any change of the grid
/// forgets everything. The corners of all plans lie back to back in one list that is emptied, not freed, when the
/// cache starts afresh. Room for a full cache is made at the first plan kept, so a gym whose cache is still filling
/// up half an hour in allocates nothing for its plans either.
/// </summary>
internal sealed class PathCache
{
    /// <summary>More distinct requests than this on one grid start the cache afresh, so it cannot grow without end.</summary>
    public const int MaxEntries = 4096;
    /// <summary>Corners kept room for at the first plan: a full cache of plans with eight corners each (384 KB).</summary>
    public const int ReservedCorners = MaxEntries * 8;

    private readonly Dictionary<PathKey, Entry> _entries = new();
    private readonly List<Vector3> _corners = new();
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
            corners.AddRange(CollectionsMarshal.AsSpan(_corners).Slice(entry.Start, entry.Count));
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
        if (_corners.Capacity == 0)
        {
            _entries.EnsureCapacity(MaxEntries);
            _corners.Capacity = ReservedCorners;
        }
        int start = _corners.Count;
        if (corners.Count > 1) _corners.AddRange(CollectionsMarshal.AsSpan(corners)[1..]);
        _entries[PathKey.Of(from, to)] = new Entry(status, start, _corners.Count - start);
    }

    private void Forget(int gridVersion)
    {
        _gridVersion = gridVersion;
        _entries.Clear();
        _corners.Clear();
    }

    /// <summary>A plan's status and where its corners lie in the shared list.</summary>
    private readonly record struct Entry(NavPathStatus Status, int Start, int Count);

    /// <summary>The x and z of both points, compared bit for bit (a plan made from -0 may differ in sign from one made from 0).</summary>
    private readonly record struct PathKey(int FromX, int FromZ, int ToX, int ToZ)
    {
        public static PathKey Of(Vector3 from, Vector3 to) => new(
            BitConverter.SingleToInt32Bits(from.X), BitConverter.SingleToInt32Bits(from.Z),
            BitConverter.SingleToInt32Bits(to.X), BitConverter.SingleToInt32Bits(to.Z));
    }
}
