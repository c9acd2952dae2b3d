/*
 * Names the emoji kinds by which EmojiData looks up a profile.
 */
namespace _Game.Scripts.Emoji;

public enum EmojiType
{
    Smile = 0,
    Anger = 1,
    Sad = 2,
    Warning = 3,
    MachineFull = 4,
}
