namespace _Game.Scripts.AI.Customer;

/// <summary>Exercise triggers that come with a prop in the customer's hands.</summary>
public static class CustomerPropNames
{
    public const string Dumbbell = "Dumbbell";
    public const string Pilates = "Pilates";
    public const string KettleBell = "KettleBell";
}
