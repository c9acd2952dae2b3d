namespace _Game.Scripts.Emoji;

/// <summary>The emoji profiles of the game; never changed while it runs.</summary>
public sealed class EmojiData
{
    public List<EmojiProfile> allEmojiList = new();

    public IReadOnlyList<EmojiProfile> AllEmojiList => allEmojiList;

    /// <summary>The first profile of <paramref name="targetType"/>, or null.</summary>
    public EmojiProfile? GetEmoji(EmojiType targetType) => allEmojiList.Find(p => p.emojiType == targetType);
}
