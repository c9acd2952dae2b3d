using System.Numerics;
using FitFloor.Engine.Scene;
using _Game.Scripts.Money;

namespace FitFloor.Desktop.Demo;

/// <summary>
/// Keeps the coin load going in the real game scene: <see cref="Target"/> screen coins in flight, sent each frame
/// as many as landed since the last one from the next money piece in turn (so coins start all over the floor),
/// and a money piece lying at every one of <see cref="Spots"/>: one picked up or removed is put back at once.
/// </summary>
public sealed class CoinLoadDriver : Behaviour
{
    public int Target;
    public int CoinValue = 1;
    /// <summary>Where the money pieces lie, on the floor.</summary>
    public Vector3[] Spots = [];

    private CollectableMoney?[] _pieces = [];
    private int _next;

    /// <summary>Money sent on its way.</summary>
    public long Sent { get; private set; }

    /// <summary>Coins flying right after this frame's were sent (the load the frame draws).</summary>
    public int InFlightAfterTopUp { get; private set; }

    /// <summary>Pieces put back after they were picked up or removed.</summary>
    public int PiecesReplaced { get; private set; }

    /// <summary>The pieces lying at the spots now.</summary>
    public int PiecesOnFloor
    {
        get
        {
            int n = 0;
            foreach (var p in _pieces) if (Lies(p)) n++;
            return n;
        }
    }

    protected override void Start()
    {
        _pieces = new CollectableMoney?[Spots.Length];
        for (int i = 0; i < Spots.Length; i++) _pieces[i] = Place(i);
    }

    protected override void Update()
    {
        for (int i = 0; i < _pieces.Length; i++)
        {
            if (Lies(_pieces[i])) continue;
            _pieces[i] = Place(i);
            PiecesReplaced++;
        }

        var spawner = CoinSpawner.Instance;
        if (spawner == null || Spots.Length == 0) return;
        int missing = Target - spawner.CoinsInFlight;
        if (missing > 0)
        {
            var from = Spots[_next];
            _next = (_next + 1) % Spots.Length;
            spawner.SpawnCoins(from, missing, CoinValue, useWorldPos: true, useGravity: true, useRandom: false);
            Sent += (long)missing * CoinValue;
        }
        InFlightAfterTopUp = spawner.CoinsInFlight;
    }

    private static bool Lies(CollectableMoney? piece) =>
        piece != null && !piece.IsDestroyed && piece.SceneObject.ActiveInHierarchy && !piece.IsCollected;

    private CollectableMoney Place(int spot) =>
        World.Instantiate(MoneyTemplates.MoneyPiece, Spots[spot], Quaternion.Identity).GetComponent<CollectableMoney>()!;
}
