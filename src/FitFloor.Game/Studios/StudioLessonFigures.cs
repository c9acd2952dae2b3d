using System.Numerics;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Scripts.Characters;
using _Game.Scripts.Machines.Helpers;

namespace _Game.Scripts.Studios;

/// <summary>
/// The people of a running lesson: members on the mats, bikes or poles of the lesson's decoration facing the
/// mirror, and an instructor in front of them facing the class, all moving to the lesson. They live in the
/// decoration, so they come and go with it.
/// </summary>
public static class StudioLessonFigures
{
    public static readonly Color InstructorShirt = new(0.16f, 0.18f, 0.24f);

    private static readonly Color[] MemberShirts =
    [
        new(0.47f, 0.71f, 0.95f), new(0.97f, 0.62f, 0.76f), new(0.52f, 0.85f, 0.71f), new(0.98f, 0.81f, 0.38f),
    ];

    /// <summary>The animator trigger the figures of <paramref name="lesson"/> move to.</summary>
    public static string TriggerOf(LessonType lesson) => lesson switch
    {
        LessonType.Yoga => CharacterAnimatorNames.Yoga,
        LessonType.Pilates => CharacterAnimatorNames.Pilates,
        LessonType.Spinner => CharacterAnimatorNames.Spinner,
        LessonType.Dance => CharacterAnimatorNames.DanceLesson,
        _ => CharacterAnimatorNames.PoleDance,
    };

    /// <summary>
    /// Adds the figures under <paramref name="decoration"/>: one at each of <paramref name="memberSpots"/> (world
    /// positions), facing <paramref name="mirrorYaw"/>, and the instructor at <paramref name="instructorSpot"/> facing the other way.
    /// </summary>
    public static IReadOnlyList<HumanoidRig> Build(SceneObject decoration, LessonType lesson, IReadOnlyList<Vector3> memberSpots, Vector3 instructorSpot, float mirrorYaw)
    {
        ArgumentNullException.ThrowIfNull(decoration);
        ArgumentNullException.ThrowIfNull(memberSpots);
        var rigs = new List<HumanoidRig>(memberSpots.Count + 1);
        for (int i = 0; i < memberSpots.Count; i++)
        {
            var gender = i % 2 == 0 ? HumanoidGender.Female : HumanoidGender.Male;
            var style = HumanoidStyle.Player(gender) with { ShirtColor = MemberShirts[i % MemberShirts.Length], Shorts = gender == HumanoidGender.Male };
            rigs.Add(Figure(decoration, $"Member {i + 1}", style, memberSpots[i], mirrorYaw, lesson));
        }
        var instructor = HumanoidStyle.Worker(HumanoidGender.Female) with { ShirtColor = InstructorShirt, Cap = false };
        rigs.Add(Figure(decoration, "Instructor", instructor, instructorSpot, mirrorYaw + 180f, lesson));
        return rigs;
    }

    private static HumanoidRig Figure(SceneObject decoration, string name, HumanoidStyle style, Vector3 at, float yaw, LessonType lesson)
    {
        var holder = decoration.World.CreateObject(name, decoration.Transform);
        holder.Transform.SetPositionAndRotation(at, Quat.Yaw(yaw));
        var rig = HumanoidBuilder.Build(holder, style);
        // Each figure a little out of step with the next, as a real class is.
        rig.Animator.Speed = 0.9f + 0.05f * (decoration.Transform.Children.Count % 4);
        rig.Animator.SetTrigger(TriggerOf(lesson));
        return rig;
    }
}
