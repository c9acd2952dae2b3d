using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _Game.Hosting;

namespace _Game.Scripts.Emoji;

/// <summary>
/// The game's emoji profiles. A screen emoji is a coloured badge with its sign, in the HUD's look; a world emoji
/// is the same sign as a label that faces the camera. The warning stays until its zone takes it away.
/// </summary>
public static class EmojiTemplates
{
    public static readonly Vector2 BadgeSize = new(54f, 54f);

    /// <summary>Where a world emoji hangs above its parent's origin (a character's head).</summary>
    public static readonly Vector3 WorldOffset = new(0f, 2.3f, 0f);

    public static EmojiData CreateData()
    {
        var data = new EmojiData();
        data.allEmojiList.Add(Profile(EmojiType.Smile, ":)", Color.Hex("#FFC94A")));
        data.allEmojiList.Add(Profile(EmojiType.Anger, ">:(", Color.Hex("#E5534B")));
        data.allEmojiList.Add(Profile(EmojiType.Sad, ":(", Color.Hex("#4FA3E0")));
        data.allEmojiList.Add(Profile(EmojiType.Warning, "!", UiPalette.Retry, stays: true));
        data.allEmojiList.Add(Profile(EmojiType.MachineFull, "FULL", Color.Hex("#E5534B")));
        return data;
    }

    private static EmojiProfile Profile(EmojiType type, string sign, Color colour, bool stays = false) => new()
    {
        emojiType = type,
        offset = WorldOffset,
        emojiWorld = new SceneTemplate($"{type} World Emoji", root =>
        {
            root.AddComponent<WorldLabel>(l =>
            {
                l.Text = sign;
                l.Color = colour;
                l.Size = 0.55f;
                l.Billboard = true;
            });
            root.AddComponent<WorldEmoji>(e => e.duration = stays ? 0f : 1f);
        }),
        emojiScreen = new SceneTemplate($"{type} Screen Emoji", root =>
        {
            root.AddComponent<UiRect>().Stretch();
            var badge = root.World.CreateObject("Badge", root.Transform);
            var rect = badge.AddComponent<UiRect>().Anchor(new Vector2(0.5f, 0.5f), BadgeSize, Vector2.Zero);
            badge.AddComponent<UiImage>(i =>
            {
                i.Color = colour;
                i.CornerRadius = BadgeSize.X / 2f;
                i.OutlineWidth = 3f;
                i.OutlineColor = Color.White;
                i.RaycastTarget = false;
            });
            var text = root.World.CreateObject("Sign", badge.Transform);
            text.AddComponent<UiRect>().Stretch();
            text.AddComponent<UiText>(t =>
            {
                t.Text = sign;
                t.FontSize = sign.Length > 2 ? 18f : 34f;
                t.Color = UiPalette.OnButton;
            });
            root.AddComponent<ScreenEmoji>(e =>
            {
                e.targetImage = rect;
                e.duration = stays ? 0f : 1f;
            });
        }),
    };
}
