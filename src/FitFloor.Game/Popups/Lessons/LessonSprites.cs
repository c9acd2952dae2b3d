/*
 * Maps lesson sprite names to one shared picture and each lesson type to a tint, which is what
 * tells the lessons apart.
 */
using FitFloor.Engine.Rendering;
using _Game.Scripts.Machines.Helpers;

namespace _Game.Scripts.Popups.Lessons;

/// <summary>The lesson cards' pictures: a person in the lesson's own colour.</summary>
public static class LessonSprites
{
    public const string Icon = "person";

    /// <summary>
    /// The prefix match is case-sensitive; names without it go through the common popup lookup.
    /// </summary>
    public static string Resolve(string sprite) => sprite.StartsWith("lesson_", StringComparison.Ordinal) ? Icon : PopupSprites.Resolve(sprite);

    public static Color TintOf(LessonType lesson) => lesson switch
    {
        LessonType.Yoga => Color.Hex("#5BBE7A"),
        LessonType.Pilates => Color.Hex("#E87DA8"),
        LessonType.Spinner => Color.Hex("#F0955A"),
        LessonType.Dance => Color.Hex("#8C6CF5"),
        _ => Color.Hex("#4FA3E0"),
    };
}
