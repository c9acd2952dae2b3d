namespace FitFloor.Engine.Scene;

/// <summary>
/// Orders a behaviour's callbacks relative to others: lower runs first, the default is 0. Within one order,
/// behaviours run in creation order. It also orders the creation callbacks of a scene being loaded, which is
/// how the game manager gets created before anything can look it up.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
