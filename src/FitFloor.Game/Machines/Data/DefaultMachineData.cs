/*
 * Pairs a machine kind with its template, refusing a null template only when both are passed to
 * the constructor.
 */
using FitFloor.Engine.Scene;

namespace _Game.Scripts.Machines.Data;

/// <summary>The plain catalogue entry.</summary>
public sealed class DefaultMachineData : BaseMachineData
{
    public DefaultMachineData() { }

    public DefaultMachineData(MachineType type, SceneTemplate blueprint)
    {
        ArgumentNullException.ThrowIfNull(blueprint);
        currentType = type;
        machineBlueprint = blueprint;
    }
}
