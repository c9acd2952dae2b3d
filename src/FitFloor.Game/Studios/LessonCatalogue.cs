using _Game.Scripts.Machines.Helpers;

namespace _Game.Scripts.Studios;

/// <summary>
/// The five lessons the game ships, and the catalogues made of them. Yoga is open from the start so the first
/// studio can be used without advertisements; the others are unlocked by watching one or two.
/// </summary>
public static class LessonCatalogue
{
    public static IReadOnlyList<BaseLessonData> Lessons { get; } =
    [
        Lesson(LessonType.Yoga, "Yoga", 20f, 12, 60, 0),
        Lesson(LessonType.Pilates, "Pilates", 24f, 15, 80, 1),
        Lesson(LessonType.Spinner, "Spinning", 25f, 18, 100, 1),
        Lesson(LessonType.Dance, "Dance", 30f, 22, 120, 2),
        Lesson(LessonType.PoleLesson, "Pole Dance", 30f, 28, 150, 2),
    ];

    /// <summary>Every lesson, in menu order: what the lesson menu lists.</summary>
    public static LessonCatalogData All() => new() { lessonList = [.. Lessons] };

    /// <summary>The catalogue of a studio made for <paramref name="lessons"/>.</summary>
    public static LessonCatalogData Of(params LessonType[] lessons)
    {
        var catalog = new LessonCatalogData();
        foreach (var type in lessons)
            catalog.lessonList.Add(Lessons.FirstOrDefault(l => l.myType == type)
                ?? throw new ArgumentOutOfRangeException(nameof(lessons), type, "No lesson of that type is shipped."));
        return catalog;
    }

    private static DefaultLessonData Lesson(LessonType type, string name, float time, int pieces, int price, int ads) => new()
    {
        myType = type,
        lessonName = name,
        lessonTime = time,
        earnMoneyCount = pieces,
        startPrice = price,
        unlockAdCount = ads,
        upgradeSprite = "lesson_" + type.ToString().ToLowerInvariant(),
    };
}
