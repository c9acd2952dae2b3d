using FitFloor.Engine.Scene;
using _Game.Hosting;

namespace _Game.Scripts.Emoji;

/// <summary>The emoji manager on a canvas of its own under the popups, so screen emojis never cover an open popup.</summary>
public static class EmojiManagerBuilder
{
    public const int EmojiSortOrder = 30;

    public static EmojiManager Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var canvas = UiKit.Canvas(world, "EmojiManager", EmojiSortOrder);
        return canvas.AddComponent<EmojiManager>(m => m.emojiData = EmojiTemplates.CreateData());
    }
}
