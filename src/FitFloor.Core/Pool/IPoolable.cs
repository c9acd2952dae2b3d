namespace _TalvexCore.Scripts.Pool;

/// <summary>A component that the pool manager hands out and takes back instead of creating and destroying it.</summary>
public interface IPoolable
{
    /// <summary>Handed out: its scene object is already active.</summary>
    void Pool();

    /// <summary>Taken back: deactivating its scene object is this method's job.</summary>
    void Drop();
}
