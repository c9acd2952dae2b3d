using FitFloor.Engine.Scene;

namespace _TalvexCore.Scripts.Managers;

/// <summary>Sent when a level starts: the player object and whatever extra data the sender adds.</summary>
public sealed class LevelStartedEventArgs(SceneObject player, IReadOnlyDictionary<string, object?> data) : EventArgs
{
    public SceneObject Player { get; } = player;
    public IReadOnlyDictionary<string, object?> Data { get; } = data;
}
