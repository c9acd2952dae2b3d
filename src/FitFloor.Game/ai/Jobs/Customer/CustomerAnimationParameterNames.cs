namespace _Game.Scripts.AI.Customer.Jobs;

/// <summary>Animator triggers a customer fires while exercising, one per machine kind.</summary>
public static class CustomerAnimationParameterNames
{
    public const string Dumbbell = "Dumbbell";
    public const string KettleBell = "KettleBell";
    public const string Yoga = "Yoga";
    public const string Pilates = "Pilates";
    public const string Treadmill = "Treadmill";
    public const string Spinner = "Spinner";
    public const string StairMill = "StairMill";
    public const string Eliptic = "Eliptic";
    public const string Tire = "Tire";
    public const string Aerobik = "Aerobik";
    public const string Butterfly = "Butterfly";
    public const string PunchingBag = "PunchingBag";
    public const string PoleDance = "PoleDance";

    /// <summary>The stretch at an idle spot.</summary>
    public const string Idle1 = "Idle1";
}
