namespace _Game.Scripts.Machines;

/// <summary>Which kinds are stuff-fed (restocked after every customer) and which are permanent (always offered).</summary>
public static class MachineFamilies
{
    public static bool IsStuffFed(MachineType type) => type switch
    {
        MachineType.Mat or MachineType.PilatesBall or MachineType.Dumbbells or MachineType.KettleBell
            or MachineType.Treadmill or MachineType.Tire or MachineType.PunchingBag or MachineType.Aerobic => true,
        MachineType.Spinner or MachineType.Swimming or MachineType.Eliptic or MachineType.StairMil
            or MachineType.Butterfly => false,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Not a machine type."),
    };
}
