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
        // By index over the components, not a fresh array of collectors per touch; a collector added by a pick-up
        // is not offered this piece.
        var components = other.SceneObject.Components;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
            if (components[i] is CollectorBase { IsDestroyed: false } collector && collector.CollectableType == type) collector.Collect(this);
    }
}
