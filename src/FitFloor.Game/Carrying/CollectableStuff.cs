using FitFloor.Engine.Physics;
using FitFloor.Engine.Scene.Pooling;

namespace _Game.Scripts.Carrying;

/// <summary>
/// A supply box: it stops touching things once picked up and is gone once spent into a machine or deposit (back
/// to its pool when it came from one, touching things again when handed out anew).
/// </summary>
public sealed class CollectableStuff : CollectableBase, IPoolListener
{
    public override void OnCollect()
    {
        var col = GetComponent<Collider>();
        if (col != null) col.Enabled = false;
    }

    public override void OnSpendAnimationFinished() => World.Pools.ReturnOrDestroy(SceneObject);

    void IPoolListener.OnTakenFromPool()
    {
        var col = GetComponent<Collider>();
        if (col != null) col.Enabled = true;
    }

    void IPoolListener.OnReturnedToPool() { }
}
