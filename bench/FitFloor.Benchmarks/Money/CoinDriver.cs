using FitFloor.Engine.Scene;
using _Game.Scripts.Money;

namespace FitFloor.Benchmarks.Money;

/// <summary>
/// Keeps <see cref="Target"/> coins in flight: every frame it sends as many coins as landed since the last one,
/// each batch from the next money piece on the floor in turn, so coins keep starting all over the screen.
/// </summary>
public sealed class CoinDriver : Behaviour
{
    public int Target;
    public int CoinValue = 1;
    public Transform[] Sources = [];

    private int _next;

    /// <summary>Money sent on its way.</summary>
    public long Sent { get; private set; }

    protected override void Update()
    {
        var spawner = CoinSpawner.Instance;
        if (spawner == null || Sources.Length == 0) return;
        int missing = Target - spawner.CoinsInFlight;
        if (missing <= 0) return;
        var source = Sources[_next];
        _next = (_next + 1) % Sources.Length;
        spawner.SpawnCoins(source.Position, missing, CoinValue, useWorldPos: true, useGravity: true, useRandom: false);
        Sent += (long)missing * CoinValue;
    }
}
