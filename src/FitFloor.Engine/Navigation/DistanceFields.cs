using System.Runtime.InteropServices;

namespace FitFloor.Engine.Navigation;

/// <summary>
/// Distance fields for the cells agents keep walking to or from (the exit, the queue slots, the counter, the
/// doors customers come in at). A cell asked for <see cref="RequestsBeforeField"/> times on one grid, as either
/// end of a path, gets a field, and from then on every path to it is read off the field instead of searched; so is
/// every path from it to a goal without a field, read off backwards. Ends asked for less often are left to the
/// search, since flooding the whole grid costs a few searches. When footprints come and go the fields are repaired
/// where the change reaches (see <see cref="DistanceFieldRepair"/>); after any other change of the grid a field that
/// was read that often is flooded again when next asked for, and the others are dropped and their cells counted
/// afresh. At most <see cref="MaxFields"/> are kept (fewer on a grid so large that they would need more than
/// <see cref="MaxFieldCells"/> cells in all), the least recently read making way, and their memory is reused while
/// the grid keeps its size. The memory of all of them is taken when a grid of a new size comes, so goals first asked
/// for late in a game (a machine bought half an hour in) get their fields without allocating.
/// </summary>
internal sealed class DistanceFields
{
    public const int MaxFields = 24;
    /// <summary>Cells of all fields together, at two bytes a cell: 8 MB.</summary>
    public const int MaxFieldCells = 4_000_000;
    /// <summary>About what a flood costs, in searches.</summary>
    public const int RequestsBeforeField = 4;

    private NavGrid? _grid;
    // Every field the grid may have; the first _claimed of them have been handed out.
    private readonly List<DistanceField> _fields = new();
    private int _claimed;
    private readonly Dictionary<int, int> _requests = new();
    private readonly CellBucketQueue _queue = new();
    private readonly DistanceFieldRepair _repair = new();
    // Changes not yet repaired: the cells footprints that came and that went touched, the grid version the changes
    // started from and the one they led to.
    private readonly List<CellRect> _closing = new();
    private readonly List<CellRect> _opening = new();
    private int _pendingFrom;
    private int _pendingTo;
    /// <summary>More changes than this before the next request: the fields are flooded again instead.</summary>
    private const int MaxPendingChanges = 64;
    private long _clock;
    private int _gridVersion = int.MinValue;
    // Set when a flood found ways longer than a field keeps: this grid is left to the search.
    private bool _tooLong;

    /// <summary>Fields flooded (new or again after a change of the grid), repaired in place, and paths read off a field.</summary>
    public long Built { get; private set; }
    public long Repairs { get; private set; }
    public long Walked { get; private set; }

    /// <summary>
    /// The cells within <paramref name="changed"/> of <paramref name="grid"/> have just opened or closed (or, when
    /// not <paramref name="closes"/>, only opened), taking the grid from <paramref name="fromVersion"/> to
    /// <paramref name="toVersion"/>. The fields made on the one are repaired for the other when next asked for, all
    /// changes since in one go (a lesson's props going away at once are a dozen changes).
    /// </summary>
    public void OnCellsChanged(NavGrid grid, CellRect changed, bool closes, int fromVersion, int toVersion)
    {
        if (!ReferenceEquals(grid, _grid) || _tooLong || changed.IsEmpty) return;
        bool pending = _closing.Count + _opening.Count > 0;
        if (!pending || fromVersion != _pendingTo)
        {
            // Another kind of change came between (the fields made before it are flooded again when asked for).
            DropPending();
            _pendingFrom = fromVersion;
        }
        _pendingTo = toVersion;
        (closes ? _closing : _opening).Add(changed);
    }

    private void DropPending()
    {
        _closing.Clear();
        _opening.Clear();
    }

    private void RepairPending()
    {
        bool repairable = _closing.Count + _opening.Count <= MaxPendingChanges;
        for (int i = 0; i < _claimed; i++)
        {
            var field = _fields[i];
            if (field.Goal < 0 || field.GridVersion != _pendingFrom) continue;
            if (!repairable) continue;
            Repairs++;
            if (_repair.Repair(field, _grid!, _closing, _opening)) field.Repaired(_pendingTo);
            else field.Forget();
        }
        DropPending();
    }

