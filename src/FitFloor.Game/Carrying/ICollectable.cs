using FitFloor.Engine.Scene;

namespace _Game.Scripts.Carrying;

/// <summary>A piece that a collector can take into its stack and later spend. The collector calls these in the order below.</summary>
public interface ICollectable
{
    /// <summary>Accepted by a collector; called before the flight into the stack starts.</summary>
    void OnCollect();

    /// <summary>Being spent; called before the flight to the spend target starts.</summary>
    void OnSpend();

    CollectableType CollectableType();

    /// <summary>The transform the collector moves.</summary>
    Transform CollectableTransform();

    /// <summary>Arrived in its stack slot.</summary>
    void OnCollectAnimationFinished();

    /// <summary>Arrived at the spend target (or its transform is gone).</summary>
    void OnSpendAnimationFinished();
}
