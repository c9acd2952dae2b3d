using System.Numerics;
using FitFloor.Engine.Scene;

namespace _Game.Scripts.Emoji;

/// <summary>One emoji kind: its world and screen templates (either may be missing) and where a world one hangs under its parent.</summary>
public sealed class EmojiProfile
{
    public EmojiType emojiType;
    public SceneTemplate? emojiWorld;
    public SceneTemplate? emojiScreen;
    public Vector3 offset = Vector3.Zero;

    public EmojiType EmojiType => emojiType;
    public SceneTemplate? EmojiWorld => emojiWorld;
    public SceneTemplate? EmojiScreen => emojiScreen;
    public Vector3 Offset => offset;
}
