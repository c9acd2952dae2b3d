using FitFloor.Engine.Physics;

namespace _Game.Scripts.Carrying;

/// <summary>A piece picked up by touch: whatever enters its trigger offers it to each of its collectors of the piece's type.</summary>
public abstract class CollectableTriggerBase : CollectableBase
{
    protected override void OnTriggerEnter(Collider other) => OnCollectableTriggerEnter(other);

    public virtual void OnCollectableTriggerEnter(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        var type = CollectableType();
        foreach (var collector in other.SceneObject.GetComponents<CollectorBase>())
            if (collector.CollectableType == type) collector.Collect(this);
    }
}
