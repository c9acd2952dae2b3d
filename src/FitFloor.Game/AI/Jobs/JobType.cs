namespace _Game.Scripts.AI.Jobs;

/// <summary>The activity of a customer machine job. <see cref="PoleDance"/> has no job class.</summary>
public enum JobType
{
    Dumbbell = 0,
    KettleBell = 1,
    Yoga = 2,
    Pilates = 3,
    Treadmill = 4,
    Spinner = 5,
    Swimming = 6,
    StairMill = 7,
    Eliptic = 8,
    Tire = 9,
    Aerobik = 10,
    Butterfly = 11,
    PoleDance = 12,
    PunchingBag = 13,
}
