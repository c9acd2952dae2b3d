namespace _Game.Scripts.Items;

/// <summary>
/// A zone item: it waits at its holder and never expires; declining leaves it there. Claimed, it opens the
/// holder's zone for its duration, after which the holder lays a fresh one and the zone closes.
/// </summary>
public sealed class ItemZone : ItemBase
{
    private ZoneItemHolder? _myItemHolder;

    public ItemZone() => itemType = ItemType.ZoneItem;

    public ZoneItemHolder? ItemHolder => _myItemHolder;

    public override void RegisterAction() => ClaimAction += Collect;

    public override void OnSpawned() { }

    public void SetItemHolder(ZoneItemHolder holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        _myItemHolder = holder;
        ClaimAction += holder.OpenZone;
    }

    public override void StopItem(object? sender, EventArgs args)
    {
        base.StopItem(sender, args);
        _myItemHolder?.SpawnItem();
    }

    public override void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        ClaimAction -= Collect;
        Destroy(SceneObject);
    }
}
