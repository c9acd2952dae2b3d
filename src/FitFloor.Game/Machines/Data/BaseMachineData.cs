using FitFloor.Engine.Scene;

namespace _Game.Scripts.Machines.Data;

/// <summary>One catalogue entry: a machine kind and the template that builds it. Never changed at run time.</summary>
public abstract class BaseMachineData
{
    public MachineType currentType;

    /// <summary>Builds the machine's look and its <see cref="BaseMachine"/> component.</summary>
    public SceneTemplate? machineBlueprint;

    public MachineType CurrentType => currentType;

    public SceneTemplate? MachineBlueprint => machineBlueprint;
}
