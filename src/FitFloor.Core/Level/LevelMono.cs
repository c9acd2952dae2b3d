using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Registry;

namespace _TalvexCore.Scripts.Level;

/// <summary>
/// The root component of a level template. The level manager instantiates the template and the registry
/// initializes the instance on its first lookup.
/// </summary>
public abstract class LevelMono : Behaviour, IInitializable
{
    public virtual void Initialize() { }

    /// <summary>Shows the win panel.</summary>
    public virtual void FireLevelWinCase() => Singleton.Get<BaseGameManager>()?.UIManagerBase?.ShowWinCase();

    /// <summary>Shows the fail panel.</summary>
    public virtual void FireLevelFailCase() => Singleton.Get<BaseGameManager>()?.UIManagerBase?.ShowFailCase();
}
