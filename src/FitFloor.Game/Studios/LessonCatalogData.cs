using _Game.Scripts.Machines.Helpers;

namespace _Game.Scripts.Studios;

/// <summary>A list of lessons: all the lessons the menu knows, or the ones one studio runs.</summary>
public sealed class LessonCatalogData
{
    public List<BaseLessonData> lessonList = new();

    public IReadOnlyList<BaseLessonData> LessonList => lessonList;

    /// <summary>The first lesson of <paramref name="targetType"/>, or null when the catalogue has none.</summary>
    public BaseLessonData? GetLesson(LessonType targetType)
    {
        foreach (var lesson in lessonList)
            if (lesson.myType == targetType) return lesson;
        return null;
    }
}
