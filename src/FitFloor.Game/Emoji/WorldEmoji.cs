namespace _Game.Scripts.Emoji;

/// <summary>An emoji hanging in the world under its parent; its label always faces the camera.</summary>
public sealed class WorldEmoji : EmojiBase
{
}
