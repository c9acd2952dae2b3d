namespace FitFloor.Engine.Scene.Pooling;

/// <summary>
/// A component of a pooled object that has state of its own to put back. The pool calls these on every component
/// of the object's tree (inactive ones too) that implements it.
/// </summary>
public interface IPoolListener
{
    /// <summary>
    /// The object is handed out again: placed and parented where it is wanted but still inactive, so the component
    /// can make itself as good as new before its behaviours are enabled. Awake and Start are not run again.
    /// </summary>
    void OnTakenFromPool();

    /// <summary>The object has been deactivated (its routines stopped, its delayed calls cancelled) and is going back to its pool.</summary>
    void OnReturnedToPool();
}
