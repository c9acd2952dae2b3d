namespace _Game.Scripts.Emoji;

/// <summary>The emoji profiles of the game; never changed while it runs.</summary>
public sealed class EmojiData
{
    public List<EmojiProfile> allEmojiList = new();

    public IReadOnlyList<EmojiProfile> AllEmojiList => allEmojiList;

    /// <summary>The first profile of <paramref name="targetType"/>, or null.</summary>
    public EmojiProfile? GetEmoji(EmojiType targetType)
    {
        // A loop rather than a search with a lambda, which would capture the type anew on every emoji shown.
        for (int i = 0; i < allEmojiList.Count; i++)
            if (allEmojiList[i].emojiType == targetType) return allEmojiList[i];
        return null;
    }
}
