using _TalvexCore.Scripts.Level;

namespace _TalvexCore.Scripts.Managers;

/// <summary>Sent after a level is loaded, with the level instance just created.</summary>
public sealed class AfterLevelLoadEventArgs(LevelMono currentLevelMono) : EventArgs
{
    /// <summary>The level instance that was just created.</summary>
    public LevelMono CurrentLevelMono { get; } = currentLevelMono;
}
