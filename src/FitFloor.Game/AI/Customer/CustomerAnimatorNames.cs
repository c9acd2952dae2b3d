namespace _Game.Scripts.AI.Customer;

/// <summary>Animator parameters a customer fires on itself and on its props. Exercise triggers come from the job.</summary>
public static class CustomerAnimatorNames
{
    public const string Walk = "Walk";
    public const string Idle = "Idle";
    public const string Drink = "Drink";
    public const string ChangeCloth = "ChangeCloth";
    public const string SlowSwim = "SlowSwim";
    public const string SwimIdle = "SwimIdle";
    public const string FastSwim = "FastSwim";

    /// <summary>Fired on a prop's own animator when it is taken out and put away.</summary>
    public const string Open = "Open";
    public const string Close = "Close";
}
