using System.Numerics;
using FitFloor.Engine.Scene;
using _Game.Scripts.Money;

namespace _Game.Scripts.Machines;

/// <summary>
/// The money pieces lying on a machine's spots, newest first. A new piece goes onto the first free spot, so a
/// piece picked up from the middle of the row leaves a gap that the next payment fills, never a spot with two.
/// </summary>
public sealed class MachineMoneySpots
{
    /// <summary>Pieces built ahead besides one for every machine spot: lessons lay theirs by the studio.</summary>
    public const int LessonPiecesBuiltAhead = 64;

    private readonly List<CollectableMoney> _pieces = new();
    // The income source's name, made once per machine type rather than once per piece.
    private MachineType? _sourceType;
    private string _source = _Game.Comfort.Statistics.IncomeSources.Other;

    /// <summary>The pieces lying, newest first.</summary>
    public IReadOnlyList<CollectableMoney> Pieces => _pieces;

    public int Count => _pieces.Count;

    /// <summary>True when every one of <paramref name="spots"/> holds a piece.</summary>
    public bool IsFull(IReadOnlyList<Transform> spots) => _pieces.Count >= spots.Count;

    /// <summary>
    /// Lays one piece from <paramref name="blueprint"/> (taken from the blueprint's pool) on the first free spot, as a
    /// child of the spot with its position and rotation, and hands <paramref name="onCollect"/> to the piece. Returns
    /// null when every spot is taken.
    /// </summary>
    /// <exception cref="InvalidOperationException">The blueprint makes no money piece.</exception>
    public CollectableMoney? Lay(Behaviour owner, SceneTemplate blueprint, IReadOnlyList<Transform> spots, Action<CollectableMoney> onCollect)
    {
        var spot = FirstFreeSpot(spots);
        if (spot == null) return null;
        // Room for a piece on every spot from the first one laid: money left lying must not grow the list later.
        if (_pieces.Capacity < spots.Count) _pieces.Capacity = spots.Count;
        var pool = owner.World.Pools.For(blueprint);
        // At a blueprint's first payment, a piece for every spot of the gym's machines is built ahead, so a gym
        // filling up hands pieces out instead of building them mid-game; a prepared piece behaves exactly as one
        // built when it is first laid.
        if (pool.CreatedCount == 0 && pool.PreparedCount == 0) pool.Prepare(PrepareSpotsOfEveryMachine(owner.World) + LessonPiecesBuiltAhead);
        var obj = pool.Take(spot.Position, spot.Rotation, spot);
        var piece = obj.GetComponent<CollectableMoney>();
        if (piece == null)
        {
            owner.World.Pools.ReturnOrDestroy(obj);
            throw new InvalidOperationException($"The money blueprint \"{blueprint.Name}\" of {owner.Name} makes no money piece.");
        }
        if (owner is BaseMachine machine) piece.incomeSource = SourceOf(machine.CurrentType);
        _pieces.Insert(0, piece);
        piece.CollectAction += onCollect;
        return piece;
    }

    /// <summary>Forgets a piece that was picked up and takes the owner's handler off it.</summary>
    public bool Remove(CollectableMoney piece, Action<CollectableMoney> onCollect)
    {
        ArgumentNullException.ThrowIfNull(piece);
        piece.CollectAction -= onCollect;
        return _pieces.Remove(piece);
    }

    // Counts the spots of every machine and readies each one for its piece: the inverse matrix a piece laid as its
    // child is placed through, which a transform otherwise makes at its first use, and room for the child. A gym
    // filling up then allocates nothing.
    private static int PrepareSpotsOfEveryMachine(World world)
    {
        int spots = 0;
        var machines = world.LiveComponentsOf<DefaultMachine>();
        for (int i = 0; i < machines.Count; i++) spots += PrepareSpots(machines[i].moneySpawnPointList);
        var permanent = world.LiveComponentsOf<PermanentMachine>();
        for (int i = 0; i < permanent.Count; i++) spots += PrepareSpots(permanent[i].moneySpawnPointList);
        return spots;
    }

    private static int PrepareSpots(List<Transform> spots)
    {
        for (int i = 0; i < spots.Count; i++)
        {
            spots[i].InverseTransformPoint(Vector3.Zero);
            spots[i].ReserveChildren(spots[i].ChildCount + 1);
        }
        return spots.Count;
    }

    private string SourceOf(MachineType type)
    {
        if (_sourceType != type)
        {
            _source = _Game.Comfort.Statistics.IncomeSources.ForMachine(type);
            _sourceType = type;
        }
        return _source;
    }

    private Transform? FirstFreeSpot(IReadOnlyList<Transform> spots)
    {
        if (_pieces.Count >= spots.Count) return null;
        for (int s = 0; s < spots.Count; s++)
        {
            var spot = spots[s];
            bool taken = false;
            for (int p = 0; p < _pieces.Count && !taken; p++)
                taken = _pieces[p].Transform.Parent == spot;
            if (!taken) return spot;
        }
        return null;
    }
}
