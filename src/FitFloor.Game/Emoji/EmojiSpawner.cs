using FitFloor.Engine.Scene;

namespace _Game.Scripts.Emoji;

/// <summary>A scene helper that spawns an emoji on a transform (its own when none is given) through the emoji manager.</summary>
public sealed class EmojiSpawner : Behaviour
{
    public EmojiBase? SpawnEmoji(EmojiType emojiType, Transform? spawnTransform, bool isWorld) =>
        EmojiManager.Of(World)?.SpawnEmoji(spawnTransform ?? Transform, emojiType, isWorld);
}
