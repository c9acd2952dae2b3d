namespace _Game.Scripts.Characters;

/// <summary>What a humanoid's body is doing this frame, as <see cref="CharacterPoser"/> worked it out.</summary>
public enum CharacterActivity
{
    Idle = 0,
    Walk,
    Run,
    Swim,
    SwimIdle,
    Sit,
    Drink,
    ChangeCloth,
    Treadmill,
    StairMill,
    Elliptical,
    Cycling,
    Butterfly,
    Dumbbell,
    KettleBell,
    Yoga,
    Pilates,
    Tire,
    Aerobics,
    Dance,
    Punching,
    Stretching,
    PoleDance,
}
