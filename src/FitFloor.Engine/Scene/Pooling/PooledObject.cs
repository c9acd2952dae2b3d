namespace FitFloor.Engine.Scene.Pooling;

/// <summary>
/// Marks the root of an object that a <see cref="ObjectPool"/> made: which pool it belongs to and whether it is
/// waiting in it. Added by the pool; game code never adds it.
/// </summary>
public sealed class PooledObject : Component
{
    public ObjectPool Pool { get; internal set; } = null!;

    /// <summary>True while the object waits in its pool (inactive and detached).</summary>
    public bool IsInPool { get; internal set; }

    protected internal override void OnRemovedFromWorld() => Pool?.Forget(this);
}
