using System.Numerics;
using _Game.Scripts.Machines.Helpers;

namespace _Game.Scripts.Gym;

/// <summary>
/// A studio room where the character starts lessons. It is closed behind its store section until bought; the
/// door is in the middle of <see cref="DoorSide"/>.
/// </summary>
public sealed record StudioPlacement
{
    /// <summary>The lesson the room is made for.</summary>
    public required LessonType Lesson { get; init; }

    /// <summary>The lesson's id: its name ("Yoga", "Pilates", "Spinner", "Dance", "PoleLesson").</summary>
    public string LessonId => Lesson.ToString();
    public required string Title { get; init; }
    public required FloorArea Room { get; init; }
    public required WallSide DoorSide { get; init; }
    public float DoorWidth { get; init; } = 2.4f;
    public required StoreSectionPlacement Section { get; init; }

    /// <summary>Where the lesson's money pieces appear.</summary>
    public required IReadOnlyList<Vector3> MoneyPoints { get; init; }
}
