namespace _TalvexCore.Scripts.Managers;

/// <summary>
/// A small plain object that wires one manager's events to the others once the game manager has found them all.
/// Binders keep no state of their own beyond what their handlers capture.
/// </summary>
public interface IGameManagerEventBinder
{
    /// <param name="state">The game manager. A binder that does not recognise it does nothing.</param>
    void Bind(object state);
}
