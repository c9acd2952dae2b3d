namespace _TalvexCore.Scripts.Managers;

/// <summary>Sent around a level change: the level index before and after, and the last index there is.</summary>
public sealed class LevelEventArgs(int oldLevelIndex, int newLevelIndex, int lastLevelIndex) : EventArgs
{
    public int OldLevelIndex { get; } = oldLevelIndex;
    public int NewLevelIndex { get; } = newLevelIndex;
    public int LastLevelIndex { get; } = lastLevelIndex;
    public bool HasNextLevel => NewLevelIndex < LastLevelIndex;
}
