using FitFloor.Engine.Scene.Pooling;

namespace FitFloor.Engine.Tests.Core;

/// <summary>A probe that also logs the pool's hooks and keeps a count that its take resets, as a pooled game piece does.</summary>
internal sealed class PooledProbe : Probe, IPoolListener
{
    public int Hits { get; set; }

    public void OnTakenFromPool()
    {
        Hits = 0;
        Record(nameof(OnTakenFromPool));
    }

    public void OnReturnedToPool() => Record(nameof(OnReturnedToPool));
}
