namespace _Game.Scripts.Machines;

/// <summary>The kinds of exercise machine. The member names are also sent to analytics as text.</summary>
public enum MachineType
{
    Mat = 0,
    PilatesBall = 1,
    Dumbbells = 2,
    KettleBell = 3,
    Treadmill = 4,
    Spinner = 5,
    Swimming = 6,
    Eliptic = 7,
    StairMil = 8,
    Tire = 9,
    Butterfly = 10,
    PunchingBag = 11,
    Aerobic = 12,
}
