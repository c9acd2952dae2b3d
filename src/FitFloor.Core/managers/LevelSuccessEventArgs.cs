/*
 * Hands event handlers the player and the same dictionary instance the constructor received, not a
 * copy.
 */
using FitFloor.Engine.Scene;

namespace _TalvexCore.Scripts.Managers;

public sealed class LevelSuccessEventArgs(SceneObject player, IReadOnlyDictionary<string, object?> data) : EventArgs
{
    public SceneObject Player { get; } = player;
    public IReadOnlyDictionary<string, object?> Data { get; } = data;
}
