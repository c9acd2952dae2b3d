using _TalvexCore.Scripts.Level;

namespace _TalvexCore.Scripts.Managers;

public sealed class AfterLevelLoadEventArgs(LevelMono currentLevelMono) : EventArgs
{
    /// <summary>The level instance that was just created.</summary>
    public LevelMono CurrentLevelMono { get; } = currentLevelMono;
}
