/*
 * Tests the timing and placing of a studio's money pieces without the rest of the gym. StudioScene
 * builds a room with one dance lesson and four points. The tests start lessons with ChangeLesson,
 * step the clock and count the pieces. With 11 s and 5 pieces, one piece comes after 1 s and then
 * one every (11 - 1) / 5 = 2 s, at 1, 3, 5, 7 and 9 s, and the lesson ends at 11 s. The expected
 * counts rest on these numbers, so changing the lesson data means working them out again.
 */
using System.Numerics;
using FitFloor.Engine.Scene;
using FitFloor.Game.Tests.Startup;
using FitFloor.Testing;
using _Game.Scripts.Machines.Helpers;
using _Game.Scripts.Studios;

namespace FitFloor.Game.Tests.Studios;

/// <summary>A studio alone in a world, with a lesson of 11 s and 5 pieces over four money points.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class StudioMoneyRoutineTests
{
    private sealed class StudioScene : TestWorld
    {
        public StudioScene()
        {
            // The parts are made in the order they are needed: the studio comes last because its
            // fields refer to the blank, the lesson, the points and the catalogue.
            World.Build(() =>
            {
                var room = World.CreateObject("Studio");
                var blank = World.CreateObject("Blank", room.Transform);
                var decoration = World.CreateObject("Lesson", room.Transform);
                var lesson = decoration.AddComponent<StudioLesson>(l => l.myType = LessonType.Dance);
                // An idle studio shows the blank and hides the decoration, so the decoration
                // starts inactive.
                decoration.SetActive(false);
                // The points lie 2 units apart along x, far enough that a piece can be matched to
                // just one of them.
                var points = Enumerable.Range(0, 4).Select(i =>
                {
                    var point = World.CreateObject($"Money Point {i + 1}", room.Transform).Transform;
                    point.Position = new Vector3(i * 2f, 0f, 0f);
                    return point;
                }).ToList();
                // The same data serves as the studio's catalogue and its popup catalogue, and
                // dance is its only lesson.
                var catalog = new LessonCatalogData { lessonList = [new DefaultLessonData { myType = LessonType.Dance, lessonTime = 11f, earnMoneyCount = 5 }] };
                Studio = room.AddComponent<DefaultStudio>(s =>
                {
                    s.lessonCatalogData = catalog;
                    s.popUpCatalogData = catalog;
                    s.lessonList = [lesson];
                    s.blank = blank;
                    s.moneySpawnPointList = points;
                });
            });
            Step();
        }

        /// <summary>
        /// Filled while the constructor builds the world, so tests do not see the null.
        /// </summary>
        public DefaultStudio Studio { get; private set; } = null!;

        /// <summary>
        /// Counts the pieces within 0.01 of a point. The index starts at 0, so PieceAt(2) is the
        /// point named "Money Point 3".
        /// </summary>
        public int PieceAt(int point) => Studio.MoneyInstanceList.Count(p => Vector3.Distance(p.Transform.Position, Studio.moneySpawnPointList[point].Position) < 0.01f);
    }

    [Fact]
    public void The_first_piece_comes_after_a_second_then_one_every_two_and_the_decoration_closes_ten_seconds_after_the_first()
    {
        using var scene = new StudioScene();
        scene.Studio.ChangeLesson(LessonType.Dance);
        var decoration = scene.Studio.lessonList[0];
        var counts = new List<int>();
        // 22 half seconds make 11 s, the full lesson.
        for (int half = 1; half <= 22; half++)
        {
            scene.StepSeconds(0.5f);
            counts.Add(scene.Studio.MoneyInstanceList.Count);
        }
        // Sampled every half second from 0.5 s to 11 s.
        Assert.Equal([0, 1, 1, 1, 1, 2, 2, 2, 2, 3, 3, 3, 3, 4, 4, 4, 4, 5, 5, 5, 5, 5], counts);
        // The last piece came at 9 s, but the lesson runs through one more wait of 2 s and is over
        // only at the final sample.
        Assert.False(scene.Studio.IsRunningLesson);
        Assert.True(scene.Studio.blank!.ActiveSelf);
        // The blank is back while the decoration is still there: the decoration outlasts the
        // lesson by CloseSeconds.
        Assert.True(decoration.SceneObject.ActiveSelf);
        // The 0.05 s margin steps just past the closing moment.
        scene.StepSeconds(StudioLesson.CloseSeconds + 0.05f);
        Assert.False(decoration.SceneObject.ActiveSelf);
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void Pieces_left_lying_push_the_next_lesson_to_the_following_points_and_a_collected_piece_frees_its_count()
    {
        using var scene = new StudioScene();
        scene.Studio.ChangeLesson(LessonType.Dance);
        // Half a second past the end, so that the first lesson is over before its pieces are
        // touched.
        scene.StepSeconds(11.5f);
        // Five pieces on four points: the fifth lies on the first point again. Take away three (collected).
        foreach (var piece in scene.Studio.MoneyInstanceList.Take(3).ToList()) scene.World.Destroy(piece);
        // A step lets the destroyed pieces leave the studio's list. The fourth and fifth remain,
        // on points 3 and 0.
        scene.Step();
        Assert.Equal(2, scene.Studio.MoneyInstanceList.Count);

        scene.Studio.ChangeLesson(LessonType.Dance);
        // Just past the first piece of the new lesson, so exactly one is added to the two left.
        scene.StepSeconds(1.1f);
        Assert.Equal(3, scene.Studio.MoneyInstanceList.Count);
        // Two pieces were lying there, so the next goes to index 2. Its earlier piece was among
        // those taken away, which leaves one.
        Assert.Equal(1, scene.PieceAt(2));
    }

    [Fact]
    public void A_second_lesson_started_while_one_runs_keeps_the_decoration_until_the_last_one_ends()
    {
        using var scene = new StudioScene();
        scene.Studio.ChangeLesson(LessonType.Dance);
        // The second lesson starts 5 s into the first, so they end at 11 s and 16 s.
        scene.StepSeconds(5f);
        scene.Studio.ChangeLesson(LessonType.Dance);
        Assert.Equal(2, scene.Studio.RunningLessons);
        // At 11.5 s only the first has ended. The studio counts running lessons, and the blank
        // stays hidden while one is left.
        scene.StepSeconds(6.5f);
        Assert.Equal(1, scene.Studio.RunningLessons);
        Assert.False(scene.Studio.blank!.ActiveSelf);
        Assert.True(scene.Studio.lessonList[0].SceneObject.ActiveSelf);
        // At 16.5 s the second has ended too, and the blank returns.
        scene.StepSeconds(5f);
        Assert.False(scene.Studio.IsRunningLesson);
        Assert.True(scene.Studio.blank.ActiveSelf);
        // Both lessons paid in full: twice 5 pieces.
        Assert.Equal(10, scene.Studio.MoneyInstanceList.Count);
    }

    [Fact]
    public void A_lesson_the_studio_does_not_run_changes_nothing()
    {
        using var scene = new StudioScene();
        // Yoga is in neither the catalogue nor the lesson list of this studio.
        scene.Studio.ChangeLesson(LessonType.Yoga);
        // Two seconds would be enough for a first piece if a lesson had started.
        scene.StepSeconds(2f);
        Assert.False(scene.Studio.IsRunningLesson);
        Assert.Empty(scene.Studio.MoneyInstanceList);
        Assert.True(scene.Studio.blank!.ActiveSelf);
        // The refused lesson is reported by one warning.
        Assert.Single(scene.Warnings);
    }
}
