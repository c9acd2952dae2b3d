using FitFloor.Engine.Scene;

namespace _TalvexCore.Scripts.Managers;

/// <summary>Sent when a level is won: the player object and whatever extra data the sender adds.</summary>
public sealed class LevelSuccessEventArgs(SceneObject player, IReadOnlyDictionary<string, object?> data) : EventArgs
{
    public SceneObject Player { get; } = player;
    public IReadOnlyDictionary<string, object?> Data { get; } = data;
}