    /// <summary>
    /// The cells from <paramref name="start"/> to <paramref name="goal"/> (both included, both open, in one region
    /// of <paramref name="grid"/>) into <paramref name="path"/> when the goal has a field, or else the start; false
    /// when the path is left to the search. <paramref name="downGoalField"/> tells that the path is a walk down the
    /// goal's field, which goes on from each cell the same way whatever came before.
    /// </summary>
    public bool TryFindPath(NavGrid grid, int gridVersion, int start, int goal, List<int> path, out bool downGoalField)
    {
        downGoalField = false;
        if (!ReferenceEquals(grid, _grid)) Reset(grid);
        if (_tooLong) return false;
        if (_closing.Count + _opening.Count > 0)
        {
            if (gridVersion == _pendingTo) RepairPending();
            else DropPending();
        }
        if (gridVersion != _gridVersion)
        {
            _gridVersion = gridVersion;
            _requests.Clear();
        }
        var field = FieldFor(goal, gridVersion);
        if (field != null)
        {
            if (!field.Walk(_grid!, start, path)) return false;
            Walked++;
            downGoalField = true;
            return true;
        }
        if (_tooLong) return false;
        // Most of the goals asked for seldom (each machine) are walked to from the few places customers come in at:
        // a field of the start serves them all. Moves cost the same both ways, so its walk down from the goal,
        // turned round, is a shortest way from the start.
        field = FieldFor(start, gridVersion);
        if (field == null || !field.Walk(_grid!, goal, path)) return false;
        path.Reverse();
        Walked++;
        return true;
    }

    /// <summary>The up-to-date field of <paramref name="cell"/>, flooded now if the cell has been asked for often enough; null when it has none.</summary>
    private DistanceField? FieldFor(int cell, int gridVersion)
    {
        var field = FieldOf(cell);
        if (field != null && field.GridVersion != gridVersion)
        {
            if (field.Reads >= RequestsBeforeField)
            {
                if (!Flood(field, cell, gridVersion)) return null;
            }
            else
            {
                field.Forget();
                field = null;
            }
        }
        if (field == null)
        {
            ref int asked = ref CollectionsMarshal.GetValueRefOrAddDefault(_requests, cell, out _);
            if (++asked < RequestsBeforeField) return null;
            _requests.Remove(cell);
            field = Claim();
            if (!Flood(field, cell, gridVersion)) return null;
        }
        field.LastUsed = ++_clock;
        field.Reads++;
        return field;
    }

    /// <summary>A new grid (new bounds, cell size or agent radius): fields of another size are no use on it.</summary>
    private void Reset(NavGrid grid)
    {
        if (_grid == null || _grid.CellCount != grid.CellCount)
        {
            _fields.Clear();
            _claimed = 0;
            int slots = Math.Clamp(MaxFieldCells / grid.CellCount, 1, MaxFields);
            for (int i = 0; i < slots; i++) _fields.Add(new DistanceField(grid.CellCount));
            _repair.Prepare(grid.CellCount);
        }
        else
        {
            for (int i = 0; i < _claimed; i++) _fields[i].Forget();
        }
        _requests.Clear();
        _tooLong = false;
        DropPending();
        _grid = grid;
    }

    private DistanceField? FieldOf(int goal)
    {
        for (int i = 0; i < _claimed; i++)
            if (_fields[i].Goal == goal) return _fields[i];
        return null;
    }

    private DistanceField Claim()
    {
        if (_claimed < _fields.Count) return _fields[_claimed++];
        var oldest = _fields[0];
        for (int i = 1; i < _fields.Count; i++)
            if (_fields[i].LastUsed < oldest.LastUsed) oldest = _fields[i];
        oldest.Forget();
        return oldest;
    }

    private bool Flood(DistanceField field, int goal, int gridVersion)
    {
        Built++;
        if (field.Build(_grid!, goal, gridVersion, _queue)) return true;
        field.Forget();
        _tooLong = true;
        return false;
    }
}
