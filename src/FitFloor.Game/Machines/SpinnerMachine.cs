/*
 * Extends the permanent machine's full and empty states to the pedals, which keep their own
 * remembered material because it can differ from the body's.
 */
using FitFloor.Engine.Rendering;

namespace _Game.Scripts.Machines;

/// <summary>The spinner bike (kind <see cref="MachineType.Spinner"/>): permanent, its pedals grey out while full.</summary>
public sealed class SpinnerMachine : PermanentMachine
{
    public MeshRenderer? pedalMeshRenderer;

    public Material? pedalDeactivatedMaterial;

    private Material? _pedalDefaultMaterials;

    protected override void OnEnable()
    {
        base.OnEnable();
        // Only the first material found is kept, so enabling the machine again while it is full
        // does not record the greyed material as the pedals' own.
        if (pedalMeshRenderer != null) _pedalDefaultMaterials ??= pedalMeshRenderer.Material;
    }

    public override void MoneyFullState()
    {
        base.MoneyFullState();
        if (pedalMeshRenderer != null && pedalDeactivatedMaterial != null) pedalMeshRenderer.SetMaterial(pedalDeactivatedMaterial);
    }

    public override void MoneyEmptyState()
    {
        base.MoneyEmptyState();
        if (pedalMeshRenderer != null && _pedalDefaultMaterials != null) pedalMeshRenderer.SetMaterial(_pedalDefaultMaterials);
    }
}
