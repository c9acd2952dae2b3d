using _Game.Scripts.Machines.Vending;

namespace _Game.Scripts.Items;

/// <summary>Orange juice: once claimed the vending bar serves orange juice instead of water until the item is gone.</summary>
public sealed class ItemOrangeJuice : ItemBase
{
    private VendingMachineItems? _vendingMachineItems;

    public ItemOrangeJuice() => itemType = ItemType.OrangeJuice;

    protected override void Awake()
    {
        base.Awake();
        _vendingMachineItems = FindObjectOfType<VendingMachineItems>();
    }

    public override void Collect()
    {
        base.Collect();
        if (!IsActive) return;
        _vendingMachineItems?.OrangeJoiceOfferStart();
        if (ObjCollider != null) ObjCollider.Enabled = false;
    }

    public override void StopItem(object? sender, EventArgs args)
    {
        base.StopItem(sender, args);
        EndEffect();
    }

    // Whether it ran out, expired or was declined, the bar goes back to water.
    public override void Dispose()
    {
        base.Dispose();
        EndEffect();
    }

    protected override void EndEffect() => _vendingMachineItems?.OrangeJoiceOfferEnd();
}
