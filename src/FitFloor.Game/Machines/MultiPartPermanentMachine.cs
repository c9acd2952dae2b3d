using FitFloor.Engine.Rendering;

namespace _Game.Scripts.Machines;

/// <summary>
/// A permanent machine whose further parts grey out with its body while full. Each part gets its own colour back
/// afterwards (not the body's), since the parts are coloured apart from the body.
/// </summary>
public abstract class MultiPartPermanentMachine : PermanentMachine
{
    public List<MeshRenderer> otherMachinePartRendererList = new();

    private readonly Dictionary<MeshRenderer, Material> _partDefaults = new();

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var part in otherMachinePartRendererList)
            if (part != null) _partDefaults.TryAdd(part, part.Material);
    }

    public override void MoneyFullState()
    {
        base.MoneyFullState();
        SwapMaterials(otherMachinePartRendererList, _partDefaults, deactivatedMaterial, isFull: true);
    }

    public override void MoneyEmptyState()
    {
        base.MoneyEmptyState();
        SwapMaterials(otherMachinePartRendererList, _partDefaults, deactivatedMaterial, isFull: false);
    }
}
