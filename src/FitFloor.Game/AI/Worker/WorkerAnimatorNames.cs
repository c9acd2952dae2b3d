namespace _Game.Scripts.AI.Worker;

/// <summary>Animator names a worker uses on its own animator.</summary>
public static class WorkerAnimatorNames
{
    public const string Walk = "Walk";
    public const string Wait = "Wait";

    /// <summary>Declared with the others; the carry pose follows the "Arms" layer instead.</summary>
    public const string HasStuff = "HasStuff";

    /// <summary>Weight 1 while the worker carries bags, 0 otherwise.</summary>
    public const string ArmsLayer = "Arms";
}
