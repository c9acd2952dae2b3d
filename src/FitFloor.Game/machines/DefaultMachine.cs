using FitFloor.Engine.Scene;

namespace _Game.Scripts.Machines;

/// <summary>A stuff-fed machine: after every customer it must be restocked before it is offered again.</summary>
public class DefaultMachine : Behaviour
{
    public int targetSpendStuffCount = 1;

    public int TargetStuffCount => targetSpendStuffCount;

    public int SpendStuffCount { get; protected set; }
}
