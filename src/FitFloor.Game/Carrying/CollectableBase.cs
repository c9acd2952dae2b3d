using FitFloor.Engine.Scene;

namespace _Game.Scripts.Carrying;

/// <summary>A collectable component whose type is set in its template; the notifications do nothing unless a piece overrides them.</summary>
public abstract class CollectableBase : Behaviour, ICollectable
{
    public CollectableType collectableType;

    public virtual CollectableType CollectableType() => collectableType;

    public virtual Transform CollectableTransform() => Transform;

    public virtual void OnCollect() { }

    public virtual void OnSpend() { }

    public virtual void OnCollectAnimationFinished() { }

    public virtual void OnSpendAnimationFinished() { }
}
