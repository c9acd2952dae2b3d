namespace _Game.Scripts.Machines.Helpers;

/// <summary>The studio lessons; a lesson's id is the member's name ("Yoga", "Pilates", …).</summary>
public enum LessonType
{
    Yoga = 0,
    Pilates = 1,
    Spinner = 2,
    Dance = 3,
    PoleLesson = 4,
}
