/*
 * Carries three level indexes, fixed at construction, to event handlers.
 */
namespace _TalvexCore.Scripts.Managers;

public sealed class LevelEventArgs(int oldLevelIndex, int newLevelIndex, int lastLevelIndex) : EventArgs
{
    public int OldLevelIndex { get; } = oldLevelIndex;
    public int NewLevelIndex { get; } = newLevelIndex;
    public int LastLevelIndex { get; } = lastLevelIndex;
    /// <summary>
    /// The comparison is strict: with LastLevelIndex 5, a new index of 4 gives true and 5 gives
    /// false.
    /// </summary>
    public bool HasNextLevel => NewLevelIndex < LastLevelIndex;
}
